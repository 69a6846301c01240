using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Which view the truck camera takes.</summary>
public enum TruckView { Chase = 0, High = 1 }

/// <summary>
/// The truck's chase camera: follows high behind its target with damping, so the ground in front of
/// the bumper shows over the cab; looks ahead along the truck's way and swings a little into turns;
/// pulls back with speed; pulls in along the line to the truck when something solid stands between
/// and never goes below the ground. The toggle key (C) switches to a higher view and back.
/// </summary>
public sealed class TruckCamera : Behaviour
{
    Vector3 position, velocity, ahead, aheadVelocity;
    float yaw, yawVelocity;
    bool placed;

    public Transform? Target { get; set; }

    /// <summary>The followed truck's body: the camera's checks for what is in the way ignore it, and the camera follows it where it is drawn between fixed steps.</summary>
    public Rigidbody? IgnoreBody { get; set; }

    /// <summary>What else the camera keeps out of besides solid bodies; null for nothing.</summary>
    public ICameraObstacles? Obstacles { get; set; }

    public TruckView View { get; set; } = TruckView.Chase;
    public KeyCode ToggleKey { get; set; } = KeyCode.C;

    public float Distance { get; set; } = 10.5f;
    public float Height { get; set; } = 8.4f;
    public float HighDistance { get; set; } = 17f;
    public float HighHeight { get; set; } = 15f;
    /// <summary>Height above the ground ahead of the target that the camera looks at.</summary>
    public float LookHeight { get; set; } = 0.8f;
    /// <summary>How far ahead of the target the camera looks standing still, and how many seconds of its speed it looks further, up to <see cref="MostLookAhead"/> metres.</summary>
    public float LookAhead { get; set; } = 2f;
    public float LookAheadTime { get; set; } = 0.4f;
    public float MostLookAhead { get; set; } = 15f;
    /// <summary>Metres the camera pulls back and rises for each m/s of speed, up to <see cref="MostPullBack"/>.</summary>
    public float PullBack { get; set; } = 0.2f;
    public float MostPullBack { get; set; } = 5f;
    /// <summary>Seconds of the truck's turning the camera swings ahead into a turn, up to <see cref="MostTurnLead"/> degrees.</summary>
    public float TurnLead { get; set; } = 0.35f;
    public float MostTurnLead { get; set; } = 25f;
    /// <summary>Height over the target's origin from which the camera keeps a clear line to itself.</summary>
    public float PivotHeight { get; set; } = 2.5f;
    public float PositionSmoothTime { get; set; } = 0.12f;
    public float YawSmoothTime { get; set; } = 0.3f;
    /// <summary>Lowest height of the camera over whatever is below it.</summary>
    public float GroundClearance { get; set; } = 0.8f;

    public void ToggleView() => View = View == TruckView.Chase ? TruckView.High : TruckView.Chase;

    /// <summary>Jumps to the resting place behind the target at once.</summary>
    public void Snap()
    {
        if (Target == null) return;
        yaw = HeadingOf(Target);
        yawVelocity = 0f;
        velocity = aheadVelocity = Vector3.Zero;
        ahead = Ahead(Target);
        position = Desired(Target, yaw);
        Apply(Target);
        placed = true;
    }

    public override void OnEnable() => placed = false;

    public override void LateUpdate()
    {
        if (Input.GetKeyDown(ToggleKey)) ToggleView();
        var target = Target;
        if (target == null) return;
        if (!placed) { Snap(); return; }

        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        float heading = HeadingOf(target) + Lead();
        float behind = Mathf.DeltaAngle(yaw, heading);
        var wantAhead = Ahead(target);
        ahead = new Vector3(
            Mathf.SmoothDamp(ahead.X, wantAhead.X, ref aheadVelocity.X, YawSmoothTime, dt),
            0f,
            Mathf.SmoothDamp(ahead.Z, wantAhead.Z, ref aheadVelocity.Z, YawSmoothTime, dt));
        yaw += behind - Mathf.SmoothDamp(behind, 0f, ref yawVelocity, YawSmoothTime, dt);
        var want = Desired(target, yaw);
        position = new Vector3(
            Mathf.SmoothDamp(position.X, want.X, ref velocity.X, PositionSmoothTime, dt),
            Mathf.SmoothDamp(position.Y, want.Y, ref velocity.Y, PositionSmoothTime, dt),
            Mathf.SmoothDamp(position.Z, want.Z, ref velocity.Z, PositionSmoothTime, dt));
        Apply(target);
    }

