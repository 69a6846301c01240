/*
 * Covers how the ad manager comes up: the checks of its first frame (low-end mark, connection,
 * consent) and then its walk through the adapters the network reports. The fixture's Create runs
 * that first frame, and CompleteInit delivers the adapters and runs another. Create must come
 * first, because InitCompletion is set only when the manager starts the network. A blocked start
 * therefore shows as a null InitCompletion, and as an empty request list after EveryOperation.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class AdsStartupTests : IDisposable
{
    readonly AdsFixture ads = new();
    /// <summary>
    /// Null until Create or Started has run, so each test begins with one of them.
    /// </summary>
    AdmobAdsManager M => ads.Manager;

    public void Dispose() => ads.Dispose();

    static AdapterStatus Ready(string name) => new(name, AdapterState.Ready, "Ready");
    static AdapterStatus NotReady(string name) => new(name, AdapterState.NotReady, "Timeout");

    // every call the scenes make (banner loads come only from start-up and from shows)
    void EveryOperation()
    {
        // Called on the manager directly, without the guard of Ads.Call, so an exception in any of
        // these fails the test.
        M.LoadInterstitial();
        M.ShowInterstitial();
        M.LoadRewardedVideo();
        M.ShowRewardedVideo(() => { });
        M.ShowSmallBanner(AdPosition.TopRight);
        M.ShowMediumBanner(AdPosition.BottomLeft);
        M.ShowAppOpenAd();
    }

    [Fact]
    public void A_low_end_device_logs_twice_never_starts_the_network_and_ignores_every_call()
    {
        ads.Create(lowEnd: true);
        EveryOperation();
        Assert.Equal(AdType.NOAds, MediationHandler.adsStatus);
        Assert.Null(ads.Sdk.InitCompletion);
        Assert.Empty(ads.Sdk.Requests);
        Assert.Equal(["KX >> System Memory is less than or equal to 2000, Not Showing Ads", "KX >> System Memory is less than for ads, Not Showing Ads"],
            ads.AdLines.Take(2));
    }

    [Fact]
    public void Offline_on_the_first_frame_means_no_ads_for_the_run_even_when_the_network_returns()
    {
        Application.InternetReachability = NetworkReachability.NotReachable;
        ads.Create();
        // The connection returns after the first frame, and the further frames show that the
        // manager does not look again.
        Application.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        ads.Host.Frames(3);
        EveryOperation();
        Assert.Contains("User_Without_Internet", ads.Lines);
        Assert.Null(ads.Sdk.InitCompletion);
        Assert.Empty(ads.Sdk.Requests);
    }

    [Fact]
    public void Without_stored_consent_the_network_is_not_started()
    {
        ads.Create(consent: false);
        Assert.Null(ads.Sdk.InitCompletion);
        // The missing line tells this case apart from the offline one, which also leaves
        // InitCompletion null.
        Assert.DoesNotContain("User_Without_Internet", ads.Lines);
    }

    [Fact]
    public void A_not_ready_adapter_before_the_network_s_own_stops_the_walk_and_leaves_the_run_without_ads()
    {
        ads.Create();
        // The adapter that would create the ads comes second, so the absence of its name from the
        // log shows that the walk ended at the first entry.
        ads.CompleteInit(NotReady("Mediation.UnityAdapter"), Ready("HouseAds.MobileAdsAdapter"));
        EveryOperation();
        Assert.False(M.isAdmobInitialized);
        Assert.Contains("KX >> Adapter: Timeout not ready.Name=Mediation.UnityAdapter", ads.Lines);
        Assert.DoesNotContain(ads.Lines, l => l.Contains("HouseAds.MobileAdsAdapter"));
        Assert.Empty(ads.Sdk.Requests);
    }

    [Fact]
    public void The_network_s_own_adapter_creates_the_ads_and_loads_app_open_and_both_banners_but_no_interstitial()
    {
        ads.Create();
        ads.CompleteInit(Ready("Mediation.OtherAdapter"), Ready("HouseAds.MobileAdsAdapter"));
        Assert.True(M.isAdmobInitialized && M.isAdmobBannerInitialized);
        Assert.Equal(["KX >> Admob:AttemptingInit", "KX >> Adapter: Mediation.OtherAdapter is initialized.", "KX >> Adapter: HouseAds.MobileAdsAdapter is initialized.", "KX >> Admob Consent has been sent"],
            ads.AdLines.Skip(1).Take(4));
        var u = ads.Units;
        // The whole list is compared, in order, so this also proves that no interstitial or
        // rewarded unit was requested, although their ad objects already exist.
        Assert.Equal([u.ADMOB_APPOPEN_ID, u.ADMOB_BANNER_AD_ID_HIGH__ECPM, u.ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM], ads.Sdk.Requests);
        Assert.NotNull(M.interstitial3);
        Assert.NotNull(M.rewardBasedVideoLowEcpm);
    }

    [Fact]
    public void An_example_adapter_sets_the_flags_without_ad_objects_and_the_guard_absorbs_the_failing_load()
    {
        ads.Create();
        ads.CompleteInit(Ready("ExampleClass"));
        Assert.True(M.isAdmobInitialized);
        Assert.Null(M.interstitial);
        Ads.Call(static h => h.LoadInterstitial()); // throws inside, swallowed by the call guard
        // The same call without the guard throws, which proves that the guarded one above hid a
        // failure and did not simply do nothing.
        Assert.Throws<InvalidOperationException>(M.LoadInterstitial);
    }

    [Fact]
    public void Test_ads_make_every_load_use_the_test_units()
    {
        ads.Create(testAds: true);
        ads.CompleteInit(Ready("HouseAds.MobileAdsAdapter"));
        M.LoadInterstitial();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(ads.Sdk.Requests);
        Assert.All(ads.Sdk.Requests, r => Assert.StartsWith("house-test/", r));
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_destroys_itself_and_the_first_stays()
    {
        ads.Started();
        var second = new GameObject("AdmobAdsManager").AddComponent<AdmobAdsManager>(m => m.Sdk = ads.Sdk);
        ads.Host.Frame();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(M, Ads.Find());
        Assert.True(M.isAdmobInitialized);
    }
}
