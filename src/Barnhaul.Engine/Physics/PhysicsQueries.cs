/*
 * Answers ray casts and sphere overlaps from the dynamic tree of the Jitter world that the owner
 * steps. Both queries reject unusable input, have the owner sync pending structure changes, then
 * search the tree and map the proxies found back to colliders. Per-call state lives in fields, so
 * two queries must not run on one instance at the same time.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Barnhaul.Engine;

/// <summary>Ray casts and overlap tests against the colliders in the world.</summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsWorld owner;
    readonly World world;
    readonly DynamicTree.RayCastFilterPre preFilter;
    readonly DynamicTree.RayCastFilterPost postFilter;
    readonly List<IDynamicTreeProxy> candidates = new(32);
    bool hitTriggers;
    Rigidbody? ignored;

    public PhysicsQueries(PhysicsWorld owner, World world)
    {
        this.owner = owner;
        this.world = world;
        preFilter = Accepts;
        // Drops a result with both zero distance and zero normal, which names no surface point.
        postFilter = static result => result.Lambda > 0f || result.Normal != JVector.Zero;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, bool triggers, Rigidbody? ignore)
    {
        hit = default;
        float length = direction.Length();
        // The negated comparisons also turn away NaN, which fails every ordering test.
        if (!(length > 1e-12f) || !JitterMath.IsFinite(origin) || !float.IsFinite(length) || !(maxDistance > 0f)) return false;
        owner.SyncStructure();
        // With a unit direction lambda is a world distance: (0, 0, 5) casts as (0, 0, 1).
        var unit = direction / length;
        hitTriggers = triggers;
        ignored = ignore;
        bool found = world.DynamicTree.RayCast(origin, unit, maxDistance, preFilter, postFilter, out var proxy, out var normal, out float lambda);
        ignored = null;
        if (!found || ShapeOwner.Of(proxy) is not { } collider) return false;
        hit = new RaycastHit(origin + unit * lambda, normal, lambda, collider, collider.Attached);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool triggers)
    {
        results.Clear();
        if (!JitterMath.IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius)) return 0;
        owner.SyncStructure();
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        candidates.Clear();
        // The box only narrows the search: for radius 1, a point at (0.9, 0.9, 0.9) from the
        // centre is inside it but about 1.56 away.
        world.DynamicTree.Query(candidates, box);
        var identity = JQuaternion.Identity;
        JVector position = center;
        foreach (var proxy in candidates)
        {
            var collider = ShapeOwner.Of(proxy);
            // A mesh collider can own many triangle shapes, so one already in the results is
            // skipped before the costlier exact test.
            if (collider == null || collider.World != owner || (collider.IsTrigger && !triggers) || results.Contains(collider)) continue;
            var shape = (RigidBodyShape)proxy;
            var orientation = shape.RigidBody.Orientation;
            var shapePosition = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, position, shapePosition))
                results.Add(collider);
        }
        return results.Count;
    }

    bool Accepts(IDynamicTreeProxy proxy)
    {
        var collider = ShapeOwner.Of(proxy);
        return collider != null && collider.World == owner && (hitTriggers || !collider.IsTrigger) && (ignored == null || collider.Attached != ignored);
    }
}
