namespace Barnhaul.Engine;

/// <summary>
/// Textures generated in code: tileable noise, checkers, gradients and cells, and the ground and
/// surface looks built from them. The named looks are made once and shared.
/// </summary>
public static class Textures
{
    static readonly Lazy<Texture2D> grass = new(() => Noise("grass", 128, Color.Rgb(74, 128, 52), Color.Rgb(112, 160, 70), 8, 11));
    static readonly Lazy<Texture2D> snow = new(() => Noise("snow", 128, Color.Rgb(218, 228, 240), Color.Rgb(250, 252, 255), 6, 12));
    static readonly Lazy<Texture2D> sand = new(() => Noise("sand", 128, Color.Rgb(206, 176, 122), Color.Rgb(232, 204, 150), 12, 13));
    static readonly Lazy<Texture2D> road = new(() => BuildRoad());
    static readonly Lazy<Texture2D> wood = new(() => BuildWood());
    static readonly Lazy<Texture2D> metal = new(() => BuildMetal());
    static readonly Lazy<Texture2D> softDot = new(() => BuildSoftDot());
    static readonly Lazy<Texture2D> disc = new(() => BuildDisc());

    /// <summary>Green meadow grass.</summary>
    public static Texture2D Grass => grass.Value;
    public static Texture2D Snow => snow.Value;
    public static Texture2D Sand => sand.Value;

    /// <summary>Asphalt with a dashed centre line along V (one dash per tile).</summary>
    public static Texture2D Road => road.Value;

    /// <summary>Planks with grain, running along U.</summary>
    public static Texture2D Wood => wood.Value;

    /// <summary>Brushed metal with faint panel seams.</summary>
    public static Texture2D Metal => metal.Value;

    /// <summary>A white disc fading to transparent at its rim (particles).</summary>
    public static Texture2D SoftDot => softDot.Value;

    /// <summary>A white disc with a smooth edge on transparent (round UI images, radial fills).</summary>
    public static Texture2D Disc => disc.Value;

    /// <summary>Tileable fractal noise between two colours; <paramref name="period"/> lattice cells across.</summary>
    public static Texture2D Noise(string name, int size, Color a, Color b, int period, int seed)
    {
        var t = new Texture2D(name, size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, Color32.From(Color.Lerp(a, b, Fractal((float)x / size, (float)y / size, period, seed))));
        }

