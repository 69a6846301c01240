using System.Diagnostics;
using System.Globalization;

namespace Barnhaul.Engine;

/// <summary>
/// Frame cost measured around each frame: count, mean and 99th-percentile milliseconds, and
/// managed bytes allocated per frame after a warm-up.
/// </summary>
public sealed class FrameStats
{
    readonly int warmup;
    float[] ms = new float[1 << 14];
    int count;
    long frameStart, allocStart;

    public FrameStats(int warmupFrames = 60) => warmup = warmupFrames;

    public int Frames => count;

    public void BeginFrame()
    {
        if (count == warmup) allocStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        var elapsed = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        if (count == ms.Length) Array.Resize(ref ms, ms.Length * 2);
        ms[count++] = (float)elapsed;
    }

    public double MeanMs
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < count; i++) sum += ms[i];
            return count == 0 ? 0 : sum / count;
        }
    }

    public double Percentile99Ms
    {
        get
        {
            if (count == 0) return 0;
            var sorted = ms.AsSpan(0, count).ToArray();
            Array.Sort(sorted);
            return sorted[Math.Min(count - 1, (int)Math.Ceiling(count * 0.99) - 1)];
        }
    }

    /// <summary>Bytes allocated per frame on this thread since the warm-up ended.</summary>
    public double BytesPerFrame
    {
        get
        {
            int steady = count - warmup;
            return steady <= 0 ? 0 : (double)(GC.GetAllocatedBytesForCurrentThread() - allocStart) / steady;
        }
    }

    /// <summary>The one line printed by --stats.</summary>
    public string Summary()
    {
        double bytes = BytesPerFrame; // first, before the percentile's own allocation
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={count} mean_ms={MeanMs:0.000} p99_ms={Percentile99Ms:0.000} alloc_bytes_per_frame={bytes:0}");
    }
}
