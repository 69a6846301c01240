using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Barnhaul.Engine;

/// <summary>
/// The physics of one runtime, on Jitter2 stepped on the calling thread. Each fixed step syncs
/// the scene into the simulation (new and changed colliders, transforms the game moved, kinematic
/// moves, forces), steps it, writes the dynamic bodies back to their transforms, then finds the
/// trigger overlaps; <see cref="DispatchContacts"/> delivers the callbacks.
/// </summary>
/// <remarks>
/// Trigger callbacks: a pair of a trigger and another collider counts when at least one of them
/// moves with a rigidbody (kinematic or dynamic); two static colliders never meet. The object of
/// each collider hears about the other collider, and so does the object of each collider's
/// rigidbody where that is another object; an object hears about one collider at most once per
/// step. <c>OnTriggerEnter</c> comes on the first fixed step of an overlap, <c>OnTriggerStay</c> on
/// that same step after it and on every following step while the overlap lasts (so a stay count
/// equals the number of steps spent inside), and <c>OnTriggerExit</c> on the first step the
/// overlap is gone. A collider taken out of the world (disabled, deactivated, destroyed) counts
/// as gone: it gets no further stay, and its exits come with the next step. In a step, enters and
/// stays are delivered before exits. Collisions: enter and exit between solid colliders of which
/// one moves with a dynamic body, reported the same way per object.
/// </remarks>
public sealed class PhysicsWorld : IMoveListener, IDisposable
{
    readonly World world = new();
    readonly List<Collider> colliders = new(256);
    // Most colliders stand still: a step looks only at those whose transform moved, and at those
    // whose source (a mesh) may have changed under them.
    readonly List<Transform> moved = new(64);
    readonly List<Collider> sourced = new(16);
    readonly List<Collider> picked = new(64);
    long addCount;
    readonly List<Rigidbody> bodies = new(32);
    readonly List<Collider> staticTriggers = new(32);
    readonly Dictionary<ulong, Collider> shapeOwners = new(256);
    readonly ContactEvents events = new();
    readonly TriggerTracker triggers;
    readonly ContactTracker contacts;
    readonly PhysicsQueries queries;
    readonly Action<Arbiter> onBeginCollide, onEndCollide;
    bool structureDirty, reattachAll;
    float substepDt = -1f;

    internal PhysicsWorld()
    {
        world.BroadPhaseFilter = new SolidPairFilter();
        triggers = new TriggerTracker(events);
        contacts = new ContactTracker(events);
        queries = new PhysicsQueries(this, world);
        onBeginCollide = a => contacts.Begin(a, shapeOwners);
        onEndCollide = contacts.End;
    }

