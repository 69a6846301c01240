/*
 * Tests menu components one at a time on bare objects, in a small headless game whose other scenes
 * hold only an object with their name. A typical test adds the component, fills the fields it
 * needs, runs a frame so that it starts, calls its handlers directly instead of clicking, and then
 * looks at the preferences, the recorded ad calls or the active scene. Stored choices are set
 * before the component starts, because it reads them then. The game begins in the scene "Test", so
 * that name being active still means that nothing has been loaded.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests.menus;

public sealed class MenuScreenTests : IDisposable
{
    readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_main_menu_shows_the_balance_stamps_the_date_and_pays_200_per_granted_reward()
    {
        // The balance has to be stored before the component's first frame, which puts it on the
        // label and turns on bgpannel, hidden by hand below.
        Prefs.SetInt(PrefKeys.TotalEarning, 35);
        Prefs.SetInt(PrefKeys.pannelvalue, 1);
        var ads = new GameObject("ads").AddComponent<RecordingAds>();
        var menu = new GameObject("menu").AddComponent<MainMenuZK>();
        menu.Menu_Earning = new GameObject("coins").AddComponent<UIText>();
        menu.bgpannel = new GameObject("bg");
        menu.bgpannel.SetActive(false);
        game.Host.Frame();

        Assert.Same(menu, MainMenuZK.Main_instance);
        Assert.Equal("35", menu.Menu_Earning.Text);
        Assert.Matches(@"^\d{4}/\d{2}/\d{2} \d{2}:\d{2}:\d{2}$", Prefs.GetString(PrefKeys.Date));
        Assert.True(menu.bgpannel.ActiveSelf);
        Assert.Equal(["ShowSmallBanner:TopRight"], ads.Calls);

        menu.addcoins();
        menu.addcoins();
        // Two rewards on top of the stored balance: 35 + 2 × 200 = 435, in the preference and on
        // the label alike.
        Assert.Equal((435, "435"), (Prefs.GetInt(PrefKeys.TotalEarning), menu.Menu_Earning.Text));
    }

    [Fact]
    public void Play_remembers_the_press_covers_the_menu_prepares_an_interstitial_and_leads_on_after_5_s()
    {
        var ads = new GameObject("ads").AddComponent<RecordingAds>();
        var menu = new GameObject("menu").AddComponent<MainMenuZK>();
        menu.Adbreakloading = new GameObject("break");
        menu.Adbreakloading.SetActive(false);
        game.Host.Frame();
        // The menu's first frame asks for a small banner; that call is dropped so that only those
        // made by _play are compared.
        ads.Calls.Clear();

        menu._play();
        Assert.Equal((1, true), (Prefs.GetInt(PrefKeys.pannelvalue), menu.Adbreakloading.ActiveSelf));
        Assert.Equal(["IsInterstitialAdReady", "LoadInterstitial"], ads.Calls);
        // Brackets the 5 s delay: at 4.9 s the first scene is still active, and at 5.1 s the next
        // one has been loaded.
        game.Host.Seconds(4.9);
        Assert.Equal("Test", game.Active);
        game.Host.Seconds(0.2);
        Assert.Equal(SceneNames.AnimalEnvironmentSelection, game.Active);
    }

    [Fact]
    public void A_page_no_browser_opens_leaves_a_note_with_its_address()
    {
        // Returning false plays a host on which no browser could be opened, which is what brings
        // up the note.
        game.Host.Runtime.OpenWebPage = _ => false;
        var menu = new GameObject("menu").AddComponent<MainMenuZK>();
        game.Host.Frame();
        Assert.Null(game.Host.Runtime.Ui.VisibleNote);
        menu.privacypolicy();
        game.Host.Frame();
        Assert.Equal("No web browser opened. The page is " + GameLinks.PrivacyPolicy, game.Host.Runtime.Ui.VisibleNote);
    }

    [Fact]
    public void The_menus_web_pages_open_their_configured_addresses_and_Exit_Yes_asks_the_host_to_quit()
    {
        var opened = new List<string>();
        game.Host.Runtime.OpenWebPage = uri => { opened.Add(uri.AbsoluteUri); return true; };
        var menu = new GameObject("menu").AddComponent<MainMenuZK>();
        menu._exitpannel = new GameObject("exit");
        menu._exitpannel.SetActive(false);
        // This is not a web address, so _moregame must open nothing: three handlers are called
        // below, but only two addresses are recorded.
        menu.MoreGamesLink = "file:///etc/passwd";
        game.Host.Frame();

        menu._rateus();
        menu.privacypolicy();
        menu._moregame();
        Assert.Equal([GameLinks.StorePage, GameLinks.PrivacyPolicy], opened);

        menu._exit();
        Assert.True(menu._exitpannel.ActiveSelf);
        menu.no();
        Assert.False(menu._exitpannel.ActiveSelf);
        // The answer no only closes the panel. Quitting is a flag raised on the runtime, so yes
        // can be tested without ending the test run.
        Assert.False(game.Host.Runtime.QuitRequested);
        menu.yes();
        Assert.True(game.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Choosing_an_environment_stores_it_and_leaving_the_screen_cancels_the_change()
    {
        var env = new GameObject("env").AddComponent<EnvSelectionsZK>();
        game.Host.Frame();
        // Two choices are made within the delay before the scene changes, and the later one, 1, is
        // the one that stays stored.
        env.EnvMode_Selection(2);
        env.EnvMode_Selection(1);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeEnv));
        game.Host.Seconds(5.1);
        Assert.Equal(SceneNames.AnimalFarmModeselection, game.Active);

        var again = new GameObject("env").AddComponent<EnvSelectionsZK>();
        game.Host.Frame();
        again.EnvMode_Selection(0);
        again.GameObject.SetActive(false);
        game.Host.Seconds(6);
        Assert.Equal(SceneNames.AnimalFarmModeselection, game.Active);
    }

    /// <summary>
    /// Each row holds a handler, the seconds it waits and the scene it leads to; a delay of 0 means
    /// that the scene must have changed within 0.2 s.
    /// </summary>
    [Theory]
    [InlineData(nameof(mode_selectionZK.truckscene), 5.0, SceneNames.AnimalFarmLevelSelection)]
    [InlineData(nameof(mode_selectionZK.nextscene), 5.0, SceneNames.AnimalFarmLevelSelection)]
    [InlineData(nameof(mode_selectionZK.Heliscene), 0.0, SceneNames.AnimalHeliLevelSelection)]
    [InlineData(nameof(mode_selectionZK.Back_Button), 0.0, SceneNames.NEWMAINMENU)]
    public void The_mode_screen_leads_to_the_farm_list_after_5_s_and_elsewhere_at_once(string handler, double delay, string scene)
    {
        var modes = new GameObject("modes").AddComponent<mode_selectionZK>();
        game.Host.Frame();
        // The rows name the handlers with nameof, so renaming one is caught by the compiler, but
        // each must stay public and without parameters to be found and called here.
        typeof(mode_selectionZK).GetMethod(handler)!.Invoke(modes, null);
        if (delay > 0)
        {
            // For a delay of 5 s this looks at about 4.85 s, when nothing may have loaded, and
            // again 0.2 s later, when the change must have happened.
            game.Host.Seconds(delay - 0.15);
            Assert.Equal("Test", game.Active);
        }
        game.Host.Seconds(0.2);
        Assert.Equal(scene, game.Active);
    }

    [Fact]
    public void Every_mode_button_leaves_exactly_its_own_flag_at_1()
    {
        var buttons = new GameObject("modes").AddComponent<ModeSelectionZK>();
        var presses = new (Action Press, string Flag)[]
        {
            (buttons._horsemood, PrefKeys.MHorse), (buttons._lionemood, PrefKeys.MLion), (buttons._sheepemood, PrefKeys.MSheep),
            (buttons._cowmood, PrefKeys.MCow), (buttons._cowmood1, PrefKeys.MCow1), (buttons._cowmood2, PrefKeys.MCow2),
            (buttons._cowmood3, PrefKeys.MCow3), (buttons._cowmood4, PrefKeys.MCow4), (buttons._cowmood5, PrefKeys.MCow5),
            (buttons._cowmood6, PrefKeys.MCow6), (buttons._Deermood, PrefKeys.MDeer), (buttons._Dogmood, PrefKeys.MDog),
        };
        // The flags are not reset between presses, so each press has to clear what the one before
        // it left. _Dogmood goes first and sets MDog; _Deermood follows and must set MDeer to 1
        // and MDog back to 0.
        foreach (var (press, flag) in presses.Reverse())
        {
            press();
            // Compares all twelve flags at once: 1 at the place of the pressed button's flag and 0
            // at the others.
            Assert.Equal(presses.Select(p => p.Flag == flag ? 1 : 0), presses.Select(p => Prefs.GetInt(p.Flag)));
        }
    }

    [Theory]
    [InlineData(false, SceneNames.NEWMAINMENU)]
    [InlineData(true, SceneNames.AnimalFarmModeselection)]
    public void The_two_mode_button_families_differ_only_in_Back(bool zk, string scene)
    {
        var go = new GameObject("modes");
        // Both families are used through their common base type, so the same _back call runs and
        // only the scene it leads to may differ.
        ModeButtons buttons = zk ? go.AddComponent<ModeSelectionZK>() : go.AddComponent<ModeSelection>();
        buttons._back();
        game.Host.Frame();
        Assert.Equal(scene, game.Active);
    }

    [Fact]
    public void The_settings_panel_applies_the_stored_choices_and_stores_new_ones()
    {
        Prefs.SetInt(PrefKeys.quality, 0);
        Prefs.SetInt(PrefKeys.control, 2);
        var hovers = Enumerable.Range(0, 3).Select(i => new GameObject("q" + i)).ToArray();
        var controls = Enumerable.Range(0, 3).Select(i => new GameObject("c" + i)).ToArray();
        foreach (var h in hovers.Concat(controls)) h.SetActive(false);
        var holder = new GameObject("settings");
        // The holder stays inactive until the arrays are filled, because activating it is what
        // makes the panel read the stored choices and switch the highlights.
        holder.SetActive(false);
        var panel = holder.AddComponent<SoundSettingPanel>();
        panel.qualitybtns = hovers.Select(_ => new GameObject("btn")).ToArray();
        panel.qualityhovers = hovers;
        panel.controlhover = controls;
        panel.soundvalue = new GameObject("slider").AddComponent<Slider>();
        holder.SetActive(true);

        Assert.Equal((0, MobileControlScheme.SteeringWheel), (QualitySettings.GetQualityLevel(), VehicleSettings.MobileController));
        // The first three values are the quality highlights and the last three the control ones.
        // Stored quality 0 lights the first of its three, and stored control 2 the last of its
        // three.
        Assert.Equal([true, false, false, false, false, true], hovers.Concat(controls).Select(h => h.ActiveSelf));

        panel.quality(2);
        panel.SetMobileController(1);
        panel.soundvalue.Value = 0.25f;
        // Moving the slider by code is followed by this call, after which its value, 0.25, must be
        // both the stored setting and the volume heard.
        panel.sound();
        Assert.Equal((2, 2, 1, MobileControlScheme.Tilt), (QualitySettings.GetQualityLevel(), Prefs.GetInt(PrefKeys.quality), Prefs.GetInt(PrefKeys.control), VehicleSettings.MobileController));
        Assert.Equal([false, false, true, false, true, false], hovers.Concat(controls).Select(h => h.ActiveSelf));
        Assert.Equal((0.25f, 0.25f), (Prefs.GetFloat(PrefKeys.adjustsound), AudioListener.Volume));
    }

    [Fact]
    public void A_stored_quality_of_3_leaves_the_level_and_the_highlights_as_they_are()
    {
        Prefs.SetInt(PrefKeys.quality, 3);
        // There are three highlights, 0 to 2, so 3 matches none. Starting from level 1 shows that
        // the level was left alone: a fallback to 0 or a cut to 2 would both be noticed.
        RenderSettings.QualityLevel = 1;
        var hovers = Enumerable.Range(0, 3).Select(i => new GameObject("q" + i)).ToArray();
        foreach (var h in hovers) h.SetActive(false);
        var holder = new GameObject("settings");
        holder.SetActive(false);
        var panel = holder.AddComponent<SoundSettingPanel>();
        panel.qualityhovers = hovers;
        panel.controlhover = Enumerable.Range(0, 3).Select(i => new GameObject("c" + i)).ToArray();
        holder.SetActive(true);
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.All(hovers, h => Assert.False(h.ActiveSelf));
    }

    /// <summary>
    /// The clock starts at 2 and takes two steps to run out: 2 × 3 s = 6 s at the normal pace and 2
    /// × 4.5 s = 9 s at the relaxed one.
    /// </summary>
    [Theory]
    [InlineData(0, 6.0)]
    [InlineData(1, 9.0)]
    public void The_relaxed_countdown_chosen_in_the_settings_steps_the_countdown_every_4_5_s(int relaxed, double timeUpAt)
    {
        var hovers = new[] { new GameObject("normal"), new GameObject("relaxed") };
        var option = new GameObject("option").AddComponent<OnOffOption>(o => o.key = PrefKeys.RelaxedCountdown);
        option.hovers = hovers;
        option.Choose(relaxed);
        // There are only two choices, 0 and 1, so 5 has to be ignored, leaving the stored value
        // and the highlights as the call before set them.
        option.Choose(5);
        Assert.Equal((relaxed, relaxed == 0, relaxed == 1), (Prefs.GetInt(PrefKeys.RelaxedCountdown), hovers[0].ActiveSelf, hovers[1].ActiveSelf));

        var clock = new GameObject("clock");
        // Kept inactive until the start time is set, so that the countdown begins at 0 minutes and
        // 2 seconds.
        clock.SetActive(false);
        var counter = clock.AddComponent<TimeCounter>();
        (counter.Minutes, counter.Seconds) = (0f, 2f);
        clock.SetActive(true);
        // Checks both sides of the end: still running 0.2 s before it and stopped 0.1 s after it,
        // so at 5.8 s and 6.1 s for the normal pace.
        game.Host.Seconds(timeUpAt - 0.2);
        Assert.False(counter.stop);
        game.Host.Seconds(0.3);
        Assert.True(counter.stop);
    }
}
