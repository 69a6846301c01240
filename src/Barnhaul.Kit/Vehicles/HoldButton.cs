using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// An on-screen button that counts as held from pointer down to pointer up (a pedal, a steering
/// arrow, the handbrake). It darkens its image while held and lets go when it is hidden.
/// </summary>
public sealed class HoldButton : Behaviour, IPointerHandler
{
    public Image? Image { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color HeldColor { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>True while the pointer holds the button down.</summary>
    public bool IsHeld { get; private set; }

    public override void Awake()
    {
        Image ??= GetComponent<Image>();
        if (Image != null) NormalColor = Image.Color;
    }

    public void OnPointerDown(PointerEvent e) => SetHeld(true);
    public void OnDrag(PointerEvent e) { }
    public void OnPointerUp(PointerEvent e) => SetHeld(false);

    public override void OnDisable() => SetHeld(false);

    void SetHeld(bool held)
    {
        IsHeld = held;
        if (Image != null) Image.Color = held ? NormalColor * HeldColor : NormalColor;
    }
}
