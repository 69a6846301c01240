using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

public static partial class WorldBuilder
{
    /// <summary>
    /// Makes <paramref name="o"/> a static obstacle that stops the truck. Everyday scenery is only
    /// that: a brush against a fence or a barn costs time, not the level.
    /// </summary>
    static GameObject Solid(GameObject o, Vector3 size, Vector3 center = default)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return o;
    }

    /// <summary>Names of the hazards, which the failed panel reads to say what was hit.</summary>
    public const string PondBank = "bank", BorderWall = "border wall";

    /// <summary>A real hazard (water, the map's edge): the truck that touches it fails the level (tagged "Fail").</summary>
    static GameObject Hazard(GameObject o, Vector3 size)
    {
        Solid(o, size).Tag = FailTag;
        return o;
    }

    static void GroundCollider(GameObject patch, Mesh mesh) => patch.AddComponent<MeshCollider>().SharedMesh = mesh;

    public const string TrafficTag = "traffic";

    static readonly Color[] TrafficPaints = [Color.Rgb(60, 110, 200), Color.Rgb(230, 230, 226), Color.Rgb(200, 60, 50), Color.Rgb(70, 150, 90)];

    static void BuildTraffic(Transform parent, BuiltWorld world)
    {
        var traffic = new GameObject("Traffic", parent).Transform;
        for (int loop = 0; loop < WorldMap.TrafficLoops.Length; loop++)
        {
            var path = WorldMap.TrafficPath(WorldMap.TrafficLoops[loop]);
            for (int k = 0; k < WorldMap.TrafficPerLoop; k++)
            {
                var car = TrafficCarBuilder.Build($"traffic {loop}.{k}", TrafficPaints[(loop + k) % TrafficPaints.Length], path,
                    speed: 9f + 2f * k, startIndex: k * path.Length / WorldMap.TrafficPerLoop, parent: traffic);
                // the solid part is what a crash into traffic meets; the sensor, a child of the car,
                // stops it for what is in front
                car.Body.Tag = TrafficTag;
                var sensor = car.SensorSlot.GameObject;
                var trigger = sensor.AddComponent<BoxCollider>();
                trigger.IsTrigger = true;
                trigger.Center = new Vector3(0f, 0f, 2f);
                trigger.Size = new Vector3(TrafficCarBuilder.BodySize.X + 0.4f, 2f, 5f);
                sensor.AddComponent<trafficcontrold>()._tires = car.Wheels;
                world.Traffic.Add(car.Root);
            }
        }
    }
}
