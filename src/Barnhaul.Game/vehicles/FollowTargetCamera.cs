using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A chase camera: every physics step it closes on its target's place and turns to look along the target's heading.</summary>
public sealed class FollowTargetCamera : Behaviour
{
    public Transform? Target;
    public float PositionFolowForce = 5f;
    public float RotationFolowForce = 5f;

    public override void FixedUpdate()
    {
        if (Target == null) return;
        float s = Time.FixedDeltaTime;
        var forward = Target.Forward;
        forward.Y = 0f;
        var direction = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position, Mathf.Clamp01(PositionFolowForce * s));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Mathf.LookRotation(direction), Mathf.Clamp01(RotationFolowForce * s));
    }
}
