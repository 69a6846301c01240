/*
 * Covers how renderers become instanced draws. InstanceBatches.Begin starts a frame for a numbered
 * scene and its renderers, Add puts an instance into the group for its mesh and material, Active
 * lists the groups used in that frame, and SortForDrawing puts them in draw order. The last two
 * tests turn to where renderers are: MeshRenderer.Placement, and StaticPlacements for those marked
 * static. Tests that build a MeshRenderer set up a HeadlessHost, whose Runtime.Rendering keeps the
 * renderer lists; the others pass meshes and materials directly.
 */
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

        // The first argument stands for the scene: groups live on while it stays the same. The
        // renderer list is empty here, so groups form as Add meets new pairs.
        batches.Begin(1, []);
        batches.Add(Meshes.Box, red, move, 0f);
        batches.Add(Meshes.Box, blue, Matrix4x4.Identity, 0f);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        batches.Add(Meshes.Cone, red, Matrix4x4.Identity, 0f);
        Assert.Equal(3, batches.Active.Count);
        // Groups stand in the order in which their pair was first added: box with red, box with
        // blue, cone with red.
        var boxRed = batches.Active[0];
        Assert.Equal((2, red), (boxRed.Count, boxRed.Material));
        Assert.Equal(move, boxRed.Transforms[0]);

        // Begin empties the groups, so only the cone pair becomes active again and its count
        // starts from 0.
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
        // Held to compare identity: the same object must come back after 5000 frames that did not
        // use it.
        var group = batches.Active[0];
        for (int i = 0; i < 5000; i++) batches.Begin(1, []);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        Assert.Same(group, batches.Active[0]);

        // A new scene number lets go of the old groups, so the same pair gets a new one.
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
        // The renderer list lets Begin make the group with room for all 40 before they are added.
        batches.Begin(7, renderers);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        var group = batches.Active[0];
        var transforms = group.Transforms;
        batches.Begin(7, renderers);
        for (int i = 0; i < 40; i++) batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);
        Assert.Same(group, batches.Active[0]);
        // The same array after 40 additions shows that it did not have to grow.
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
        // The meshes are made before the measurement, as their own allocations would count.
        for (int i = 0; i < levels.Length; i++) levels[i] = new Mesh("level " + i);
        var renderers = new List<MeshRenderer>();
        batches.Begin(1, renderers);
        batches.Add(Meshes.Box, red, Matrix4x4.Identity, 0f);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var level in levels)
        {
            // All 150 frames belong to scene 1, so each level needs a new group in a running
            // scene, and its memory must have been set aside before the count began.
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
        // Combine keeps its arguments as sub-meshes in order, and entry i of Materials goes to
        // sub-mesh i.
        var rhino = Mesh.Combine("rhino", Meshes.Box, Meshes.Cone, Meshes.Sphere);
        var skinned = new GameObject("rhino").AddComponent<MeshRenderer>(r => { r.Mesh = rhino; r.Materials = [hide, horn]; });
        var extra = new GameObject("crate").AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box; r.Materials = [horn, spare]; });

        var batches = new InstanceBatches();
        batches.Begin(1, host.Runtime.Rendering.Renderers);
        batches.Add(skinned, Matrix4x4.Identity, 0f);
        batches.Add(extra, Matrix4x4.Identity, 0f);
        // the sphere has no material and is left out; the crate's second material has no part to draw
        Assert.Equal([(Meshes.Box, hide), (Meshes.Cone, horn), (Meshes.Box, horn)], batches.Active.Select(b => (b.Mesh, b.Material)));
        // Drawing part by part leaves the renderer's list as it was; Material reads its first
        // entry.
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
        // The queue outranks distance: at 1 the ground is nearest, yet it draws after crate and
        // road, whose queue is lower.
        var ground = new Material("ground") { RenderQueue = Material.GeometryQueue + 100 };
        var glass = new Material("glass") { Shader = ShaderKind.Transparent };
        var puddle = new Material("puddle") { Shader = ShaderKind.Transparent };

        batches.Begin(1, []);
        // Transparent groups go from back to front so that each blends over what lies behind it:
        // puddle at 30 before glass at 5.
        batches.Add(Meshes.Box, glass, Matrix4x4.Identity, 5f);
        batches.Add(Meshes.Plane, ground, Matrix4x4.Identity, 1f);
        batches.Add(Meshes.Box, crate, Matrix4x4.Identity, 40f);
        batches.Add(Meshes.Plane, puddle, Matrix4x4.Identity, 30f);
        batches.Add(Meshes.Plane, road, Matrix4x4.Identity, 20f);
        // a group is as near as its nearest instance
        batches.Add(Meshes.Box, crate, Matrix4x4.Identity, 10f);
        // Reorders Active itself; crate counts as 10, not 40, and so precedes road at 20.
        batches.SortForDrawing();
        Assert.Equal([crate, road, ground, puddle, glass], batches.Active.Select(b => b.Material));
    }

    [Fact]
    public void A_renderers_placement_follows_its_own_and_its_parents_moves_and_a_changed_mesh()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("cart");
        var crate = new GameObject("crate");
        crate.Transform.SetParent(parent.Transform, false);
        crate.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // Corners at -1 and 1 on each axis give centre 0 and radius sqrt(1 + 1 + 1).
        var mesh = new Mesh("crate") { Vertices = [new(-1, -1, -1), new(1, 1, 1)] };
        mesh.Changed();
        var r = crate.AddComponent<MeshRenderer>(m => m.Mesh = mesh);

        // Asks the renderer anew each time, so a placement left over from before a move, a scaling
        // or a mesh change would fail here.
        void Expect(Vector3 center, float radius)
        {
            r.Placement(out var c, out float rad, out var columns);
            Assert.True(Vector3.Distance(center, c) < 1e-4f, $"centre {c}, not {center}");
            Assert.Equal(radius, rad, 4);
            // Raylib takes column-vector matrices: the translation sits in the last column
            Assert.Equal(crate.Transform.Position, new Vector3(columns.M14, columns.M24, columns.M34));
        }

        Expect(new Vector3(1f, 0f, 0f), MathF.Sqrt(3f));
        parent.Transform.Position = new Vector3(0f, 0f, 10f);
        Expect(new Vector3(1f, 0f, 10f), MathF.Sqrt(3f));
        crate.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        // The bounding sphere grows by the largest of the three scales, 3, though x and z stay at
        // 1.
        Expect(new Vector3(1f, 0f, 10f), 3f * MathF.Sqrt(3f));
        parent.Transform.Position = new Vector3(0f, 0f, 20f);
        Expect(new Vector3(1f, 0f, 20f), 3f * MathF.Sqrt(3f));
        // the same mesh, its vertices changed in place
        mesh.Vertices = [new(4, -1, -1), new(6, 1, 1)];
        mesh.Changed();
        // The new corners have their middle at x = 5, and the crate's own offset of 1 makes it 6.
        Expect(new Vector3(6f, 0f, 20f), 3f * MathF.Sqrt(3f));
        r.Mesh = Meshes.Box;
        Expect(new Vector3(1f, 0f, 20f) + Meshes.Box.BoundsCenter, 3f * Meshes.Box.BoundsRadius);
    }

    [Fact]
    public void Static_renderers_are_culled_from_kept_placements_that_follow_enabling_and_the_static_flag()
    {
        using var host = new HeadlessHost();
        var state = host.Runtime.Rendering;
        MeshRenderer Add(string name, float x, Mesh? mesh, bool isStatic)
        {
            var o = new GameObject(name);
            o.Transform.Position = new Vector3(x, 0f, 0f);
            return o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name); r.Static = isStatic; });
        }
        var tree = Add("tree", 5f, Meshes.Box, true);
        var cart = Add("cart", 9f, Meshes.Box, false);
        // Static but without a mesh, so it gets no placement.
        Add("empty", 1f, null, true);
        var placements = new StaticPlacements();

        Assert.Equal([tree], placements.Of(state).ToArray().Select(e => e.Renderer));
        Assert.Equal(new Vector3(5f, 0f, 0f) + Meshes.Box.BoundsCenter, placements.Of(state)[0].Center);
        // A static renderer is absent from Moving but stays in Renderers, which lists both kinds.
        Assert.DoesNotContain(tree, state.Moving);
        Assert.Contains(tree, state.Renderers);

        // The same StaticPlacements is asked after each change, so what it keeps must be brought
        // up to date.
        cart.Static = true;
        Assert.Equal([tree, cart], placements.Of(state).ToArray().Select(e => e.Renderer));
        Assert.DoesNotContain(cart, state.Moving);
        // Deactivating the object takes its renderer out of the placements and out of Renderers
        // too.
        tree.GameObject.SetActive(false);
        Assert.Equal([cart], placements.Of(state).ToArray().Select(e => e.Renderer));
        // The cart returns to Moving, and with the tree inactive no placement is left.
        cart.Static = false;
        Assert.Empty(placements.Of(state).ToArray());
        Assert.Contains(cart, state.Moving);
        Assert.DoesNotContain(tree, state.Renderers);
    }
}
