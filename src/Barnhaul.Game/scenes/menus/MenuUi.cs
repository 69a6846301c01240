using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// What every menu screen is made of: the farm behind it, a canvas with a title, the back button,
/// the coin balance and the loading panel with its bar and percentage.
/// </summary>
public static class MenuUi
{
    public static readonly Vector2 Wide = new(560f, 130f);

    /// <summary>The world seen from a spot over the farm, at golden hour.</summary>
    public static void Backdrop(Vector3 eyeOffset, Vector3 lookOffset)
    {
        var world = WorldBuilder.Build();
        world.Root.AddComponent<GoldenHour>();
        var farm = WorldMap.Place("farm").Position;
        var eye = new GameObject("MenuCamera");
        eye.Transform.Position = farm + eyeOffset;
        eye.Transform.LookAt(farm + lookOffset);
        var cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.FarClip = 1500f;
        eye.AddComponent<AudioListener>();
    }

    // the title ribbon stretches with the window between the Back button and the ad banner's corner
    // (400 wide); with no Back button it keeps the banner's clearance on both sides, centred
    const float BackClearance = 320f, BannerClearance = 440f;

    /// <summary>The screen's canvas with a title ribbon at the top; <paramref name="back"/>, when given, is the Back button and Escape.</summary>
    public static Transform Screen(string title, Action? back)
    {
        var canvas = GameUi.Canvas("MenuCanvas").Transform;
        float left = back != null ? BackClearance : BannerClearance;
        var ribbon = GameUi.Box(canvas, "TitleRibbon", GameUi.TopCenter, new Vector2((left - BannerClearance) / 2f, -34f),
            new Vector2(-(left + BannerClearance), 140f), UiPalette.CardFill, 40f);
        ribbon.Rect.AnchorMin = GameUi.TopLeft;
        ribbon.Rect.AnchorMax = GameUi.TopRight;
        ribbon.Outline = 6f;
        ribbon.OutlineColor = UiPalette.CardEdge;
        GameUi.FillLabel(ribbon.Transform, "Title", title, 68f, 0f, TextAnchor.MiddleCenter, UiPalette.Title, bold: true);
        var keys = canvas.GameObject.AddComponent<MenuKeys>();
        if (back != null)
        {
            keys.Back = GameUi.BigButton(canvas, "Back", "BACK", UiPalette.Quiet, GameUi.TopLeft, new Vector2(40f, -44f), new Vector2(260f, 120f), back, 48f);
        }
        return canvas;
    }

    /// <summary>The coin balance at the top right, under the banner's corner.</summary>
    public static UIText Coins(Transform canvas)
    {
        var box = GameUi.Box(canvas, "Coins", GameUi.TopRight, new Vector2(-40f, -190f), new Vector2(340f, 96f), UiPalette.HudFill, 48f);
        box.Outline = 4f;
        box.OutlineColor = UiPalette.Star;
        var coin = GameUi.Box(box.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(68f, 68f), UiPalette.Star, 34f);
        coin.Outline = 4f;
        coin.OutlineColor = UiPalette.Star * 0.6f;
        return GameUi.Label(box.Transform, "Balance", "0", 52f, new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(220f, 80f),
            TextAnchor.MiddleRight, UiPalette.Text, bold: true);
    }

    /// <summary>A full-screen loading panel with a bar (slider) and its percentage; hidden.</summary>
    public static (GameObject Panel, Slider Bar, UIText Percent) Loading(Transform canvas, string caption)
    {
        var m = GameUi.Modal(canvas, "Loading", caption, UiPalette.Go, new Vector2(1200f, 420f));
        var track = UiParts.Image(m.Card.Transform, "Bar", GameUi.Center, new Vector2(0f, -10f), new Vector2(900f, 60f), Color.Rgb(50, 62, 80), 30f);
        var fill = UiParts.Image(track.Transform, "Fill", GameUi.BottomLeft, Vector2.Zero, Vector2.Zero, UiPalette.Go, 30f);
        fill.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.Rect;
        slider.Value = 0f;
        var percent = GameUi.Label(m.Card.Transform, "Percent", ProgressLoader.Text(0f), 35f, GameUi.Center, new Vector2(0f, -90f),
            new Vector2(400f, 70f), bold: true);
        var tip = GameUi.Label(m.Card.Transform, "Tip", "", 32f, GameUi.Center, new Vector2(0f, -150f),
            new Vector2(1120f, 60f), color: UiPalette.Muted);
        m.Root.AddComponent<TipOnShow>().Tip = tip;
        m.Root.SetActive(false);
        return (m.Root, slider, percent);
    }

    /// <summary>A panel that covers the screen until the next scene replaces it, its bar filled by <see cref="loadingscreen1"/>.</summary>
    public static GameObject Break(Transform canvas, string name, string caption)
    {
        var m = GameUi.Modal(canvas, name, caption, UiPalette.Action, new Vector2(1000f, 260f));
        // named so that the panel stays up with its bar stopped until the next screen replaces it
        var track = GameUi.Box(m.Card.Transform, "MainLoading", GameUi.Center, new Vector2(0f, -30f), new Vector2(820f, 50f), Color.Rgb(50, 62, 80), 25f);
        var fill = GameUi.Box(track.Transform, "Fill", GameUi.Center, Vector2.Zero, Vector2.Zero, UiPalette.Action, 25f);
        fill.Rect.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        track.GameObject.AddComponent<loadingscreen1>().loadingBar = fill;
        m.Root.SetActive(false);
        return m.Root;
    }

    /// <summary>A red note across the screen at height <paramref name="y"/> that hides itself 3 s after each showing; hidden.</summary>
    public static GameObject Note(Transform canvas, string text, float y, string name = "LockedNote")
    {
        var note = GameUi.Box(canvas, name, GameUi.Center, new Vector2(0f, y), new Vector2(1000f, 90f), UiPalette.Stop, 45f);
        GameUi.FillLabel(note.Transform, "Text", text, 38f);
        note.GameObject.AddComponent<PanelJustOff>();
        note.GameObject.SetActive(false);
        return note.GameObject;
    }

    /// <summary>Shows a <see cref="Note"/> afresh with another line than it was made with.</summary>
    public static void Show(GameObject note, string text)
    {
        note.Transform.Find("Text")!.GetComponent<UIText>()!.Text = text;
        Show(note);
    }

    /// <summary>Shows a <see cref="Note"/> afresh, so it stays its full 3 s from the last press.</summary>
    public static void Show(GameObject note)
    {
        note.GetComponent<PanelJustOff>()!.CancelInvoke();
        note.SetActive(false);
        note.SetActive(true);
    }

    /// <summary>A big card button: a coloured tile with a caption and a subtitle.</summary>
    public static Button Card(Transform parent, string name, string caption, string subtitle, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = GameUi.BigButton(parent, name, "", color, anchor, position, size, onClick);
        var t = button.Transform;
        GameUi.Label(t, "Heading", caption, 64f, GameUi.Center, new Vector2(0f, 30f), new Vector2(size.X - 40f, 90f), bold: true);
        GameUi.Label(t, "Subtitle", subtitle, 36f, GameUi.Center, new Vector2(0f, -50f), new Vector2(size.X - 40f, 80f), color: UiPalette.Text);
        return button;
    }
}
