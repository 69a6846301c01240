using System.Numerics;

namespace Barnhaul.Engine.Tests;

public sealed class FrameCullTests
{
    // a camera at the origin looking along +Z, 60° vertical field of view, 16:9 at 720 pixels high,
    // fog from 140 to 620 m, the view ending where the fog does, as the window sets it up
    const float PixelsPerRadian = 360f / 0.57735f;

    static Vector3 At(float degreesRight, float distance) =>
        new(MathF.Sin(degreesRight * Mathf.Deg2Rad) * distance, 0f, MathF.Cos(degreesRight * Mathf.Deg2Rad) * distance);

    [Theory]
    [InlineData(0f, 600f, 10f, true, true)]
    [InlineData(0f, 700f, 10f, true, false)]    // past the far plane
    [InlineData(40f, 800f, 20f, true, false)]   // in front of the flat far plane (613 m deep) but wholly in the fog
    [InlineData(40f, 800f, 20f, false, true)]   // the same without fog
    [InlineData(40f, 630f, 20f, true, true)]    // its near side reaches out of the fog
    [InlineData(60f, 100f, 5f, true, false)]    // beside the view
    public void A_renderer_is_drawn_where_the_camera_sees_it_out_of_the_fog(float degreesRight, float distance, float radius, bool fog, bool kept)
    {
        using var host = new HeadlessHost();
        var state = host.Runtime.Rendering;
        (state.FogStart, state.FogEnd, state.FogEnabled) = (140f, 620f, fog);
        var cull = new FrameCull(state, new ViewFrustum(Matrix4x4.Identity, 60f, 16f / 9f, 0.3f, 620f), Vector3.Zero, 0.3f, PixelsPerRadian);
        Assert.Equal(kept, cull.Keeps(At(degreesRight, distance), radius, fogCull: 0f, out _, out _));
    }

    [Theory]
    [InlineData(0.05f, false, false)] // 0.3 pixels from centre to edge: not drawn
    [InlineData(0.1f, true, true)]    // 0.6 pixels: drawn as its far stand-in
    [InlineData(2f, true, false)]     // 12 pixels: drawn as itself
    public void Small_renderers_are_left_out_or_drawn_as_their_far_stand_in(float radius, bool kept, bool far)
    {
        using var host = new HeadlessHost();
        var state = host.Runtime.Rendering;
        var cull = new FrameCull(state, new ViewFrustum(Matrix4x4.Identity, 60f, 16f / 9f, 0.3f, 620f), Vector3.Zero, 0.3f, PixelsPerRadian);
        Assert.Equal(kept, cull.Keeps(new Vector3(0f, 0f, 100f), radius, fogCull: 0f, out float distance, out bool drawnFar));
        Assert.Equal(100f, distance, 3);
        if (kept) Assert.Equal(far, drawnFar);
    }
}
