using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Barnhaul.Engine;

/// <summary>
/// A capsule collider standing along the object's Y axis: <see cref="Height"/> from end to end
/// (the rounded caps included) and <see cref="Radius"/>, around <see cref="Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;

    /// <summary>Offset of the shape from the object's origin, in the object's space.</summary>
    public Vector3 Center
    {
        get => center;
        set => SetVector(ref center, value, nameof(Center), allowNegative: true);
    }

    /// <summary>Radius of the rounded body, in the object's space.</summary>
    public float Radius
    {
        get => radius;
        set => SetExtent(ref radius, value, nameof(Radius));
    }

    /// <summary>Total height; a height under twice the radius makes a sphere.</summary>
    public float Height
    {
        get => height;
        set => SetExtent(ref height, value, nameof(Height));
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateConvexShape()
    {
        float r = MathF.Max(radius, BoxCollider.MinimumExtent);
        float straight = height - 2f * r;
        return straight > BoxCollider.MinimumExtent ? new CapsuleShape(r, straight) : new SphereShape(r);
    }
}
