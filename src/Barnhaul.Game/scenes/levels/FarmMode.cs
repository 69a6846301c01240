using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The animal control set a mode's truck logic shows, by its place in the HUD's sets.</summary>
public enum ControlSetKind { Horse, Lion, Sheep, Cow, Deer, Dog }

/// <summary>The named field of <see cref="Farm_MoodManagerZK"/> that also holds a mode's object.</summary>
public delegate ref GameObject? ModeField(Farm_MoodManagerZK panels);

/// <summary>
/// A farm mode: its <c>SelectMODE</c> value, mode flag, the key whose value picks its level
/// (<c>SLevel</c> for the sheep, <c>DogLevel</c> for the dog), its mode object and the controller's named
/// field for it (null for a mode that has none), its script, animal and coat, the control set the truck logic shows, the places its
/// guide arrow points at (the script's <c>_assighntargets</c>, the levels' targets in level order), the counter its
/// finishes raise and its parkings read, and its levels in level-key order.
/// </summary>
public sealed record FarmMode(int SelectMode, string Name, string Flag, string LevelKey, string ModeObject, ModeField? Field,
    MissionKind Script, AnimalKind Animal, CowLook Look, ControlSetKind Controls, ModeCounter Counter, FarmLevel[] Levels)
{
    public string[] Targets { get; } = [.. Levels.Where(l => l.Target != null).Select(l => l.Target!)];

    /// <summary>The entry of <see cref="Targets"/> that level <paramref name="k"/> points the arrow at; −1 for none.</summary>
    public int TargetEntry(int k)
    {
        if (Levels[k].Target == null) return -1;
        int entry = 0;
        for (int i = 0; i < k; i++)
            if (Levels[i].Target != null) entry++;
        return entry;
    }

    /// <summary>The first level that stages <paramref name="stage"/>; −1 where none does.</summary>
    public int LevelOf(Staging stage) => Array.FindIndex(Levels, l => l.Stage == stage);
}
