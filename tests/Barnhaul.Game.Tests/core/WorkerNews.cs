using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>News from a worker thread comes in real time, however fast the frames run (and later on a busy machine).</summary>
public static class WorkerNews
{
    /// <summary>
    /// Runs frames at the pace of real time until <paramref name="condition"/> holds or
    /// <paramref name="realSeconds"/> have passed: a worker that a busy machine holds back then costs
    /// the game no more of its own time than it would a player (a splash's countdown does not run out
    /// in a few real milliseconds while the news is on its way).
    /// </summary>
    public static bool FramesUntil(HeadlessHost host, Func<bool> condition, double realSeconds = 10)
    {
        var limit = DateTime.UtcNow.AddSeconds(realSeconds);
        var pace = TimeSpan.FromSeconds(host.FrameSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow >= limit) return false;
            host.Frame();
            Thread.Sleep(pace);
        }
        return true;
    }

    /// <summary>Frames until the run's ad manager has heard its network start.</summary>
    public static void AdNetworkStarted(HeadlessHost host) =>
        Assert.True(FramesUntil(host, static () => Ads.Find() is AdmobAdsManager { isAdmobInitialized: true }), "the ad network never started");
}
