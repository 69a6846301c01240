using Barnhaul.Engine;

namespace Barnhaul.Kit.Tests.Analytics;

/// <summary>Collects the log lines that mention a text (tests run in parallel and share the log).</summary>
sealed class LogCapture : IDisposable
{
    readonly string filter;
    readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture(string filter)
    {
        this.filter = filter;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    void OnWritten(LogLevel level, string message)
    {
        if (!message.Contains(filter, StringComparison.Ordinal)) return;
        lock (lines) lines.Add((level, message));
    }

    public void Dispose() => Log.Written -= OnWritten;
}
