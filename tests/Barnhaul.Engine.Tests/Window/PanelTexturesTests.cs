/*
 * Checks the textures that PanelTextures.Get draws for a corner radius, an outline width and two
 * colours, both texel by texel and as a cache. A texture is two corner patches and one middle
 * texel across, and patch gives the caller the corner size. Requests for the same style share one
 * texture, and once MostStyles exist a new style gets null.
 */
namespace Barnhaul.Engine.Tests;

public sealed class PanelTexturesTests
{
    static readonly Color Fill = Color.Rgb(40, 50, 60, 200), Edge = Color.Rgb(250, 200, 40);

    [Fact]
    public void A_panel_is_its_fill_inside_its_outline_and_clear_beyond_its_rounded_corners()
    {
        var t = new PanelTextures().Get(radius: 10f, outline: 3f, Fill, Edge, out int patch)!;
        // Radius 10 + outline 3 = 13, and 13 + 1 + 13 = 27 texels across.
        Assert.Equal(13, patch);
        Assert.Equal((27, 27), (t.Width, t.Height));
        int mid = patch;
        Assert.Equal(Color32.From(Fill), t.GetPixel(mid, mid));
        // across the top edge: three rows of outline, then the fill; the same on every side
        for (int row = 0; row < 3; row++)
            foreach (var (x, y) in new[] { (mid, row), (mid, t.Height - 1 - row), (row, mid), (t.Width - 1 - row, mid) })
                Assert.Equal(Color32.From(Edge), t.GetPixel(x, y));
        Assert.Equal(Color32.From(Fill), t.GetPixel(mid, 3));
        // the corners are round: the texel in the very corner is clear, one on the diagonal inside the arc is not
        Assert.Equal(0, t.GetPixel(0, 0).A);
        Assert.Equal(0, t.GetPixel(t.Width - 1, t.Height - 1).A);
        // From the middle texel (13, 13), (4, 4) is about 12.7 away, between 10 and 13 and so
        // outline; (6, 6) is about 9.9 away and so fill.
        Assert.Equal(Color32.From(Edge), t.GetPixel(4, 4));
        Assert.Equal(Color32.From(Fill), t.GetPixel(6, 6));
    }

    [Fact]
    public void Without_an_outline_the_fill_reaches_the_edge()
    {
        var t = new PanelTextures().Get(radius: 8f, outline: 0f, Fill, Edge, out int patch)!;
        Assert.Equal(8, patch);
        Assert.Equal(Color32.From(Fill), t.GetPixel(patch, 0));
    }

    [Fact]
    public void Each_shape_and_pair_of_colours_is_made_once_and_only_so_many_are_made()
    {
        var panels = new PanelTextures();
        var a = panels.Get(10f, 3f, Fill, Edge, out _);
        Assert.Same(a, panels.Get(10.01f, 3f, Fill, Edge, out _));
        Assert.NotSame(a, panels.Get(10f, 3f, Fill, Color.White, out _));
        Assert.NotSame(a, panels.Get(12f, 3f, Fill, Edge, out _));
        // Three styles exist by now, so counting from 3 fills the cache up to MostStyles.
        for (int i = 3; i < PanelTextures.MostStyles; i++) Assert.NotNull(panels.Get(1f + i, 0f, Fill, Edge, out _));
        Assert.Null(panels.Get(500f, 0f, Fill, Edge, out _));
        Assert.Same(a, panels.Get(10f, 3f, Fill, Edge, out _));
    }
}
