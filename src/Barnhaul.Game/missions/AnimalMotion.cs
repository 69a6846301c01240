using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Which ways the stick and the held buttons drive an animal in one physics step.</summary>
public readonly record struct WalkInput(bool Back, bool Ahead, bool TurnLeft, bool TurnRight)
{
    public bool Turns => TurnLeft || TurnRight;
    public bool Moves => Back || Ahead || Turns;
}

/// <summary>The moves the animal controllers share: move-to through the body, turns about the world's up axis, standing upright.</summary>
public static class AnimalMotion
{
    /// <summary>
    /// The stick (sideways deflections beyond <paramref name="turnThreshold"/> turn), the A and D keys and
    /// the held button flags. The turn flags are crossed on purpose: the scenes wire each turn button to the
    /// flag of the other name.
    /// </summary>
    public static WalkInput Read(float turnThreshold, bool forward, bool backward, bool left, bool right)
    {
        float vertical = Input.GetAxis("Vertical"), horizontal = Input.GetAxis("Horizontal");
        return new WalkInput(
            Back: vertical < 0f || backward,
            Ahead: vertical > 0f || forward,
            TurnLeft: horizontal < -turnThreshold || Input.GetKeyDown(KeyCode.A) || right,
            TurnRight: horizontal > turnThreshold || Input.GetKeyDown(KeyCode.D) || left);
    }

    /// <summary>
    /// One fixed step of walking and turning at the given speeds (metres and degrees per second); the
    /// <paramref name="body"/> box (<see cref="AnimalBlocking.BodyOf"/>) keeps the walk out of fences.
    /// </summary>
    public static void Step(WalkInput input, Rigidbody? rb, BoxCollider? body, Transform transform, float moveSpeed, float turnSpeed)
    {
        if (!input.Moves) return;
        float dt = Time.FixedDeltaTime;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var ahead = Vector3.Transform(Vector3.UnitZ, rotation) * (moveSpeed * dt);
        if (input.Back) position -= ahead;
        if (input.Ahead) position += ahead;
        if (input.TurnLeft) rotation = Turned(rotation, -turnSpeed * dt);
        if (input.TurnRight) rotation = Turned(rotation, turnSpeed * dt);
        if (AnimalBlocking.Blocked(rb, body, transform, position - transform.Position)) position = transform.Position;
        // a turn alone would swing a dynamic body about its centre of mass; placing it too keeps it turning on the spot
        MoveTo(rb, transform, position);
        if (input.Turns) TurnTo(rb, transform, rotation);
    }

    /// <summary>Turns a rotation about the world's up axis; positive degrees turn right.</summary>
    public static Quaternion Turned(Quaternion rotation, float degrees) =>
        Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Mathf.Deg2Rad) * rotation);

    /// <summary>Moves through the rigid body's move-to; an animal without a body is placed directly.</summary>
    public static void MoveTo(Rigidbody? rb, Transform transform, Vector3 position)
    {
        if (rb != null) rb.MovePosition(position);
        else transform.Position = position;
    }

    public static void TurnTo(Rigidbody? rb, Transform transform, Quaternion rotation)
    {
        if (rb != null) rb.MoveRotation(rotation);
        else transform.Rotation = rotation;
    }

    /// <summary>Keeps only the heading (yaw) of the object's rotation, zeroing pitch and roll.</summary>
    public static void StandUpright(Transform transform)
    {
        var rotation = transform.Rotation;
        var upright = Mathf.Euler(0f, Mathf.ToEuler(rotation).Y, 0f);
        if (Mathf.Angle(rotation, upright) > 0.01f) transform.Rotation = upright;
    }
}
