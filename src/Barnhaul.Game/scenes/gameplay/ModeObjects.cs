using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The twelve mode objects of the farm set-up, hidden containers for each mode's mission script and levels.</summary>
public static class ModeObjects
{
    /// <summary>Object names by <c>SelectMODE</c> value, the fields of <see cref="Farm_MoodManagerZK"/>.</summary>
    public static readonly string[] Names =
    [
        "_HorseMode", "_LionMode", "_dogMode", "_DeerMode", "_CowMode",
        "_CowMode1", "_CowMode2", "_CowMode3", "_CowMode4", "_CowMode5", "_CowMode6", "_SheepMode",
    ];

    public static GameObject[] Build(Transform farmRoot, Farm_MoodManagerZK panels)
    {
        var group = new GameObject("Modes", farmRoot);
        var modes = new GameObject[Names.Length];
        for (int i = 0; i < Names.Length; i++)
        {
            modes[i] = new GameObject(Names[i], group.Transform);
            modes[i].SetActive(false);
        }
        panels._HorseMode = modes[0];
        panels._LionMode = modes[1];
        panels._dogMode = modes[2];
        panels._DeerMode = modes[3];
        panels._CowMode = modes[4];
        panels._CowMode1 = modes[5];
        panels._CowMode2 = modes[6];
        panels._CowMode3 = modes[7];
        panels._CowMode4 = modes[8];
        panels._CowMode5 = modes[9];
        panels._CowMode6 = modes[10];
        panels._SheepMode = modes[11];
        return modes;
    }
}
