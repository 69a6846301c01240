using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Which view the truck camera takes.</summary>
public enum TruckView { Chase = 0, High = 1 }

/// <summary>
/// The truck's chase camera: follows behind and above its target with damping, turns with the
/// truck's heading, pulls in when something stands between it and the truck and never goes below
/// the ground. The toggle key (C) switches to a higher view and back.
/// </summary>
public sealed class TruckCamera : Behaviour
{
    Vector3 position, velocity;
    float yaw, yawVelocity;
    bool placed;

    public Transform? Target { get; set; }

    /// <summary>The followed truck's body: the camera's checks for what is in the way ignore it, and the camera follows it where it is drawn between fixed steps.</summary>
    public Rigidbody? IgnoreBody { get; set; }

    public TruckView View { get; set; } = TruckView.Chase;
    public KeyCode ToggleKey { get; set; } = KeyCode.C;

    public float Distance { get; set; } = 12f;
    public float Height { get; set; } = 5.4f;
    public float HighDistance { get; set; } = 17f;
    public float HighHeight { get; set; } = 12f;
    /// <summary>Height above the target's origin the camera looks at.</summary>
    public float LookHeight { get; set; } = 2.0f;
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
        velocity = Vector3.Zero;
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
        float heading = HeadingOf(target);
        float behind = Mathf.DeltaAngle(yaw, heading);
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
        var look = LookPoint(target);
        var p = KeepClear(look, position);
        Transform.Position = p;
        Transform.LookAt(look);
    }

    Vector3 LookPoint(Transform target) => TargetPosition(target) + new Vector3(0f, LookHeight, 0f);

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
        return TargetPosition(target) + back * (high ? HighDistance : Distance) + new Vector3(0f, high ? HighHeight : Height, 0f);
    }

    /// <summary>Pulls the camera in front of anything between it and the look point, and lifts it off the ground.</summary>
    Vector3 KeepClear(Vector3 look, Vector3 p)
    {
        var d = p - look;
        float len = d.Length();
        if (len > 1e-3f)
        {
            var dir = d / len;
            if (Physics.Raycast(look, dir, out var hit, len, ignore: IgnoreBody))
                p = look + dir * MathF.Max(0.5f, hit.Distance - 0.4f);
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
