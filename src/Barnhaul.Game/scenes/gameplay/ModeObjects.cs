using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The twelve mode objects of the farm set-up, hidden containers for each mode's mission script and levels.</summary>
public static class ModeObjects
{
    /// <summary>By <c>SelectMODE</c> value: the object's name and the field of <see cref="Farm_MoodManagerZK"/> that holds it.</summary>
    public static readonly (string Name, Action<Farm_MoodManagerZK, GameObject> Field)[] Table =
    [
        ("_HorseMode", static (p, o) => p._HorseMode = o),
        ("_LionMode", static (p, o) => p._LionMode = o),
        ("_dogMode", static (p, o) => p._dogMode = o),
        ("_DeerMode", static (p, o) => p._DeerMode = o),
        ("_CowMode", static (p, o) => p._CowMode = o),
        ("_CowMode1", static (p, o) => p._CowMode1 = o),
        ("_CowMode2", static (p, o) => p._CowMode2 = o),
        ("_CowMode3", static (p, o) => p._CowMode3 = o),
        ("_CowMode4", static (p, o) => p._CowMode4 = o),
        ("_CowMode5", static (p, o) => p._CowMode5 = o),
        ("_CowMode6", static (p, o) => p._CowMode6 = o),
        ("_SheepMode", static (p, o) => p._SheepMode = o),
    ];

    public static GameObject[] Build(Transform farmRoot, Farm_MoodManagerZK panels)
    {
        var group = new GameObject("Modes", farmRoot);
        var modes = new GameObject[Table.Length];
        for (int i = 0; i < Table.Length; i++)
        {
            modes[i] = new GameObject(Table[i].Name, group.Transform);
            modes[i].SetActive(false);
            Table[i].Field(panels, modes[i]);
        }
        return modes;
    }
}
