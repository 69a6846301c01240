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
}
