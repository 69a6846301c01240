/*
 * Builds two wheels of equal shape and materials and inspects the first one's generated mesh: its
 * sharing, vertex colours, size, hub side and far version.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class ModelPartsTests
{
    [Fact]
    public void A_wheel_draws_its_tyre_and_hub_as_one_spinning_mesh_shared_by_wheels_of_its_shape()
    {
        using var host = new HeadlessHost();
        var tyre = new Material("tyre", Color.Rgb(30, 30, 30));
        var hub = new Material("hub", Color.Rgb(180, 180, 180));
        var root = new GameObject("Car");
        var (pivot, spin) = ModelParts.Wheel(root.Transform, "Wheel", new Vector3(0.8f, 0.4f, 1f), 0.4f, 0.3f, tyre, hub, outerOnRight: true);
        var (_, twin) = ModelParts.Wheel(root.Transform, "Wheel2", new Vector3(0.8f, 0.4f, -1f), 0.4f, 0.3f, tyre, hub, outerOnRight: true);

        var renderers = new List<MeshRenderer>();
        pivot.GameObject.GetComponentsInChildren(renderers);
        // A single renderer under the pivot means tyre and hub are merged, so their two colours
        // have to be found in the mesh itself, as checked below.
        var wheel = Assert.Single(renderers);
        Assert.Same(spin, wheel.Transform);
        Assert.Same(wheel.Mesh, twin.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        var mesh = wheel.Mesh!;
        Assert.Contains(Color32.From(tyre.Color), mesh.Colors);
        Assert.Contains(Color32.From(hub.Color), mesh.Colors);
        // the axle runs along X: the tyre is as tall and as long as its diameter (a 14-sided round)
        Assert.InRange(mesh.BoundsMax.Y - mesh.BoundsMin.Y, 0.76f, 0.81f);
        // With radius 0.4, a 14-sided round measures 0.8 from corner to corner and 0.8 × cos(π/14)
        // ≈ 0.78 from flat to flat; the range admits both.
        Assert.InRange(mesh.BoundsMax.Z - mesh.BoundsMin.Z, 0.76f, 0.81f);
        // Half the 0.3 width is 0.15, so the mesh must stick out past the tyre on +X but not on
        // -X.
        Assert.True(mesh.BoundsMax.X > 0.15f && mesh.BoundsMin.X > -0.16f, "the hub is not on the outer (right) side");
        Assert.NotNull(mesh.Far);
        Assert.True(mesh.Far!.Vertices.Length < mesh.Vertices.Length * 2 / 3, $"the far wheel has {mesh.Far.Vertices.Length} vertices against {mesh.Vertices.Length}");
    }
}
