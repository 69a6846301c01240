using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Paints a promotion icon in code: a sky gradient, then filled shapes one over another, all inside
/// a rounded square with soft edges. Shapes take points in 0..1 across the icon, Y up.
/// </summary>
sealed class IconPainter
{
    const int Sub = 3; // samples per pixel along each axis
    readonly int size;
    readonly Color[] pixels;

    public IconPainter(int size, Color top, Color bottom)
    {
        this.size = size;
        pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = Color.Lerp(bottom, top, (y + 0.5f) / size);
    }

    public IconPainter Fill(Func<Vector2, bool> inside, Color color)
    {
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float cover = Coverage(x, y, inside);
                if (cover > 0f) pixels[y * size + x] = Color.Lerp(pixels[y * size + x], color, cover * color.A).WithAlpha(1f);
            }
        return this;
    }

    /// <summary>The icon, its corners cut round; row 0 is the top, as textures are stored.</summary>
    public Texture2D Bake(string name, float cornerRadius = 0.16f)
    {
        var tex = new Texture2D(name, size, size);
        var tile = Shapes.RoundRect(0f, 0f, 1f, 1f, cornerRadius);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = pixels[y * size + x].WithAlpha(Coverage(x, y, tile));
                tex.SetPixel(x, size - 1 - y, Color32.From(c));
            }
        tex.Apply();
        return tex;
    }

    float Coverage(int x, int y, Func<Vector2, bool> inside)
    {
        int hits = 0;
        for (int sy = 0; sy < Sub; sy++)
            for (int sx = 0; sx < Sub; sx++)
                if (inside(new Vector2((x + (sx + 0.5f) / Sub) / size, (y + (sy + 0.5f) / Sub) / size))) hits++;
        return hits / (float)(Sub * Sub);
    }
}

/// <summary>Point-in-shape tests for <see cref="IconPainter"/>.</summary>
static class Shapes
{
    public static Func<Vector2, bool> Circle(float cx, float cy, float r) => p => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;

    public static Func<Vector2, bool> Ellipse(float cx, float cy, float rx, float ry) =>
        p => MathF.Pow((p.X - cx) / rx, 2) + MathF.Pow((p.Y - cy) / ry, 2) <= 1f;

    public static Func<Vector2, bool> Rect(float x0, float y0, float x1, float y1) => p => p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1;

    public static Func<Vector2, bool> RoundRect(float x0, float y0, float x1, float y1, float r) => p =>
    {
        float dx = MathF.Max(MathF.Max(x0 + r - p.X, p.X - (x1 - r)), 0f);
        float dy = MathF.Max(MathF.Max(y0 + r - p.Y, p.Y - (y1 - r)), 0f);
        return p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1 && dx * dx + dy * dy <= r * r;
    };

    /// <summary>A polygon by its corners (x, y, x, y, …), even-odd rule.</summary>
    public static Func<Vector2, bool> Polygon(params float[] xy) => p =>
    {
        bool inside = false;
        int n = xy.Length / 2;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float ax = xy[2 * i], ay = xy[2 * i + 1], bx = xy[2 * j], by = xy[2 * j + 1];
            if ((ay > p.Y) != (by > p.Y) && p.X < (bx - ax) * (p.Y - ay) / (by - ay) + ax) inside = !inside;
        }
        return inside;
    };

    /// <summary>A horizontal band whose top follows a sine wave.</summary>
    public static Func<Vector2, bool> Waves(float level, float amplitude, float waves, float phase = 0f) =>
        p => p.Y <= level + amplitude * MathF.Sin((p.X * waves + phase) * 2f * MathF.PI);
}
