using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// A chase camera: it stays <see cref="Distance"/> metres behind its <see cref="Target"/> and
/// <see cref="Height"/> metres above it, both scaled by the size of the body it follows (close on a
/// dog, far off a rhino), <see cref="SideAngle"/> round to one side so the target shows three
/// quarters on, swinging round behind the target's heading and rising or falling to the wanted
/// height with damping, and looks at the target, <see cref="LookBelow"/> degrees under it so the
/// target stands above the middle of the view. It never sinks below
/// <see cref="MinHeightAboveTarget"/> over the target nor below <see cref="GroundClearance"/> over
/// whatever solid lies under it (a ray cast down that skips the target's own body). It moves in
/// LateUpdate, after physics and animation have placed the target for the frame.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    float currentYaw, currentHeight, scale = 1f;
    Transform? followed;
    Rigidbody? followedBody;
    readonly List<BoxCollider> boxes = new();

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

    /// <summary>Degrees round from straight behind the target, to its right, that the camera stands.</summary>
    public float SideAngle { get; set; }

    /// <summary>Degrees the view is aimed under the target, which raises the target in the view.</summary>
    public float LookBelow { get; set; }

    /// <summary>
    /// Length in metres of a body that <see cref="Distance"/> and <see cref="Height"/> are meant for;
    /// a longer or shorter one is followed further off or closer in, within <see cref="LeastScale"/>
    /// and <see cref="MostScale"/>. Zero follows every target at the same distance.
    /// </summary>
    public float SizeReference { get; set; }
    public float LeastScale { get; set; } = 0.5f;
    public float MostScale { get; set; } = 1.6f;

    /// <summary>What <see cref="Distance"/> and <see cref="Height"/> are multiplied by for the target followed now.</summary>
    public float Scale => scale;

    /// <summary>How far above the camera the downward ground ray starts, in metres.</summary>
    const float RayHeadroom = 3f;

    /// <summary>Jumps to the resting place behind the target at once (after a target change or a teleport).</summary>
    public void Snap()
    {
        if (Target == null) return;
        followed = Target;
        followedBody = Target.GetComponentInParent<Rigidbody>();
        scale = ScaleFor(followedBody);
        currentYaw = Heading(Target) + SideAngle;
        currentHeight = Target.Position.Y + Height * scale;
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
        currentYaw += Mathf.DeltaAngle(currentYaw, Heading(target) + SideAngle) * Blend(RotationDamping, dt);
        currentHeight = Mathf.Lerp(currentHeight, target.Position.Y + Height * scale, Blend(Damping, dt));
        Place(target);
    }

    void Place(Transform target)
    {
        var t = target.Position;
        float yaw = currentYaw * Mathf.Deg2Rad;
        var back = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * -(Distance * scale);
        var pos = new Vector3(t.X + back.X, currentHeight, t.Z + back.Z);
        pos.Y = MathF.Max(pos.Y, t.Y + MinHeightAboveTarget);
        var origin = new Vector3(pos.X, MathF.Max(pos.Y, t.Y) + RayHeadroom, pos.Z);
        if (Physics.Raycast(origin, -Vector3.UnitY, out var hit, RayHeadroom + 50f, false, followedBody))
            pos.Y = MathF.Max(pos.Y, hit.Point.Y + GroundClearance);
        currentHeight = pos.Y;
        Transform.Position = pos;
        Transform.LookAt(t + new Vector3(0f, LookHeight, 0f), Vector3.UnitY);
        if (LookBelow != 0f) Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, LookBelow * Mathf.Deg2Rad);
    }

    // the longest side of the followed body's boxes against the reference length
    float ScaleFor(Rigidbody? body)
    {
        if (SizeReference <= 0f || body == null) return 1f;
        boxes.Clear();
        body.GameObject.GetComponentsInChildren(boxes);
        float length = 0f;
        foreach (var b in boxes)
        {
            if (b.IsTrigger) continue;
            var size = b.Size * b.Transform.LossyScale;
            length = MathF.Max(length, MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z)));
        }
        return length <= 0f ? 1f : Math.Clamp(length / SizeReference, LeastScale, MostScale);
    }

    /// <summary>Share of the way to go this frame for a rate per second, the same at any frame rate.</summary>
    static float Blend(float rate, float dt) => rate <= 0f ? 0f : 1f - MathF.Exp(-rate * dt);

    // The yaw of a yaw-pitch-roll split stays steady while the target rears or rolls.
    static float Heading(Transform t) => Mathf.ToEuler(t.Rotation).Y;
}
