using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The handler's level-completed and level-failed events of the result panels and timers.</summary>
public static class ResultEvents
{
    public const string Truck = "ModeTruck";
    public const string Heli = "ModeHellicopter";
    public const string Level = "_Level_";

    /// <summary>Next on the farm result panel.</summary>
    public static void TruckCompleted() =>
        FirebaseHandler.instance?.logLevelCompleted(Truck + Prefs.GetInt(PrefKeys.MODE), Level + Prefs.GetInt(PrefKeys.CurrLevelIndex));

    /// <summary>Next on the helicopter result panel, before the index moves on.</summary>
    public static void HeliCompleted() =>
        FirebaseHandler.instance?.logLevelCompleted(Heli + Prefs.GetInt(PrefKeys.MODE), Level + GlobalScripts.CurrLevelIndex);

    /// <summary>The fail countdown ran out.</summary>
    public static void TruckFailed() =>
        FirebaseHandler.instance?.logLevelFailed(Truck + Prefs.GetInt(PrefKeys.MODE), Level + Prefs.GetInt(PrefKeys.CurrLevelIndex));
}
