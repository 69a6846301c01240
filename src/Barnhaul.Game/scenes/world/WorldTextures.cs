using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Small generated textures for the scenery: mottled ground, roads, bricks, water, crops, leaves,
/// cracked earth. All tile without seams.
/// </summary>
public static class WorldTextures
{
    const int Size = 64;

    /// <summary>Two colours mixed by smooth noise with features of about <paramref name="feature"/> pixels.</summary>
    public static Texture2D Mottled(string name, Color a, Color b, int feature = 16, int seed = 0) =>
        Make(name, (x, y) => Color.Lerp(a, b, Fbm(x, y, feature, seed)));

    /// <summary>A carriageway with speckle, edge lines and a dashed centre line (v runs along the road).</summary>
    public static Texture2D Road(string name, Color asphalt, Color line) =>
        Make(name, (x, y) =>
        {
            bool edge = x is 3 or 4 or 59 or 60;
            bool centre = x is 31 or 32 && y % 32 < 18;
            return edge || centre ? line : Color.Lerp(asphalt, asphalt * 0.8f, Fbm(x, y, 4, 5));
        });

    public static Texture2D Bricks(string name, Color brick, Color mortar) =>
        Make(name, (x, y) =>
        {
            int row = y / 8, off = row % 2 == 0 ? 0 : 8;
            bool gap = y % 8 == 0 || (x + off) % 16 == 0;
            return gap ? mortar : Color.Lerp(brick, brick * 0.82f, Hash((x + off) / 16, row, 64, 11));
        });

    public static Texture2D Water(string name, Color deep, Color light) =>
        Make(name, (x, y) =>
        {
            float wave = 0.5f + 0.5f * MathF.Sin((y + 8f * Fbm(x, y, 16, 3)) * MathF.Tau / 16f);
            return Color.Lerp(deep, light, wave * wave * wave);
        });

    /// <summary>Rows of crops or furrows running along v.</summary>
    public static Texture2D Rows(string name, Color soil, Color crop) =>
        Make(name, (x, y) => x % 8 < 4 ? Color.Lerp(crop, crop * 0.75f, Fbm(x, y, 4, 7)) : Color.Lerp(soil, soil * 0.85f, Fbm(x, y, 8, 8)));

    /// <summary>Leafy clumps: cellular blobs shading from dark to light.</summary>
    public static Texture2D Leaves(string name, Color dark, Color light) =>
        Make(name, (x, y) => Color.Lerp(dark, light, 1f - Cells(x, y, 8, 4).Nearest));

    /// <summary>Dry ground split into plates by dark cracks.</summary>
    public static Texture2D Cracked(string name, Color ground, Color crack) =>
        Make(name, (x, y) =>
        {
            var (d1, d2) = Cells(x, y, 16, 9);
            return d2 - d1 < 0.08f ? crack : Color.Lerp(ground, ground * 0.9f, Fbm(x, y, 8, 2));
        });

    static Texture2D Make(string name, Func<int, int, Color> pixel)
    {
        var t = new Texture2D(name, Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) t.SetPixel(x, y, Color32.From(pixel(x, y)));
        t.Apply();
        return t;
    }

    /// <summary>Three octaves of value noise on lattices that wrap at the texture's edge.</summary>
    static float Fbm(int px, int py, int feature, int seed)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        for (int o = 0, f = feature; o < 3 && f >= 1; o++, f /= 2)
        {
            sum += amp * Value(px / (float)f, py / (float)f, Size / f, seed + o);
            norm += amp;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    static float Value(float x, float y, int period, int seed)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float a = Hash(xi, yi, period, seed), b = Hash(xi + 1, yi, period, seed);
        float c = Hash(xi, yi + 1, period, seed), d = Hash(xi + 1, yi + 1, period, seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    static float Hash(int i, int j, int period, int seed)
    {
        i = ((i % period) + period) % period;
        j = ((j % period) + period) % period;
        uint n = (uint)(i * 374761393 + j * 668265263 + seed * 982451653);
        n = (n ^ (n >> 13)) * 1274126177u;
        return ((n ^ (n >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>Distances (in cells) to the nearest and second-nearest jittered cell point, wrapping.</summary>
    static (float Nearest, float Second) Cells(int px, int py, int cell, int seed)
    {
        float x = px / (float)cell, y = py / (float)cell;
        int n = Size / cell, cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float d1 = 9f, d2 = 9f;
        for (int i = -1; i <= 1; i++)
            for (int j = -1; j <= 1; j++)
            {
                int gx = cx + i, gy = cy + j;
                float ptx = gx + Hash(gx, gy, n, seed), pty = gy + Hash(gx, gy, n, seed + 1);
                float d = MathF.Sqrt((x - ptx) * (x - ptx) + (y - pty) * (y - pty));
                if (d < d1) { d2 = d1; d1 = d; }
                else if (d < d2) d2 = d;
            }
        return (Math.Clamp(d1, 0f, 1f), Math.Clamp(d2, 0f, 1f));
    }
}
