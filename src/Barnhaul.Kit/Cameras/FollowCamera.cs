using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// A chase camera: it stays <see cref="Distance"/> metres behind its <see cref="Target"/> and
/// <see cref="Height"/> metres above it, swinging round behind the target's heading and rising or
/// falling to the wanted height with damping, and looks at the target. It never sinks below
/// <see cref="MinHeightAboveTarget"/> over the target nor below <see cref="GroundClearance"/> over
/// whatever solid lies under it (a ray cast down that skips the target's own body). It moves in
/// LateUpdate, after physics and animation have placed the target for the frame.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    float currentYaw, currentHeight;
    Transform? followed;
    Rigidbody? followedBody;

    /// <summary>What the camera follows; with none it stands still.</summary>
    public Transform? Target { get; set; }

    /// <summary>Horizontal distance behind the target in metres.</summary>
    public float Distance { get; set; } = 6f;

    /// <summary>Height above the target in metres.</summary>
    public float Height { get; set; } = 3f;

    /// <summary>How fast the height catches up (per second; 0 never, large is at once).</summary>
    public float Damping { get; set; } = 3f;

    /// <summary>How fast the camera swings round behind the target's heading (per second).</summary>
    public float RotationDamping { get; set; } = 3f;

    /// <summary>How far above the target's origin the camera aims, in metres.</summary>
    public float LookHeight { get; set; } = 0.8f;

    /// <summary>Lowest the camera goes relative to the target, in metres.</summary>
    public float MinHeightAboveTarget { get; set; } = 0.5f;

    /// <summary>Lowest the camera goes over the ground below it, in metres.</summary>
    public float GroundClearance { get; set; } = 0.6f;

    /// <summary>How far above the camera the downward ground ray starts, in metres.</summary>
    const float RayHeadroom = 3f;

    /// <summary>Jumps to the resting place behind the target at once (after a target change or a teleport).</summary>
    public void Snap()
    {
        if (Target == null) return;
        followed = Target;
        followedBody = Target.GetComponentInParent<Rigidbody>();
        currentYaw = Heading(Target);
        currentHeight = Target.Position.Y + Height;
        Place(Target);
    }

    public override void LateUpdate()
    {
        var target = Target;
        if (target == null) return;
        if (target != followed)
        {
            Snap();
            return;
        }
        float dt = Time.DeltaTime;
        currentYaw += Mathf.DeltaAngle(currentYaw, Heading(target)) * Blend(RotationDamping, dt);
        currentHeight = Mathf.Lerp(currentHeight, target.Position.Y + Height, Blend(Damping, dt));
        Place(target);
    }

    void Place(Transform target)
    {
        var t = target.Position;
        float yaw = currentYaw * Mathf.Deg2Rad;
        var back = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * -Distance;
        var pos = new Vector3(t.X + back.X, currentHeight, t.Z + back.Z);
        pos.Y = MathF.Max(pos.Y, t.Y + MinHeightAboveTarget);
        var origin = new Vector3(pos.X, MathF.Max(pos.Y, t.Y) + RayHeadroom, pos.Z);
        if (Physics.Raycast(origin, -Vector3.UnitY, out var hit, RayHeadroom + 50f, false, followedBody))
            pos.Y = MathF.Max(pos.Y, hit.Point.Y + GroundClearance);
        currentHeight = pos.Y;
        Transform.Position = pos;
        Transform.LookAt(t + new Vector3(0f, LookHeight, 0f), Vector3.UnitY);
    }

    /// <summary>Share of the way to go this frame for a rate per second, the same at any frame rate.</summary>
    static float Blend(float rate, float dt) => rate <= 0f ? 0f : 1f - MathF.Exp(-rate * dt);

    // The yaw of a yaw-pitch-roll split stays steady while the target rears or rolls.
    static float Heading(Transform t) => Mathf.ToEuler(t.Rotation).Y;
}
