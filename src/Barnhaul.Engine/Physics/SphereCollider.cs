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
        set
        {
            if (center == value || !Valid(value, nameof(Center), this, allowNegative: true)) return;
            center = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Radius in the object's space, scaled by its transform.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value || !Valid(value, nameof(Radius), this)) return;
            radius = value;
            MarkShapeDirty();
        }
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateConvexShape() => new SphereShape(MathF.Max(radius, BoxCollider.MinimumExtent));
}