    void Apply(Transform target)
    {
        var pivot = TargetPosition(target) + new Vector3(0f, PivotHeight, 0f);
        var p = KeepClear(pivot, position);
        Transform.Position = p;
        Transform.LookAt(TargetPosition(target) + ahead + new Vector3(0f, LookHeight, 0f));
    }

    // where ahead of the truck the camera looks, on the level: along its way when it rolls forward
    Vector3 Ahead(Transform target)
    {
        var f = target.Forward;
        var dir = new Vector3(f.X, 0f, f.Z);
        dir = dir.LengthSquared() > 1e-6f ? Vector3.Normalize(dir) : Vector3.UnitZ;
        float speed = 0f;
        if (IgnoreBody is { IsKinematic: false } body && body.Transform == target)
        {
            var v = body.Velocity with { Y = 0f };
            speed = MathF.Max(0f, Vector3.Dot(v, dir));
            if (speed > 1f) dir = Vector3.Normalize(v);
        }
        return dir * MathF.Min(MostLookAhead, LookAhead + speed * LookAheadTime);
    }

    // the truck's rate of turn carries the camera's heading on into the turn
    float Lead() => IgnoreBody is { IsKinematic: false } body
        ? Math.Clamp(body.AngularVelocity.Y * Mathf.Rad2Deg * TurnLead, -MostTurnLead, MostTurnLead)
        : 0f;

    float Speed(Transform target) =>
        IgnoreBody is { IsKinematic: false } body && body.Transform == target ? (body.Velocity with { Y = 0f }).Length() : 0f;

    // the followed body is drawn carried on by its velocity between fixed steps; follow it there
    Vector3 TargetPosition(Transform target) =>
        IgnoreBody is { IsKinematic: false } body && body.Transform == target
            ? target.Position + body.Velocity * TruckController.SinceFixedStep()
            : target.Position;

    Vector3 Desired(Transform target, float yawDegrees)
    {
        float r = yawDegrees * Mathf.Deg2Rad;
        var back = new Vector3(-MathF.Sin(r), 0f, -MathF.Cos(r));
        bool high = View == TruckView.High;
        float pull = MathF.Min(MostPullBack, Speed(target) * PullBack);
        return TargetPosition(target) + back * ((high ? HighDistance : Distance) + pull) + new Vector3(0f, (high ? HighHeight : Height) + pull * 0.4f, 0f);
    }

    /// <summary>Pulls the camera in along the line to the truck in front of anything solid between, and lifts it off the ground.</summary>
    Vector3 KeepClear(Vector3 look, Vector3 p)
    {
        var d = p - look;
        float len = d.Length();
        if (len > 1e-3f)
        {
            var dir = d / len;
            float clear = Physics.Raycast(look, dir, out var hit, len, ignore: IgnoreBody) ? hit.Distance : len;
            if (Obstacles != null) clear = MathF.Min(clear, Obstacles.Clear(look, p));
            if (clear < len) p = look + dir * MathF.Max(0.5f, clear - 0.4f);
        }
        // look for ground under the camera from the look height down, so a roof above does not count
        var from = new Vector3(p.X, MathF.Max(p.Y, look.Y) + 0.5f, p.Z);
        if (Physics.Raycast(from, -Vector3.UnitY, out var ground, from.Y - p.Y + GroundClearance, ignore: IgnoreBody))
            p.Y = MathF.Max(p.Y, ground.Point.Y + GroundClearance);
        return p;
    }

    static float HeadingOf(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
    }
}
