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

    public override void Awake()
    {
        if (instance != null && !instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable) return;
        AnalyticsService.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available)
            {
                Log.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
                Constants.FirebaseInitilized = false;
                return;
            }
            AnalyticsService.SetAnalyticsCollectionEnabled(true);
            Log.Info("Resolve all Firebase dependencies");
            Constants.FirebaseInitilized = true;
        }, TaskScheduler.Default);
    }

    public void logLevelStarted(string Mode) => Send("Mode_started_" + Mode, "Analytics: level_started" + Mode);

    public void logLevelStarted(string Mode, string levelNo) =>
        Send("Mode_started_" + Mode + "level_started_" + levelNo, "Analytics: level_started" + Mode + "_" + levelNo);

    public void logLevelCompleted(string Mode, string levelNo) =>
        Send("Mode_completed_" + Mode + "Level_completed_" + levelNo, "Analytics: level_completed_" + Mode + "_" + levelNo);

    public void logLevelFailed(int levelNo) => Send("level_failed_" + levelNo, "Analytics: level_failed_" + levelNo);

    public void logLevelFailed(string Mode, string levelNo) =>
        Send("Mode_Failed_" + Mode + "Level_Failed_" + levelNo, "Analytics: level_Failed_" + Mode + "_" + levelNo);

    public void log_Events(string _str) => Send(_str, "Analytics: Mode_Selection_" + _str);

    static void Send(string eventName, string logLine)
    {
        if (!Constants.FirebaseInitilized) return;
        AnalyticsService.LogEvent(eventName);
        Log.Info(logLine);
    }
}
