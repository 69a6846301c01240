using System.Numerics;
using Barnhaul.Engine;
using static Barnhaul.Kit.UiParts;

namespace Barnhaul.Kit;

/// <summary>
/// Lays out the truck's control set in a canvas: pedals, handbrake and speed readout bottom right;
/// steering bottom left as arrows, tilt indicator or wheel, by scheme.
/// </summary>
public static class TruckControlsBuilder
{
    /// <summary>
    /// Anchor points as fractions of the parent, x to the right and y upwards. Offsets count from
    /// the anchor, hence the negative x of everything at the right edge.
    /// </summary>
    static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), Center = new(0.5f, 0.5f);
    static readonly Color Pad = new(1f, 1f, 1f, 0.85f);
    // dark glass with a light rim reads over snow and sand as well as over grass and road
    static readonly Color Glass = new(0.08f, 0.1f, 0.14f, 0.5f);
    // held glass lights up, as darkening it further would hardly show
    static readonly Color GlassHeld = new(3.5f, 3.5f, 3.5f, 1.5f);

    // hints read over snow and sand alike on a darker glass than the controls'
    static readonly Color HintGlass = new(0.08f, 0.1f, 0.14f, 0.78f);

    /// <summary>Builds the control set under <paramref name="canvas"/> (a canvas object or a child filling it).</summary>
    public static TruckControls Build(Transform canvas, TruckController? truck)
    {
        var root = Fill(canvas, "TruckControls");
        var t = root.Transform;

        var pedals = Fill(t, "Pedals").Transform;
        var accelerate = HoldButton(pedals, "Accelerate", BottomRight, new(-60f, 50f), new(190f, 300f), Color.Rgb(110, 200, 90, 225), "GAS");
        var brake = HoldButton(pedals, "Brake", BottomRight, new(-275f, 50f), new(190f, 230f), Color.Rgb(225, 90, 70, 225), "BRAKE", 34f);
        var handbrake = HoldButton(pedals, "Handbrake", BottomRight, new(-490f, 50f), new(160f, 160f), Color.Rgb(240, 200, 80, 225), "HAND", 32f);

        var readout = Image(pedals, "Speed", BottomRight, new(-60f, 380f), new(300f, 140f), Glass, 20f);
        readout.Outline = 3f;
        readout.OutlineColor = new Color(1f, 1f, 1f, 0.6f);
        var speed = Label(readout.Transform, "0", 84f, TextAnchor.MiddleLeft);
        speed.Rect.Stretch();
        speed.Rect.AnchoredPosition = new Vector2(20f, 0f);
        speed.Rect.SizeDelta = new Vector2(-40f, 0f);
        speed.Color = Color.White;
        var unit = Label(readout.Transform, "km/h", 34f, TextAnchor.LowerRight);
        unit.Rect.SizeDelta = new Vector2(-30f, -30f);
        var reverse = Label(readout.Transform, "R", 40f, TextAnchor.UpperRight);
        reverse.Rect.SizeDelta = new Vector2(-30f, -24f);
        reverse.Color = Color.Rgb(255, 200, 80);
        reverse.GameObject.SetActive(false);

        // one pointer cannot hold GAS and an arrow at once; the pedals steer when slid
        var slide = Image(pedals, "SlideHint", BottomRight, new(-400f, 290f), new(300f, 80f), HintGlass, 16f);
        slide.RaycastTarget = false;
        Label(slide.Transform, "HOLD GAS AND SLIDE SIDEWAYS TO STEER", 24f);

        var buttons = Fill(t, "ButtonsPanel");
        var left = HoldButton(buttons.Transform, "Left", BottomLeft, new(60f, 50f), new(210f, 210f), Glass, "<", 96f);
        var right = HoldButton(buttons.Transform, "Right", BottomLeft, new(300f, 50f), new(210f, 210f), Glass, ">", 96f);
        left.HeldColor = right.HeldColor = GlassHeld;

        var tilt = Fill(t, "TiltPanel");
        var area = Fill(tilt.Transform, "TiltArea").AddComponent<Image>();
        area.Color = Color.Clear;
        area.RaycastTarget = false;
        var bar = Image(tilt.Transform, "TiltBar", BottomLeft, new(60f, 90f), new(460f, 36f), Glass, 18f);
        var marker = Image(bar.Transform, "TiltMarker", Center, Vector2.Zero, new(36f, 76f), Pad, 12f);
        marker.RaycastTarget = false;
        var tiltLabel = Image(tilt.Transform, "TiltHint", BottomLeft, new(60f, 140f), new(460f, 90f), HintGlass, 16f);
        tiltLabel.RaycastTarget = false;
        Label(tiltLabel.Transform, "TILT: THE MOUSE STEERS, LEFT BUTTON GAS, RIGHT BRAKE", 26f);

        var wheelPanel = Fill(t, "WheelPanel");
        var rim = Image(wheelPanel.Transform, "SteeringWheel", BottomLeft, new(60f, 40f), new(380f, 380f), Color.Rgb(40, 40, 44, 215), 190f);
        rim.Outline = 6f;
        rim.OutlineColor = new Color(1f, 1f, 1f, 0.6f);
        var inner = Image(rim.Transform, "Inner", Center, Vector2.Zero, new(250f, 250f), new(1f, 1f, 1f, 0.12f), 125f);
        Image(inner.Transform, "Hub", Center, Vector2.Zero, new(90f, 90f), Color.Rgb(40, 40, 44, 235), 45f);
        var knob = Image(rim.Transform, "Knob", Center, new(0f, 155f), new(54f, 54f), Color.Rgb(240, 200, 80), 27f);
        var wheel = rim.GameObject.AddComponent<SteeringWheelControl>();
        wheel.Knob = knob.Rect;
        wheel.KnobRadius = 155f;

        var controls = root.AddComponent<TruckControls>();
        controls.Truck = truck;
        controls.ButtonsPanel = buttons;
        controls.TiltPanel = tilt;
        controls.WheelPanel = wheelPanel;
        controls.Accelerate = accelerate;
        controls.Brake = brake;
        controls.Handbrake = handbrake;
        controls.Left = left;
        controls.Right = right;
        controls.Wheel = wheel;
        controls.TiltArea = area;
        controls.TiltMarker = marker.Rect;
        controls.TiltMarkerRange = 212f;
        controls.SpeedText = speed;
        controls.ReverseMark = reverse.GameObject;
        controls.SlideHint = slide.GameObject;
        return controls;
    }
}
