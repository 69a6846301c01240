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
}
