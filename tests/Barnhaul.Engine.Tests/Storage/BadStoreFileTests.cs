/*
 * Opens stores on files that are odd but not corrupt: rows of the wrong shape, an empty file, and
 * a path that cannot be opened. Each test prepares the path in its own temporary folder, starts a
 * LogCapture before opening the store so that messages from opening are caught, then checks the
 * values, the log and the names left in the folder.
 */
namespace Barnhaul.Engine.Tests.Storage;

public sealed class BadStoreFileTests : IDisposable
{
    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    [Fact]
    public void Rows_edited_into_an_impossible_shape_are_skipped_with_one_warning_and_the_rest_loads()
    {
        using (var store = PrefStore.Open(DbPath)) store.SetInt("MODE", 4);
        // Three rows are impossible: text in an int, 1099511627776 (2 to the 40th, beyond 32 bits)
        // and a number in a string. The fourth is sound and must load beside MODE.
        StoreFile.Execute(DbPath,
            "INSERT INTO prefs VALUES ('text as int', 'int', 'abc'), ('too big', 'int', 1099511627776), " +
            "('int as string', 'string', 5), ('float', 'float', 2.5)");

        using var log = new LogCapture(DbPath);
        using var reopened = PrefStore.Open(DbPath);
        Assert.Equal(
            [new PrefEntry("MODE", PrefValue.FromInt(4)), new PrefEntry("float", PrefValue.FromFloat(2.5f))],
            reopened.GetEntries());
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("skipped 3 unreadable entries", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_file_is_a_new_store_and_stays_in_place()
    {
        File.WriteAllBytes(DbPath, []);
        using var log = new LogCapture(DbPath);
        using (var store = PrefStore.Open(DbPath))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("MODE", 1);
        }
        Assert.Empty(log.Lines);
        // Nothing was moved aside, and closing the store left no log file next to it.
        Assert.Equal(["prefs.db"], folder.Names());
    }

    public static TheoryData<string> UnreachablePaths => ["folder in the way", "file in the way of the folder"];

    [Theory]
    [MemberData(nameof(UnreachablePaths))]
    public void An_unreachable_file_is_left_alone_and_the_run_keeps_its_values_in_memory(string obstacle)
    {
        string path = DbPath;
        // Either the database path is itself a folder, or its parent folder is a plain file, so no
        // file can be opened there.
        if (obstacle == "folder in the way")
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "keep.txt"), "mine");
        }
        else
        {
            File.WriteAllText(folder.File("data"), "mine");
            path = Path.Combine(folder.File("data"), "prefs.db");
        }
        string[] before = folder.Names();

        using var log = new LogCapture(path);
        using var store = PrefStore.Open(path);
        Assert.False(store.IsPersistent);
        // False reports that the value was not saved; it is still kept in memory, as the read
        // below shows.
        Assert.False(store.TrySetInt("MODE", 2));
        store.SetString("Date", "today");
        Assert.Equal((2, "today"), (store.GetInt("MODE"), store.GetString("Date")));

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("nothing of this run will be saved", line.Message, StringComparison.Ordinal);
        // Opening and writing must neither add, rename nor remove anything around the obstacle.
        Assert.Equal(before, folder.Names());
    }

    public void Dispose() => folder.Dispose();
}
