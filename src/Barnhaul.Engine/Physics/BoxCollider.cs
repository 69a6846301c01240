using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Barnhaul.Engine;

/// <summary>A box collider: <see cref="Size"/> edge lengths around <see cref="Center"/>, in the object's space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// <summary>Offset of the shape from the object's origin, in the object's space.</summary>
    public Vector3 Center
    {
        get => center;
        set => SetVector(ref center, value, nameof(Center), allowNegative: true);
    }

    /// <summary>Edge lengths in the object's space, scaled by its transform.</summary>
    public Vector3 Size
    {
        get => size;
        set => SetVector(ref size, value, nameof(Size), allowNegative: false);
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateConvexShape() => new BoxShape(Vector3.Max(size, new Vector3(MinimumExtent)));

    internal const float MinimumExtent = 1e-3f;
}
