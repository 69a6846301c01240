/*
 * Tests the merging of still scenery into fewer meshes. StaticBatch.Combine walks the renderers
 * under a root, groups them by material and by square region, and returns one renderer per group
 * with vertices already in world space, switching the sources off. The first test checks what is
 * merged and the resulting geometry; the second passes a store, so that later calls can reuse
 * meshes built earlier.
 */
using System.Numerics;

namespace Barnhaul.Engine.Tests;

public sealed class StaticBatchTests
{
    static MeshRenderer Box(Transform parent, string name, Vector3 at, Material material, Vector3? scale = null, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.Transform.LocalScale = scale ?? Vector3.One;
        go.Transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        return go.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box; r.Material = material; });
    }

    [Fact]
    public void Scenery_merges_by_material_and_region_into_world_placed_meshes_and_leaves_out_what_moves()
    {
        using var host = new HeadlessHost();
        Material wood = new("wood"), stone = new("stone");
        var root = new GameObject("Props").Transform;
        var a = Box(root, "a", new Vector3(5, 0, 5), wood, new Vector3(2, 1, 1), yaw: 90f);
        var b = Box(root, "b", new Vector3(20, 0, 5), wood);
        var far = Box(root, "far", new Vector3(150, 0, 5), wood);
        // The negative X scale mirrors the box, which reverses its winding unless the merge turns
        // the triangles back.
        var rock = Box(root, "rock", new Vector3(6, 0, 6), stone, new Vector3(-1, 1, 1));
        var door = Box(root, "door", new Vector3(7, 0, 7), wood);
        var tree = Box(root, "tree", new Vector3(8, 0, 8), wood);
        tree.FogCull = 0.5f;
        var hidden = Box(root, "hidden", new Vector3(9, 0, 9), stone);
        hidden.Enabled = false;

        // With 100 m regions, x = 5 and x = 20 fall in region 0 and x = 150 in region 1. The
        // predicate keeps the door out; the tree stays out through its own FogCull.
        var merged = StaticBatch.Combine(root, 100f, r => r == door);

        Assert.Equal(["merged stone 0,0", "merged wood 0,0", "merged wood 1,0"], merged.Select(m => m.GameObject.Name).Order());
        Assert.All([a, b, far, rock], r => Assert.False(r.Enabled));
        Assert.True(door.Enabled && tree.Enabled, "what moves or fades in fog stays as it was");
        Assert.False(hidden.Enabled);

        var woods = merged.First(m => m.GameObject.Name == "merged wood 0,0").Mesh!;
        Assert.Equal(2 * Meshes.Box.Vertices.Length, woods.Vertices.Length);
        // the turned, stretched box "a" runs 2 m along Z, with its side normals still unit and across it
        Assert.True(Vector3.Distance(new Vector3(4.5f, -0.5f, 4f), woods.BoundsMin) < 1e-4f, $"bounds from {woods.BoundsMin}");
        // Box "a" covers x 4.5 to 5.5 and z 4 to 6 after its quarter turn, and "b" ends at x =
        // 20.5, so the bounds need both.
        Assert.True(Vector3.Distance(new Vector3(20.5f, 0.5f, 6f), woods.BoundsMax) < 1e-4f, $"bounds to {woods.BoundsMax}");
        Assert.All(woods.Normals, n => Assert.Equal(1f, n.Length(), 3));

        // a mirrored box still winds its faces outwards
        var stones = merged.First(m => m.GameObject.Name == "merged stone 0,0").Mesh!;
        var centre = new Vector3(6, 0, 6);
        for (int i = 0; i < stones.Indices.Length; i += 3)
        {
            Vector3 p = stones.Vertices[stones.Indices[i]], q = stones.Vertices[stones.Indices[i + 1]], s = stones.Vertices[stones.Indices[i + 2]];
            // Measured from the rock's own centre, so this would also fail if the hidden stone at
            // (9, 0, 9) had been merged in.
            Assert.True(Vector3.Dot(Vector3.Cross(q - p, s - p), (p + q + s) / 3f - centre) > 0f, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void A_store_of_merged_meshes_keeps_each_root_apart_and_serves_the_next_build()
    {
        using var host = new HeadlessHost();
        var brick = new Material("brick");
        var made = new System.Collections.Concurrent.ConcurrentDictionary<string, Mesh[]>(StringComparer.Ordinal);
        Mesh Merge(string rootName, float height)
        {
            var root = new GameObject(rootName).Transform;
            // The height tells the meshes apart: a part at 3 has its underside at 2.5, one at 0 at
            // -0.5.
            Box(root, "part", new Vector3(5, height, 5), brick);
            return Assert.Single(StaticBatch.Combine(root, 100f, made: made)).Mesh!;
        }

        var walls = Merge("Props", 3f);
        var paths = Merge("Ground", 0f);
        // same material, same region, other root: its own mesh, not the walls drawn twice
        Assert.NotSame(walls, paths);
        Assert.Equal(-0.5f, paths.BoundsMin.Y, 4);
        // A new root with the same name gets the very mesh stored by the first call.
        Assert.Same(walls, Merge("Props", 3f));
    }
}
