using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The playable truck of both truck scenes: the truck tagged "Player" with its skins and mission
/// logic, the chase camera and the animal camera, the tailgate ramp, the loading slot behind the
/// cab with its next-destination marker, the guide arrow over the cab and the route it leads along.
/// </summary>
public sealed class TruckRig
{
    public required Truck Truck { get; init; }
    public required Farmplayerscript Logic { get; init; }
    public required GameObject TruckCamera { get; init; }
    public required FollowCamera AnimalCamera { get; init; }
    public required detectanimal1 LoadingZone { get; init; }
    public required ArrowTarget Arrow { get; init; }

    public GameObject Root => Truck.Root;

    /// <summary>
    /// How fast the animal camera swings round behind the animal (per second). The keys turn an animal on the
    /// spot, and a loose swing kept the view turning for a second after the key was let go, so players
    /// steered past what they aimed at.
    /// </summary>
    public const float AnimalCameraSwing = 12f;

    /// <summary>Degrees round from behind the animal the camera stands, how far under the animal it aims, and the body length its distance is meant for (a cow's).</summary>
    public const float AnimalCameraSide = 32f, AnimalCameraLookBelow = 9f, AnimalCameraSizeReference = 2.4f;

    public static TruckRig Build(Transform? parent, Vector3 position, Quaternion rotation, WorldMaterials m, Func<TruckController, GameplayHud> hud)
    {
        var paint = TruckPaint.CreateOrange();
        var truck = TruckBuilder.Build("Truck", position, rotation, paint, parent);
        truck.Root.Tag = TriggerZone.PlayerTag;
        var skins = truck.Root.AddComponent<TruckTextureChange>();
        skins.main = paint;
        skins.orrange = TruckPaint.CreateOrange();
        skins.green = TruckPaint.CreateGreen();
        skins.red = TruckPaint.CreateRed();

        var truckCam = new GameObject("TruckCamera", parent);
        truckCam.AddComponent<Camera>().FarClip = 900f;
        var chase = truckCam.AddComponent<TruckCamera>();
        chase.Target = truck.Root.Transform;
        chase.IgnoreBody = truck.Body;
        chase.Obstacles = TreeCrowns.Shared;
        truckCam.AddComponent<AudioListener>();
        var animalCam = new GameObject("AnimalCamera", parent);
        var cam = animalCam.AddComponent<Camera>();
        cam.Depth = 1f;
        cam.FarClip = 900f;
        var follow = animalCam.AddComponent<FollowCamera>();
        follow.RotationDamping = AnimalCameraSwing;
        // three quarters on, near a small animal and back from a big one, the animal above the story panel
        follow.SideAngle = AnimalCameraSide;
        follow.LookBelow = AnimalCameraLookBelow;
        follow.SizeReference = AnimalCameraSizeReference;
        animalCam.SetActive(false);

        LevelSounds.OffRoad(truck);
        var logic = truck.Root.AddComponent<Farmplayerscript>();
        var shown = hud(truck.Controller);
        shown.Fill(logic);
        logic._rccCam = truckCam;
        logic.maincam = animalCam;
        logic._back = LoweredTailgate(truck, "TailgateDown", m);
        logic.backk = truck.Parts.Tailgate;

        var arrow = BuildArrow(truck);
        shown.Minimap.Arrow = arrow;
        shown.Minimap.Route = RouteGuide.Build(parent, truck.Root.Transform, arrow);
        return new TruckRig
        {
            Truck = truck,
            Logic = logic,
            TruckCamera = truckCam,
            AnimalCamera = follow,
            LoadingZone = BuildLoadingZone(truck, logic, m),
            Arrow = arrow,
        };
    }

    /// <summary>The tailgate let down as a ramp, hidden; an unscaled holder, so that what a level hangs on it keeps its size.</summary>
    public static GameObject LoweredTailgate(Truck truck, string name, WorldMaterials m)
    {
        var holder = new GameObject(name, truck.Rear);
        // the drawn truck runs a little ahead of its body between steps, so the ramp hangs from the drawn rear
        ModelParts.Box(holder.Transform, "Ramp", new Vector3(0f, -0.9f, 0.3f), new Vector3(2.4f, 0.1f, 1.6f), m.Wood);
        holder.SetActive(false);
        LevelSounds.Ramp(holder);
        return holder;
    }

    static detectanimal1 BuildLoadingZone(Truck truck, Farmplayerscript logic, WorldMaterials m)
    {
        var zone = truck.LoadingZone.GameObject;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TruckLayout.LoadingZoneSize;
        LoadingSlotMarker.Attach(zone, TruckLayout.LoadingZoneSize, logic._back!, trigger, LoadingGlow);
        var marker = new GameObject("NextArrow", truck.Root.Transform.Parent);
        ModelParts.Box(marker.Transform, "pole", new Vector3(0, 6f, 0), new Vector3(1f, 12f, 1f), m.Pod);
        marker.SetActive(false);
        var load = zone.AddComponent<detectanimal1>();
        load._player = logic;
        load._nextarrows = marker.Transform;
        return load;
    }

    static readonly Material GuideGlow = new("guide arrow", Color.Rgb(255, 226, 70)) { Emission = Color.Rgb(170, 130, 20) };

    // an arrow over the cab, drawn with the truck; starts hidden, the level shows and aims it
    static ArrowTarget BuildArrow(Truck truck)
    {
        var arrow = new GameObject("GuideArrow", truck.Parts.Model);
        arrow.Transform.LocalPosition = new Vector3(0f, 4.3f, 1.2f);
        // a flat arrow leaning towards the chase camera, so it sees its face, not its edge
        var shape = new GameObject("Shape", arrow.Transform);
        shape.AddComponent<GuideArrowTilt>();
        ModelParts.Box(shape.Transform, "Shaft", new Vector3(0f, 0f, -0.7f), new Vector3(0.55f, 0.14f, 1.4f), GuideGlow);
        ModelParts.Shape(shape.Transform, "Head", Meshes.Cone, new Vector3(0f, 0f, 0.45f), new Vector3(1.6f, 1.1f, 0.24f), Mathf.Euler(90f, 0f, 0f), GuideGlow);
        var target = arrow.AddComponent<ArrowTarget>();
        arrow.SetActive(false);
        return target;
    }

    static readonly Material LoadingGlow = new("loading zone", Color.Rgb(255, 214, 60)) { Emission = Color.Rgb(150, 110, 20) };
}
