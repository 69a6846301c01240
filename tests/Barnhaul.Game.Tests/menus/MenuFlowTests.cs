/*
 * Plays the menus end to end over the real scene list, with clicks and key presses as a player
 * would make them, and checks where each path leads and what it leaves in the preferences. xUnit
 * builds a new instance, and so a new MenuPlayer, for each test case. A test enters at the first
 * scene or opens a named one; Steps then alternates a click with a wait for the next scene. The
 * third value of a step is the longest wait allowed in seconds, not an exact delay.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.menus;

public sealed class MenuFlowTests : IDisposable
{
    readonly MenuPlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_new_player_clicks_from_the_consent_scene_into_a_rhino_level_pauses_goes_home_and_flies_a_helicopter_run()
    {
        player.Start();
        Assert.Equal(SceneNames.AdsConsent, player.Active);
        // Play, the environments and the truck lead on after 5 s, so their limit of 5.5 s leaves
        // half a second to spare.
        player.Steps(
            ("Accept", SceneNames.NEWMAINMENU, 10.5),
            ("Play", SceneNames.AnimalEnvironmentSelection, 5.5),
            ("Env1", SceneNames.AnimalFarmModeselection, 5.5),
            ("Truck", SceneNames.AnimalFarmLevelSelection, 5.5),
            ("Entry0", SceneNames.AnimalFarmGameplay, 3));
        Assert.Equal((1, 0, 0, 0, 1), (Prefs.GetInt(PrefKeys.ModeEnv), Prefs.GetInt(PrefKeys.ModeSet), Prefs.GetInt(PrefKeys.SelectMODE),
            Prefs.GetInt(PrefKeys.CurrLevelIndex), Prefs.GetInt(PrefKeys.MHorse)));

        player.Click("Pause");
        Assert.Equal(0f, Time.TimeScale);
        player.Steps(("Home", SceneNames.NEWMAINMENU, 1));
        // TimeScale is static and not tied to the scene that set it, so leaving a paused level
        // through Home has to bring it back from 0 to 1.
        Assert.Equal(1f, Time.TimeScale);

        player.Steps(
            ("Play", SceneNames.AnimalEnvironmentSelection, 5.5),
            ("Env0", SceneNames.AnimalFarmModeselection, 5.5),
            ("Helicopter", SceneNames.AnimalHeliLevelSelection, 1),
            ("Entry0", SceneNames.AnimalFarmGameplay, 3));
        // Both routes end with Entry0 in the same gameplay scene; ModeSet tells them apart, 0
        // after the truck and 1 after the helicopter.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeSet));
        Assert.Empty(player.Log.Errors);
    }

    /// <summary>
    /// The notice is accepted within this run instead of being stored beforehand, because the case
    /// is about that very session: the request for a video has to end in the note, with the balance
    /// still at 0.
    /// </summary>
    [Fact]
    public void In_the_session_that_accepts_the_notice_watch_video_says_no_video_is_available_and_pays_nothing()
    {
        player.Start();
        player.Steps(("Accept", SceneNames.NEWMAINMENU, 10.5));
        player.Click("WatchVideo");
        var note = GameObject.Find("NoVideoNote")!;
        Assert.True(note.ActiveSelf);
        Assert.Equal(RewardedVideoOffer.NoVideoText, note.GetComponentInChildren<UIText>()!.Text);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalEarning));
        // The note stays for 3 s; at 30 frames a second, 3.1 s is 93 frames, just past its end.
        player.Host.Seconds(3.1);
        Assert.False(note.ActiveSelf);
    }

    [Fact]
    public void The_consent_notice_opens_more_apps_and_the_splash_withdraws_consent_with_a_note_that_closes_itself()
    {
        var opened = new List<string>();
        // Stands in for the browser: it records the address, and returning true reports the page
        // as opened.
        player.Host.Runtime.OpenWebPage = uri => { opened.Add(uri.AbsoluteUri); return true; };
        player.Start();
        player.Click("MoreApps");
        Assert.Equal([GameLinks.MoreGames], opened);
        // Looking at more apps must not count as accepting the notice.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ConsentAd));

        player.Click("Accept");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ConsentAd));
        player.Click("Withdraw");
        var note = GameObject.Find("WithdrawnNote")!;
        // Accept leaves the player on the splash for a while, and that is where Withdraw can be
        // clicked; it puts the flag from 1 back to 0.
        Assert.Equal((0, true), (Prefs.GetInt(PrefKeys.ConsentAd), note.ActiveSelf));
        player.Host.Seconds(3.1);
        Assert.False(note.ActiveSelf);
        // withdrawing only clears the stored flag: the splash still leads on to the menu
        player.Reach(SceneNames.NEWMAINMENU, 7.5);
        Assert.Empty(player.Log.Errors);
    }

    [Fact]
    public void The_frame_time_readout_turned_on_in_the_settings_stays_single_across_screens_until_turned_off()
    {
        player.Open(SceneNames.NEWMAINMENU);
        Assert.Null(GameObject.FindObjectOfType<fpsDisplay>());
        player.Click("Settings");
        player.Click("FrameTime1");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ShowFrameTime));
        Assert.True(GameObject.Find("FrameTimeHover1")!.ActiveSelf);

        player.Open(SceneNames.AnimalEnvironmentSelection);
        player.Open(SceneNames.NEWMAINMENU);
        // The setting is stored, so each menu opened afterwards could add a readout of its own.
        // After two more screens there must still be exactly one.
        Assert.Single(GameObject.FindObjectsOfType<fpsDisplay>());
        Assert.Contains(player.Host.Runtime.Ui.GuiLabels, l => l.Text.EndsWith(" fps)", StringComparison.Ordinal));

        player.Click("Settings");
        player.Click("FrameTime0");
        player.Host.Frame();
        Assert.Empty(GameObject.FindObjectsOfType<fpsDisplay>());
        Assert.Empty(player.Log.Errors);
    }

    [Fact]
    public void A_rhino_level_won_from_the_menus_leads_home_and_a_helicopter_set_up_chosen_next_is_won_too()
    {
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        player.Open(SceneNames.NEWMAINMENU);
        player.Steps(
            ("Play", SceneNames.AnimalEnvironmentSelection, 5.5),
            ("Env1", SceneNames.AnimalFarmModeselection, 5.5),
            ("Truck", SceneNames.AnimalFarmLevelSelection, 5.5),
            ("Entry0", SceneNames.AnimalFarmGameplay, 3));
        // the level itself is played by the farm bot, as a player would drive and walk it
        var farm = FarmBot.Attach(Built.Find<GameplayRig>()!);
        // Until returns at the first frame on which the bot has finished, or gives up after 400 s
        // of game time. Running out of time and finishing without a win fail on separate lines,
        // each with the bot's own report.
        Assert.True(player.Host.Until(() => farm.Finished, 400), farm.Report);
        Assert.True(farm.Phase == FarmBotPhase.Won, farm.Report);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.HLevel));
        // Click compares object names exactly, so HOME after the win is a different name from the
        // Home clicked in the pause panel.
        player.Steps(
            ("HOME", SceneNames.NEWMAINMENU, 1),
            ("Play", SceneNames.AnimalEnvironmentSelection, 5.5),
            ("Env1", SceneNames.AnimalFarmModeselection, 5.5),
            ("Helicopter", SceneNames.AnimalHeliLevelSelection, 1),
            ("Entry0", SceneNames.AnimalFarmGameplay, 3));
        var heli = HeliBot.Attach(Built.Find<GameplayRig>()!);
        Assert.True(player.Host.Until(() => heli.Finished, 400), heli.Report);
        Assert.True(heli.Phase == HeliBotPhase.Won, heli.Report);
        Assert.Empty(player.Log.Errors);
    }

    [Theory]
    [InlineData(SceneNames.AnimalFarmLevelSelection, "Finish the rhino chapter to open this one")]
    [InlineData(SceneNames.AnimalHeliLevelSelection, "Fly the run before it to open this one")]
    public void A_locked_entry_says_what_opens_it_for_3_s_and_loads_nothing(string list, string says)
    {
        player.Open(list);
        player.Click("Lock"); // the first locked entry, the one after the first
        var note = GameObject.Find("LockedNote")!;
        Assert.True(note.ActiveSelf);
        Assert.Equal(says, note.Transform.Find("Text")!.GetComponent<UIText>()!.Text);
        // A missing Loading object and a hidden one both pass, as null counts as not shown.
        Assert.False(GameObject.Find("Loading")?.ActiveSelf ?? false);
        player.Host.Seconds(3.2);
        Assert.False(note.ActiveSelf);
        Assert.Equal(list, player.Active);
    }

    [Fact]
    public void The_main_menus_ad_break_shows_an_interstitial_and_covers_the_menu_until_the_next_screen()
    {
        player.Open(SceneNames.NEWMAINMENU);
        var ads = new GameObject("ads").AddComponent<RecordingAds>();
        player.Click("Play");
        // Play itself already checks for an interstitial and loads one. Those calls are dropped
        // here, so that the next 0.6 s must hold the showing and nothing else.
        ads.Calls.Clear();
        player.Host.Seconds(0.6);
        Assert.Equal(["ShowInterstitial"], ads.Calls);
        // About 4.6 s have passed since the press, still short of the 5 s after which Play leads
        // on, so the cover has to be up.
        player.Host.Seconds(4);
        Assert.True(GameObject.Find("Adbreakloading")!.ActiveSelf);
        player.Reach(SceneNames.AnimalEnvironmentSelection, 1);
    }

    [Fact]
    public void The_truck_is_painted_on_the_mode_screen_and_Back_and_Escape_lead_back_to_the_main_menu()
    {
        player.Open(SceneNames.AnimalFarmModeselection);
        player.Click("Paint1");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.texturee));
        player.Steps(
            ("Helicopter", SceneNames.AnimalHeliLevelSelection, 1),
            ("Back", SceneNames.AnimalFarmModeselection, 1));
        // Covers the second way back: the button led from the helicopter list to the mode screen,
        // and Escape leads from there to the main menu.
        Tap(KeyCode.Escape);
        player.Reach(SceneNames.NEWMAINMENU, 1);
    }

    [Fact]
    public void The_dog_park_plays_the_dog_chapter_from_its_first_walk_and_its_Back_returns_to_the_farm_list()
    {
        // A value other than 0 is stored first, so that the 0 expected at the end shows that
        // choosing Entry0 wrote the level.
        Prefs.SetInt(PrefKeys.DogLevel, 3);
        player.Open(SceneNames.AnimalFarmLevelSelection);
        player.Steps(("DogLevels", SceneNames.AnimalDogLevelSelection, 1));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.DogUnlockLevels));
        player.Steps(
            ("Back", SceneNames.AnimalFarmLevelSelection, 2.5),
            ("DogLevels", SceneNames.AnimalDogLevelSelection, 1));
        player.Click("Entry1"); // still locked: a note says so for 3 s from the last press
        var note = GameObject.Find("LockedNote")!;
        // The second press restarts the 3 s. At 2 + 2.5 = 4.5 s after the first press the note is
        // still up, being only 2.5 s old; 0.6 s later it is 3.1 s old and gone.
        player.Host.Seconds(2);
        player.Click("Entry2");
        player.Host.Seconds(2.5);
        Assert.True(note.ActiveSelf);
        player.Host.Seconds(0.6);
        Assert.False(note.ActiveSelf);
        Assert.Equal(SceneNames.AnimalDogLevelSelection, player.Active);
        player.Click("Entry0");
        player.Reach(SceneNames.AnimalFarmGameplay, 11);
        Assert.Equal((0, 2, 0, 1), (Prefs.GetInt(PrefKeys.ModeSet), Prefs.GetInt(PrefKeys.SelectMODE), Prefs.GetInt(PrefKeys.DogLevel), Prefs.GetInt(PrefKeys.MDog)));
    }

    [Fact]
    public void Arrow_keys_and_Enter_press_the_main_menus_buttons_and_Escape_opens_the_exit_panel()
    {
        player.Open(SceneNames.NEWMAINMENU);
        // Focus moves between buttons by their place on the screen, and a headless run has no
        // renderer to lay them out, so it is done by hand.
        player.Host.Runtime.Ui.Layout(new System.Numerics.Vector2(1920, 1080));
        Assert.True(player.Host.Runtime.Ui.Focus.Move(new System.Numerics.Vector2(0, 1)));
        var focus = player.Host.Runtime.Ui.Focus;
        // Moves on until Play has the focus. The limit of six keeps a focus that never gets there
        // from looping forever, and the next line then fails with the name it stopped at.
        for (int i = 0; i < 6 && focus.Current?.GameObject.Name != "Play"; i++) focus.Move(new System.Numerics.Vector2(0, 1));
        Assert.Equal("Play", focus.Current?.GameObject.Name);
        Tap(KeyCode.Escape);
        var exitPanel = GameObject.Find("ExitPanel")!;
        Assert.True(exitPanel.ActiveSelf);
        Tap(KeyCode.Return); // the focused Play is behind the panel now
        Tap(KeyCode.Escape);
        Assert.False(exitPanel.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.pannelvalue)); // Play was not pressed through the panel
        // The focus has stayed on Play while the panel was open, so the same key works now without
        // moving it again.
        Tap(KeyCode.Return);
        player.Reach(SceneNames.AnimalEnvironmentSelection, 5.5);
    }

    void Tap(KeyCode key) => player.Tap(key);
}
