/*
 * Lays out the showcase's canvas and hands its live widgets to a ShowcaseUi on the same object.
 * Build creates that behaviour before the widgets, so it can store references in it and subscribe
 * its methods to the button and the slider. From then on Clicked and VolumeChanged answer events,
 * Update animates the two fills and smooths the frame rate, and OnGUI draws the latest frame-rate
 * text. BuildScrollView makes a strip of tiles and a scrollbar that work without that state.
 */
using System.Globalization;
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The showcase's UI: a panel with text, a button, a slider, a scroll view and fills; a timer; the joystick.</summary>
static class DevShowcaseUi
{
    /// <summary>
    /// Anchor at the parent's top left corner; y grows upwards, so the offsets used with it go
    /// negative to move down.
    /// </summary>
    static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Color Accent = Color.Rgb(244, 156, 38);

    /// <summary>
    /// The sound source plays the button's click, and the walker is used for its position, which is
    /// logged on Escape.
    /// </summary>
    public static void Build(AudioSource sound, Transform walker)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = UiParts.Image(canvas.Transform, "Panel", TopLeft, new Vector2(40, -40), new Vector2(620, 780), Color.Rgb(20, 28, 40, 215), 28f).Transform;
        var state = canvas.GameObject.AddComponent<ShowcaseUi>();
        state.Sound = sound;
        state.Walker = walker;

        Text("Title", panel, TopLeft, new Vector2(30, -24), new Vector2(560, 70), "Barnhaul showcase", 50, TextAnchor.MiddleLeft, bold: true);
        Text("Body", panel, TopLeft, new Vector2(30, -98), new Vector2(560, 120),
            "<size=32>Low-poly</size> props under a turning sky, with fog, snow and sparkles. Walk the cow with WASD, the arrows, a gamepad or the joystick.",
            27, TextAnchor.UpperLeft);

        var button = UiParts.Image(panel, "Button", TopLeft, new Vector2(30, -236), new Vector2(260, 84), Accent, 20f).GameObject.AddComponent<Button>();
        Text("Label", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 84), "PRESS ME", 34, TextAnchor.MiddleCenter, bold: true);
        state.Lamp = UiParts.Image(panel, "Lamp", TopLeft, new Vector2(316, -248), new Vector2(60, 60), Color.Rgb(128, 128, 128), 30f);
        state.Clicks = Text("Clicks", panel, TopLeft, new Vector2(396, -236), new Vector2(200, 84), "Clicked 0 times", 26, TextAnchor.MiddleLeft);
        button.OnClick.AddListener(state.Clicked);

        state.VolumeText = Text("VolumeLabel", panel, TopLeft, new Vector2(30, -340), new Vector2(560, 40), "Volume 80%", 28, TextAnchor.MiddleLeft);
        var slider = UiParts.Image(panel, "Slider", TopLeft, new Vector2(30, -392), new Vector2(560, 28), Color.Rgb(60, 70, 86), 14f).GameObject.AddComponent<Slider>();
        var fill = UiParts.Image(slider.Transform, "Fill", TopLeft, Vector2.Zero, Vector2.Zero, Accent, 14f);
        // With the pivot on its left edge, the fill grows to the right from the start of the
        // track.
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        slider.FillRect = fill.Rect;
        var handle = UiParts.Image(slider.Transform, "Handle", TopLeft, Vector2.Zero, new Vector2(44, 18), Color.White, 22f);
        handle.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // The handle and the fill lie over the slider's image, so they let pointer hits through to
        // the slider itself.
        handle.RaycastTarget = false;
        fill.RaycastTarget = false;
        slider.HandleRect = handle.Rect;
        // Set before the listener is added, so the label's opening text has to be kept in step
        // with this value by hand.
        slider.Value = 0.8f;
        slider.OnValueChanged.AddListener(state.VolumeChanged);

        BuildScrollView(panel);

        // Track and fill share one place and size; the track is created first, so it shows where
        // the disc above it is unfilled.
        var track = UiParts.Image(panel, "RadialTrack", TopLeft, new Vector2(30, -680), new Vector2(84, 84), Color.Rgb(60, 70, 86), 0f);
        track.Texture = Textures.Disc;
        track.RaycastTarget = false;
        state.Radial = UiParts.Image(panel, "Radial", TopLeft, new Vector2(30, -680), new Vector2(84, 84), Accent, 0f);
        state.Radial.Texture = Textures.Disc;
        state.Radial.FillMethod = FillMethod.Radial360;
        state.Bar = UiParts.Image(panel, "Bar", TopLeft, new Vector2(140, -702), new Vector2(450, 40), Color.Rgb(90, 200, 110), 20f);
        state.Bar.FillMethod = FillMethod.Horizontal;

        var pill = UiParts.Image(canvas.Transform, "TimerPill", new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(240, 90), Color.Rgb(20, 28, 40, 200), 45f);
        Text("Timer", pill.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 90), "4:05", 56, TextAnchor.MiddleCenter, bold: true);
        var hint = Text("Hint", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(1100, 60), "WASD, arrows, gamepad stick or the joystick walk the cow", 30, TextAnchor.MiddleCenter);
        hint.Shadow = true;
        Joystick.Create(canvas.Transform, new Vector2(1f, 0f), new Vector2(-70, 70), 240f);
    }

    static void BuildScrollView(Transform panel)
    {
        var scroll = UiParts.Image(panel, "Scroll", TopLeft, new Vector2(30, -450), new Vector2(560, 160), Color.Rgb(12, 18, 28, 200), 16f).GameObject.AddComponent<ScrollRect>();
        var viewport = new GameObject("Viewport", scroll.Transform).AddComponent<RectTransform>().Stretch(10f);
        var content = new GameObject("Content", viewport.Transform).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        // Ten tiles at a pitch of 140 plus a left margin of 10 make 1410. The anchors stretch the
        // height to the viewport, so the height delta is zero.
        content.SizeDelta = new Vector2(10 * 140 + 10, 0f);
        for (int i = 0; i < 10; i++)
        {
            var tile = UiParts.Image(content.Transform, "Level" + (i + 1), new Vector2(0f, 0.5f), new Vector2(10 + i * 140, 0), new Vector2(128, 128),
                i < 4 ? Color.Rgb(70, 150, 220) : Color.Rgb(70, 80, 96), 18f);
            Text("Number", tile.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(128, 128), (i + 1).ToString(CultureInfo.InvariantCulture), 54, TextAnchor.MiddleCenter, bold: true);
        }
        scroll.Viewport = viewport;
        scroll.Content = content;

        var bar = UiParts.Image(panel, "Scrollbar", TopLeft, new Vector2(30, -622), new Vector2(560, 22), Color.Rgb(60, 70, 86), 11f).GameObject.AddComponent<Scrollbar>();
        var handle = UiParts.Image(bar.Transform, "Handle", TopLeft, Vector2.Zero, Vector2.Zero, Color.Rgb(170, 180, 196), 11f);
        handle.RaycastTarget = false;
        bar.HandleRect = handle.Rect;
        // Visible share of the strip: the scroll box's 560 less 10 on both sides, over the
        // content's 1410, about 0.38. Change it along with the tile count, the pitch or the box
        // width.
        bar.Size = 540f / 1410f;
        bar.Value = 0f;
        scroll.HorizontalScrollbar = bar;
        // Carries a drag of the bar over to the tiles; 0 is the left end.
        bar.OnValueChanged.AddListener(v => scroll.HorizontalNormalizedPosition = v);
    }

    static UIText Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, TextAnchor alignment, bool bold = false)
    {
        var t = UiParts.Node(parent, name, anchor, position, size).AddComponent<UIText>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Bold = bold;
        return t;
    }
}

