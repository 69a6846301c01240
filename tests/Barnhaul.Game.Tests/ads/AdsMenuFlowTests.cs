/*
 * Plays the real menu and gameplay scenes with house ads running, to check that rewards reach the
 * stored balance and that missing ads never block the way to a finished level. MenuPlayer clicks
 * and waits for scenes, FarmBot plays the level itself, and the simulated network's overlay tells
 * which ad is showing. Prefs carry the state between scenes, so the tests set them before loading
 * and read the payout from them afterwards.
 */
using Barnhaul.Engine;
using Barnhaul.Game.Tests.menus;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>The real screens with the ad manager of the run on the house network, played as a player would.</summary>
public sealed class AdsMenuFlowTests : IDisposable
{
    readonly MenuPlayer player = new();

    public AdsMenuFlowTests() => Log.ToStandardError = false;

    public void Dispose()
    {
        Log.ToStandardError = true;
        player.Dispose();
    }

    /// <summary>
    /// Looked up on each use because the manager appears only once a scene has been loaded; reading
    /// this earlier fails on the null.
    /// </summary>
    SimulatedAdNetwork Network => Ads.Find()!.GetComponent<SimulatedAdNetwork>()!;

    void StartWithAds(string defaults)
    {
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        // Has to come before player.Start, since it prepares the runtime for the first scene.
        AdsSetup.InFirstScene(player.Host.Runtime,
            AdNetworkConfig.Parse("""{ "initSeconds": 0, "closeAfterSeconds": 1, "rewardedSeconds": 3, "seed": 3, "defaults": """ + defaults + " }"));
        player.Start();
    }

    /// <summary>Closes the full-screen house ad as the player would once its close button shows.</summary>
    void CloseTheAd()
    {
        // With closeAfterSeconds at 1 an ad can be closed before a rewarded video has earned its
        // reward, so a caller that wants the payout must let the 3 seconds pass first.
        Assert.True(player.Host.Until(() => Network.Overlay.CanClose, 20), "no closable ad on screen");
        Network.Overlay.CloseShowing();
        player.Host.Frames(2);
    }

    [Fact]
    public void The_main_menu_s_rewarded_video_pays_200_coins_once_the_house_ad_has_played_to_its_end()
    {
        StartWithAds("""{ "fill": 1, "latencySeconds": 0.2, "workerThread": false }""");
        WorkerNews.AdNetworkStarted(player.Host);
        Assert.True(player.Host.Until(() => Network.Overlay.Showing == HouseAdKind.AppOpen, 9), "the splash's app-open ad did not show");
        CloseTheAd();
        player.Reach(SceneNames.NEWMAINMENU, 3);

        player.Click("WatchVideo");
        Assert.Equal(HouseAdKind.Rewarded, Network.Overlay.Showing);
        // At 2 s the ad could already be closed but its 3 s are not over, so nothing is paid;
        // another 1.2 s brings it to 3.2 s and the reward is earned.
        player.Host.Seconds(2);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalEarning));
        player.Host.Seconds(1.2);
        CloseTheAd();
        Assert.Equal(200, Prefs.GetInt(PrefKeys.TotalEarning));

        player.Click("Play"); // the ad break shows the interstitial the Play press asked for... once one is ready
        player.Reach(SceneNames.AnimalEnvironmentSelection, 5.5);
        Assert.Empty(player.Log.Errors);
    }

    [Fact]
    public void The_level_complete_panel_s_rewarded_video_pays_twice_the_level_s_stars()
    {
        FarmBot? bot = null;
        // The bot arrives through the callback when a scene loads, so the hook must be in place
        // before the gameplay scene is loaded.
        FarmBot.AttachOnLoad(player.Host.Runtime.Scenes, b => bot = b);
        // The level is loaded directly, without the menus, so the choices they would have stored
        // are written here. The 500 coins give a starting balance that the payout can be told
        // apart from.
        foreach (var (key, value) in new[] { (PrefKeys.ModeSet, 0), (PrefKeys.SelectMODE, 0), (PrefKeys.CurrLevelIndex, 0), (PrefKeys.MHorse, 1), (PrefKeys.TotalEarning, 500) })
            Prefs.SetInt(key, value);
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        AdsSetup.InFirstScene(player.Host.Runtime,
            AdNetworkConfig.Parse("""{ "initSeconds": 0, "closeAfterSeconds": 1, "rewardedSeconds": 3, "defaults": { "fill": 1, "latencySeconds": 0.2, "workerThread": false } }"""));
        player.Host.Runtime.Scenes.LoadNow(player.Host.Runtime.Scenes.List.IndexOf(SceneNames.AnimalFarmGameplay));
        player.Host.Frame();
        WorkerNews.AdNetworkStarted(player.Host);
        Prefs.SetInt(PrefKeys.star, 30); // as if three stars had been picked up on the way
        Assert.True(player.Host.Until(() => bot!.Finished, 600), bot!.Report);
        Assert.Equal(FarmBotPhase.Won, bot.Phase);
        // Read after the win and not taken as 30, because playing the level may change the count.
        int stars = Prefs.GetInt(PrefKeys.star);
        var total = GameObject.Find("Total")!.GetComponent<UIText>()!;
        Assert.Equal("Total " + stars, total.Text);

        player.Click("DoubleReward");
        Assert.Equal(HouseAdKind.Rewarded, Network.Overlay.Showing);
        player.Host.Seconds(3.2);
        CloseTheAd();

        // With 30 stars this would be 500 + 2 × 30 = 560. The label, which showed only the level's
        // stars before the video, now shows the whole balance.
        Assert.Equal(500 + 2 * stars, Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal("Total " + (500 + 2 * stars), total.Text);
    }

    [Theory]
    [InlineData(true, """{ "fill": 1 }""")]
    [InlineData(false, """{ "neverAnswers": true }""")]
    public void From_the_menu_a_level_plays_to_its_complete_panel_with_no_network_or_a_silent_one_and_no_ad(bool offline, string defaults)
    {
        if (offline) Application.InternetReachability = NetworkReachability.NotReachable;
        FarmBot? bot = null;
        FarmBot.AttachOnLoad(player.Host.Runtime.Scenes, b => bot = b);
        StartWithAds(defaults);
        player.Reach(SceneNames.NEWMAINMENU, 10.5);
        player.Click("Play");
        player.Reach(SceneNames.AnimalEnvironmentSelection, 5.5);
        player.Click("Env1");
        player.Reach(SceneNames.AnimalFarmModeselection, 5.5);
        player.Click("Truck");
        player.Reach(SceneNames.AnimalFarmLevelSelection, 5.5);
        player.Click("Entry0");
        player.Reach(SceneNames.AnimalFarmGameplay, 3);

        Assert.NotNull(bot);
        Assert.True(player.Host.Until(() => bot!.Finished, 600), bot!.Report);
        Assert.Equal(FarmBotPhase.Won, bot.Phase);
        Assert.Null(Network.Overlay.Showing);
        Assert.Empty(Network.Overlay.VisibleBanners);
        // A silent network still initializes, since neverAnswers is set for the ad units and not
        // for the start-up; offline the manager does not get that far.
        Assert.Equal(!offline, Ads.Find() is AdmobAdsManager { isAdmobInitialized: true });
        Assert.Empty(player.Log.Errors);
    }
}
