namespace Barnhaul.Engine.Tests;

public sealed class FogCullTests
{
    [Theory]
    [InlineData(0.65f, 100f, false)] // before the fog starts
    [InlineData(0.65f, 450f, false)] // 140 + 0.65 × 480 = 452: still drawn
    [InlineData(0.65f, 455f, true)]
    [InlineData(0f, 5000f, false)]   // no share: drawn as far as the camera sees
    [InlineData(1f, 619f, false)]
    [InlineData(1f, 621f, true)]
    public void A_renderer_is_left_out_only_past_its_share_of_the_fog(float share, float distance, bool hidden)
    {
        using var host = new HeadlessHost();
        var state = host.Runtime.Rendering;
        state.FogStart = 140f;
        state.FogEnd = 620f;
        Assert.Equal(hidden, state.FogHides(share, distance));
        state.FogEnabled = false;
        Assert.False(state.FogHides(share, distance));
    }
}
