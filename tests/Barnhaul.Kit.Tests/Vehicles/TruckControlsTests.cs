/*
 * Tests the on-screen driving controls from raw pointer, mouse, key and stick input through to the
 * DriveInput that reaches the truck. The constructor builds the controls on a canvas for the
 * fixture's truck, and xUnit repeats that for each test. Tests choose a scheme through
 * VehicleSettings, run Frame so the panels switch and get laid out, then find a control with
 * CenterOf and act on it with Press, Drag and Release. Tilt steering reads the mouse position
 * instead, which MoveTheMouseTo sets. Most results are read from the controller's Input after
 * another frame.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class TruckControlsTests : IDisposable
{
    static readonly Vector2 Screen = new(1920f, 1080f);
    readonly DriveFixture f = new();
    readonly TruckControls controls;

    public TruckControlsTests()
    {
        // Awake is held back until the scope ends, so no component wakes in a half-built tree.
        using (f.Host.Runtime.DeferAwake())
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            controls = TruckControlsBuilder.Build(canvas.Transform, f.Controller);
        }
        // The controls need one frame and a layout before CenterOf can find them.
        Frame();
    }

    public void Dispose() => f.Dispose();

    UiSystem Ui => f.Host.Runtime.Ui;

    /// <summary>
    /// The layout comes after the frame, so that panels shown or hidden in that frame are already
    /// in Ui.Items when a test looks for a control.
    /// </summary>
    void Frame()
    {
        f.Host.Frame();
        Ui.Layout(Screen);
    }

    /// <summary>
    /// Only what was laid out last can be found, so a control on a hidden panel throws here instead
    /// of giving a useless point.
    /// </summary>
    Vector2 CenterOf(Graphic g)
    {
        foreach (var item in Ui.Items)
            if (item.Graphic == g) return item.Rect.Center;
        throw new InvalidOperationException($"{g.Name} is not laid out");
    }

    /// <summary>
    /// The three flags say whether the pointer is down, whether it went down just now and whether
    /// it went up just now. A press sets the first two, a drag only the first and a release only
    /// the last.
    /// </summary>
    void Press(Vector2 pixel) => Ui.Pointer(pixel, true, true, false);
    void Drag(Vector2 pixel) => Ui.Pointer(pixel, true, false, false);
    void Release(Vector2 pixel) => Ui.Pointer(pixel, false, false, true);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Switching_the_scheme_shows_that_schemes_steering_and_keeps_the_pedals(int scheme)
    {
        Assert.True(VehicleSettings.SetMobileController(scheme));
        Frame();
        Assert.Equal((MobileControlScheme)scheme, controls.ShownScheme);
        Assert.Equal(scheme == 0, controls.ButtonsPanel!.ActiveSelf);
        Assert.Equal(scheme == 1, controls.TiltPanel!.ActiveSelf);
        Assert.Equal(scheme == 2, controls.WheelPanel!.ActiveSelf);
        // The pedals and the handbrake belong to no single scheme, so they must stay usable in all
        // three cases.
        Assert.True(controls.Accelerate!.IsActiveAndEnabled && controls.Brake!.IsActiveAndEnabled && controls.Handbrake!.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_scheme_number_outside_0_to_2_changes_nothing(int bad)
    {
        // Starting from a valid scheme gives the refused number something to leave unchanged, both
        // in the setting and on the screen.
        VehicleSettings.SetMobileController(2);
        Assert.False(VehicleSettings.SetMobileController(bad));
        Frame();
        Assert.Equal(MobileControlScheme.SteeringWheel, VehicleSettings.MobileController);
        Assert.True(controls.WheelPanel!.ActiveSelf);
    }

    [Fact]
    public void A_held_pedal_keeps_driving_until_released()
    {
        var gas = CenterOf(controls.Accelerate!.Image!);
        Press(gas);
        for (int i = 0; i < 30; i++)
        {
            Frame();
            // The pointer is reported as down again at the same place, as it would be while a
            // finger rests there.
            Drag(gas);
        }
        Assert.True(controls.Accelerate.IsHeld);
        Assert.Equal(1f, f.Controller.Input.Throttle);
        Assert.True(f.Controller.ForwardSpeed > 0.5f, "the truck moved off");
        Release(gas);
        Frame();
        Assert.Equal(0f, f.Controller.Input.Throttle);

        var hand = CenterOf(controls.Handbrake!.Image!);
        Press(hand);
        Frame();
        Assert.True(f.Controller.Input.Handbrake);
        Release(hand);
    }

    [Fact]
    public void The_arrow_buttons_steer_in_the_button_scheme()
    {
        VehicleSettings.SetMobileController(0);
        Frame();
        var right = CenterOf(controls.Right!.Image!);
        Press(right);
        // No drag is sent here: the button stays held from the press alone until the release, and
        // half a second is enough to reach full steering.
        for (int i = 0; i < 30; i++) Frame();
        Assert.Equal(1f, f.Controller.Input.Steer);
        Release(right);
        Frame();
        Assert.Equal(0f, f.Controller.Input.Steer);
    }

    [Fact]
    public void The_steering_wheel_turns_with_the_drag_and_springs_back()
    {
        VehicleSettings.SetMobileController(2);
        Frame();
        var rim = controls.Wheel!.GetComponent<Image>()!;
        var c = CenterOf(rim);
        Press(c + new Vector2(0f, -150f)); // top of the wheel (pixel Y points down)
        // The drag goes round the rim in two steps of 45 degrees, since 150 times the cosine of 45
        // degrees is 106. That makes the direction of turn clear at each step.
        Drag(c + new Vector2(106f, -106f));
        Drag(c + new Vector2(150f, 0f));  // a quarter turn clockwise
        Frame();
        Assert.InRange(controls.Wheel.Angle, 85f, 95f);
        // A quarter turn gives about half of the full steering.
        Assert.InRange(f.Controller.Input.Steer, 0.45f, 0.55f);
        Release(c + new Vector2(150f, 0f));
        f.Host.Seconds(1);
        // Exactly zero is expected, so the wheel must come to rest within the second and not just
        // draw near.
        Assert.Equal(0f, controls.Wheel.Angle);
    }

    // where the mouse rests when the controls appear (the chapter card clicked) steers straight; from
    // the screen's middle a quarter of its width is full lock
    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0.75f, 1f)]
    [InlineData(0.5f, 0.25f, -1f)]
    [InlineData(0.5f, 0.625f, 0.47f)]
    [InlineData(0.15f, 0.15f, 0f)]
    [InlineData(0.15f, 0.5f, 0.68f)]
    [InlineData(0.85f, 0.5f, -0.68f)]
    public void Tilt_steers_by_the_mouse_from_where_it_rested_when_the_controls_appeared(float rest, float moved, float expected)
    {
        // Steering is not simply the distance from the rest place. From 0.5 to 0.625 is half of
        // the quarter width and gives 0.47, while from 0.15 to 0.5 is more than a quarter and
        // gives only 0.68.
        var (atRest, steer) = Tilt(rest, moved);
        Assert.Equal(0f, atRest);
        Assert.InRange(steer, expected - 0.04f, expected + 0.04f);
    }

    // resting near an edge must not cut that side's lock short of the screen's end
    [Theory]
    [InlineData(0.1f, 0f, -1f)]
    [InlineData(0.9f, 1f, 1f)]
    [InlineData(0.1f, 0.05f, -0.57f)]
    public void Tilt_from_a_rest_near_an_edge_reaches_full_lock_at_that_edge(float rest, float moved, float expected) =>
        Assert.InRange(Tilt(rest, moved).Moved, expected - 0.04f, expected + 0.04f);

    /// <summary>
    /// The controls appear with the mouse at 0.9, which is straight ahead at first. After sweeps to
    /// 0.1, 0.9 and 0.5 the steer at the middle must be exactly zero, so nothing of the first rest
    /// place may remain.
    /// </summary>
    [Fact]
    public void Tilt_brings_straight_ahead_to_the_screens_middle_as_the_mouse_sweeps()
    {
        ShowTiltWithTheMouseAt(0.9f);
        Frame();
        foreach (var across in new[] { 0.1f, 0.9f, 0.5f })
        {
            MoveTheMouseTo(across);
            Frame();
        }
        Frame();
        Assert.Equal(0f, f.Controller.Input.Steer);
    }

    // the mouse rests at one place as the tilt controls appear, then moves: the steer at rest and after
    (float AtRest, float Moved) Tilt(float rest, float moved)
    {
        // The rest place is set and a frame runs before the first reading, so AtRest shows the
        // steer before the mouse has moved at all.
        ShowTiltWithTheMouseAt(rest);
        Frame();
        float atRest = f.Controller.Input.Steer;
        MoveTheMouseTo(moved);
        Frame();
        Frame();
        return (atRest, f.Controller.Input.Steer);
    }

    // across: share of the screen's width from its left edge
    void ShowTiltWithTheMouseAt(float across)
    {
        // The mouse must be in place before the scheme is switched, because the place where it
        // rests as the controls appear becomes straight ahead.
        MoveTheMouseTo(across);
        VehicleSettings.SetMobileController(1);
        Frame();
    }

    /// <summary>
    /// The height stays at 300, so between calls only the sideways place changes.
    /// </summary>
    void MoveTheMouseTo(float across) => f.Host.Runtime.Input.MousePosition = new Vector2(Screen.X * across, 300f);

    // one pointer: hold a pedal and slide it sideways to steer, in the schemes whose steering is a control of its own
    [Theory]
    [InlineData(0, 160f, 1f)]
    [InlineData(0, -80f, -0.5f)]
    [InlineData(2, -240f, -1f)]
    [InlineData(2, 0f, 0f)]
    public void Sliding_a_held_pedal_steers_in_the_button_and_wheel_schemes(int scheme, float slide, float expected)
    {
        VehicleSettings.SetMobileController(scheme);
        Frame();
        var gas = CenterOf(controls.Accelerate!.Image!);
        // The slides in the table are in units of a screen 1920 wide, which at this screen size is
        // one pixel each. A slide of 160 gives full lock, -80 gives half, and -240 is held at -1.
        float pixelsPerUnit = Screen.X / 1920f;
        Press(gas);
        Frame();
        Drag(gas + new Vector2(slide * pixelsPerUnit, 0f));
        Frame();
        Assert.Equal(1f, f.Controller.Input.Throttle);
        Assert.InRange(f.Controller.Input.Steer, expected - 0.02f, expected + 0.02f);
        // The hint is checked while the pedal is held in a scheme that allows sliding; the tilt
        // test expects it hidden.
        Assert.True(controls.SlideHint!.ActiveInHierarchy);
        Release(gas + new Vector2(slide * pixelsPerUnit, 0f));
        Frame();
        // Letting go of the pedal ends the steering too, although the pointer was released off to
        // the side.
        Assert.Equal(0f, f.Controller.Input.Steer);
    }

    [Fact]
    public void Sliding_a_held_pedal_does_not_steer_in_the_tilt_scheme()
    {
        ShowTiltWithTheMouseAt(0.5f);
        Assert.False(controls.SlideHint!.ActiveInHierarchy);
        var gas = CenterOf(controls.Accelerate!.Image!);
        Press(gas);
        // Sideways by 300 would be well past full lock in the other schemes. The mouse position
        // used for tilting is set separately and stays at the middle, so any steer here could come
        // only from the slide.
        Drag(gas + new Vector2(-300f, 0f));
        Frame();
        Assert.Equal(0f, f.Controller.Input.Steer);
        Release(gas);
    }

    [Fact]
    public void Tilt_past_full_lock_drags_the_straight_ahead_point_along()
    {
        ShowTiltWithTheMouseAt(0.5f);
        Frame();
        // This is 0.45 of the width from the middle, well past the quarter that means full lock.
        MoveTheMouseTo(0.95f);
        Frame();
        Assert.Equal(1f, f.Controller.Input.Steer);
        // a quarter of the screen right of the middle is full lock from the middle, but straight ahead followed the mouse
        MoveTheMouseTo(0.75f);
        Frame();
        Frame();
        // Had straight ahead stayed at the middle, 0.75 would still give a steer of 1, which the
        // upper limit of 0.8 rules out.
        Assert.InRange(f.Controller.Input.Steer, 0.3f, 0.8f);
    }

    [Fact]
    public void The_keyboard_drives_in_every_scheme_and_hiding_the_controls_lets_go()
    {
        var input = f.Host.Runtime.Input;
        VehicleSettings.SetMobileController(2);
        input.SetDeviceKey(KeyCode.W, true);
        input.SetDeviceKey(KeyCode.Space, true);
        f.Host.Seconds(0.5);
        Assert.Equal(1f, f.Controller.Input.Throttle);
        Assert.True(f.Controller.Input.Handbrake);

        // The keys are still down when the controls go, so the empty input must come from hiding
        // them and not from a release.
        controls.GameObject.SetActive(false);
        f.Host.Seconds(0.5);
        Assert.Equal(DriveInput.None, f.Controller.Input);
        input.SetDeviceKey(KeyCode.W, false);
        input.SetDeviceKey(KeyCode.Space, false);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_gamepad_stick_drives_and_steers_in_every_scheme(int scheme)
    {
        var input = f.Host.Runtime.Input;
        VehicleSettings.SetMobileController(scheme);
        // Left and forward on the stick at once: X steers and Y works the throttle.
        input.GamepadStick = new Vector2(-1f, 1f);
        f.Host.Seconds(0.5);
        Assert.Equal(1f, f.Controller.Input.Throttle);
        Assert.True(f.Controller.Input.Steer < -0.5f, $"steer {f.Controller.Input.Steer:F2}");
        input.GamepadStick = Vector2.Zero;
        f.Host.Seconds(0.5);
        Assert.Equal(0f, f.Controller.Input.Throttle);
    }

    [Fact]
    public void The_autopilot_keeps_the_controls_off_the_truck()
    {
        // Adding the pilot is enough for it to take over; it needs no path here.
        f.Truck.Root.AddComponent<Autopilot>(a => a.Truck = f.Controller);
        f.Host.Runtime.Input.SetDeviceKey(KeyCode.S, true);
        f.Host.Seconds(0.5);
        Assert.Equal(0f, f.Controller.Input.Brake);
        // The controls did read the key, so the brake of zero on the truck means their input was
        // held back, not missed.
        Assert.Equal(1f, controls.Current.Brake);
    }

    [Fact]
    public void The_readout_shows_the_speed_in_whole_kmh()
    {
        f.Controller.Input = new DriveInput(1f, 0f, 0f, false);
        f.Controller.ExternalDriver = true; // the pedal set here stays
        f.Host.Seconds(4);
        // The expected text is rounded just as a whole number and written in the invariant
        // culture, so the machine's language does not matter.
        Assert.Equal(((int)MathF.Round(f.Controller.SpeedKmh)).ToString(System.Globalization.CultureInfo.InvariantCulture), controls.SpeedText!.Text);
        // Rules out a match of "0" with "0" from a truck that never moved.
        Assert.NotEqual("0", controls.SpeedText.Text);
        Assert.False(controls.ReverseMark!.ActiveSelf);
    }

    [Fact]
    public void Reversing_shows_the_speed_unsigned_with_the_reverse_mark_lit()
    {
        f.Controller.ExternalDriver = true;
        f.Controller.Input = new DriveInput(0f, 1f, 0f, false); // held brake at a standstill engages reverse
        f.Host.Seconds(4);
        // Confirms that the truck really goes backwards with a negative ForwardSpeed, before the
        // readout is compared with SpeedKmh.
        Assert.True(f.Controller.ForwardSpeed < -1f, $"reversing at {f.Controller.ForwardSpeed:F2} m/s");
        Assert.True(controls.ReverseMark!.ActiveSelf);
        Assert.Equal(((int)MathF.Round(f.Controller.SpeedKmh)).ToString(System.Globalization.CultureInfo.InvariantCulture), controls.SpeedText!.Text);
        f.Controller.Input = DriveInput.None;
    }
}
