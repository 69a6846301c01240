using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class AnalyticsSummaryTests
{
    static readonly DateTime T0 = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    static List<AnalyticsEvent> Events(params (string Run, string Name)[] events) =>
        events.Select((e, i) => new AnalyticsEvent(T0.AddSeconds(i), e.Name, e.Run)).ToList();

    [Fact]
    public void Outcomes_belong_to_the_level_their_run_started_last_and_each_start_ends_once()
    {
        var rows = AnalyticsSummary.Of(Events(
            ("a", "SelectMODEtruck_9"),
            ("a", "Start_level_SelectMODE_9_Level_2"),
            ("b", "Start_level_Hellicopter_Level_7"),           // another run, interleaved
            ("a", "Complete_level_SelectMODE_0_Level_2"),       // the zone's name says mode 0
            ("a", "Mode_completed_ModeTruck4Level_completed__Level_2"),  // Next on the same panel: no second completion
            ("a", "Start_level_SelectMODE_9_Level_3"),
            ("b", "Mode_completed_ModeHellicopter5Level_completed__Level_7"),
            ("a", "Fail_levelSelectMODE_0_Level_3"),
            ("a", "Mode_Failed_ModeTruck4Level_Failed__Level_3"),        // the timer after the crash: the same failure
            ("a", "Start_level_SelectMODE_9_Level_3"),          // restarted and given up
            ("a", "Success_Mode_4_Level_3"),
            ("a", "Start_level_SelectMODE_9_Level_4"),          // won in the pen: only Next reports it
            ("a", "Mode_completed_ModeTruck4Level_completed__Level_4"),
            ("a", "Start_level_SelectMODE_9_Level_3"),          // and once more given up
            ("a", "Success_Mode_4_Level_3"),
            ("b", "Start_level_Gameplay_Level_4"),
            ("b", "Complete_level_SelectMODE_0_Level_0"),
            ("b", "Next_level_5_Level_0"),                      // the layout's Next after its completion
            ("d", "Next_level_5_Level_1"),                      // with no level started: nothing
            ("d", "Start_level_Hellicopter_Level_2"),
            ("d", "Next_level_6_Level_1"),                      // Next2 of the helicopter panel, offline
            ("c", "Mode_Failed_ModeTruck2Level_Failed__Level_1"),        // no start in its run
            ("c", "Complete_level_SelectMODE_0_Level_1"),
            ("c", "Start_level_SelectMODE_x_Level_1")));        // not a name of ours: ignored

        Assert.Equal(
        [
            new SummaryRow("farm ?", 1, 0, 1, 1),
            new SummaryRow("farm 9", 2, 1, 1, 0),
            new SummaryRow("farm 9", 3, 3, 0, 1),
            new SummaryRow("farm 9", 4, 1, 1, 0),
            new SummaryRow("helicopter", 2, 1, 1, 0),
            new SummaryRow("helicopter", 7, 1, 1, 0),
            new SummaryRow("ten-level", 4, 1, 1, 0),
        ], rows);
    }

    [Fact]
    public void A_win_counts_as_its_panel_opens_and_the_panel_reports_after_it_add_nothing()
    {
        var rows = AnalyticsSummary.Of(Events(
            ("a", "Start_level_Hellicopter_Level_3"),
            ("a", "Win_level_Hellicopter_Level_3"),             // offline, then Home: no handler report at all
            ("a", "Home_level5_Level_0"),
            ("a", "Start_level_Hellicopter_Level_4"),
            ("a", "Win_level_Hellicopter_Level_4"),
            ("a", "Mode_completed_ModeHellicopter6Level_completed__Level_4"),  // Next after the win
            ("b", "Start_level_SelectMODE_2_Level_1"),
            ("b", "Win_level_SelectMODE_2_Level_1"),            // won in the pen, offline
            ("b", "Success_Mode_4_Level_1"),
            ("b", "Start_level_SelectMODE_2_Level_2"),
            ("b", "Win_level_SelectMODE_2_Level_2"),            // a pen that reports twice
            ("b", "Win_level_SelectMODE_2_Level_2"),
            ("b", "Mode_completed_ModeTruck4Level_completed__Level_2"),
            ("c", "Start_level_Gameplay_Level_6"),
            ("c", "Win_level_SelectMODE_1_Level_0"),            // a pen of the ten-level layout
            ("d", "Win_level_SelectMODE_7_Level_3"),            // no start in its run: its own mode
            ("d", "Win_level_Hellicopter_Level_x")));           // not a name of ours: ignored

        Assert.Equal(
        [
            new SummaryRow("farm 2", 1, 1, 1, 0),
            new SummaryRow("farm 2", 2, 1, 1, 0),
            new SummaryRow("farm 7", 3, 0, 1, 0),
            new SummaryRow("helicopter", 3, 1, 1, 0),
            new SummaryRow("helicopter", 4, 1, 1, 0),
            new SummaryRow("ten-level", 6, 1, 1, 0),
        ], rows);
    }

    [Fact]
    public void Farm_modes_sort_by_number_and_levels_within_them()
    {
        var rows = AnalyticsSummary.Of(Events(
            ("a", "Start_level_SelectMODE_11_Level_0"),
            ("a", "Start_level_SelectMODE_2_Level_4"),
            ("a", "Start_level_SelectMODE_2_Level_-1")));
        Assert.Equal([("farm 2", -1), ("farm 2", 4), ("farm 11", 0)], rows.Select(r => (r.Mode, r.Level)));
    }

    [Theory]
    [InlineData(9, 2)]
    [InlineData(0, 4)]
    [InlineData(11, 0)]
    public void What_the_level_events_send_the_summary_reads_back_as_the_same_level(int mode, int level)
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        Prefs.SetInt(PrefKeys.SelectMODE, mode);
        Prefs.SetInt(PrefKeys.CurrLevelIndex, level);
        GlobalScripts.CurrLevelIndex = level;
        try
        {
            AnalyticsService.ClearRecent();
            LevelEvents.FarmStarted();
            LevelEvents.FarmWon();
            LevelEvents.FarmStarted();
            LevelEvents.Fail();
            LevelEvents.HeliStarted();
            LevelEvents.HeliWon();
            LevelEvents.LayoutStarted(level);
            LevelEvents.Complete();
            var rows = AnalyticsSummary.Of(Events(AnalyticsService.Recent.Select(name => ("a", name)).ToArray()));
            Assert.Equal([new SummaryRow("farm " + mode, level, 2, 1, 1), new SummaryRow("helicopter", level, 1, 1, 0), new SummaryRow("ten-level", level, 1, 1, 0)], rows);
        }
        finally { GlobalScripts.CurrLevelIndex = 0; }
    }
}
