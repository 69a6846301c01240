/*
 * Each theory case writes a sound file through a store, damages it with the case's action, and
 * snapshots the bytes before opening it again. That open may move the file aside and salvage
 * entries; the test then compares log, folder and contents with what the case promises. A last
 * open proves that the result is stable on disk. Entries are compared in ordinal key order, the
 * order GetEntries returns.
 */
using System.Text.RegularExpressions;

namespace Barnhaul.Engine.Tests.Storage;

/// <summary>
/// Save files damaged in every way we have seen: each one ends as a store that reads and writes,
/// the bad file kept aside untouched, and every entry that could still be read carried over.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    const int PageSize = 4096;

    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, and All reads this
    /// array.
    /// </summary>
    static readonly PrefEntry[] Original = MakeOriginal();

    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    /// <summary>How a file is damaged, whether it must be moved aside, and which keys must survive.</summary>
    public sealed record Damage(string Name, Action<string> Apply, bool MovedAside, string[] MustCarry)
    {
        /// <summary>
        /// The generated record text would also print the delegate and the array; the name alone
        /// keeps the test case readable.
        /// </summary>
        public override string ToString() => Name;
    }

    static readonly string[] All = Original.Select(e => e.Key).ToArray();
    /// <summary>
    /// Demands no survivors but does not forbid them: whatever is carried over must still match an
    /// original entry.
    /// </summary>
    static readonly string[] NoKeys = [];
    static readonly string[] Plain = ["MODE", "adjustsound", "Date"];

    public static TheoryData<Damage> Damages()
    {
        var data = new TheoryData<Damage>
        {
            new("garbage", p => File.WriteAllText(p, string.Concat(Enumerable.Repeat("not a database at all. ", 400))), true, NoKeys),
            new("cut short by one byte", p => Truncate(p, new FileInfo(p).Length - 1), true, NoKeys),
            new("cut in half with its write-ahead log", p =>
            {
                // Closing the last connection folds the write-ahead log into the database and
                // removes it, so the log is copied while the store is open and put back after the
                // close. MODE is written with its original value, so a row recovered from the log
                // still counts as original.
                using (var store = PrefStore.Open(p))
                {
                    store.SetInt("MODE", 4);
                    File.Copy(p + "-wal", p + ".kept");
                }
                File.Move(p + ".kept", p + "-wal");
                Truncate(p, new FileInfo(p).Length / 2);
            }, true, NoKeys),
            new("header: write version above 2", p => Poke(p, 18, 3), true, All),
            new("header: read version above 2", p => Poke(p, 19, 3), true, All),
            new("header: magic flipped", p => Poke(p, 0, (byte)'X'), true, NoKeys),
            new("header: page size flipped", p => Poke(p, 16, 0x03), true, NoKeys),
            new("foreign schema", p => Fresh(p, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1)"), true, NoKeys),
            new("table of another shape", p => Fresh(p, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value)"), true, NoKeys),
            new("extra table beside ours", p => StoreFile.Execute(p, "CREATE TABLE notes (text TEXT)"), true, All),
            new("loose table with NULLs and wrong types", p => Fresh(p,
                "CREATE TABLE prefs (key TEXT PRIMARY KEY, type TEXT, value);" +
                "INSERT INTO prefs VALUES ('MODE', 'int', 4), ('adjustsound', 'float', 0.5), ('Date', 'string', '2026/12/24 10:00:00')," +
                "(NULL, 'int', 1), ('no type', NULL, 1), ('text as int', 'int', 'abc'), ('int as string', 'string', 5)," +
                "('too big', 'int', 1099511627776), ('bool', 'bool', 1), (X'00', 'int', 7)"), true, Plain),
            new("prefs is a view", p => Fresh(p,
                "CREATE TABLE data (key TEXT, type TEXT, value);" +
                "INSERT INTO data VALUES ('MODE', 'int', 4), ('adjustsound', 'float', 0.5), ('Date', 'string', '2026/12/24 10:00:00');" +
                "CREATE VIEW prefs AS SELECT key, type, value FROM data"), true, Plain),
            new("aborting trigger", p => StoreFile.Execute(p,
                "CREATE TRIGGER no_writes BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'no writes'); END"), true, All),
            new("leftover -wal and -shm of garbage", p =>
            {
                // SQLite ignores a log without a valid header, so the database itself is still
                // whole: no move aside, no warning and no lost entry.
                File.WriteAllText(p + "-wal", "left over");
                File.WriteAllBytes(p + "-shm", new byte[32768]);
            }, false, All),
            new("empty -wal and -shm", p =>
            {
                File.WriteAllBytes(p + "-wal", []);
                File.WriteAllBytes(p + "-shm", []);
            }, false, All),
        };
        // Cut at every page boundary but the first (an empty file is a new store).
        int pages = FixturePages();
        // The last cut leaves all pages but the final one.
        for (int page = 1; page < pages; page++)
        {
            // The lambda runs after the loop has ended. Capturing page itself would give each case
            // its final value, pages, and so truncate nothing.
            int cut = page;
            data.Add(new($"cut at page {cut} of {pages}", p => Truncate(p, (long)cut * PageSize), true, NoKeys));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_kept_aside_and_its_readable_entries_carry_over_into_a_store_that_reads_and_writes(Damage damage)
    {
        MakeSound(DbPath);
        damage.Apply(DbPath);
        // Taken before the store opens the file, so that the copy kept aside can be compared byte
        // for byte.
        byte[] damaged = File.ReadAllBytes(DbPath);

        PrefEntry[] carried;
        using (var log = new LogCapture(DbPath))
        using (var store = PrefStore.Open(DbPath))
        {
            Assert.True(store.IsPersistent);
            // A key that is not in the fixture shows that the store accepts writes; it is left out
            // of carried so the salvage can be judged alone.
            Assert.True(store.TrySetInt("TotalEarning", 200));
            carried = store.GetEntries().Where(e => e.Key != "TotalEarning").ToArray();
            if (damage.MovedAside)
            {
                var line = Assert.Single(log.Lines);
                Assert.Equal(LogLevel.Warning, line.Level);
                // The cut-off word matches both "entry" and "entries", whatever the count.
                Assert.Contains($"carried over {carried.Length} entr", line.Message, StringComparison.Ordinal);
            }
            else Assert.Empty(log.Lines);
        }

        // Nothing carried over is invented: each entry is an original one, with its type.
        Assert.Empty(carried.Except(Original));
        Assert.Empty(damage.MustCarry.Except(carried.Select(e => e.Key)));

        // The suffix is eight digits, a dash and six digits; anchoring the pattern keeps
        // companions such as a -wal file out of the list.
        var asides = folder.Names().Where(n => Regex.IsMatch(n, @"^prefs\.db\.corrupt-\d{8}-\d{6}$")).ToArray();
        if (damage.MovedAside)
            Assert.Equal(damaged, File.ReadAllBytes(folder.File(Assert.Single(asides))));
        else
            Assert.Empty(asides);
        // Working files of the salvage must be gone once the store is closed.
        Assert.DoesNotContain(folder.Names(), n => n.Contains("salvage", StringComparison.Ordinal));

        using var reopened = PrefStore.Open(DbPath);
        // The second open must find just what the first one reported plus the new key, with
        // nothing lost and nothing salvaged again.
        Assert.Equal(carried.Append(new PrefEntry("TotalEarning", PrefValue.FromInt(200))).OrderBy(e => e.Key, StringComparer.Ordinal), reopened.GetEntries());
        Assert.Equal("ok", StoreFile.IntegrityCheck(DbPath));
    }

    [Fact]
    public void A_small_store_cut_by_one_byte_forgets_no_delete()
    {
        // three pages: the schema, the table and its key index, whose first entry (MODE's) the cut damages
        var small = Plain.Select(k => Original.Single(e => e.Key == k)).ToArray();
        // The order of Plain does not matter here, as the expected entries are sorted before they
        // are compared.
        MakeSound(DbPath, small);
        Truncate(DbPath, new FileInfo(DbPath).Length - 1);

        // The first open repairs the file and then deletes MODE; the next open must not bring it
        // back.
        using (var store = PrefStore.Open(DbPath))
            Assert.True(store.TryDeleteKey("MODE"));
        using var reopened = PrefStore.Open(DbPath);
        Assert.Equal(small.Where(e => e.Key != "MODE").OrderBy(e => e.Key, StringComparer.Ordinal), reopened.GetEntries());
    }

    static PrefEntry[] MakeOriginal()
    {
        var entries = new List<PrefEntry>
        {
            new("MODE", PrefValue.FromInt(4)),
            new("adjustsound", PrefValue.FromFloat(0.5f)),
            new("Date", PrefValue.FromString("2026/12/24 10:00:00")),
        };
        // enough long values to fill a dozen pages
        for (int i = 0; i < 120; i++) entries.Add(new($"key{i:000}", PrefValue.FromString(new string((char)('a' + i % 26), 300))));
        // Sorted by ordinal key, so upper-case keys such as MODE come before adjustsound.
        return entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
    }

    /// <summary>Writes the original entries through a store and closes it, so the file holds everything.</summary>
    static string MakeSound(string path, PrefEntry[]? entries = null)
    {
        // Disposing the store on return matters: the damage is done to the main file, which must
        // hold the rows by then.
        using var store = PrefStore.Open(path);
        foreach (var e in entries ?? Original)
            switch (e.Value.Type)
            {
                case PrefType.Int: store.SetInt(e.Key, e.Value.Int); break;
                case PrefType.Float: store.SetFloat(e.Key, e.Value.Float); break;
                default: store.SetString(e.Key, e.Value.String); break;
            }
        return path;
    }

    static int FixturePages()
    {
        // Builds the fixture once in a folder of its own, because the cases are listed before any
        // test has a file. The count follows the fixture's size, so changing the entries changes
        // the number of cut cases.
        using var temp = new TempFolder();
        string path = MakeSound(temp.File("prefs.db"));
        return (int)(new FileInfo(path).Length / PageSize);
    }

    /// <summary>
    /// Replaces the fixture altogether, so the file holds just what the SQL creates and none of the
    /// original rows.
    /// </summary>
    static void Fresh(string path, string sql)
    {
        File.Delete(path);
        StoreFile.Execute(path, sql);
    }

    static void Truncate(string path, long length)
    {
        // OpenWrite keeps the existing content, so shortening the length drops the tail and leaves
        // the rest as it was.
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    /// <summary>
    /// Overwrites one byte in place. In the SQLite header, bytes 18 and 19 are the write and read
    /// versions, where 2 means write-ahead logging, and bytes 16 and 17 hold the page size, high
    /// byte first: 4096 is 0x1000, and poking 0x03 makes it 0x0300, or 768, which is not a power of
    /// two.
    /// </summary>
    static void Poke(string path, int offset, byte value)
    {
        using var file = File.OpenWrite(path);
        file.Position = offset;
        file.WriteByte(value);
    }

    public void Dispose() => folder.Dispose();
}
