namespace Barnhaul.Engine;

/// <summary>The time of one runtime: scaled and unscaled frame time, fixed steps and totals.</summary>
public sealed class Clock
{
    float timeScale = 1f;
    double fixedAccumulator;

    /// <summary>Longest frame time the game sees; a longer real frame is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled frame time; inside a fixed step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start; inside a fixed step, the fixed-step clock.</summary>
    public float Time => InFixedStep ? (float)FixedTime : (float)ScaledTotal;

    internal double ScaledTotal { get; private set; }
    public double FixedTime { get; private set; }
    public double Realtime { get; private set; }
    public double SceneLoadTime { get; private set; }
    public float TimeSinceLevelLoad => (float)(ScaledTotal - SceneLoadTime);
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Starts a frame whose real length was <paramref name="unscaledSeconds"/>.</summary>
    internal void BeginFrame(double unscaledSeconds)
    {
        FrameCount++;
        Realtime += unscaledSeconds;
        UnscaledDeltaTime = (float)Math.Min(unscaledSeconds, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        ScaledTotal += FrameDeltaTime;
        fixedAccumulator += FrameDeltaTime;
    }

    /// <summary>Takes one owed fixed step, if any.</summary>
    internal bool TryTakeFixedStep()
    {
        if (FixedDeltaTime <= 0f || fixedAccumulator < FixedDeltaTime - 1e-9) return false;
        fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }

    internal void MarkSceneLoaded() => SceneLoadTime = ScaledTotal;
}
