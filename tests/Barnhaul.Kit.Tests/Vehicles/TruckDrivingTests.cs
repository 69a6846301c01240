using System.Numerics;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class TruckDrivingTests
{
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
        float from = f.Position.Z;
        f.Controller.Input = Brake;
        Assert.True(f.Host.Until(() => f.Controller.ForwardSpeed < 0.3f, 5), "stops within 5 s");
        float distance = f.Position.Z - from;
        Assert.InRange(distance, 5f, 25f);
        f.Drive(DriveInput.None, 0.2);
        var stopped = f.Position;
        f.Drive(DriveInput.None, 2);
        Assert.True(Vector3.Distance(stopped, f.Position) < 0.1f, "the stopped truck is held with no pedal");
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
        Assert.True(f.Heading * steer > 40f, $"heading {f.Heading:F1} for steering {steer}");
        Assert.True(f.Position.X * steer > 2f, $"x {f.Position.X:F1} for steering {steer}");
    }

    [Fact]
    public void Steering_lock_tightens_with_speed()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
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
            worst = MathF.Min(worst, f.Truck.Root.Transform.Up.Y);
        }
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
        Assert.Equal(held, f.Position);
        Assert.Equal(0f, f.Controller.SpeedKmh);
        f.Truck.Body.IsKinematic = false;
        f.Drive(Throttle, 2);
        Assert.True(f.Position.Z > held.Z + 3f);
    }
}
