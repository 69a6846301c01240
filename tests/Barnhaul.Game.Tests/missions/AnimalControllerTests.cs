/*
 * Drives the walked animal's controllers with a virtual stick, held flags or their button methods,
 * then reads the body's transform, the playing clip and the audio source. Walkable builds the
 * animal and leaves it with one started controller; a test then sets the input and runs frames.
 * Frames last as long as a physics step, so a loop of n frames is n steps, and the expected
 * distances and angles are worked out from that count. Input stays as set until the test changes
 * it.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class AnimalControllerTests : IDisposable
{
    const float Dt = 0.02f;
    readonly HeadlessHost host = new() { FrameSeconds = Dt };

    public void Dispose() => host.Dispose();

    /// <summary>A built animal, floating (no ground needed), its controller enabled and started.</summary>
    (GameObject animal, T controller) Walkable<T>(AnimalKind kind = AnimalKind.Cow) where T : AnimalClipController, new()
    {
        var animal = AnimalBuilder.Build(kind);
        // With nothing to stand on, gravity would pull the body down and spoil the position
        // checks.
        animal.GetComponent<Rigidbody>()!.UseGravity = false;
        T controller;
        // The builder has already put this controller on the animal, so it is used as it is. The
        // cast goes through the base class because C# allows no direct cast from an unrelated
        // class to T.
        if (typeof(T) == typeof(Farm_Human_Controller1)) controller = (T)(AnimalClipController)animal.GetComponent<Farm_Human_Controller1>()!;
        else
        {
            var built = animal.GetComponent<Farm_Human_Controller1>()!;
            controller = animal.AddComponent<T>();
            // Another controller takes over the built one's settings before that one is destroyed,
            // so two controllers never answer the same stick. A setting that a test of such a
            // controller relies on has to be copied here too.
            controller.moveSpeed = built.moveSpeed;
            controller.turnSpeed = built.turnSpeed;
            controller.walk = built.walk;
            controller._up = built._up;
            controller.kick = built.kick;
            GameObject.Destroy(built);
        }
        controller.Enabled = true;
        // This frame lets the controller start before the test gives any input or notes a starting
        // position.
        host.Frame();
        return (animal, controller);
    }

    void Stick(float horizontal, float vertical) => host.Runtime.Input.VirtualStick = new Vector2(horizontal, vertical);

    /// <summary>
    /// The angle wraps round a full turn, so differences between two yaws are taken with
    /// Mathf.DeltaAngle and not by subtraction.
    /// </summary>
    static float Yaw(GameObject go) => Mathf.ToEuler(go.Transform.Rotation).Y;

    /// <summary>Runs one frame of exactly one physics step and returns it.</summary>
    void Step() => host.Frame();

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.8f, 0f)]
    [InlineData(0.8f, 0f)]
    [InlineData(-0.9f, -1f)]
    [InlineData(0.9f, 1f)]
    public void Sideways_stick_turns_only_past_the_threshold_easing_in_to_the_full_turn_rate(float horizontal, float turns)
    {
        // The cases put the threshold between 0.8 and 0.9 on both sides. Here turns is the sign of
        // the expected turn, with 0 for none.
        var (animal, c) = Walkable<Farm_Human_Controller1>();
        var start = animal.Transform.Position;
        float yaw0 = Yaw(animal);
        Stick(horizontal, 0f);
        for (int i = 0; i < 10; i++) Step();
        float turned = Mathf.DeltaAngle(yaw0, Yaw(animal));
        // A stick at 0.9 must turn as far as the full rate gives, so its deflection does not scale
        // the turn. The last argument is a float and so a tolerance of one degree; the whole
        // numbers passed in other tests are decimal places.
        Assert.Equal(turns * EasedTurn.Degrees(c.turnSpeed, 10, Dt), turned, 1f);
        Assert.True(Vector3.Distance(start, animal.Transform.Position) < 1e-3f, "a sideways stick alone never walks the animal");
        // Turning on the spot plays the walk clip too, and a stick short of the threshold leaves
        // it unplayed.
        Assert.Equal(turns != 0f, c.Person!.IsPlaying(AnimalClips.Walk));
    }

    [Fact]
    public void Full_forward_and_full_right_at_once_walk_and_turn_at_full_rate_in_the_same_steps()
    {
        var (animal, c) = Walkable<Farm_Human_Controller1>();
        Stick(1f, 1f);
        // past the turn's easing in
        for (int i = 0; i < EasedTurn.RampSteps(Dt); i++) Step();
        var positions = new List<Vector3>();
        var yaws = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            Step();
            positions.Add(animal.Transform.Position);
            yaws.Add(Yaw(animal));
        }
        // Neighbouring samples are one step apart, so each pair should differ by speed times Dt.
        // The comparison begins with the second pair.
        for (int i = 2; i < 6; i++)
        {
            Assert.Equal(c.moveSpeed * Dt, Vector3.Distance(positions[i], positions[i - 1]), 3);
            Assert.Equal(c.turnSpeed * Dt, Mathf.DeltaAngle(yaws[i - 1], yaws[i]), 2);
        }
        Assert.True(positions[5].X > 0f && positions[5].Z > 0f, "heading right of +Z, walking forward");
    }

    [Fact]
    public void Backward_stick_walks_backwards_and_release_stops_it_with_walk_still_playing()
    {
        var (animal, c) = Walkable<Farm_Human_Controller1>();
        Stick(0f, -1f);
        for (int i = 0; i < 25; i++) Step();
        Stick(0f, 0f);
        Step();
        var stopped = animal.Transform.Position;
        // 25 steps of 0.02 s are half a second, so Z should be half of moveSpeed, backwards. The
        // position was taken one step after the release, which also shows that this step added no
        // movement.
        Assert.Equal(-c.moveSpeed * Dt * 25f, stopped.Z, 2);
        for (int i = 0; i < 30; i++) Step();
        Assert.Equal(stopped, animal.Transform.Position);
        Assert.True(c.Person!.IsPlaying(AnimalClips.Walk), "nothing but the idle button or an action ends the walk");
        c.up();
        Assert.True(c.Person.IsPlaying(AnimalClips.Idle));
    }

    [Fact]
    public void Held_flags_walk_and_turn_without_the_stick_with_turn_flags_crossed()
    {
        var (animal, c) = Walkable<Farm_Human_Controller1>();
        c.forward = true;
        // Both flags stay set without further calls, like two buttons held down together.
        c.right = true;
        for (int i = 0; i < 10; i++) Step();
        Assert.True(animal.Transform.Position.Z > 0f);
        Assert.True(Mathf.DeltaAngle(0f, Yaw(animal)) < -1f, "the right flag joins the left turn");
    }

    [Fact]
    public void A_body_knocked_on_its_side_stands_up_on_its_heading_by_the_next_frame()
    {
        var (animal, _) = Walkable<Farm_Human_Controller1>();
        animal.Transform.Rotation = Mathf.Euler(35f, 120f, 80f);
        // Read back from the rotation, so the comparison uses the heading as ToEuler reports it
        // and not the 120 put in.
        var heading = Mathf.ToEuler(animal.Transform.Rotation).Y;
        host.Frame();
        var e = animal.Transform.EulerAngles;
        Assert.Equal(heading, e.Y, 2);
        // A dot product of 0.9999 allows a tilt of about 0.8 degrees.
        Assert.True(Vector3.Dot(animal.Transform.Up, Vector3.UnitY) > 0.9999f, $"upright, got {e}");
    }

    [Fact]
    public void A_kick_ends_the_sound_after_a_second_and_the_next_forward_step_restarts_walking_once()
    {
        var (_, c) = Walkable<Farm_Human_Controller1>();
        var source = c._audiosource!;
        c.Kick();
        Assert.True(c.Person!.IsPlaying(AnimalClips.Kick));
        Assert.True(source.Enabled && source.OneShots.Count == 1 && source.OneShots[0].Clip == c.kick);
        // The extra 0.05 s carries the clock safely past the one-second mark in spite of frame
        // rounding.
        host.Seconds(1.05);
        Assert.False(source.Enabled);
        Assert.True(c.Person.IsPlaying(AnimalClips.Idle));

        // Counted after the kick has gone silent, so any rise belongs to the walking that follows.
        int plays = source.PlayCount;
        Stick(0f, 1f);
        for (int i = 0; i < 10; i++) Step();
        // restarted on the first step (the source also starts itself as it is enabled), and not again after
        int restarted = source.PlayCount;
        Assert.True(restarted > plays);
        // Ten more steps must leave the count alone: a sound restarted at every step would never
        // get beyond its beginning.
        for (int i = 0; i < 10; i++) Step();
        Assert.Equal(restarted, source.PlayCount);
        Assert.True(source.IsPlaying && source.Loop && source.Clip == c.walk && source.Pitch == 0.5f);
    }

    [Fact]
    public void Up_rears_with_its_call_then_idles_silent_after_two_point_seven_seconds()
    {
        var (_, c) = Walkable<Farm_Human_Controller1>();
        c._downstate();
        Assert.True(c.Person!.IsPlaying(AnimalClips.Up));
        Assert.True(c.checksound);
        Assert.Equal(c._up, c._audiosource!.Clip);
        // The end at 2.7 s is bracketed: the sound is still on at 2.6 s and off at 2.8 s.
        host.Seconds(2.6);
        Assert.True(c._audiosource.Enabled);
        host.Seconds(0.2);
        Assert.False(c._audiosource.Enabled);
        Assert.True(c.Person.IsPlaying(AnimalClips.Idle));
    }

    /// <summary>
    /// Counts the steps walked back and the attacks that came due, so that the two can be compared.
    /// </summary>
    sealed class CountingLion : Farm_Human_Controller1
    {
        public int backSteps, attacks;

        public override void FixedUpdate()
        {
            // Counted before the base step runs, from the same axis value that step sees.
            if (Input.GetAxis("Vertical") < 0f) backSteps++;
            base.FixedUpdate();
        }

        /// <summary>
        /// Hides the base method instead of overriding it. The delayed call is made by name, and
        /// must find this version on the lion for the counts to match; the base call keeps the
        /// attack itself playing.
        /// </summary>
        public new void attackon()
        {
            attacks++;
            base.attackon();
        }
    }

    [Fact]
    public void Lion_walking_back_for_a_second_attacks_once_per_step_until_four_seconds_after_it_stops()
    {
        var (_, lion) = Walkable<CountingLion>(AnimalKind.Lion);
        lion.liontick = true;
        Stick(0f, -1f);
        host.Seconds(1.0);
        Stick(0f, 1f); // walking on forward blends back to "Walk" every step
        // One second holds 50 steps of 0.02 s; 51 allows for rounding at the edge.
        Assert.InRange(lion.backSteps, 50, 51);
        // Each step back schedules an attack 4 s later. At 4.9 s those from the first 0.9 s have
        // come due and those from the last tenth have not, so the count lies strictly between. At
        // 5.1 s the last has come and none is pending.
        host.Seconds(3.9);
        Assert.True(lion.attacks > 0 && lion.attacks < lion.backSteps);
        Assert.True(lion.IsInvoking(nameof(Farm_Human_Controller1.attackon)));
        Assert.True(lion.Person!.IsPlaying(AnimalClips.Attack), "each due attack blends in over the walk");
        host.Seconds(0.2);
        Assert.Equal(lion.backSteps, lion.attacks);
        Assert.False(lion.IsInvoking(nameof(Farm_Human_Controller1.attackon)));
        // With no more attacks due, the forward steps have time to blend the walk back in.
        host.Seconds(0.1);
        Assert.True(lion.Person.IsPlaying(AnimalClips.Walk));
    }

    [Fact]
    public void Only_the_lion_option_schedules_attacks()
    {
        var (_, cow) = Walkable<Farm_Human_Controller1>();
        Stick(-1f, -1f);
        host.Seconds(0.5);
        // The stick is still held back and to the left, yet nothing at all is scheduled;
        // IsInvoking without a name covers any method.
        cow.up();
        Assert.False(cow.IsInvoking());
        cow.liontick = true;
        // No frame runs between setting the option and the check, so the pending attack comes from
        // up() itself.
        cow.up();
        Assert.True(cow.IsInvoking(nameof(Farm_Human_Controller1.attackon)));
    }

    [Fact]
    public void Idle_button_leaves_the_walking_sound_on()
    {
        var (_, c) = Walkable<Human_Controller1>(AnimalKind.Sheep);
        // Raised by hand, so that up() is tried with the same flag value that _downstate() leaves
        // on the farm controller.
        c.checksound = true;
        Stick(0f, 1f);
        host.Seconds(0.2);
        c.up();
        Assert.True(c._audiosource!.Enabled && c._audiosource.IsPlaying);
        Assert.True(c.Person!.IsPlaying(AnimalClips.Idle));
    }

    [Fact]
    public void Idle_button_of_the_second_family_member_silences_the_animal()
    {
        var (_, c) = Walkable<Human_Controller2>(AnimalKind.Sheep);
        Stick(0f, 1f);
        host.Seconds(0.2);
        // Shows that walking had switched the sound on, so the silence afterwards is up()'s doing.
        Assert.True(c._audiosource!.Enabled);
        c.up();
        Assert.False(c._audiosource.Enabled);
    }

    [Fact]
    public void Disabled_controller_ignores_the_stick()
    {
        var (animal, c) = Walkable<Farm_Human_Controller1>();
        c.Enabled = false;
        Stick(1f, 1f);
        host.Seconds(0.5);
        // With gravity off, an animal that ignores the stick stays exactly where it was built.
        Assert.Equal(Vector3.Zero, animal.Transform.Position);
    }
}
