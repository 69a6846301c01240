/*
 * Checks the direction in which a guide arrow is drawn, using a truck turned 30°, an ArrowTarget
 * beneath it and a GuideArrowTilt beneath that. Each case puts the target at a bearing from the
 * truck and runs two frames. The drawn forward direction must then have the right height, and its
 * flat part must still point at the target.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class GuideArrowTiltTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // truck turned 30° right; the target ahead, to its right, behind
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(90f, 0f)]
    [InlineData(180f, -1f)]
    public void The_drawn_arrow_rises_pointing_away_from_the_camera_lies_level_to_the_side_and_dips_pointing_back(float bearing, float rise)
    {
        var truck = new GameObject("truck");
        truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * Mathf.Deg2Rad);
        var arrow = new GameObject("arrow", truck.Transform).AddComponent<ArrowTarget>();
        var shape = new GameObject("shape", arrow.Transform).AddComponent<GuideArrowTilt>();
        var target = new GameObject("target");
        // The bearing counts from the truck's nose, so the truck's own 30° is added: bearing 90
        // becomes 120° in the world and puts the target at about (43.3, 0, -25).
        float world = (30f + bearing) * Mathf.Deg2Rad;
        target.Transform.Position = new Vector3(MathF.Sin(world), 0f, MathF.Cos(world)) * 50f;
        arrow._target = target.Transform;
        host.Frames(2);
        var drawn = shape.Transform.Forward;
        Assert.Equal(rise * MathF.Sin(shape.Lean * Mathf.Deg2Rad), drawn.Y, 3);
        // seen from above it still points at the target
        var flat = Vector3.Normalize(drawn with { Y = 0f });
        Assert.True(Vector3.Dot(flat, Vector3.Normalize(target.Transform.Position)) > 0.999f, $"drawn {drawn}");
    }
}
