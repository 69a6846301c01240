using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// What a scene builder made, kept on an object of the scene so that bots and tools attached
/// through the scene director's load event can reach it. One per scene.
/// </summary>
public sealed class Built : Behaviour
{
    public object? Parts;

    public static void Publish(object parts) => new GameObject(nameof(Built)).AddComponent<Built>().Parts = parts;

    /// <summary>The parts of the running scene when they are of type <typeparamref name="T"/>.</summary>
    public static T? Find<T>() where T : class => GameObject.FindObjectOfType<Built>()?.Parts as T;
}
