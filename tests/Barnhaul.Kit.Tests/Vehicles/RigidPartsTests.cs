/*
 * Checks how RigidParts turns coloured boxes into few meshes, and that a second model built from
 * the same boxes reuses them. The Build helper makes five boxes in four materials, passes one of
 * them as the paint and returns the renderers found under the new root. The test calls it twice
 * with different paints and compares the two lists by position, so it relies on the order baked,
 * paint, lamp.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class RigidPartsTests
{
    /// <summary>
    /// The name and the boxes are the same on every call, and only the materials passed in can
    /// differ.
    /// </summary>
    static List<MeshRenderer> Build(Material paint, Material red, Material grey, Material lamp)
    {
        var parts = new RigidParts("rigid parts test");
        parts.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 4f), red);
        parts.Box(new Vector3(0f, 2f, 1f), new Vector3(2f, 1f, 1f), paint);
        parts.Box(new Vector3(0f, 0.5f, -2f), new Vector3(1f, 0.2f, 0.2f), grey);
        parts.Box(new Vector3(0.5f, 1f, 2f), new Vector3(0.2f, 0.2f, 0.1f), lamp);
        parts.Box(new Vector3(-0.5f, 1f, 2f), new Vector3(0.2f, 0.2f, 0.1f), lamp);
        var root = new GameObject("Model");
        parts.Build(root.Transform, paint);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        return renderers;
    }

    [Fact]
    public void Plain_colours_bake_into_one_mesh_while_a_recoloured_paint_and_a_glow_keep_their_own_shared_by_later_builds()
    {
        using var host = new HeadlessHost();
        var red = new Material("red", Color.Rgb(200, 30, 30));
        var grey = new Material("grey", Color.Rgb(90, 90, 90));
        var lamp = new Material("lamp", Color.Rgb(255, 240, 200)) { Emission = Color.Rgb(100, 90, 60) };
        var orange = new Material("orange", Color.Rgb(230, 110, 20));
        var first = Build(orange, red, grey, lamp);

        Assert.Equal(3, first.Count);
        // Red and grey share this mesh: two boxes of 24 vertices, four for each of six faces, give
        // 48. The material is white because the colours sit in the vertices.
        var baked = first[0];
        Assert.Equal(Color.White, baked.Material!.Color);
        Assert.Equal(48, baked.Mesh!.Vertices.Length);
        Assert.Equal([Color32.From(red.Color), Color32.From(grey.Color)], baked.Mesh.Colors.Distinct());
        // the paint stays the shared material the game recolours in place, its mesh uncoloured
        Assert.Same(orange, first[1].Material);
        Assert.Empty(first[1].Mesh!.Colors);
        Assert.Same(lamp, first[2].Material);
        Assert.Equal(48, first[2].Mesh!.Vertices.Length);
        // the box's local place and scale are in the vertices
        Assert.True(Vector3.Distance(new Vector3(-1f, 0.4f, -2.1f), baked.Mesh.BoundsMin) < 1e-5f, $"bounds start at {baked.Mesh.BoundsMin}");

        var green = new Material("green", Color.Rgb(70, 160, 70));
        var second = Build(green, red, grey, lamp);
        // The paint is no part of a mesh, so a green model can use the orange one's meshes and
        // differ only in its material.
        Assert.Equal(first.Select(r => r.Mesh), second.Select(r => r.Mesh));
        Assert.Same(green, second[1].Material);
    }
}
