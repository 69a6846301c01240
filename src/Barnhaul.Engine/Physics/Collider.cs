using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Barnhaul.Engine;

/// <summary>
/// A collision shape on an object, sized by the object's scale. A collider on an object with a
/// <see cref="Rigidbody"/>, or below one, moves with the nearest such body up the hierarchy; any
/// other collider is static. A trigger never pushes anything: it reports what enters it, stays in
/// it and leaves it (see <see cref="PhysicsWorld"/> for the exact rules). Disabling the collider
/// or deactivating its object takes it out of the world.
/// </summary>
public abstract class Collider : Behaviour
{
    static int lastId;
    bool isTrigger;

    internal int Id = Interlocked.Increment(ref lastId);
    internal PhysicsWorld? World;

    /// <summary>The body the shapes are on since the last sync; null while static or out of the world.</summary>
    internal Rigidbody? Attached;

    /// <summary>The collider's own static Jitter body while it belongs to no rigidbody.</summary>
    internal RigidBody? StaticBody;

    internal List<RigidBodyShape> Shapes = new(1);

    /// <summary>Collider space (scale included) to the frame of its body, before the centre-of-mass shift.</summary>
    internal Matrix4x4 Placement;

    internal int SeenVersion;

    /// <summary>When the collider joined its world: the sync handles colliders in this order.</summary>
    internal long AddOrder;

    /// <summary>Picked for this step's sync.</summary>
    internal bool SyncPicked;

    /// <summary>The moving trigger this collider was last found in, and in which step of the trigger search.</summary>
    internal Collider? PairedTrigger;
    internal int PairedStep;

    internal bool InWorld => World != null;
    internal bool ShapeDirty = true;

    /// <summary>A trigger reports overlaps and lets everything pass.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The body this collider moves with; null for a static collider or one out of the world.</summary>
    public Rigidbody? AttachedRigidbody => World?.FindOwner(this);

    /// <summary>Offset of the shape in the collider's own space.</summary>
    internal virtual Vector3 LocalCenter => Vector3.Zero;

    /// <summary>Builds the convex shape in the collider's own space, before <see cref="LocalCenter"/>.</summary>
    internal abstract RigidBodyShape CreateConvexShape();

    /// <summary>Triangles of a non-convex mesh, used when the collider is static and solid.</summary>
    internal virtual bool TryGetTriangles(out Vector3[] vertices, out ushort[] indices)
    {
        vertices = [];
        indices = [];
        return false;
    }

    /// <summary>Built from data that can change without a call on the collider (see <see cref="SourceChanged"/>).</summary>
    internal virtual bool HasSource => false;

    /// <summary>Whether the source data changed since the shapes were built.</summary>
    internal virtual bool SourceChanged => false;

    /// <summary>Called when shapes are built from the current source data.</summary>
    internal virtual void MarkSourceBuilt() { }

    private protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        World?.MarkStructureDirty();
    }

    private protected void SetExtent(ref float field, float value, string what)
    {
        if (field == value || !PhysicsValues.NonNegative(value, this, what)) return;
        field = value;
        MarkShapeDirty();
    }

    private protected void SetVector(ref Vector3 field, Vector3 value, string what, bool allowNegative)
    {
        if (field == value) return;
        if (!JitterMath.IsFinite(value) || (!allowNegative && (value.X < 0f || value.Y < 0f || value.Z < 0f)))
        {
            Log.Error($"{this}: {what} must be finite{(allowNegative ? "" : " and not negative")}, not {value}; kept the old value.");
            return;
        }
        field = value;
        MarkShapeDirty();
    }

    internal override void HandleEnable()
    {
        Runtime.Current.Physics.Add(this);
        base.HandleEnable();
    }

    internal override void HandleDisable()
    {
        World?.Remove(this);
        base.HandleDisable();
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        Id = Interlocked.Increment(ref lastId);
        World = null;
        Attached = null;
        StaticBody = null;
        Shapes = new(1);
        SeenVersion = 0;
        SyncPicked = false;
        PairedTrigger = null;
        ShapeDirty = true;
    }
}
