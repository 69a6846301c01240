/*
 * Drives the interstitial waterfall against a fake ad network and checks which ad units are asked
 * for, where the tier ends up, the shared status and the log lines. Each test brings the manager
 * up through AdsFixture, calls it, and then lets a fake ad raise its events inside ads.Answer
 * before asserting. The tier, the status and the log have to agree, because a failure moves the
 * tier on and a close moves it back to high. Loading and showing have different gates, so both are
 * tested with remote config off and offline.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class InterstitialWaterfallTests : IDisposable
{
    readonly AdsFixture ads = new();
    AdmobId U => ads.Units;
    AdmobAdsManager M => ads.Manager;

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Each failure asks for the next tier by itself, so one LoadInterstitial call gives three
    /// requests. The failure of the low tier only puts the waterfall back on high; a fourth request
    /// would break the exact list below.
    /// </summary>
    [Fact]
    public void With_no_fill_anywhere_each_tier_is_asked_once_in_order_and_the_chain_ends_back_on_high()
    {
        ads.Started();
        M.LoadInterstitial();
        ads.Answer(() => ads.Sdk.Ad(U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM).RaiseFailed("No fill."));
        ads.Answer(() => ads.Sdk.Ad(U.ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM).RaiseFailed("No fill."));
        ads.Answer(() => ads.Sdk.Ad(U.ADMOB_INTERTITIAL_AD_ID_LOW_ECPM).RaiseFailed("No fill."));

        // Start-up asks for banners too, so the recorded requests are narrowed to ids containing
        // "interstitial". The unit ids must keep that word for this filter to find them.
        string[] interstitialRequests = ads.Sdk.Requests.Where(r => r.Contains("interstitial")).ToArray();
        Assert.Equal([U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM, U.ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM, U.ADMOB_INTERTITIAL_AD_ID_LOW_ECPM], interstitialRequests);
        Assert.Equal(AdTier.High, M.Interstitials.Waterfall.Tier);
        Assert.Equal(AdLoadingStatus.NoInventory, MediationHandler.iAdStatus);
        Assert.Equal(1, ads.Count("KX >> Admob:iad:NoInventory_H_Ecpm :: No fill."));
        Assert.Equal(1, ads.Count("KX >> Admob:iad:NoInventory_M_Ecpm :: No fill."));
        Assert.Equal(1, ads.Count("KX >> Admob:iad:NoInventory_L_Ecpm :: No fill."));
        Assert.Equal(["KX >> Admob:iad:LoadRequest_H_Ecpm", "KX >> Admob:iad:LoadRequest_M_Ecpm", "KX >> Admob:iad:LoadRequest_L_Ecpm"],
            ads.AdLines.Where(l => l.StartsWith("KX >> Admob:iad:LoadRequest", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Closing does two things here: it replaces the shown ad object in interstitial2, and it
    /// resets the tier from medium to high, so the best paying unit gets the first chance again.
    /// </summary>
    [Fact]
    public void A_medium_ad_shown_and_closed_is_made_anew_and_the_next_load_asks_the_high_unit()
    {
        ads.Started();
        M.LoadInterstitial();
        ads.Answer(() => ads.Sdk.Ad(U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM).RaiseFailed());
        var medium = ads.Sdk.Ad(U.ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM);
        ads.Answer(medium.RaiseLoaded);
        Assert.True(M.IsInterstitialAdReady());
        Assert.Equal(AdTier.Medium, M.Interstitials.Waterfall.Tier);

        M.ShowInterstitial();
        Assert.Equal(1, medium.Shows);
        Assert.Contains("KX >> Admob:iad:ShowCall_M_Ecmp", ads.Lines);
        Assert.Contains("KX >> Admob:iad:WillDisplay_M_Ecpm", ads.Lines);
        ads.Answer(medium.RaiseOpening);
        Assert.True(Constants.isAdPlaying);
        ads.Answer(medium.RaiseClosed);

        Assert.False(Constants.isAdPlaying);
        Assert.True(medium.Destroyed);
        Assert.NotSame(medium, M.interstitial2);
        Assert.Equal(AdTier.High, M.Interstitials.Waterfall.Tier);
        Assert.Contains("KX >> Admob:iad:Closed_M_Ecpm", ads.Lines);
        // The high unit was already asked once before it failed, so the test compares with a count
        // taken just before the load.
        int highBefore = ads.Sdk.RequestsOf(U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM);
        M.LoadInterstitial();
        Assert.Equal(highBefore + 1, ads.Sdk.RequestsOf(U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM));
    }

    /// <summary>
    /// Each row pairs a name with the action that closes one gate. The actions take the fixture as
    /// an argument because this static data has no test instance to reach it through.
    /// </summary>
    public static TheoryData<string, Action<AdsFixture>> Gates => new()
    {
        { "a request already out", f => f.Manager.LoadInterstitial() },
        { "an ad already loaded", f => { f.Manager.LoadInterstitial(); f.Answer(() => f.Sdk.Ad(f.Units.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM).RaiseLoaded()); } },
        { "remote config off", _ => Constants.adsRemoteConfigStatus = "0" },
        { "offline", _ => Application.InternetReachability = NetworkReachability.NotReachable },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_gate_keeps_the_load_from_asking_again(string gate, Action<AdsFixture> arrange)
    {
        ads.Started();
        arrange(ads);
        // Counted after the arrangement, because the first two rows make a request of their own:
        // they must stay at 1, and the last two at 0.
        int before = ads.Sdk.RequestsOf(U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM);
        M.LoadInterstitial();
        // Assert.True is used for its message, which names the gate that let a request through.
        Assert.True(before == ads.Sdk.RequestsOf(U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM), gate);
    }

    /// <summary>
    /// Create builds the manager without completing the network's start-up, and until that is done
    /// both calls must return before they write a line.
    /// </summary>
    [Fact]
    public void Before_start_up_the_interstitial_neither_loads_nor_shows_nor_logs()
    {
        ads.Create();
        M.LoadInterstitial();
        M.ShowInterstitial();
        Assert.Empty(ads.Sdk.Requests);
        Assert.DoesNotContain(ads.Lines, l => l.Contains(":iad:"));
    }

    /// <summary>
    /// Remote config and the network only gate loading. A show uses the ad already held, and being
    /// offline merely swaps the tier's show line for the two offline lines.
    /// </summary>
    [Fact]
    public void An_ad_loaded_before_remote_config_went_off_or_the_network_was_lost_is_still_shown()
    {
        ads.Started();
        M.LoadInterstitial();
        var high = ads.Sdk.Ad(U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM);
        ads.Answer(high.RaiseLoaded);
        // Both switches must be thrown after the ad has loaded, as either one would have stopped
        // the load.
        Constants.adsRemoteConfigStatus = "0";
        Application.InternetReachability = NetworkReachability.NotReachable;

        M.ShowInterstitial();

        Assert.Equal(1, high.Shows);
        Assert.Equal(1, ads.Count("KX >> Admob:iad:ShowCall:Offline"));
        Assert.Equal(1, ads.Count("KX >> Admob_iad_ShowCall_Offline"));
        Assert.DoesNotContain("KX >> Admob:iad:ShowCall_H_Ecpm", ads.Lines);
    }

    /// <summary>
    /// Unlike the rewarded video, an interstitial shown too early does not start a load; the caller
    /// has to ask for one.
    /// </summary>
    [Fact]
    public void A_show_without_a_loaded_ad_is_logged_and_starts_no_load()
    {
        ads.Started();
        M.ShowInterstitial();
        Assert.Contains("KX >> Admob:iad:ShowCall_H_Ecpm", ads.Lines);
        Assert.DoesNotContain("KX >> Admob:iad:WillDisplay", ads.Lines);
        Assert.DoesNotContain(ads.Sdk.Requests, r => r.Contains("interstitial"));
    }

    /// <summary>
    /// The failure of high has already moved the waterfall to medium, whose request is still out.
    /// Accepting the late answer would mark an ad as loaded while medium is still loading.
    /// </summary>
    [Fact]
    public void An_answer_for_a_tier_no_longer_in_use_changes_nothing()
    {
        ads.Started();
        M.LoadInterstitial();
        var high = ads.Sdk.Ad(U.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM);
        ads.Answer(() => high.RaiseFailed());
        ads.Answer(high.RaiseLoaded); // late and out of turn
        Assert.Equal(AdTier.Medium, M.Interstitials.Waterfall.Tier);
        Assert.Equal(AdLoadingStatus.Loading, MediationHandler.iAdStatus);
    }
}
