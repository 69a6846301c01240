using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Barnhaul.Engine;

/// <summary>
/// Puts its object under physics. A dynamic body moves by gravity, forces and contacts and drives
/// the object's transform after each fixed step; a kinematic body follows its transform (or
/// <see cref="MovePosition"/> and <see cref="MoveRotation"/>) and pushes dynamic bodies. Moving the
/// transform from game code teleports the body. The colliders on the object and on its
/// descendants (down to the next rigidbody) form the body's shape.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;
    RigidbodyConstraints constraints;
    Vector3 centerOfMass;
    bool centerOfMassSet;
    Vector3 storedVelocity, storedAngularVelocity;

    Vector3 force, impulse, acceleration, velocityChange;
    Vector3 torque, angularImpulse, angularAcceleration, angularVelocityChange;
    bool forcesPending;
    bool movePositionPending, moveRotationPending;
    Vector3 movePosition;
    Quaternion moveRotation = Quaternion.Identity;
    bool kinematicMoving;
    float dampingDt = -1f;

    internal PhysicsWorld? World;
    internal RigidBody? Body;
    internal List<Collider> Colliders = new(2);
    internal bool MassDirty = true;

    /// <summary>The centre of mass in use, in the body's local frame.</summary>
    internal Vector3 Com;

    internal int WrittenVersion = -1;

    // Below this speed (m/s, rad/s) for a second a body may fall asleep; Jitter's default lets
    // slowly sliding bodies doze off.
    const float SleepSpeed = 0.1f;

    /// <summary>Mass in kilograms; more than zero.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Error($"{this}: mass must be a finite number above zero, not {value}; kept {mass}.");
                return;
            }
            if (mass == value) return;
            mass = value;
            MassDirty = true;
        }
    }

    /// <summary>A kinematic body ignores forces and contacts and stands still unless moved.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            ClearPending();
            if (Body == null) return;
            // Either way the body starts from rest: a frozen body stands still whatever its speed was.
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.AllowedMotion = AllowedMotion(value, constraints);
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            Body.SetActivationState(true);
        }
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag: the velocity loses this fraction per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!PhysicsValues.NonNegative(value, this, nameof(Drag))) return;
            drag = value;
            dampingDt = -1f;
        }
    }

    /// <summary>Angular drag: the angular velocity loses this fraction per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!PhysicsValues.NonNegative(value, this, nameof(AngularDrag))) return;
            angularDrag = value;
            dampingDt = -1f;
        }
    }

    /// <summary>World axes along or about which a dynamic body may not move; a kinematic body ignores them.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints == value) return;
            constraints = value;
            if (Body != null) Body.AllowedMotion = AllowedMotion(isKinematic, value);
        }
    }

    /// <summary>Keeps the body from turning about any axis (animals stay upright).</summary>
    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Velocity of the centre of mass in world space. A kinematic body moves only by its transform and moves, so setting it has no effect there.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity : storedVelocity;
        set
        {
            if (!JitterMath.IsFinite(value)) return;
            if (Body == null) storedVelocity = value;
            else if (!isKinematic) Body.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity : storedAngularVelocity;
        set
        {
            if (!JitterMath.IsFinite(value)) return;
            if (Body == null) storedAngularVelocity = value;
            else if (!isKinematic) Body.AngularVelocity = value;
        }
    }

    /// <summary>
    /// The centre of mass in the object's local frame (rotation and position, no scale). Computed
    /// from the solid colliders unless set.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (MassDirty && !centerOfMassSet) World?.SyncStructure();
            return centerOfMassSet ? centerOfMass : Com;
        }
        set
        {
            if (!JitterMath.IsFinite(value)) return;
            centerOfMass = value;
            centerOfMassSet = true;
            MassDirty = true;
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>The object's world position; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The object's world rotation; setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>A resting dynamic body falls asleep; forces, contacts and moves wake it.</summary>
    public bool IsSleeping => Body != null && !isKinematic && !Body.IsActive;

    /// <summary>Puts the body to sleep until something wakes it.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    /// <summary>Adds a force in world axes, applied in the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: this.force += force; break;
            case ForceMode.Acceleration: acceleration += force; break;
            case ForceMode.Impulse: impulse += force; break;
            default: velocityChange += force; break;
        }
        forcesPending = true;
    }

    /// <summary>Adds a force in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Adds a torque about world axes, applied in the next fixed step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: this.torque += torque; break;
            case ForceMode.Acceleration: angularAcceleration += torque; break;
            case ForceMode.Impulse: angularImpulse += torque; break;
            default: angularVelocityChange += torque; break;
        }
        forcesPending = true;
    }

    /// <summary>Adds a torque about the object's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>Adds a force at a world point: the force, plus the torque it makes about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(force) || !JitterMath.IsFinite(position)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Velocity in world space of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>
    /// Moves the body to a world position in the next fixed step: a kinematic body sweeps there and
    /// pushes what is in its way; a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!JitterMath.IsFinite(position)) return;
        movePosition = position;
        movePositionPending = true;
    }

    /// <summary>Turns the body to a world rotation in the next fixed step, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.LengthSquared()) || rotation.LengthSquared() < 1e-12f) return;
        moveRotation = Quaternion.Normalize(rotation);
        moveRotationPending = true;
    }

    // ---- the world's side ------------------------------------------------------------------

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

    /// <summary>Configures a fresh Jitter body from the component's settings.</summary>
    internal void Bind(PhysicsWorld world, RigidBody body)
    {
        World = world;
        Body = body;
        body.Tag = this;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = AllowedMotion(isKinematic, constraints);
        body.DeactivationThreshold = (SleepSpeed, SleepSpeed);
        MassDirty = true;
        dampingDt = -1f;
        PlaceBodyFromTransform();
        if (!isKinematic)
        {
            body.Velocity = storedVelocity;
            body.AngularVelocity = storedAngularVelocity;
        }
    }

    /// <summary>Forgets the Jitter body, keeping its motion for a later return to the world.</summary>
    internal void Unbind()
    {
        if (Body != null && !isKinematic)
        {
            storedVelocity = Body.Velocity;
            storedAngularVelocity = Body.AngularVelocity;
        }
        Body = null;
        World = null;
        Colliders.Clear();
        ClearPending();
    }

    /// <summary>Teleports the body to the transform's placement.</summary>
    internal void PlaceBodyFromTransform()
    {
        if (Body == null) return;
        var rotation = Transform.Rotation;
        var position = Transform.Position + Vector3.Transform(Com, rotation);
        JitterMath.TeleportMoving(Body, position, JitterMath.ToJitter(rotation));
        WrittenVersion = Transform.Version;
    }

    /// <summary>Moves the transform to where the step left the body.</summary>
    internal void WriteTransformFromBody()
    {
        if (Body == null) return;
        var rotation = JitterMath.ToNumerics(Body.Orientation);
        Transform.SetPositionAndRotation((Vector3)Body.Position - Vector3.Transform(Com, rotation), rotation);
    }

    /// <summary>Recomputes the centre of mass, the shapes' offsets from it and the inertia.</summary>
    internal void UpdateMass()
    {
        MassDirty = false;
        if (Body == null) return;

        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        foreach (var c in Colliders)
        {
            foreach (var s in c.Shapes)
            {
                if (s is not ColliderShape cs) continue;
                cs.Translation = Vector3.Transform(c.LocalCenter, c.Placement);
                if (c.IsTrigger) continue;
                cs.CalculateMassInertia(out _, out var shapeCom, out float m);
                if (!(m > 0f) || !float.IsFinite(m)) continue;
                weighted += (Vector3)shapeCom * m;
                volume += m;
            }
        }

        Com = centerOfMassSet ? centerOfMass : volume > 0f ? weighted / volume : Vector3.Zero;

        var inertia = JSymmetricMatrix.Zero;
        float solidVolume = 0f;
        foreach (var c in Colliders)
        {
            foreach (var s in c.Shapes)
            {
                if (s is not ColliderShape cs) continue;
                cs.Translation = (Vector3)cs.Translation - Com;
                if (c.IsTrigger) continue;
                cs.CalculateMassInertia(out var shapeInertia, out _, out float m);
                if (!(m > 0f) || !float.IsFinite(m)) continue;
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
                solidVolume += m;
            }
        }

        if (solidVolume > 0f) inertia = JSymmetricMatrix.Multiply(inertia, mass / solidVolume);
        else inertia = JSymmetricMatrix.CreateScale(mass, mass, mass);
        Body.SetMassInertia(inertia, mass);
        // the body's origin is the centre of mass, so it moves when that does
        PlaceBodyFromTransform();
    }

    /// <summary>Turns pending forces and moves into velocities for the coming step.</summary>
    internal void PrepareStep(float dt)
    {
        if (Body == null) return;
        if (dampingDt != dt)
        {
            dampingDt = dt;
            Body.Damping = (Math.Clamp(drag * dt, 0f, 1f), Math.Clamp(angularDrag * dt, 0f, 1f));
        }
        if (!forcesPending && !movePositionPending && !moveRotationPending) return;

        if (isKinematic)
        {
            if (movePositionPending)
            {
                var target = movePosition + Vector3.Transform(Com, moveRotationPending ? moveRotation : Transform.Rotation);
                Body.Velocity = (target - (Vector3)Body.Position) / dt;
            }
            if (moveRotationPending)
            {
                var delta = moveRotation * Quaternion.Conjugate(JitterMath.ToNumerics(Body.Orientation));
                if (delta.W < 0f) delta = Quaternion.Negate(delta);
                float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
                float angle = 2f * MathF.Atan2(sinHalf, delta.W);
                Body.AngularVelocity = sinHalf > 1e-9f ? new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt) : Vector3.Zero;
            }
            kinematicMoving = movePositionPending || moveRotationPending;
        }
        else
        {
            if (moveRotationPending)
            {
                // turn about the object's origin, not the centre of mass, so the object stays in place
                var origin = (Vector3)Body.Position - Vector3.Transform(Com, JitterMath.ToNumerics(Body.Orientation));
                Body.Orientation = JitterMath.ToJitter(moveRotation);
                if (!movePositionPending) Body.Position = origin + Vector3.Transform(Com, moveRotation);
            }
            if (movePositionPending)
                Body.Position = movePosition + Vector3.Transform(Com, JitterMath.ToNumerics(Body.Orientation));
            if (forcesPending)
            {
                var dv = (force * dt + impulse) / mass + acceleration * dt + velocityChange;
                var dw = JitterMath.ApplyInverseInertia(Body.InverseInertia, JitterMath.ToNumerics(Body.Orientation), torque * dt + angularImpulse)
                    + angularAcceleration * dt + angularVelocityChange;
                Body.Velocity = (Vector3)Body.Velocity + dv;
                Body.AngularVelocity = (Vector3)Body.AngularVelocity + dw;
                Body.SetActivationState(true);
            }
        }
        ClearPending();
    }

    /// <summary>After the step: a kinematic body that was moved stops where it got to.</summary>
    internal bool FinishKinematicMove()
    {
        if (!kinematicMoving || Body == null) return false;
        kinematicMoving = false;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        return true;
    }

    void ClearPending()
    {
        force = impulse = acceleration = velocityChange = Vector3.Zero;
        torque = angularImpulse = angularAcceleration = angularVelocityChange = Vector3.Zero;
        forcesPending = movePositionPending = moveRotationPending = false;
    }

    /// <summary>The constraints hold a dynamic body; a kinematic one goes where it is moved.</summary>
    static MotionAxes AllowedMotion(bool kinematic, RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if (kinematic) return axes;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal override void ResetCloneState()
    {
        World = null;
        Body = null;
        Colliders = new(2);
        MassDirty = true;
        WrittenVersion = -1;
        kinematicMoving = false;
        dampingDt = -1f;
        ClearPending();
    }
}
