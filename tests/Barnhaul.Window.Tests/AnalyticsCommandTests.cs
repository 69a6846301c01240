/*
 * Runs the game's executable as a child process on a temporary data folder and checks what its
 * analytics summary command prints. Most tests first let the bot play, which leaves events in that
 * folder, and then read them back as an aligned table or as CSV. The last two put a damaged file
 * or a folder in the place of the events instead.
 */
namespace Barnhaul.Window.Tests;

/// <summary>`analytics summary` over the events a bot's runs leave in the data folder.</summary>
public sealed class AnalyticsCommandTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("barnhaul-analytics-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The shared data folder is what links the calls: a later summary sees the events of the
    /// earlier runs in the same test.
    /// </summary>
    Tools.Result Game(params string[] args) => Tools.Run("dotnet", [Tools.GameDll, "--data-dir", data, .. args], timeoutSeconds: 120);

    [Fact]
    public void A_won_and_an_unfinished_offline_run_show_as_two_starts_and_one_completion()
    {
        Assert.Equal("mode  level  starts  completions  failures\n(no level events recorded yet)\n", Game("analytics", "summary").Output);

        var won = Game("autoplay", "--level", "2", "--headless");
        Assert.True(won.ExitCode == 0, $"exit {won.ExitCode}: {won.Output}{won.Error}");
        // Three seconds are too few to finish, so the run exits with 1 and adds a start with
        // neither a completion nor a failure.
        Assert.Equal(1, Game("autoplay", "--level", "2", "--headless", "--offline", "--seconds", "3").ExitCode);

        var table = Game("analytics", "summary");
        Assert.Equal(0, table.ExitCode);
        // Columns are as wide as their widest cell, with numbers set to the right.
        Assert.Equal("mode       level  starts  completions  failures\nten-level      2       2            1         0\n", table.Output);
        Assert.Equal("mode,level,starts,completions,failures\nten-level,2,2,1,0\n", Game("analytics", "summary", "--csv").Output);
    }

    [Fact]
    public void A_bot_played_chapter_shows_five_starts_and_five_completions()
    {
        var chapter = Game("autoplay", "--mode", "0", "--chapter", "--headless");
        Assert.True(chapter.ExitCode == 0, $"exit {chapter.ExitCode}: {chapter.Output}{chapter.Error}");
        Assert.Equal("mode,level,starts,completions,failures\nfarm 0,0,1,1,0\nfarm 0,1,1,1,0\nfarm 0,2,1,1,0\nfarm 0,3,1,1,0\nfarm 0,4,1,1,0\n",
            Game("analytics", "summary", "--csv").Output);
    }

    [Fact]
    public void Offline_wins_of_a_helicopter_level_and_a_farm_level_won_in_its_pen_count_as_completions()
    {
        // Set-up 3 is reported as helicopter level 2, counted from zero, while the farm level
        // keeps the 0 it was given.
        foreach (var level in new[] { new[] { "--heli", "3" }, ["--mode", "11", "--level", "0"] })
        {
            var run = Game(["autoplay", .. level, "--headless", "--offline"]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}{run.Error}");
        }
        Assert.Equal("mode,level,starts,completions,failures\nfarm 11,0,1,1,0\nhelicopter,2,1,1,0\n", Game("analytics", "summary", "--csv").Output);
    }

    [Fact]
    public void Unreadable_lines_are_skipped_and_counted_on_standard_error()
    {
        // The second line breaks off inside its time and has no newline. The first must still
        // count as one start, with its level 3 taken from the event's name.
        File.WriteAllText(Path.Combine(data, "analytics.jsonl"),
            "{\"time\":\"2026-05-01T12:00:00Z\",\"event\":\"Start_level_Hellicopter_Level_3\",\"run\":\"r\"}\n{\"time\":\"2026-05-01T12:0");
        var r = Game("analytics", "summary", "--csv");
        Assert.Equal(0, r.ExitCode);
        Assert.Equal("mode,level,starts,completions,failures\nhelicopter,3,1,0,0\n", r.Output);
        Assert.Contains("1 unreadable line(s)", r.Error);
    }

    [Fact]
    public void A_folder_in_the_place_of_the_analytics_file_is_named_with_exit_3()
    {
        // A folder cannot be opened as a file, whatever rights the user running the test has.
        Directory.CreateDirectory(Path.Combine(data, "analytics.jsonl"));
        var r = Game("analytics", "summary");
        Assert.Equal(3, r.ExitCode);
        Assert.Equal("", r.Output);
        Assert.Contains("analytics.jsonl\" cannot be read: a folder of that name is in the way", r.Error);
    }
}
