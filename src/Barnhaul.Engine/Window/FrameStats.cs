using System.Globalization;

namespace Barnhaul.Engine;

/// <summary>
/// Frame-time and allocation figures of a run: frames, mean and 99th-percentile milliseconds,
/// and bytes allocated per frame after a warm-up. Recording allocates nothing.
/// </summary>
public sealed class FrameStats
{
    const int WarmUpFrames = 30;
    readonly float[] millis;
    int recorded;
    long allocatedAtWarmUp;

    public FrameStats(int capacity = 1 << 16) => millis = new float[Math.Max(1, capacity)];

    public int Frames { get; private set; }

    /// <summary>Records one frame that took <paramref name="milliseconds"/>.</summary>
    public void Record(double milliseconds)
    {
        Frames++;
        if (recorded < millis.Length) millis[recorded++] = (float)milliseconds;
        if (Frames == WarmUpFrames) allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
    }

    public double MeanMilliseconds
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < recorded; i++) sum += millis[i];
            return recorded == 0 ? 0 : sum / recorded;
        }
    }

    public double Percentile99Milliseconds
    {
        get
        {
            if (recorded == 0) return 0;
            var sorted = millis.AsSpan(0, recorded).ToArray();
            Array.Sort(sorted);
            return sorted[Math.Min(recorded - 1, (int)Math.Ceiling(recorded * 0.99) - 1)];
        }
    }

    /// <summary>Bytes allocated on this thread per frame since the warm-up (0 for short runs).</summary>
    public double BytesPerFrame =>
        Frames <= WarmUpFrames ? 0 : (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp) / (Frames - WarmUpFrames);

    /// <summary>The one-line summary printed by --stats.</summary>
    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "frames {0}, mean {1:0.00} ms, p99 {2:0.00} ms, {3:0} bytes allocated per frame",
        Frames, MeanMilliseconds, Percentile99Milliseconds, BytesPerFrame);
}
