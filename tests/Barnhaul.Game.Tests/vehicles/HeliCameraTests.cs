using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The helicopter's chase camera and the look-at camera.</summary>
public sealed class HeliCameraTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.02 };

    public HeliCameraTests() => Time.FixedDeltaTime = 0.02f;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f)]      // level: it looks along the heading
    [InlineData(-40f, 0f)]    // nose up: the vertical part is dropped
    [InlineData(-90f, 0f)]    // straight up: no heading left, world forward
    public void The_chase_camera_closes_a_tenth_of_the_way_per_step_and_looks_along_the_level_heading(float pitch, float expectedPitch)
    {
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        target.Rotation = Mathf.Euler(pitch, pitch == -90f ? 0f : 90f, 0f);
        var cam = new GameObject("cam").AddComponent<FollowTargetCamera>();
        cam.Target = target;
        cam.RotationFolowForce = 50f;   // a whole turn in one step
        host.Frame();
        Assert.Equal(1f, cam.Transform.Position.X, 3);   // 5 × 0.02 of the way
        var forward = cam.Transform.Forward;
        Assert.Equal(expectedPitch, forward.Y, 3);
        Assert.Equal(pitch == -90f ? Vector3.UnitZ : Vector3.UnitX, new Vector3(MathF.Round(forward.X, 3), 0f, MathF.Round(forward.Z, 3)));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 79.2f)]   // smooth: 0.02 s × 6 of the quarter turn in one frame
    public void The_look_at_camera_faces_its_target_at_once_or_by_degrees(bool smooth, float degreesLeft)
    {
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(5f, 0f, 0f);
        var look = new GameObject("cam").AddComponent<LookAtTargetController>();
        look.Target = target;
        look.smooth = smooth;
        host.Frame();
        float left = Mathf.Angle(look.Transform.Forward, Vector3.UnitX);
        Assert.Equal(degreesLeft, left, 0);
    }

    public static TheoryData<float, float, bool> Landings => new()
    {
        // height above the ground, distance on the level to the guide arrow's target -> the ground under the helicopter in view
        { 10f, 10f, true },
        { 55f, 10f, true },   // hovering over the waiting animal at cruise height
        { 60f, 25f, true },
        { 30f, 300f, false }, // far off: the cruise view
        { 55f, 300f, false },
        { 95f, 10f, false },  // too high to show both
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void Near_the_target_the_chase_view_shows_the_ground_under_the_helicopter_and_keeps_it_in_sight(float height, float distance, bool groundInView)
    {
        Physics.Gravity = Vector3.Zero;
        var heli = HelicopterBuilder.Build(new GameObject("world").Transform);
        var at = new Vector3(40f, 0f, -60f);
        at.Y = WorldTerrain.Height(at.X, at.Z) + height;
        heli.Place(at, 30f);
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(at.X + distance, 0f, at.Z);
        heli.Arrow._target = target;
        var camera = heli.Views.GetComponentInChildren<Camera>()!;
        for (int i = 0; i < 250; i++)
        {
            // held level where it hovers
            heli.Root.Transform.Position = at;
            heli.Body.Velocity = Vector3.Zero;
            host.Frame();
        }
        var ground = at with { Y = at.Y - height };
        float half = camera.FieldOfView / 2f - 2f;
        Assert.True(Off(camera, at + Vector3.UnitY * HelicopterModel.RotorHeight) < half, "the rotor left the view");
        Assert.True(Off(camera, at) < half, "the helicopter left the view");
        Assert.Equal(groundInView, Off(camera, ground) < half);
        Assert.Equal(0, heli.Views.View);
    }

    // hovering over the waiting animal the disc thins so the animal shows through it
    [Fact]
    public void Near_the_target_the_rotor_disc_thins()
    {
        Physics.Gravity = Vector3.Zero;
        var heli = HelicopterBuilder.Build(new GameObject("world").Transform);
        var at = new Vector3(40f, WorldTerrain.Height(40f, -60f) + 20f, -60f);
        heli.Place(at, 0f);
        var blur = heli.Root.GetComponent<HelicopterRotorBlur>()!;
        var target = new GameObject("target").Transform;
        heli.Arrow._target = target;
        float Alpha(float distance)
        {
            target.Position = new Vector3(at.X + distance, 0f, at.Z);
            for (int i = 0; i < 200; i++)
            {
                heli.Root.Transform.Position = at;
                heli.Body.Velocity = Vector3.Zero;
                blur.Main!.RotarSpeed = HelicopterRotorBlur.FullBlurSpeed;
                host.Frame();
            }
            return blur.MainBlur!.Color.A;
        }
        float far = Alpha(400f), near = Alpha(5f);
        Assert.True(far > 0.3f, $"far off the disc shows at {far:F2}");
        Assert.InRange(near, far * HelicopterRotorBlur.LookingDownShare - 0.02f, far * HelicopterRotorBlur.LookingDownShare + 0.02f);
    }

    static float Off(Camera camera, Vector3 point) => Mathf.Angle(camera.Transform.Forward, point - camera.Transform.Position);
}
