using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>What the player does in a farm level, and so which zone completes it.</summary>
public enum LevelGoal
{
    /// <summary>Drive to the "Finish" zone on the place's parking spot.</summary>
    Drive,

    /// <summary>Drive onto the "parking" zone of the place; the parked truck lets the waiting animal walk, up the truck's ramp.</summary>
    ParkAndLoad,

    /// <summary>The truck stands parked: walk the waiting animal up its ramp.</summary>
    WalkIn,

    /// <summary>Walk the animal riding in the truck out into its pen or cage.</summary>
    WalkOut,

    /// <summary>Walk the dog to the truck, where it boards; then drive to the "Finish" zone on the place's parking spot.</summary>
    BoardAndDrive,
}

/// <summary>The mission script a mode object carries.</summary>
public enum MissionKind { Horse, Sheep, Cow, Lion, Dog, Deer }

/// <summary>
/// One level of a farm mode: the truck starts on <see cref="Spawn"/>; <see cref="Place"/> is the
/// place whose parking spot holds the "Finish" or "parking" zone, or, for <see cref="LevelGoal.WalkOut"/>,
/// the pen or cage spot; the level's own animal waits on <see cref="Animal"/>. All are names of the world map.
/// </summary>
public sealed record FarmLevel(LevelGoal Goal, string Spawn, string Place, string? Animal = null)
{
    /// <summary>The spot of the zone the truck drives to (Finish or parking); null when the level is walked only.</summary>
    public string? DriveTo { get; } = Goal is LevelGoal.Drive or LevelGoal.ParkAndLoad or LevelGoal.BoardAndDrive ? Place + ".parking" : null;

    /// <summary>The place (a road end) whose spot the truck starts on.</summary>
    public string StartPlace { get; } = Spawn.Split('.')[0];
}

/// <summary>The animal control set a mode's truck logic shows, by its place in the HUD's sets.</summary>
public enum ControlSetKind { Horse, Lion, Sheep, Cow, Deer, Dog }

/// <summary>The named field of <see cref="Farm_MoodManagerZK"/> that also holds a mode's object.</summary>
public delegate ref GameObject? ModeField(Farm_MoodManagerZK panels);

/// <summary>
/// A farm mode: its <c>SelectMODE</c> value, mode flag, the key whose value picks its level
/// (<c>SLevel</c> for the sheep, <c>DogLevel</c> for the dog), its mode object and the controller's named
/// field for it (null for a mode that has none), its script, animal and coat, the control set the truck logic shows, the places its
/// guide arrow points at (the script's <c>_assighntargets</c>) and its levels in level-key order.
/// </summary>
public sealed record FarmMode(int SelectMode, string Name, string Flag, string LevelKey, string ModeObject, ModeField? Field,
    MissionKind Script, AnimalKind Animal, CowLook Look, ControlSetKind Controls, string[] Targets, FarmLevel[] Levels);