    /// <summary>Gravity acceleration in world space; (0, −9.81, 0) unless set.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set
        {
            if (JitterMath.IsFinite(value)) world.Gravity = value;
        }
    }

    internal PhysicsQueries Queries => queries;

    /// <summary>Advances the simulation by one fixed step.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        if (dt != substepDt)
        {
            // Jitter stays stable up to 1/60 s a step; longer fixed steps are split.
            substepDt = dt;
            world.SubstepCount = Math.Max(1, (int)MathF.Ceiling(dt * 60f - 1e-3f));
        }
        SyncScene();
        for (int i = 0; i < bodies.Count; i++) bodies[i].PrepareStep(dt);
        world.Step(dt, false);
        SyncBack();
        contacts.Validate(world);
        triggers.Detect(this, world, bodies, staticTriggers);
    }

    /// <summary>Delivers trigger and collision callbacks gathered in the last step.</summary>
    internal void DispatchContacts()
    {
        events.Dispatch();
        contacts.ReleaseRetired();
    }

    /// <summary>Brings colliders and bodies added or changed since the last step into the simulation.</summary>
    internal void SyncStructure()
    {
        if (structureDirty) SyncScene();
    }

    internal void MarkStructureDirty() => structureDirty = true;

    // ---- registration ----------------------------------------------------------------------

    internal void Add(Collider c)
    {
        if (c.World == this) return;
        c.World = this;
        c.ShapeDirty = true;
        c.AddOrder = ++addCount;
        c.Transform.MoveListener = this;
        colliders.Add(c);
        if (c.HasSource) sourced.Add(c);
        structureDirty = true;
    }

    internal void Remove(Collider c)
    {
        if (c.World != this) return;
        RemoveShapes(c);
        colliders.Remove(c);
        if (c.HasSource) sourced.Remove(c);
        c.World = null;
    }

    void IMoveListener.Moved(Transform transform)
    {
        if (transform.MoveQueued) return;
        transform.MoveQueued = true;
        moved.Add(transform);
    }

    internal void Add(Rigidbody rb)
    {
        if (rb.World == this) return;
        var body = world.CreateRigidBody();
        body.BeginCollide += onBeginCollide;
        body.EndCollide += onEndCollide;
        rb.Bind(this, body);
        bodies.Add(rb);
        reattachAll = true;
        structureDirty = true;
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.World != this || rb.Body == null) return;
        for (int i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            ForgetShapes(c);
            c.Attached = null;
            c.ShapeDirty = true;
        }
        var body = rb.Body;
        rb.Unbind();
        world.Remove(body);
        bodies.Remove(rb);
        reattachAll = true;
        structureDirty = true;
    }

    /// <summary>The nearest rigidbody in the world at or above the collider's object.</summary>
    internal Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && rb.World == this) return rb;
        }
        return null;
    }

    // ---- scene to simulation ---------------------------------------------------------------

    void SyncScene()
    {
        if (structureDirty || reattachAll)
        {
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (reattachAll || c.ShapeDirty || c.SeenVersion != c.Transform.Version || c.SourceChanged) SyncCollider(c);
            }
            ForgetMoved();
        }
        else
        {
            SyncMovedColliders();
        }

        reattachAll = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.MassDirty) rb.UpdateMass();
            else if (rb.Transform.Version != rb.WrittenVersion) rb.PlaceBodyFromTransform();
        }
        structureDirty = false;
    }

    /// <summary>
    /// What a pass over every collider would sync when nothing was added or rebuilt: the colliders
    /// on moved transforms whose version changed, and those whose source changed, in the order
    /// they joined the world.
    /// </summary>
    void SyncMovedColliders()
    {
        picked.Clear();
        for (int i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.MoveQueued = false;
            var components = t.GameObject.components;
            for (int k = 0; k < components.Count; k++)
                if (components[k] is Collider c && c.World == this && c.SeenVersion != t.Version) Pick(c);
        }
        moved.Clear();
        for (int i = 0; i < sourced.Count; i++)
            if (sourced[i].SourceChanged) Pick(sourced[i]);
        picked.Sort(ByAddOrder);
        for (int i = 0; i < picked.Count; i++)
        {
            picked[i].SyncPicked = false;
            SyncCollider(picked[i]);
        }
        picked.Clear();
    }

    static readonly Comparison<Collider> ByAddOrder = (a, b) => a.AddOrder.CompareTo(b.AddOrder);

    void Pick(Collider c)
    {
        if (c.SyncPicked) return;
        c.SyncPicked = true;
        picked.Add(c);
    }

    void ForgetMoved()
    {
        foreach (var t in moved) t.MoveQueued = false;
        moved.Clear();
    }

    void SyncCollider(Collider c)
    {
        bool sourceChanged = c.SourceChanged;
        c.SeenVersion = c.Transform.Version;
        var owner = FindOwner(c);
        var placement = PlacementOf(c, owner);
        bool triangles = c.StaticBody != null && c.Shapes.Count > 0 && c.Shapes[0] is ColliderTriangle;
        if (owner != c.Attached || c.ShapeDirty || sourceChanged || c.Shapes.Count == 0 || (triangles && placement != c.Placement))
        {
            Build(c, owner, placement);
            return;
        }
        if (placement != c.Placement)
        {
            c.Placement = placement;
            foreach (var s in c.Shapes)
                if (s is ColliderShape cs) Place(cs, c, owner, placement);
            if (owner != null) owner.MassDirty = true;
            else if (c.StaticBody != null) c.StaticBody.Position = c.StaticBody.Position; // refreshes the bounds
        }
        if (owner == null) PlaceStaticBody(c);
    }

    void Build(Collider c, Rigidbody? owner, Matrix4x4 placement)
    {
        RemoveShapes(c);
        c.ShapeDirty = false;
        c.MarkSourceBuilt();
        c.Placement = placement;
        RigidBody body;
        if (owner != null)
        {
            body = owner.Body!;
            c.Attached = owner;
            owner.Colliders.Add(c);
            owner.MassDirty = true;
        }
        else
        {
            body = world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Tag = c;
            c.StaticBody = body;
            // placed before its shapes go in, so they enter the broad phase once, where they stay
            PlaceStaticBody(c);
        }

        if (owner == null && !c.IsTrigger && c.TryGetTriangles(out var vertices, out var indices))
            AddTriangles(c, placement, vertices, indices);
        if (c.Shapes.Count == 0)
        {
            var shape = new ColliderShape(c, c.CreateConvexShape());
            Place(shape, c, owner, placement);
            c.Shapes.Add(shape);
        }
        body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var s in c.Shapes) shapeOwners[s.ShapeId] = c;

        if (owner == null)
        {
            if (c.IsTrigger) staticTriggers.Add(c);
            // a new body starts awake and stays so for its deactivation time: the broad phase would
            // move every static shape each step for the first second of a scene
            body.SetActivationState(false);
        }
    }

    /// <summary>Sets a convex shape's place in its body's frame: the collider's placement, less the body's centre of mass.</summary>
    static void Place(ColliderShape shape, Collider c, Rigidbody? owner, in Matrix4x4 placement)
    {
        shape.Transformation = JitterMath.Linear(placement);
        shape.Translation = Vector3.Transform(c.LocalCenter, placement) - (owner?.Com ?? Vector3.Zero);
    }

    static void AddTriangles(Collider c, in Matrix4x4 placement, Vector3[] vertices, ushort[] indices)
    {
        var placed = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) placed[i] = Vector3.Transform(vertices[i], placement);
        int count = indices.Length / 3 * 3;
        for (int i = 0; i < count; i++)
        {
            if (indices[i] >= placed.Length)
            {
                Log.Error($"{c}: mesh index {indices[i]} is past its {placed.Length} vertices; colliding as its hull instead.");
                return;
            }
        }

        TriangleMesh mesh;
        try
        {
            mesh = TriangleMesh.Create<Vector3>(placed, indices.AsSpan(0, count), ignoreDegenerated: true);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error($"{c}: mesh has no usable triangles ({e.Message}); colliding as its hull instead.");
            return;
        }
        int triangles = mesh.Indices.Length;
        for (int i = 0; i < triangles; i++) c.Shapes.Add(new ColliderTriangle(c, mesh, i));
    }

    static void PlaceStaticBody(Collider c)
    {
        var body = c.StaticBody!;
        var position = c.Transform.Position;
        var rotation = JitterMath.ToJitter(c.Transform.Rotation);
        if ((Vector3)body.Position == position && body.Orientation == rotation) return;
        JitterMath.Teleport(body, position, rotation);
    }

    /// <summary>From the collider's space, scale included, to its body's frame.</summary>
    static Matrix4x4 PlacementOf(Collider c, Rigidbody? owner)
    {
        Matrix4x4 m;
        if (owner == null)
        {
            m = Matrix4x4.CreateScale(c.Transform.LossyScale);
        }
        else
        {
            m = Matrix4x4.Identity;
            for (var t = c.Transform; t != owner.Transform; t = t.Parent!) m *= JitterMath.Local(t);
            m *= Matrix4x4.CreateScale(owner.Transform.LossyScale);
        }
        // a zero scale would make a singular shape; keep a sliver instead
        if (MathF.Abs(m.GetDeterminant()) < 1e-12f)
            m = Matrix4x4.CreateScale(BoxCollider.MinimumExtent) * Matrix4x4.CreateTranslation(m.Translation);
        return m;
    }

    /// <summary>Takes the collider's shapes out of the simulation.</summary>
    void RemoveShapes(Collider c)
    {
        if (c.Attached is { } rb)
        {
            if (rb.Body != null)
                foreach (var s in c.Shapes) rb.Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            rb.Colliders.Remove(c);
            rb.MassDirty = true;
            c.Attached = null;
            structureDirty = true;
        }
        if (c.StaticBody != null)
        {
            world.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        ForgetShapes(c);
    }

    void ForgetShapes(Collider c)
    {
        foreach (var s in c.Shapes) shapeOwners.Remove(s.ShapeId);
        c.Shapes.Clear();
        staticTriggers.Remove(c);
    }

    // ---- simulation to scene ---------------------------------------------------------------

    void SyncBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            bool moved = rb.IsKinematic ? rb.FinishKinematicMove() : rb.Body!.IsActive;
            if (!moved) continue;
            rb.WriteTransformFromBody();
            rb.WrittenVersion = rb.Transform.Version;
        }
        // A body below another moved body was carried along by its parent's write: write it again,
        // or, if it did not move itself, let it follow.
        for (int pass = 0; pass < 3; pass++)
        {
            bool any = false;
            for (int i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                if (rb.Transform.Version == rb.WrittenVersion) continue;
                any = true;
                if (!rb.IsKinematic && rb.Body!.IsActive)
                {
                    rb.WriteTransformFromBody();
                    rb.WrittenVersion = rb.Transform.Version;
                }
                else
                {
                    rb.PlaceBodyFromTransform();
                }
            }
            if (!any) break;
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var list = bodies[i].Colliders;
            for (int k = 0; k < list.Count; k++) list[k].SeenVersion = list[k].Transform.Version;
        }
    }

    /// <summary>Releases the simulation; the runtime does this when it ends.</summary>
    public void Dispose()
    {
        foreach (var rb in bodies) rb.Unbind();
        foreach (var c in colliders)
        {
            c.World = null;
            c.Attached = null;
            c.StaticBody = null;
            c.Shapes.Clear();
        }
        bodies.Clear();
        colliders.Clear();
        ForgetMoved();
        sourced.Clear();
        staticTriggers.Clear();
        shapeOwners.Clear();
        events.Clear();
        triggers.Clear();
        contacts.Clear();
        world.Dispose();
    }

    /// <summary>Keeps triggers from making contacts, and bodies that cannot move from testing each other.</summary>
    sealed class SolidPairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = ShapeOwner.Of(proxyA);
            var b = ShapeOwner.Of(proxyB);
            if (a == null || b == null) return true;
            if (a.IsTrigger || b.IsTrigger) return false;
            return a.Attached is { IsKinematic: false } || b.Attached is { IsKinematic: false };
        }
    }
}
