/*
 * Puts PrefStore.Open in front of files it cannot simply use: unreadable rows, an empty file,
 * obstacles at the path or beside it, links and a lock held by another connection. Each test
 * prepares the temporary folder first, then opens the store and checks its values, its state and
 * the files left behind, in several cases with the log too. Two outcomes recur: the store
 * persists, after a repair if needed, or it keeps its values in memory and says why they are not
 * saved.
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
        // Three of the four rows contradict their type: 'abc' is no number, 1099511627776 is 2 to
        // the 40th and does not fit a 32-bit int, and 5 is not text. The float row is sound and
        // must load.
        StoreFile.Execute(DbPath,
            "INSERT INTO prefs VALUES ('text as int', 'int', 'abc'), ('too big', 'int', 1099511627776), " +
            "('int as string', 'string', 5), ('float', 'float', 2.5)");

        using var log = new LogCapture(DbPath);
        using var reopened = PrefStore.Open(DbPath);
        Assert.Equal(
            [new PrefEntry("MODE", PrefValue.FromInt(4)), new PrefEntry("float", PrefValue.FromFloat(2.5f))],
            reopened.GetEntries());
        // Three bad rows share one line, so a badly damaged store does not flood the log.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("skipped 3 unreadable entries", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_file_is_a_new_store_and_stays_in_place()
    {
        // SQLite takes a file of zero bytes for an empty database, so this is no damage to repair.
        File.WriteAllBytes(DbPath, []);
        using var log = new LogCapture(DbPath);
        using (var store = PrefStore.Open(DbPath))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("MODE", 1);
        }
        Assert.Empty(log.Lines);
        // The name alone shows that no copy was set aside and no journal was left after the close.
        Assert.Equal(["prefs.db"], folder.Names());
    }

    /// <summary>Something in the way of the store, set up in the test folder; returns the store's path; the failure must name it.</summary>
    public sealed record Obstacle(string Name, Func<string, string> Plant, string Named)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The obstacles stand at the store's own path, at its parent folder, or at the names SQLite
    /// uses for its side files: -wal, -shm and -journal.
    /// </summary>
    public static TheoryData<Obstacle> Obstacles() => new()
    {
        new("folder in the way", f =>
        {
            Directory.CreateDirectory(Path.Combine(f, "prefs.db"));
            File.WriteAllText(Path.Combine(Path.Combine(f, "prefs.db"), "keep.txt"), "mine");
            return Path.Combine(f, "prefs.db");
        }, "a folder of that name is in the way"),
        new("file in the way of the folder", f =>
        {
            File.WriteAllText(Path.Combine(f, "data"), "mine");
            // The path leads through a plain file, so the folder for the store cannot be created.
            return Path.Combine(Path.Combine(f, "data"), "prefs.db");
        }, "data"),
        // opening one blocks until a writer comes
        new("a FIFO", f =>
        {
            StoreFile.MakeFifo(Path.Combine(f, "prefs.db"));
            return Path.Combine(f, "prefs.db");
        }, "FIFO"),
        new("a link to nothing", f =>
        {
            File.CreateSymbolicLink(Path.Combine(f, "prefs.db"), Path.Combine(f, "gone.db"));
            return Path.Combine(f, "prefs.db");
        }, "gone.db\", which does not exist"),
        new("a folder named prefs.db-wal", f => JournalFolder(f, "-wal"), "a folder named \"prefs.db-wal\" is in the way"),
        new("a folder named prefs.db-shm", f => JournalFolder(f, "-shm"), "a folder named \"prefs.db-shm\" is in the way"),
        new("a folder named prefs.db-journal", f => JournalFolder(f, "-journal"), "a folder named \"prefs.db-journal\" is in the way"),
        new("prefs.db-wal a link to nothing", f =>
        {
            File.CreateSymbolicLink(Path.Combine(f, "prefs.db-wal"), Path.Combine(f, "gone-wal"));
            return Path.Combine(f, "prefs.db");
        }, "\"prefs.db-wal\" is in the way: it is a link to"),
    };

    /// <summary>
    /// Blocks a side file only: the store itself does not exist yet, and its path is free.
    /// </summary>
    static string JournalFolder(string f, string suffix)
    {
        Directory.CreateDirectory(Path.Combine(f, "prefs.db" + suffix));
        return Path.Combine(f, "prefs.db");
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Something_in_the_way_is_left_alone_named_in_the_failure_and_the_run_keeps_its_values_in_memory(Obstacle obstacle)
    {
        string path = obstacle.Plant(folder.Path);
        // Taken after planting and before the open, so the comparison at the end shows any file
        // created, moved or deleted by the store.
        string[] before = folder.Names();

        using var log = new LogCapture(path);
        using var store = PrefStore.Open(path);
        Assert.False(store.IsPersistent);
        Assert.Contains(obstacle.Named, store.OpenFailure, StringComparison.Ordinal);
        // False says that the value was not saved, yet it is kept: the read below returns 2.
        Assert.False(store.TrySetInt("MODE", 2));
        store.SetString("Date", "today");
        Assert.Equal((2, "today"), (store.GetInt("MODE"), store.GetString("Date")));

        // The failed open is logged once; the two writes after it add no lines of their own.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("nothing of this run will be saved", line.Message, StringComparison.Ordinal);
        Assert.Equal(before, folder.Names());
    }

    /// <summary>A link to the store, and how the store behind it is found.</summary>
    public sealed record Link(string Name, bool Damaged, bool TwoHops)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Link> Links() => new()
    {
        new("a link to a sound store", Damaged: false, TwoHops: false),
        new("a link to a link to a sound store", Damaged: false, TwoHops: true),
        new("a link to a damaged store", Damaged: true, TwoHops: false),
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_store_behind_a_link_is_read_checked_repaired_and_written_through_the_link(Link link)
    {
        // The store lives in a subfolder so that files made beside it can be told from files made
        // beside the link.
        string real = folder.File("saves/real.db");
        Directory.CreateDirectory(folder.File("saves"));
        using (var store = PrefStore.Open(real))
        {
            store.SetInt("TotalEarning", 999);
            store.SetString("Date", "2026/12/24 10:00:00");
        }
        if (link.Damaged)
            using (var file = File.OpenWrite(real))
            {
                // Byte 18 of a SQLite header is the write version of the file format, where 1 and
                // 2 are defined. A 3 makes the header bad but leaves the rows whole, so every
                // value can still be carried over.
                file.Position = 18;
                file.WriteByte(3);
            }
        string hop = folder.File("hop.db");
        if (link.TwoHops) File.CreateSymbolicLink(hop, real);
        // With two hops the chain is prefs.db, hop.db, saves/real.db.
        File.CreateSymbolicLink(DbPath, link.TwoHops ? hop : real);

        using (var store = PrefStore.Open(DbPath))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal((999, "2026/12/24 10:00:00"), (store.GetInt("TotalEarning"), store.GetString("Date")));
            Assert.True(store.TrySetInt("MODE", 3));
        }

        // A repair or write that replaced prefs.db with a plain file would cut the link and leave
        // the real store stale.
        Assert.NotNull(new FileInfo(DbPath).LinkTarget);
        Assert.DoesNotContain(folder.Names(), n => n.StartsWith("prefs.db.", StringComparison.Ordinal));
        // The damaged copy is set aside next to the real store, not next to the link.
        Assert.Equal(link.Damaged ? 1 : 0, Directory.GetFiles(folder.File("saves"), "real.db.corrupt-*").Length);
        // Opened without the link, the real file must hold the new MODE, which proves that the
        // write went through.
        using var direct = PrefStore.Open(real);
        Assert.Equal((999, 3), (direct.GetInt("TotalEarning"), direct.GetInt("MODE")));
    }

    [Fact]
    public void A_store_another_program_holds_locked_is_read_and_played_from_memory_with_the_reason_on_the_bar()
    {
        using (var store = PrefStore.Open(DbPath))
        {
            store.SetInt("TotalEarning", 999);
            store.SetInt("HLevel", 3);
        }
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        // A transaction that is not deferred takes the write lock at once; a deferred one would
        // hold nothing until its first write. Reading stays possible, which the values below
        // depend on.
        using var hold = other.BeginTransaction(deferred: false);

        // Disposal runs in reverse order, so this store closes while the lock is still held.
        using var locked = PrefStore.Open(DbPath, TimeSpan.FromMilliseconds(100));
        Assert.False(locked.IsPersistent);
        // Unlike a store with something in its way, this one was read before it fell back to
        // memory, so the saved values are there.
        Assert.True(locked.WasRead);
        Assert.Equal((999, 3), (locked.GetInt("TotalEarning"), locked.GetInt("HLevel")));
        Assert.Equal("another program holds it locked", locked.SaveProblem);
        Assert.False(locked.TrySetInt("HLevel", 4));
        // The refused write remains pending in memory.
        Assert.True(locked.HasUnsavedChanges);
    }

    public void Dispose() => folder.Dispose();
}
