using System.Globalization;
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

    const int SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteIoError = 10, SqliteCorrupt = 11, SqliteFull = 13, SqliteCannotOpen = 14, SqliteNotADatabase = 26;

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
        StoreHeader.Check(path);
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
    /// <param name="e">What went wrong.</param>
    /// <param name="file">The store's file, whose disk is looked at when SQLite reports an I/O error.</param>
    public static string Reason(Exception e, string? file = null)
    {
        switch (e)
        {
            case SqliteException { SqliteErrorCode: SqliteFull }: return "the disk is full";
            // with the last few KB gone SQLite reports a failed write or a failed mapping, not a full disk
            case SqliteException { SqliteErrorCode: SqliteIoError } when file != null && NearlyFull(file): return "the disk is full";
            case SqliteException { SqliteErrorCode: SqliteReadOnly }: return "the file is read-only";
            case SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked }: return "another program holds it locked";
            // a file that is there but cannot be opened: a read-only disk or folder, where its journals cannot be made
            case SqliteException { SqliteErrorCode: SqliteCannotOpen } when file != null && File.Exists(file): return "it cannot be opened for writing";
            case not SqliteException: return e.Message;
        }
        // "SQLite Error 14: 'unable to open database file'."
        int open = e.Message.IndexOf('\''), close = e.Message.LastIndexOf('\'');
        return close > open + 1 ? e.Message[(open + 1)..close] : e.Message;
    }

    static bool NearlyFull(string file)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(file)!).AvailableFreeSpace < 1024 * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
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
        MoveJournals(path, aside);
        return aside;
    }

    /// <summary>Moves the journal files of <paramref name="path"/> to those of <paramref name="to"/>.</summary>
    public static void MoveJournals(string path, string to)
    {
        foreach (string suffix in StorePath.JournalSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, to + suffix, overwrite: true);
    }

    /// <summary>Reads every entry into <paramref name="into"/>; returns how many rows were unreadable and skipped.</summary>
    public int Load(Dictionary<string, PrefValue> into) => PrefRows.ReadAll(connection, into);

    /// <summary>
    /// Reads every entry of a sound file that cannot be written (read-only, locked, on a full disk)
    /// without changing it; returns how many rows were skipped. Throws when it cannot be read either.
    /// </summary>
    public static int ReadOnly(string path, Dictionary<string, PrefValue> into)
    {
        try
        {
            return ReadAll(path, into);
        }
        catch (SqliteException)
        {
            // A write-ahead log needs its index file, which a read-only or full disk cannot make;
            // read as immutable, the file alone is read, as a clean shutdown leaves it.
            into.Clear();
            return ReadAll("file:" + Uri.EscapeDataString(path).Replace("%2F", "/", StringComparison.Ordinal) + "?immutable=1", into);
        }
    }

    static int ReadAll(string dataSource, Dictionary<string, PrefValue> into)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        return PrefRows.ReadAll(connection, into);
    }

    /// <summary>
    /// Creates a new store file at <paramref name="path"/> holding exactly <paramref name="values"/>,
    /// durable and whole in the one file (no write-ahead log left beside it) when this returns.
    /// </summary>
    public static void Build(string path, Dictionary<string, PrefValue> values)
    {
        var connection = Connect(path, TimeSpan.Zero);
        using var database = new PrefDatabase(connection);
        connection.Open();
        // the default rollback journal is gone once the transaction commits
        Execute(connection, "PRAGMA synchronous = FULL");
        CreateSchema(connection);
        database.Save(new HashSet<string>(values.Keys, StringComparer.Ordinal), values);
    }

    internal static SqliteConnection Connect(string path, TimeSpan busyTimeout) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // The store keeps its one connection for its whole life. A pooled connection would
        // outlive Dispose and could be handed out again for a file that was moved aside.
        Pooling = false,
        DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
    }.ToString());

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

    /// <summary>Runs SQL on the store's own connection (tests set per-connection limits this way).</summary>
    internal void Execute(string sql) => Execute(connection, sql);

    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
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
        {
            throw new DamagedStoreException(objects != null && objects.Contains("table prefs prefs", StringComparison.Ordinal)
                ? "it holds more than its table of preferences" : "it holds no table of preferences");
        }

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
