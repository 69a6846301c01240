using Xunit.Abstractions;

namespace Barnhaul.Game.Tests;

/// <summary>
/// A short seed of the input monkey over every scene of the build list (the bench's "monkey" runs
/// thirty minutes of game time per seed).
/// </summary>
public sealed class InputMonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void A_random_player_over_every_scene_meets_no_error_and_always_gets_home()
    {
        // one fixed seed keeps this test repeatable; the bench's runner tries many
        var scenes = GameScenes.Create();
        var report = MonkeyRun.Play(seed: 1, secondsPerScene: 6, totalSeconds: 6 * scenes.Count);
        output.WriteLine(report.Summary());

        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures));
        Assert.Empty(scenes.Names.Except(report.ScenesVisited));
        Assert.True(report.ButtonClicks > 0, "the monkey clicked no button");
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        var first = MonkeyRun.Play(7, secondsPerScene: 2, totalSeconds: 8);
        var second = MonkeyRun.Play(7, secondsPerScene: 2, totalSeconds: 8);
        Assert.Equal(first.Summary(), second.Summary());
        Assert.Equal(first.ScenesVisited, second.ScenesVisited);
    }
}
