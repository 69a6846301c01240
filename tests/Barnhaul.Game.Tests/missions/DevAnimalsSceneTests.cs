/*
 * Builds the DevAnimals scene headless, runs it for nine simulated seconds, and checks that the
 * listed animals exist at floor height and that nothing above Info level was logged on the test's
 * own thread.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class DevAnimalsSceneTests
{
    [Fact]
    public void The_herd_builds_headless_and_runs_its_motions_without_a_warning()
    {
        var problems = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        // other tests log from their own threads at the same time
        void Watch(LogLevel level, string message)
        {
            if (level != LogLevel.Info && Environment.CurrentManagedThreadId == thread) problems.Add(message);
        }
        // Subscribing before the host is created also catches warnings from building the scene.
        // The finally block unsubscribes even when an assertion throws, so the handler does not
        // outlive the test.
        Log.Written += Watch;
        try
        {
            using var host = new HeadlessHost(GameScenes.Create());
            Assert.True(host.Start(DevAnimals.SceneName));
            host.Seconds(9);
            foreach (var entry in DevAnimals.Entries)
            {
                var animal = GameObject.Find(DevAnimals.EntryName(entry));
                Assert.NotNull(animal);
                Assert.InRange(animal.Transform.Position.Y, -0.05f, 0.1f); // standing on the floor through every motion
            }
        }
        finally
        {
            Log.Written -= Watch;
        }
        Assert.Empty(problems);
    }
}
