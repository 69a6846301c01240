using System.Numerics;

namespace Barnhaul.Engine.Tests;

public sealed class ViewFrustumTests
{
    // a camera at the origin looking along +Z, 60° vertical field of view, 16:9, clip 0.3..100
    static readonly ViewFrustum Frustum = new(Matrix4x4.Identity, 60f, 16f / 9f, 0.3f, 100f);

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]      // straight ahead
    [InlineData(0, 0, -10, 0.5f, false)]    // behind
    [InlineData(9, 0, 10, 0.5f, true)]      // right, inside the wide horizontal view (half-width 1.03 × depth)
    [InlineData(12, 0, 10, 0.5f, false)]    // right, outside
    [InlineData(-12, 0, 10, 0.5f, false)]   // left, outside
    [InlineData(-12, 0, 10, 5f, true)]      // outside, but big enough to reach in
    [InlineData(0, 8, 10, 0.5f, false)]     // above the vertical view
    [InlineData(0, 5, 10, 0.5f, true)]
    [InlineData(0, 0, 150, 10f, false)]     // beyond the far plane
    [InlineData(0, 0, 0.1f, 0.5f, true)]    // straddling the near plane
    public void Sees_what_the_camera_would_draw(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, Frustum.Sees(new Vector3(x, y, z), radius));

    [Fact]
    public void A_turned_camera_sees_along_its_own_forward()
    {
        // turned 90° right: it now looks along +X
        var world = Matrix4x4.CreateFromQuaternion(Mathf.Euler(0, 90, 0));
        Matrix4x4.Invert(world, out var view);
        var f = new ViewFrustum(view, 60f, 16f / 9f, 0.3f, 100f);
        Assert.True(f.Sees(new Vector3(10, 0, 0), 0.5f));
        Assert.False(f.Sees(new Vector3(0, 0, 10), 0.5f));
    }
}
