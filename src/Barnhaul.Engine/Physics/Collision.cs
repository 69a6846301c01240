using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// A contact between solid colliders as seen by one object. The engine reuses the instance for
/// the enter and exit of the same contact; keep the values, not the object.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The body the other collider belongs to; null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; internal set; }

    /// <summary>The object that carries the other collider.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the other collider's object.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>This side's velocity minus the other side's, when the contact began.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
