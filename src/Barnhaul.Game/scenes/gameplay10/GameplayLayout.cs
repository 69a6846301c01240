using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>What the scene "Gameplay" holds, for tests and bots to reach.</summary>
public sealed class GameplayLayout
{
    public required BuiltWorld World { get; init; }
    public required Truck Truck { get; init; }
    public required Farmplayerscript TruckLogic { get; init; }
    public required GameManager Manager { get; init; }
    public required detectanimal1 LoadingZone { get; init; }

    /// <summary>Level roots in order: entry n − 1 is level n.</summary>
    public required GameObject[] Levels { get; init; }
    public required GameObject CompletePanel { get; init; }
    public required GameObject FailPanel { get; init; }
}
