using System.Diagnostics;

namespace Barnhaul.Bench;

/// <summary>Times from frame start to frame start, counted from a chosen frame on, with the frames over 50 ms.</summary>
sealed class FrameClock
{
    const double SlowMs = 50;

    long start, last;

    public int Frames { get; private set; } = -1;
    public int Slow { get; private set; }

    public void Tick(bool begin)
    {
        long now = Stopwatch.GetTimestamp();
        if (Frames >= 0 && !begin && Stopwatch.GetElapsedTime(last, now).TotalMilliseconds > SlowMs) Slow++;
        last = now;
        if (begin) { start = last; Frames = 0; }
        else if (Frames >= 0) Frames++;
    }

    public double MeanMs => Frames <= 0 ? double.NaN : Stopwatch.GetElapsedTime(start, last).TotalMilliseconds / Frames;
}
