/*
 * Runs the ad manager against a SimulatedAdNetwork whose JSON settings make it silent, throwing,
 * failing or answering twice. Most tests begin with Start, which stores consent, builds the
 * manager and waits for it to initialize. They then make ad calls, run frames and read the outcome
 * from the overlay, the request list and the paid counter.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>The manager on the house-ad network with faults injected: the game goes on and pays only earned rewards.</summary>
public sealed class AdNetworkFaultTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneList(), frameSeconds: 0.05);
    AdmobAdsManager manager = null!;
    SimulatedAdNetwork network = null!;
    int paid;

    public AdNetworkFaultTests()
    {
        host.Runtime.MakeCurrent();
        Log.ToStandardError = false;
    }

    public void Dispose()
    {
        Log.ToStandardError = true;
        host.Dispose();
    }

    void Start(string units)
    {
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        manager = AdsSetup.Create(AdNetworkConfig.Parse("""{ "initSeconds": 0, "rewardedSeconds": 2, "closeAfterSeconds": 1, "seed": 7, "defaults": """ + units + " }"));
        network = manager.GetComponent<SimulatedAdNetwork>()!;
        Assert.True(Settle(() => manager.isAdmobInitialized));
    }

    /// <summary>
    /// Answers can come from a worker thread in real time, so the tests wait for a condition and
    /// not for a fixed number of frames.
    /// </summary>
    bool Settle(Func<bool> condition) => WorkerNews.FramesUntil(host, condition);

    /// <summary>
    /// Goes through Ads.Call, as game code does, and not straight to the manager, so an exception
    /// from the network is held back there.
    /// </summary>
    void EveryCall()
    {
        Ads.Call(static h => h.LoadInterstitial());
        Ads.Call(static h => h.ShowInterstitial());
        Ads.Call(h => h.ShowRewardedVideo(() => paid++));
        Ads.Call(static h => h.ShowSbanner(AdPosition.TopRight));
        Ads.Call(static h => h.ShowMediumBanner(AdPosition.BottomLeft));
        Ads.Call(static h => h.hideMediumBanner());
        Ads.Call(static h => h.ShowAppOpenAd());
    }

    [Theory]
    [InlineData("""{ "neverAnswers": true, "workerThread": true }""")]
    [InlineData("""{ "throws": true }""")]
    [InlineData("""{ "loadFailure": true, "latencySeconds": 0.1, "workerThread": false }""")]
    [InlineData("""{ "showFailure": true, "fill": 1, "latencySeconds": 0.1, "workerThread": false }""")]
    public void A_faulty_network_shows_nothing_pays_nothing_and_the_game_goes_on(string units)
    {
        Start(units);
        for (int i = 0; i < 5; i++)
        {
            EveryCall();
            host.Seconds(1);
        }
        Assert.Null(network.Overlay.Showing);
        Assert.False(Constants.isAdPlaying);
        Assert.Equal(0, paid);
        // Five rounds of one second at 0.05 s a frame make about 100 frames, on top of those run
        // while starting.
        Assert.True(Time.FrameCount > 100);
    }

    [Fact]
    public void A_remote_configuration_of_0_keeps_full_screen_ads_from_being_asked_for()
    {
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        manager = AdsSetup.Create(AdNetworkConfig.Parse("""{ "initSeconds": 0, "remoteConfig": "0" }"""));
        network = manager.GetComponent<SimulatedAdNetwork>()!;
        Assert.True(Settle(() => manager.isAdmobInitialized));
        Ads.Call(static h => h.LoadInterstitial());
        Ads.Call(h => h.ShowRewardedVideo(() => paid++));
        Assert.DoesNotContain(network.Requests, r => r.Contains("interstitial") || r.Contains("rewarded"));
        // The banner request shows that the network was being asked for ads, so the missing
        // full-screen requests come from the configuration and not from an idle manager.
        Assert.Contains("house/banner/high", network.Requests);
    }

    [Fact]
    public void A_network_answering_twice_loads_once_and_a_reward_reported_twice_pays_twice()
    {
        Start("""{ "answersTwice": true, "fill": 1, "latencySeconds": 0.1, "workerThread": true }""");
        Assert.True(Settle(manager.IsRewardedAdReady));
        // Counted before the show, so that the reload after the close stands out as exactly one
        // more request even though each load is answered twice.
        int highLoads = network.Requests.Count(r => r == "house/rewarded/high");
        manager.ShowRewardedVideo(() => paid++);
        Assert.True(Settle(() => network.Overlay.CanClose && network.Overlay.Showing == HouseAdKind.Rewarded));
        // The callback runs once per reported reward, so two reports raise the counter to 2; the
        // check after the close makes sure that closing pays nothing further.
        Assert.True(Settle(() => paid == 2));
        network.Overlay.CloseShowing();
        Assert.True(Settle(() => MediationHandler.rAdStatus == AdLoadingStatus.Loading));
        Assert.Equal(2, paid);
        Assert.Equal(highLoads + 1, network.Requests.Count(r => r == "house/rewarded/high"));
    }
}
