using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Lays out the canvases of a runtime into a draw list and routes one pointer through it:
/// the top-most raycast-target graphic under the pointer hands the event to the nearest
/// interactable element above it in the hierarchy.
/// </summary>
public sealed class UiSystem
{
    internal UiSystem() => Focus = new UiFocus(this);

    /// <summary>Keyboard and gamepad focus over the buttons.</summary>
    public UiFocus Focus { get; }

    public List<Canvas> Canvases { get; } = new(4);
    public List<GuiLabel> GuiLabels { get; } = new(8);

    /// <summary>Graphics in draw order from the last <see cref="Layout"/>.</summary>
    public List<UiItem> Items { get; } = new(256);

    readonly List<Canvas> sorted = new(4);
    Vector2 windowPixels = new(1920, 1080);
    IPointerHandler? dragging;
    Component? pressed;
    Rect pressedRect;
    Selectable? hovered;
    ScrollRect? scrollUnderPress;
    Vector2 pressedAt;

    /// <summary>How far, in reference units, a press on a button inside a scroll view moves sideways before it scrolls the view instead.</summary>
    public const float DragToScroll = 24f;

    /// <summary>How far, in reference units, one step of the mouse wheel scrolls a view.</summary>
    public const float WheelStep = 340f;

    /// <summary>Raised after any button's listeners ran (a click sound listens here).</summary>
    public event Action<Button>? ButtonClicked;

    internal void RaiseButtonClicked(Button b) => ButtonClicked?.Invoke(b);

    /// <summary>Raised when the pointer or the focus comes onto an interactable button (a hover sound listens here).</summary>
    public event Action<Button>? ButtonHovered;

    internal void RaiseButtonHovered(Button b)
    {
        if (b.IsInteractable) ButtonHovered?.Invoke(b);
    }

    /// <summary>True when the last pointer position was over an interactable element (the 3D view should ignore it).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>Places every graphic of the active canvases for a window of the given pixel size.</summary>
    public void Layout(Vector2 pixels)
    {
        windowPixels = pixels;
        Items.Clear();
        sorted.Clear();
        foreach (var c in Canvases) sorted.Add(c);
        sorted.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        var size = Canvas.SizeFor(pixels);
        float scale = Canvas.ScaleFor(pixels);
        var root = new Rect(0, 0, size.X, size.Y);
        var noClip = new Rect(0, 0, pixels.X, pixels.Y);
        foreach (var c in sorted)
            if (c.IsActiveAndEnabled) Place(c.Transform, root, noClip, scale, size.Y);
    }

    void Place(Transform t, Rect parent, Rect clip, float scale, float canvasHeight)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        var rect = rt?.Resolve(parent) ?? parent;
        var pixels = ToPixels(rect, scale, canvasHeight);
        var g = go.GetComponent<Graphic>();
        if (g != null && g.Enabled) Items.Add(new UiItem(g, pixels, clip, scale));
        var scroll = go.GetComponent<ScrollRect>();
        if (scroll is { Enabled: true, Viewport: not null })
        {
            var viewport = scroll.Viewport.Resolve(rect);
            if (scroll.Content != null) scroll.Measure(viewport, scroll.Content.Resolve(viewport) with { X = viewport.X });
            clip = clip.Intersect(ToPixels(viewport, scale, canvasHeight));
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Place(children[i], rect, clip, scale, canvasHeight);
    }

    static Rect ToPixels(Rect r, float scale, float canvasHeight) =>
        new(r.X * scale, (canvasHeight - r.YMax) * scale, r.Width * scale, r.Height * scale);

    string note = "";
    float noteUntil;

    /// <summary>Shows a short line in the toast area for <paramref name="seconds"/> of real time.</summary>
    public void ShowNote(string text, float seconds)
    {
        note = text;
        noteUntil = (float)Runtime.Current.Clock.Realtime + seconds;
    }

    /// <summary>The line in the toast area this frame, or null (set by the frame from the clock).</summary>
    public string? VisibleNote { get; private set; }

    internal void UpdateNote(double realtime) => VisibleNote = note.Length == 0 || realtime > noteUntil ? null : note;

    /// <summary>
    /// Where toasts show on the screen of the last <see cref="Layout"/>, in window pixels: a strip of
    /// their own just under the title bars, or at the bottom where the top holds text; never over a
    /// button. Where both hold something (a level's HUD), the top strip.
    /// </summary>
    public Rect NoteArea()
    {
        float scale = Canvas.ScaleFor(windowPixels);
        var size = new Vector2(1100f, 64f) * scale;
        float x = (windowPixels.X - size.X) / 2f;
        var top = new Rect(x, NoteTop * scale, size.X, size.Y);
        if (IsClear(top)) return top;
        var bottom = new Rect(x, windowPixels.Y - (NoteTop + 64f) * scale, size.X, size.Y);
        return IsClear(bottom) ? bottom : top;
    }

    /// <summary>How far from the window's top (or bottom) edge the toast strip lies, in reference units.</summary>
    public const float NoteTop = 182f;

    bool IsClear(Rect area)
    {
        foreach (var item in Items)
        {
            var g = item.Graphic;
            bool matters = g is UIText || g.GetComponent<Selectable>() is { IsInteractable: true };
            var o = item.Rect.Intersect(item.Clip).Intersect(area);
            if (matters && o.Width > 1f && o.Height > 1f) return false;
        }
        return true;
    }

    /// <summary>The words before the store's own reason on the bar that shows while progress cannot be saved.</summary>
    public const string SaveProblemPrefix = "Progress cannot be saved: ";

    static readonly Color SaveProblemBackground = Color.Rgb(150, 24, 24, 230);
    string? shownProblem;
    string saveProblemText = "";

