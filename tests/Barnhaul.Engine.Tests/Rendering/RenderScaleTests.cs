/*
 * Checks the two ways the 3D render scale is set, by quality level and directly, each on a fresh
 * headless runtime.
 */
namespace Barnhaul.Engine.Tests;

public sealed class RenderScaleTests
{
    [Theory]
    [InlineData(0, 0.7f)]
    [InlineData(1, 0.85f)]
    [InlineData(2, 1f)]
    public void A_quality_level_sets_its_own_3D_scale_over_one_set_before(int level, float scale)
    {
        using var host = new HeadlessHost();
        var state = host.Runtime.Rendering;
        // 0.6 belongs to none of the levels tested, so it cannot pass for the level's own scale.
        state.RenderScale = 0.6f;
        state.QualityLevel = level;
        Assert.Equal(scale, state.RenderScale);
    }

    /// <summary>
    /// NaN needs its own case because an ordinary clamp would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void The_3D_scale_stays_between_half_and_the_whole_window(float asked, float kept)
    {
        using var host = new HeadlessHost();
        host.Runtime.Rendering.RenderScale = asked;
        Assert.Equal(kept, host.Runtime.Rendering.RenderScale);
    }
}
