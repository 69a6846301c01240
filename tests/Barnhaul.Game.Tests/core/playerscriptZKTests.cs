/*
 * Tests the helicopter mode through the full gameplay scene. StartHeli sets the helicopter index
 * and stores ModeSet 1, then loads the scene, which picks the set-up, its marker and its statement
 * from the index. Other tests press the panel buttons and check the stepped index, the stored
 * chapter, the analytics event and the scene that follows. The index lives in GlobalScripts and is
 * separate from the stored CurrLevelIndex key, which feeds the event names.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class playerscriptZKTests : IDisposable
{
    readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The index must be set before the scene loads, since the set-up is chosen then. The caller's
    /// keys are written after ModeSet.
    /// </summary>
    GameplayScene StartHeli(int index, params (string, int)[] keys)
    {
        GlobalScripts.CurrLevelIndex = index;
        return game.Start([(PrefKeys.ModeSet, 1), .. keys]);
    }

    /// <summary>
    /// A marker counts as shown when GameObject.Find gets it by name; the result keeps the order of
    /// the table.
    /// </summary>
    string[] ShownMarkers() => HeliLevels.All.Select(l => l.Marker).Where(n => GameObject.Find(n) != null).ToArray();

    /// <summary>
    /// Read from the table, so the wrap-around cases move with it when set-ups are added.
    /// </summary>
    static readonly int Setups = HeliLevels.All.Length;

    public static TheoryData<int, string, string> IndexCases => new()
    {
        { 0, "parking_elephant", HeliHud.FirstStatement },
        { 1, "parking_cheta", "Amazing!! for the last mission. Try to transport Elephant to Zoo in time" },
        { 2, "parking_horse", "You look good with your driving skills Let's see what you got this time for Hippo " },
        { 3, "parking_line", "Be careful with this one your task is to deliver Crocodile " },
        { 4, "parking_hippoo", "Hello!' You are hero and somewhere animal want help huury up!!!" },
        { 7, "parking_gorila", "Well Done!' You are hero and somewhere animal want help huury up!!!" },
        { 9, "parking_dog", "Fantastic!' You are hero and somewhere animal want help huury up!!!" },
        { Setups, "parking_elephant", HeliHud.FirstStatement },  // one past the last runs set-up 0 again
        { Setups + 3, "parking_line", "Be careful with this one your task is to deliver Crocodile " },
    };

    [Theory]
    [MemberData(nameof(IndexCases))]
    public void The_helicopter_index_runs_its_set_up_marker_and_statement(int index, string marker, string statement)
    {
        StartHeli(index);
        var heli = game.Rig.HeliPanels;
        // The index may exceed the table: Setups gives set-up 0 and Setups + 3 gives set-up 3.
        Assert.Equal(index % Setups, heli.remainder);
        Assert.Equal([marker], ShownMarkers());
        Assert.Equal(statement, game.Rig.Heli.Statement.Text);
        // Collects the positions of all active set-ups, so a second one left on would fail the
        // comparison.
        var setups = heli.ActiveLevels.Select((s, i) => (s!.ActiveSelf, i)).Where(x => x.ActiveSelf).Select(x => x.i);
        Assert.Equal([index % Setups], setups);
        Assert.False(game.Rig.OverviewCamera.Enabled);
    }

    [Fact]
    public void A_farm_run_leaves_the_helicopter_set_up_and_the_camera_alone()
    {
        game.Start((PrefKeys.ModeSet, 0));
        Assert.Empty(ShownMarkers());
        Assert.True(game.Rig.OverviewCamera.Enabled);
        // The overview camera stays enabled here, yet the truck's camera is the main one.
        Assert.Same(game.Rig.Truck.TruckCamera.GetComponent<Camera>(), Camera.Main);
    }

    /// <summary>
    /// The index runs from 0 up to and including Setups: the step from Setups - 1 does not wrap,
    /// and only the one from Setups returns to 0.
    /// </summary>
    public static TheoryData<int, int, int> NextCases => new()
    {
        { 0, 5, 1 },
        { Setups - 1, 5, Setups },
        { Setups, 5, 0 },  // past the count of set-ups it wraps to 0
    };

    [Theory]
    [MemberData(nameof(NextCases))]
    public void Next_steps_the_index_and_the_chapters_and_goes_to_the_farm_list(int index, int mode, int indexAfter)
    {
        StartHeli(index, (PrefKeys.MODE, mode));
        // Time and sound are set to 0 first, so the two ones prove that _Next restores them.
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
        game.Rig.HeliPanels._Next();
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal(indexAfter, GlobalScripts.CurrLevelIndex);
        Assert.Equal(mode + 1, Prefs.GetInt(PrefKeys.MODE));
        // StartHeli stored 1; the 0 turns the next run into a farm run.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ModeSet));
        // The scene change shows after the next frame, so the stored values are checked before it.
        game.Host.Frame();
        Assert.Equal(SceneNames.AnimalFarmLevelSelection, game.ActiveScene);
    }

    [Fact]
    public void Next2_steps_the_same_way_keeps_ModeSet_and_goes_to_the_helicopter_list()
    {
        StartHeli(Setups, (PrefKeys.MODE, 4), (PrefKeys.CurrLevelIndex, 2));
        AnalyticsService.ClearRecent();
        game.Rig.HeliPanels._Next2();
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
        Assert.Equal(5, Prefs.GetInt(PrefKeys.MODE));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeSet));
        // The event is built after the step, so it names mode 5 and not 4. Its level 2 comes from
        // the stored key, not from the index, which is 0 by now.
        Assert.Contains("Next_level_5_Level_2", AnalyticsService.Recent);
        game.Host.Frame();
        Assert.Equal(SceneNames.AnimalHeliLevelSelection, game.ActiveScene);
    }

    [Fact]
    public void Home_sends_its_event_without_a_separator()
    {
        StartHeli(3, (PrefKeys.MODE, 6), (PrefKeys.CurrLevelIndex, 1));
        AnalyticsService.ClearRecent();
        game.Rig.Heli.PausePanel.SetActive(true);
        game.Rig.HeliPanels._home();
        // The mode follows "level" directly, whereas the event of _Next2 has an underscore there.
        Assert.Contains("Home_level6_Level_1", AnalyticsService.Recent);
        game.Host.Frame();
        Assert.Equal(SceneNames.NEWMAINMENU, game.ActiveScene);
    }
}
