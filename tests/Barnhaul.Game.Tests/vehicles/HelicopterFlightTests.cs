/*
 * Builds a bare box body with a HelicopterController, its ControlPanel, a rotor and a sound
 * source, and checks how key input becomes engine force, lift, tilt, thrust and yaw. Some tests
 * call OnKeyPressed or set EngineForce and read the result at once; the others step the host so
 * that panel, controller and physics run together. Several tests set IsOnGround themselves before
 * stepping, because steering input counts only in the air.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The flight rules of the helicopter, on a bare body with one physics step per frame.</summary>
public sealed class HelicopterFlightTests : IDisposable
{
    /// <summary>
    /// Serves as both frame length and fixed step, so one host.Frame() is one physics step; if the
    /// two differed, the per-step numbers below would no longer hold.
    /// </summary>
    const float S = 0.02f;
    readonly HeadlessHost host = new() { FrameSeconds = S };
    readonly HelicopterController heli;
    readonly ControlPanel panel;
    readonly Rigidbody body;
    readonly HeliRotorController rotor;
    readonly AudioSource sound;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with its own host and
    /// helicopter. The host comes from a field initialiser and therefore exists before the first
    /// GameObject is made here.
    /// </summary>
    public HelicopterFlightTests()
    {
        Time.FixedDeltaTime = S;
        var go = new GameObject("heli") { Tag = TriggerZone.PlayerTag };
        go.Transform.Position = new Vector3(0f, 20f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 4f);
        body = go.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        // With no angular drag and with pitch and roll frozen, yaw is the one rotation left to the
        // physics body.
        body.AngularDrag = 0f;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        rotor = new GameObject("rotor", go.Transform).AddComponent<HeliRotorController>();
        sound = go.AddComponent<AudioSource>();
        panel = go.AddComponent<ControlPanel>();
        heli = go.AddComponent<HelicopterController>();
        heli.HelicopterModel = body;
        heli.ControlPanel = panel;
        heli.MainRotorController = rotor;
        heli.HelicopterSound = sound;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Nothing here releases the keys, so they stay down for the rest of the test. The panel sees
    /// them only once a frame has taken the input.
    /// </summary>
    void Hold(params KeyCode[] keys)
    {
        foreach (var k in keys) host.Runtime.Input.SetDeviceKey(k, true);
    }

    /// <summary>
    /// Each call adds 0.1 for the up key and takes off 0.12 for the down key, so both together give
    /// 1 + 0.1 − 0.12 = 0.98. The floor at zero applies to the result.
    /// </summary>
    [Theory]
    [InlineData(0.05f, new[] { PressedKeyCode.SpeedDownPressed }, 0f)]        // −0.07 becomes 0
    [InlineData(1f, new[] { PressedKeyCode.SpeedDownPressed }, 0.88f)]
    [InlineData(1f, new[] { PressedKeyCode.SpeedUpPressed }, 1.1f)]
    [InlineData(1f, new[] { PressedKeyCode.SpeedUpPressed, PressedKeyCode.SpeedDownPressed }, 0.98f)]
    [InlineData(0f, new PressedKeyCode[0], 0f)]
    public void Engine_keys_raise_and_lower_the_engine_force_never_below_zero(float start, PressedKeyCode[] keys, float expected)
    {
        heli.EngineForce = start;
        heli.OnKeyPressed(keys);
        Assert.Equal(expected, heli.EngineForce, 4);
    }

    /// <summary>
    /// Setting the force updates both outputs at once, with no frame run. Rotor speed is force × 80
    /// up to 3000, reached at 37.5; pitch is force / 40 up to 1.2, reached at 48. At 40 the rotor
    /// is already capped while the pitch still rises.
    /// </summary>
    [Theory]
    [InlineData(10f, 800f, 0.25f)]
    [InlineData(37.5f, 3000f, 0.9375f)]   // the rotor reaches its limit
    [InlineData(40f, 3000f, 1f)]
    [InlineData(48f, 3000f, 1.2f)]        // and the pitch its own
    [InlineData(70f, 3000f, 1.2f)]
    public void The_engine_force_drives_the_rotor_and_the_sound_pitch_within_their_limits(float force, float rotorSpeed, float pitch)
    {
        heli.EngineForce = force;
        Assert.Equal(rotorSpeed, rotor.RotarSpeed, 3);
        Assert.Equal(pitch, sound.Pitch, 4);
    }

    /// <summary>
    /// The fraction is cut off, not rounded, so 37.9 reads 37; the trailing space belongs to the
    /// text.
    /// </summary>
    [Fact]
    public void The_engine_value_text_shows_the_whole_number_when_a_UI_controller_has_a_view()
    {
        heli.EngineForce = 5f;   // no controller yet: nothing to write, nothing fails
        var ui = new GameObject("ui").AddComponent<UIGameController>();
        ui.EngineForceView = new GameObject("view").AddComponent<UIText>();
        heli.EngineForce = 37.9f;
        Assert.Equal("Engine value [ 37 ] ", ui.EngineForceView.Text);
    }

    /// <summary>
    /// Lift acceleration is force × (1 − height / 100), and gravity takes 9.81 from it: at 50 m a
    /// force of 15 gives 7.5 − 9.81 = −2.31 m/s². At 140 m the factor would be −0.4, but lift must
    /// stop at zero and not turn into a downward push.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, 15f - 9.81f)]
    [InlineData(50f, 15f, 7.5f - 9.81f)]
    [InlineData(100f, 15f, -9.81f)]      // lift reaches 0 at the effective height
    [InlineData(140f, 15f, -9.81f)]
    public void Lift_fades_with_height_to_nothing_at_the_effective_height(float height, float force, float climb)
    {
        body.Transform.Position = new Vector3(0f, height, 0f);
        heli.EngineForce = force;
        host.Frame();
        // Velocity is compared across the second step alone, which keeps whatever the first frame
        // does out of the figure. Dividing the change by S turns it into an acceleration.
        float v0 = body.Velocity.Y;
        host.Frame();
        Assert.Equal(climb, (body.Velocity.Y - v0) / S, 1);
    }

    /// <summary>
    /// Each axis moves 0.02 towards zero without stopping there: 0.01 − 0.02 = −0.01, then back to
    /// 0.01. X runs the mirror image from −0.05 and so ends at −0.01 after six calls. Code that
    /// reads hMove cannot count on an exact zero once the keys are released.
    /// </summary>
    [Fact]
    public void With_no_key_held_the_input_decays_one_step_length_per_step_and_then_alternates_round_zero()
    {
        heli.IsOnGround = false;
        heli.hMove = new Vector2(-0.05f, 0.05f);
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            heli.OnKeyPressed([]);
            seen.Add(heli.hMove.Y);
        }
        Assert.Equal([0.03f, 0.01f, -0.01f, 0.01f, -0.01f, 0.01f], seen.Select(v => MathF.Round(v, 4)));
        Assert.Equal(-0.01f, heli.hMove.X, 4);
    }

    /// <summary>
    /// Opposite keys do not cancel out: with W and S both held, one step from zero gives −0.02
    /// rather than 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W, KeyCode.S }, 0f, -S)]   // back comes later in the key list and wins
    [InlineData(new[] { KeyCode.W }, 0f, S)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, S, 0f)]     // right wins over left
    [InlineData(new[] { KeyCode.A }, -S, 0f)]
    public void In_the_air_the_panel_reports_keys_in_list_order_and_the_later_one_wins(KeyCode[] keys, float x, float y)
    {
        heli.IsOnGround = false;
        body.UseGravity = false;
        Hold(keys);
        host.Frame();   // input is taken at the start of the frame
        // The first frame may already have moved the input, so it is cleared to measure a single
        // step.
        heli.hMove = Vector2.Zero;
        host.Frame();
        Assert.Equal(x, heli.hMove.X, 4);
        Assert.Equal(y, heli.hMove.Y, 4);
    }

    /// <summary>
    /// Space adds 0.1 per step, so four steps are enough to pass the bound of 0.35. W, D and E are
    /// held at the same time to show that they leave the input and the yaw rate at zero.
    /// </summary>
    [Fact]
    public void On_the_ground_only_the_engine_keys_work()
    {
        heli.IsOnGround = true;
        body.UseGravity = false;
        Hold(KeyCode.W, KeyCode.D, KeyCode.E, KeyCode.Space);
        host.Frames(5);
        Assert.Equal(Vector2.Zero, heli.hMove);
        Assert.Equal(0f, body.AngularVelocity.Y, 4);
        Assert.True(heli.EngineForce > 0.35f, $"engine {heli.EngineForce}");
    }

    [Theory]
    [InlineData(KeyCode.E, 1f)]
    [InlineData(KeyCode.Q, -1f)]
    public void The_turn_keys_turn_right_and_left_in_the_air(KeyCode key, float sign)
    {
        heli.IsOnGround = false;
        body.UseGravity = false;
        Hold(key);
        host.Frames(10);
        Assert.True(MathF.Sign(body.AngularVelocity.Y) == sign, $"yaw rate {body.AngularVelocity.Y}");
        // A left turn may be reported as −5 or as 355 degrees. Multiplied by the sign −1 these
        // become 5 and −355, and the pattern accepts both, since "and" binds tighter than "or".
        Assert.True(sign * body.Transform.LocalEulerAngles.Y is > 0f and < 90f or < -270f, $"yaw {body.Transform.LocalEulerAngles.Y}");
    }

    /// <summary>
    /// An input of 1 is 0.98 after one step of decay, so the speed gained is 10 × 0.98 × 0.02 =
    /// 0.196 m/s along Z, the nose direction of an unturned body. For −1 no speed is gained, yet
    /// the tilt still goes negative.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(-1f, 0f)]   // back tilts, but there is no backward thrust
    public void Thrust_pushes_along_the_nose_and_never_backward(float input, float acceleration)
    {
        body.UseGravity = false;
        heli.IsOnGround = false;
        heli.hMove = new Vector2(0f, input);
        host.Frame();
        // the panel's step decays the input before the controller's step uses it
        Assert.Equal(acceleration * MathF.Abs(heli.hMove.Y) * S, body.Velocity.Z, 4);
        Assert.True(MathF.Sign(heli.hTilt.Y) == MathF.Sign(input), "the helicopter tilts with the input");
    }

    /// <summary>
    /// The ground's top lies at y = 0 and the box is 2 high, so from 1.5 it falls half a metre
    /// before touching. A force of 30 then gives about three times the pull of gravity and breaks
    /// the contact.
    /// </summary>
    [Fact]
    public void A_collision_beginning_puts_it_on_the_ground_and_one_ending_lifts_it_off()
    {
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(50f, 1f, 50f);
        body.Transform.Position = new Vector3(0f, 1.5f, 0f);
        heli.IsOnGround = false;
        Assert.True(host.Until(() => heli.IsOnGround, 3), "never touched down");
        heli.EngineForce = 30f;
        Assert.True(host.Until(() => !heli.IsOnGround, 3), "never lifted off");
        // The extra half second shows that the flag stays off during the climb, not just at the
        // moment of parting.
        host.Seconds(0.5);
        Assert.False(heli.IsOnGround);
        Assert.True(body.Velocity.Y > 1f, $"climbing at {body.Velocity.Y} m/s");
    }

    /// <summary>
    /// The spin is laid over the starting angles: X keeps its 10 degrees while Y turns.
    /// </summary>
    [Fact]
    public void The_rotor_spins_about_its_axis_from_where_it_started_and_keeps_its_limits()
    {
        rotor.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        rotor.RotateAxis = HeliRotorController.Axis.Y;
        rotor.RotarSpeed = -5f;
        Assert.Equal(0f, rotor.RotarSpeed);
        rotor.RotarSpeed = 9000f;
        Assert.Equal(HeliRotorController.MaxRotarSpeed, rotor.RotarSpeed);
        rotor.RotarSpeed = 100f;
        host.Frames(50);   // one second: 100 degrees
        Assert.Equal(100f, rotor.rotateDegree, 0);
        var angles = rotor.Transform.LocalEulerAngles;
        Assert.Equal(10f, angles.X, 1);
        Assert.Equal(100f, angles.Y, 0);
        // At 3000 degrees a second, 0.2 s adds 600 to the 100 already turned, so the counter must
        // wrap to stay within 0 to 360.
        rotor.RotarSpeed = 3000f;
        host.Frames(10);
        Assert.InRange(rotor.rotateDegree, 0f, 360f);
    }
}
