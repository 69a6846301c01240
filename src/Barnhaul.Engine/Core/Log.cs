namespace Barnhaul.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log. Lines go to standard error and, once <see cref="OpenFile"/> has been called,
/// to a file. Safe to call from any thread (ad callbacks arrive on worker threads).
/// </summary>
public static class Log
{
    static readonly Lock Gate = new();
    static StreamWriter? file;
    static bool toStandardError = true;
    static LogLevel standardErrorLevel = LogLevel.Info;

    /// <summary>Raised for every line written; tests and the ads overlay listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether lines are echoed to standard error (tests turn it off to keep output clean).</summary>
    public static bool ToStandardError
    {
        get { lock (Gate) return toStandardError; }
        set { lock (Gate) toStandardError = value; }
    }

    /// <summary>
    /// The least severe line echoed to standard error while a log file is open; with no file open
    /// every line is, so that none is lost.
    /// </summary>
    public static LogLevel StandardErrorLevel
    {
        get { lock (Gate) return standardErrorLevel; }
        set { lock (Gate) standardErrorLevel = value; }
    }

    /// <summary>
    /// Appends every following line to <paramref name="path"/>. A file that cannot be opened is said
    /// once on standard error and the log goes on there only; returns whether the file is open.
    /// </summary>
    public static bool OpenFile(string path)
    {
        string? failure = null;
        lock (Gate)
        {
            DropFile();
            try
            {
                // never through a link: in a shared folder another user could point it at any file
                file = new StreamWriter(OwnFiles.OpenForAppend(path)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = $"the log file \"{path}\" cannot be written ({e.Message}); logging to standard error only";
                Console.Error.WriteLine("warning: " + failure);
            }
        }
        if (failure != null) Written?.Invoke(LogLevel.Warning, failure);
        return failure == null;
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (Gate) DropFile();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    // Caller holds the gate. Disposing flushes, which fails again on the disk that failed the write.
    static void DropFile()
    {
        var old = file;
        file = null;
        try { old?.Dispose(); }
        catch (IOException) { }
    }

    public static void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        lock (Gate)
        {
            if (file != null)
            {
                try
                {
                    file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{message}");
                }
                catch (IOException e)
                {
                    // a full disk or a lost file must not take down whichever thread was logging
                    DropFile();
                    if (toStandardError) Console.Error.WriteLine($"warning: the log file could not be written ({e.Message}); logging to standard error only");
                }
            }
            if (toStandardError && (file == null || level >= standardErrorLevel))
                Console.Error.WriteLine(prefix + message);
        }
        Written?.Invoke(level, message);
    }
}
