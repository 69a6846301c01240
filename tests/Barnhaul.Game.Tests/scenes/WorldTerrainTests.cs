/*
 * Measures the ground and road meshes triangle by triangle to show that no ground pokes through a
 * road or field, that no gap opens between patches of different detail, and that the road surface
 * is whole. SurfaceAt gives the height of a mesh above a point, AlongTheRoads supplies points on
 * the roads, and Rising applies the first to each level of the ground. Patch vertices are relative
 * to the patch's centre, so each lookup needs that centre as well. The last test covers the choice
 * of level by camera distance.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class WorldTerrainTests
{
    /// <summary>Height of a patch mesh's surface above a point, or null off the patch.</summary>
    static float? SurfaceAt(Mesh mesh, Vector3 centre, float x, float z)
    {
        // The mesh's vertices are local to its centre, so the point is brought into the same frame
        // first.
        var p = new Vector2(x - centre.X, z - centre.Z);
        float? top = null;
        var v = mesh.Vertices;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = v[mesh.Indices[t]], b = v[mesh.Indices[t + 1]], c = v[mesh.Indices[t + 2]];
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var ac = new Vector2(c.X - a.X, c.Z - a.Z);
            // This is twice the triangle's signed area seen from above; near zero the triangle has
            // no plan area and the divisions below would fail.
            float det = ab.X * ac.Y - ab.Y * ac.X;
            if (MathF.Abs(det) < 1e-6f) continue; // the curtains stand upright
            var ap = p - new Vector2(a.X, a.Z);
            // Here u and w are the point's shares along ab and ac. With a at (0, 0), b at (4, 0),
            // c at (0, 4) and the point (1, 2), det is 16, u is 4 / 16 = 0.25 and w is 8 / 16 =
            // 0.5, so the point is inside. Both signs of det work, because the sign cancels out.
            float u = (ap.X * ac.Y - ap.Y * ac.X) / det, w = (ab.X * ap.Y - ab.Y * ap.X) / det;
            // The small tolerance keeps a point on an edge shared by two triangles from falling
            // through both.
            if (u < -1e-4f || w < -1e-4f || u + w > 1 + 1e-4f) continue;
            float y = a.Y + u * (b.Y - a.Y) + w * (c.Y - a.Y);
            // Where triangles overlap in plan the highest one wins, as that is the surface seen
            // from above.
            top = top is { } h ? MathF.Max(h, y) : y;
        }
        return top;
    }

    /// <summary>Points every <paramref name="step"/> metres along each road's centre line and off it by the given shares of its half width.</summary>
    static IEnumerable<Vector3> AlongTheRoads(float step, float[] sides)
    {
        foreach (var line in WorldMap.RoadLines)
            for (int i = 1; i < line.Length; i++)
            {
                var a = line[i - 1];
                var d = line[i] - a;
                float length = d.Length();
                // This is the level direction at right angles to the road: for a road along +Z it
                // is +X, so side 1 lies on +X and side -1 on -X.
                var across = Vector3.Normalize(new Vector3(d.Z, 0f, -d.X));
                for (float s = 0f; s <= length; s += step)
                    foreach (float side in sides) yield return a + d * (s / length) + across * (side * WorldRoad.HalfWidth);
            }
    }

    [Fact]
    public void Where_two_levels_meet_the_coarser_patchs_curtain_covers_every_step_up_seen_from_the_finer()
    {
        var ground = WorldTerrain.Ground;
        float half = WorldTerrain.PatchHalfSize;
        var faults = new List<string>();
        // the finest level hangs no curtain, every coarser patch one along each of its four sides
        foreach (var patch in ground[0])
            Assert.DoesNotContain(Enumerable.Range(0, patch.Indices.Length / 3), t => Upright(patch, t));
        foreach (var patch in ground.Skip(1).SelectMany(l => l))
        {
            // One corner of each upright triangle is enough, because only its X and Z are read, to
            // see which edge of the patch the curtain hangs on.
            var feet = Enumerable.Range(0, patch.Indices.Length / 3).Where(t => Upright(patch, t)).Select(t => patch.Vertices[patch.Indices[3 * t + 2]]).ToList();
            Assert.Contains(feet, v => MathF.Abs(v.X + half) < 0.01f);
            Assert.Contains(feet, v => MathF.Abs(v.X - half) < 0.01f);
            Assert.Contains(feet, v => MathF.Abs(v.Z + half) < 0.01f);
            Assert.Contains(feet, v => MathF.Abs(v.Z - half) < 0.01f);
        }
        for (int i = 0; i < WorldTerrain.Patches; i++)
            for (int j = 0; j < WorldTerrain.Patches; j++)
                foreach (var (di, dj) in new[] { (1, 0), (0, 1) })
                {
                    // Looking only at the next patch in each direction visits every shared edge
                    // once; the last row and column have no such neighbour.
                    if (i + di >= WorldTerrain.Patches || j + dj >= WorldTerrain.Patches) continue;
                    // A level stores its patches row by row, so patch (i, j) is at i * Patches +
                    // j. Rising undoes this with a division and a remainder.
                    int a = i * WorldTerrain.Patches + j, b = (i + di) * WorldTerrain.Patches + j + dj;
                    Vector3 ca = WorldTerrain.PatchCentre(i, j), cb = WorldTerrain.PatchCentre(i + di, j + dj);
                    // The shared edge runs across the step between the two patches: a step in i
                    // gives an edge along Z, a step in j one along X.
                    var along = new Vector3(dj, 0f, di);
                    var edge = (ca + cb) / 2f;
                    for (int fine = 0; fine < ground.Length; fine++)
                        for (int coarse = fine + 1; coarse < ground.Length; coarse++)
                            // either patch may be the finer, the one the camera looks across from
                            foreach (var (f, cf, c, cc) in new[] { (ground[fine][a], ca, ground[coarse][b], cb), (ground[fine][b], cb, ground[coarse][a], ca) })
                                for (float s = -half + 1f; s < half; s += 3f)
                                {
                                    var p = edge + along * s;
                                    // The heights are read 1 cm inside each patch, so that each
                                    // lookup lands on its own mesh and not on the border.
                                    var intoF = p + Vector3.Normalize(cf - p) * 0.01f;
                                    var intoC = p + Vector3.Normalize(cc - p) * 0.01f;
                                    if (SurfaceAt(f, cf, intoF.X, intoF.Z) is not { } hf || SurfaceAt(c, cc, intoC.X, intoC.Z) is not { } hc) continue;
                                    // Only a coarse patch that stands higher counts, since its
                                    // curtain hangs down to the finer ground; a lower one gives a
                                    // negative step and passes. The step must stay 10 cm short of
                                    // the curtain's full depth.
                                    if (hc - hf > WorldTerrain.Curtain - 0.1f) faults.Add($"levels {fine}/{coarse} at ({p.X:0}, {p.Z:0}): a step of {hc - hf:0.00} m");
                                }
                }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    /// <summary>
    /// A triangle is upright when its unit normal has almost no vertical part, below 0.05, which is
    /// within about 3° of vertical. A triangle without area gives NaN and so counts as not upright.
    /// </summary>
    static bool Upright(Mesh m, int t)
    {
        Vector3 a = m.Vertices[m.Indices[3 * t]], b = m.Vertices[m.Indices[3 * t + 1]], c = m.Vertices[m.Indices[3 * t + 2]];
        return MathF.Abs(Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y) < 0.05f;
    }

    [Fact]
    public void No_level_of_the_ground_rises_through_a_road()
    {
        // the road's surface lies 6 cm over the flattened ground
        var faults = Rising(AlongTheRoads(6f, [-1f, 0f, 1f]), 0.05f);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    [Fact]
    public void No_level_of_the_ground_rises_through_a_field_or_its_margin()
    {
        var points = new List<Vector3>();
        foreach (var (_, x, z, w, d) in WorldMap.Fields)
        {
            // The margin is added on each side, so the grid of points runs past the field itself
            // on all four edges.
            float hw = w / 2f + WorldMap.FieldMargin, hd = d / 2f + WorldMap.FieldMargin;
            for (float a = -hw; a <= hw; a += 5f)
                for (float b = -hd; b <= hd; b += 5f) points.Add(new Vector3(x + a, 0f, z + b));
        }
        // the margin's patch lies 1.2 cm over the ground
        var faults = Rising(points, 0.01f);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    /// <summary>Where any level of the ground stands higher than <paramref name="limit"/> over the points.</summary>
    static List<string> Rising(IEnumerable<Vector3> points, float limit)
    {
        var levels = WorldTerrain.Ground;
        var faults = new List<string>();
        foreach (var q in points)
            for (int l = 0; l < levels.Length; l++)
                for (int k = 0; k < levels[l].Length; k++)
                {
                    var centre = WorldTerrain.PatchCentre(k / WorldTerrain.Patches, k % WorldTerrain.Patches);
                    // Patches that do not reach the point are skipped before the costly search
                    // through their triangles; a point on a shared border is tested against both
                    // neighbours.
                    if (MathF.Abs(q.X - centre.X) > WorldTerrain.PatchHalfSize || MathF.Abs(q.Z - centre.Z) > WorldTerrain.PatchHalfSize) continue;
                    if (SurfaceAt(levels[l][k], centre, q.X, q.Z) is { } h && h > limit)
                        faults.Add($"level {l} at ({q.X:0}, {q.Z:0}) stands {h:0.00} m high");
                }
        return faults;
    }

    [Fact]
    public void The_road_surface_covers_every_carriageway_faces_up_and_sits_over_every_verge()
    {
        var roads = WorldMeshes.Roads;
        var v = roads.Vertices;
        for (int t = 0; t < roads.Indices.Length; t += 3)
        {
            Vector3 u = v[roads.Indices[t + 1]] - v[roads.Indices[t]], w = v[roads.Indices[t + 2]] - v[roads.Indices[t]];
            // clockwise seen from above, as the engine winds a face that looks up
            Assert.True(u.Z * w.X - u.X * w.Z > 1e-4f, $"road triangle {t / 3} faces down or has no area");
        }

        var gaps = new List<string>();
        // The outer samples stop at 0.95 of the half width, so that rounding at the very edge is
        // not reported as a gap.
        foreach (var q in AlongTheRoads(2f, [-0.95f, -0.5f, 0f, 0.5f, 0.95f]))
            if (SurfaceAt(roads, Vector3.Zero, q.X, q.Z) == null) gaps.Add($"({q.X:0.0}, {q.Z:0.0})");
        Assert.True(gaps.Count == 0, "no road surface at " + string.Join(", ", gaps.Take(10)));

        // Comparing the highest verge with the lowest road settles it for the whole map without
        // matching the two meshes point by point.
        float highestVerge = WorldMeshes.Verges.Vertices.Max(p => p.Y), lowestRoad = v.Min(p => p.Y);
        Assert.True(highestVerge < lowestRoad, $"a verge at {highestVerge:0.000} m rises over a road at {lowestRoad:0.000} m");
    }

    public static TheoryData<float, int> Distances => new()
    {
        { 0f, 0 }, { 150f, 0 }, { 260f, 1 }, { 500f, 2 }, { 2000f, 2 },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_patch_is_drawn_finer_the_nearer_the_camera_is_to_its_edge(float offEdge, int level)
    {
        using var host = new HeadlessHost();
        var patch = new GameObject("patch");
        patch.AddComponent<MeshRenderer>();
        var lod = patch.AddComponent<TerrainLod>();
        lod.Levels = [Meshes.Box, Meshes.Sphere, Meshes.Cone];
        lod.Distances = [200f, 450f];
        lod.HalfSize = 100f;
        var cam = new GameObject("cam").AddComponent<Camera>();
        // The patch reaches 100 m from its centre, so the camera stands offEdge metres beyond its
        // edge. The 150 m case shows that the edge is what counts: measured from the centre it
        // would be 250 m, past the first limit of 200.
        cam.Transform.Position = new Vector3(100f + offEdge, 30f, 0f);
        host.Frame();
        Assert.Same(lod.Levels[level], patch.GetComponent<MeshRenderer>()!.Mesh);
    }
}
