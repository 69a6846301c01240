namespace Barnhaul.Engine;

/// <summary>The graphics quality levels 0 (low), 1 (medium) and 2 (high) of the running game.</summary>
public static class QualitySettings
{
    public static int GetQualityLevel() => RenderSettings.QualityLevel;

    /// <summary>Switches the level; levels outside 0..2 are refused. Every change applies at once on the desktop.</summary>
    public static bool SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        if (level is < 0 or > 2) return false;
        RenderSettings.QualityLevel = level;
        return true;
    }
}
