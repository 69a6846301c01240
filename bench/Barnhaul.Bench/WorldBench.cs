using Barnhaul.Engine;
using Barnhaul.Game;
using Barnhaul.Kit;

namespace Barnhaul.Bench;

/// <summary>
/// The world map in the scene "Gameplay": the shared data made first, then build time cold and warm, the first frame (the physics
/// takes the world's colliders in), the steady frame with traffic running, and a truck driving
/// from the farm to the city on the autopilot.
/// </summary>
static class WorldBench
{
    public static void Run()
    {
        // as the executable does while its window opens
        var made = System.Diagnostics.Stopwatch.StartNew();
        GameScenes.Prepare();
        Console.WriteLine($"shared data (ground, textures, sounds) made on all cores: {made.Elapsed.TotalMilliseconds:0.0} ms");
        for (int run = 0; run < 2; run++)
        {
            using var host = new HeadlessHost(new SceneList().Add(GameplayScene.Name, GameplayScene.Build));
            Prefs.SetInt(PrefKeys.LeveNo, 1);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            host.Start(GameplayScene.Name);
            double build = clock.Elapsed.TotalMilliseconds;
            host.Frames(2);
            double first = clock.Elapsed.TotalMilliseconds - build;
            Console.WriteLine($"world {(run == 0 ? "cold" : "warm")}: build {build:0.0} ms, first two frames {first:0.0} ms, {host.Runtime.ObjectCount} objects");
            Console.WriteLine($"world {(run == 0 ? "cold" : "warm")}, the second after them: {HostFrames.Measure(host, 50)}");
            if (run == 0) continue;

            host.Frames(300);
            Console.WriteLine($"world steady frame, traffic running: {HostFrames.Measure(host, 3000)}");

            var truck = GameObject.FindObjectOfType<TruckController>()!;
            var pilot = truck.GameObject.AddComponent<Autopilot>(a => { a.Truck = truck; a.CruiseSpeed = 14f; });
            pilot.Drive(WorldMap.LanePath("farm", "city")!);
            Console.WriteLine($"world frame, truck on the autopilot: {HostFrames.Measure(host, 3000)}");
        }
    }
}
