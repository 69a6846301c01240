/*
 * Drives the result panels, the level list and a GAnalytics component, and compares the exact
 * event strings they leave in AnalyticsService.Recent, in order. The panel and level list tests
 * open the analytics gate first; the GAnalytics test does not need it. Recorded events are cleared
 * before the calls under test, so anything sent while a scene or component is set up cannot mix
 * in. The GameplayScene field supplies the host and the panel rig and is disposed after each case.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>The literal event names each caller sends, through the real panels, zones and timers.</summary>
public sealed class EventNameTests : IDisposable
{
    readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string, int, int, int, int, string[]> PanelCases => new()
    {
        // button, ModeSet, MODE, SelectMODE, CurrLevelIndex (the helicopter index is 7) -> events in order
        { "farm start", 0, 3, 9, 2, ["Start_level_SelectMODE_9_Level_2"] },
        { "farm home", 0, 3, 9, 2, ["Success_Mode_3_Level_2"] },
        { "farm next", 0, 3, 9, 2, ["Mode_completed_ModeTruck3Level_completed__Level_2"] },
        { "farm next", 0, 12, 0, 4, ["Mode_completed_ModeTruck12Level_completed__Level_4"] },
        { "heli start", 1, 5, 0, 1, ["Start_level_Hellicopter_Level_7"] },
        { "heli home", 1, 5, 0, 1, ["Home_level5_Level_1"] },
        // the completion names the index before Next moves it on
        { "heli next", 1, 5, 0, 1, ["Mode_completed_ModeHellicopter5Level_completed__Level_7"] },
        // Next2 reads MODE after its own step
        { "heli next2", 1, 5, 0, 1, ["Next_level_6_Level_1"] },
    };

    [Theory]
    [MemberData(nameof(PanelCases))]
    public void Result_panels_send_their_names(string button, int modeSet, int mode, int selectMode, int level, string[] expected)
    {
        // The in-memory index 7 differs from the stored CurrLevelIndex on purpose, so the expected
        // name shows which one an event reads: with 1 stored, "heli start" ends in Level_7 but
        // "heli home" ends in Level_1.
        GlobalScripts.CurrLevelIndex = 7;
        game.Host.Runtime.MakeCurrent();
        AnalyticsGate.Open(game.Host);
        AnalyticsService.ClearRecent();
        game.Start((PrefKeys.ModeSet, modeSet), (PrefKeys.MODE, mode), (PrefKeys.SelectMODE, selectMode), (PrefKeys.CurrLevelIndex, level));
        // Start events go out during game.Start, so the start cases keep what is recorded and
        // press nothing. For the other cases the list is emptied, leaving the events of the button
        // alone.
        if (!button.EndsWith("start", StringComparison.Ordinal)) AnalyticsService.ClearRecent();
        Action press = button switch
        {
            "farm home" => game.Rig.FarmPanels._home,
            "farm next" => game.Rig.FarmPanels._Next,
            "heli home" => game.Rig.HeliPanels._home,
            "heli next" => game.Rig.HeliPanels._Next,
            "heli next2" => game.Rig.HeliPanels._Next2,
            _ => () => { }
            ,
        };
        press();
        Assert.Equal(expected, AnalyticsService.Recent);
    }

    [Fact]
    public void The_level_list_sends_the_chapter_choice_then_a_start_with_two_underscores_and_the_helicopter_choice()
    {
        var lines = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        // Log.Written is a static event, so lines from tests on other threads can arrive here too.
        // The thread check drops those and the prefix drops unrelated lines.
        void OnLine(LogLevel _, string line) { if (line.StartsWith("Analytics: ", StringComparison.Ordinal) && Environment.CurrentManagedThreadId == thread) lines.Add(line); }
        AnalyticsGate.Open(game.Host);
        var list = new GameObject("list").AddComponent<LevelSelectionZK>();
        AnalyticsService.ClearRecent();
        Log.Written += OnLine;
        try
        {
            list.SetingMode(3);
            list.OnBtnLevels(4);
        }
        finally { Log.Written -= OnLine; }
        Assert.Equal(["SelectMODEtruck_3", "Mode_started_SelectMODEtruck_level_started__3", "SelectMODEhelli_4"], AnalyticsService.Recent);
        // The log text is built apart from the event name: the start event has two underscores
        // before the 3 and its log line has three, so both lists are compared.
        Assert.Equal(["Analytics: Mode_Selection_SelectMODEtruck_3", "Analytics: level_startedSelectMODEtruck___3", "Analytics: Mode_Selection_SelectMODEhelli_4"], lines);
    }

    [Fact]
    public void GAnalytics_operations_send_their_names_straight_away()
    {
        game.Host.Runtime.MakeCurrent();
        GAnalytics g;
        using (game.Host.Runtime.DeferAwake()) g = new GameObject("ga").AddComponent<GAnalytics>();
        AnalyticsService.ClearRecent();
        g.LogEvent("Custom");
        g.OpenGarageEventLog();
        g.MissionOrLevelStartedEventLog(4, "Cow");
        // The mode comes before the level number in the name whatever the argument order, as in
        // Cow4, and the 990 does not show up in it.
        g.MissionOrLevelCompletedEventLog("Cow", 4, 990, true);
        g.MissionOrLevelCompletedEventLog("Lion", 2, 0, false);
        g.PauseEventLog();
        g.BackToMenuFromMissionResultEventLog();
        g.NextFromMissionResultEventLog();
        // This call and the next two add no event: eleven calls are made and eight names are
        // expected.
        g.BackToMenuFromPauseEventLog();
        g.LogResourceEvent();
        g.InitializeGameAnalytics();
        Assert.Equal(["Custom", "OpenGarage", "LevelStarted_GameMode_Cow4", "LC_Cow4_MS__Successfull", "LC_Lion2_MS__Failed",
            "GamePaused", "BackToMenuFromMission", "NextMissionFromGameOver"], AnalyticsService.Recent);
        Assert.Same(g, GAnalytics.Instance);
    }
}
