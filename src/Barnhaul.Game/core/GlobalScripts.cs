namespace Barnhaul.Game;

/// <summary>State that lives in memory only and starts afresh with every run.</summary>
public static class GlobalScripts
{
    /// <summary>
    /// Current helicopter level. Not the stored key of the same name: it is never saved, so after a
    /// restart only the first helicopter level is open until levels are played again.
    /// </summary>
    public static int CurrLevelIndex { get => RunState.Current.CurrLevelIndex; set => RunState.Current.CurrLevelIndex = value; }
}
