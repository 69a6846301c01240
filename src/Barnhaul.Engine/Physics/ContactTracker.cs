using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Barnhaul.Engine;

/// <summary>
/// Turns Jitter's contact pairs into collision callbacks. A contact counts between two solid
/// colliders of which at least one moves with a dynamic body. Like triggers, each collider's
/// object and its rigidbody's object (where that is another object) hear about the other
/// collider: enter when the first contact between them begins, exit when the last one ends,
/// including when a collider leaves the world (Jitter says nothing then; such exits come with
/// the next step).
/// </summary>
internal sealed class ContactTracker(ContactEvents events)
{
    sealed class Pair
    {
        public ArbiterKey Key;
        public Collider A = null!, B = null!;
        public GameObject? A1, A2, B1, B2;
    }

    sealed class Link
    {
        public GameObject Receiver = null!;
        public Collider Other = null!;
        public int Count;
        public readonly Collision Collision = new();
    }

    readonly Dictionary<ArbiterKey, Pair> open = new();
    readonly List<Pair> openList = new(64);
    readonly Stack<Pair> pairPool = new();
    readonly Dictionary<(GameObject, Collider), Link> links = new();
    readonly Stack<Link> linkPool = new();
    readonly List<Link> retired = new();

    /// <summary>Jitter began a contact between two shapes (raised once for each body).</summary>
    public void Begin(Arbiter arbiter, Dictionary<ulong, Collider> owners)
    {
        var key = arbiter.Handle.Data.Key;
        if (open.ContainsKey(key)) return;
        if (!owners.TryGetValue(key.Key1, out var a) || !owners.TryGetValue(key.Key2, out var b)) return;
        if (a.IsTrigger || b.IsTrigger) return;
        bool dynamicA = a.Attached is { IsKinematic: false }, dynamicB = b.Attached is { IsKinematic: false };
        if (!dynamicA && !dynamicB) return;

        var pair = pairPool.Count > 0 ? pairPool.Pop() : new Pair();
        pair.Key = key;
        pair.A = a;
        pair.B = b;
        pair.A1 = a.GameObject;
        pair.A2 = a.Attached is { } ra && ra.GameObject != a.GameObject ? ra.GameObject : null;
        pair.B1 = b.GameObject;
        pair.B2 = b.Attached is { } rb && rb.GameObject != b.GameObject ? rb.GameObject : null;
        open.Add(key, pair);
        openList.Add(pair);

        var relative = VelocityOf(a) - VelocityOf(b);
        Open(pair.A1, b, relative);
        if (pair.A2 != null) Open(pair.A2, b, relative);
        Open(pair.B1, a, -relative);
        if (pair.B2 != null) Open(pair.B2, a, -relative);
    }

    /// <summary>Jitter ended a contact.</summary>
    public void End(Arbiter arbiter)
    {
        if (!open.Remove(arbiter.Handle.Data.Key, out var pair)) return;
        openList.Remove(pair);
        Close(pair);
    }

    /// <summary>Ends the pairs whose contact Jitter dropped without a word (a shape or body removed, a body made kinematic).</summary>
    public void Validate(World world)
    {
        int kept = 0;
        for (int i = 0; i < openList.Count; i++)
        {
            var pair = openList[i];
            if (world.GetArbiter(pair.Key.Key1, pair.Key.Key2, out _))
            {
                openList[kept++] = pair;
                continue;
            }
            open.Remove(pair.Key);
            Close(pair);
        }
        openList.RemoveRange(kept, openList.Count - kept);
    }

    /// <summary>Returns the links of delivered exits to the pool.</summary>
    public void ReleaseRetired()
    {
        foreach (var link in retired)
        {
            link.Receiver = null!;
            link.Other = null!;
            linkPool.Push(link);
        }
        retired.Clear();
    }

    public void Clear()
    {
        open.Clear();
        openList.Clear();
        links.Clear();
        retired.Clear();
    }

    void Close(Pair pair)
    {
        Shut(pair.A1!, pair.B);
        if (pair.A2 != null) Shut(pair.A2, pair.B);
        Shut(pair.B1!, pair.A);
        if (pair.B2 != null) Shut(pair.B2, pair.A);
        pair.A = pair.B = null!;
        pair.A1 = pair.A2 = pair.B1 = pair.B2 = null;
        pairPool.Push(pair);
    }

    void Open(GameObject receiver, Collider other, Vector3 relativeVelocity)
    {
        if (links.TryGetValue((receiver, other), out var link))
        {
            link.Count++;
            return;
        }
        link = linkPool.Count > 0 ? linkPool.Pop() : new Link();
        link.Receiver = receiver;
        link.Other = other;
        link.Count = 1;
        link.Collision.Collider = other;
        link.Collision.Rigidbody = other.Attached;
        link.Collision.RelativeVelocity = relativeVelocity;
        links.Add((receiver, other), link);
        events.Add(ContactKind.CollisionEnter, receiver, other, link.Collision);
    }

    void Shut(GameObject receiver, Collider other)
    {
        if (!links.TryGetValue((receiver, other), out var link) || --link.Count > 0) return;
        links.Remove((receiver, other));
        events.Add(ContactKind.CollisionExit, receiver, other, link.Collision);
        retired.Add(link);
    }

    static Vector3 VelocityOf(Collider c) => c.Attached?.Body is { } body ? (Vector3)body.Velocity : Vector3.Zero;
}
