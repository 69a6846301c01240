using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Swings the carried animal on its sling a little: a damped pendulum under the helicopter that
/// lags behind when the helicopter speeds up, turns or slows down.
/// </summary>
public sealed class HelicopterSling : Behaviour
{
    /// <summary>Length of the sling, metres.</summary>
    public float Length = 5f;
    public float Damping = 1.2f;
    public float MaxAngle = 18f;
    public Rigidbody? Helicopter;

    Vector2 angle, speed;
    Vector3 lastVelocity;
    bool started;

    public override void OnEnable() => started = false;

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (Helicopter == null || dt <= 0f) return;
        var velocity = Helicopter.Velocity;
        if (!started)
        {
            started = true;
            lastVelocity = velocity;
            return;
        }
        // the push on the load, in the helicopter's own axes
        var push = Helicopter.Transform.InverseTransformDirection((velocity - lastVelocity) / dt);
        lastVelocity = velocity;
        // at rest the load hangs plumb, whatever the helicopter's tilt
        var tilt = Helicopter.Transform.EulerAngles;
        var rest = -new Vector2(Mathf.DeltaAngle(0f, tilt.X), Mathf.DeltaAngle(0f, tilt.Z)) * Mathf.Deg2Rad;
        float w2 = 9.81f / Length;
        var accel = new Vector2(push.Z, -push.X) / Length - (angle - rest) * w2 - speed * Damping;
        speed += accel * dt;
        angle += speed * dt;
        var max = new Vector2(MaxAngle * Mathf.Deg2Rad);
        angle = Vector2.Clamp(angle, rest - max, rest + max);
        Transform.LocalRotation = Mathf.Euler(angle.X * Mathf.Rad2Deg, 0f, angle.Y * Mathf.Rad2Deg);
    }
}
