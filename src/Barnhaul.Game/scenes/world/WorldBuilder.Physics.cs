using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

public static partial class WorldBuilder
{
    /// <summary>Makes <paramref name="o"/> a static obstacle the truck crashes into (tagged "Fail").</summary>
    static GameObject Solid(GameObject o, Vector3 size, Vector3 center = default)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        o.Tag = FailTag;
        return o;
    }

    static void GroundCollider(GameObject patch, Mesh mesh) => patch.AddComponent<MeshCollider>().SharedMesh = mesh;

    public const string TrafficTag = "traffic";

    static void BuildTraffic(Transform parent, WorldMaterials m, BuiltWorld world)
    {
        var traffic = new GameObject("Traffic", parent).Transform;
        for (int loop = 0; loop < WorldMap.TrafficLoops.Length; loop++)
        {
            var path = WorldMap.TrafficPath(WorldMap.TrafficLoops[loop]);
            for (int k = 0; k < WorldMap.TrafficPerLoop; k++)
            {
                var car = BuildCar(traffic, $"traffic {loop}.{k}", m);
                var follower = car.GetComponent<WaypointFollower>()!;
                follower.SetPath(path);
                follower.Speed = 9f + 2f * k;
                follower.WarpTo(k * path.Length / WorldMap.TrafficPerLoop);
                world.Traffic.Add(car);
            }
        }
    }

    /// <summary>
    /// A traffic van: the root follows its loop; child "body" carries the solid collider tagged
    /// "traffic" and, as its child 0, the hazard lights shown after a crash; child "sensor" stops
    /// the van while something stands in front of it.
    /// </summary>
    static GameObject BuildCar(Transform parent, string name, WorldMaterials m)
    {
        var car = new GameObject(name, parent);
        var rb = car.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var follower = car.AddComponent<WaypointFollower>();

        var body = new GameObject("body", car.Transform) { Tag = TrafficTag };
        var hazard = Block(body.Transform, "hazard lights", 0, 2.5f, 0, 1.6f, 0.2f, 0.4f, m.Marking);
        hazard.SetActive(false);
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.2f, 2.2f, 5f);
        box.Center = new Vector3(0, 1.3f, 0);
        Block(body.Transform, "van", 0, 1.3f, -0.4f, 2.2f, 1.9f, 3.8f, m.Traffic);
        Block(body.Transform, "cab", 0, 1.05f, 1.9f, 2.1f, 1.4f, 1.2f, m.Traffic);
        Block(body.Transform, "windscreen", 0, 1.45f, 2.45f, 1.9f, 0.6f, 0.12f, m.Glass);

        var sensor = new GameObject("sensor", car.Transform);
        sensor.Transform.LocalPosition = new Vector3(0, 1.2f, 6f);
        var trigger = sensor.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.4f, 2f, 6f);
        var control = sensor.AddComponent<trafficcontrold>();

        var tires = new WheelSpinner[4];
        int i = 0;
        foreach (var (wx, wz) in Corners(1.05f, 1.6f))
        {
            var hub = new GameObject("wheel", car.Transform);
            hub.Transform.LocalPosition = new Vector3(wx, 0.4f, wz);
            var wheel = Block(hub.Transform, "tyre", 0, 0, 0, 0.8f, 0.3f, 0.8f, m.Roof);
            wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            wheel.GetComponent<MeshRenderer>()!.Mesh = Meshes.CylinderWith(10);
            var spinner = hub.AddComponent<WheelSpinner>();
            spinner.Follower = follower;
            spinner.Radius = 0.4f;
            tires[i++] = spinner;
        }
        control._tires = tires;
        return car;
    }
}
