using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>News from a worker thread comes in real time, however fast the frames run (and later on a busy machine).</summary>
public static class WorkerNews
{
    /// <summary>Runs frames, with a short sleep between, until <paramref name="condition"/> holds or <paramref name="realSeconds"/> have passed.</summary>
    public static bool FramesUntil(HeadlessHost host, Func<bool> condition, double realSeconds = 10)
    {
        var limit = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow >= limit) return false;
            host.Frame();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Frames until the run's ad manager has heard its network start.</summary>
    public static void AdNetworkStarted(HeadlessHost host) =>
        Assert.True(FramesUntil(host, static () => Ads.Find() is AdmobAdsManager { isAdmobInitialized: true }), "the ad network never started");
}
