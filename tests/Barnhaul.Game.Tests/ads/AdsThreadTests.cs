/*
 * Checks that callbacks raised on another thread change the game only at the next frame. OnWorker
 * returns when the callback has finished, so a test can look at the unchanged state, run a frame
 * and look again.
 */
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class AdsThreadTests : IDisposable
{
    readonly AdsFixture ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>Runs <paramref name="action"/> on a thread of its own, as an SDK's callback would arrive.</summary>
    static void OnWorker(Action action)
    {
        // An exception left unhandled on the worker would end the process. It is kept, then thrown
        // again on the test's thread with its stack trace, where an assertion can catch it.
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try { action(); }
            catch (Exception e) { failure = e; }
        });
        worker.Start();
        worker.Join();
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    [Fact]
    public void A_callback_from_a_worker_thread_reaches_the_game_at_the_next_frame_on_the_main_thread()
    {
        ads.Started();
        ads.Manager.LoadInterstitial();
        var high = ads.Sdk.Ad(ads.Units.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM);
        OnWorker(high.RaiseLoaded);

        Assert.Equal(AdLoadingStatus.Loading, MediationHandler.iAdStatus); // nothing yet: the game waits for its frame
        ads.Host.Frame();
        Assert.Equal(AdLoadingStatus.Loaded, MediationHandler.iAdStatus);
        // The fixture keeps only lines logged on the thread that created it, so finding this one
        // proves where the handler ran.
        Assert.Contains("KX >> Admob:iad:Loaded_H_Ecpm", ads.Lines); // logged on the test's (main) thread
    }

    [Fact]
    public void Start_up_news_from_a_worker_thread_is_handed_over_too()
    {
        ads.Create();
        OnWorker(() => ads.Sdk.InitCompletion!([new AdapterStatus("HouseAds.MobileAdsAdapter", AdapterState.Ready, "Ready")]));
        Assert.False(ads.Manager.isAdmobInitialized);
        ads.Host.Frame();
        Assert.True(ads.Manager.isAdmobInitialized);
    }

    [Fact]
    public void A_reaction_reached_off_the_main_thread_is_refused_before_it_touches_the_game()
    {
        ads.Started();
        ads.Manager.LoadInterstitial();
        // Calls the waterfall directly, without the queue that normally carries a callback to the
        // main thread.
        var error = Assert.ThrowsAny<InvalidOperationException>(() =>
            OnWorker(() => ads.Manager.Interstitials.Waterfall.Loaded(AdTier.High)));
        Assert.Contains("not on the main thread", error.Message);
        Assert.Equal(AdLoadingStatus.Loading, MediationHandler.iAdStatus);
    }
}