/// <summary>Reacts to the showcase's widgets and animates its fills.</summary>
sealed class ShowcaseUi : Behaviour
{
    /// <summary>
    /// Build fills these after adding the component, so each use checks for null.
    /// </summary>
    public Image? Lamp, Radial, Bar;
    public UIText? Clicks, VolumeText;
    public AudioSource? Sound;
    public Transform? Walker;
    int clicks;
    /// <summary>
    /// Smoothed frame rate; zero means no sample has been taken yet.
    /// </summary>
    float fps;
    string fpsText = "";
    /// <summary>
    /// Seconds left until the text is rebuilt; starting at zero makes the first Update write it.
    /// </summary>
    float fpsRefresh;

    public void Clicked()
    {
        clicks++;
        if (Lamp != null) Lamp.Color = Color.Rgb(40, 200, 60);
        if (Clicks != null) Clicks.Text = clicks == 1 ? "Clicked 1 time" : $"Clicked {clicks} times";
        Sound?.PlayOneShot(GameSounds.UiClick);
        Log.Info($"showcase: button clicked {clicks}");
    }

    public void VolumeChanged(float value)
    {
        AudioListener.Volume = value;
        if (VolumeText != null) VolumeText.Text = $"Volume {value * 100f:0}%";
    }

    public override void Update()
    {
        // Escape reaches the scene instead of closing the window
        if (Input.GetKeyDown(KeyCode.Escape) && Walker != null)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"showcase: escape; the cow is at x {Walker.Position.X:0.0}, z {Walker.Position.Z:0.0}"));
        float t = Time.TimeSinceLevelLoad;
        // The sine is mapped to 0..1 and then to 0.15..1, so the ring never empties; one swing
        // takes about 7 seconds.
        if (Radial != null) Radial.FillAmount = 0.15f + 0.85f * (0.5f + 0.5f * MathF.Sin(t * 0.9f));
        // Fills in 4 seconds and starts over: at t = 5 it is 0.25.
        if (Bar != null) Bar.FillAmount = t * 0.25f % 1f;
        float dt = Time.UnscaledDeltaTime;
        // The first sample is taken whole, and later ones move the average by 5%: from 60, a frame
        // of 0.05 s (20 fps) gives 58. A zero delta is skipped, as it would divide to infinity.
        if (dt > 0f) fps = fps <= 0f ? 1f / dt : fps + (1f / dt - fps) * 0.05f;
        fpsRefresh -= dt;
        if (fpsRefresh <= 0f)
        {
            fpsRefresh = 0.5f;
            fpsText = $"{fps:0} fps";
        }
    }

    public override void OnGUI() => GUI.Label(new Rect(28, 560, 300, 30), fpsText, 22, Color.Rgb(255, 255, 255, 230));
}
