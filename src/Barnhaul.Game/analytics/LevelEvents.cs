using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The events gameplay and result-panel code sends straight to the analytics service, not gated
/// by the handler's start-up check. The level numbers are read from the store at the moment of the call.
/// </summary>
public static class LevelEvents
{
    public const string StartPrefix = "Start_level_";
    public const string FarmStart = StartPrefix + "SelectMODE_";
    public const string HeliStart = StartPrefix + "Hellicopter_Level_";
    public const string LayoutStart = StartPrefix + "Gameplay_Level_";
    // A win as the level-complete panel opens, where the panel's own events wait for a button or the handler.
    public const string WinPrefix = "Win_level_";
    public const string FarmWin = WinPrefix + "SelectMODE_";
    public const string HeliWin = WinPrefix + "Hellicopter_Level_";
    // The finish and fail zones name mode 0 whatever mode is played.
    public const string CompletePrefix = "Complete_level_SelectMODE_0_Level_";
    public const string FailPrefix = "Fail_levelSelectMODE_0_Level_";
    public const string NextPrefix = "Next_level_";

    /// <summary>A farm level starts: the animal mode played and its level.</summary>
    public static void FarmStarted() => AnalyticsService.LogEvent(FarmStart + FarmLevel());

    /// <summary>A farm level is won in its pen: the animal mode played and its level.</summary>
    public static void FarmWon() => AnalyticsService.LogEvent(FarmWin + FarmLevel());

    public static void HeliStarted() => AnalyticsService.LogEvent(HeliStart + GlobalScripts.CurrLevelIndex);

    /// <summary>The helicopter's load is delivered and the success panel opens.</summary>
    public static void HeliWon() => AnalyticsService.LogEvent(HeliWin + GlobalScripts.CurrLevelIndex);

    /// <summary>A level of the ten-level layout starts (1 to 10).</summary>
    public static void LayoutStarted(int level) => AnalyticsService.LogEvent(LayoutStart + level);

    public static void Home() => AnalyticsService.LogEvent("Home_level" + ModeAndLevel());

    public static void Next() => AnalyticsService.LogEvent(NextPrefix + ModeAndLevel());

    public static void Success() => AnalyticsService.LogEvent("Success_Mode_" + ModeAndLevel());

    public static void Complete() => AnalyticsService.LogEvent(CompletePrefix + Prefs.GetInt(PrefKeys.CurrLevelIndex));

    public static void Fail() => AnalyticsService.LogEvent(FailPrefix + Prefs.GetInt(PrefKeys.CurrLevelIndex));

    static string FarmLevel() => Prefs.GetInt(PrefKeys.SelectMODE) + "_Level_" + Prefs.GetInt(PrefKeys.CurrLevelIndex);

    static string ModeAndLevel() => Prefs.GetInt(PrefKeys.MODE) + "_Level_" + Prefs.GetInt(PrefKeys.CurrLevelIndex);
}
