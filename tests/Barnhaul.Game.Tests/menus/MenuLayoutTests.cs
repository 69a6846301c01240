using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests.menus;

/// <summary>No two pieces of a menu screen cover each other, none leaves the window and the toasts cover none of its buttons, in every window shape, with the ads' banner up.</summary>
public sealed class MenuLayoutTests : IDisposable
{
    readonly MenuPlayer player = new();

    public void Dispose() => player.Dispose();

    public static TheoryData<string, int, int> Screens()
    {
        string[] scenes =
        [
            SceneNames.AdsConsent, SceneNames.NEWMAINMENU, SceneNames.AnimalEnvironmentSelection, SceneNames.AnimalFarmModeselection,
            SceneNames.AnimalFarmLevelSelection, SceneNames.AnimalHeliLevelSelection, SceneNames.AnimalDogLevelSelection,
        ];
        return LayoutCheck.InEveryWindow(scenes);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_on_a_menu_screen_overlaps_anything_else(string scene, int width, int height)
    {
        LayoutCheck.StartWithBanners(player);
        player.Open(scene);
        // panels have slid in and the banner has loaded
        player.Host.Seconds(3);
        var overlaps = Faults(new Vector2(width, height));
        Assert.True(overlaps.Count == 0, $"{scene} at {width}×{height}:\n" + string.Join("\n", overlaps));
        if (scene == SceneNames.NEWMAINMENU) Assert.Contains(player.Host.Runtime.Ui.Items, i => i.Graphic.Transform.Parent?.GameObject.Name == "HouseBanners");
    }

    List<string> Faults(Vector2 window)
    {
        // the pieces: buttons, and whatever a canvas holds directly (ribbons, boxes, banners)
        var pieces = LayoutCheck.Shown(player.Host.Runtime.Ui, window).FindAll(p =>
            p.T.GameObject.GetComponent<Button>() != null || p.T.Parent?.GameObject.GetComponent<Canvas>() != null);
        var faults = LayoutCheck.Overlaps(pieces, pieces, samePieces: true);
        faults.AddRange(LayoutCheck.OffScreen(player.Host.Runtime.Ui, window));
        faults.AddRange(LayoutCheck.UnderToasts(player.Host.Runtime.Ui, window));
        return faults;
    }
}
