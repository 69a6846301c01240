using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Starts the analytics service and sends the level events, only once the service has started
/// (<see cref="Constants.FirebaseInitilized"/>). One handler lives for the whole run.
/// </summary>
public sealed class FirebaseHandler : Behaviour
{
    public static FirebaseHandler? instance;

    Task<DependencyStatus>? check;
    Runtime? run;

    public override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance.run == Runtime.Current)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        run = Runtime.Current;
        // a new run's handler keeps its events shut until its own check succeeds
        Constants.FirebaseInitilized = false;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable) return;
        check = AnalyticsService.CheckAndFixDependenciesAsync();
    }

    // The check may complete on a worker thread; its result is taken on the main thread's next frame.
    public override void Update()
    {
        if (check is not { IsCompleted: true } done) return;
        check = null;
        var status = done.IsCompletedSuccessfully ? done.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Log.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            Constants.FirebaseInitilized = false;
            return;
        }
        AnalyticsService.SetAnalyticsCollectionEnabled(true);
        Log.Info("Resolve all Firebase dependencies");
        Constants.FirebaseInitilized = true;
    }

    public void logLevelStarted(string Mode) => Send(EventNames.ModeStarted.Of(Mode), "Analytics: level_started" + Mode);

    public void logLevelStarted(string Mode, string levelNo) =>
        Send(EventNames.ModeLevelStarted.Of(Mode, levelNo), "Analytics: level_started" + Mode + "_" + levelNo);

    public void logLevelCompleted(string Mode, string levelNo) =>
        Send(EventNames.ModeCompleted.Of(Mode, levelNo), "Analytics: level_completed_" + Mode + "_" + levelNo);

    public void logLevelFailed(int levelNo) => Send(EventNames.LevelFailed.Of(levelNo), "Analytics: level_failed_" + levelNo);

    public void logLevelFailed(string Mode, string levelNo) =>
        Send(EventNames.ModeFailed.Of(Mode, levelNo), "Analytics: level_Failed_" + Mode + "_" + levelNo);

    public void log_Events(string _str) => Send(_str, "Analytics: Mode_Selection_" + _str);

    // A handler left over from a finished run (an earlier runtime of the process) sends nothing.
    void Send(string eventName, string logLine)
    {
        if (!Constants.FirebaseInitilized || run != Runtime.Current) return;
        GameEvents.Send(eventName);
        Log.Info(logLine);
    }
}
