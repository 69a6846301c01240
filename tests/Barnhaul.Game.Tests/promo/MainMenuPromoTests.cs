/*
 * Runs the real main menu scene and follows its promotion tile through one change of icon,
 * checking picture, link and place on screen.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class MainMenuPromoTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneList().Add(SceneNames.NEWMAINMENU, MainMenuScene.Build), frameSeconds: 0.1);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_main_menu_s_tile_rotates_clear_of_its_buttons()
    {
        // Stored before the scene starts, so the tile opens on index 3. The next change wraps to
        // 0, which tests the end of the list as well as the rotation.
        Prefs.SetInt(PrefKeys.IconNum, 3);
        Assert.True(host.Start(SceneNames.NEWMAINMENU));
        host.Frame();
        var tile = GameObject.FindObjectOfType<Cross_promotion>();
        Assert.NotNull(tile);
        var image = tile.GetComponent<Image>()!;
        Assert.Same(PromoGames.All[3].Icon(), image.Texture);
        host.Seconds(RotatingPromoTile.ChangeSeconds);
        Assert.Same(PromoGames.All[0].Icon(), image.Texture);
        Assert.Equal(PromoGames.All[0].StoreUrl, tile.LinkToOpen);
        PromoLayout.AssertClearOfButtons(host.Runtime.Ui, tile.Transform);
    }
}
