namespace Barnhaul.Game;

/// <summary>Process memory that is deliberately not saved.</summary>
public static class GlobalScripts
{
    /// <summary>The helicopter levels' current index; starts at 0 in every process.</summary>
    public static int CurrLevelIndex;
}
