using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Turns its object toward a target after each frame's updates, smoothly or at once.</summary>
public sealed class LookAtTargetController : Behaviour
{
    public Transform? Target;
    public bool smooth = true;
    public float damping = 6f;

    public override void LateUpdate()
    {
        if (Target == null) return;
        var look = Mathf.LookRotation(Target.Position - Transform.Position);
        Transform.Rotation = smooth
            ? System.Numerics.Quaternion.Slerp(Transform.Rotation, look, Mathf.Clamp01(Time.DeltaTime * damping))
            : look;
    }
}
