using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// A piece of an object's behaviour or data. Engine components hook the lifecycle through the
/// internal <c>Handle*</c> methods; game components derive from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component
{
    GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken;

    /// <summary>OnEnable delivered and OnDisable not yet.</summary>
    internal bool Live;

    internal void Attach(GameObject gameObject) => owner = gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called once when the component first lives on an active object.</summary>
    internal virtual void HandleAwake() { }

    /// <summary>Called when the component becomes active and enabled.</summary>
    internal virtual void HandleEnable() { }

    /// <summary>Called when the component stops being active and enabled.</summary>
    internal virtual void HandleDisable() { }

    /// <summary>Called once when the component is destroyed, after <see cref="HandleDisable"/>.</summary>
    internal virtual void HandleDestroy() { }

    /// <summary>Whether the component takes part in the frame (its object active and, for behaviours, enabled).</summary>
    internal virtual bool WantsActive => true;

    /// <summary>Copies this component for <see cref="GameObject.Instantiate(GameObject, Transform?)"/>; references are remapped afterwards.</summary>
    internal virtual Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.Awoken = false;
        copy.Live = false;
        copy.IsDestroyed = false;
        copy.ResetCloneState();
        return copy;
    }

    /// <summary>Clears per-instance runtime state that a copy must not share.</summary>
    internal virtual void ResetCloneState() { }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";

    protected static Vector3 V(float x, float y, float z) => new(x, y, z);
}
