using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine;

/// <summary>Rows of the prefs table read into values, each checked against the type it claims.</summary>
static class PrefRows
{
    /// <summary>The columns <see cref="Value"/> reads, in its order.</summary>
    public const string Columns = "key, type, value, typeof(key), typeof(type), typeof(value)";

    /// <summary>Reads every row in one scan; returns how many rows were of an impossible shape and skipped.</summary>
    public static int ReadAll(SqliteConnection connection, Dictionary<string, PrefValue> into)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT {Columns} FROM prefs";
        using var reader = select.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            if (Value(reader, 0) is { } value) into[reader.GetString(0)] = value;
            else skipped++;
        }
        return skipped;
    }

    /// <summary>The value of the row whose <see cref="Columns"/> start at <paramref name="first"/>; null for a row of an impossible shape.</summary>
    public static PrefValue? Value(SqliteDataReader reader, int first)
    {
        if (reader.GetString(first + 3) != "text" || reader.GetString(first + 4) != "text") return null;
        return (reader.GetString(first + 1), reader.GetString(first + 5)) switch
        {
            ("int", "integer") when reader.GetInt64(first + 2) is >= int.MinValue and <= int.MaxValue => PrefValue.FromInt(reader.GetInt32(first + 2)),
            ("float", "real") => PrefValue.FromFloat((float)reader.GetDouble(first + 2)),
            // SQLite cannot hold a NaN; it is written as NULL.
            ("float", "null") => PrefValue.FromFloat(float.NaN),
            ("string", "text") => PrefValue.FromString(reader.GetString(first + 2)),
            _ => null,
        };
    }
}
