/*
 * Starts each registered scene in a fresh headless host, runs it for five seconds and fails if an
 * error was logged or no object exists. The log event is static, so the handler is attached before
 * the host is built and removed in a finally block.
 */
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Game.Tests;

/// <summary>Every scene of the build list builds headless and runs without an error.</summary>
public sealed class SceneSmokeTests
{
    public static TheoryData<string> SceneNames => new(GameScenes.Create().Names);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Scene_builds_and_runs_five_seconds_without_an_error(string scene)
    {
        var errors = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        void OnLine(LogLevel level, string message)
        {
            // Other tests may log errors from their own threads at the same time; only lines
            // written on this test's thread are counted.
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread) errors.Add(message);
        }
        Log.Written += OnLine;
        try
        {
            using var host = new HeadlessHost(GameScenes.Create());
            Assert.True(host.Start(scene));
            host.Seconds(5);
            Assert.True(host.Runtime.ObjectCount > 0);
        }
        finally
        {
            Log.Written -= OnLine;
        }
        Assert.Empty(errors);
    }
}
