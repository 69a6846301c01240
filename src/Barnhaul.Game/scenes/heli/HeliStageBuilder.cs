using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Stages a helicopter set-up on the map: the animal waiting on its pick-up pad under a green beam,
/// the drop-off pod (hidden until the pick-up) with an orange beam and the animal's place there,
/// the animal on the helicopter's sling (tagged "pingra"), the two zones and their "Empty" targets.
/// </summary>
public static class HeliStageBuilder
{
    /// <summary>The pick-up zone reaches this high over the pad: the helicopter comes down into it.</summary>
    public const float PickupZoneHeight = 16f;

    /// <summary>The pod's zone reaches this high: the carried animal is set down into it.</summary>
    public const float PodZoneHeight = 10f;

    public const float ZoneWidth = 20f;

    /// <summary>Rope from the hook to the animal's back, metres.</summary>
    public const float SlingLength = 4.5f;

    public static HeliStage Build(Transform setup, HeliLevel level, Helicopter helicopter, GameObject success)
    {
        var pickupAt = Ground(level.Pickup);
        var podAt = Ground(level.Pod);

        var ground = new GameObject("PickUp", setup);
        ground.Transform.Position = pickupAt;
        var waiting = AnimalBuilder.BuildModel(level.Animal, parent: ground.Transform);
        waiting.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        waiting.Transform.LocalRotation = Mathf.Euler(0f, Yaw(podAt - pickupAt), 0f);
        Beam(ground.Transform, Color.Rgb(90, 240, 110, 70));
        var pickupTarget = Target(ground.Transform);

        var pod = new GameObject("Pod", setup);
        pod.Transform.Position = podAt;
        Beam(pod.Transform, Color.Rgb(255, 170, 40, 80));
        var podTarget = Target(pod.Transform);
        var delivered = AnimalBuilder.BuildModel(level.Animal, parent: pod.Transform);
        delivered.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        delivered.SetActive(false);

        var carried = CarriedAnimal(helicopter, level.Animal);

        var pickupZone = Zone(ground.Transform, "PickUpZone", PickupZoneHeight);
        var podZone = Zone(pod.Transform, "PodZone", PodZoneHeight);
        foreach (var zone in (ReadOnlySpan<picupstovrel>)[pickupZone, podZone])
        {
            zone.groundanimal = ground;
            zone.helianimalanimal = carried;
            zone.targetpodfinal = pod;
            zone.finalgroundanimal = delivered;
            zone.success = success;
        }
        pod.SetActive(false);

        var start = Ground(level.Start);
        helicopter.Place(start + new Vector3(0f, 0.15f, 0f), Yaw(pickupAt - start));
        return new HeliStage(ground, carried, pod, delivered, pickupZone, podZone, pickupTarget, podTarget);
    }

    static Vector3 Ground(string place)
    {
        var p = WorldMap.Place(place);
        return new Vector3(p.X, WorldTerrain.Height(p.X, p.Z), p.Z);
    }

    static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;

    // The animal on the sling: the zone sees its trigger, tagged "pingra", which rides with the
    // helicopter; the model and the rope swing beneath it.
    static GameObject CarriedAnimal(Helicopter helicopter, AnimalKind kind)
    {
        var plan = BodyPlan.For(kind);
        var carried = new GameObject("CarriedAnimal", helicopter.Sling) { Tag = TriggerZone.CarriedAnimalTag };
        float below = SlingLength + plan.BackHeight;
        var trigger = carried.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, -below + plan.BackHeight / 2f, 0f);
        trigger.Size = new Vector3(plan.Width + 0.6f, plan.BackHeight, plan.Length + 0.6f);

        var swing = new GameObject("Swing", carried.Transform);
        var sling = swing.AddComponent<HelicopterSling>();
        sling.Helicopter = helicopter.Body;
        sling.Length = below;
        var rope = new Material("sling rope", Color.Rgb(200, 170, 90));
        ModelParts.Shape(swing.Transform, "Rope", Meshes.CylinderWith(6), new Vector3(0f, -SlingLength / 2f, 0f),
            new Vector3(0.08f, SlingLength, 0.08f), Quaternion.Identity, rope);
        ModelParts.Box(swing.Transform, "Harness", new Vector3(0f, -SlingLength - 0.05f, 0f), new Vector3(plan.Width + 0.2f, 0.12f, 0.6f), rope);
        var animal = AnimalBuilder.BuildModel(kind, parent: swing.Transform);
        animal.Transform.LocalPosition = new Vector3(0f, -below, 0f);
        carried.SetActive(false);
        return carried;
    }

    static picupstovrel Zone(Transform parent, string name, float height)
    {
        var go = new GameObject(name, parent);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, height / 2f, 0f);
        box.Size = new Vector3(ZoneWidth, height, ZoneWidth);
        return go.AddComponent<picupstovrel>();
    }

    // What the guide arrow aims at.
    static Transform Target(Transform parent)
    {
        var go = new GameObject("Target", parent) { Tag = TriggerZone.EmptyTag };
        go.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        return go.Transform;
    }

    // A light shaft that marks the spot from far across the map.
    static void Beam(Transform parent, Color color)
    {
        var beam = new Material("heli beam", color, ShaderKind.Transparent) { Emission = color.WithAlpha(1f) * 0.5f };
        ModelParts.Shape(parent, "Beam", Meshes.CylinderWith(16), new Vector3(0f, 40f, 0f), new Vector3(3f, 80f, 3f), Quaternion.Identity, beam);
    }
}
