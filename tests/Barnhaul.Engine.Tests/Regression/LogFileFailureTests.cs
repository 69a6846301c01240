using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class LogFileFailureTests
{
    // A full disk under the log file threw out of Log.Write, which crashed whichever thread was logging
    // (an ad callback on a worker thread takes the whole process down).
    [Fact]
    public async Task A_log_file_on_a_full_disk_neither_throws_nor_stops_the_log()
    {
        if (!File.Exists("/dev/full")) return; // Linux only: a device that is always full
        var seen = new List<string>();
        void Listen(LogLevel level, string message)
        {
            lock (seen) seen.Add(message);
        }
        Log.Written += Listen;
        try
        {
            Log.OpenFile("/dev/full");
            await Task.Run(() => Log.Info("full-disk probe 1"));
            Log.Info("full-disk probe 2");
            lock (seen)
            {
                Assert.Contains("full-disk probe 1", seen);
                Assert.Contains("full-disk probe 2", seen);
            }
        }
        finally
        {
            Log.Written -= Listen;
            Log.CloseFile();
        }
    }

    // A log file the user cannot write threw out of Log.OpenFile and ended the run.
    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_once_and_the_log_goes_on()
    {
        string folder = Directory.CreateTempSubdirectory("barnhaul-log-").FullName;
        var seen = new List<(LogLevel Level, string Message)>();
        void Listen(LogLevel level, string message)
        {
            if (message.Contains(folder, StringComparison.Ordinal) || message.StartsWith("unopened-log probe", StringComparison.Ordinal))
                lock (seen) seen.Add((level, message));
        }
        Log.Written += Listen;
        try
        {
            // a folder where the file should be: refused even to root
            string path = Path.Combine(folder, "barnhaul.log");
            Directory.CreateDirectory(path);
            Assert.False(Log.OpenFile(path));
            Log.Info("unopened-log probe");
            lock (seen)
                Assert.Equal([LogLevel.Warning, LogLevel.Info], seen.Select(l => l.Level));
            Assert.Contains("logging to standard error only", seen[0].Message, StringComparison.Ordinal);
        }
        finally
        {
            Log.Written -= Listen;
            Log.CloseFile();
            Directory.Delete(folder, recursive: true);
        }
    }
}
