using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// An on-screen steering wheel: dragging the pointer round its centre turns it up to
/// <see cref="MaxAngle"/> either way; let go, it springs back to the middle. A knob on the rim
/// shows the wheel's angle.
/// </summary>
public sealed class SteeringWheelControl : Behaviour, IPointerHandler
{
    float lastPointerAngle;

    /// <summary>Lock to lock is twice this, in degrees.</summary>
    public float MaxAngle { get; set; } = 180f;

    /// <summary>Degrees per second the wheel returns to the middle when released.</summary>
    public float ReturnSpeed { get; set; } = 420f;

    /// <summary>The rim marker moved round the wheel (a child of the wheel's rectangle).</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Distance of the knob from the centre in reference units.</summary>
    public float KnobRadius { get; set; } = 140f;

    /// <summary>Wheel angle in degrees, positive clockwise (right).</summary>
    public float Angle { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Steering −1..1.</summary>
    public float Steer => MaxAngle <= 0f ? 0f : Math.Clamp(Angle / MaxAngle, -1f, 1f);

    public void OnPointerDown(PointerEvent e)
    {
        IsHeld = true;
        lastPointerAngle = PointerAngle(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsHeld) return;
        float a = PointerAngle(e);
        Angle = Math.Clamp(Angle + Mathf.DeltaAngle(lastPointerAngle, a), -MaxAngle, MaxAngle);
        lastPointerAngle = a;
    }

    public void OnPointerUp(PointerEvent e) => IsHeld = false;

    public override void OnDisable()
    {
        IsHeld = false;
        Angle = 0f;
        PlaceKnob();
    }

    public override void Update()
    {
        if (!IsHeld) Angle = Mathf.MoveTowards(Angle, 0f, ReturnSpeed * Time.UnscaledDeltaTime);
        PlaceKnob();
    }

    // clockwise from straight up, in degrees; canvas Y points up
    static float PointerAngle(PointerEvent e)
    {
        Vector2 d = e.Position - e.Rect.Center;
        return d.LengthSquared() < 1f ? 0f : MathF.Atan2(d.X, d.Y) * Mathf.Rad2Deg;
    }

    void PlaceKnob()
    {
        if (Knob == null) return;
        float r = Angle * Mathf.Deg2Rad;
        Knob.AnchoredPosition = new Vector2(MathF.Sin(r), MathF.Cos(r)) * KnobRadius;
    }
}
