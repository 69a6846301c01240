using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The moves the animal controllers share: move-to through the body, turns about the world's up axis, standing upright.</summary>
public static class AnimalMotion
{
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
