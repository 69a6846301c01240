using System.Data.Common;

namespace Barnhaul.Engine;

/// <summary>
/// The game's save store: case-sensitive string keys to 32-bit integers, floats or strings.
/// A missing key, or a key that holds another type than the one asked for, reads as the default
/// (0, 0.0, "" or the default given). Reads come from memory and never touch the disk; every
/// write changes memory at once and is written through to the file in its own transaction
/// before it returns. Use a store from the game's main thread only.
/// </summary>
/// <remarks>
/// <para>Save data never crashes the game. On open the file is checked whole: its integrity, its
/// schema with the table's constraints, and a write transaction that commits. A file that fails
/// (garbage, truncated, another schema, a view or trigger, an unknown format version) is moved
/// aside as <c>NAME.corrupt-yyyyMMdd-HHmmss</c>, and the entries that can still be read from it,
/// each with its type, are carried over into a new store. A file that cannot be reached (a folder
/// in the way, no permission, locked) is left untouched and the run keeps its values in memory only. A write that fails while running is
/// logged, keeps its value in memory and is tried again with the next write.</para>
/// <para>Several processes may share one file. Each reads the file once, when it opens it, and does
/// not see later writes of the others. A write waits up to five seconds for another process's
/// write to finish; per key the last write wins, and keys written by different processes all survive.</para>
/// </remarks>
public sealed class PrefStore : IDisposable
{
    static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(5);

    readonly Dictionary<string, PrefValue> values;
    // Keys whose current value (or removal) is not yet on disk because a write failed.
    readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    readonly string? path;
    PrefDatabase? database;
    bool writesFailing;

    PrefStore(string? path, PrefDatabase? database, Dictionary<string, PrefValue> values, string? openFailure = null)
    {
        OpenFailure = openFailure;
        this.path = path;
        this.database = database;
        this.values = values;
        // A file that could not be opened was already reported; its writes fail quietly.
        writesFailing = path != null && database == null;
    }

    /// <summary>A store that lives in memory only, for tests and tools; its writes always succeed.</summary>
    public static PrefStore InMemory() => new(null, null, NewMap());

    /// <summary>
    /// Opens the store file at <paramref name="path"/>, creating it and its folder when missing.
    /// Never throws for a bad or unreachable file: see the remarks of <see cref="PrefStore"/>.
    /// </summary>
    public static PrefStore Open(string path) => Open(path, BusyTimeout);

