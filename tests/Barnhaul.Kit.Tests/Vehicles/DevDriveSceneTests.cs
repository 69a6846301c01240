/*
 * Builds the DevDrive scene without a display, lets an autopilot drive a route with two
 * right-angle bends, and fails if this thread logged an error on the way.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class DevDriveSceneTests
{
    [Fact]
    public void Builds_headless_and_the_autopilot_drives_round_the_obstacles_without_an_error()
    {
        var errors = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        // other tests run beside this one: count only what this scene's thread logs
        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread) lock (errors) errors.Add(message);
        }
        Log.Written += OnLog;
        try
        {
            // Declared inside the try, so the host is disposed before the handler is removed, and
            // errors logged on this thread during teardown count too.
            using var host = new HeadlessHost(new SceneList().Add("DevDrive", DevDriveScene.Build));
            Assert.True(host.Start("DevDrive"));
            host.Seconds(1);
            var truck = GameObject.FindWithTag("Player")!.GetComponent<TruckController>()!;
            Assert.Equal(6, truck.WheelsOnGround);
            Assert.Equal(2, GameObject.FindGameObjectsWithTag("traffic").Length);

            var pilot = truck.GameObject.AddComponent<Autopilot>(a => a.Truck = truck);
            pilot.Drive([new(0, 0, 0), new(0, 0, 20), new(40, 0, 20), new(40, 0, -20)]);
            Assert.True(host.Until(() => pilot.Arrived, 40), $"arrived; {pilot.RemainingDistance:F0} m left");
        }
        finally
        {
            // Log.Written is static and would otherwise go on calling this handler during later
            // tests.
            Log.Written -= OnLog;
        }
        lock (errors) Assert.Empty(errors);
    }
}
