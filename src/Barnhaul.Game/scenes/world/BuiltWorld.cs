using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>What the world builder made: the root, the shared materials, the zoo cages and the traffic.</summary>
public sealed class BuiltWorld(GameObject root, WorldMaterials materials)
{
    public GameObject Root { get; } = root;
    public WorldMaterials Materials { get; } = materials;

    /// <summary>The zoo cages by prop name ("cage_lion"); each door opens through its animator's "doorOpen".</summary>
    public Dictionary<string, Animator> Cages { get; } = new(StringComparer.Ordinal);

    /// <summary>The traffic vehicles, each on its loop.</summary>
    public List<GameObject> Traffic { get; } = new();
}
