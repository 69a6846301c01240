using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>The measuring loop the headless benchmarks share.</summary>
static class HostFrames
{
    /// <summary>Runs <paramref name="frames"/> frames and sums them up: frames, mean and p99 ms, bytes allocated per frame.</summary>
    public static string Measure(HeadlessHost host, int frames)
    {
        var stats = new FrameStats(warmupFrames: 0);
        for (int i = 0; i < frames; i++)
        {
            stats.BeginFrame();
            host.Frame();
            stats.EndFrame();
        }
        return stats.Summary();
    }
}
