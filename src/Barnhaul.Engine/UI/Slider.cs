/*
 * Holds a value between two limits and mirrors it in the anchors of an optional fill and knob. A
 * press is handled as a first drag, so the value jumps to the pointer at once; code and pointer
 * both assign Value, which goes through Set. New limits affect the stored value and the visuals
 * only at the next assignment.
 */
namespace Barnhaul.Engine;

/// <summary>A horizontal slider whose value follows a drag across its rectangle.</summary>
public sealed class Slider : Selectable, IPointerHandler
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The filled part, stretched to the value (optional).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob, placed at the value (optional).</summary>
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>
    /// Equal limits would divide zero by zero, so they count as the empty end.
    /// </summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);

    void Set(float v, bool notify)
    {
        // NaN compares unequal even to itself, so storing it would report a change on every
        // assignment; it becomes MinValue instead.
        v = float.IsNaN(v) ? MinValue : Mathf.Clamp(v, MinValue, MaxValue);
        bool changed = v != value;
        value = v;
        // Visuals are updated even without a change, and before listeners run, so those see the
        // knob in place.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new(0f, 0f);
            FillRect.AnchorMax = new(t, 1f);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new(t, 0f);
            HandleRect.AnchorMax = new(t, 1f);
        }
    }

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (!IsInteractable || e.Rect.Width <= 0f) return;
        // With limits 10..20 and a track 200 wide, a pointer 50 from the left gives 10 + 10 * 0.25
        // = 12.5; past either end the share stays at 0 or 1.
        Value = MinValue + (MaxValue - MinValue) * Mathf.Clamp01((e.Position.X - e.Rect.X) / e.Rect.Width);
    }

    public void OnPointerUp(PointerEvent e) { }
}
