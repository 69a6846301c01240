using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Barnhaul.Engine;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Center"/>, in the object's space.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    /// <summary>Offset of the shape from the object's origin, in the object's space.</summary>
    public Vector3 Center
    {
        get => center;
        set => SetVector(ref center, value, nameof(Center), allowNegative: true);
    }

    /// <summary>Radius in the object's space, scaled by its transform.</summary>
    public float Radius
    {
        get => radius;
        set => SetExtent(ref radius, value, nameof(Radius));
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateConvexShape() => new SphereShape(MathF.Max(radius, BoxCollider.MinimumExtent));
}
