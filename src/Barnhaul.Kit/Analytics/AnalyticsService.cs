using System.Text.Json;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Result of the service's start-up check.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableOther }

/// <summary>
/// Stand-in for the analytics SDK: an asynchronous start-up check and a log-event call that appends
/// each event as one JSON line to a file in the data folder. Events are fire-and-forget.
/// </summary>
public static class AnalyticsService
{
    static readonly Lock Gate = new();
    static string? path;
    static readonly List<string> recent = new();

    /// <summary>Where events are appended; null keeps them in memory only (tests).</summary>
    public static string? EventsPath
    {
        get { lock (Gate) return path; }
        set { lock (Gate) path = value; }
    }

    /// <summary>What the start-up check reports (a setting for tests and offline runs).</summary>
    public static DependencyStatus CheckResult { get; set; } = DependencyStatus.Available;

    public static bool CollectionEnabled { get; private set; }

    /// <summary>The most recent events of this process, oldest first (kept for tests and the log).</summary>
    public static IReadOnlyList<string> Recent
    {
        get { lock (Gate) return recent.ToArray(); }
    }

    public static void ClearRecent()
    {
        lock (Gate) recent.Clear();
    }

    /// <summary>Checks the service's dependencies off the main thread.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => CheckResult);

    public static void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    /// <summary>Logs a named event.</summary>
    public static void LogEvent(string name)
    {
        string line = JsonSerializer.Serialize(new Event(name, DateTime.UtcNow.ToString("O")), EventJson.Default.Event);
        lock (Gate)
        {
            recent.Add(name);
            if (recent.Count > 256) recent.RemoveAt(0);
            if (path == null) return;
            try { File.AppendAllText(path, line + "\n"); }
            catch (IOException e) { Log.Warning($"analytics: could not write {path}: {e.Message}"); }
            catch (UnauthorizedAccessException e) { Log.Warning($"analytics: could not write {path}: {e.Message}"); }
        }
    }

    internal sealed record Event(string name, string time);
}

[System.Text.Json.Serialization.JsonSerializable(typeof(AnalyticsService.Event))]
internal sealed partial class EventJson : System.Text.Json.Serialization.JsonSerializerContext;
