using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// An on-screen button that counts as held from pointer down to pointer up (a pedal, a steering
/// arrow, the handbrake). It darkens its image while held and lets go when it is hidden. While held
/// it follows the pointer's slide sideways, so one pointer can hold a pedal and steer.
/// </summary>
public sealed class HoldButton : Behaviour, IPointerHandler
{
    float pressX;

    public Image? Image { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color HeldColor { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>True while the pointer holds the button down.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>How far the pointer has slid sideways since it pressed the button, in canvas units (right positive); 0 when not held.</summary>
    public float SlideX { get; private set; }

    public override void Awake()
    {
        Image ??= GetComponent<Image>();
        if (Image != null) NormalColor = Image.Color;
    }

    public void OnPointerDown(PointerEvent e)
    {
        pressX = e.Position.X;
        SetHeld(true);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsHeld) SlideX = e.Position.X - pressX;
    }
    public void OnPointerUp(PointerEvent e) => SetHeld(false);

    public override void OnDisable() => SetHeld(false);

    void SetHeld(bool held)
    {
        IsHeld = held;
        if (!held) SlideX = 0f;
        if (Image != null) Image.Color = held ? NormalColor * HeldColor : NormalColor;
    }
}
