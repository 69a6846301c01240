using System.Numerics;

namespace Barnhaul.Kit;

/// <summary>Where on a straight piece of a path a point lies nearest: the sum every path follower works from.</summary>
public static class LineSegment
{
    /// <summary>The share of the way from <paramref name="a"/> to <paramref name="b"/> (0 to 1) of the point on it nearest <paramref name="p"/>.</summary>
    public static float Nearest(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        return len2 > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
    }

    /// <summary>
    /// The squared distance from <paramref name="p"/> to the piece from <paramref name="a"/> to
    /// <paramref name="b"/>, which lie <paramref name="alongA"/> and <paramref name="alongB"/> along the
    /// path, and in <paramref name="along"/> how far along the path its nearest point lies.
    /// </summary>
    public static float DistanceSquared(Vector3 p, Vector3 a, Vector3 b, float alongA, float alongB, out float along)
    {
        float t = Nearest(p, a, b);
        along = alongA + t * (alongB - alongA);
        return Vector3.DistanceSquared(p, Vector3.Lerp(a, b, t));
    }
}
