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

    /// <summary>Shows a short line at the bottom of the screen for <paramref name="seconds"/> of real time.</summary>
    public void ShowNote(string text, float seconds)
    {
        note = text;
        noteUntil = (float)Runtime.Current.Clock.Realtime + seconds;
    }

    /// <summary>Adds the note, while it lasts, to this frame's immediate-mode labels.</summary>
    internal void DrawNote(double realtime)
    {
        if (note.Length == 0 || realtime > noteUntil) return;
        int h = (int)windowPixels.Y;
        GuiLabels.Add(new GuiLabel(new Rect(20, h - 60, windowPixels.X - 40, 40), note, 24, Color.White));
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
            foreach (var it in Items)
                if (it.Graphic.GameObject == go) { px = it.Rect; break; }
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
            if (target is Selectable s) s.IsPressed = true;
            if (target is IPointerHandler h)
            {
                dragging = h;
                h.OnPointerDown(new PointerEvent(canvasPos, rect));
            }
        }
        else if (down && dragging != null)
            dragging.OnDrag(new PointerEvent(canvasPos, pressedRect));

        if (wentUp)
        {
            dragging?.OnPointerUp(new PointerEvent(canvasPos, pressedRect));
            dragging = null;
            if (pressed is Selectable ps) ps.IsPressed = false;
            if (pressed is Button b && target == b) b.Press();
            pressed = null;
        }
    }
}
