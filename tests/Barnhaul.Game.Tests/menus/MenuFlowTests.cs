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
        player.Click("Accept");
        player.Reach(SceneNames.NEWMAINMENU, 10.5);

        player.Click("Play");
        player.Reach(SceneNames.AnimalEnvironmentSelection, 5.5);
        player.Click("Env1");
        player.Reach(SceneNames.AnimalFarmModeselection, 5.5);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeEnv));
        player.Click("Truck");
        player.Reach(SceneNames.AnimalFarmLevelSelection, 5.5);
        player.Click("Entry0");
        player.Reach(SceneNames.AnimalFarmGameplay, 3);
        Assert.Equal((0, 0, 0, 1), (Prefs.GetInt(PrefKeys.ModeSet), Prefs.GetInt(PrefKeys.SelectMODE), Prefs.GetInt(PrefKeys.CurrLevelIndex), Prefs.GetInt(PrefKeys.MHorse)));

        player.Click("Pause");
        Assert.Equal(0f, Time.TimeScale);
        player.Click("Home");
        player.Reach(SceneNames.NEWMAINMENU, 1);
        Assert.Equal(1f, Time.TimeScale);

        player.Click("Play");
        player.Reach(SceneNames.AnimalEnvironmentSelection, 5.5);
        player.Click("Env0");
        player.Reach(SceneNames.AnimalFarmModeselection, 5.5);
        player.Click("Helicopter");
        player.Reach(SceneNames.AnimalHeliLevelSelection, 1);
        player.Click("Entry0");
        player.Reach(SceneNames.AnimalFarmGameplay, 3);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeSet));
        Assert.Empty(player.Log.Errors);
    }

    [Fact]
    public void The_truck_is_painted_on_the_mode_screen_and_Back_and_Escape_lead_back_to_the_main_menu()
    {
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        player.Host.Runtime.Scenes.LoadNow(player.Host.Runtime.Scenes.List.IndexOf(SceneNames.AnimalFarmModeselection));
        player.Host.Frame();
        player.Click("Paint1");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.texturee));
        player.Click("Helicopter");
        player.Reach(SceneNames.AnimalHeliLevelSelection, 1);
        player.Click("Back");
        player.Reach(SceneNames.AnimalFarmModeselection, 1);

        player.Host.Runtime.Input.SetDeviceKey(KeyCode.Escape, true);
        player.Host.Frame();
        player.Host.Runtime.Input.SetDeviceKey(KeyCode.Escape, false);
        player.Reach(SceneNames.NEWMAINMENU, 1);
    }

    [Fact]
    public void The_dog_park_plays_the_dog_chapter_from_its_first_walk_and_its_Back_returns_to_the_farm_list()
    {
        Prefs.SetInt(PrefKeys.DogLevel, 3);
        player.Host.Runtime.Scenes.LoadNow(player.Host.Runtime.Scenes.List.IndexOf(SceneNames.AnimalFarmLevelSelection));
        player.Host.Frame();
        player.Click("DogLevels");
        player.Reach(SceneNames.AnimalDogLevelSelection, 1);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.DogUnlockLevels));
        player.Click("Back");
        player.Reach(SceneNames.AnimalFarmLevelSelection, 2.5);

        player.Click("DogLevels");
        player.Reach(SceneNames.AnimalDogLevelSelection, 1);
        player.Click("Entry1"); // still locked
        player.Host.Seconds(1);
        Assert.Equal(SceneNames.AnimalDogLevelSelection, player.Active);
        player.Click("Entry0");
        player.Reach(SceneNames.AnimalFarmGameplay, 11);
        Assert.Equal((0, 2, 0, 1), (Prefs.GetInt(PrefKeys.ModeSet), Prefs.GetInt(PrefKeys.SelectMODE), Prefs.GetInt(PrefKeys.DogLevel), Prefs.GetInt(PrefKeys.MDog)));
    }

    [Fact]
    public void Arrow_keys_and_Enter_press_the_main_menus_buttons_and_Escape_pauses_a_level()
    {
        player.Host.Runtime.Scenes.LoadNow(player.Host.Runtime.Scenes.List.IndexOf(SceneNames.NEWMAINMENU));
        player.Host.Frame();
        player.Host.Runtime.Ui.Layout(new System.Numerics.Vector2(1920, 1080));
        Assert.True(player.Host.Runtime.Ui.Focus.Move(new System.Numerics.Vector2(0, 1)));
        var focus = player.Host.Runtime.Ui.Focus;
        for (int i = 0; i < 6 && focus.Current?.GameObject.Name != "Play"; i++) focus.Move(new System.Numerics.Vector2(0, 1));
        Assert.Equal("Play", focus.Current?.GameObject.Name);
        Tap(KeyCode.Return);
        player.Reach(SceneNames.AnimalEnvironmentSelection, 5.5);

        player.Host.Runtime.Scenes.LoadNow(player.Host.Runtime.Scenes.List.IndexOf(SceneNames.AnimalFarmGameplay));
        player.Host.Frame();
        Tap(KeyCode.Escape);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        Tap(KeyCode.Escape);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));

        player.Host.Runtime.SetFocus(false);
        player.Host.Frame();
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        player.Host.Runtime.SetFocus(true);
        player.Host.Seconds(0.5);
        Assert.Equal(0f, Time.TimeScale);
    }

    void Tap(KeyCode key)
    {
        player.Host.Runtime.Input.SetDeviceKey(key, true);
        player.Host.Frame();
        player.Host.Runtime.Input.SetDeviceKey(key, false);
        player.Host.Frame();
    }
}
