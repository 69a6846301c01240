using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>Collects the error and warning lines logged on the test's own thread (worker threads log too).</summary>
public sealed class ThreadErrorLog : IDisposable
{
    readonly int thread = Environment.CurrentManagedThreadId;
    readonly List<string> errors = new(), warnings = new();

    public ThreadErrorLog() => Log.Written += OnWritten;

    public IReadOnlyList<string> Errors => errors;
    public IReadOnlyList<string> Warnings => warnings;

    void OnWritten(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != thread) return;
        if (level == LogLevel.Error) errors.Add(message);
        else if (level == LogLevel.Warning) warnings.Add(message);
    }

    public void Dispose() => Log.Written -= OnWritten;
}
