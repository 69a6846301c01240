using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// An on-screen stick: drag inside its round base and the deflection (each axis −1..1) feeds the
/// named axes "Horizontal" and "Vertical" through the input's virtual stick. It springs back on release.
/// Each axis reads its own share of the radius, so a drag into a corner gives full forward and full
/// turn at once, as a square stick gate would.
/// </summary>
public sealed class Joystick : Behaviour, IPointerHandler
{
    /// <summary>The knob that follows the drag (a child of the base).</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Deflections shorter than this share of the radius read as zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>The current deflection, each axis −1..1.</summary>
    public Vector2 Deflection { get; private set; }

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        float radius = MathF.Max(1f, MathF.Min(e.Rect.Width, e.Rect.Height) / 2f);
        var offset = e.Position - e.Rect.Center;
        var d = Vector2.Clamp(offset / radius, -Vector2.One, Vector2.One);
        // the knob stays on the base; the reading does not
        if (offset.Length() > radius) offset = Vector2.Normalize(offset) * radius;
        Set(d.Length() < DeadZone ? Vector2.Zero : d, offset);
    }

    public void OnPointerUp(PointerEvent e) => Set(Vector2.Zero, Vector2.Zero);

    public override void OnDisable() => Set(Vector2.Zero, Vector2.Zero);

    void Set(Vector2 deflection, Vector2 knobOffset)
    {
        Deflection = deflection;
        Runtime.Current.Input.VirtualStick = deflection;
        if (Knob != null) Knob.AnchoredPosition = knobOffset;
    }

    /// <summary>Builds a joystick under a UI parent: a round base of <paramref name="diameter"/> units with its knob.</summary>
    public static Joystick Create(Transform parent, Vector2 anchor, Vector2 position, float diameter)
    {
        // dark glass with a light rim, so it reads on snow and sand as well as on grass
        var ring = UiParts.Image(parent, "Joystick", anchor, position, new Vector2(diameter, diameter), new Color(0.08f, 0.1f, 0.14f, 0.38f), diameter / 2f);
        ring.Outline = 5f;
        ring.OutlineColor = new Color(1f, 1f, 1f, 0.75f);
        var stick = ring.GameObject.AddComponent<Joystick>();
        float k = diameter * 0.42f;
        var knob = UiParts.Image(ring.Transform, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(k, k), new Color(1f, 1f, 1f, 0.9f), k / 2f);
        knob.Outline = 4f;
        knob.OutlineColor = new Color(0.08f, 0.1f, 0.14f, 0.6f);
        knob.RaycastTarget = false;
        stick.Knob = knob.Rect;
        return stick;
    }
}
