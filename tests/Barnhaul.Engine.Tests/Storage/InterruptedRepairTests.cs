/*
 * Builds a sound store and a damaged twin with the same entries, then lets a Leftover arrange them
 * as one stage of a broken-off repair. The stages follow the repair's order: salvage copies, a new
 * store under .repair, the damaged file moved aside, then its journals. One open must bring each
 * of them to the same end, which the test checks by entries, file names and SQLite's integrity
 * check.
 */
namespace Barnhaul.Engine.Tests.Storage;

/// <summary>
/// What a run killed in each step of a repair leaves behind. The next open finishes the repair or
/// starts it again, carries every entry, and leaves no temporary file or salvage copy.
/// </summary>
public sealed class InterruptedRepairTests : IDisposable
{
    /// <summary>
    /// A fixed name lets the test see that the next open keeps to the copy already set aside.
    /// </summary>
    const string Aside = "prefs.db.corrupt-20260101-120000";
    static readonly byte[] StrayJournal = "the damaged file's log"u8.ToArray();

    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    /// <summary>
    /// Expected is the complete list of names after the open; one ending in * is a prefix, for a
    /// copy whose time stamp is not known beforehand.
    /// </summary>
    public sealed record Leftover(string Name, Action<string, string> Leave, string[] Expected)
    {
        public override string ToString() => Name;
    }

    // Leave(path, damaged) turns a folder holding the sound store at path into what a killed run left.
    public static TheoryData<Leftover> Leftovers() => new()
    {
        new("killed while salvaging", (p, _) =>
        {
            // The store itself is still sound here, so the half copies just have to go.
            File.WriteAllText(p + ".salvage", "half a copy");
            File.WriteAllText(p + ".salvage-wal", "half a copy");
            File.WriteAllText(p + ".salvage-ff", "half a copy");
        }, ["prefs.db"]),
        new("killed while the new file was built", (p, damaged) =>
        {
            // The damaged file is the only source of the entries: the half-built .repair must be
            // thrown away and built anew.
            File.Copy(damaged, p, overwrite: true);
            File.WriteAllText(p + ".repair", "half a new store");
            File.WriteAllText(p + ".repair-journal", "its journal");
        }, ["prefs.db", "prefs.db.corrupt-*"]),
        new("killed after the new file was built", (p, damaged) =>
        {
            // The finished store waits under .repair while the damaged one still holds the real
            // name.
            File.Move(p, p + ".repair");
            File.Copy(damaged, p);
        }, ["prefs.db", "prefs.db.corrupt-*"]),
        new("killed after the damaged file was moved aside", (p, damaged) =>
        {
            // Nothing is left at the store's path. Taking that for a new, empty store would lose
            // every entry, which now exist under .repair.
            File.Move(p, p + ".repair");
            File.Copy(damaged, Path.Combine(Path.GetDirectoryName(p)!, Aside));
            // This log belongs to the damaged file and must follow it aside, not stay beside the
            // new store.
            File.WriteAllBytes(p + "-wal", StrayJournal);
        }, ["prefs.db", Aside, Aside + "-wal"]),
        new("killed after its journals were moved too", (p, damaged) =>
        {
            // Only giving .repair its final name remains to be done.
            File.Move(p, p + ".repair");
            File.Copy(damaged, Path.Combine(Path.GetDirectoryName(p)!, Aside));
            File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(p)!, Aside + "-wal"), StrayJournal);
        }, ["prefs.db", Aside, Aside + "-wal"]),
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void The_next_open_finishes_or_restarts_the_repair_and_keeps_every_entry(Leftover leftover)
    {
        var entries = Enumerable.Range(0, 19).Select(i => new PrefEntry($"key{i:00}", PrefValue.FromInt(i * 1000))).ToArray();
        string damaged = folder.File("damaged.db");
        using (var store = PrefStore.Open(damaged))
            foreach (var e in entries) store.SetInt(e.Key, e.Value.Int);
        File.Copy(damaged, DbPath);
        using (var file = File.OpenWrite(damaged))
        {
            // Spoils the header's format version and leaves the rows readable.
            file.Position = 18;
            file.WriteByte(3);
        }
        // the sound store as a finished repair writes it: no log beside it
        StoreFile.Execute(DbPath, "PRAGMA journal_mode = DELETE");
        leftover.Leave(DbPath, damaged);
        // The twin was only material for the case; left here it would count among the names.
        File.Delete(damaged);

        using (var store = PrefStore.Open(DbPath))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(entries, store.GetEntries());
            Assert.True(store.TrySetInt("after", 1));
        }
        string[] names = folder.Names();
        // The equal count together with one match for each pattern rules out any extra file.
        Assert.Equal(leftover.Expected.Length, names.Length);
        foreach (string pattern in leftover.Expected)
            Assert.Single(names, n => pattern.EndsWith('*') ? n.StartsWith(pattern[..^1], StringComparison.Ordinal) : n == pattern);
        if (names.Contains(Aside + "-wal")) Assert.Equal(StrayJournal, File.ReadAllBytes(folder.File(Aside + "-wal")));
        Assert.Equal("ok", StoreFile.IntegrityCheck(DbPath));
    }

    public void Dispose() => folder.Dispose();
}
