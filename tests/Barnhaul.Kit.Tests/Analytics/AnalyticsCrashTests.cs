/*
 * Checks that analytics events survive when the writing process is killed. WriteUntilKilled starts
 * a separate writer process, which prints a number for each event it acknowledges, and kills it
 * after a random delay. The test repeats this on one file, then reads the file back and requires
 * all acknowledged events to be there.
 */
using System.Diagnostics;
using System.Globalization;
using Barnhaul.Engine.Tests.Storage;

namespace Barnhaul.Kit.Tests.Analytics;

public sealed class AnalyticsCrashTests : IDisposable
{
    /// <summary>
    /// Also the upper limit for unreadable lines, as each run ends in one kill.
    /// </summary>
    const int Runs = 6;
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Writers_killed_at_random_moments_leave_every_acknowledged_event_whole_and_readable()
    {
        string path = folder.File("analytics.jsonl");
        // Kept only to be printed on failure, so that the same delays can be tried again.
        int seed = Random.Shared.Next();
        var random = new Random(seed);
        var acknowledged = new List<string>();
        // All runs share one path, so a later writer has to continue a file whose last line may be
        // torn.
        for (int run = 0; run < Runs; run++)
        {
            int[] rounds = WriteUntilKilled(path, "run" + run, random.Next(0, 150));
            // The numbers must run 0, 1, 2 and so on without a gap.
            Assert.Equal(Enumerable.Range(0, rounds.Length), rounds);
            acknowledged.AddRange(rounds.Select(i => $"run{run}_{i}"));
        }

        var events = AnalyticsFile.ReadAll(path, out int unreadable);
        var names = events.Select(e => e.Name).ToHashSet();
        // Checked in one direction only: an event that was stored but killed before its
        // acknowledgement is allowed.
        var lost = acknowledged.Where(n => !names.Contains(n)).ToArray();
        Assert.True(lost.Length == 0, $"seed {seed}: {lost.Length} acknowledged events lost, first {lost.FirstOrDefault()}");
        // a kill can tear only the line being written at that moment
        Assert.True(unreadable <= Runs, $"seed {seed}: {unreadable} unreadable lines after {Runs} kills");
    }

    static int[] WriteUntilKilled(string path, string run, int killAfterMs)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Barnhaul.AnalyticsWriter.dll"));
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(run);
        start.ArgumentList.Add(AnalyticsFile.DefaultMaxBytes.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the analytics writer did not start");
        var output = new MemoryStream();
        var firstLine = new ManualResetEventSlim();
        // Reading on its own thread keeps the writer from blocking on a full pipe while this
        // thread waits. The buffer needs no lock, because it is read only after Join.
        var reader = new Thread(() =>
        {
            var buffer = new byte[4096];
            int n;
            while ((n = process.StandardOutput.BaseStream.Read(buffer)) > 0)
            {
                output.Write(buffer, 0, n);
                if (Array.IndexOf(buffer, (byte)'\n', 0, n) >= 0) firstLine.Set();
            }
        })
        { IsBackground = true };
        reader.Start();
        // The delay counts from the first acknowledgement, so slow process startup does not use it
        // up.
        bool started = firstLine.Wait(TimeSpan.FromSeconds(30));
        if (started) Thread.Sleep(killAfterMs);
        process.Kill();
        process.WaitForExit();
        // The kill closes the pipe, so Read returns 0 and the thread ends with all the output
        // collected.
        reader.Join();
        Assert.True(started, "the writer acknowledged nothing: " + process.StandardError.ReadToEnd());
        string text = System.Text.Encoding.ASCII.GetString(output.ToArray());
        // Drops whatever follows the last newline, since a number cut short would parse as a wrong
        // one: "0\n1\n2" gives 0 and 1. Without a newline, LastIndexOf gives -1 and the result is
        // empty.
        return text[..(text.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>
    /// Prefers the dotnet that runs this test, then DOTNET_HOST_PATH, and last the name alone, left
    /// to the system to find.
    /// </summary>
    static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
