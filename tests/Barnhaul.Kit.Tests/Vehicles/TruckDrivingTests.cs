/*
 * Drives a truck through the physics simulation with set pedal and steering values and checks its
 * handling. Typically a test lets the truck settle for a second or two, sets Controller.Input,
 * advances time with Drive, Seconds or Until, and then reads speed, heading or position. Until
 * stops once its condition holds and reports whether it did within the time limit, so its result
 * is asserted. The slope tests build their own host and tilted ground through OnSlope instead of
 * using the fixture.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class TruckDrivingTests
{
    /// <summary>
    /// The arguments are throttle, brake, steering and handbrake.
    /// </summary>
    static readonly DriveInput Throttle = new(1f, 0f, 0f, false);
    static readonly DriveInput Brake = new(0f, 1f, 0f, false);

    [Fact]
    public void Settles_upright_on_all_six_wheels_and_stays_put()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(2);
        var c = f.Controller;
        Assert.Equal(6, c.WheelsOnGround);
        Assert.True(MathF.Abs(f.Position.Y) < 0.05f, $"origin at {f.Position.Y:F3} m, should rest near the ground");
        Assert.True(f.Truck.Root.Transform.Up.Y > 0.999f, "upright");
        // The lower bound shows that the wheel carries weight; the upper one keeps at least 0.1 of
        // the travel in reserve.
        foreach (var w in c.Wheels)
            Assert.InRange(w.Compression, 0.03f, c.SuspensionTravel - 0.1f);
        var before = f.Position;
        f.Host.Seconds(2);
        Assert.True(Vector3.Distance(before, f.Position) < 0.02f, "no creeping at rest");
    }

    [Fact]
    public void Accelerates_briskly_to_a_top_speed_between_60_and_80()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Drive(Throttle, 5);
        Assert.True(f.Controller.SpeedKmh > 35f, $"{f.Controller.SpeedKmh:F1} km/h after 5 s");
        Assert.True(f.Controller.Gear > 1, "the gearbox shifted up");
        f.Drive(Throttle, 20);
        Assert.InRange(f.Controller.SpeedKmh, 60f, 80f);
        Assert.Equal(4, f.Controller.Gear);
        Assert.True(MathF.Abs(f.Position.X) < 1f && MathF.Abs(f.Heading) < 1f, "runs straight with the wheel centred");
    }

    [Fact]
    public void Brakes_from_speed_to_a_stop_in_a_short_distance_and_holds()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Controller.Input = Throttle;
        Assert.True(f.Host.Until(() => f.Controller.SpeedKmh >= 50f, 15), "reaches 50 km/h");
        // The distance counts from where the brake goes on. 50 km/h is 13.9 m/s, so 5 m to 25 m
        // means an average slowing of about 19 down to 4 m/s².
        float from = f.Position.Z;
        f.Controller.Input = Brake;
        // Waits for nearly zero instead of zero, as a brake held at a standstill goes on into
        // reverse.
        Assert.True(f.Host.Until(() => f.Controller.ForwardSpeed < 0.3f, 5), "stops within 5 s");
        float distance = f.Position.Z - from;
        Assert.InRange(distance, 5f, 25f);
        // Lets the last movement die out before the resting place is noted.
        f.Drive(DriveInput.None, 0.2);
        var stopped = f.Position;
        f.Drive(DriveInput.None, 2);
        Assert.True(Vector3.Distance(stopped, f.Position) < 0.1f, "the stopped truck is held with no pedal");
    }

    [Fact]
    public void A_released_pedal_slows_the_truck_from_50_to_a_crawl_as_a_loaded_truck_slows()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Controller.Input = Throttle;
        Assert.True(f.Host.Until(() => f.Controller.SpeedKmh >= 50f, 15), "reaches 50 km/h");
        f.Controller.Input = DriveInput.None;
        // Counted on through both waits below, so half and crawl are both times since the pedal
        // was released.
        int frames = 0;
        Assert.True(f.Host.Until(() => { frames++; return f.Controller.SpeedKmh < 25f; }, 30), "slows to 25 km/h");
        float half = (float)(frames * f.Host.FrameSeconds);
        Assert.True(f.Host.Until(() => { frames++; return f.Controller.SpeedKmh < 6f; }, 30), "slows to a crawl");
        float crawl = (float)(frames * f.Host.FrameSeconds);
        // neither a brake nor a glide: the slowing is spread over the whole coast
        Assert.InRange(crawl, 10f, 15f);
        // With a crawl after 12 s, 25 km/h must come between 3 s and 8.4 s, which rules out both a
        // sharp early braking and a long roll with a late stop.
        Assert.InRange(half, 3f, crawl * 0.7f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Turns_the_way_it_is_steered(float steer)
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Drive(new DriveInput(0.5f, 0f, 0f, false), 2);
        f.Drive(new DriveInput(0.4f, 0f, steer, false), 3);
        // Multiplying by the steering sign lets one check serve both sides: a heading of -50 with
        // steering -1 counts as 50.
        Assert.True(f.Heading * steer > 40f, $"heading {f.Heading:F1} for steering {steer}");
        Assert.True(f.Position.X * steer > 2f, $"x {f.Position.X:F1} for steering {steer}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Turns_a_right_angle_at_20_kmh_within_a_junction_of_a_ten_metre_road(float steer)
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Controller.Input = Throttle;
        Assert.True(f.Host.Until(() => f.Controller.SpeedKmh >= 20f, 10), "reaches 20 km/h");
        var from = f.Position;
        // a new player's turn: full lock, holding about 20 km/h
        Assert.True(f.Host.Until(() =>
        {
            // The wait's condition also plays the driver: it sets the throttle anew at each check,
            // to hold about 20 km/h.
            f.Controller.Input = new DriveInput(f.Controller.SpeedKmh < 20f ? 0.6f : 0f, 0f, steer, false);
            return MathF.Abs(f.Heading) >= 90f;
        }, 10), $"heading {f.Heading:F0} after 10 s on full lock");
        // Counts only the distance along the original direction, Z, not the sideways travel.
        Assert.True(f.Position.Z - from.Z < 10f, $"ran {f.Position.Z - from.Z:F1} m on before facing across");
    }

    [Fact]
    public void Steering_lock_tightens_with_speed()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        // Read before moving, as the base for the one-third limit below.
        float standing = f.Controller.CurrentSteerLock;
        f.Controller.Input = Throttle;
        Assert.True(f.Host.Until(() => f.Controller.SpeedKmh >= 60f, 20));
        Assert.True(f.Controller.CurrentSteerLock < standing / 3f, $"{f.Controller.CurrentSteerLock:F1}° at 60 km/h vs {standing:F1}° standing");
    }

    [Fact]
    public void Stays_upright_in_a_full_lock_turn_at_speed()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Controller.Input = Throttle;
        Assert.True(f.Host.Until(() => f.Controller.SpeedKmh >= 65f, 20));
        float worst = 1f;
        f.Controller.Input = new DriveInput(1f, 0f, 1f, false);
        for (int i = 0; i < 300; i++)
        {
            f.Host.Frame();
            // The lowest value over the 300 frames is kept, as a lean that recovers before the end
            // would otherwise be missed.
            worst = MathF.Min(worst, f.Truck.Root.Transform.Up.Y);
        }
        // Up.Y is the cosine of the lean, so 0.98 allows about 11 degrees.
        Assert.True(worst > 0.98f, $"leans to up.y {worst:F3}");
        Assert.True(f.Controller.WheelsOnGround >= 5);
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_reverses_and_the_throttle_brings_it_back_forward()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Drive(Brake, 4);
        Assert.Equal(-1, f.Controller.Gear);
        Assert.True(f.Controller.ForwardSpeed < -2f, $"reversing at {f.Controller.ForwardSpeed:F2} m/s");
        Assert.True(f.Controller.SpeedKmh < 25f, "reverse is slow");
        Assert.True(f.Position.Z < -3f);
        f.Controller.Input = Throttle;
        // The throttle first has to cancel the reverse motion, so a forward speed above 2 m/s
        // within 6 s covers both phases.
        Assert.True(f.Host.Until(() => f.Controller.ForwardSpeed > 2f, 6), "throttle stops the reversing truck and drives it forward");
        Assert.True(f.Controller.Gear >= 1);
    }

    [Fact]
    public void A_frozen_truck_ignores_its_pedals_and_drives_again_when_freed()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Truck.Body.IsKinematic = true;
        var held = f.Position;
        f.Drive(Throttle, 2);
        // Compared exactly: forces do not move a kinematic body, so not even a small drift is
        // allowed.
        Assert.Equal(held, f.Position);
        Assert.Equal(0f, f.Controller.SpeedKmh);
        f.Truck.Body.IsKinematic = false;
        f.Drive(Throttle, 2);
        Assert.True(f.Position.Z > held.Z + 3f);
    }

    [Fact]
    public void The_drawn_truck_moves_every_frame_though_the_body_moves_only_on_fixed_steps()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        f.Drive(Throttle, 4);
        var model = f.Truck.Parts.Model;
        var lastBody = f.Position;
        var lastDrawn = model.Position;
        int bodyStill = 0;
        float least = float.MaxValue, most = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Host.Frame();
            // With 50 steps over 60 frames, about 10 frames have no step and leave the body where
            // it was; the limit of 8 below leaves some margin.
            if (Vector3.Distance(lastBody, f.Position) < 1e-4f) bodyStill++;
            float moved = Vector3.Distance(lastDrawn, model.Position);
            least = MathF.Min(least, moved);
            most = MathF.Max(most, moved);
            lastBody = f.Position;
            lastDrawn = model.Position;
        }
        Assert.True(bodyStill >= 8, $"50 steps in 60 frames leave the body still in some frames ({bodyStill})");
        // Nearly equal moves show smooth drawing: if the largest is 0.28 m in a frame, the
        // smallest must exceed 0.224 m.
        Assert.True(least > most * 0.8f, $"the drawn truck moves {least:F3}..{most:F3} m per frame");
        Assert.True(Vector3.Distance(f.Truck.Bed.Position, model.TransformPoint(TruckLayout.BedCenter)) < 1e-3f, "the bed rides with the drawn truck");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_truck_the_game_moves_while_stopped_stays_where_it_was_put(bool frozen)
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1.5);
        if (frozen) f.Truck.Body.IsKinematic = true;
        f.Host.Seconds(0.2);
        var spot = new Vector3(30f, 0f, -40f);
        // Moves the truck after it has come to rest, so a hold that went on using the old place
        // would pull it back.
        f.Truck.Root.Transform.Position = spot;
        f.Host.Seconds(0.2);
        f.Truck.Body.IsKinematic = false;
        f.Host.Seconds(3);
        // Height is left out, since the suspension may still settle it after the move.
        Assert.True(Vector2.Distance(new Vector2(spot.X, spot.Z), new Vector2(f.Position.X, f.Position.Z)) < 0.1f, $"at {f.Position}");
    }

    // a truck standing on a wide plank tilted by tilt, turned with it
    static Truck OnSlope(HeadlessHost host, Quaternion tilt)
    {
        using (host.Runtime.DeferAwake())
        {
            var slope = new GameObject("Slope");
            slope.Transform.Rotation = tilt;
            var box = slope.AddComponent<BoxCollider>();
            // Puts the plank's upper surface through the origin, so the tilt turns about the point
            // under the truck.
            box.Center = new Vector3(0f, -0.5f, 0f);
            box.Size = new Vector3(200f, 1f, 200f);
            // Starts 0.1 m up and turned with the plank, so that the wheels come down on it
            // squarely.
            return TruckBuilder.Build("Truck", new Vector3(0f, 0.1f, 0f), tilt);
        }
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(16f)]
    public void Stands_on_a_slope_with_no_pedal_and_climbs_it_with_the_throttle(float degrees)
    {
        using var host = new HeadlessHost();
        // A negative turn about X raises the nose, so the truck faces uphill.
        var truck = OnSlope(host, Mathf.Euler(-degrees, 0f, 0f));
        host.Seconds(2);
        // Taken after 2 s, so that settling on the springs is not counted as rolling.
        var parked = truck.Root.Transform.Position;
        host.Seconds(3);
        Assert.True(Vector3.Distance(parked, truck.Root.Transform.Position) < 0.03f, "no rolling back down");
        truck.Controller.Input = Throttle;
        host.Seconds(5);
        Assert.True(truck.Controller.ForwardSpeed > 5f, $"climbs at {truck.Controller.ForwardSpeed:F1} m/s");
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(14f)]
    public void Stands_across_a_slope_with_no_pedal_without_sliding_down_sideways(float degrees)
    {
        using var host = new HeadlessHost();
        // A turn about Z lifts one side, so gravity pulls across the wheels' rolling direction and
        // sideways grip has to hold the truck.
        var truck = OnSlope(host, Mathf.Euler(0f, 0f, degrees));
        host.Seconds(2);
        var parked = truck.Root.Transform.Position;
        host.Seconds(5);
        Assert.True(Vector3.Distance(parked, truck.Root.Transform.Position) < 0.03f,
            $"slid {Vector3.Distance(parked, truck.Root.Transform.Position):F2} m in 5 s");
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60f)]
    public void Drives_the_same_at_either_physics_step(float step)
    {
        using var f = new DriveFixture();
        // Set before the first second runs, so that settling uses the tested step too: 0.02 s is
        // 50 steps a second, the other 60.
        f.Host.Runtime.Clock.FixedDeltaTime = step;
        f.Host.Seconds(1);
        Assert.Equal(6, f.Controller.WheelsOnGround);
        f.Drive(Throttle, 20);
        // The same range as in the top speed test, whichever step is used.
        Assert.InRange(f.Controller.SpeedKmh, 60f, 80f);
        f.Controller.Input = Brake;
        Assert.True(f.Host.Until(() => f.Controller.ForwardSpeed < 0.3f, 5));
    }
}
