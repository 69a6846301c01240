using System.Runtime.CompilerServices;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Stand-in for the analytics SDK: an asynchronous start-up check and a log-event call that
/// appends each event, with the UTC time and the run's id, as one JSON line to the events file.
/// Events are fire-and-forget: a file that cannot be written drops them and never stops the game.
/// Each runtime is one run with its own id, settings and recent events.
/// </summary>
public static class AnalyticsService
{
    sealed class State
    {
        public readonly string RunId = Guid.NewGuid().ToString("N");
        public readonly Lock Gate = new();
        public readonly Queue<string> Recent = new();
        public AnalyticsFile? File = DefaultFile;
        public DependencyStatus CheckResult = DependencyStatus.Available;
        public bool CollectionEnabled;
    }

    const int RecentKept = 256;

    static readonly ConditionalWeakTable<Runtime, State> States = new();
    static AnalyticsFile? DefaultFile;

    static State Current => States.GetOrCreateValue(Runtime.Current);

    /// <summary>The events file of every runtime created from now on (the command line points it into the data folder); null keeps events in memory.</summary>
    public static string? EventsPath
    {
        get => DefaultFile?.Path;
        set => DefaultFile = value == null ? null : new AnalyticsFile(value);
    }

    /// <summary>Points the running game's events at another file, or at none.</summary>
    public static void WriteTo(AnalyticsFile? file) => Current.File = file;

    /// <summary>The running game's id, written with each of its events.</summary>
    public static string RunId => Current.RunId;

    /// <summary>What the running game's start-up check reports (a setting for tests).</summary>
    public static DependencyStatus CheckResult
    {
        get => Current.CheckResult;
        set => Current.CheckResult = value;
    }

    public static bool CollectionEnabled => Current.CollectionEnabled;

    /// <summary>The running game's latest events, oldest first.</summary>
    public static IReadOnlyList<string> Recent
    {
        get
        {
            var s = Current;
            lock (s.Gate) return s.Recent.ToArray();
        }
    }

    public static void ClearRecent()
    {
        var s = Current;
        lock (s.Gate) s.Recent.Clear();
    }

    /// <summary>Checks the service's dependencies off the main thread; the task may complete on any thread.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var result = Current.CheckResult;
        return Task.Run(() => result);
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled) => Current.CollectionEnabled = enabled;

    /// <summary>Logs a named event.</summary>
    public static void LogEvent(string name)
    {
        var s = Current;
        lock (s.Gate)
        {
            s.Recent.Enqueue(name);
            if (s.Recent.Count > RecentKept) s.Recent.Dequeue();
        }
        s.File?.Append(new AnalyticsEvent(Runtime.Current.WallClock.GetUtcNow().UtcDateTime, name, s.RunId));
    }
}
