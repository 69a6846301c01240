/*
 * Tests the farm gameplay manager and the ad calls around the gameplay panels, both through a
 * GameplayScene whose Start takes the stored keys to begin with. The first class checks how
 * ModeSet and SelectMODE choose the active objects and how Next moves progress and loads scenes.
 * The second adds a RecordingAds object that outlives scene loads, and checks which ad calls the
 * scene, pause and resume make and that a throwing ad manager does not stop the panels.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class Farm_MoodManagerZKTests : IDisposable
{
    readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]   // any other value changes neither root
    public void The_stored_ModeSet_chooses_the_root(int modeSet, bool farm, bool heli)
    {
        game.Start((PrefKeys.ModeSet, modeSet));
        Assert.Equal((farm, heli), (game.Rig.FarmRoot.ActiveSelf, game.Rig.HeliRoot.ActiveSelf));
    }

    public static TheoryData<int, string?> ModeObjectCases => new()
    {
        { 0, "_HorseMode" }, { 1, "_LionMode" }, { 2, "_dogMode" }, { 3, "_DeerMode" }, { 4, "_CowMode" }, { 5, "_CowMode1" },
        { 10, "_CowMode6" }, { 11, "_SheepMode" },
        { FarmModes.All.Length, null },  // the first value past the table
        { -1, null },
    };

    [Theory]
    [MemberData(nameof(ModeObjectCases))]
    public void The_first_frame_switches_on_exactly_the_mode_object_of_SelectMODE(int selectMode, string? expected)
    {
        game.Start((PrefKeys.SelectMODE, selectMode));
        // All active mode objects are collected, not just the expected one, so a second object
        // left on fails the case. A value outside the table must leave the list empty.
        var on = game.Rig.ModeObjects.Where(m => m.ActiveSelf).Select(m => m.Name).ToArray();
        Assert.Equal(expected == null ? [] : new[] { expected }, on);
    }

    [Fact]
    public void Every_gameplay_start_resets_the_stars_and_runs_time()
    {
        game.Host.Runtime.MakeCurrent();
        // Stars and time scale are given stale values first, as a paused earlier run could leave
        // them, so the checks prove a reset and not a default.
        Prefs.SetInt(PrefKeys.star, 30);
        Time.TimeScale = 0f;
        game.Start();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.star));
        Assert.Equal(1f, Time.TimeScale);
    }

    // the last level of the chapter that runs (the stored SelectMODE 0, the rhino's)
    static readonly int Last = FarmModes.All[0].Levels.Length - 1;

    public static TheoryData<int, int, int, int, int, int, string?> NextCases => new()
    {
        // ModeSet, CurrLevelIndex, MODE before -> CurrLevelIndex, MODE, ModeSet after, scene loaded
        { 0, 0, 2, 1, 2, 0, SceneNames.AnimalFarmGameplay },
        { 0, Last - 1, 2, Last, 2, 0, SceneNames.AnimalFarmGameplay },
        { 0, Last, 2, 0, 3, 1, SceneNames.AnimalFarmLevelSelection },
        { 0, Last + 1, 2, Last + 1, 2, 0, null },
        { 0, -1, 2, 0, 2, 0, SceneNames.AnimalFarmGameplay },
        { 1, 2, 2, 2, 2, 1, null },
    };

    /// <summary>
    /// Only an index from -1 to the last level moves progress here: -1 becomes 0, the last level
    /// wraps to 0 with MODE and ModeSet stepping on, and one past the last changes nothing. With
    /// ModeSet at 1 the farm Next leaves the keys alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(NextCases))]
    public void Next_applies_the_chapter_progress(int modeSet, int index, int mode, int indexAfter, int modeAfter, int modeSetAfter, string? loads)
    {
        game.Start((PrefKeys.ModeSet, modeSet), (PrefKeys.CurrLevelIndex, index), (PrefKeys.MODE, mode), (PrefKeys.ModeEnv, 0));
        // Time and sound start switched off as on a result panel. Next must restore both even in
        // the cases that load no scene.
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
        game.Rig.FarmPanels._Next();
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal((indexAfter, modeAfter, modeSetAfter),
            (Prefs.GetInt(PrefKeys.CurrLevelIndex), Prefs.GetInt(PrefKeys.MODE), Prefs.GetInt(PrefKeys.ModeSet)));
        game.Host.Frame();
        // Builds counts gameplay scenes, so it reaches 2 only when gameplay is loaded again. Going
        // to the level list or staying put leaves it at 1.
        Assert.Equal(loads == null ? 1 : loads == SceneNames.AnimalFarmGameplay ? 2 : 1, game.Builds);
        Assert.Equal(loads ?? SceneNames.AnimalFarmGameplay, game.ActiveScene);
    }

    [Fact]
    public void Next_with_no_mode_running_moves_no_progress()
    {
        // SelectMODE one past the table leaves no mode object on, so the otherwise valid index 1
        // must not advance.
        game.Start((PrefKeys.SelectMODE, FarmModes.All.Length), (PrefKeys.CurrLevelIndex, 1), (PrefKeys.MODE, 2));
        game.Rig.FarmPanels._Next();
        game.Host.Frame();
        Assert.Equal((1, 2, 0), (Prefs.GetInt(PrefKeys.CurrLevelIndex), Prefs.GetInt(PrefKeys.MODE), Prefs.GetInt(PrefKeys.ModeSet)));
        Assert.Equal(1, game.Builds);
    }

    [Fact]
    public void Next_reports_the_completed_level_to_the_analytics_handler()
    {
        game.Start((PrefKeys.MODE, 7), (PrefKeys.CurrLevelIndex, 1));
        try
        {
            AnalyticsGate.Open(game.Host);
            game.Rig.FarmPanels._Next();
            // The event names level 1, the stored index before Next moves it on.
            Assert.Contains("Mode_completed_ModeTruck7Level_completed__Level_1", AnalyticsService.Recent);
        }
        finally
        {
            // Runs even when the check fails, so an open gate is not left behind for a later test.
            AnalyticsGate.Reset();
        }
    }
}

/// <summary>
/// The ad manager is created in the constructor, before game.Start, so it is already present when
/// gameplay begins and its requests are recorded.
/// </summary>
public sealed class GameplayAdCallTests : IDisposable
{
    readonly GameplayScene game = new();
    readonly RecordingAds ads;

    public GameplayAdCallTests()
    {
        // the ad manager lives from the first scene on and survives every load
        using (game.Host.Runtime.DeferAwake())
        {
            var go = new GameObject("ads");
            ads = go.AddComponent<RecordingAds>();
            GameObject.DontDestroyOnLoad(go);
        }
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Gameplay_asks_for_an_interstitial_and_the_top_right_banner_pause_shows_and_resume_reloads(int modeSet)
    {
        game.Start((PrefKeys.ModeSet, modeSet));
        // Distinct allows a request to be repeated during start-up; only the kinds of call and the
        // order of their first appearance matter. The list is then cleared so that the pause and
        // resume calls can be matched exactly.
        Assert.Equal(["LoadInterstitial", "ShowSmallBanner:TopRight"], ads.Calls.Distinct());
        ads.Calls.Clear();
        var pause = modeSet == 0 ? game.Rig.Farm.Pause : game.Rig.Heli.Pause;
        var panel = modeSet == 0 ? game.Rig.Farm.PausePanel : game.Rig.Heli.PausePanel;
        pause.Press();
        // The button is found by its path in the panel, so renaming Card or Resume breaks this
        // test.
        panel.Transform.Find("Card/Resume")!.GameObject.GetComponent<Button>()!.Press();
        Assert.Equal(["ShowInterstitial", "LoadInterstitial"], ads.Calls);
    }

    [Fact]
    public void A_failing_ad_manager_never_stops_the_panels()
    {
        ads.Throw = true;
        game.Start();
        game.Rig.Farm.Pause.Press();
        // Pausing asks for an interstitial, which throws here. The panel must still open and time
        // and sound must still stop.
        Assert.True(game.Rig.Farm.PausePanel.ActiveSelf);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        game.Rig.FarmPanels._resume();
        Assert.False(game.Rig.Farm.PausePanel.ActiveSelf);
        // The exception must not reach the error log either, after both pause and resume.
        Assert.Empty(game.Log.Errors);
    }
}
