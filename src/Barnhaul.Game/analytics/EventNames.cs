namespace Barnhaul.Game;

/// <summary>Every analytics event name the game sends; the analytics file and its summary rely on each spelling.</summary>
public static class EventNames
{
    // The level events, sent whether or not the analytics service has started.
    public static readonly EventName FarmStart = new("Start_level_SelectMODE_", "_Level_");
    public static readonly EventName HeliStart = new("Start_level_Hellicopter_Level_");
    public static readonly EventName LayoutStart = new("Start_level_Gameplay_Level_");
    // A win as the level-complete panel opens, where the panel's own events wait for a button or the handler.
    public static readonly EventName FarmWin = new("Win_level_SelectMODE_", "_Level_");
    public static readonly EventName HeliWin = new("Win_level_Hellicopter_Level_");
    // The finish and fail zones name mode 0 whatever mode is played.
    public static readonly EventName Complete = new("Complete_level_SelectMODE_0_Level_");
    public static readonly EventName Fail = new("Fail_levelSelectMODE_0_Level_");
    public static readonly EventName Home = new("Home_level", "_Level_");
    public static readonly EventName Next = new("Next_level_", "_Level_");
    public static readonly EventName Success = new("Success_Mode_", "_Level_");

    // The handler's events, sent once the service has started: a mode text and a level text.
    public static readonly EventName ModeStarted = new("Mode_started_");
    public static readonly EventName ModeLevelStarted = new("Mode_started_", "level_started_");
    public static readonly EventName ModeCompleted = new("Mode_completed_", "Level_completed_");
    public static readonly EventName ModeFailed = new("Mode_Failed_", "Level_Failed_");
    public static readonly EventName LevelFailed = new("level_failed_");
    // The mode and level texts the result panels give the handler.
    public static readonly EventName TruckMode = new("ModeTruck");
    public static readonly EventName HeliMode = new("ModeHellicopter");
    public static readonly EventName LevelText = new("_Level_");
    // The level lists' choices.
    public static readonly EventName ChapterChosen = new("SelectMODEtruck_");
    public static readonly EventName HeliChosen = new("SelectMODEhelli_");

    // The operations scene buttons may bind to (GAnalytics).
    public const string OpenGarage = "OpenGarage";
    public const string GamePaused = "GamePaused";
    public const string BackToMenuFromMission = "BackToMenuFromMission";
    public const string NextMissionFromGameOver = "NextMissionFromGameOver";
    public static readonly EventName LevelStartedInMode = new("LevelStarted_GameMode_");
    public static readonly EventName LevelCompletedInMode = new("LC_", "_MS_");
}
