using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>Scene queries and settings of the current runtime's physics (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    static PhysicsWorld World => Runtime.Current.Physics;

    /// <summary>Gravity acceleration in world space.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Casts a ray and reports the nearest collider it meets within <paramref name="maxDistance"/>.
    /// A ray that starts inside a collider does not hit that collider. Triggers are skipped unless
    /// <paramref name="hitTriggers"/>; the colliders of <paramref name="ignore"/> (say a vehicle's
    /// own body, for its wheels) are always skipped.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        bool hitTriggers = false, Rigidbody? ignore = null) =>
        World.Queries.Raycast(origin, direction, out hit, maxDistance, hitTriggers, ignore);

    /// <summary>Whether a ray meets any collider; see the other overload.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        bool hitTriggers = false, Rigidbody? ignore = null) =>
        World.Queries.Raycast(origin, direction, out _, maxDistance, hitTriggers, ignore);

    /// <summary>Fills <paramref name="results"/> with the colliders touching a sphere; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool hitTriggers = false) =>
        World.Queries.OverlapSphere(center, radius, results, hitTriggers);
}
