/*
 * Checks what the player meets around the menu's start: the consent notice, the splash texts, the
 * loading panels and the timed scene loads. Consent() wires the notice and splash to a controller,
 * which picks one of the two in its first frame from the stored consent. Other tests build one
 * component, advance the host close to a deadline and read the state on either side of it. The
 * fixture's scene is named "Test", so while game.Active has that name no other scene has opened.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.menus;

public sealed class StartupScreenTests : IDisposable
{
    readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    (AdsConsentFirstController Controller, GameObject Notice, GameObject Splash) Consent()
    {
        // Both objects start active, so the checks after the first frame show that the controller
        // has switched one of them off.
        var notice = new GameObject("PrivacyPolicy");
        var splash = new GameObject("UserSplash");
        var c = new GameObject("consent").AddComponent<AdsConsentFirstController>();
        c.PrivacyPolicy = notice;
        c.UserSplash = splash;
        return (c, notice, splash);
    }

    [Fact]
    public void A_first_start_waits_on_the_notice_then_asks_for_the_app_open_ad_at_8_s_and_opens_the_menu_at_10_s()
    {
        var ads = new GameObject("ads").AddComponent<RecordingAds>();
        // Starting at 0 makes the scale of 1 expected after the first frame a change made during
        // that frame.
        Time.TimeScale = 0f;
        var (c, notice, splash) = Consent();
        game.Host.Frame();
        Assert.Equal((true, false, 1f), (notice.ActiveSelf, splash.ActiveSelf, Time.TimeScale));

        // 20 s is twice the 10 s schedule, so a timer started without the button would show here.
        game.Host.Seconds(20);
        Assert.Equal("Test", game.Active);
        Assert.Empty(ads.Calls);

        c.Okbutton();
        c.Okbutton(); // a second press schedules again; the first load cancels the rest
        Assert.Equal((false, true, 1), (notice.ActiveSelf, splash.ActiveSelf, Prefs.GetInt(PrefKeys.ConsentAd)));
        game.Host.Seconds(7.9);
        Assert.Empty(ads.Calls);
        game.Host.Seconds(0.2);
        // The exact list also shows that the second press repeats neither call.
        Assert.Equal(["HideSmallBannerEvent", "ShowAppOpenAd"], ads.Calls);
        Assert.Equal("Test", game.Active);
        game.Host.Seconds(2);
        Assert.Equal(SceneNames.NEWMAINMENU, game.Active);
    }

    [Fact]
    public void Stored_consent_skips_the_notice_and_a_failing_ad_network_does_not_stop_the_menu()
    {
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        new GameObject("ads").AddComponent<RecordingAds>().Throw = true;
        var (_, notice, splash) = Consent();
        game.Host.Frame();
        Assert.Equal((false, true), (notice.ActiveSelf, splash.ActiveSelf));
        Assert.True(game.Host.Until(() => game.Active == SceneNames.NEWMAINMENU, 10.2));
        Assert.True(Time.TimeSinceLevelLoad < 0.2f);
    }

    [Fact]
    public void Withdrawing_clears_the_consent_and_the_main_button_stores_it_without_scheduling()
    {
        var (c, notice, _) = Consent();
        game.Host.Frame();
        // Unlike Okbutton, this only stores the consent: no timer may be pending afterwards.
        c.On_consentokMainbutton();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ConsentAd));
        Assert.False(c.IsInvoking());
        c.On_withdraw();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ConsentAd));
        Assert.True(notice.ActiveSelf);
    }

    [Fact]
    public void The_splash_steps_its_dots_every_half_second_and_its_texts_every_1_5_s()
    {
        var splash = new GameObject("splash").AddComponent<Splashloading>();
        splash.LOADINDOT = new GameObject("dots").AddComponent<UIText>();
        splash.Assetloadingtext = new GameObject("text").AddComponent<UIText>();
        game.Host.Frame();
        var dots = new List<string>();
        var texts = new List<string>();
        // 18 steps of 0.5 s make 9 s. Every third step, at 1.5 s, 3 s and so on, reads the text.
        // That gives six readings of five texts, so the last one shows the wrap to the first.
        for (int step = 0; step < 18; step++)
        {
            game.Host.Seconds(0.5);
            dots.Add(splash.LOADINDOT.Text);
            if (step % 3 == 2) texts.Add(splash.Assetloadingtext.Text);
        }
        Assert.Equal([".", ". .", ". . .", ".", ". .", ". . ."], dots.Take(6));
        Assert.Equal(["LOADING ASSETS", "OPTIMIZING ASSETS", "PREPARING INTERFACE", "ALMOST DONE", "READY", "LOADING ASSETS"], texts);
        splash.GameObject.SetActive(false);
        Assert.False(splash.IsInvoking());
    }

    [Theory]
    [InlineData("Loading", false)]
    [InlineData("MainLoading", true)]
    public void A_loading_panel_fills_for_4_real_seconds_then_closes_unless_it_is_the_main_loading_panel(string name, bool stays)
    {
        var panel = new GameObject(name);
        // The bar must be assigned before the panel is enabled, since enabling starts the fill.
        panel.SetActive(false);
        var bar = new GameObject("bar").AddComponent<Image>();
        var loading = panel.AddComponent<loadingscreen1>();
        loading.loadingBar = bar;
        panel.SetActive(true);
        game.Host.Seconds(3.9);
        Assert.True(panel.ActiveSelf);
        game.Host.Seconds(0.3);
        Assert.Equal(stays, panel.ActiveSelf);
        Assert.False(loading.coolingDown);
        // Compared to one decimal place, while the reading a second later must match exactly, as
        // the fill has ended.
        Assert.Equal(0.8f, bar.FillAmount, 1);
        float still = bar.FillAmount;
        game.Host.Seconds(1);
        Assert.Equal(still, bar.FillAmount);
    }

    /// <summary>
    /// The time is the empty part of the bar over its rate: 1 / 0.5 = 2 s, 1 / 0.1 = 10 s. A bar
    /// that starts full leaves only the load itself to wait for, about 0.3 s here.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 2.0)]
    [InlineData(0.1f, 0f, 10.0)]
    [InlineData(0.2f, 0f, 5.0)]
    [InlineData(0.5f, 1f, 0.3)]
    public void The_progress_loader_activates_no_sooner_than_the_bar_is_full_and_the_load_at_0_9(float rate, float start, double seconds)
    {
        var owner = new GameObject("owner").AddComponent<SetLoadingOn>();
        var slider = new GameObject("slider").AddComponent<Slider>();
        slider.Value = start;
        var text = new GameObject("text").AddComponent<UIText>();
        owner.StartCoroutine(ProgressLoader.Load(SceneNames.AnimalFarmGameplay, slider, text, rate));

        // The scene must change between 0.15 s before and 0.2 s after the expected time, so from
        // 1.85 s to 2.2 s in the first row.
        game.Host.Seconds(seconds - 0.15);
        Assert.Equal("Test", game.Active);
        Assert.Matches(@"^<size=35>\d{1,3}%</size>$", text.Text);
        Assert.True(game.Host.Until(() => game.Active == SceneNames.AnimalFarmGameplay, 0.35));
    }

    [Theory]
    [InlineData(0f, "<size=35>0%</size>")]
    [InlineData(0.456f, "<size=35>46%</size>")]
    [InlineData(1f, "<size=35>100%</size>")]
    public void The_loader_text_is_the_percentage_without_decimals(float value, string text) => Assert.Equal(text, ProgressLoader.Text(value));

    [Fact]
    public void Sceneload_loads_its_scene_after_its_delay()
    {
        var load = new GameObject("load").AddComponent<Sceneload>();
        load.Scenename = SceneNames.AnimalFarmModeselection;
        load.Delay = 1.5f;
        // The scene name and delay are set after AddComponent, so the component must read them
        // later than that. 1.4 s and 1.6 s enclose the delay of 1.5 s.
        game.Host.Seconds(1.4);
        Assert.Equal("Test", game.Active);
        game.Host.Seconds(0.2);
        Assert.Equal(SceneNames.AnimalFarmModeselection, game.Active);
    }
}
