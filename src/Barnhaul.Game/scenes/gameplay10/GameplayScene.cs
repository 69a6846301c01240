/*
 * Assembles the ten-level scene in one pass: the world map first, then the manager, the truck with
 * its HUD, and a root for each row of the level table. The bay and finish arrays keep the order of
 * that table, so one index picks a level's root, bay and finish alike. Level roots are left
 * switched off, and the finished wiring is published as a layout. The animal buttons look up their
 * controller when clicked, so one set of listeners serves all the levels.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The scene "Gameplay": the world map with the ten-level layout that `GameManager` runs by
/// `LeveNo`. Each level root holds the truck's spawn point (child 0), a "parking" bay at the
/// pick-up place, its two animals under "Animals", and a "Finish" zone at the destination.
/// The truck carries its mission logic and, behind the tailgate, the loading zone.
/// </summary>
public static class GameplayScene
{
    public const string Name = GameManager.GameplayScene;

    /// <summary>
    /// Drops the returned layout, which BuildLayout has already handed to Built.Publish.
    /// </summary>
    public static void Build(Scene scene) => BuildLayout();

    public static GameplayLayout BuildLayout()
    {
        var world = WorldBuilder.Build();
        AnalyticsObjects.Build();
        FarmAmbience.Build(new GameObject(TimeCounter.SoundGroupName), world);
        var spawn = WorldMap.Place(GameplayLevels.All[0].Spawn);
        // Made before the truck, because the HUD's buttons are bound to this manager's methods
        // while the truck is being built.
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        // The HUD needs the truck and is made inside the rig's callback, so that callback must
        // have run before hud is first read below.
        GameplayHud hud = null!;
        var rig = TruckRig.Build(null, spawn.Position, spawn.Rotation, world.Materials, truck =>
            hud = GameplayHud.Build(null, "Gameplay", truck, new HudActions(gm._pause, gm._resume, gm._restart, gm._home, gm._Next),
                "Both animals delivered!"));
        gm._pausepannel = hud.PausePanel;
        // this layout has no mission script: the buttons act on the animal whose turn it is
        foreach (var set in hud.AnimalControls)
        {
            set.Up.OnClick.AddListener(() => Walked()?._downstate());
            set.Idle.OnClick.AddListener(() => Walked()?.up());
            set.Kick.OnClick.AddListener(() => Walked()?.Kick());
        }

        var levelsRoot = new GameObject("Levels");
        var levels = new GameObject[GameplayLevels.All.Length];
        var bays = new GameObject[levels.Length];
        var destinations = new GameObject[levels.Length];
        // Entry i holds level i + 1: index 0 is level 1, index 9 is level 10. The guide subtracts
        // one from the running level to match.
        for (int i = 0; i < levels.Length; i++)
            (levels[i], bays[i], destinations[i]) = BuildLevel(GameplayLevels.All[i], levelsRoot.Transform, world.Materials);
        // The guide below gets this same array, so the loading zone and the arrow share one list
        // of finishes.
        rig.LoadingZone._nextdestinations = destinations;
        var guide = rig.Root.AddComponent<GameplayGuide>();
        guide.Manager = gm;
        guide.Arrow = rig.Arrow;
        guide.TruckCamera = rig.TruckCamera;
        guide.Bays = bays;
        guide.Finishes = destinations;

        gm._levels = levelsRoot;
        gm._player = rig.Root;
        gm._maincam = rig.AnimalCamera;
        gm._time = hud.Countdown;
        var layout = new GameplayLayout
        {
            World = world,
            Truck = rig.Truck,
            TruckLogic = rig.Logic,
            Manager = gm,
            LoadingZone = rig.LoadingZone,
            Levels = levels,
            CompletePanel = hud.Complete.Root,
            FailPanel = hud.Failed.Root,
        };
        Built.Publish(layout);
        return layout;
    }

    /// <summary>The walking controller that is on among the running level's animals.</summary>
    static Farm_Human_Controller1? Walked()
    {
        // With no current animal list the loop runs over nothing; with several controllers enabled
        // the first in list order wins.
        foreach (var animal in LevelAnimals.ins?._Animals ?? [])
            if (animal != null && animal.GetComponent<Farm_Human_Controller1>() is { Enabled: true } controller) return controller;
        // Null makes a button press do nothing, through the ?. in each listener.
        return null;
    }

    static (GameObject Root, GameObject Bay, GameObject Destination) BuildLevel(GameplayLevel level, Transform parent, WorldMaterials m)
    {
        var root = new GameObject("Level " + level.Number, parent);
        // Made before the other children so that it becomes child 0.
        LevelZones.SpawnPoint(root.Transform, WorldMap.Place(level.Spawn));

        var bay = WorldMap.Place(level.PickupBay);
        var parking = LevelZones.Zone(root.Transform, "zone " + VehicleMissionScript.ParkingTag, VehicleMissionScript.ParkingTag, bay, new Vector3(6f, 4f, 10f), m.Marking);

        var holder = new GameObject(VehicleMissionScript.AnimalsName, root.Transform);
        var list = holder.AddComponent<LevelAnimals>();
        var pen = WorldMap.Place(level.Pen);
        var first = AnimalBuilder.Build(level.First, parent: holder.Transform);
        var second = AnimalBuilder.Build(level.Second, parent: holder.Transform);
        // The offsets follow the world axes, not the pen's rotation. The two animals differ by 4
        // in X and 3 in Z, so they stand 5 units apart.
        first.Transform.Position = pen.Position + new Vector3(-2f, 0.05f, 1.5f);
        second.Transform.Position = pen.Position + new Vector3(2f, 0.05f, -1.5f);
        list._Animals = [first, second];
        // Same order as _Animals, so an index means the same animal in both lists.
        list.AnimalArry = [LevelZones.CamPoint(first, level.First), LevelZones.CamPoint(second, level.Second)];
        list.camdistance = 7f;
        list.camheight = 3.5f;

        var destination = WorldMap.Place(level.FinishBay);
        var finish = LevelZones.Zone(root.Transform, "zone " + VehicleMissionScript.FinishTag, VehicleMissionScript.FinishTag, destination, new Vector3(8f, 4f, 12f), m.Pod);
        root.SetActive(false);
        return (root, parking, finish);
    }
}
