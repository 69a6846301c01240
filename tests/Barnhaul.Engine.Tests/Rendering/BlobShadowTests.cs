/*
 * Follows one blob shadow through its life: placed under a leaning crate, shrunk as the crate
 * rises, hidden where there is no ground, and destroyed with its owner. The crate is moved by hand
 * and a frame is run before each look at the patch, since the shadow is worked out during frames.
 */
using System.Numerics;

namespace Barnhaul.Engine.Tests;

public sealed class BlobShadowTests
{
    static GameObject Ground(Vector3 centre)
    {
        // The box is 1 m thick, so a centre at y = -0.5 puts its top at y = 0; it reaches 20 m to
        // each side.
        var ground = new GameObject("Ground");
        ground.Transform.Position = centre;
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        return ground;
    }

    [Fact]
    public void The_patch_lies_flat_on_the_ground_below_under_a_leaning_body_and_hides_over_nothing()
    {
        using var host = new HeadlessHost();
        // Shadows are worked out only where something draws, so without a renderer there would be
        // no patch to test.
        host.Runtime.Renderer = new NoDrawing();
        Ground(new Vector3(0f, -0.5f, 0f));
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(3f, 0.5f, 2f);
        crate.Transform.Rotation = Mathf.Euler(20f, 90f, 10f);
        var body = crate.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull the crate away from the positions set below.
        body.IsKinematic = true;
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var shadow = crate.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(2f, 4f);
        host.Frames(2);

        var patch = shadow.Patch!;
        var renderer = patch.GetComponent<MeshRenderer>()!;
        Assert.True(renderer.IsActiveAndEnabled, "no shadow under the crate");
        // on the ground, not on the crate's own box it starts inside
        Assert.Equal(3f, patch.Position.X, 3);
        Assert.Equal(2f, patch.Position.Z, 3);
        Assert.InRange(patch.Position.Y, 0.1f, 0.2f);
        Assert.True(patch.Up.Y > 0.999f, "the patch leans with the crate");
        // long along the crate's heading (+X here), whatever it leans
        Assert.True(MathF.Abs(patch.Forward.X) > 0.99f, $"patch heading {patch.Forward}");
        // Size.X becomes the width along local X and Size.Y the length along local Z.
        Assert.Equal(new Vector3(2f, 1f, 4f), patch.LocalScale);
        crate.Transform.Position = new Vector3(3f, 5f, 2f);
        host.Frame();
        Assert.True(patch.LocalScale.Z < 3.5f, $"a raised crate's shadow stays {patch.LocalScale.Z} m long");

        // 100 m is far beyond the ground's 20 m reach, so nothing lies below.
        crate.Transform.Position = new Vector3(100f, 0.5f, 0f);
        host.Frame();
        Assert.False(renderer.Enabled, "a shadow with no ground below");

        crate.Transform.Position = new Vector3(0f, 0.5f, 0f);
        host.Frame();
        Assert.True(renderer.Enabled);
        crate.SetActive(false);
        // No frame runs in between: deactivating the crate must hide the patch at once.
        Assert.False(renderer.Enabled, "a hidden crate leaves its shadow behind");
        crate.SetActive(true);
        GameObject.Destroy(crate);
        host.Frame();
        Assert.True(patch.GameObject.IsDestroyed, "the shadow outlives its crate");
    }
}
