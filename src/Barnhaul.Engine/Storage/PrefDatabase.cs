using System.Globalization;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine;

/// <summary>
/// The SQLite file behind a <see cref="PrefStore"/>: one table of (key, type, value) rows, WAL
/// journal, synchronous FULL, so a committed write survives a crash or power loss.
/// </summary>
internal sealed class PrefDatabase : IDisposable
{
    // STRICT with an ANY column keeps each value's storage class exactly as written.
    const string CreateTable =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, " +
        "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), value ANY) STRICT";

    static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, delete;
    readonly SqliteParameter upsertKey, upsertType, upsertValue, deleteKey;

    PrefDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT OR REPLACE INTO prefs (key, type, value) VALUES ($key, $type, $value)";
        upsertKey = upsert.Parameters.AddWithValue("$key", "");
        upsertType = upsert.Parameters.AddWithValue("$type", "");
        // No declared type: each value binds as what it is (integer, real, text or NULL).
        upsertValue = upsert.Parameters.AddWithValue("$value", DBNull.Value);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        deleteKey = delete.Parameters.AddWithValue("$key", "");
    }

    /// <summary>
    /// Opens or creates the file. Throws <see cref="DamagedStoreException"/> or a
    /// <see cref="SqliteException"/>; <see cref="IsDamage"/> tells the damaged cases apart.
    /// </summary>
    public static PrefDatabase Open(string path, TimeSpan busyTimeout)
    {
        CheckHeader(path);
        var connection = Connect(path, busyTimeout);
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {(int)busyTimeout.TotalMilliseconds}");
            CheckIntegrity(connection);
            // A file that is not ours is judged before anything in it changes.
            bool fresh = IsEmpty(connection);
            if (!fresh) CheckSchema(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            if (fresh)
            {
                CreateSchema(connection);
                CheckSchema(connection);
            }
            ProveWritable(connection);
            return new PrefDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Whether an exception from <see cref="Open"/> or <see cref="Load"/> means the file is damaged
    /// (not a database, corrupt, or not ours) rather than out of reach (busy, read-only, no such folder).</summary>
    public static bool IsDamage(Exception e) =>
        e is DamagedStoreException
        || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>An exception's message in plain words: SQLite's own text without its error number.</summary>
    public static string Reason(Exception e)
    {
        if (e is not SqliteException) return e.Message;
        // "SQLite Error 14: 'unable to open database file'."
        int open = e.Message.IndexOf('\''), close = e.Message.LastIndexOf('\'');
        return close > open + 1 ? e.Message[(open + 1)..close] : e.Message;
    }

    /// <summary>Renames a damaged file to <c>PATH.corrupt-yyyyMMdd-HHmmss</c>, with its journal files; returns the new path.</summary>
    public static string MoveAside(string path)
    {
        // A pooled connection would keep the old file open and be reused for the new one.
        SqliteConnection.ClearAllPools();
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, aside);
        // Left behind, a journal of the damaged file would be replayed into the new one.
        foreach (string suffix in JournalSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    /// <summary>Reads every entry into <paramref name="into"/>; returns how many rows were unreadable and skipped.</summary>
    public int Load(Dictionary<string, PrefValue> into) => ReadRows(connection, into, stopAtDamage: false);

    /// <summary>
    /// Reads what can still be read from a damaged file that was moved aside, through a copy, so
    /// that the file itself stays as it was found. Never throws for a file it cannot read.
    /// </summary>
    /// <param name="aside">The damaged file, where it was moved.</param>
    /// <param name="unreadable">Rows that were there but could not be read with their type.</param>
    public static Dictionary<string, PrefValue> Salvage(string aside, out int unreadable)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        unreadable = 0;
        string copy = aside + ".salvage";
        try
        {
            File.Copy(aside, copy, overwrite: true);
            if (File.Exists(aside + "-wal")) File.Copy(aside + "-wal", copy + "-wal", overwrite: true);
            MendCopy(copy);
            using var connection = Connect(copy, TimeSpan.Zero);
            connection.Open();
            // reads a table whose index points past a cut end of the file
            Execute(connection, "PRAGMA writable_schema = ON");
            unreadable = ReadRows(connection, values, stopAtDamage: true);
        }
        catch (Exception e) when (e is DbException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // nothing (more) to be had from this file
        }
        finally
        {
            TryDelete(copy);
            foreach (string suffix in JournalSuffixes) TryDelete(copy + suffix);
        }
        return values;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static SqliteConnection Connect(string path, TimeSpan busyTimeout) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // The store keeps its one connection for its whole life. A pooled connection would
        // outlive Dispose and could be handed out again for a file that was moved aside.
        Pooling = false,
        DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
    }.ToString());

    // A damaged file can fail part-way through the table; what came before the damage still counts.
    static int ReadRows(SqliteConnection connection, Dictionary<string, PrefValue> into, bool stopAtDamage)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value, typeof(key), typeof(type), typeof(value) FROM prefs";
        int skipped = 0;
        try
        {
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetString(3) != "text" || reader.GetString(4) != "text")
                {
                    skipped++;
                    continue;
                }
                PrefValue? value = (reader.GetString(1), reader.GetString(5)) switch
                {
                    ("int", "integer") when reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue => PrefValue.FromInt(reader.GetInt32(2)),
                    ("float", "real") => PrefValue.FromFloat((float)reader.GetDouble(2)),
                    // SQLite cannot hold a NaN; it is written as NULL.
                    ("float", "null") => PrefValue.FromFloat(float.NaN),
                    ("string", "text") => PrefValue.FromString(reader.GetString(2)),
                    _ => null,
                };
                if (value is { } v) into[reader.GetString(0)] = v;
                else skipped++;
            }
        }
        catch (SqliteException e) when (stopAtDamage && IsDamage(e))
        {
        }
        return skipped;
    }

    /// <summary>
    /// Writes the current state of each key in one transaction: its value from <paramref name="values"/>,
    /// or its removal when it is not there. Returns once the transaction is durable; throws on failure.
    /// </summary>
    public void Save(HashSet<string> keys, Dictionary<string, PrefValue> values)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        foreach (string key in keys)
        {
            if (values.TryGetValue(key, out var value))
            {
                upsertKey.Value = key;
                (upsertType.Value, upsertValue.Value) = value.Type switch
                {
                    PrefType.Int => ("int", (object)value.Int),
                    PrefType.Float => ("float", float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float),
                    _ => ("string", value.String),
                };
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // The file format versions (bytes 18 and 19): 1 rollback journal, 2 WAL. Above 2, SQLite
    // opens the file read-only for good, or not at all.
    const int WriteVersionOffset = 18, ReadVersionOffset = 19;
    static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();

    static byte[]? ReadHeader(string path)
    {
        if (!File.Exists(path)) return null;
        var header = new byte[100];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.AsSpan(0, Magic.Length).SequenceEqual(Magic) ? header : null;
    }

    static bool KnownVersion(byte version) => version is 1 or 2;

    static int PageSize(byte[] header) => header[16] == 0 && header[17] == 1 ? 65536 : header[16] << 8 | header[17];

    static void CheckHeader(string path)
    {
        if (ReadHeader(path) is not { } header) return;
        if (!(KnownVersion(header[WriteVersionOffset]) && KnownVersion(header[ReadVersionOffset])))
            throw new DamagedStoreException($"its header gives file format versions {header[WriteVersionOffset]} and {header[ReadVersionOffset]}, which this game cannot write");
        // SQLite reads the missing end of a page as zeros, so a cut inside a page can change a value unseen.
        int pageSize = PageSize(header);
        if (pageSize > 0 && new FileInfo(path).Length % pageSize != 0)
            throw new DamagedStoreException("it ends inside a page: the file was cut short");
    }

    // The copy loses what a cut left of its last page, and gets format versions SQLite reads.
    static void MendCopy(string path)
    {
        if (ReadHeader(path) is not { } header) return;
        byte mended = File.Exists(path + "-wal") ? (byte)2 : (byte)1;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        int pageSize = PageSize(header);
        if (pageSize > 0) file.SetLength(file.Length / pageSize * pageSize);
        foreach (int offset in new[] { WriteVersionOffset, ReadVersionOffset })
        {
            if (KnownVersion(header[offset])) continue;
            file.Position = offset;
            file.WriteByte(mended);
        }
    }

    // A file that opens can still refuse every write; only a write transaction that commits proves it.
    static void ProveWritable(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        using var write = connection.CreateCommand();
        write.Transaction = transaction;
        write.CommandText = "PRAGMA user_version = 1";
        write.ExecuteNonQuery();
        transaction.Commit();
    }

    static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        // quick_check does not compare indexes with their table: a file cut short can pass it
        // and then miss rows on a delete by key.
        check.CommandText = "PRAGMA integrity_check(1)";
        string result = check.ExecuteScalar() as string ?? "no result";
        if (result != "ok") throw new DamagedStoreException($"integrity check failed: {result.Split('\n')[0]}");
    }

    static bool IsEmpty(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        using var count = connection.CreateCommand();
        count.Transaction = transaction;
        count.CommandText = "SELECT count(*) FROM sqlite_schema";
        return (long)count.ExecuteScalar()! == 0;
    }

    static void CreateSchema(SqliteConnection connection)
    {
        // Immediate, so that of two first starts at once only one creates the table.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (IsEmpty(connection, transaction))
        {
            using var create = connection.CreateCommand();
            create.Transaction = transaction;
            create.CommandText = CreateTable;
            create.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    // Ours is the one STRICT table and its key index, with no trigger or view beside them.
    const string OurObjects = "index sqlite_autoindex_prefs_1 prefs,table prefs prefs";
    const string OurColumns = "key TEXT 1 1,type TEXT 1 0,value ANY 0 0";

    static void CheckSchema(SqliteConnection connection)
    {
        string? objects = Scalar(connection,
            "SELECT group_concat(entry, ',') FROM (SELECT type || ' ' || name || ' ' || tbl_name AS entry FROM sqlite_schema ORDER BY 1)");
        if (objects != OurObjects)
            throw new DamagedStoreException(objects != null && objects.Contains("table prefs prefs", StringComparison.Ordinal)
                ? "it holds more than its table of preferences" : "it holds no table of preferences");
        string? columns = Scalar(connection,
            "SELECT group_concat(name || ' ' || type || ' ' || \"notnull\" || ' ' || pk, ',') FROM (SELECT * FROM pragma_table_info('prefs') ORDER BY cid)");
        if (columns != OurColumns || Scalar(connection, "SELECT strict FROM pragma_table_list('prefs')") != "1")
            throw new DamagedStoreException("its table of preferences lacks its constraints");
    }

    static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
