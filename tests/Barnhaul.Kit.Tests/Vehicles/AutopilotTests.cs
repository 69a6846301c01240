/*
 * Drives a simulated truck with Autopilot along flat point paths and judges the result from
 * outside. Each test makes a DriveFixture, adds the pilot to the truck's root with its controller,
 * gives it a path where one is needed, and runs the host until the pilot reports Arrived or a time
 * limit passes. The predicates handed to Until are polled as time runs, so they also gather the
 * worst, fastest and farthest values or note that the truck reversed. Obstacles are plain box
 * colliders placed before the drive begins.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class AutopilotTests
{
    /// <summary>
    /// Finds the nearest point on each segment by projecting p onto it and clamping to its ends,
    /// then keeps the smallest distance. For p at (5, 0, 50) and the segment from (0, 0, 0) to (0,
    /// 0, 90), t is 4500 / 8100 = 0.56, the nearest point is (0, 0, 50) and the distance 5.
    /// Neighbouring points must differ, as a segment of no length divides zero by zero.
    /// </summary>
    static float DistanceToPath(Vector3 p, IReadOnlyList<Vector3> path)
    {
        // The paths lie at height 0, so the truck's own height must not count as straying.
        p.Y = 0f;
        float best = float.MaxValue;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var a = path[i];
            var ab = path[i + 1] - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }

    public static TheoryData<string, Vector3[]> Paths => new()
    {
        { "L turning right", [new(0, 0, 0), new(0, 0, 90), new(70, 0, 90)] },
        { "L turning left", [new(0, 0, 0), new(0, 0, 60), new(-50, 0, 60)] },
        { "zigzag", [new(0, 0, 0), new(0, 0, 40), new(30, 0, 70), new(30, 0, 120), new(0, 0, 150)] },
        { "L of points a metre apart", Dense() },
    };

    /// <summary>
    /// The same shape as a long L, but as 161 points. The second loop starts at 1 because the first
    /// has already added the corner (0, 0, 90), and a repeated point would make a segment of no
    /// length.
    /// </summary>
    static Vector3[] Dense()
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 90; i++) points.Add(new(0, 0, i));
        for (int i = 1; i <= 70; i++) points.Add(new(i, 0, 90));
        return points.ToArray();
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Drives_the_path_and_stops_at_its_end(string name, Vector3[] path)
    {
        using var f = new DriveFixture();
        var pilot = f.Truck.Root.AddComponent<Autopilot>(a => a.Truck = f.Controller);
        pilot.Drive(path);
        f.Host.Seconds(0.5);

        float worst = 0f, fastest = 0f;
        bool arrived = f.Host.Until(() =>
        {
            worst = MathF.Max(worst, DistanceToPath(f.Position, path));
            fastest = MathF.Max(fastest, f.Controller.SpeedKmh);
            return pilot.Arrived;
        }, 60);
        Assert.True(arrived, $"{name}: arrived (remaining {pilot.RemainingDistance:F1} m at {f.Position})");
        // Arrived may come while the truck still rolls, so it gets 3 s to come to rest before
        // place and speed are judged.
        f.Host.Seconds(3);
        var end = path[^1];
        float miss = Vector2.Distance(new Vector2(f.Position.X, f.Position.Z), new Vector2(end.X, end.Z));
        Assert.True(miss < 4f, $"{name}: stopped {miss:F1} m from the end");
        Assert.True(f.Speed < 0.3f, $"{name}: still moving at {f.Speed:F2} m/s");
        Assert.True(worst < 6f, $"{name}: strayed {worst:F1} m from the path");
        // Without a lower bound on the top speed, a pilot that crept along the whole way would
        // pass the other checks.
        Assert.True(fastest > 30f, $"{name}: drove at {fastest:F0} km/h at best");
    }

    [Fact]
    public void Starting_halfway_along_the_path_it_drives_on_from_there()
    {
        using var f = new DriveFixture(new Vector3(0f, 0f, 60f));
        var pilot = f.Truck.Root.AddComponent<Autopilot>(a => a.Truck = f.Controller);
        pilot.Drive([new(0, 0, 0), new(0, 0, 100), new(50, 0, 100)]);
        f.Host.Seconds(1);
        // From z = 60 there are 40 m to the corner and 50 m after it, 90 in all. The limit of 95
        // leaves some room but rules out the path's full 150 m.
        Assert.True(pilot.RemainingDistance < 95f, $"{pilot.RemainingDistance:F0} m left");
        Assert.True(f.Host.Until(() => pilot.Arrived, 30));
        Assert.True(f.Position.Z > 90f);
    }

    /// <summary>
    /// The truck faces along positive Z, so points with negative Z lie behind it.
    /// </summary>
    public static TheoryData<string, Vector3[]> PathsBehind => new()
    {
        { "road behind, going on back the way it faces from", [new(3, 0, -4), new(3, 0, -90)] },
        { "road behind, leading off to the left", [new(0, 0, -8), new(-80, 0, -8)] },
        { "a bay just behind it", [new(0, 0, -6), new(0, 0, -22)] },
    };

    [Theory]
    [MemberData(nameof(PathsBehind))]
    public void Backs_up_to_turn_round_when_the_way_on_lies_behind(string name, Vector3[] path)
    {
        using var f = new DriveFixture();
        var pilot = f.Truck.Root.AddComponent<Autopilot>(a => a.Truck = f.Controller);
        pilot.Drive(path);
        bool backed = false;
        float farthest = 0f;
        bool arrived = f.Host.Until(() =>
        {
            // Both the pilot's flag and real backward motion are needed at the same moment, and
            // once seen the result stays true.
            backed |= pilot.Reversing && f.Controller.ForwardSpeed < -0.5f;
            farthest = MathF.Max(farthest, new Vector2(f.Position.X, f.Position.Z).Length());
            return pilot.Arrived;
        }, 60);
        Assert.True(arrived, $"{name}: arrived (remaining {pilot.RemainingDistance:F1} m at {f.Position})");
        Assert.True(backed, $"{name}: never drove backwards");
        f.Host.Seconds(3);
        var end = path[^1];
        Assert.True(Vector2.Distance(new(f.Position.X, f.Position.Z), new(end.X, end.Z)) < 4f, $"{name}: stopped at {f.Position}");
        // a turn on the spot, not a loop across the countryside
        float reach = MathF.Max(25f, path[^1].Length() + 5f);
        // The limit grows with the path: the bay ends 22 m from the origin, which allows 27 m, and
        // the road to the left ends 80.4 m away, which allows 85.4 m.
        Assert.True(farthest < reach, $"{name}: strayed {farthest:F0} m from the start");
    }

    [Fact]
    public void Blocked_ahead_it_backs_off_so_what_waits_for_it_can_move_and_then_drives_on()
    {
        using var f = new DriveFixture();
        // a car nose to nose with the truck that waits while the truck stays close
        var car = new GameObject("Car").AddComponent<BoxCollider>();
        // The box is 8 m wide across the truck's way and 2 m deep, so its near face stands at z =
        // 19.
        car.Size = new Vector3(8f, 3f, 2f);
        car.Transform.Position = new Vector3(0f, 1.5f, 20f);
        var pilot = f.Truck.Root.AddComponent<Autopilot>(a => a.Truck = f.Controller);
        pilot.Drive([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 60f)]);
        Assert.True(f.Host.Until(() =>
        {
            // The car goes only once the truck backs faster than 1 m/s, so a pilot that merely
            // sets its flag, or keeps pushing, stays blocked.
            if (pilot.Reversing && f.Controller.ForwardSpeed < -1f) car.GameObject.SetActive(false);
            return pilot.Arrived;
        }, 60), $"car still there: {car.GameObject.ActiveSelf}, remaining {pilot.RemainingDistance:F1} m at {f.Position}");
        // A car that is still there means the truck arrived without ever backing off, for instance
        // by going round it.
        Assert.False(car.GameObject.ActiveSelf, "it never backed off");
    }

    [Fact]
    public void Blocked_behind_it_comes_round_forwards_instead_of_pushing_back_for_ever()
    {
        using var f = new DriveFixture();
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.Size = new Vector3(6f, 3f, 1f);
        // The wall is 1 m thick and its centre is 1.5 m beyond half the truck's length, which
        // leaves a gap of 1 m behind the truck.
        wall.Transform.Position = new Vector3(0f, 1.5f, -TruckLayout.Length / 2f - 1.5f);
        var pilot = f.Truck.Root.AddComponent<Autopilot>(a => a.Truck = f.Controller);
        // the way on leads off behind to the left, where it would back up first
        pilot.Drive([new Vector3(0f, 0f, -2f), new Vector3(-40f, 0f, -2f)]);
        bool tried = false;
        // The reversing note is taken first on each poll. With Arrived in front, the short circuit
        // would look at Reversing only after the arrival and miss the attempt.
        Assert.True(f.Host.Until(() => (tried |= pilot.Reversing) && pilot.Arrived, 60), $"backed: {tried}, remaining {pilot.RemainingDistance:F1} m at {f.Position}");
    }

    [Fact]
    public void Takes_over_from_the_player_while_enabled_and_hands_back_when_disabled()
    {
        using var f = new DriveFixture();
        var pilot = f.Truck.Root.AddComponent<Autopilot>(a => a.Truck = f.Controller);
        // No frame has run yet, so the pilot takes over as soon as it is added.
        Assert.True(f.Controller.ExternalDriver);
        pilot.Enabled = false;
        Assert.False(f.Controller.ExternalDriver);
        // Handing back also clears the input, otherwise the pilot's last pedals would stay
        // pressed.
        Assert.Equal(DriveInput.None, f.Controller.Input);
    }
}
