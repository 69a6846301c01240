using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The minimap's "you are here" arrows: a white dart with a dark rim, drawn once for every
/// <see cref="Step"/> degrees of heading, for a marker to take by the way its object faces and tint.
/// </summary>
public static class MapArrows
{
    public const int Step = 10;
    const int Pixels = 32;

    static readonly Lazy<Texture2D[]> arrows = new(DrawAll);

    /// <summary>The arrow pointing the way <paramref name="forward"/> faces on a north-up map (+Z up, +X right).</summary>
    public static Texture2D Facing(Vector3 forward)
    {
        float degrees = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        int n = 360 / Step;
        int k = ((int)MathF.Round(degrees / Step) % n + n) % n;
        return arrows.Value[k];
    }

    static Texture2D[] DrawAll()
    {
        var all = new Texture2D[360 / Step];
        for (int k = 0; k < all.Length; k++) all[k] = Draw(k * Step);
        return all;
    }

    // clockwise from up, as a compass bearing
    static Texture2D Draw(float bearing)
    {
        var tex = new Texture2D($"map arrow {bearing:0}", Pixels, Pixels);
        float a = bearing * Mathf.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a), c = Pixels / 2f;
        var fill = new Color32(255, 255, 255, 255);
        var rim = new Color32(20, 24, 30, 255);
        var clear = new Color32(0, 0, 0, 0);
        for (int y = 0; y < Pixels; y++)
            for (int x = 0; x < Pixels; x++)
            {
                // the pixel in the arrow's own frame, its nose up (rows run down the texture)
                float px = x + 0.5f - c, py = c - (y + 0.5f);
                var q = new Vector2(px * cos - py * sin, px * sin + py * cos);
                tex.SetPixel(x, y, InDart(q, 1f) ? fill : InDart(q, 1.22f) ? rim : clear);
            }
        tex.Apply();
        return tex;
    }

    // a dart: nose up, two wings and a notch at the tail, scaled by s about its middle
    static bool InDart(Vector2 q, float s)
    {
        q /= s;
        // broad wings and a shallow notch so the heading reads at a glance at 720p
        var nose = new Vector2(0f, 12.5f);
        var left = new Vector2(-10f, -10.5f);
        var notch = new Vector2(0f, -5.5f);
        var right = new Vector2(10f, -10.5f);
        return InTriangle(q, nose, left, notch) || InTriangle(q, nose, notch, right);
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool negative = d1 < 0f || d2 < 0f || d3 < 0f, positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
