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
}
