/*
 * Damages stores at chosen bytes and checks what PrefStore.Open rescues from them. MakeStore
 * writes the entries and Rowids notes where each one lies, both while the file is sound; the
 * damage is then applied, and Readable asks SQLite directly which rows survive. That answer is the
 * least the repaired store must carry, and the original entries are the most it may contain. The
 * order matters, because opening the store repairs the file and so removes the damage to be
 * measured.
 */
using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine.Tests.Storage;

/// <summary>
/// A damaged store carries over every row SQLite can still read, wherever the damage is: each
/// case counts, by the rowids of the sound file, the rows that still read back right whatever
/// fills the missing end, and the repair must carry at least those and invent nothing.
/// </summary>
public sealed class SalvageTests : IDisposable
{
    /// <summary>
    /// The offsets of the cases rest on this size: page n starts at byte (n - 1) × 4096.
    /// </summary>
    const int PageSize = 4096;

    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    /// <param name="MayAlter">Rows whose bytes the damage changes in a way no check can see (a flipped bit in a value).</param>
    public sealed record Damage(string Name, int Entries, Action<string> Apply, int MayAlter = 0)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Damage> Damages()
    {
        // The first cut, at 8191, takes the last byte of page 2; the second, at 6144, takes its
        // lower half. SQLite fills a page with cells from the end backwards, so both cuts hit
        // rows, and the key index behind them is gone too.
        var data = new TheoryData<Damage>
        {
            // a real-size store: the schema, its one table page and the key index
            new("19 entries cut inside their one table page", 19, p => Truncate(p, 2 * PageSize - 1)),
            new("19 entries cut in the middle of their table page", 19, p => Truncate(p, PageSize + PageSize / 2)),
        };
        foreach (int page in new[] { 3, 10, 25 })
        {
            int at = page;
            // Keeps 1000 bytes of the page and drops all that follows: for page 10 the file ends
            // at 9 × 4096 + 1000 = 37864.
            data.Add(new($"2517 entries, page {at} cut short", 2517, p => Truncate(p, (long)(at - 1) * PageSize + 1000)));
            data.Add(new($"2517 entries, page {at} zeroed", 2517, p => Overwrite(p, (long)(at - 1) * PageSize, new byte[PageSize])));
            // Bytes 3 and 4 of a b-tree page hold its cell count, high byte first. Bit 2 of the
            // high byte adds 1024, more cells than 4096 bytes can hold.
            data.Add(new($"2517 entries, a bit flipped in the header of page {at}", 2517, p => FlipBit(p, (long)(at - 1) * PageSize + 3, 2)));
            // 700 bytes before the end of the page lies among the cells. A flipped bit there can
            // turn one letter into another character and leave the row perfectly readable, so one
            // altered row is allowed.
            data.Add(new($"2517 entries, a bit flipped in the cells of page {at}", 2517, p => FlipBit(p, (long)at * PageSize - 700, 6), MayAlter: 1));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Every_row_sqlite_can_still_read_is_carried_over_and_nothing_is_invented(Damage damage)
    {
        var original = MakeStore(DbPath, damage.Entries);
        var rowids = Rowids(DbPath);
        damage.Apply(DbPath);
        // Has to run before the store is opened, while the damage is still in the file.
        var readable = Readable(DbPath, rowids, original);

        using var store = PrefStore.Open(DbPath);
        var carried = store.GetEntries().ToDictionary(e => e.Key, e => e.Value);
        // Counts both keys that were never stored and keys whose value has changed.
        var altered = carried.Where(e => !original.TryGetValue(e.Key, out var v) || v != e.Value).ToArray();
        Assert.True(altered.Length <= damage.MayAlter, $"not in the store: {string.Join(", ", altered.Take(10))}");
        // One-sided on purpose: the repair may carry more than the rows found readable, never
        // fewer.
        var missing = readable.Where(k => !carried.ContainsKey(k)).ToArray();
        Assert.True(missing.Length == 0, $"{carried.Count} carried of {readable.Count} readable; missing {string.Join(", ", missing.Take(10))}");
    }

    /// <summary>Writes <paramref name="count"/> entries of all three types in one transaction; returns them.</summary>
    static Dictionary<string, PrefValue> MakeStore(string path, int count)
    {
        // Opening the store creates the table that the SQL below fills, and this entry is one of
        // the count.
        using (var store = PrefStore.Open(path)) store.SetInt("first", 1);
        // i runs from 0 to count - 2, which gives count - 1 rows: for 19 entries, 18 rows and the
        // one above. The type goes by i % 3.
        StoreFile.Execute(path,
            "WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < " + (count - 2) + ") " +
            "INSERT INTO prefs SELECT printf('key%05d', i), CASE i % 3 WHEN 0 THEN 'int' WHEN 1 THEN 'float' ELSE 'string' END, " +
            "CASE i % 3 WHEN 0 THEN i * 7 WHEN 1 THEN i + 0.5 ELSE printf('value of %d, long enough to fill a page', i) END FROM n");
        // Read back through the store, so later comparisons use the values as the store itself
        // returns them.
        using var reopened = PrefStore.Open(path);
        Assert.Equal(count, reopened.Count);
        return reopened.GetEntries().ToDictionary(e => e.Key, e => e.Value);
    }

    /// <summary>
    /// Must see the sound file: after the damage the rowids of lost rows could no longer be listed.
    /// </summary>
    static Dictionary<string, long> Rowids(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, rowid FROM prefs";
        using var reader = select.ExecuteReader();
        var ids = new Dictionary<string, long>();
        while (reader.Read()) ids[reader.GetString(0)] = reader.GetInt64(1);
        return ids;
    }

    // The keys whose row, looked up alone by its rowid, reads its original value whether the
    // missing end of a cut page is filled with 0x00 or with 0xFF.
    HashSet<string> Readable(string path, Dictionary<string, long> rowids, Dictionary<string, PrefValue> original)
    {
        // Starts with every key and only loses some, so a key stays only if its row reads back
        // under both fills. A row that reaches into the missing bytes might match one fill by
        // chance, but not both.
        var readable = rowids.Keys.ToHashSet();
        foreach (byte fill in new byte[] { 0x00, 0xFF })
        {
            string copy = folder.File($"oracle-{fill}.db");
            // The padding goes into a copy, so the store under test still meets the file as it was
            // cut.
            File.Copy(path, copy);
            long length = new FileInfo(copy).Length;
            // Fills up the last page: a file of 37864 bytes has 1000 in its last page and gets
            // 3096 more. A file of whole pages is left as it is.
            if (length % PageSize != 0) Overwrite(copy, length, Enumerable.Repeat(fill, (int)(PageSize - length % PageSize)).ToArray());
            using (var connection = new SqliteConnection($"Data Source={copy};Mode=ReadOnly;Pooling=False"))
            {
                connection.Open();
                using (var schema = connection.CreateCommand())
                {
                    // Lets SQLite go on past some faults in the schema that would otherwise stop
                    // every query.
                    schema.CommandText = "PRAGMA writable_schema = ON";
                    schema.ExecuteNonQuery();
                }
                foreach (var (key, id) in rowids)
                    if (!ReadsBack(connection, id, key, original[key])) readable.Remove(key);
            }
            File.Delete(copy);
        }
        return readable;
    }

    static bool ReadsBack(SqliteConnection connection, long rowid, string key, PrefValue value)
    {
        try
        {
            using var select = connection.CreateCommand();
            // A lookup by rowid walks down the table to a single row, so damage in the key index
            // or in another row's page does not count against it.
            select.CommandText = "SELECT key, type, value FROM prefs WHERE rowid = $id";
            select.Parameters.AddWithValue("$id", rowid);
            using var reader = select.ExecuteReader();
            // The null checks come before the reads they guard, because GetString throws on a
            // null.
            if (!reader.Read() || reader.IsDBNull(0) || reader.GetString(0) != key || reader.IsDBNull(1) || reader.IsDBNull(2)) return false;
            // The named type and the kind of value SQLite stored must both fit. Floats are kept as
            // doubles, so the value is narrowed before it is compared.
            return (reader.GetString(1), value.Type) switch
            {
                ("int", PrefType.Int) => reader.GetFieldType(2) == typeof(long) && reader.GetInt64(2) == value.Int,
                ("float", PrefType.Float) => reader.GetFieldType(2) == typeof(double) && (float)reader.GetDouble(2) == value.Float,
                ("string", PrefType.String) => reader.GetFieldType(2) == typeof(string) && reader.GetString(2) == value.String,
                _ => false,
            };
        }
        catch (SqliteException)
        {
            // SQLite met damage on the way to this row, so it counts as unreadable and the sweep
            // goes on.
            return false;
        }
    }

    static void Truncate(string path, long length)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    /// <summary>
    /// OpenWrite keeps the existing content, so only these bytes change. An offset at the end of
    /// the file makes it longer, which Readable uses for its padding.
    /// </summary>
    static void Overwrite(string path, long offset, byte[] bytes)
    {
        using var file = File.OpenWrite(path);
        file.Position = offset;
        file.Write(bytes);
    }

    static void FlipBit(string path, long offset, int bit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = offset;
        int b = file.ReadByte();
        // Reading moved the position on by one; without this the next byte would be overwritten.
        file.Position = offset;
        file.WriteByte((byte)(b ^ (1 << bit)));
    }

    public void Dispose() => folder.Dispose();
}
