/*
 * Checks the generated textures by reading their texels back. Tileable textures are built by name
 * in Make and pass when the step across their wrapped edges is no harsher than the steps inside
 * them. The other tests sample chosen texels of the checker, gradient, disc, noise and sky
 * panorama and compare them with the colours passed in. Sky rows run from the zenith at row 0
 * through the horizon at half height.
 */
namespace Barnhaul.Engine.Tests;

public sealed class TexturesTests
{
    /// <summary>
    /// Adds up the red, green and blue steps, so the result runs from 0 to 765; alpha does not
    /// count.
    /// </summary>
    static int Difference(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    public static TheoryData<string> Tiling() => new("grass", "snow", "sand", "noise", "cellular");

    /// <summary>
    /// The last arm takes any name not listed above it, so a new entry in Tiling needs its own arm
    /// here or it silently tests the cellular texture again.
    /// </summary>
    static Texture2D Make(string name) => name switch
    {
        "grass" => Textures.Grass,
        "snow" => Textures.Snow,
        "sand" => Textures.Sand,
        "noise" => Textures.Noise("n", 64, Color.Black, Color.White, 4, 3),
        _ => Textures.Cellular("c", 64, 4, Color.White, Color.Black, 3),
    };

    [Theory]
    [MemberData(nameof(Tiling))]
    public void Ground_textures_tile_without_a_visible_seam(string name)
    {
        var t = Make(name);
        int inner = 0, seam = 0;
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 1; x < t.Width; x++) inner = Math.Max(inner, Difference(t.GetPixel(x, y), t.GetPixel(x - 1, y)));
            // When the texture repeats, the last column lies next to the first, so this pair is
            // the step a viewer would see at the vertical seam.
            seam = Math.Max(seam, Difference(t.GetPixel(0, y), t.GetPixel(t.Width - 1, y)));
        }
        // The same for the top and bottom rows. Steps between rows inside the texture are not part
        // of inner, which holds horizontal steps.
        for (int x = 0; x < t.Width; x++) seam = Math.Max(seam, Difference(t.GetPixel(x, 0), t.GetPixel(x, t.Height - 1)));
        Assert.True(seam <= inner + 2, $"{name}: seam step {seam}, largest inner step {inner}");
        // A texture of one colour has a seam of 0 and would pass the check above, so it is ruled
        // out here.
        Assert.True(inner > 0, $"{name} is flat");
    }

    [Fact]
    public void Generators_draw_what_they_promise()
    {
        // Eight texels with two cells a side make cells of four, so x = 4 starts the second cell
        // and (4, 4) is back to the first colour.
        var checker = Textures.Checker("k", 8, 2, Color.Black, Color.White);
        Assert.Equal(new Color32(0, 0, 0), checker.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 255, 255), checker.GetPixel(4, 0));
        Assert.Equal(new Color32(0, 0, 0), checker.GetPixel(4, 4));

        // With 11 rows the last is row 10, and both end rows must hold the exact end colours, not
        // a blend near them.
        var gradient = Textures.Gradient("g", 2, 11, Color.Red, Color.Blue);
        Assert.Equal(new Color32(255, 0, 0), gradient.GetPixel(1, 0));
        Assert.Equal(new Color32(0, 0, 255), gradient.GetPixel(1, 10));

        var disc = Textures.Disc;
        Assert.Equal(255, disc.GetPixel(disc.Width / 2, disc.Height / 2).A);
        Assert.Equal(0, disc.GetPixel(0, 0).A);

        // Seed 9 gives the same pixels under two names, so the name has no part in them, while
        // seed 10 must change them.
        Assert.Equal(Textures.Noise("a", 16, Color.Black, Color.White, 4, 9).Pixels, Textures.Noise("b", 16, Color.Black, Color.White, 4, 9).Pixels);
        Assert.NotEqual(Textures.Noise("a", 16, Color.Black, Color.White, 4, 9).Pixels, Textures.Noise("b", 16, Color.Black, Color.White, 4, 10).Pixels);
        Assert.Same(Textures.Road, Textures.Road);
    }

    [Fact]
    public void The_sky_panorama_is_blue_above_and_hazy_at_the_horizon()
    {
        var sky = Textures.SkyPanorama("s", Color.Rgb(40, 90, 200), Color.Rgb(200, 210, 220), Color.White, 0f, 1);
        var top = sky.GetPixel(10, 0);
        var horizon = sky.GetPixel(10, sky.Height / 2);
        Assert.True(top.B > top.R + 100, "the zenith is not blue");
        Assert.True(horizon.R > 180, "the horizon is not hazy");
    }

    [Fact]
    public void From_just_above_the_sky_domes_rim_down_a_hilly_panorama_is_its_horizon_alone()
    {
        // the screen below the dome's rim is cleared to the panorama's bottom colour, so the rows
        // the rim samples (and the one above them that filtering reads) must be that colour too
        var horizon = Color.Rgb(200, 210, 220);
        var sky = Textures.SkyPanorama("hilly", Color.Rgb(40, 90, 200), horizon, Color.White, 0.5f, 3, Color.Rgb(40, 80, 60));
        // Turns the rim's angle from the zenith into a row, then goes one row up for filtering.
        // With 181 rows and a rim 10 degrees below the horizon, 100 / 180 * 180 gives row 100, and
        // the check starts at 99.
        int rim = (int)MathF.Floor((90f + Meshes.SkyDomeBelowHorizon) / 180f * (sky.Height - 1)) - 1;
        Assert.True(rim > sky.Height / 2, "the dome ends above the horizon");
        for (int y = rim; y < sky.Height; y++)
            for (int x = 0; x < sky.Width; x++)
                Assert.True(sky.GetPixel(x, y) == Color32.From(horizon), $"texel ({x}, {y}) is {sky.GetPixel(x, y)}, not the horizon's colour");
    }

    [Fact]
    public void Hills_stand_on_the_horizon_of_a_sky_panorama_and_run_on_across_its_seam()
    {
        var horizon = Color.Rgb(200, 210, 220);
        var plain = Textures.SkyPanorama("plain", Color.Rgb(40, 90, 200), horizon, Color.White, 0f, 1);
        var hilly = Textures.SkyPanorama("hilly", Color.Rgb(40, 90, 200), horizon, Color.White, 0f, 1, Color.Rgb(40, 80, 60));
        // Two rows above the middle, low enough for hills to cover most columns.
        int justAbove = hilly.Height / 2 - 2;
        int darker = 0;
        for (int x = 0; x < hilly.Width; x++)
            if (hilly.GetPixel(x, justAbove).G + 20 < plain.GetPixel(x, justAbove).G) darker++;
        Assert.True(darker > hilly.Width * 0.75, $"only {darker} of {hilly.Width} columns show hills just above the horizon");
        // A fifth of the way down is well above the hills, so adding them must leave the sky there
        // unchanged.
        Assert.Equal(plain.GetPixel(7, hilly.Height / 5), hilly.GetPixel(7, hilly.Height / 5));
        for (int y = 0; y < hilly.Height; y++)
            Assert.True(Math.Abs(hilly.GetPixel(0, y).G - hilly.GetPixel(hilly.Width - 1, y).G) < 24, $"the hills break at the seam in row {y}");
    }
}
