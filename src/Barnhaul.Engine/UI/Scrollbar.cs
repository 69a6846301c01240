/*
 * Keeps a position from 0 to 1 and shows it by anchoring the handle inside its parent. Presses and
 * drags turn the pointer's place on the track into a share and assign Value, which clamps it,
 * moves the handle and then notifies listeners. Size and Vertical are read during that assignment,
 * so set them before Value.
 */
namespace Barnhaul.Engine;

/// <summary>A scrollbar: a value 0..1 with a handle of relative <see cref="Size"/>.</summary>
public sealed class Scrollbar : Selectable, IPointerHandler
{
    float value;

    public float Size { get; set; } = 0.2f;
    public bool Vertical { get; set; }
    public UIEvent<float> OnValueChanged { get; } = new();
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float v = Mathf.Clamp01OrZero(value);
            bool changed = v != this.value;
            // Stored before listeners run, so one that writes the same value back sees no change
            // and the calls end.
            this.value = v;
            if (HandleRect != null)
            {
                // The handle travels over the part of the track it leaves free: Size 0.2 and v 0.5
                // give start 0.8 * 0.5 = 0.4, a span of 0.4..0.6.
                float s = Mathf.Clamp01(Size), start = (1f - s) * v;
                HandleRect.AnchorMin = Vertical ? new(0f, start) : new(start, 0f);
                HandleRect.AnchorMax = Vertical ? new(1f, start + s) : new(start + s, 1f);
                HandleRect.SizeDelta = System.Numerics.Vector2.Zero;
                HandleRect.AnchoredPosition = System.Numerics.Vector2.Zero;
            }
            if (changed) OnValueChanged.Invoke(v);
        }
    }

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (!IsInteractable) return;
        float t = Vertical ? (e.Position.Y - e.Rect.Y) / MathF.Max(1f, e.Rect.Height) : (e.Position.X - e.Rect.X) / MathF.Max(1f, e.Rect.Width);
        Value = t;
    }

    public void OnPointerUp(PointerEvent e) { }
}
