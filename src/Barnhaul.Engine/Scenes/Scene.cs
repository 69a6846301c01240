namespace Barnhaul.Engine;

/// <summary>A loaded scene: its name and build index.</summary>
public sealed class Scene(string name, int buildIndex, int handle)
{
    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;
    internal int Handle { get; } = handle;
    public override string ToString() => Name;
}
