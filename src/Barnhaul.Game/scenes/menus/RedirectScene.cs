using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A scene that only passes on to another scene on its first frame.</summary>
public static class RedirectScene
{
    public static Action<Scene> To(string target) => _ =>
    {
        var load = new GameObject("Sceneload").AddComponent<Sceneload>();
        load.Scenename = target;
        load.Delay = 0f;
    };
}
