using System.Numerics;

namespace Barnhaul.Engine.Tests;

public sealed class InstanceBatchesTests
{
    [Fact]
    public void Renderers_group_by_mesh_and_material_and_groups_refill_each_frame()
    {
        var batches = new InstanceBatches();
        var red = new Material("red");
        var blue = new Material("blue");
        var move = Matrix4x4.CreateTranslation(1, 2, 3);

        batches.Begin(1, []);
        batches.Add(Meshes.Box, red, move, 0f);
        batches.Add(Meshes.Box, blue, Matrix4x4.Identity, 0f);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        batches.Add(Meshes.Cone, red, Matrix4x4.Identity, 0f);
        Assert.Equal(3, batches.Active.Count);
        var boxRed = batches.Active[0];
        Assert.Equal((2, red), (boxRed.Count, boxRed.Material));
        // Raylib takes column-vector matrices: the translation sits in the last column
        Assert.Equal(new Vector4(1, 2, 3, 1), new Vector4(boxRed.Transforms[0].M14, boxRed.Transforms[0].M24, boxRed.Transforms[0].M34, boxRed.Transforms[0].M44));

        batches.Begin(1, []);
        for (int i = 0; i < 20; i++) batches.Add(Meshes.Cone, red, Matrix4x4.Identity, 0f);
        Assert.Single(batches.Active);
        Assert.Equal(20, batches.Active[0].Count);
    }

    [Fact]
    public void A_group_unseen_for_a_long_while_is_kept_until_the_scene_changes()
    {
        var batches = new InstanceBatches();
        var red = new Material("red");
        batches.Begin(1, []);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        var group = batches.Active[0];
        for (int i = 0; i < 5000; i++) batches.Begin(1, []);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        Assert.Same(group, batches.Active[0]);

        batches.Begin(2, []);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        Assert.NotSame(group, batches.Active[0]);
    }

    [Fact]
    public void A_new_scene_has_a_group_for_each_of_its_renderers_big_enough_for_all_of_them()
    {
        using var host = new HeadlessHost();
        var red = new Material("red");
        for (int i = 0; i < 40; i++)
            new GameObject("crate " + i).AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box; r.Material = red; });
        var renderers = host.Runtime.Rendering.Renderers;

        var batches = new InstanceBatches();
        batches.Begin(7, renderers);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        var group = batches.Active[0];
        var transforms = group.Transforms;
        batches.Begin(7, renderers);
        for (int i = 0; i < 40; i++) batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        Assert.Same(group, batches.Active[0]);
        Assert.Same(transforms, group.Transforms);
        Assert.Equal(40, group.Count);
    }

    [Fact]
    public void Meshes_first_seen_in_the_middle_of_a_scene_are_grouped_without_garbage()
    {
        var batches = new InstanceBatches();
        var red = new Material("red");
        // levels of detail a behaviour swaps in while the scene runs
        var levels = new Mesh[150];
        for (int i = 0; i < levels.Length; i++) levels[i] = new Mesh("level " + i);
        var renderers = new List<MeshRenderer>();
        batches.Begin(1, renderers);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var level in levels)
        {
            batches.Begin(1, renderers);
            batches.Add(level, red, Matrix4x4.Identity, 0f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(levels[^1], batches.Active[0].Mesh);
    }

    [Fact]
    public void Each_sub_mesh_of_a_renderer_draws_with_its_own_material_of_the_list()
    {
        using var host = new HeadlessHost();
        Material hide = new("hide"), horn = new("horn"), spare = new("spare");
        var rhino = Mesh.Combine("rhino", Meshes.Box, Meshes.Cone, Meshes.Sphere);
        var skinned = new GameObject("rhino").AddComponent<MeshRenderer>(r => { r.Mesh = rhino; r.Materials = [hide, horn]; });
        var extra = new GameObject("crate").AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box; r.Materials = [horn, spare]; });

        var batches = new InstanceBatches();
        batches.Begin(1, host.Runtime.Rendering.Renderers);
        batches.Add(skinned, Matrix4x4.Identity, 0f);
        batches.Add(extra, Matrix4x4.Identity, 0f);
        // the sphere has no material and is left out; the crate's second material has no part to draw
        Assert.Equal([(Meshes.Box, hide), (Meshes.Cone, horn), (Meshes.Box, horn)], batches.Active.Select(b => (b.Mesh, b.Material)));
        Assert.Equal([hide, horn], skinned.Materials);
        Assert.Same(hide, skinned.Material);

        // the first material alone can change, the rest of the list stays
        skinned.Material = spare;
        Assert.Equal([spare, horn], skinned.Materials);
        // the list handed over is the renderer's own copy
        var list = new[] { hide, horn };
        skinned.Materials = list;
        list[1] = spare;
        Assert.Same(horn, skinned.Materials[1]);
    }

    [Fact]
    public void A_far_renderer_draws_the_stand_ins_of_those_parts_that_have_one()
    {
        using var host = new HeadlessHost();
        Material hide = new("hide"), horn = new("horn");
        var body = Mesh.Combine("body", Meshes.Sphere, Meshes.Box);
        var cow = new GameObject("cow").AddComponent<MeshRenderer>(r => { r.Mesh = body; r.Materials = [hide, horn]; });

        var batches = new InstanceBatches();
        batches.Begin(1, host.Runtime.Rendering.Renderers);
        batches.Add(cow, Matrix4x4.Identity, 0f);
        var near = batches.Active[0];
        batches.Begin(1, host.Runtime.Rendering.Renderers);
        batches.Add(cow, Matrix4x4.Identity, 300f, far: true);
        // the box has no stand-in and stays itself
        Assert.Equal([(Meshes.Sphere.Far!, hide), (Meshes.Box, horn)], batches.Active.Select(b => (b.Mesh, b.Material)));
        Assert.NotSame(near, batches.Active[0]);
    }

    [Fact]
    public void Opaque_groups_draw_by_queue_then_nearest_first_and_transparent_ones_after_farthest_first()
    {
        var batches = new InstanceBatches();
        var crate = new Material("crate");
        var road = new Material("road");
        var ground = new Material("ground") { RenderQueue = Material.GeometryQueue + 100 };
        var glass = new Material("glass") { Shader = ShaderKind.Transparent };
        var puddle = new Material("puddle") { Shader = ShaderKind.Transparent };

        batches.Begin(1, []);
        batches.Add(Meshes.Box, glass, Matrix4x4.Identity, 5f);
        batches.Add(Meshes.Plane, ground, Matrix4x4.Identity, 1f);
        batches.Add(Meshes.Box, crate, Matrix4x4.Identity, 40f);
        batches.Add(Meshes.Plane, puddle, Matrix4x4.Identity, 30f);
        batches.Add(Meshes.Plane, road, Matrix4x4.Identity, 20f);
        // a group is as near as its nearest instance
        batches.Add(Meshes.Box, crate, Matrix4x4.Identity, 10f);
        batches.SortForDrawing();
        Assert.Equal([crate, road, ground, puddle, glass], batches.Active.Select(b => b.Material));
    }
}
