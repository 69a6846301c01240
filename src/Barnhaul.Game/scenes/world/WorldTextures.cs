using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The scenery's textures, built on the engine's tileable noise and cells: mottled ground, roads,
/// bricks, water, crop rows, leaves and cracked earth. All tile without seams.
/// </summary>
public static class WorldTextures
{
    const int Size = 64;

    // the ground is seen close and at a slant: twice the pixels, so it stays smooth
    const int GroundSize = 128;

    /// <summary>Two colours mixed by smooth noise, with a feature every <paramref name="feature"/> sixty-fourths of the tile.</summary>
    public static Texture2D Mottled(string name, Color a, Color b, int feature = 16, int seed = 0) =>
        Textures.Noise(name, GroundSize, a, b, Size / feature, seed);

    /// <summary>
    /// A carriageway with speckle, edge lines and a dashed centre line (v runs along the road); the
    /// edges may take a colour of their own (warm kerbs, pale stones), and a gravel road has no centre line.
    /// </summary>
    public static Texture2D Road(string name, Color asphalt, Color line, Color? edge = null, bool centre = true)
    {
        var kerb = edge ?? line;
        return Paint(Textures.Noise(name, Size, asphalt, asphalt * 0.8f, Size / 4, 5), (x, y, c) =>
            x is 3 or 4 or 59 or 60 ? kerb : centre && x is 31 or 32 && y % 32 < 18 ? line : c);
    }

    public static Texture2D Bricks(string name, Color brick, Color mortar) =>
        Paint(Textures.Noise(name, Size, brick, brick * 0.82f, 4, 11), (x, y, c) =>
        {
            int row = y / 8, off = row % 2 == 0 ? 0 : 8;
            return y % 8 == 0 || (x + off) % 16 == 0 ? mortar : c;
        });

    /// <summary>Ripples: bands of light over deep water, bent by noise.</summary>
    public static Texture2D Water(string name, Color deep, Color light)
    {
        var bend = Textures.Noise(name, Size, Color.Black, Color.White, 4, 3);
        return Paint(bend, (x, y, c) =>
        {
            float wave = 0.5f + 0.5f * MathF.Sin((y + 8f * c.R) * MathF.Tau / 16f);
            return Color.Lerp(deep, light, wave * wave * wave);
        });
    }

    /// <summary>Rows of crops over soil, running along v.</summary>
    public static Texture2D Rows(string name, Color soil, Color crop)
    {
        var shade = Textures.Noise(name, Size, Color.White, Color.White * 0.8f, Size / 4, 7);
        return Paint(shade, (x, _, c) => (x % 8 < 4 ? crop : soil) * c);
    }

    /// <summary>Leafy clumps shading from light in the middle to dark between them.</summary>
    public static Texture2D Leaves(string name, Color dark, Color light) =>
        Textures.Cellular(name, Size, 8, light, dark, 4);

    /// <summary>Dry ground split into plates by dark cracks.</summary>
    public static Texture2D Cracked(string name, Color ground, Color crack)
    {
        var plates = Textures.Cellular(name, GroundSize, 8, Color.White, Color.Black, 9);
        var grain = Textures.Noise(name + " grain", GroundSize, ground, ground * 0.9f, Size / 8, 2);
        // a soft-edged crack, so the plates' rims do not step from pixel to pixel
        return Paint(plates, (x, y, c) => Color.Lerp(crack, Col(grain.GetPixel(x, y)), Mathf.Clamp01((c.R - 0.22f) / 0.2f)));
    }

    /// <summary>Rewrites every pixel of <paramref name="t"/> from its position and current colour.</summary>
    static Texture2D Paint(Texture2D t, Func<int, int, Color, Color> pixel)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++) t.SetPixel(x, y, Color32.From(pixel(x, y, Col(t.GetPixel(x, y)))));
        t.Apply();
        return t;
    }

    static Color Col(Color32 c) => Color.Rgb(c.R, c.G, c.B, c.A);
}
