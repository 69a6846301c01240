using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A plain list of player objects kept with the scene data.</summary>
public sealed class AllPlayers
{
    public GameObject[] SetPlayer = [];
}
