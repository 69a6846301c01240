using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>Puts the analytics handler into a headless game and lets its start-up check complete.</summary>
public static class AnalyticsGate
{
    /// <summary>Adds a handler and runs frames until its events open; the check runs on a worker thread, in real time.</summary>
    public static FirebaseHandler Open(HeadlessHost host)
    {
        var handler = Add(host);
        Assert.True(WorkerNews.FramesUntil(host, () => Constants.FirebaseInitilized), "the analytics handler never started");
        return handler;
    }

    public static FirebaseHandler Add(HeadlessHost host)
    {
        host.Runtime.MakeCurrent();
        using (host.Runtime.DeferAwake()) return new GameObject("analytics").AddComponent<FirebaseHandler>();
    }
}
