using System.Diagnostics;
using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>
/// The measuring loop of the headless bot benchmarks: frames from the start of a level to the bot's
/// end, the bytes allocated in a steady phase, and game time against wall time.
/// </summary>
static class BotRun
{
    /// <summary>A level runs ten minutes of game time at most.</summary>
    const int FrameLimit = 60 * 600;

    /// <summary>Plays until <paramref name="finished"/>; a frame counts as steady when <paramref name="steady"/> holds for its index before and after it.</summary>
    public static void Measure(HeadlessHost host, string label, string steadyLabel, Func<bool> finished, Func<long, bool> steady, Func<string> report)
    {
        var stats = new FrameStats(warmupFrames: 0);
        var wall = Stopwatch.StartNew();
        long frames = 0, steadyFrames = 0, steadyBytes = 0;
        while (!finished() && frames < FrameLimit)
        {
            bool wasSteady = steady(frames);
            long before = GC.GetAllocatedBytesForCurrentThread();
            stats.BeginFrame();
            host.Frame();
            stats.EndFrame();
            if (wasSteady && steady(frames))
            {
                steadyFrames++;
                steadyBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            frames++;
        }
        double game = frames * host.FrameSeconds;
        Console.WriteLine($"{label} headless, {report()}: {stats.Summary()}");
        Console.WriteLine($"{label} headless, {steadyLabel}: {steadyFrames} frames, {(double)steadyBytes / Math.Max(1, steadyFrames):0} bytes allocated per frame");
        Console.WriteLine($"{label} headless: {game:0} s of game time in {wall.Elapsed.TotalSeconds:0.00} s, {game / wall.Elapsed.TotalSeconds:0}x real time");
    }
}
