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

    // A damaged page can give one rowid to two rows, so rows are kept as found, not by rowid.
    sealed class Found
    {
        public readonly HashSet<(long Id, Row Row)> Rows = [];
        public readonly HashSet<long> Ids = [];

        public void Add(long id, Row row)
        {
            Rows.Add((id, row));
            Ids.Add(id);
        }
    }

    /// <summary>The entries that could be read; never throws for a file it cannot read.</summary>
    /// <param name="unreadable">Rows that were there but could not be read with their type, or owed their value to a missing end of the file.</param>
    public static Dictionary<string, PrefValue> Read(string path, out int unreadable)
    {
        var found = ReadCopy(path, path + CopySuffix, 0x00).Rows.ToArray();
        // A cut inside a page: a row that reads alike whichever bytes fill the missing end owes nothing to them.
        var check = StoreHeader.EndsInsidePage(path) ? ReadCopy(path, path + CopySuffix + "-ff", 0xFF).Rows : null;
        // a key written again gets a new rowid, so of two rows with one key the later is the newer
        Array.Sort(found, static (a, b) => a.Id.CompareTo(b.Id));
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        unreadable = 0;
        foreach (var row in found)
        {
            if (row.Row is { Key: { } key, Value: { } value } && (check == null || check.Contains(row))) values[key] = value;
            else unreadable++;
        }
        return values;
    }

    static Found ReadCopy(string path, string copy, byte fill)
    {
        var found = new Found();
        try
        {
            File.Copy(path, copy, overwrite: true);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal", overwrite: true);
            StoreHeader.Mend(copy, fill);
            using var connection = PrefDatabase.Connect(copy, TimeSpan.Zero);
            connection.Open();
            // reads a table whose index points past a cut end of the file
            PrefDatabase.Execute(connection, "PRAGMA writable_schema = ON");
            Recover(connection, found);
        }
        catch (Exception e) when (IsReadFailure(e) || e is IOException or UnauthorizedAccessException)
        {
            // nothing (more) to be had from this file
        }
        finally
        {
            StorePath.TryDelete(copy);
        }
        return found;
    }

    static void Recover(SqliteConnection connection, Found found)
    {
        if (Scan(connection, found, long.MinValue, descending: false, out long at, out _)) return;
        // from the end down to the first bad page
        Scan(connection, found, long.MaxValue, descending: true, out long lowest, out int fromEnd);
        if (fromEnd == 0) lowest = long.MaxValue;
        // between: seek ever further past each bad stretch until a scan runs again
        for (int k = 0; k < 63; k++)
        {
            long probe = at + (1L << k);
            if (probe < at || probe >= lowest) break;
            if (Scan(connection, found, probe - 1, descending: false, out long reached, out int read)) break;
            // a damaged page can send a scan back to rows already passed
            if (read > 0 && reached > at)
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
            if (!found.Ids.Contains(id)) ReadOne(connection, found, id);
        if (found.Rows.Count == 0) ScanWithoutRowids(connection, found);
    }

    // Rows with rowids above (below, descending) from, until the end or the first one that fails; true when it
    // reached the end. reached is the furthest rowid read.
    static bool Scan(SqliteConnection connection, Found found, long from, bool descending, out long reached, out int read)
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
                long id = reader.GetInt64(0);
                found.Add(id, RowAt(reader));
                reached = descending ? Math.Min(reached, id) : Math.Max(reached, id);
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

    static void ReadOne(SqliteConnection connection, Found found, long id)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT rowid, {PrefRows.Columns} FROM prefs WHERE rowid = $id";
        select.Parameters.AddWithValue("$id", id);
        try
        {
            using var reader = select.ExecuteReader();
            if (reader.Read()) found.Add(id, RowAt(reader));
        }
        catch (Exception e) when (IsReadFailure(e))
        {
        }
    }

    // A view named prefs has no rowids: its rows are taken in the order they come, until one fails.
    static void ScanWithoutRowids(SqliteConnection connection, Found found)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT 0, {PrefRows.Columns} FROM prefs";
        try
        {
            using var reader = select.ExecuteReader();
            for (long id = 1; reader.Read(); id++) found.Add(id, RowAt(reader));
        }
        catch (Exception e) when (IsReadFailure(e))
        {
        }
    }

    static Row RowAt(SqliteDataReader reader) =>
        new(reader.GetString(4) == "text" ? reader.GetString(1) : null, PrefRows.Value(reader, 1));

    static bool IsReadFailure(Exception e) => e is DbException or InvalidOperationException or InvalidCastException or FormatException;
}
