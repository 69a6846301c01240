using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Rounded panels, a fill with an outline round it, as nine-patch textures: one per shape and pair
/// of colours, each corner a quarter of it, the middle row and column the straight edges. Raylib
/// draws a rounded rectangle and its outline as a hundred thin triangles, which cost the software
/// renderer far more than the pixels they fill; nine patches are eighteen, and their corners are
/// smooth.
/// </summary>
sealed class PanelTextures
{
    // panels change their tint as they fade or light up, not their colours; beyond this many
    // shapes and colours the caller draws the panel itself rather than make a texture a frame
    public const int MostStyles = 128;

    readonly Dictionary<(int Radius, int Outline, Color32 Fill, Color32 Edge), Texture2D> made = new(32);

    /// <summary>
    /// The texture of a panel with corners of <paramref name="radius"/> pixels and an outline
    /// <paramref name="outline"/> pixels thick round it, and in <paramref name="patch"/> the pixels
    /// of each corner (the outline's outer radius, rounded up); null past <see cref="MostStyles"/>.
    /// </summary>
    public Texture2D? Get(float radius, float outline, Color fill, Color edge, out int patch)
    {
        if (outline <= 0f) edge = fill;
        // to a quarter pixel, so that a size worked out in floats finds the same texture each frame
        var key = ((int)MathF.Round(radius * 4f), (int)MathF.Round(outline * 4f), Color32.From(fill), Color32.From(edge));
        float rho = (key.Item1 + key.Item2) / 4f;
        patch = Math.Max(1, (int)MathF.Ceiling(rho));
        if (made.TryGetValue(key, out var texture)) return texture;
        if (made.Count >= MostStyles) return null;
        made[key] = texture = Bake(patch, rho, key.Item2 / 4f, fill, edge);
        return texture;
    }

    static Texture2D Bake(int patch, float rho, float outline, Color fill, Color edge)
    {
        int n = 2 * patch + 1;
        var t = new Texture2D("panel", n, n);
        float half = n / 2f;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // signed distance from the outer edge of a rounded square filling the texture
                var q = Vector2.Abs(new Vector2(x + 0.5f - half, y + 0.5f - half)) - new Vector2(half - rho);
                float sd = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - rho;
                float cover = Mathf.Clamp01(0.5f - sd), inside = Mathf.Clamp01(-sd - outline + 0.5f);
                var c = Color.Lerp(edge, fill, inside);
                t.SetPixel(x, y, Color32.From(c.WithAlpha(c.A * cover)));
            }
        }

        t.Apply();
        return t;
    }
}
