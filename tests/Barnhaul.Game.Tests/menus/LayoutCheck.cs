using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests.menus;

/// <summary>What a screen shows, laid out for a window, as rectangles of named pieces.</summary>
public static class LayoutCheck
{
    /// <summary>The windows a layout must fit: 16:9, 16:10, 4:3 and 21:9.</summary>
    public static readonly (int W, int H)[] Windows = [(1280, 720), (1280, 800), (1024, 768), (2520, 1080)];

    /// <summary>Each screen or panel named, in every window of <see cref="Windows"/>.</summary>
    public static TheoryData<string, int, int> InEveryWindow(string[] names)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in names)
            foreach (var (w, h) in Windows)
                data.Add(name, w, h);
        return data;
    }

    /// <summary>
    /// Each graphic that does not lie wholly inside the window, laid out for it. Inside a scroll view
    /// only the view itself must fit: what it holds slides through it and is clipped to it.
    /// </summary>
    public static List<string> OffScreen(UiSystem ui, Vector2 window)
    {
        ui.Layout(window);
        var found = new List<string>();
        foreach (var item in ui.Items)
        {
            var r = item.Rect;
            if (r.Width <= 1f || r.Height <= 1f || InsideScrollView(item.Graphic.Transform)) continue;
            if (r.X < -1f || r.Y < -1f || r.XMax > window.X + 1f || r.YMax > window.Y + 1f)
                found.Add($"{Path(item.Graphic.Transform)} {r} leaves the {window.X}×{window.Y} window");
        }
        return found;
    }

    static bool InsideScrollView(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<ScrollRect>() != null) return true;
        return false;
    }

    /// <summary>Starts the game with consent given and an ad network whose banners always fill, quickly.</summary>
    public static void StartWithBanners(MenuPlayer player)
    {
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        AdsSetup.InFirstScene(player.Host.Runtime,
            AdNetworkConfig.Parse("""{ "initSeconds": 0, "seed": 3, "defaults": { "fill": 1, "latencySeconds": 0.1, "workerThread": false } }"""));
        player.Start();
        player.Host.Frame();
    }

    /// <summary>Every graphic on screen with its clipped rectangle, screen-wide layers (backdrops, dimmers) left out.</summary>
    public static List<(Transform T, Rect R)> Shown(UiSystem ui, Vector2 window)
    {
        ui.Layout(window);
        var shown = new List<(Transform T, Rect R)>();
        foreach (var item in ui.Items)
        {
            var r = item.Rect.Intersect(item.Clip);
            if (r.Width <= 1f || r.Height <= 1f) continue;
            if (r.Width * r.Height > 0.5f * window.X * window.Y) continue;
            shown.Add((item.Graphic.Transform, r));
        }
        return shown;
    }

    /// <summary>Each pair of pieces, neither holding the other, that cover each other by more than 2 pixels both ways.</summary>
    public static List<string> Overlaps(IReadOnlyList<(Transform T, Rect R)> a, IReadOnlyList<(Transform T, Rect R)> b, bool samePieces)
    {
        var found = new List<string>();
        for (int i = 0; i < a.Count; i++)
            for (int j = samePieces ? i + 1 : 0; j < b.Count; j++)
            {
                var (ta, ra) = a[i];
                var (tb, rb) = b[j];
                if (ta == tb || ta.IsChildOf(tb) || tb.IsChildOf(ta)) continue;
                var o = ra.Intersect(rb);
                if (o.Width > 2f && o.Height > 2f) found.Add($"{Path(ta)} {ra} overlaps {Path(tb)} {rb}");
            }
        return found;
    }

    public static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>Each button or banner the toast area would cover.</summary>
    public static List<string> UnderToasts(UiSystem ui, Vector2 window)
    {
        var shown = Shown(ui, window);
        var toast = ui.NoteArea();
        var found = new List<string>();
        foreach (var (t, r) in shown)
        {
            bool matters = t.GameObject.GetComponent<Button>() is { IsInteractable: true } || t.Parent?.GameObject.Name == "HouseBanners";
            var o = r.Intersect(toast);
            if (matters && o.Width > 1f && o.Height > 1f) found.Add($"the toast area {toast} covers {Path(t)} {r}");
        }
        return found;
    }
}
