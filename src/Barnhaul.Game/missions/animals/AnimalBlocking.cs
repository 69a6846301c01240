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
    /// <summary>True when moving <paramref name="transform"/> by <paramref name="step"/> runs its body into a fixed obstacle.</summary>
    public static bool Blocked(Rigidbody? rb, Transform transform, Vector3 step)
    {
        float length = step.Length();
        if (length < 1e-5f || rb == null) return false;
        var dir = step / length;
        var body = transform.GetComponentInChildren<BoxCollider>();
        if (body == null) return false;
        // from the middle of the body, as far as its front (or rear) reaches along the step, and the step itself
        var centre = transform.TransformPoint(body.Center);
        var half = body.Size * 0.5f;
        var local = Vector3.Transform(dir, Quaternion.Conjugate(transform.Rotation));
        float reach = MathF.Abs(local.X) * half.X + MathF.Abs(local.Z) * half.Z;
        return Physics.Raycast(centre, dir, out var hit, reach + length, ignore: rb) && hit.Rigidbody == null;
    }
}
