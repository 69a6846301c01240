using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The mode objects of the farm set-up, hidden containers for each mode's mission script and levels, one per entry of <see cref="FarmModes"/>.</summary>
public static class ModeObjects
{
    public static GameObject[] Build(Transform farmRoot, Farm_MoodManagerZK panels)
    {
        var group = new GameObject("Modes", farmRoot);
        var modes = new GameObject[FarmModes.All.Length];
        foreach (var mode in FarmModes.All)
        {
            var o = new GameObject(mode.ModeObject, group.Transform);
            o.SetActive(false);
            modes[mode.SelectMode] = o;
            if (mode.Field != null) mode.Field(panels) = o;
        }
        panels.Modes = modes;
        return modes;
    }
}
