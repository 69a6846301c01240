/*
 * Tests where TruckCamera settles around a truck: behind and above it, in front of walls, over
 * raised ground, in the high view and clear of obstacles without a collider. CameraOn attaches a
 * camera to the fixture's truck, and Offset gives its place in the truck's own axes. The tests let
 * time run before they read a position, as the camera needs time to settle. Ball stands in for an
 * obstacle that physics does not know.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class TruckCameraTests
{
    /// <summary>
    /// IgnoreBody is the truck's own body, so that the truck itself does not count as something in
    /// the camera's way.
    /// </summary>
    static TruckCamera CameraOn(DriveFixture f)
    {
        var cam = new GameObject("TruckCamera");
        cam.AddComponent<Camera>();
        return cam.AddComponent<TruckCamera>(c =>
        {
            c.Target = f.Truck.Root.Transform;
            c.IgnoreBody = f.Truck.Body;
        });
    }

    /// <summary>
    /// Only the direction is turned into the truck's axes, so X is aside, Y up and Z ahead. A
    /// negative Z therefore means behind, whichever way the truck faces.
    /// </summary>
    static Vector3 Offset(DriveFixture f, TruckCamera cam) =>
        f.Truck.Root.Transform.InverseTransformDirection(cam.Transform.Position - f.Position);

    [Fact]
    public void Follows_behind_and_above_through_a_turn_and_looks_at_the_truck()
    {
        using var f = new DriveFixture();
        var cam = CameraOn(f);
        f.Host.Seconds(1);
        f.Drive(new DriveInput(0.6f, 0f, 0f, false), 3);
        f.Drive(new DriveInput(0.4f, 0f, 1f, false), 3);
        // The last two seconds go straight, which lets the camera swing back behind the truck
        // after the turn.
        f.Drive(new DriveInput(0.4f, 0f, 0f, false), 2);
        var local = Offset(f, cam);
        Assert.True(local.Z < -8f, $"behind: {local}");
        Assert.True(local.Y > 3f, $"above: {local}");
        Assert.True(MathF.Abs(local.X) < 3f, $"not off to the side: {local}");
        var toTruck = Vector3.Normalize(f.Position - cam.Transform.Position);
        // A dot product above 0.95 keeps the truck within about 18 degrees of the middle of the
        // view.
        Assert.True(Vector3.Dot(cam.Transform.Forward, toTruck) > 0.95f, "looks at the truck");
    }

    [Fact]
    public void Pulls_in_front_of_a_wall_behind_the_truck_and_stays_above_the_ground()
    {
        using var f = new DriveFixture();
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 5f, -9f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(30f, 10f, 1f);
        var cam = CameraOn(f);
        f.Host.Seconds(1);
        var p = cam.Transform.Position;
        // The wall is 1 m thick around z = -9, so its side towards the truck is at -8.5.
        Assert.True(p.Z > -8.5f, $"in front of the wall: {p}");
        Assert.True(p.Y > 0.5f, $"above the ground: {p}");
    }

    [Fact]
    public void Keeps_its_clearance_over_a_bank_right_under_it()
    {
        using var f = new DriveFixture();
        var bank = new GameObject("Bank");
        bank.Transform.Position = new Vector3(0f, 2.1f, -13f);
        var box = bank.AddComponent<BoxCollider>();
        box.Size = new Vector3(30f, 4.2f, 9f); // top at 4.2 m from 8.5 m to 17.5 m behind: just under the chase place
        var cam = CameraOn(f);
        f.Host.Seconds(1);
        var p = cam.Transform.Position;
        // The height check below means something only while the camera is over the bank, not
        // pulled in ahead of its near edge.
        Assert.True(p.Z < -8.5f, $"still over the bank: {p}");
        Assert.True(p.Y >= 4.2f + cam.GroundClearance - 0.01f, $"camera at {p} is closer to the bank than its clearance");
    }

    [Fact]
    public void The_view_key_switches_to_the_high_view_and_back()
    {
        using var f = new DriveFixture();
        var cam = CameraOn(f);
        f.Host.Seconds(1);
        float chase = cam.Transform.Position.Y;
        f.Host.Runtime.Input.SetDeviceKey(KeyCode.C, true);
        f.Host.Frame();
        // The key goes up again so that the next press counts as a new one.
        f.Host.Runtime.Input.SetDeviceKey(KeyCode.C, false);
        f.Host.Seconds(2);
        Assert.Equal(TruckView.High, cam.View);
        Assert.True(cam.Transform.Position.Y > chase + 5f);
        f.Host.Runtime.Input.SetDeviceKey(KeyCode.C, true);
        f.Host.Frame();
        // The view changes in the same frame as the press; only the position needs time to follow.
        Assert.Equal(TruckView.Chase, cam.View);
    }

    // the top of a rock a few metres before the bumper shows over the cab, and the view reaches further ahead with speed
    [Fact]
    public void Shows_the_ground_before_the_bumper_and_pulls_back_and_looks_further_with_speed()
    {
        using var f = new DriveFixture();
        var cam = CameraOn(f);
        f.Host.Seconds(1);
        var rock = new Vector3(0f, 1f, TruckLayout.Length / 2f + 6f);
        var eye = cam.Transform.Position;
        // The rock is just a point, so the ray flies on to whatever lies beyond it. A hit more
        // than 0.5 m short of the point means that something, such as the cab, hides it.
        Assert.True(Physics.Raycast(eye, Vector3.Normalize(rock - eye), out var hit, 100f));
        Assert.True(hit.Distance > Vector3.Distance(eye, rock) - 0.5f, $"the view to a rock 6 m before the bumper is blocked at {hit.Point}");
        float standing = -Offset(f, cam).Z;

        f.Controller.Input = new DriveInput(1f, 0f, 0f, false);
        Assert.True(f.Host.Until(() => f.Controller.SpeedKmh > 50f, 20));
        f.Host.Seconds(1);
        Assert.True(-Offset(f, cam).Z > standing + 2f, $"{-Offset(f, cam).Z:F1} m behind at speed, {standing:F1} m standing");
        float lookAhead = Vector3.Dot(cam.Transform.Forward, f.Truck.Root.Transform.Forward);
        // More than 0.8 keeps the view within about 37 degrees of the truck's heading.
        Assert.True(lookAhead > 0.8f, "looks along the way");
    }

    /// <summary>
    /// Clear returns how far one can go from the first point towards the second before touching the
    /// ball, or the full length when the line misses it. With a radius of 2.5, a centre 10 m along
    /// and 1.5 m off the line, the result is 10 - 2 = 8.
    /// </summary>
    sealed class Ball(Vector3 centre, float radius) : ICameraObstacles
    {
        public float Clear(Vector3 from, Vector3 to)
        {
            // a line straight back from the truck meets the ball where it passes closest minus its radius
            var dir = Vector3.Normalize(to - from);
            float along = Vector3.Dot(centre - from, dir);
            float miss = Vector3.Distance(from + dir * along, centre);
            return miss < radius ? along - MathF.Sqrt(radius * radius - miss * miss) : Vector3.Distance(from, to);
        }
    }

    // nothing collides with a tree's crown, yet the camera must not sit in one
    [Fact]
    public void Pulls_in_out_of_an_obstacle_that_has_no_body()
    {
        using var f = new DriveFixture();
        var cam = CameraOn(f);
        f.Host.Seconds(1);
        var free = cam.Transform.Position;
        // The ball is centred on the place the camera chose freely, so staying there would leave
        // it inside.
        var crown = new Ball(free, 2.5f);
        cam.Obstacles = crown;
        f.Host.Seconds(1);
        Assert.True(Vector3.Distance(cam.Transform.Position, free) > 2.5f, $"the camera at {cam.Transform.Position} is still in the crown round {free}");
        Assert.True(cam.Transform.Position.Z > free.Z, "it pulled in towards the truck");
    }
}
