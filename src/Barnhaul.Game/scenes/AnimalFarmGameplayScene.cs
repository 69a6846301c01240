using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The gameplay scene "AnimalFarmGameplay": the truck and farm set-up and the helicopter set-up
/// side by side, the two panel controllers that choose between them, their HUDs and panels, the
/// playable truck, the twelve mode objects with their sixty levels, and the ten helicopter set-ups.
/// </summary>
public static class AnimalFarmGameplayScene
{
    public const string Name = SceneNames.AnimalFarmGameplay;

    /// <summary>The scene builder for the build list.</summary>
    public static void Build(Scene scene) => BuildRig();

    /// <summary>Builds the scene and returns its parts for level content to wire into.</summary>
    public static GameplayRig BuildRig()
    {
        var world = WorldBuilder.Build();
        AnalyticsObjects.Build();
        var overview = OverviewCamera();

        // Both roots start active; the controllers' creation switches one off by the stored ModeSet.
        var farmRoot = new GameObject("TruckAndFarm");
        var heliRoot = new GameObject("Helicopter");

        var farmPanels = new GameObject("FarmModePanel", farmRoot.Transform).AddComponent<Farm_MoodManagerZK>();
        farmPanels.ModeSet = farmRoot;
        farmPanels.ModeSet1 = heliRoot;
        var modes = ModeObjects.Build(farmRoot.Transform, farmPanels);
        GameplayHud farmHud = null!;
        var spawn = WorldMap.Place("farm.spawn");
        var truck = TruckRig.Build(farmRoot.Transform, spawn.Position, spawn.Rotation, world.Materials, controller =>
            farmHud = GameplayHud.Build(farmRoot.Transform, "Farm", controller,
                new HudActions(farmPanels._pause, farmPanels._resume, farmPanels._restart, farmPanels._home, farmPanels._Next),
                "Well done! The animals are safe."));
        farmPanels._pausepannel = farmHud.PausePanel;
        // the levels aim the arrow and hide it where the player walks
        truck.Arrow.GameObject.SetActive(true);
        FarmLevelBuilder.Build(modes, truck, farmHud, world);
        var sounds = SoundGroup(farmRoot.Transform, world);

        var heliPanels = new GameObject("HeliModePanel", heliRoot.Transform).AddComponent<playerscriptZK>();
        heliPanels.ModeSet = farmRoot;
        heliPanels.ModeSet1 = heliRoot;
        var helicopter = HelicopterBuilder.Build(heliRoot.Transform);
        var heliHud = HeliHud.Build(heliRoot.Transform, heliPanels, helicopter);
        HeliSetups.Build(heliRoot.Transform, heliPanels, helicopter, heliHud);

        var rig = new GameplayRig
        {
            FarmRoot = farmRoot,
            HeliRoot = heliRoot,
            FarmPanels = farmPanels,
            HeliPanels = heliPanels,
            ModeObjects = modes,
            SoundGroup = sounds,
            Truck = truck,
            Farm = farmHud,
            Heli = heliHud,
            Helicopter = helicopter,
            OverviewCamera = overview,
        };
        farmHud.Canvas.AddComponent<FarmObjective>().Rig = rig;
        Built.Publish(rig);
        return rig;
    }

    // Looks over the farm where every mission starts, until a level's own cameras take over.
    static Camera OverviewCamera()
    {
        var farm = WorldMap.Place("farm").Position;
        var go = new GameObject("Camera");
        go.Transform.LocalPosition = farm + new Vector3(28f, 20f, -78f);
        go.Transform.LookAt(farm + new Vector3(-6f, 0f, -18f));
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        // below the truck's cameras, which take over in the farm set-up
        cam.Depth = -1f;
        go.AddComponent<AudioListener>();
        return cam;
    }

    static GameObject SoundGroup(Transform farmRoot, BuiltWorld world)
    {
        var group = new GameObject(TimeCounter.SoundGroupName, farmRoot);
        FarmAmbience.Build(group, world);
        return group;
    }
}
