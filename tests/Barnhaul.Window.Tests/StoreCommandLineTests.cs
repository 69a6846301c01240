/*
 * Starts the game on a save store that is cut short, locked by another connection or blocked by
 * something else at its path, and checks the exit code and what is reported on standard error.
 * Each test first prepares the obstacle in its own data directory, then runs the game there as a
 * separate process. A store that can still be read gives its values with a one-line warning, while
 * one that cannot be used ends the run with exit code 3.
 */
using System.Text.RegularExpressions;
using Barnhaul.Engine;
using Microsoft.Data.Sqlite;

namespace Barnhaul.Window.Tests;

/// <summary>The executable on a save store it cannot simply use: damaged, locked, or something else in its place.</summary>
public sealed class StoreCommandLineTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("barnhaul-store-cli-").FullName;

    string DbPath => Path.Combine(data, "prefs.db");

    public void Dispose() => Directory.Delete(data, recursive: true);

    Tools.Result Game(params string[] args) => Tools.Run("dotnet", [Tools.GameDll, "--data-dir", data, .. args], timeoutSeconds: 60);

    /// <summary>
    /// Drops blank lines, so Assert.Single on the result means exactly one message was printed.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Writes the entries in the order given and closes the store on return, so the file can then
    /// be cut or locked.
    /// </summary>
    void Store(params (string Key, int Value)[] entries)
    {
        using var store = PrefStore.Open(DbPath);
        foreach (var (key, value) in entries) store.SetInt(key, value);
    }

    [Fact]
    public void A_prefs_command_that_moves_a_damaged_store_aside_says_so_in_one_line_with_the_entries_it_carried()
    {
        // the first row written sits at the very end of the table page, where the cut falls
        Store([("Filler", 1), .. Enumerable.Range(0, 17).Select(i => ($"Key{i}", i)), ("Cash", 123456)]);
        // 8191 is one byte short of two pages of 4096 bytes, SQLite's default size.
        using (var file = File.OpenWrite(DbPath)) file.SetLength(8191);

        var get = Game("prefs", "get", "Cash");
        Assert.True(get.ExitCode == 0, get.Error);
        Assert.Equal("123456", get.Output.Trim());
        var line = Assert.Single(Lines(get.Error));
        // 19 entries were written (Filler, 17 numbered keys and Cash), so 18 or 19 allows for the
        // loss of one.
        Assert.Matches(new Regex(@"damaged \(.+\); moved it to "".+prefs\.db\.corrupt-\d{8}-\d{6}"" and carried over 1[89] entries"), line);

        // The silent second run shows that the store now in place is sound and the damage is
        // reported once.
        var again = Game("prefs", "get", "Cash");
        Assert.Equal(("123456", ""), (again.Output.Trim(), again.Error));
    }

    [Fact]
    public void A_store_another_program_holds_locked_is_read_by_prefs_get_and_a_run_on_it_ends_with_exit_3()
    {
        Store(("TotalEarning", 999));
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        // A transaction that is not deferred takes SQLite's write lock at once, and it is held
        // until the test ends.
        using var hold = other.BeginTransaction(deferred: false);

        var get = Game("prefs", "get", "TotalEarning");
        Assert.True(get.ExitCode == 0, get.Error);
        Assert.Equal("999", get.Output.Trim());
        Assert.Contains("cannot be written (another program holds it locked); it was read as it is", Assert.Single(Lines(get.Error)));

        var run = Game("--headless", "--scene", "DevCore", "--frames", "10");
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("starting from the 1 entry read from it", run.Error);
    }

    public static TheoryData<string, string> Obstacles() => new()
    {
        { "fifo", "it is not a regular file but a FIFO" },
        { "folder named prefs.db-wal", "a folder named \"prefs.db-wal\" is in the way" },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Something_in_the_place_of_the_store_is_refused_with_exit_3_naming_it(string obstacle, string named)
    {
        if (obstacle == "fifo")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [DbPath]);
            mkfifo.WaitForExit();
        }
        else Directory.CreateDirectory(DbPath + "-wal");

        // Opening a FIFO with no writer can block, in which case the 60 s limit in Game fails the
        // test.
        var list = Game("prefs", "list");
        Assert.Equal(3, list.ExitCode);
        var line = Assert.Single(Lines(list.Error));
        Assert.Contains(DbPath, line);
        Assert.Contains(named, line);
    }
}
