/*
 * Checks where FollowCamera puts itself relative to a target: at rest, after a turn or a jump in
 * height, over an obstacle and on a change of target. The constructor sets a distance of 6 and a
 * height of 3, so the resting offset behind an unturned target is (0, 3, -6). Each test moves the
 * target, lets the host run frames and compares positions.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit.Tests;

public sealed class FollowCameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host's runtime exists before the target
    /// object is created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly GameObject target = new("target");
    readonly FollowCamera camera;

    public FollowCameraTests()
    {
        camera = new GameObject("camera").AddComponent<FollowCamera>();
        camera.Target = target.Transform;
        camera.Distance = 6f;
        camera.Height = 3f;
    }

    public void Dispose() => host.Dispose();

    Vector3 Offset => camera.Transform.Position - target.Transform.Position;

    [Fact]
    public void Rests_behind_the_target_at_its_distance_and_height_looking_at_it()
    {
        target.Transform.Position = new Vector3(10f, 2f, -4f);
        // A yaw of 90° turns forward from +Z to +X, so "behind" becomes -X and the offset (-6, 3,
        // 0).
        target.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        host.Frame();
        Assert.True(Vector3.Distance(new Vector3(-6f, 3f, 0f), Offset) < 1e-3f, $"offset {Offset}");
        var toTarget = Vector3.Normalize(target.Transform.Position + new Vector3(0f, camera.LookHeight, 0f) - camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, toTarget) > 0.9999f);
    }

    [Fact]
    public void Swings_round_smoothly_after_a_turn_and_settles_behind()
    {
        host.Frame();
        target.Transform.Rotation = Mathf.Euler(0f, 180f, 0f);
        host.Frame();
        // Height is left out so that the angle measures the swing alone. A camera that snapped
        // round would give 180° here, and one that ignored the turn 0°.
        float firstStep = Mathf.Angle(new Vector3(0f, 0f, -6f), Offset with { Y = 0f });
        Assert.InRange(firstStep, 0.5f, 20f);
        host.Seconds(3);
        Assert.True(Vector3.Distance(new Vector3(0f, 3f, 6f), Offset) < 0.05f, $"offset {Offset}");
    }

    [Fact]
    public void Height_follows_with_damping_not_at_once()
    {
        host.Frame();
        target.Transform.Position = new Vector3(0f, 5f, 0f);
        host.Frame();
        // The goal is 5 + 3 = 8, so a value below 7.5 after one frame shows damping.
        Assert.InRange(camera.Transform.Position.Y, 3.01f, 7.5f);
        host.Seconds(4);
        Assert.Equal(8f, camera.Transform.Position.Y, 1);
    }

    [Fact]
    public void Never_dips_under_the_ground_behind_the_target_nor_below_the_target()
    {
        var hill = new GameObject("hill").AddComponent<BoxCollider>();
        // The box spans heights 0 to 2.5 and z from -8 to -4, so a camera 6 behind at height 1
        // would sit inside it.
        hill.Center = new Vector3(0f, 1.25f, -6f);
        hill.Size = new Vector3(6f, 2.5f, 4f);
        camera.Height = 1f;
        host.Frames(3);
        Assert.True(camera.Transform.Position.Y >= 2.5f + camera.GroundClearance - 1e-3f, $"over the hill: {camera.Transform.Position}");

        GameObject.Destroy(hill.GameObject);
        camera.Height = -4f;
        host.Seconds(3);
        Assert.True(camera.Transform.Position.Y >= camera.MinHeightAboveTarget - 1e-3f);
    }

    [Fact]
    public void Snaps_to_a_new_target_at_once()
    {
        host.Frame();
        var other = new GameObject("other");
        other.Transform.Position = new Vector3(50f, 0f, 50f);
        camera.Target = other.Transform;
        host.Frame();
        Assert.True(Vector3.Distance(new Vector3(50f, 3f, 44f), camera.Transform.Position) < 1e-3f);
    }
}
