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

    public static void Build(Scene scene) => BuildLayout();

    public static GameplayLayout BuildLayout()
    {
        var world = WorldBuilder.Build();
        AnalyticsObjects.Build();
        var spawn = WorldMap.Place(GameplayLevels.All[0].Spawn);
        var paint = TruckPaint.CreateOrange();
        var truck = TruckBuilder.Build("Truck", spawn.Position, spawn.Rotation, paint);
        truck.Root.Tag = TriggerZone.PlayerTag;
        var skins = truck.Root.AddComponent<TruckTextureChange>();
        skins.main = paint;
        skins.orrange = TruckPaint.CreateOrange();
        skins.green = TruckPaint.CreateGreen();
        skins.red = TruckPaint.CreateRed();

        var truckCam = new GameObject("TruckCamera");
        truckCam.AddComponent<Camera>().FarClip = 900f;
        var chase = truckCam.AddComponent<TruckCamera>();
        chase.Target = truck.Root.Transform;
        chase.IgnoreBody = truck.Body;
        truckCam.AddComponent<AudioListener>();
        var animalCam = new GameObject("AnimalCamera");
        var cam = animalCam.AddComponent<Camera>();
        cam.Depth = 1f;
        cam.FarClip = 900f;
        var follow = animalCam.AddComponent<FollowCamera>();
        animalCam.SetActive(false);

        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        var hud = GameplayHud.Build(truck.Controller, gm);

        var logic = truck.Root.AddComponent<Farmplayerscript>();
        hud.Fill(logic);
        logic._rccCam = truckCam;
        logic.maincam = animalCam;
        // the drawn truck runs a little ahead of its body between steps, so the ramp hangs from the drawn rear
        logic._back = ModelParts.Box(truck.Rear, "TailgateDown", new Vector3(0f, -0.9f, 0.3f), new Vector3(2.4f, 0.1f, 1.6f), world.Materials.Wood);
        logic._back.SetActive(false);
        logic.backk = truck.Parts.Tailgate;

        var loading = BuildLoadingZone(truck, logic, world.Materials);
        var levelsRoot = new GameObject("Levels");
        var levels = new GameObject[GameplayLevels.All.Length];
        var bays = new GameObject[levels.Length];
        var destinations = new GameObject[levels.Length];
        for (int i = 0; i < levels.Length; i++)
            (levels[i], bays[i], destinations[i]) = BuildLevel(GameplayLevels.All[i], levelsRoot.Transform, world.Materials);
        loading._nextdestinations = destinations;
        BuildGuide(truck, gm, truckCam, bays, destinations);

        gm._levels = levelsRoot;
        gm._player = truck.Root;
        gm._maincam = follow;
        gm._time = hud.Countdown;
        return new GameplayLayout
        {
            World = world, Truck = truck, TruckLogic = logic, Manager = gm, LoadingZone = loading, Levels = levels,
            CompletePanel = hud.Complete, FailPanel = hud.Failed,
        };
    }

    static detectanimal1 BuildLoadingZone(Truck truck, Farmplayerscript logic, WorldMaterials m)
    {
        var zone = truck.LoadingZone.GameObject;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TruckLayout.LoadingZoneSize;
        var glow = zone.AddComponent<MeshRenderer>();
        glow.Mesh = LoadingPad;
        glow.Material = LoadingGlow;
        var marker = new GameObject("NextArrow");
        ModelParts.Box(marker.Transform, "pole", new Vector3(0, 6f, 0), new Vector3(1f, 12f, 1f), m.Pod);
        marker.SetActive(false);
        var load = zone.AddComponent<detectanimal1>();
        load._player = logic;
        load._nextarrows = marker.Transform;
        return load;
    }

    static readonly Material GuideGlow = new("guide arrow", Color.Rgb(255, 226, 70)) { Emission = Color.Rgb(170, 130, 20) };

    // an arrow over the cab, drawn with the truck, that shows the way in the truck phase
    static void BuildGuide(Truck truck, GameManager gm, GameObject truckCam, GameObject[] bays, GameObject[] finishes)
    {
        var arrow = new GameObject("GuideArrow", truck.Parts.Model);
        arrow.Transform.LocalPosition = new Vector3(0f, 4.3f, 1.2f);
        // a flat arrow with its nose raised, so the chase camera behind it sees its face, not its edge
        var shape = new GameObject("Shape", arrow.Transform);
        shape.Transform.LocalRotation = Mathf.Euler(-40f, 0f, 0f);
        ModelParts.Box(shape.Transform, "Shaft", new Vector3(0f, 0f, -0.7f), new Vector3(0.55f, 0.14f, 1.4f), GuideGlow);
        ModelParts.Shape(shape.Transform, "Head", Meshes.Cone, new Vector3(0f, 0f, 0.45f), new Vector3(1.6f, 1.1f, 0.24f), Mathf.Euler(90f, 0f, 0f), GuideGlow);
        var target = arrow.AddComponent<ArrowTarget>();
        arrow.SetActive(false);
        var guide = truck.Root.AddComponent<GameplayGuide>();
        guide.Manager = gm;
        guide.Arrow = target;
        guide.TruckCamera = truckCam;
        guide.Bays = bays;
        guide.Finishes = finishes;
    }

    static (GameObject Root, GameObject Bay, GameObject Destination) BuildLevel(GameplayLevel level, Transform parent, WorldMaterials m)
    {
        var root = new GameObject("Level " + level.Number, parent);
        var spawn = WorldMap.Place(level.Spawn);
        var spawnPoint = new GameObject("spawn", root.Transform);
        spawnPoint.Transform.Position = spawn.Position + new Vector3(0f, 0.1f, 0f);
        spawnPoint.Transform.Rotation = spawn.Rotation;

        var bay = WorldMap.Place(level.PickupBay);
        var parking = Zone(root.Transform, VehicleMissionScript.ParkingTag, bay, new Vector3(6f, 4f, 10f), m.Marking);

        var holder = new GameObject(VehicleMissionScript.AnimalsName, root.Transform);
        var list = holder.AddComponent<LevelAnimals>();
        var pen = WorldMap.Place(level.Pen);
        var first = AnimalBuilder.Build(level.First, parent: holder.Transform);
        var second = AnimalBuilder.Build(level.Second, parent: holder.Transform);
        first.Transform.Position = pen.Position + new Vector3(-2f, 0.05f, 1.5f);
        second.Transform.Position = pen.Position + new Vector3(2f, 0.05f, -1.5f);
        list._Animals = [first, second];
        list.AnimalArry = [CamPoint(first, level.First), CamPoint(second, level.Second)];
        list.camdistance = 7f;
        list.camheight = 3.5f;

        var destination = WorldMap.Place(level.FinishBay);
        var finish = Zone(root.Transform, VehicleMissionScript.FinishTag, destination, new Vector3(8f, 4f, 12f), m.Pod);
        root.SetActive(false);
        return (root, parking, finish);
    }

    static readonly Material LoadingGlow = new("loading zone", Color.Rgb(255, 214, 60)) { Emission = Color.Rgb(150, 110, 20) };

    // A glowing frame on the ground under the loading zone (whose origin is the zone's middle).
    static readonly Mesh LoadingPad = BuildPad(TruckLayout.LoadingZoneSize, 0.22f);

    static Mesh BuildPad(Vector3 size, float edge)
    {
        var b = new MeshBuilder();
        float y = -size.Y / 2f + 0.06f, hx = size.X / 2f, hz = size.Z / 2f;
        void Strip(float x0, float z0, float x1, float z1) =>
            b.Quad(new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0));
        Strip(-hx, -hz, hx, -hz + edge);
        Strip(-hx, hz - edge, hx, hz);
        Strip(-hx, -hz + edge, -hx + edge, hz - edge);
        Strip(hx - edge, -hz + edge, hx, hz - edge);
        return b.Build("loading pad");
    }

    static GameObject CamPoint(GameObject animal, AnimalKind kind)
    {
        int i = AnimalLayout.CamPoint(kind);
        return i < animal.Transform.ChildCount ? animal.Transform.GetChild(i).GameObject : animal;
    }

    /// <summary>A trigger zone on the ground with a glowing outline.</summary>
    static GameObject Zone(Transform parent, string tag, WorldPlace at, Vector3 size, Material glow)
    {
        var zone = new GameObject("zone " + tag, parent) { Tag = tag };
        zone.Transform.Position = at.Position + new Vector3(0f, size.Y / 2f, 0f);
        zone.Transform.Rotation = at.Rotation;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        float y = -size.Y / 2f + 0.1f;
        ModelParts.Box(zone.Transform, "edge", new Vector3(-size.X / 2f, y, 0), new Vector3(0.3f, 0.05f, size.Z), glow);
        ModelParts.Box(zone.Transform, "edge", new Vector3(size.X / 2f, y, 0), new Vector3(0.3f, 0.05f, size.Z), glow);
        ModelParts.Box(zone.Transform, "edge", new Vector3(0, y, -size.Z / 2f), new Vector3(size.X, 0.05f, 0.3f), glow);
        ModelParts.Box(zone.Transform, "edge", new Vector3(0, y, size.Z / 2f), new Vector3(size.X, 0.05f, 0.3f), glow);
        return zone;
    }

}
