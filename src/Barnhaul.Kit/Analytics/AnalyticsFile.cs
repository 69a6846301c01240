using System.Text;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// The JSON Lines file the analytics service appends to. Each event is one whole write, flushed at
/// once, so a process killed mid-write can only tear its own last line. The file is rotated when
/// it would pass <see cref="MaxBytes"/>, keeping <see cref="KeptFiles"/> older files (".1" newest).
/// A file that cannot be written (or is a link, which is never followed) drops events and says so
/// once, until a write succeeds again.
/// </summary>
public sealed class AnalyticsFile(string path)
{
    public const long DefaultMaxBytes = 10L * 1024 * 1024;
    public const int KeptFiles = 3;

    readonly Lock gate = new();
    bool failing;

    public string Path { get; } = path;

    public long MaxBytes { get; init; } = DefaultMaxBytes;

    /// <summary>Appends the event; false when it was dropped.</summary>
    public bool Append(AnalyticsEvent e)
    {
        byte[] line = Encoding.UTF8.GetBytes(e.ToJson() + "\n");
        lock (gate)
        {
            try
            {
                var stream = OwnFiles.OpenForAppend(Path);
                try
                {
                    if (stream.Length > 0 && stream.Length + line.Length > MaxBytes)
                    {
                        stream.Dispose();
                        Rotate();
                        stream = OwnFiles.OpenForAppend(Path);
                    }
                    // a line torn by a crash would swallow this one: start on a line of its own
                    bool torn = stream.Length > 0 && !EndsWithNewline(stream);
                    stream.Write(torn ? [(byte)'\n', .. line] : line);
                    stream.Flush();
                }
                finally
                {
                    stream.Dispose();
                }
                failing = false;
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (!failing) Log.Warning($"analytics: events are not saved, \"{Path}\" cannot be written: {ex.Message}");
                failing = true;
                return false;
            }
        }
    }

    /// <summary>The file and its rotated older files, oldest first, that exist.</summary>
    public static IEnumerable<string> Generations(string path)
    {
        for (int i = KeptFiles; i >= 1; i--)
            if (File.Exists(Older(path, i))) yield return Older(path, i);
        if (File.Exists(path)) yield return path;
    }

    /// <summary>Every readable event of the file and its older files, oldest first; <paramref name="unreadable"/> counts the lines skipped.</summary>
    public static List<AnalyticsEvent> ReadAll(string path, out int unreadable)
    {
        var events = new List<AnalyticsEvent>();
        unreadable = 0;
        foreach (var file in Generations(path))
        {
            foreach (var line in File.ReadLines(file))
            {
                if (line.Length == 0) continue;
                if (AnalyticsEvent.TryParse(line, out var e)) events.Add(e);
                else unreadable++;
            }
        }

        return events;
    }

    static string Older(string path, int generation) => $"{path}.{generation}";

    void Rotate()
    {
        File.Delete(Older(Path, KeptFiles));
        for (int i = KeptFiles - 1; i >= 1; i--)
            if (File.Exists(Older(Path, i))) File.Move(Older(Path, i), Older(Path, i + 1));
        File.Move(Path, Older(Path, 1));
    }

    static bool EndsWithNewline(FileStream stream)
    {
        Span<byte> last = stackalloc byte[1];
        return RandomAccess.Read(stream.SafeFileHandle, last, stream.Length - 1) == 1 && last[0] == '\n';
    }
}