    internal static PrefStore Open(string path, TimeSpan busyTimeout)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        path = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            return Load(path, busyTimeout);
        }
        catch (Exception e) when (PrefDatabase.IsDamage(e))
        {
            string aside;
            try
            {
                aside = PrefDatabase.MoveAside(path);
            }
            catch (Exception moveError) when (IsStoreFailure(moveError))
            {
                return Unsaved(path, $"it is damaged ({PrefDatabase.Reason(e)}) and could not be moved aside ({moveError.Message})", NewMap());
            }
            var carried = PrefDatabase.Salvage(aside, out int unreadable);
            string left = unreadable > 0 ? $"; {unreadable} unreadable entr{(unreadable == 1 ? "y was" : "ies were")} left behind" : "";
            PrefStore store;
            try
            {
                store = Load(path, busyTimeout);
            }
            catch (Exception again) when (IsStoreFailure(again))
            {
                Log.Warning($"Save store \"{path}\" is damaged ({PrefDatabase.Reason(e)}); moved it to \"{aside}\" and read {Entries(carried.Count)} from it{left}.");
                return Unsaved(path, PrefDatabase.Reason(again), carried);
            }
            store.CarryOver(carried);
            Log.Warning($"Save store \"{path}\" is damaged ({PrefDatabase.Reason(e)}); moved it to \"{aside}\" and carried over {Entries(carried.Count)} into a new store{left}.");
            return store;
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            return Unsaved(path, Directory.Exists(path) ? "a folder of that name is in the way" : PrefDatabase.Reason(e), NewMap());
        }
    }

    static string Entries(int count) => count == 1 ? "1 entry" : $"{count} entries";

    // Written in one transaction; a failure holds them back like any failed write.
    void CarryOver(Dictionary<string, PrefValue> carried)
    {
        foreach (var (key, value) in carried)
        {
            values[key] = value;
            unsaved.Add(key);
        }
        if (unsaved.Count > 0) TrySave();
    }

    /// <summary>Whether writes reach a file: false for <see cref="InMemory"/>, for a file that could not be opened, and after <see cref="Dispose"/>.</summary>
    public bool IsPersistent => database != null;

    /// <summary>The full path of the store's file; null for a store in memory.</summary>
    public string? FilePath => path;

    /// <summary>Why the file could not be used when it was opened; null for a store that opened (or lives in memory).</summary>
    public string? OpenFailure { get; }

    /// <summary>The number of keys.</summary>
    public int Count => values.Count;

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? v.Int : defaultValue;

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? v.Float : defaultValue;

    /// <summary>The stored string, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == PrefType.String ? v.String : defaultValue;

    /// <summary>Whether the key holds a value of any type.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The key's value and type; false when the key is missing.</summary>
    public bool TryGet(string key, out PrefValue value) => values.TryGetValue(key, out value);

    /// <summary>A snapshot of every key with its value, in ordinal order of the keys.</summary>
    public PrefEntry[] GetEntries()
    {
        var entries = new PrefEntry[values.Count];
        int i = 0;
        foreach (var (key, value) in values) entries[i++] = new PrefEntry(key, value);
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>Stores an integer (replacing a value of any type).</summary>
    public void SetInt(string key, int value) => Write(key, PrefValue.FromInt(value));

    /// <summary>Stores a float (replacing a value of any type).</summary>
    public void SetFloat(string key, float value) => Write(key, PrefValue.FromFloat(value));

    /// <summary>Stores a string (replacing a value of any type).</summary>
    public void SetString(string key, string value) => Write(key, PrefValue.FromString(value));

    /// <summary>Removes the key; nothing happens when it is missing.</summary>
    public void DeleteKey(string key) => TryDeleteKey(key);

    /// <summary>Stores an integer; false when it could not be written to the file (it is kept in memory).</summary>
    public bool TrySetInt(string key, int value) => Write(key, PrefValue.FromInt(value));

    /// <summary>Stores a float; false when it could not be written to the file (it is kept in memory).</summary>
    public bool TrySetFloat(string key, float value) => Write(key, PrefValue.FromFloat(value));

    /// <summary>Stores a string; false when it could not be written to the file (it is kept in memory).</summary>
    public bool TrySetString(string key, string value) => Write(key, PrefValue.FromString(value));

    /// <summary>
    /// Stores several values in one transaction: every one reaches the file, or none does and
    /// (false) the store is as it was before, in memory too.
    /// </summary>
    public bool TrySetAll(IReadOnlyList<PrefEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var before = new List<(string Key, PrefValue? Value, bool Unsaved)>(entries.Count);
        foreach (var (key, value) in entries)
        {
            ArgumentNullException.ThrowIfNull(key);
            before.Add((key, values.TryGetValue(key, out var old) ? old : null, unsaved.Contains(key)));
            values[key] = value;
            if (path != null) unsaved.Add(key);
        }
        if (path == null) return true;
        if (database == null) ReportFailure(null, "the store is closed");
        else if (TrySave()) return true;
        // undone last to first, so that a key given twice gets its first old value back
        for (int i = before.Count - 1; i >= 0; i--)
        {
            var (key, old, wasUnsaved) = before[i];
            if (old is { } v) values[key] = v;
            else values.Remove(key);
            if (!wasUnsaved) unsaved.Remove(key);
        }
        return false;
    }

    /// <summary>Removes the key; false when the removal could not be written to the file (it is removed from memory).</summary>
    public bool TryDeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        values.Remove(key);
        return Persist(key);
    }

    /// <summary>Writes what earlier failed writes held back, then closes the file. Reads still work; writes then fail.</summary>
    public void Dispose()
    {
        if (database == null) return;
        if (unsaved.Count > 0) TrySave();
        database.Dispose();
        database = null;
    }

    bool Write(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        return Persist(key);
    }

    bool Persist(string key)
    {
        if (path == null) return true;
        unsaved.Add(key);
        if (database == null)
        {
            ReportFailure(key, "the store is closed");
            return false;
        }
        return TrySave(key);
    }

    bool TrySave(string? key = null)
    {
        try
        {
            database!.Save(unsaved, values);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            ReportFailure(key, PrefDatabase.Reason(e));
            return false;
        }
        if (writesFailing)
        {
            writesFailing = false;
            Log.Info($"Save store \"{path}\" is writable again; saved {unsaved.Count} held-back change(s).");
        }
        unsaved.Clear();
        return true;
    }

    void ReportFailure(string? key, string reason)
    {
        if (writesFailing) return;
        writesFailing = true;
        string what = key == null ? "held-back changes" : $"\"{key}\"";
        Log.Error($"Save store \"{path}\" could not save {what} ({reason}); kept in memory, retried with the next write; further failures are not logged until a write succeeds.");
    }

    static PrefStore Load(string path, TimeSpan busyTimeout)
    {
        var database = PrefDatabase.Open(path, busyTimeout);
        try
        {
            var values = NewMap();
            int skipped = database.Load(values);
            if (skipped > 0) Log.Warning($"Save store \"{path}\": skipped {skipped} unreadable entr{(skipped == 1 ? "y" : "ies")}.");
            return new PrefStore(path, database, values);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    static PrefStore Unsaved(string path, string reason, Dictionary<string, PrefValue> values)
    {
        string start = values.Count == 0 ? "starting from defaults" : $"starting from the {Entries(values.Count)} read from it";
        Log.Error($"Save store \"{path}\" cannot be opened ({reason}); {start}, and nothing of this run will be saved.");
        return new PrefStore(path, null, values, reason);
    }

    static Dictionary<string, PrefValue> NewMap() => new(StringComparer.Ordinal);

    static bool IsStoreFailure(Exception e) =>
        e is DbException or IOException or UnauthorizedAccessException or InvalidOperationException or DamagedStoreException;
}
