using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A pilot's hands for the helicopter: given where to go and how high, it decides each physics
/// step which of the eight flight keys to hold, as a player holding the buttons would. Engine keys
/// keep the height, the turn keys face the goal, forward and back set the speed so that the
/// helicopter comes to a stop over it.
/// </summary>
public sealed class HeliPilot
{
    public const float CruiseSpeed = 18f;
    const float Gravity = 9.81f;
    const float BrakeAcceleration = 1.6f;
    const float TurnDeadBand = 0.04f;

    readonly Helicopter heli;

    public HeliPilot(Helicopter heli) => this.heli = heli;

    /// <summary>Horizontal distance to the goal, metres.</summary>
    public float Distance { get; private set; } = float.PositiveInfinity;

    /// <summary>Horizontal speed, m/s.</summary>
    public float Speed { get; private set; }

    /// <summary>Holds this step's keys to fly toward <paramref name="goal"/> (its height ignored) at <paramref name="height"/> (world metres); horizontal flight waits until <paramref name="minHeight"/>.</summary>
    public void Fly(Vector3 goal, float height, float minHeight)
    {
        var c = heli.Controller;
        var t = heli.Root.Transform;
        var at = t.Position;
        var v = heli.Body.Velocity;
        var flat = new Vector3(v.X, 0f, v.Z);
        Speed = flat.Length();
        var to = goal - at;
        to.Y = 0f;
        Distance = to.Length();

        // height: the engine force that gives the wanted climb, from the lift rule
        float fade = MathF.Max(0.05f, 1f - Mathf.Clamp01(at.Y / c.EffectiveHeight));
        var up = t.Up;
        float climb = Math.Clamp(1.0f * (height - at.Y) - 1.6f * v.Y, -4f, 4f);
        float wanted = (Gravity + climb) / (fade * MathF.Max(0.5f, up.Y));
        Hold(PressedKeyCode.SpeedUpPressed, c.EngineForce < wanted - 0.1f);
        Hold(PressedKeyCode.SpeedDownPressed, c.EngineForce > wanted + 0.12f);

        if (at.Y < minHeight || c.IsOnGround)
        {
            Hold(PressedKeyCode.ForwardPressed, false);
            Hold(PressedKeyCode.BackPressed, false);
            Hold(PressedKeyCode.TurnLeftPressed, false);
            Hold(PressedKeyCode.TurnRightPressed, false);
            return;
        }

        var forward = t.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float error = Distance > 2f ? MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) : 0f;
        float turn = error - 0.9f * heli.Body.AngularVelocity.Y;
        Hold(PressedKeyCode.TurnRightPressed, turn > TurnDeadBand);
        Hold(PressedKeyCode.TurnLeftPressed, turn < -TurnDeadBand);

        // speed along the nose: slow enough to stop at the goal, slower while still turning
        float along = Vector3.Dot(flat, forward);
        float stop = MathF.Sqrt(2f * BrakeAcceleration * MathF.Max(0f, Distance - 2f));
        float facing = Mathf.Clamp01(MathF.Cos(error) * 1.4f - 0.4f);
        float target = MathF.Min(CruiseSpeed, stop) * facing;
        float input = Math.Clamp(0.3f * (target - along), -1f, 1f);
        Hold(PressedKeyCode.ForwardPressed, c.hMove.Y < input - 0.03f);
        Hold(PressedKeyCode.BackPressed, c.hMove.Y > input + 0.03f);
    }

    /// <summary>Forgets the last goal's distance (a new goal is set).</summary>
    public void NewGoal() => Distance = float.PositiveInfinity;

    /// <summary>Lets go of every key.</summary>
    public void Release() => heli.Input.ReleaseAll();

    void Hold(PressedKeyCode key, bool down) => heli.Input.Press(key, down);
}
