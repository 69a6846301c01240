namespace Barnhaul.Engine;

/// <summary>The build list: named scene builders in order; a scene's build index is its place here.</summary>
public sealed class SceneList
{
    readonly List<(string Name, Action<Scene> Build)> scenes = new();

    public int Count => scenes.Count;

    /// <summary>Adds a scene at the end of the list.</summary>
    public SceneList Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene \"{name}\" is already in the build list.", nameof(name));
        scenes.Add((name, build));
        return this;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].Name == name) return i;
        return -1;
    }

    public string NameAt(int index) => scenes[index].Name;
    internal Action<Scene> BuilderAt(int index) => scenes[index].Build;
    public IEnumerable<string> Names => scenes.Select(s => s.Name);
}
