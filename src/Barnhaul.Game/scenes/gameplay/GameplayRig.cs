using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The parts of the gameplay scene that level, vehicle and helicopter content is wired to. The
/// scene builder makes them and fills the mode objects (<see cref="FarmLevelBuilder"/>) and the
/// helicopter set-ups; bots find them through <see cref="Built"/>.
/// </summary>
public sealed class GameplayRig
{
    /// <summary>Root of the truck and farm set-up.</summary>
    public required GameObject FarmRoot { get; init; }

    /// <summary>Root of the helicopter set-up.</summary>
    public required GameObject HeliRoot { get; init; }

    public required Farm_MoodManagerZK FarmPanels { get; init; }
    public required playerscriptZK HeliPanels { get; init; }

    /// <summary>The mode objects by <c>SelectMODE</c> value, one per entry of <see cref="FarmModes"/>; each takes its mission script and level group.</summary>
    public required GameObject[] ModeObjects { get; init; }

    /// <summary>The level's sound group, switched off when the countdown runs out.</summary>
    public required GameObject SoundGroup { get; init; }

    /// <summary>The playable truck with its cameras, loading slot and guide arrow.</summary>
    public required TruckRig Truck { get; init; }

    public required GameplayHud Farm { get; init; }
    public required HeliHud Heli { get; init; }

    /// <summary>The helicopter of the helicopter set-up.</summary>
    public required Helicopter Helicopter { get; init; }

    /// <summary>The overview camera named "Camera" (the helicopter set-up switches it off).</summary>
    public required Camera OverviewCamera { get; init; }
}
