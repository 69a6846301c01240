/*
 * Runs MonkeyRun, a seeded random player, for short spells over the game's scenes and judges it by
 * the report it returns. The tests check that every scene is reached without failures, that a seed
 * repeats its run, and that a run given a data folder writes real files and reports one it cannot
 * write.
 */
using Xunit.Abstractions;

namespace Barnhaul.Game.Tests;

/// <summary>
/// A short seed of the input monkey over every scene of the build list (the bench's "monkey" runs
/// thirty minutes of game time per seed).
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class InputMonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void A_random_player_over_every_scene_meets_no_error_and_always_gets_home()
    {
        // one fixed seed keeps this test repeatable; the bench's runner tries many
        var scenes = GameScenes.Create();
        // Total time is the time per scene multiplied by the scene count, so a newly added scene
        // gets its turn without a change here.
        var report = MonkeyRun.Play(seed: 1, secondsPerScene: 6, totalSeconds: 6 * scenes.Count);
        output.WriteLine(report.Summary());

        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures));
        // Except leaves the listed scenes that were not visited, so a failure names them.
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

    [Theory]
    [InlineData(null)]
    [InlineData(DataFiles.Log)]
    [InlineData(DataFiles.Analytics)]
    public void A_run_in_a_data_folder_saves_to_a_real_store_log_and_analytics_file_and_fails_when_one_of_them_cannot_be_written(string? blocked)
    {
        string folder = Directory.CreateTempSubdirectory("barnhaul-monkey-").FullName;
        try
        {
            // A directory with the file's own name takes its path, so the run cannot open a file
            // there.
            if (blocked != null) Directory.CreateDirectory(Path.Combine(folder, blocked));
            var report = MonkeyRun.Play(seed: 3, secondsPerScene: 1, totalSeconds: 1, folder);
            output.WriteLine(report.Summary());
            output.WriteLine(string.Join("\n", report.Failures));

            if (blocked == null)
            {
                Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures));
                // The store is reopened from disk to prove that the run saved to it. It is closed
                // at the end of this block, before the finally step deletes the folder.
                using var store = Engine.PrefStore.Open(Path.Combine(folder, DataFiles.Store));
                Assert.NotEqual(0, store.Count);
                Assert.NotEmpty(Kit.AnalyticsFile.ReadAll(Path.Combine(folder, DataFiles.Analytics), out _));
            }
            else Assert.Contains(report.Failures, f => f.Contains(Path.Combine(folder, blocked), StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
