/*
 * Turns exact shape overlaps into enter, stay and exit events, keeping one link per receiving
 * object and foreign collider. Detect makes two passes, moving triggers through the broad-phase
 * tree and static triggers against the colliders of bodies; each overlap goes through Pair to
 * Touch, which stamps the link with the current step. The stamps then decide the events: a link
 * stamped in this step stays, one with an older stamp exits and is recycled. The dictionary finds
 * a link by its key and the list fixes the event order, so both must hold the same links.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Barnhaul.Engine;

/// <summary>
/// Finds, after each step, which colliders overlap which triggers, and turns the changes into
/// trigger callbacks. Overlaps are tested exactly, so sleeping bodies keep reporting.
/// </summary>
/// <remarks>The counting rules are those stated on <see cref="PhysicsWorld"/>.</remarks>
internal sealed class TriggerTracker(ContactEvents events)
{
    sealed class Link
    {
        public GameObject Receiver = null!;
        public Collider Other = null!;
        /// <summary>
        /// The step in which the pair last overlapped; any value other than the current step means
        /// the overlap has ended.
        /// </summary>
        public int Seen;
        public bool Fresh;
    }

    /// <summary>
    /// Keyed by receiver rather than by trigger, so two triggers of one object that touch the same
    /// collider share a link and give one enter.
    /// </summary>
    readonly Dictionary<(GameObject, Collider), Link> links = new();
    readonly List<Link> order = new(64);
    readonly Stack<Link> pool = new();
    readonly List<IDynamicTreeProxy> candidates = new(32);
    int step;

    public void Detect(PhysicsWorld physics, World world, List<Rigidbody> bodies, List<Collider> staticTriggers)
    {
        // A new number makes every stamp from earlier steps stale at once, so nothing has to be
        // reset.
        step++;

        // Triggers moving with a body, against everything near them.
        for (int b = 0; b < bodies.Count; b++)
        {
            var rb = bodies[b];
            for (int i = 0; i < rb.Colliders.Count; i++)
            {
                var trigger = rb.Colliders[i];
                if (!trigger.IsTrigger || trigger.Shapes.Count == 0) continue;
                var shape = trigger.Shapes[0];
                var box = shape.WorldBoundingBox;
                candidates.Clear();
                world.DynamicTree.Query(candidates, box);
                for (int k = 0; k < candidates.Count; k++)
                {
                    var other = ShapeOwner.Of(candidates[k]);
                    if (other == null || other == trigger || other.World != physics || other.Attached == rb) continue;
                    // a static trigger is tested from its own side; two moving triggers once
                    if (other.IsTrigger && (other.Attached == null || other.Id < trigger.Id)) continue;
                    // a mesh meets a trigger with many triangles: once one overlaps, the rest add nothing
                    if (other.PairedTrigger == trigger && other.PairedStep == step) continue;
                    if (!Overlap(shape, (RigidBodyShape)candidates[k])) continue;
                    // Marked only after a real overlap, so a triangle that misses does not stop
                    // the mesh's later ones from being tested.
                    other.PairedTrigger = trigger;
                    other.PairedStep = step;
                    Pair(trigger, other);
                }
            }
        }

        // Static triggers against the colliders of bodies.
        for (int t = 0; t < staticTriggers.Count; t++)
        {
            var trigger = staticTriggers[t];
            var shape = trigger.Shapes[0];
            var box = shape.WorldBoundingBox;
            for (int b = 0; b < bodies.Count; b++)
            {
                var rb = bodies[b];
                for (int i = 0; i < rb.Colliders.Count; i++)
                {
                    var other = rb.Colliders[i];
                    for (int k = 0; k < other.Shapes.Count; k++)
                    {
                        var otherShape = other.Shapes[k];
                        var otherBox = otherShape.WorldBoundingBox;
                        if (JBoundingBox.Disjoint(box, otherBox) || !Overlap(shape, otherShape)) continue;
                        Pair(trigger, other);
                        // One overlapping shape settles the pair, so the collider's other shapes
                        // need no test.
                        break;
                    }
                }
            }
        }

        for (int i = 0; i < order.Count; i++)
        {
            var link = order[i];
            if (link.Seen != step) continue;
            if (link.Fresh)
            {
                link.Fresh = false;
                events.Add(ContactKind.TriggerEnter, link.Receiver, link.Other);
            }
            events.Add(ContactKind.TriggerStay, link.Receiver, link.Other);
        }

        // Compacts in place and keeps the order: with A, B, C and B stale, A stays at 0, C moves
        // to 1, and the tail from 2 is cut off.
        int kept = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var link = order[i];
            if (link.Seen == step)
            {
                order[kept++] = link;
                continue;
            }
            // The key is built from the link's own fields, so this must come before they are
            // cleared.
            links.Remove((link.Receiver, link.Other));
            events.Add(ContactKind.TriggerExit, link.Receiver, link.Other);
            link.Receiver = null!;
            link.Other = null!;
            pool.Push(link);
        }
        order.RemoveRange(kept, order.Count - kept);
    }

    /// <summary>Forgets every overlap without callbacks (the world is going away).</summary>
    public void Clear()
    {
        links.Clear();
        order.Clear();
    }

    static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    /// <summary>
    /// Tells both sides, up to four receivers: each collider's object, and its body's object where
    /// that is a different one. The inequality tests keep one object from being touched twice for
    /// the same side.
    /// </summary>
    void Pair(Collider trigger, Collider other)
    {
        Touch(trigger.GameObject, other);
        if (trigger.Attached is { } triggerBody && triggerBody.GameObject != trigger.GameObject) Touch(triggerBody.GameObject, other);
        Touch(other.GameObject, trigger);
        if (other.Attached is { } otherBody && otherBody.GameObject != other.GameObject) Touch(otherBody.GameObject, trigger);
    }

    void Touch(GameObject receiver, Collider other)
    {
        var key = (receiver, other);
        if (links.TryGetValue(key, out var link))
        {
            link.Seen = step;
            return;
        }
        link = pool.Count > 0 ? pool.Pop() : new Link();
        link.Receiver = receiver;
        link.Other = other;
        link.Seen = step;
        link.Fresh = true;
        links.Add(key, link);
        order.Add(link);
    }
}
