/*
 * Checks the promotion data and where it is shown. The first class goes through PromoGames.All and
 * tests titles, store addresses and icon pixels. The second starts a gameplay scene in a given
 * mode, opens one result panel, and checks that its strip moves to the next child and covers no
 * button, leaving the geometry to PromoLayout.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class PromoContentTests
{
    [Fact]
    public void Every_promoted_game_has_its_own_title_an_openable_store_page_and_an_icon_drawn_to_its_corners()
    {
        Assert.NotEmpty(PromoGames.All);
        Assert.Equal(PromoGames.All.Length, PromoGames.All.Select(g => g.Title).Distinct().Count());
        Assert.Equal(PromoGames.All.Length, PromoGames.All.Select(g => g.StoreUrl).Distinct().Count());
        var icons = new HashSet<Texture2D>();
        foreach (var g in PromoGames.All)
        {
            var uri = WebPage.Check(g.StoreUrl, out var reason);
            Assert.True(uri != null, $"{g.Title}: {reason}");
            Assert.Equal(Uri.UriSchemeHttps, uri.Scheme);
            var icon = g.Icon();
            Assert.True(icons.Add(icon), $"{g.Title} shares its icon");
            // Asking again must return the same texture, not draw a new one.
            Assert.Same(icon, g.Icon());
            // the corners are cut round, the middle is the picture
            Assert.Equal(0, icon.GetPixel(0, 0).A);
            Assert.Equal(0, icon.GetPixel(icon.Width - 1, icon.Height - 1).A);
            Assert.Equal(255, icon.GetPixel(icon.Width / 2, icon.Height / 2).A);
            // Counting distinct pixel values catches an icon that is opaque in the middle but only
            // a flat fill.
            Assert.True(icon.Pixels.Distinct().Count() > 20, $"{g.Title}'s icon is nearly blank");
        }
    }
}

public sealed class PromoPlacementTests : IDisposable
{
    readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int, string> Panels => new()
    {
        { 0, "complete" }, { 0, "failed" }, { 0, "time up" }, { 1, "complete" }, { 1, "time up" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_result_panel_carries_a_cycling_strip_that_covers_none_of_its_buttons(int modeSet, string panel)
    {
        game.Start((PrefKeys.ModeSet, modeSet));
        // The discards stand for "time up" in both modes. Any other new panel name would silently
        // land there, so give it an arm of its own before adding it to Panels.
        var root = (modeSet, panel) switch
        {
            (0, "complete") => game.Rig.Farm.Complete.Root,
            (0, "failed") => game.Rig.Farm.Failed.Root,
            (0, _) => game.Rig.Farm.TimeUp.Root,
            (_, "complete") => game.Rig.Heli.Complete.Root,
            _ => game.Rig.Heli.TimeUp.Root,
        };
        root.SetActive(true);
        // Result panels are tested with the game paused, so the strip has to cycle on time that
        // ignores the time scale.
        Time.TimeScale = 0f;
        game.Host.Frame();
        var strip = root.GetComponentInChildren<CrossPromotion>();
        Assert.NotNull(strip);
        var first = strip.Transform.GetChild(0).GameObject;
        Assert.True(first.ActiveSelf);
        // Just past one interval, so exactly one change is due: child 0 goes off and child 1 comes
        // on.
        game.Host.Seconds(strip.changeTime + 0.1);
        Assert.False(first.ActiveSelf);
        Assert.True(strip.Transform.GetChild(1).GameObject.ActiveSelf);

        PromoLayout.AssertClearOfButtons(game.Host.Runtime.Ui, strip.Transform.Parent!);
    }
}
