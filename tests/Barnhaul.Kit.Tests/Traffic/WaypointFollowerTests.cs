/*
 * Checks WaypointFollower, which moves an object from point to point, and the WheelSpinner that
 * turns with it. Most tests take their car from the Car helper, which drives a 20 m square at 10
 * m/s with nearly instant acceleration and turning, so a position follows from speed times time.
 * Pauses, the end of an open path and the wheel's angle are checked by letting the host run for a
 * set time.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Traffic;

public sealed class WaypointFollowerTests : IDisposable
{
    static readonly Vector3[] Square = [new(0, 0, 0), new(0, 0, 20), new(20, 0, 20), new(20, 0, 0)];
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    WaypointFollower Car(bool loop = true)
    {
        var car = new GameObject("Car").AddComponent<WaypointFollower>();
        car.Speed = 10f;
        // Together with the huge turn rate and tiny reach distance this takes the ramps and
        // rounded corners out of the sums: after 3 s the car is 30 m along the path.
        car.Acceleration = 1000f;
        car.TurnRate = 100000f;
        car.Loop = loop;
        car.ReachDistance = 0.01f;
        car.SetPath(Square);
        car.WarpTo(0);
        return car;
    }

    [Fact]
    public void Loops_through_every_point_and_back_to_the_first()
    {
        var car = Car();
        var visited = new List<int>();
        for (int i = 0; i < 9 * 60; i++)
        {
            host.Frame();
            // Notes the target when it changes, not once a frame. WarpTo(0) puts the car on point
            // 0, so the first target is 1.
            if (visited.Count == 0 || visited[^1] != car.TargetIndex) visited.Add(car.TargetIndex);
        }
        Assert.Equal([1, 2, 3, 0, 1], visited);
        Assert.InRange(car.CurrentSpeed, 9.9f, 10.1f);
        // 90 m along an 80 m loop: 10 m up the first side again
        Assert.True(Vector3.Distance(new Vector3(0, 0, 10), car.Transform.Position) < 1f, $"at {car.Transform.Position}");
    }

    [Fact]
    public void Thrown_off_its_lane_it_gets_back_onto_the_leg_within_a_few_car_lengths()
    {
        var car = new GameObject("Car").AddComponent<WaypointFollower>();
        car.Speed = 12f;
        car.Acceleration = 1000f;
        car.TurnRate = 90f;
        car.SetPath([new Vector3(0, 0, 0), new Vector3(0, 0, 200)]);
        car.WarpTo(0);
        // Moves the car 5 m sideways without telling the follower, whose target and leg stay as
        // they were.
        car.Transform.Position = new Vector3(5f, 0f, 0f);
        // 40 m on: a car aiming at the far point would still be 4 m out
        while (car.Transform.Position.Z < 40f) host.Frame();
        Assert.InRange(car.Transform.Position.X, -0.5f, 0.5f);
    }

    [Fact]
    public void A_timed_pause_stands_still_then_drives_on()
    {
        var car = Car();
        host.Seconds(1);
        car.Pause(2f);
        var stopped = car.Transform.Position;
        host.Seconds(1.9);
        Assert.True(car.IsPaused);
        Assert.False(car.IsPausedForGood);
        Assert.Equal(0f, car.CurrentSpeed);
        Assert.Equal(stopped, car.Transform.Position);
        // 1.9 s and 0.5 s make 2.4 s, so the 2 s pause ends with about 0.4 s left to drive, some 4
        // m.
        host.Seconds(0.5);
        Assert.False(car.IsPaused);
        Assert.True(car.Transform.Position.Z > stopped.Z + 1f, "moves again after the pause");
    }

    [Fact]
    public void A_pause_for_good_lasts_until_resumed_and_is_not_shortened_by_a_timed_one()
    {
        var car = Car();
        host.Seconds(0.5);
        car.Pause();
        // Comes after the endless pause on purpose: if it replaced it, the car would be moving
        // again well within the 10 s that follow.
        car.Pause(1f);
        var stopped = car.Transform.Position;
        host.Seconds(10);
        Assert.True(car.IsPausedForGood);
        Assert.Equal(stopped, car.Transform.Position);
        car.Resume();
        host.Seconds(0.5);
        Assert.False(car.IsPaused);
        Assert.True(Vector3.Distance(stopped, car.Transform.Position) > 3f);
    }

    [Fact]
    public void Without_a_loop_it_stops_on_the_last_point()
    {
        var car = Car(loop: false);
        // The open path is three sides, 60 m or 6 s, so 8 s leave room to arrive and stand.
        host.Seconds(8);
        Assert.True(car.Finished);
        Assert.Equal(0f, car.CurrentSpeed);
        Assert.True(Vector3.Distance(Square[^1], car.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Faces_the_way_it_drives()
    {
        var car = Car();
        host.Seconds(3); // on the second side, heading +X
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitX) > 0.99f, $"forward {car.Transform.Forward}");
    }

    [Fact]
    public void Wheel_spinners_turn_with_the_car_and_stop_when_it_stops_or_they_are_switched_off()
    {
        var car = Car();
        var wheel = new GameObject("Wheel", car.Transform).AddComponent<WheelSpinner>();
        wheel.Follower = car;
        wheel.Radius = 0.5f;
        host.Seconds(1);
        // 10 m/s on a 0.5 m wheel: 20 rad/s
        Assert.InRange(wheel.Rate, 20f * Mathf.Rad2Deg - 1f, 20f * Mathf.Rad2Deg + 1f);

        car.Pause();
        // One frame lets the wheel take in the pause before its angle is noted.
        host.Frame();
        float angle = wheel.Angle;
        host.Seconds(1);
        Assert.Equal(angle, wheel.Angle);

        car.Resume();
        // The car drives on here, so a still angle shows that the switch on the spinner itself
        // stops it.
        wheel.Enabled = false;
        host.Seconds(1);
        Assert.Equal(angle, wheel.Angle);
        wheel.Enabled = true;
        host.Seconds(0.5);
        Assert.NotEqual(angle, wheel.Angle);
    }
}
