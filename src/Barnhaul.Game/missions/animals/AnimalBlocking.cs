using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Keeps a walked animal out of fences and walls. Its step is a move-to, which would carry it a few
/// centimetres into a rail every step faster than the physics pushes it back out; so a step that
/// would bring its front or rear into a fixed obstacle is not taken. Bodies that move (the truck,
/// other animals) do not block: the physics handles those.
/// </summary>
public static class AnimalBlocking
{
    /// <summary>The box that stands for the animal's body; its controller looks it up once and keeps it.</summary>
    public static BoxCollider? BodyOf(Transform animal) => animal.GetComponentInChildren<BoxCollider>(includeInactive: true);

    /// <summary>True when moving <paramref name="transform"/> by <paramref name="step"/> runs its <paramref name="body"/> into a fixed obstacle.</summary>
    public static bool Blocked(Rigidbody? rb, BoxCollider? body, Transform transform, Vector3 step)
    {
        float length = step.Length();
        if (length < 1e-5f || rb == null || body == null) return false;
        var dir = step / length;
        // from the middle of the body, as far as its front (or rear) reaches along the step, and the step itself
        var centre = transform.TransformPoint(body.Center);
        var half = body.Size * 0.5f;
        var local = Vector3.Transform(dir, Quaternion.Conjugate(transform.Rotation));
        float reach = MathF.Abs(local.X) * half.X + MathF.Abs(local.Z) * half.Z;
        return Physics.Raycast(centre, dir, out var hit, reach + length, ignore: rb) && hit.Rigidbody == null;
    }
}
