using Barnhaul.Engine;

namespace Barnhaul;

/// <summary>Plays with no window at a fixed frame time until a limit or a quit request.</summary>
static class HeadlessRun
{
    public static int Run(RunOptions o)
    {
        using var host = new HeadlessHost(o.Scenes, o.Store, bindToProcess: true);
        o.Configure?.Invoke(host.Runtime);
        host.Start(o.FirstScene);
        long limit = o.Frames ?? (o.Seconds is { } s ? host.FramesFor(s) : long.MaxValue);
        var stats = new FrameStats(warmupFrames: (int)Math.Min(60, limit / 4));
        for (long i = 0; i < limit && !host.Runtime.QuitRequested; i++)
        {
            stats.BeginFrame();
            host.Frame();
            stats.EndFrame();
        }
        if (o.Stats) Console.WriteLine(stats.Summary());
        return 0;
    }
}
