using System.Numerics;
using Barnhaul.Engine;
using static Barnhaul.Kit.ModelParts;

namespace Barnhaul.Kit;

/// <summary>
/// A built traffic car. <see cref="Root"/> carries the path follower and a kinematic body;
/// <see cref="Body"/> carries the solid collider (the scene tags it) and, as its first child, the
/// hidden <c>Crash</c> marker shown after a crash; <see cref="SensorSlot"/> is the empty place in
/// front of the car for a sensor trigger.
/// </summary>
public sealed record TrafficCar(GameObject Root, WaypointFollower Follower, Rigidbody Rigidbody, GameObject Body, WheelSpinner[] Wheels, Transform SensorSlot);

/// <summary>Builds low-poly traffic cars that drive a waypoint loop with spinning wheels.</summary>
public static class TrafficCarBuilder
{
    public const float WheelRadius = 0.34f;
    public static readonly Vector3 BodySize = new(1.8f, 1.5f, 4.2f);

    /// <summary>Builds a car on point <paramref name="startIndex"/> of <paramref name="path"/>, heading for the next one.</summary>
    public static TrafficCar Build(string name, Color paint, IReadOnlyList<Vector3> path, float speed, int startIndex = 0, Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.Mass = 1200f;
        var follower = root.AddComponent<WaypointFollower>();
        follower.Speed = speed;
        follower.SetPath(path);
        follower.WarpTo(startIndex);

        var body = new GameObject("Body", root.Transform);
        var box = body.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.2f + BodySize.Y / 2f, 0f);
        box.Size = BodySize;
        var crash = Shape(body.Transform, "Crash", Meshes.Cone, new(0f, 2.1f, 0f), new(0.6f, 0.7f, 0.6f), Quaternion.Identity, Hazard);
        crash.SetActive(false);

        var wheels = BuildModel(root.Transform, PaintOf(paint), follower);
        var sensor = Empty(root.Transform, "SensorSlot", new(0f, 0.9f, BodySize.Z / 2f + 1.5f)).Transform;
        return new TrafficCar(root, follower, rb, body, wheels, sensor);
    }

    // shared by every car, so the renderer draws each part of all of them in one instanced call
    static readonly Material Hazard = new("Crash Marker", Color.Rgb(255, 140, 0)) { Emission = Color.Rgb(160, 80, 0) };
    static readonly Material Glass = new("Car Glass", Color.Rgb(60, 80, 96));
    static readonly Material Trim = new("Car Trim", Color.Rgb(35, 35, 38));
    static readonly Material Tyre = new("Car Tyre", Color.Rgb(28, 28, 28));
    static readonly Material Hub = new("Car Hub", Color.Rgb(190, 190, 195));
    static readonly Material Lamp = new("Car Lamp", Color.Rgb(255, 245, 210)) { Emission = Color.Rgb(110, 100, 70) };

    static readonly Dictionary<Color, Material> Paints = new();

    // cars of one colour share their paint as they share the trim
    static Material PaintOf(Color colour)
    {
        lock (Paints)
        {
            if (!Paints.TryGetValue(colour, out var m)) Paints[colour] = m = new Material("Car Paint " + colour, colour);
            return m;
        }
    }

    static WheelSpinner[] BuildModel(Transform root, Material paint, WaypointFollower follower)
    {
        var model = Empty(root, "Model", Vector3.Zero).Transform;
        model.GameObject.AddComponent<BlobShadow>().Size = new Vector2(2.5f, 5.2f);
        Box(model, "Lower", new(0f, 0.68f, 0f), new(1.8f, 0.62f, 4.2f), paint);
        Box(model, "Cabin", new(0f, 1.27f, -0.2f), new(1.6f, 0.56f, 2.2f), paint);
        Box(model, "Windscreen", new(0f, 1.27f, 0.91f), new(1.45f, 0.44f, 0.04f), Glass);
        Box(model, "RearScreen", new(0f, 1.27f, -1.31f), new(1.45f, 0.44f, 0.04f), Glass);
        Box(model, "SideL", new(-0.81f, 1.27f, -0.2f), new(0.04f, 0.42f, 1.9f), Glass);
        Box(model, "SideR", new(0.81f, 1.27f, -0.2f), new(0.04f, 0.42f, 1.9f), Glass);
        Box(model, "BumperF", new(0f, 0.45f, 2.12f), new(1.84f, 0.2f, 0.1f), Trim);
        Box(model, "BumperR", new(0f, 0.45f, -2.12f), new(1.84f, 0.2f, 0.1f), Trim);
        Box(model, "LampL", new(-0.62f, 0.78f, 2.11f), new(0.34f, 0.14f, 0.04f), Lamp);
        Box(model, "LampR", new(0.62f, 0.78f, 2.11f), new(0.34f, 0.14f, 0.04f), Lamp);

        var wheels = new WheelSpinner[4];
        int k = 0;
        foreach (float z in new[] { 1.35f, -1.35f })
        {
            foreach (float x in new[] { -0.82f, 0.82f })
            {
                var (_, spin) = Wheel(model, "Wheel" + k, new(x, WheelRadius, z), WheelRadius, 0.26f, Tyre, Hub, x > 0f);
                var spinner = spin.GameObject.AddComponent<WheelSpinner>();
                spinner.Follower = follower;
                spinner.Radius = WheelRadius;
                wheels[k++] = spinner;
            }
        }

        return wheels;
    }
}
