/*
 * Draws a white star on first request and hands the same texture to later callers. Shape samples
 * each pixel at points in a -1 to 1 square and stores the average coverage as alpha. StarCoverage
 * supplies that coverage by testing points against the outline in StarPoints.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Small icon textures drawn in code, shared by every screen.</summary>
public static class UiTextures
{
    /// <summary>
    /// Being lazy, this can precede StarPoints, which is assigned later but read only when Star is
    /// first requested.
    /// </summary>
    static readonly Lazy<Texture2D> star = new(() => Shape("star", 96, StarCoverage));

    /// <summary>A white five-pointed star on transparency; tint it with the image colour.</summary>
    public static Texture2D Star => star.Value;

    static Texture2D Shape(string name, int size, Func<Vector2, float> coverage)
    {
        var tex = new Texture2D(name, size, size);
        const int sub = 2; // supersampling for soft edges
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float a = 0f;
                for (int sy = 0; sy < sub; sy++)
                    for (int sx = 0; sx < sub; sx++)
                    {
                        // Y is flipped, so row 0 lies near +1, the star's top.
                        var p = new Vector2((x + (sx + 0.5f) / sub) / size * 2f - 1f, 1f - (y + (sy + 0.5f) / sub) / size * 2f);
                        a += coverage(p);
                    }
                tex.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255f * a / (sub * sub))));
            }
        tex.Apply();
        return tex;
    }

    static readonly Vector2[] StarPoints = BuildStarPoints(0.95f, 0.40f);

    static Vector2[] BuildStarPoints(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner, a = i * MathF.PI / 5f;
            // The 0.06 drop roughly centres the star: its tips span 0.89 down to about -0.83.
            pts[i] = new Vector2(r * MathF.Sin(a), r * MathF.Cos(a) - 0.06f);
        }
        return pts;
    }

    // Even-odd test against the star's ten-point outline.
    static float StarCoverage(Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = StarPoints.Length - 1; i < StarPoints.Length; j = i++)
        {
            Vector2 a = StarPoints[i], b = StarPoints[j];
            // The Y test comes first and rejects level edges, so the division never meets zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? 1f : 0f;
    }
}
