using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>HUD pieces both set-ups share, placed per the HUD layout (1920×1080 reference).</summary>
public static class HudWidgets
{
    /// <summary>A set-up's HUD canvas and, drawn above it, the canvas of its panels: <c>{prefix}Hud</c> and <c>{prefix}Panels</c>.</summary>
    public static (GameObject Hud, GameObject Panels) Canvases(Transform? root, string prefix) =>
        (GameUi.Canvas(prefix + "Hud", root, 0), GameUi.Canvas(prefix + "Panels", root, 10));

    /// <summary>The round pause button, top left.</summary>
    public static Button PauseButton(Transform hud, Action onClick) =>
        GameUi.RoundButton(hud, "Pause", "II", UiPalette.HudFill, GameUi.TopLeft, new Vector2(40f, -40f), 124f, onClick, 54f);

    /// <summary>The stars total beside the pause button; returns the label the stars write.</summary>
    public static UIText StarCounter(Transform hud)
    {
        var image = GameUi.Box(hud, "Stars", GameUi.TopLeft, new Vector2(190f, -52f), new Vector2(210f, 100f), UiPalette.HudFill, 26f);
        image.Outline = 4f;
        image.OutlineColor = UiPalette.Star;
        GameUi.Label(image.Transform, "Caption", "STARS", 24f, GameUi.TopCenter, new Vector2(0f, -6f), new Vector2(200f, 30f),
            color: UiPalette.Star, bold: true);
        return GameUi.Label(image.Transform, "StarText", "0", 52f, GameUi.BottomCenter, new Vector2(0f, 6f), new Vector2(200f, 62f),
            color: UiPalette.Text, bold: true);
    }

    /// <summary>The hidden revive button under the pause button; the scene's respawn point gives it its click.</summary>
    public static Button ReviveButton(Transform hud)
    {
        var button = GameUi.RoundButton(hud, "Revive", "REVIVE", UiPalette.Star.WithAlpha(0.9f), GameUi.TopLeft, new Vector2(40f, -190f), 124f, null, 24f);
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The countdown box, top centre; returns the label the countdown writes.</summary>
    public static UIText CountdownBox(Transform hud, out GameObject box)
    {
        var image = GameUi.Box(hud, "Countdown", GameUi.TopCenter, new Vector2(0f, -30f), new Vector2(320f, 140f), UiPalette.HudFill, 34f);
        image.Outline = 5f;
        image.OutlineColor = UiPalette.CardEdge;
        box = image.GameObject;
        GameUi.Label(box.Transform, "Caption", "TIME LEFT", 26f, GameUi.TopCenter, new Vector2(0f, -10f), new Vector2(300f, 34f),
            color: UiPalette.Muted, bold: true);
        return GameUi.Label(box.Transform, "TimerText", "0:00", 68f, GameUi.BottomCenter, new Vector2(0f, 10f), new Vector2(300f, 86f),
            color: UiPalette.Text, bold: true);
    }

    /// <summary>
    /// The dialog bar across the bottom between the corner controls, <paramref name="width"/> wide and
    /// <paramref name="x"/> off the middle; returns its text label.
    /// </summary>
    public static UIText DialogBar(Transform hud, string name, string tag, string text, out GameObject bar,
        float width = 1000f, float x = 0f, float fontSize = 38f)
    {
        var image = GameUi.Box(hud, name, GameUi.BottomCenter, new Vector2(x, 26f), new Vector2(width, 200f), UiPalette.HudFill, 26f);
        image.Outline = 4f;
        image.OutlineColor = UiPalette.CardEdge;
        bar = image.GameObject;
        var tab = GameUi.Box(bar.Transform, "Tab", GameUi.TopLeft, new Vector2(30f, 24f), new Vector2(190f, 48f), UiPalette.CardEdge, 14f);
        GameUi.FillLabel(tab.Transform, "TabText", tag, 28f, 0f, TextAnchor.MiddleCenter, UiPalette.CardFill, bold: true).Shadow = false;
        var label = GameUi.FillLabel(bar.Transform, "Text", text, fontSize, 0f, TextAnchor.MiddleLeft);
        label.Rect.SizeDelta = new Vector2(-64f, -64f);
        label.Rect.AnchoredPosition = new Vector2(0f, -8f);
        var visibility = bar.AddComponent<DialogBarVisibility>();
        visibility.Background = image;
        visibility.Tab = tab.GameObject;
        visibility.Label = label;
        return label;
    }

    /// <summary>The objective line under the countdown: what to do now, shown only while it says something.</summary>
    public static UIText ObjectiveLine(Transform hud)
    {
        var image = GameUi.Box(hud, "Objective", GameUi.TopCenter, new Vector2(0f, -182f), new Vector2(900f, 62f), UiPalette.HudFill, 20f);
        var label = GameUi.FillLabel(image.Transform, "Text", "", 34f, 0f, TextAnchor.MiddleCenter, UiPalette.Title, bold: true);
        var visibility = image.GameObject.AddComponent<DialogBarVisibility>();
        visibility.Background = image;
        visibility.Label = label;
        return label;
    }

    /// <summary>The hidden parking progress, bottom centre: its frame and the bar that fills.</summary>
    public static (GameObject Frame, Image Fill) ParkingProgress(Transform hud)
    {
        var anchor = new Vector2(0.5f, 0f);
        var frame = GameUi.Box(hud, "ParkingFrame", anchor, new Vector2(0f, 250f), new Vector2(560f, 86f), UiPalette.HudFill, 22f);
        frame.Outline = 4f;
        frame.OutlineColor = UiPalette.CardEdge;
        GameUi.Label(frame.Transform, "Caption", "PARKING", 30f, GameUi.TopCenter, new Vector2(0f, 40f), new Vector2(400f, 40f),
            color: UiPalette.Title, bold: true);
        var fill = GameUi.Box(frame.Transform, "ParkingFill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 58f), UiPalette.Go, 14f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        frame.GameObject.SetActive(false);
        fill.GameObject.SetActive(false);
        return (frame.GameObject, fill);
    }
}
