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
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The store keeps its one connection for its whole life. A pooled connection would
            // outlive Dispose and could be handed out again for a file that was moved aside.
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        }.ToString());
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
    public int Load(Dictionary<string, PrefValue> into)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value, typeof(value) FROM prefs";
        using var reader = select.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            string key = reader.GetString(0);
            string storage = reader.GetString(3);
            PrefValue? value = (reader.GetString(1), storage) switch
            {
                ("int", "integer") when reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue => PrefValue.FromInt(reader.GetInt32(2)),
                ("float", "real") => PrefValue.FromFloat((float)reader.GetDouble(2)),
                // SQLite cannot hold a NaN; it is written as NULL.
                ("float", "null") => PrefValue.FromFloat(float.NaN),
                ("string", "text") => PrefValue.FromString(reader.GetString(2)),
                _ => null,
            };
            if (value is { } v) into[key] = v;
            else skipped++;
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

    static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check(1)";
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

    static void CheckSchema(SqliteConnection connection)
    {
        using var columns = connection.CreateCommand();
        columns.CommandText = "SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_table_info('prefs') ORDER BY cid)";
        if (columns.ExecuteScalar() as string != "key,type,value")
            throw new DamagedStoreException("it holds no table of preferences");
    }
}
