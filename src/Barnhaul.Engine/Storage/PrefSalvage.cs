using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine;

/// <summary>
/// Reads what can still be read from a damaged store file, through copies, so that the file itself
/// stays as it was found: every row SQLite can read, found by scans that step over bad pages and by
/// the key index, each row read alone by its rowid.
/// </summary>
static class PrefSalvage
{
    /// <summary>Names the copies <c>PATH.salvage…</c>; one left by a killed run is removed on the next start.</summary>
    public const string CopySuffix = ".salvage";

    readonly record struct Row(string? Key, PrefValue? Value);

    /// <summary>The entries that could be read; never throws for a file it cannot read.</summary>
    /// <param name="unreadable">Rows that were there but could not be read with their type, or owed their value to a missing end of the file.</param>
    public static Dictionary<string, PrefValue> Read(string path, out int unreadable)
    {
        var rows = ReadCopy(path, path + CopySuffix, 0x00);
        // A cut inside a page: a row that reads alike whichever bytes fill the missing end owes nothing to them.
        var check = StoreHeader.EndsInsidePage(path) ? ReadCopy(path, path + CopySuffix + "-ff", 0xFF) : null;
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        unreadable = 0;
        var ids = rows.Keys.ToArray();
        // a key written again gets a new rowid, so of two rows with one key the later is the newer
        Array.Sort(ids);
        foreach (long id in ids)
        {
            var row = rows[id];
            bool sure = check == null || (check.TryGetValue(id, out var other) && other == row);
            if (sure && row is { Key: { } key, Value: { } value }) values[key] = value;
            else unreadable++;
        }
        return values;
    }

    static Dictionary<long, Row> ReadCopy(string path, string copy, byte fill)
    {
        var rows = new Dictionary<long, Row>();
        try
        {
            File.Copy(path, copy, overwrite: true);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal", overwrite: true);
            StoreHeader.Mend(copy, fill);
            using var connection = PrefDatabase.Connect(copy, TimeSpan.Zero);
            connection.Open();
            // reads a table whose index points past a cut end of the file
            PrefDatabase.Execute(connection, "PRAGMA writable_schema = ON");
            Recover(connection, rows);
        }
        catch (Exception e) when (IsReadFailure(e) || e is IOException or UnauthorizedAccessException)
        {
            // nothing (more) to be had from this file
        }
        finally
        {
            StorePath.TryDelete(copy);
        }
        return rows;
    }

    static void Recover(SqliteConnection connection, Dictionary<long, Row> rows)
    {
        if (Scan(connection, rows, long.MinValue, descending: false, out long at, out _)) return;
        // from the end down to the first bad page
        Scan(connection, rows, long.MaxValue, descending: true, out long lowest, out int fromEnd);
        if (fromEnd == 0) lowest = long.MaxValue;
        // between: seek ever further past each bad stretch until a scan runs again
        for (int k = 0; k < 63; k++)
        {
            long probe = at + (1L << k);
            if (probe < at || probe >= lowest) break;
            if (Scan(connection, rows, probe - 1, descending: false, out long reached, out int read)) break;
            if (read > 0)
            {
                at = reached;
                k = -1;
            }
        }
        // rows on sound pages that the seeks jumped over are still in the key index
        var indexed = new List<long>();
        IndexScan(connection, indexed, descending: false);
        IndexScan(connection, indexed, descending: true);
        foreach (long id in indexed)
            if (!rows.ContainsKey(id)) ReadOne(connection, rows, id);
        if (rows.Count == 0) ScanWithoutRowids(connection, rows);
    }

    // A view named prefs has no rowids: its rows are taken in the order they come, until one fails.
    static void ScanWithoutRowids(SqliteConnection connection, Dictionary<long, Row> rows)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT 0, {PrefRows.Columns} FROM prefs";
        try
        {
            using var reader = select.ExecuteReader();
            while (reader.Read()) rows[rows.Count + 1] = RowAt(reader);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
        }
    }

    // Rows with rowids above (below, descending) from, until the end or the first one that fails; true when it reached the end.
    static bool Scan(SqliteConnection connection, Dictionary<long, Row> rows, long from, bool descending, out long reached, out int read)
    {
        reached = from;
        read = 0;
        using var select = connection.CreateCommand();
        select.CommandText = descending
            ? $"SELECT rowid, {PrefRows.Columns} FROM prefs WHERE rowid < $from ORDER BY rowid DESC"
            : $"SELECT rowid, {PrefRows.Columns} FROM prefs WHERE rowid > $from ORDER BY rowid";
        select.Parameters.AddWithValue("$from", from);
        try
        {
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                reached = reader.GetInt64(0);
                rows[reached] = RowAt(reader);
                read++;
            }
            return true;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            return false;
        }
    }

    static void IndexScan(SqliteConnection connection, List<long> ids, bool descending)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT rowid FROM prefs INDEXED BY sqlite_autoindex_prefs_1 ORDER BY key{(descending ? " DESC" : "")}";
        try
        {
            using var reader = select.ExecuteReader();
            while (reader.Read()) ids.Add(reader.GetInt64(0));
        }
        catch (Exception e) when (IsReadFailure(e))
        {
        }
    }

    static void ReadOne(SqliteConnection connection, Dictionary<long, Row> rows, long id)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT rowid, {PrefRows.Columns} FROM prefs WHERE rowid = $id";
        select.Parameters.AddWithValue("$id", id);
        try
        {
            using var reader = select.ExecuteReader();
            if (reader.Read()) rows[id] = RowAt(reader);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
        }
    }

    static Row RowAt(SqliteDataReader reader) =>
        new(reader.GetString(4) == "text" ? reader.GetString(1) : null, PrefRows.Value(reader, 1));

    static bool IsReadFailure(Exception e) => e is DbException or InvalidOperationException or InvalidCastException or FormatException;
}
