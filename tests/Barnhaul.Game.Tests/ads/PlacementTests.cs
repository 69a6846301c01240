/*
 * Checks when the game's ad placements call the ad manager, and what they do when it is offline,
 * failing or absent. A RecordingAds component stands in the scene as the manager and notes each
 * call by name, so most tests activate a placement or press its button and compare the list.
 * Rewards are checked through Prefs and the labels.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class PlacementTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneList(), frameSeconds: 0.05);
    readonly RecordingAds ads;

    public PlacementTests()
    {
        host.Runtime.MakeCurrent();
        ads = new GameObject("Ads").AddComponent<RecordingAds>();
    }

    public void Dispose()
    {
        // Reachability is static, so a test that went offline would otherwise leave the next one
        // offline too.
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.Dispose();
    }

    [Fact]
    public void A_loading_ad_break_shows_the_interstitial_at_half_a_second_and_hands_over_at_its_delay()
    {
        var next = new GameObject("Next");
        next.SetActive(false);
        var panel = new GameObject("Loading");
        // Kept inactive while it is built, so that its timing starts at the activation below with
        // obj already assigned.
        panel.SetActive(false);
        panel.AddComponent<LoadingAdsPanel>(p => p.obj = next);
        panel.SetActive(true);

        host.Seconds(0.45);
        Assert.DoesNotContain("ShowInterstitial", ads.Calls);
        host.Seconds(0.1);
        Assert.Equal(["ShowInterstitial"], ads.Calls);
        // The steps add up to 1.95 s here, with the panel still up, and to 2.05 s after the next
        // one, so the hand-over falls at about 2 s.
        host.Seconds(1.4);
        Assert.True(panel.ActiveSelf);
        host.Seconds(0.1);
        Assert.False(panel.ActiveSelf);
        Assert.True(next.ActiveSelf);
        // At the hand-over the panel asks whether an interstitial is ready and then requests a
        // load.
        Assert.Equal(["ShowInterstitial", "IsInterstitialAdReady", "LoadInterstitial"], ads.Calls);
    }

    [Fact]
    public void The_double_reward_pays_twice_the_level_s_stars_and_shows_the_new_balance()
    {
        Prefs.SetInt(PrefKeys.star, 30);
        Prefs.SetInt(PrefKeys.TotalEarning, 100);
        var label = new GameObject("Total").AddComponent<UIText>();
        var panel = new GameObject("Complete").AddComponent<LevelCompletelistener>(l => l.TotalEarning = label);
        Assert.Equal("Total 30", label.Text);

        panel.Watch_videoreward();
        Assert.Contains("ShowRewardedVideo", ads.Calls);
        Assert.Equal(100, Prefs.GetInt(PrefKeys.TotalEarning)); // nothing before the reward is reported
        // The recorder only notes the request and reports no reward, so the test calls the payout
        // itself: 2 × 30 stars = 60, and 100 + 60 = 160.
        panel.doublereward();
        Assert.Equal((60, 160, "Total 160"), (panel.Double, Prefs.GetInt(PrefKeys.TotalEarning), label.Text));
    }

    // the video is asked for whatever the answer; only a press that can show nothing says so
    [Theory]
    [InlineData("never ready", true)]
    [InlineData("ready", false)]
    [InlineData("no manager", true)]
    [InlineData("failing", true)]
    public void The_double_reward_press_says_when_no_video_can_be_watched(string manager, bool noted)
    {
        GameObject.Destroy(ads.GameObject);
        // Destruction takes effect with the frame, so the recorder from the constructor is gone
        // before its replacement is added.
        host.Frame();
        var facade = manager switch
        {
            "never ready" => new GameObject("Ads").AddComponent<RecordingAds>(),
            "failing" => new GameObject("Ads").AddComponent<RecordingAds>(a => a.Throw = true),
            "ready" => new GameObject("Ads").AddComponent<RecordingAds>(a => a.RewardedReady = true),
            _ => null,
        };
        var note = MenuUi.Note(new GameObject("Canvas").AddComponent<Canvas>().Transform, RewardedVideoOffer.NoVideoText, 0f, "NoVideoNote");
        var panel = new GameObject("Complete").AddComponent<LevelCompletelistener>(l => l.NoVideo = note);

        panel.Watch_videoreward();
        Assert.Equal(noted, note.ActiveSelf);
        // The request is made even when the readiness check says no or throws; the note only
        // informs the player.
        if (facade != null) Assert.Contains("ShowRewardedVideo", facade.Calls);
    }

    [Fact]
    public void Placement_components_make_their_calls_where_they_should_and_only_online()
    {
        var go = new GameObject("Panel");
        go.SetActive(false);
        go.AddComponent<BannerAdz>();
        go.AddComponent<ShowMediumRectangle>();
        go.AddComponent<Show_Admob_InterstitialAd>();
        var rewarded = go.AddComponent<RewardedVideoAdz>();
        go.SetActive(true);
        go.SetActive(false);
        // Activation makes the first three calls in the order the components were added, and
        // deactivation adds the last. The rewarded placement stays silent until its button is
        // pressed.
        Assert.Equal(["ShowSmallBanner:TopRight", "ShowMediumBanner:BottomLeft", "ShowInterstitial", "HideMediumBannerEvent"], ads.Calls);

        ads.Calls.Clear();
        Application.InternetReachability = NetworkReachability.NotReachable;
        go.SetActive(true);
        rewarded.ShowRewarded();
        Assert.Empty(ads.Calls);
    }

    [Fact]
    public void A_failing_facade_never_reaches_the_caller_and_each_call_site_says_so_once()
    {
        using var log = new ThreadErrorLog();
        ads.Throw = true;
        var panel = new GameObject("Panel");
        panel.AddComponent<LoadInterstitial>();
        var button = panel.AddComponent<RewardedVideoAdz>();
        button.ShowRewarded();
        var complete = panel.AddComponent<LevelCompletelistener>();
        complete.Watch_videoreward();
        // The complete panel makes two calls per press, and the failure of the readiness check
        // does not stop the show request.
        Assert.Equal(["LoadInterstitial", "ShowRewardedVideo", "IsRewardedAdReady", "ShowRewardedVideo"], ads.Calls);
        Assert.Equal(4, log.Warnings.Count);
        Assert.All(log.Warnings, w => Assert.Contains("ad network down", w));
        Assert.Equal(4, log.Warnings.Distinct().Count());

        button.ShowRewarded();
        complete.Watch_videoreward();
        // The second presses add one call and two calls, so 4 + 3 = 7, while the warnings stay at
        // 4 because each of these call sites has already given its own.
        Assert.Equal(7, ads.Calls.Count);
        Assert.Equal(4, log.Warnings.Count);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Without_a_manager_every_placement_runs_and_does_nothing()
    {
        GameObject.Destroy(ads.GameObject);
        host.Frame();
        var go = new GameObject("Panel");
        go.AddComponent<BannerAdz>();
        go.AddComponent<ShowMediumRectangle>();
        go.AddComponent<LoadingAdsPanel>();
        go.AddComponent<RewardedVideoAdz>().ShowRewarded();
        host.Seconds(3);
        // Three seconds outlast the loading panel's delay of about 2 s, so it closes itself even
        // with no ad and no next object.
        Assert.False(go.ActiveSelf);
        Assert.Empty(ads.Calls);
    }

    [Fact]
    public void GameId_stores_its_identifier_even_when_empty()
    {
        // Stored first so that the overwrite by a component without an identifier can be seen.
        Prefs.SetString(PrefKeys.GameId, "old");
        new GameObject("Id").AddComponent<GameId>();
        Assert.Equal("", Prefs.GetString(PrefKeys.GameId));
    }
}
