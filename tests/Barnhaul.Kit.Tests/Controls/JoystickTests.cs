/*
 * Drives a Joystick with made-up pointer events and checks its deflection, the knob's place and
 * the Input axes it feeds. The constructor builds the stick on a canvas and lays it out for a
 * 1920×1080 window, which the pixel positions in the tests depend on. Press, Drag and Release then
 * play one pointer, and a host frame runs before the axes are read.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit.Tests;

public sealed class JoystickTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Joystick stick;
    readonly UiSystem ui;

    // the base spans canvas units 70..310 on both axes: its centre is pixel (190, 890) on a 1920×1080 window
    static readonly Vector2 Centre = new(190, 890);

    public JoystickTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        stick = Joystick.Create(canvas.Transform, Vector2.Zero, new Vector2(70, 70), 240f);
        ui = host.Runtime.Ui;
        host.Frame();
        ui.Layout(new Vector2(1920, 1080));
    }

    public void Dispose() => host.Dispose();

    void Press(Vector2 pixel) => ui.Pointer(pixel, down: true, wentDown: true, wentUp: false);
    void Drag(Vector2 pixel) => ui.Pointer(pixel, down: true, wentDown: false, wentUp: false);
    void Release(Vector2 pixel) => ui.Pointer(pixel, down: false, wentDown: false, wentUp: true);

    /// <summary>
    /// Each row is a pixel offset from the centre and the axis values expected. The radius is 120,
    /// so 60 pixels give 0.5, and 5 pixels (about 0.04) count as zero. The axes are clamped one by
    /// one: the corner gives (1, 1), not a shortened diagonal.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 1, 0)]     // rim, to the right
    [InlineData(480, 0, 1, 0)]     // beyond the rim: clamped
    [InlineData(0, -60, 0, 0.5f)]  // up (pixel y grows downwards)
    [InlineData(-60, 60, -0.5f, -0.5f)]
    [InlineData(5, 0, 0, 0)]       // inside the dead zone
    [InlineData(120, -120, 1, 1)]  // the corner: full forward and full turn at once (a walked animal turns only past 0.8)
    [InlineData(-480, -480, -1, 1)]
    public void Dragging_feeds_the_named_axes(float dx, float dy, float h, float v)
    {
        Press(Centre);
        Drag(Centre + new Vector2(dx, dy));
        Assert.Equal(h, stick.Deflection.X, 3);
        Assert.Equal(v, stick.Deflection.Y, 3);
        host.Frame();
        Assert.Equal(h, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(v, Input.GetAxis("Vertical"), 3);
        // The knob is held to a circle even where the deflection isn't: the corner drag is about
        // 170 pixels long, but the knob stops at 120.
        Assert.True(stick.Knob!.AnchoredPosition.Length() <= 120.01f, "the knob stays on the base");
    }

    [Fact]
    public void Releasing_or_disabling_springs_the_stick_back()
    {
        Press(Centre + new Vector2(100, 0));
        Assert.True(stick.Deflection.X > 0.5f);
        Assert.True(stick.Knob!.AnchoredPosition.X > 50f);
        Release(Centre + new Vector2(100, 0));
        host.Frame();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.Knob.AnchoredPosition);

        Press(Centre + new Vector2(0, -100));
        // The pointer is still down here, so disabling alone must clear the axis, without a
        // release event.
        stick.Enabled = false;
        host.Frame();
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void A_press_outside_the_base_moves_nothing()
    {
        // The base reaches 120 pixels from its centre, so this press misses it. The drag that
        // follows does enter the base, but a drag counts only after a press on the stick.
        Press(Centre + new Vector2(300, 0));
        Drag(Centre + new Vector2(100, 0));
        host.Frame();
        Assert.Equal(Vector2.Zero, stick.Deflection);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }
}