    // made once per reason, not once a frame
    string SaveProblemText(string problem)
    {
        if (!ReferenceEquals(problem, shownProblem))
        {
            shownProblem = problem;
            saveProblemText = SaveProblemPrefix + problem;
        }
        return saveProblemText;
    }

    /// <summary>While the store cannot save, a bar across the top of every screen says so.</summary>
    internal void DrawSaveProblem(string? problem)
    {
        if (problem == null) return;
        float height = MathF.Max(24f, windowPixels.Y * 0.036f);
        int size = (int)(height * 0.62f);
        GuiLabels.Add(new GuiLabel(new Rect(0, 0, windowPixels.X, height), SaveProblemText(problem), size, Color.White, SaveProblemBackground));
    }

    /// <summary>Size in pixels of the window of the last <see cref="Layout"/> (1920×1080 until one ran).</summary>
    public Vector2 WindowPixels => windowPixels;

    /// <summary>Converts a pixel position to canvas units (origin bottom left).</summary>
    public Vector2 ToCanvas(Vector2 pixel)
    {
        float scale = Canvas.ScaleFor(windowPixels);
        return new Vector2(pixel.X / scale, Canvas.SizeFor(windowPixels).Y - pixel.Y / scale);
    }

    /// <summary>The top-most interactable handler under a pixel position, with its rectangle in canvas units.</summary>
    public Component? HitTest(Vector2 pixel, out Rect canvasRect)
    {
        canvasRect = default;
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            var item = Items[i];
            if (!item.Graphic.RaycastTarget || !item.Rect.Contains(pixel) || !item.Clip.Contains(pixel)) continue;
            for (var t = item.Graphic.Transform; t != null; t = t.Parent)
            {
                var go = t.GameObject;
                foreach (var c in go.components)
                {
                    if (TakesPointer(c))
                    {
                        canvasRect = CanvasRectOf(go, item, t == item.Graphic.Transform);
                        return c;
                    }
                }
            }
            return null; // a graphic that blocks the pointer without taking it
        }
        return null;
    }

    static bool TakesPointer(Component c) => c switch
    {
        Selectable s => s.IsInteractable,
        IPointerHandler and Behaviour b => b.IsActiveAndEnabled,
        _ => false,
    };

    Rect CanvasRectOf(GameObject go, UiItem item, bool same)
    {
        Rect px = item.Rect;
        if (!same)
        {
            foreach (var it in Items)
                if (it.Graphic.GameObject == go) { px = it.Rect; break; }
        }

        float scale = item.Scale;
        float h = Canvas.SizeFor(windowPixels).Y;
        return new Rect(px.X / scale, h - (px.Y + px.Height) / scale, px.Width / scale, px.Height / scale);
    }

    /// <summary>Feeds the pointer for this frame: position in window pixels and whether the button is held.</summary>
    public void Pointer(Vector2 pixel, bool down, bool wentDown, bool wentUp)
    {
        var target = HitTest(pixel, out var rect);
        var canvasPos = ToCanvas(pixel);
        PointerOverUi = target != null;

        var sel = target as Selectable;
        if (hovered != sel)
        {
            if (hovered != null) hovered.IsHovered = false;
            hovered = sel;
            if (sel != null) sel.IsHovered = true;
            if (sel is Button b) RaiseButtonHovered(b);
        }

        if (wentDown && target != null)
        {
            pressed = target;
            pressedRect = rect;
            pressedAt = canvasPos;
            scrollUnderPress = target is ScrollRect ? null : ScrollViewOf(target.Transform);
            if (target is Selectable s) s.IsPressed = true;
            if (target is IPointerHandler h)
            {
                dragging = h;
                h.OnPointerDown(new PointerEvent(canvasPos, rect));
            }
        }
        else if (down && dragging == null && scrollUnderPress != null && MathF.Abs(canvasPos.X - pressedAt.X) > DragToScroll)
        {
            // a card dragged sideways scrolls its list instead of being pressed
            if (pressed is Selectable ps) ps.IsPressed = false;
            pressed = null;
            dragging = scrollUnderPress;
            scrollUnderPress = null;
            dragging.OnPointerDown(new PointerEvent(pressedAt, pressedRect));
            dragging.OnDrag(new PointerEvent(canvasPos, pressedRect));
        }
        else if (down && dragging != null)
        {
            dragging.OnDrag(new PointerEvent(canvasPos, pressedRect));
        }

        if (wentUp)
        {
            dragging?.OnPointerUp(new PointerEvent(canvasPos, pressedRect));
            dragging = null;
            scrollUnderPress = null;
            if (pressed is Selectable ps) ps.IsPressed = false;
            if (pressed is Button b && target == b) b.Press();
            pressed = null;
        }
    }

    /// <summary>Scrolls the view under the pointer by mouse-wheel steps (positive: towards the start).</summary>
    public void Wheel(Vector2 pixel, float steps)
    {
        if (steps == 0f) return;
        var target = HitTest(pixel, out _);
        var scroll = target as ScrollRect ?? (target != null ? ScrollViewOf(target.Transform) : null);
        if (scroll is { Overflow: > 0f })
            scroll.HorizontalNormalizedPosition -= steps * WheelStep / scroll.Overflow;
    }

    /// <summary>Where the graphic of <paramref name="go"/> was laid out, in window pixels, with the pixels per unit.</summary>
    public bool TryGetRect(GameObject go, out Rect rect, out float scale)
    {
        foreach (var item in Items)
        {
            if (item.Graphic.GameObject == go)
            {
                rect = item.Rect.Intersect(item.Clip);
                scale = item.Scale;
                return rect.Width > 0f && rect.Height > 0f;
            }
        }

        rect = default;
        scale = 0f;
        return false;
    }

    static ScrollRect? ScrollViewOf(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll) return scroll;
        return null;
    }
}
