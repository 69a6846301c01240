using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Barnhaul.Engine;

/// <summary>
/// A TrueType font found through fontconfig, with Raylib's built-in font as the fall-back.
/// Glyphs are drawn one by one from the atlas, so drawing and measuring allocate nothing.
/// </summary>
sealed unsafe class FontFace : IDisposable
{
    const int AtlasSize = 64;
    readonly Font font;
    readonly bool owned;
    readonly int[] glyphOf = new int[256];

    FontFace(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        int fallback = 0;
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == '?') fallback = i;
        Array.Fill(glyphOf, fallback);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (cp >= 0 && cp < glyphOf.Length) glyphOf[cp] = i;
        }
    }

    /// <summary>Loads the system font matching a fontconfig pattern, or the built-in font.</summary>
    public static FontFace Load(string pattern)
    {
        string? path = FindFile(pattern);
        if (path != null)
        {
            // ASCII and Latin-1: the game's texts are English with the odd sign.
            var codepoints = new int[95 + 96];
            for (int i = 0; i < 95; i++) codepoints[i] = 32 + i;
            for (int i = 0; i < 96; i++) codepoints[95 + i] = 160 + i;
            var f = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(f) && f.Texture.Id != Rlgl.GetTextureIdDefault())
            {
                var atlas = Raylib.LoadImageFromTexture(f.Texture);
                Raylib.UnloadTexture(f.Texture);
                f.Texture = GpuCache.UploadMipmapped(atlas);
                return new FontFace(f, true);
            }
            Log.Warning($"font: {path} could not be loaded; using the built-in font");
        }
        else
        {
            Log.Warning($"font: fontconfig found no \"{pattern}\" font; using the built-in font");
        }

        return new FontFace(Raylib.GetFontDefault(), false);
    }

    static string? FindFile(string pattern)
    {
        string? file = FontConfig.Match(pattern);
        bool usable = file != null && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
        return usable && File.Exists(file) ? file : null;
    }

    int Glyph(char c) => c < glyphOf.Length ? glyphOf[c] : glyphOf['?'];

    /// <summary>Horizontal advance of one character at a pixel size.</summary>
    public float Advance(char c, float size)
    {
        int i = Glyph(c);
        float scale = size / font.BaseSize;
        int adv = font.Glyphs[i].AdvanceX;
        return (adv == 0 ? font.Recs[i].Width : adv) * scale + Spacing(size);
    }

    static float Spacing(float size) => size * 0.02f;

    /// <summary>Height of a line of text at a pixel size.</summary>
    public static float LineHeight(float size) => size * 1.18f;

    /// <summary>Draws one character with its top-left cell corner at <paramref name="position"/>.</summary>
    public void Draw(char c, Vector2 position, float size, RColor color)
    {
        if (c == ' ') return;
        int i = Glyph(c);
        float scale = size / font.BaseSize;
        var rec = font.Recs[i];
        var g = font.Glyphs[i];
        float pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(position.X + (g.OffsetX - pad) * scale, position.Y + (g.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, color);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