        t.Apply();
        return t;
    }

    /// <summary>A checkerboard of <paramref name="cells"/> squares a side.</summary>
    public static Texture2D Checker(string name, int size, int cells, Color a, Color b)
    {
        var t = new Texture2D(name, size, size);
        Color32 ca = Color32.From(a), cb = Color32.From(b);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, ((x * cells / size) + (y * cells / size)) % 2 == 0 ? ca : cb);
        }

        t.Apply();
        return t;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> (row 0) to <paramref name="bottom"/>.</summary>
    public static Texture2D Gradient(string name, int width, int height, Color top, Color bottom)
    {
        var t = new Texture2D(name, width, height);
        for (int y = 0; y < height; y++)
        {
            var c = Color32.From(Color.Lerp(top, bottom, height == 1 ? 0f : (float)y / (height - 1)));
            for (int x = 0; x < width; x++) t.SetPixel(x, y, c);
        }
        t.Apply();
        return t;
    }

    /// <summary>Tileable cells (stones, scales): <paramref name="centre"/> inside each cell darkening to <paramref name="edge"/> at borders.</summary>
    public static Texture2D Cellular(string name, int size, int cells, Color centre, Color edge, int seed)
    {
        var t = new Texture2D(name, size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (float)x / size * cells, v = (float)y / size * cells;
                float first = float.MaxValue, second = float.MaxValue;
                int cx = (int)u, cy = (int)v;
                for (int j = -1; j <= 1; j++)
                {
                    for (int i = -1; i <= 1; i++)
                    {
                        int gx = cx + i, gy = cy + j;
                        float px = gx + Hash(Wrap(gx, cells), Wrap(gy, cells), seed), py = gy + Hash(Wrap(gx, cells), Wrap(gy, cells), seed + 7);
                        float d = (px - u) * (px - u) + (py - v) * (py - v);
                        if (d < first) { second = first; first = d; }
                        else if (d < second)
                        {
                            second = d;
                        }
                    }
                }

                float border = Mathf.Clamp01((MathF.Sqrt(second) - MathF.Sqrt(first)) * 3f);
                t.SetPixel(x, y, Color32.From(Color.Lerp(edge, centre, border)));
            }
        }

        t.Apply();
        return t;
    }

    /// <summary>
    /// A sky panorama (longitude across, latitude down) from <paramref name="zenith"/> to
    /// <paramref name="horizon"/>, with soft clouds, for a sky material. With <paramref name="hills"/>
    /// two ranges of distant hills in that colour stand on the horizon, the farther one paler.
    /// </summary>
    public static Texture2D SkyPanorama(string name, Color zenith, Color horizon, Color cloud, float cover, int seed, Color? hills = null)
    {
        const int w = 512, h = 384;
        const float texel = 2f / (h - 1);
        var t = new Texture2D(name, w, h);
        Span<float> far = stackalloc float[w], near = stackalloc float[w];
        for (int x = 0; x < w; x++)
        {
            float u = (float)x / w;
            far[x] = HillLine(u, seed, 0.03f);
            near[x] = HillLine(u, seed + 17, 0.018f);
        }
        for (int y = 0; y < h; y++)
        {
            float elevation = 1f - (float)y / (h - 1) * 2f; // 1 up, -1 down
            // below the horizon the haze alone, as the fog shows the ground far off
            var sky = elevation < 0f ? horizon : Color.Lerp(horizon, zenith, MathF.Pow(elevation, 0.6f));
            for (int x = 0; x < w; x++)
            {
                var c = sky;
                if (elevation > 0.02f)
                {
                    // clouds thin out towards the zenith and vanish at the horizon haze
                    float n = Fractal((float)x / w, (float)y / h * 0.5f, 8, seed);
                    float amount = Mathf.Clamp01((n - (1f - cover)) * 2.2f) * Mathf.Clamp01((elevation - 0.03f) * 4f) * (1f - elevation * 0.5f);
                    c = Color.Lerp(sky, cloud, amount);
                }
                if (hills is { } hill && elevation > 0f)
                {
                    // a texel on a ridge line is covered in part, so the outline stays smooth; hazier
                    // towards their feet, and standing on the horizon, never below it, so the fogged
                    // ground runs on into them without a dark edge
                    float farCover = Mathf.Clamp01((far[x] - elevation) / texel + 0.5f);
                    float nearCover = Mathf.Clamp01((near[x] - elevation) / texel + 0.5f);
                    c = Color.Lerp(c, Color.Lerp(hill, horizon, 0.6f + 0.25f * Mathf.Clamp01(1f - elevation / 0.03f)), farCover);
                    c = Color.Lerp(c, Color.Lerp(hill, horizon, 0.35f + 0.35f * Mathf.Clamp01(1f - elevation / 0.022f)), nearCover);
                }
                t.SetPixel(x, y, Color32.From(c.WithAlpha(1f)));
            }
        }
        t.Apply();
        return t;
    }

    // A ridge line round the horizon (periodic in u), as an elevation of up to about `height`.
    static float HillLine(float u, int seed, float height)
    {
        float a = MathF.Tau * u, p = seed * 1.7f;
        float ridge = 0.5f * MathF.Sin(2 * a + p) + 0.3f * MathF.Sin(5 * a + 2.1f * p) + 0.2f * MathF.Sin(11 * a + 0.7f * p) + 0.1f * MathF.Sin(23 * a + 1.3f * p);
        return height * (0.55f + 0.45f * ridge);
    }

    static Texture2D BuildRoad()
    {
        var t = Noise("road", 128, Color.Rgb(58, 60, 64), Color.Rgb(84, 86, 90), 16, 21);
        var paint = new Color32(236, 226, 170);
        for (int y = 0; y < 128; y++)
        {
            for (int x = 60; x < 68; x++)
                if (y % 64 < 36) t.SetPixel(x, y, paint);
        }

        t.Apply();
        return t;
    }

    static Texture2D BuildWood()
    {
        var t = new Texture2D("wood", 128, 128);
        for (int y = 0; y < 128; y++)
        {
            int plank = y / 32;
            for (int x = 0; x < 128; x++)
            {
                float grain = Fractal((float)x / 128 * 0.25f, (float)y / 128 * 4f + plank * 0.37f, 4, 31 + plank);
                float stripe = 0.5f + 0.5f * MathF.Sin((y + grain * 12f) * 1.3f);
                var c = Color.Lerp(Color.Rgb(122, 82, 48), Color.Rgb(160, 114, 70), grain * 0.7f + stripe * 0.3f);
                if (y % 32 == 0) c = Color.Rgb(70, 46, 28);
                t.SetPixel(x, y, Color32.From(c));
            }
        }
        t.Apply();
        return t;
    }

    static Texture2D BuildMetal()
    {
        var t = new Texture2D("metal", 128, 128);
        for (int y = 0; y < 128; y++)
        {
            for (int x = 0; x < 128; x++)
            {
                float brushed = Fractal((float)x / 128 * 8f, (float)y / 128 * 0.5f, 16, 41);
                var c = Color.Lerp(Color.Rgb(150, 156, 162), Color.Rgb(190, 196, 202), brushed);
                if (x % 64 == 0 || y % 64 == 0) c = Color.Rgb(110, 114, 120);
                t.SetPixel(x, y, Color32.From(c));
            }
        }

        t.Apply();
        return t;
    }

    static Texture2D BuildSoftDot()
    {
        const int size = 32;
        var t = new Texture2D("softdot", size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float a = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * a * 255f)));
            }
        }

        t.Apply();
        return t;
    }

    static Texture2D BuildDisc()
    {
        const int size = 128;
        var t = new Texture2D("disc", size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
                float a = Mathf.Clamp01(size / 2f - MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255f)));
            }
        }

        t.Apply();
        return t;
    }

    /// <summary>Four octaves of value noise in 0..1 that tile across the unit square.</summary>
    static float Fractal(float u, float v, int period, int seed)
    {
        float sum = 0f, amplitude = 0.5f, norm = 0f;
        for (int o = 0; o < 4; o++)
        {
            int p = period << o;
            sum += amplitude * ValueNoise(u * p, v * p, p, seed + o * 101);
            norm += amplitude;
            amplitude *= 0.5f;
        }
        return sum / norm;
    }

    /// <summary>Smooth value noise in 0..1 on a unit lattice that repeats every <paramref name="period"/> cells (0: never).</summary>
    internal static float ValueNoise(float x, float y, int period, int seed)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float a = Hash(Wrap(xi, period), Wrap(yi, period), seed), b = Hash(Wrap(xi + 1, period), Wrap(yi, period), seed);
        float c = Hash(Wrap(xi, period), Wrap(yi + 1, period), seed), d = Hash(Wrap(xi + 1, period), Wrap(yi + 1, period), seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    static int Wrap(int i, int period) => period > 0 ? ((i % period) + period) % period : i;

    static float Hash(int i, int j, int seed)
    {
        uint n = (uint)(i * 374761393 + j * 668265263 + seed * 982451653);
        n = (n ^ (n >> 13)) * 1274126177u;
        return ((n ^ (n >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
