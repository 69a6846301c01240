using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The handler's level-completed and level-failed events of the result panels and timers.</summary>
public static class ResultEvents
{
    /// <summary>Next on the farm result panel.</summary>
    public static void TruckCompleted() =>
        FirebaseHandler.instance?.logLevelCompleted(EventNames.TruckMode.Of(Mode), EventNames.LevelText.Of(Prefs.GetInt(PrefKeys.CurrLevelIndex)));

    /// <summary>Next on the helicopter result panel, before the index moves on.</summary>
    public static void HeliCompleted() =>
        FirebaseHandler.instance?.logLevelCompleted(EventNames.HeliMode.Of(Mode), EventNames.LevelText.Of(GlobalScripts.CurrLevelIndex));

    /// <summary>The fail countdown ran out.</summary>
    public static void TruckFailed() =>
        FirebaseHandler.instance?.logLevelFailed(EventNames.TruckMode.Of(Mode), EventNames.LevelText.Of(Prefs.GetInt(PrefKeys.CurrLevelIndex)));

    static int Mode => Prefs.GetInt(PrefKeys.MODE);
}
