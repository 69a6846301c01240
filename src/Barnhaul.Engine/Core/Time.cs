/*
 * Forwards to the clock of the current runtime, looked up on each access, and throws when no
 * runtime is bound.
 */
namespace Barnhaul.Engine;

/// <summary>Time of the running game (see <see cref="Clock"/>).</summary>
public static class Time
{
    static Clock C => Runtime.Current.Clock;

    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    public static float TimeSinceStart => C.Time;
    /// <summary>
    /// The cast to float gets coarser as the run grows: just past 16384 seconds, neighbouring
    /// values lie about 2 ms apart.
    /// </summary>
    public static float RealtimeSinceStartup => (float)C.Realtime;
    public static float TimeSinceLevelLoad => C.TimeSinceLevelLoad;
    public static int FrameCount => C.FrameCount;
}
