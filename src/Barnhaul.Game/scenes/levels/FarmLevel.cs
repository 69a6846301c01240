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
/// What a mission script stages at a level's start; each script stages the steps its levels name,
/// on its own fields (the first and second animal are the two that ride in the truck).
/// </summary>
public enum Staging
{
    /// <summary>Drive to the first animal: the story, the countdown, the arrow to the level's target.</summary>
    Fetch,

    /// <summary>The parked truck waits while the second animal is walked up its ramp.</summary>
    WalkIn,

    /// <summary>Drive with the animal aboard (both, where two ride) to the level's target.</summary>
    Carry,

    /// <summary>Walk the first animal out of the truck into its pen or cage.</summary>
    WalkOutFirst,

    /// <summary>Walk the second animal out of the truck into its pen or cage.</summary>
    WalkOutSecond,

    /// <summary>Drive to a second animal of the mode's own, waiting at the level's place.</summary>
    FetchSecond,

    /// <summary>Drive on with the second animal aboard, the animal camera on, to the level's target.</summary>
    CarrySecond,

    /// <summary>Walk the animal to the truck, where it boards; the truck then drives on.</summary>
    Board,
}

/// <summary>Which animal riding in the truck a level's "Animals" list holds when the level has no animal of its own.</summary>
public enum Rider { None, First, Second }

/// <summary>A level's countdown, m:ss; with no seconds the seconds stay as they stand.</summary>
public readonly record struct Clock(float Minutes, float? Seconds = null);

/// <summary>How far behind and how high the animal camera follows the level's animal; on the truck instead where <see cref="OnTruck"/>.</summary>
public sealed record LevelCamera(float Distance, float Height, bool OnTruck = false)
{
    public static readonly LevelCamera Default = new(7f, 3.5f);
}

/// <summary>
/// One level of a farm mode. Where it happens: the truck starts on <see cref="Spawn"/>; <see cref="Place"/> is the
/// place whose parking spot holds the "Finish" or "parking" zone, or, for <see cref="LevelGoal.WalkOut"/>,
/// the pen or cage spot; the level's own animal waits on <see cref="Animal"/>; the guide arrow points at
/// <see cref="Target"/>. All are names of the world map. What it stages: the script's <see cref="Stage"/>,
/// the story line, the countdown, the rider its animal list holds and the animal camera.
/// </summary>
public sealed record FarmLevel(LevelGoal Goal, string Spawn, string Place, string? Animal = null)
{
    public Staging Stage { get; init; }
    public string Story { get; init; } = "";
    public Clock Countdown { get; init; }

    /// <summary>The place the guide arrow points at; null for a level that hides the arrow.</summary>
    public string? Target { get; init; }

    public Rider Rider { get; init; }
    public LevelCamera Camera { get; init; } = LevelCamera.Default;

    /// <summary>The level with its staging.</summary>
    public FarmLevel Stages(Staging stage, string story, Clock countdown, string? target = null, Rider rider = Rider.None) =>
        this with { Stage = stage, Story = story, Countdown = countdown, Target = target, Rider = rider };

    /// <summary>The spot of the zone the truck drives to (Finish or parking); null when the level is walked only.</summary>
    public string? DriveTo { get; } = Goal is LevelGoal.Drive or LevelGoal.ParkAndLoad or LevelGoal.BoardAndDrive ? Place + ".parking" : null;

    /// <summary>The place (a road end) whose spot the truck starts on.</summary>
    public string StartPlace { get; } = Spawn.Split('.')[0];
}

