using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The events gameplay and result-panel code sends straight out, not gated by the handler's
/// start-up check. The level numbers are read from the store at the moment of the call.
/// </summary>
public static class LevelEvents
{
    /// <summary>A farm level starts: the animal mode played and its level.</summary>
    public static void FarmStarted() => GameEvents.Send(EventNames.FarmStart.Of(SelectedMode, Level));

    /// <summary>A farm level is won in its pen: the animal mode played and its level.</summary>
    public static void FarmWon() => GameEvents.Send(EventNames.FarmWin.Of(SelectedMode, Level));

    public static void HeliStarted() => GameEvents.Send(EventNames.HeliStart.Of(GlobalScripts.CurrLevelIndex));

    /// <summary>The helicopter's load is delivered and the success panel opens.</summary>
    public static void HeliWon() => GameEvents.Send(EventNames.HeliWin.Of(GlobalScripts.CurrLevelIndex));

    /// <summary>A level of the ten-level layout starts (1 to 10).</summary>
    public static void LayoutStarted(int level) => GameEvents.Send(EventNames.LayoutStart.Of(level));

    public static void Home() => GameEvents.Send(EventNames.Home.Of(Mode, Level));

    public static void Next() => GameEvents.Send(EventNames.Next.Of(Mode, Level));

    public static void Success() => GameEvents.Send(EventNames.Success.Of(Mode, Level));

    public static void Complete() => GameEvents.Send(EventNames.Complete.Of(Level));

    public static void Fail() => GameEvents.Send(EventNames.Fail.Of(Level));

    static int SelectedMode => Prefs.GetInt(PrefKeys.SelectMODE);

    static int Mode => Prefs.GetInt(PrefKeys.MODE);

    static int Level => Prefs.GetInt(PrefKeys.CurrLevelIndex);
}
