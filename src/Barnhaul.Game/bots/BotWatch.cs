using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// What every bot keeps the same way: a headway watch that gives up when the bot has made no
/// headway for a while, its end (one report, logged once) and the quit that follows a watched run.
/// </summary>
public sealed class BotWatch(string bot, float stuckSeconds)
{
    float best = float.NegativeInfinity, bestAt, endedAt = float.NaN;

    /// <summary>How the bot ended, as its caller reports it; empty while it plays.</summary>
    public string Ending { get; private set; } = "";

    /// <summary>Real seconds since the end.</summary>
    public float SinceEnd => Time.RealtimeSinceStartup - endedAt;

    /// <summary>Why a stuck bot gave up, before what it was doing.</summary>
    public string StuckWhy => $"no headway for {stuckSeconds:0} s";

    /// <summary>A fresh watch: the next headway counts as the best so far.</summary>
    public void Reset()
    {
        best = float.NegativeInfinity;
        bestAt = Time.TimeSinceStart;
    }

    /// <summary>Whether <paramref name="headway"/> has not risen by <paramref name="step"/> within the stuck time.</summary>
    public bool Stuck(float headway, float step)
    {
        if (headway >= best + step || float.IsNegativeInfinity(best))
        {
            best = headway;
            bestAt = Time.TimeSinceStart;
            return false;
        }
        return Time.TimeSinceStart - bestAt > stuckSeconds;
    }

    /// <summary>A step of the bot, for the log.</summary>
    public void Say(string doing) => Log.Info($"{bot}: {doing}");

    public void End(string ending)
    {
        endedAt = Time.RealtimeSinceStartup;
        Ending = ending;
        Say(ending);
    }

    /// <summary>Quits the application once <paramref name="quitAfter"/> real seconds have passed since the end; negative never.</summary>
    public void QuitWhenDue(float quitAfter)
    {
        if (quitAfter >= 0f && SinceEnd >= quitAfter) Application.Quit();
    }
}
