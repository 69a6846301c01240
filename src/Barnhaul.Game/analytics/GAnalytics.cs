using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A second set of event operations for scene buttons to bind to; they go straight to the
/// analytics service. No code of the game calls them.
/// </summary>
public sealed class GAnalytics : Behaviour
{
    public static GAnalytics? Instance;

    Runtime? run;

    /// <summary>Whether <see cref="Instance"/> is a live one of the running game.</summary>
    public static bool Registered => Instance is { IsDestroyed: false } g && g.run == Runtime.Current;

    public override void Awake()
    {
        if (!Registered)
        {
            Instance = this;
            run = Runtime.Current;
        }
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void LogEvent(string Message) => GameEvents.Send(Message);

    public void OpenGarageEventLog() => GameEvents.Send(EventNames.OpenGarage);

    public void MissionOrLevelStartedEventLog(int LevelNumber, string GameMode) =>
        GameEvents.Send(EventNames.LevelStartedInMode.Of(GameMode + LevelNumber));

    /// <summary>The score is not part of the event.</summary>
    public void MissionOrLevelCompletedEventLog(string GameMode, int LevelNumber, int LevelScore, bool IsMissionSuccessful) =>
        GameEvents.Send(EventNames.LevelCompletedInMode.Of(GameMode + LevelNumber, IsMissionSuccessful ? "_Successfull" : "_Failed"));

    public void PauseEventLog() => GameEvents.Send(EventNames.GamePaused);

    public void BackToMenuFromMissionResultEventLog() => GameEvents.Send(EventNames.BackToMenuFromMission);

    public void NextFromMissionResultEventLog() => GameEvents.Send(EventNames.NextMissionFromGameOver);

    public void BackToMenuFromPauseEventLog() { }

    public void LogResourceEvent() { }

    public void InitializeGameAnalytics() { }
}
