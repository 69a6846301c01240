using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Barnhaul.Engine;

/// <summary>
/// A collider shaped by a mesh. A static solid mesh collider collides with its exact triangles
/// (ground, ramps, walls); with <see cref="Convex"/> set, as a trigger or on a rigidbody it acts
/// as the convex hull of the mesh's vertices.
/// </summary>
public sealed class MeshCollider : Collider
{
    // Hulls of larger meshes are sampled down to this many directions' extreme points.
    const int HullSampleThreshold = 64;

    Mesh? sharedMesh;
    bool convex;
    int builtVersion = -1;

    /// <summary>The mesh whose vertices and triangles shape the collider; changing the mesh rebuilds it.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            if (sharedMesh == value) return;
            sharedMesh = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Collide as the convex hull of the mesh even when static and solid.</summary>
    public bool Convex
    {
        get => convex;
        set
        {
            if (convex == value) return;
            convex = value;
            MarkShapeDirty();
        }
    }

    internal override bool HasSource => true;

    internal override bool SourceChanged => sharedMesh != null && sharedMesh.Version != builtVersion;

    internal override void MarkSourceBuilt() => builtVersion = sharedMesh?.Version ?? -1;

    internal override bool TryGetTriangles(out Vector3[] vertices, out ushort[] indices)
    {
        vertices = sharedMesh?.Vertices ?? [];
        indices = sharedMesh?.Indices ?? [];
        return !convex && indices.Length >= 3 && vertices.Length >= 3;
    }

    internal override RigidBodyShape CreateConvexShape()
    {
        var source = sharedMesh?.Vertices ?? [];
        if (source.Length == 0) return new SphereShape(BoxCollider.MinimumExtent);
        var points = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++) points[i] = source[i];
        try
        {
            return points.Length <= HullSampleThreshold
                ? new PointCloudShape(points)
                : new PointCloudShape(ShapeHelper.SampleHull((ReadOnlySpan<JVector>)points, 3));
        }
        catch (InvalidOperationException)
        {
            // A flat mesh has no volume: collide as a thin box over its bounds.
            var min = source[0];
            var max = source[0];
            foreach (var v in source)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            var box = new BoxShape(Vector3.Max(max - min, new Vector3(BoxCollider.MinimumExtent)));
            return new TransformedShape(box, (min + max) * 0.5f);
        }
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        builtVersion = -1;
    }
}
