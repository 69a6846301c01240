using System.Numerics;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The leafy crowns of the groves' trees as spheres the chase camera keeps out of: nothing collides
/// with a crown, so without this the camera drove through them in the jungle. Kept in a grid, so a
/// camera asks only the few trees near its line.
/// </summary>
public sealed class TreeCrowns : ICameraObstacles
{
    const float Cell = 16f;
    static readonly int Cells = (int)MathF.Ceiling(2f * WorldMap.HalfSize / Cell);
    static readonly Lazy<TreeCrowns> shared = new(() => new TreeCrowns());

    // per cell, the crowns (centre and radius) that reach into it
    readonly (Vector3 Centre, float Radius)[][] grid;

    public static TreeCrowns Shared => shared.Value;

    TreeCrowns()
    {
        var lists = new List<(Vector3, float)>[Cells * Cells];
        foreach (var (kind, x, z, size) in WorldBuilder.Trees)
        {
            if (kind == PropKind.Bush) continue;
            var crown = Crown(kind, x, z, size);
            int x0 = CellOf(x - crown.Radius), x1 = CellOf(x + crown.Radius), z0 = CellOf(z - crown.Radius), z1 = CellOf(z + crown.Radius);
            for (int i = x0; i <= x1; i++)
                for (int j = z0; j <= z1; j++) (lists[i * Cells + j] ??= []).Add(crown);
        }
        grid = new (Vector3, float)[lists.Length][];
        for (int i = 0; i < lists.Length; i++) grid[i] = lists[i]?.ToArray() ?? [];
    }

    /// <summary>The sphere round a tree's crown: a broadleaf's ball, a pine's cones.</summary>
    public static (Vector3 Centre, float Radius) Crown(PropKind kind, float x, float z, float size) =>
        kind == PropKind.Pine ? (new Vector3(x, 5.2f * size, z), 2.5f * size) : (new Vector3(x, 4.6f * size, z), 2.5f * size);

    static int CellOf(float v) => Math.Clamp((int)MathF.Floor((v + WorldMap.HalfSize) / Cell), 0, Cells - 1);

    public float Clear(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f) return len;
        var dir = d / len;
        float clear = len;
        // the line is short (a chase camera's): the cells of its two ends and its middle cover it
        Check(CellOf(from.X), CellOf(from.Z), from, dir, ref clear);
        Check(CellOf(to.X), CellOf(to.Z), from, dir, ref clear);
        var mid = from + d * 0.5f;
        Check(CellOf(mid.X), CellOf(mid.Z), from, dir, ref clear);
        return clear;
    }

    void Check(int cx, int cz, Vector3 from, Vector3 dir, ref float clear)
    {
        foreach (var (centre, radius) in grid[cx * Cells + cz])
        {
            // the first point where the line enters the sphere; a crown round the start itself (the
            // truck under a tree) cannot be pulled out of, so it does not count
            var m = from - centre;
            float b = Vector3.Dot(m, dir), c = m.LengthSquared() - radius * radius;
            float disc = b * b - c;
            if (c < 0f || disc < 0f) continue;
            float t = -b - MathF.Sqrt(disc);
            if (t >= 0f && t < clear) clear = t;
        }
    }
}
