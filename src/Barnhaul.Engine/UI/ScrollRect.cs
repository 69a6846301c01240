using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// A horizontally scrolling view: <see cref="Content"/> wider than <see cref="Viewport"/> slides
/// by <see cref="HorizontalNormalizedPosition"/> (0 shows the left end, 1 the right end).
/// Dragging inside the view scrolls it; its children are clipped to the viewport.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerHandler
{
    float position;
    float dragStartX, dragStartPos;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public Scrollbar? HorizontalScrollbar { get; set; }
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Width of the content beyond the viewport, in reference units (set by the host's layout).</summary>
    public float Overflow { get; internal set; }

    public float HorizontalNormalizedPosition
    {
        get => position;
        set
        {
            float v = Mathf.Clamp01OrZero(value);
            bool changed = v != position;
            position = v;
            if (Content != null) Content.AnchoredPosition = new Vector2(-v * Overflow, Content.AnchoredPosition.Y);
            if (HorizontalScrollbar != null) HorizontalScrollbar.Value = v;
            if (changed) OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Measures the content against the viewport; called by layout.</summary>
    internal void Measure(Rect viewport, Rect content)
    {
        float overflow = MathF.Max(0f, content.Width - viewport.Width);
        if (overflow == Overflow) return;
        Overflow = overflow;
        HorizontalNormalizedPosition = position;
    }

    public void OnPointerDown(PointerEvent e)
    {
        dragStartX = e.Position.X;
        dragStartPos = position;
    }

    public void OnDrag(PointerEvent e)
    {
        if (Overflow <= 0f) return;
        HorizontalNormalizedPosition = dragStartPos - (e.Position.X - dragStartX) / Overflow;
    }

    public void OnPointerUp(PointerEvent e) { }
}
