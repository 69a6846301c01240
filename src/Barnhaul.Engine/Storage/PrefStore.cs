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
/// header, its schema with the table's constraints, and a write transaction that commits. A file that
/// fails (garbage, truncated, another schema, a view or trigger, an unknown format version) is
/// repaired: the entries that can still be read from it, each with its type, go into a new file
/// built beside it, which then takes its place, the damaged file kept as <c>NAME.corrupt-yyyyMMdd-HHmmss</c>;
/// at every moment one whole store is in place, and the next open finishes a repair a crash cut short.
/// A file that can be read but not written (read-only, locked, on a full disk) is read, and the run
/// keeps its changes in memory; one that cannot be reached (a folder or a FIFO in the way, a link to
/// nothing) is left untouched and the run starts from defaults. A link is followed to its target. A
/// write that fails while running is logged, keeps its value in memory and is tried again with the
/// next write; <see cref="SaveProblem"/> says why while changes are held back.</para>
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
    string? failure;

    PrefStore(string? path, PrefDatabase? database, Dictionary<string, PrefValue> values, bool read, string? openFailure = null, string? problem = null)
    {
        OpenFailure = openFailure;
        WasRead = read;
        this.path = path;
        this.database = database;
        this.values = values;
        // A file that could not be opened was already reported; its writes fail quietly.
        writesFailing = path != null && database == null;
        failure = problem;
    }

    /// <summary>A store that lives in memory only, for tests and tools; its writes always succeed.</summary>
    public static PrefStore InMemory() => new(null, null, NewMap(), read: false);

    /// <summary>
    /// Opens the store file at <paramref name="path"/>, creating it and its folder when missing.
    /// Never throws for a bad or unreachable file: see the remarks of <see cref="PrefStore"/>.
    /// </summary>
    public static PrefStore Open(string path) => Open(path, BusyTimeout);

    internal static PrefStore Open(string path, TimeSpan busyTimeout)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        path = System.IO.Path.GetFullPath(path);
        string file = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            file = StorePath.Resolve(path, out string? obstacle);
            if (obstacle != null) return Unsaved(path, obstacle, NewMap(), read: false);
            PrefRepair.FinishLeftovers(file);
            return Load(path, file, busyTimeout);
        }
        catch (Exception e) when (PrefDatabase.IsDamage(e))
        {
            return Repair(path, file, busyTimeout, PrefDatabase.Reason(e, file));
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            return Unwritable(path, file, PrefDatabase.Reason(e, file));
        }
    }

    static PrefStore Repair(string path, string file, TimeSpan busyTimeout, string damage)
    {
        var carried = PrefSalvage.Read(file, out int unreadable);
        string left = unreadable > 0 ? $"; {unreadable} unreadable entr{(unreadable == 1 ? "y was" : "ies were")} left behind" : "";
        string aside;
        try
        {
            aside = PrefRepair.Replace(file, carried);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            // the damaged file stays where it is, to be repaired by a later run
            return Unsaved(path, PrefDatabase.Reason(e, file), carried, read: true,
                $"it is damaged ({damage}) and could not be repaired ({PrefDatabase.Reason(e, file)})");
        }
        string note = $"Save store \"{path}\" is damaged ({damage}); moved it to \"{aside}\" and carried over {Entries(carried.Count)} into a new store{left}.";
        Log.Warning(note);
        try
        {
            var store = Load(path, file, busyTimeout);
            store.RepairNote = note;
            return store;
        }
        catch (Exception again) when (IsStoreFailure(again))
        {
            return Unwritable(path, file, PrefDatabase.Reason(again, file));
        }
    }

    // Reads what it can of a file that cannot be written, so that the run plays on from it.
    static PrefStore Unwritable(string path, string file, string reason)
    {
        var values = NewMap();
        bool read = false;
        if (FileKinds.Of(file) == FileKind.Regular)
        {
            try
            {
                ReportSkipped(path, PrefDatabase.ReadOnly(file, values));
                read = true;
            }
            catch (Exception e) when (IsStoreFailure(e))
            {
                values.Clear();
            }
        }
        return Unsaved(path, reason, values, read);
    }

    static string Entries(int count) => count == 1 ? "1 entry" : $"{count} entries";

    static void ReportSkipped(string path, int skipped)
    {
        if (skipped > 0) Log.Warning($"Save store \"{path}\": skipped {skipped} unreadable entr{(skipped == 1 ? "y" : "ies")}.");
    }

    /// <summary>Whether writes reach a file: false for <see cref="InMemory"/>, for a file that could not be opened, and after <see cref="Dispose"/>.</summary>
    public bool IsPersistent => database != null;

    /// <summary>The full path of the store's file; null for a store in memory.</summary>
    public string? FilePath => path;

    /// <summary>Why the file could not be used when it was opened; null for a store that opened (or lives in memory).</summary>
    public string? OpenFailure { get; }

    /// <summary>Whether the entries were read from the file: true for a store that opened, and for one that could be read but not written.</summary>
    public bool WasRead { get; }

    /// <summary>The one-line report of a damaged file that was moved aside on open, with how many entries were carried over; else null.</summary>
    public string? RepairNote { get; private set; }

    /// <summary>Whether changes of this run are held back in memory because the file could not be written.</summary>
    public bool HasUnsavedChanges => unsaved.Count > 0;

    /// <summary>Why progress cannot be saved right now, in a few plain words ("the disk is full"); null while writes reach the file.</summary>
    public string? SaveProblem => writesFailing ? failure : null;

    internal PrefDatabase? Database => database;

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
        if (database == null) ReportFailure(null, failure ?? "the store is closed");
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
            ReportFailure(key, failure ?? "the store is closed");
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
            ReportFailure(key, PrefDatabase.Reason(e, path));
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
        failure = reason;
        if (writesFailing) return;
        writesFailing = true;
        string what = key == null ? "held-back changes" : $"\"{key}\"";
        Log.Error($"Save store \"{path}\" could not save {what} ({reason}); kept in memory, retried with the next write; further failures are not logged until a write succeeds.");
    }

    static PrefStore Load(string path, string file, TimeSpan busyTimeout)
    {
        var database = PrefDatabase.Open(file, busyTimeout);
        try
        {
            var values = NewMap();
            ReportSkipped(path, database.Load(values));
            return new PrefStore(path, database, values, read: true);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <param name="problem">Why nothing can be saved, in a few words.</param>
    /// <param name="why">Why the file cannot be used, when there is more to say.</param>
    static PrefStore Unsaved(string path, string problem, Dictionary<string, PrefValue> values, bool read, string? why = null)
    {
        why ??= problem;
        string start = values.Count == 0 ? "starting from defaults" : $"starting from the {Entries(values.Count)} read from it";
        Log.Error($"Save store \"{path}\" cannot be opened ({why}); {start}, and nothing of this run will be saved.");
        return new PrefStore(path, null, values, read, why, problem);
    }

    static Dictionary<string, PrefValue> NewMap() => new(StringComparer.Ordinal);

    static bool IsStoreFailure(Exception e) =>
        e is DbException or IOException or UnauthorizedAccessException or InvalidOperationException or DamagedStoreException;
}
