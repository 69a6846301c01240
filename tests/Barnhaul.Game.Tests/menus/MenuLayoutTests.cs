using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests.menus;

/// <summary>No two pieces of a menu screen cover each other, in a wide and in a 4:3 window, with the ads' banner up.</summary>
public sealed class MenuLayoutTests : IDisposable
{
    readonly MenuPlayer player = new();

    public void Dispose() => player.Dispose();

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        string[] scenes =
        [
            SceneNames.AdsConsent, SceneNames.NEWMAINMENU, SceneNames.AnimalEnvironmentSelection, SceneNames.AnimalFarmModeselection,
            SceneNames.AnimalFarmLevelSelection, SceneNames.AnimalHeliLevelSelection, SceneNames.AnimalDogLevelSelection,
        ];
        foreach (var scene in scenes)
        {
            data.Add(scene, 1280, 720);
            data.Add(scene, 1024, 768);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_on_a_menu_screen_overlaps_anything_else(string scene, int width, int height)
    {
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        AdsSetup.InFirstScene(player.Host.Runtime,
            AdNetworkConfig.Parse("""{ "initSeconds": 0, "seed": 3, "defaults": { "fill": 1, "latencySeconds": 0.1, "workerThread": false } }"""));
        player.Start();
        player.Host.Frame();
        player.Open(scene);
        // panels have slid in and the banner has loaded
        player.Host.Seconds(3);
        var overlaps = Overlaps(new Vector2(width, height));
        Assert.True(overlaps.Count == 0, $"{scene} at {width}×{height}:\n" + string.Join("\n", overlaps));
        if (scene == SceneNames.NEWMAINMENU) Assert.Contains(player.Host.Runtime.Ui.Items, i => i.Graphic.Transform.Parent?.GameObject.Name == "HouseBanners");
    }

    List<string> Overlaps(Vector2 window)
    {
        var ui = player.Host.Runtime.Ui;
        ui.Layout(window);
        var shown = new List<(Transform T, Rect R)>();
        foreach (var item in ui.Items)
        {
            var r = item.Rect.Intersect(item.Clip);
            if (r.Width <= 1f || r.Height <= 1f) continue;
            // screen-wide layers (backdrops, dimmers, splash) hold the pieces; they are not pieces
            if (r.Width * r.Height > 0.5f * window.X * window.Y) continue;
            // the pieces: buttons, and whatever a canvas holds directly (ribbons, boxes, banners)
            var go = item.Graphic.GameObject;
            if (go.GetComponent<Button>() == null && go.Transform.Parent?.GameObject.GetComponent<Canvas>() == null) continue;
            shown.Add((item.Graphic.Transform, r));
        }
        var found = new List<string>();
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, ra) = shown[i];
                var (b, rb) = shown[j];
                if (a.IsChildOf(b) || b.IsChildOf(a)) continue;
                var o = ra.Intersect(rb);
                if (o.Width > 2f && o.Height > 2f) found.Add($"{Path(a)} {ra} overlaps {Path(b)} {rb}");
            }
        return found;
    }

    static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;
}
