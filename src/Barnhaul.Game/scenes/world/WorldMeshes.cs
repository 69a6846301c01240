using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Meshes only the world needs: a roof prism and the road surfaces, built once.</summary>
public static class WorldMeshes
{
    static Mesh? prism, roads, verges;
    static readonly Dictionary<int, Mesh> discs = new();

    /// <summary>A gable roof 1 wide (X), 1 high and 1 deep (Z) with its ridge along Z, base at y 0.</summary>
    public static Mesh Prism => prism ??= BuildPrism();

    /// <summary>The carriageways of every road, texture v running along the road (one repeat per 10 m).</summary>
    public static Mesh Roads => roads ??= BuildStrips("roads", WorldRoad.HalfWidth, 0.06f, 10f);

    /// <summary>Wider verges under the roads.</summary>
    public static Mesh Verges => verges ??= BuildStrips("verges", WorldRoad.HalfWidth + 3f, 0.03f, 8f);

    /// <summary>
    /// A flat disc of diameter 1 facing up, textured straight across with the texture repeated
    /// <paramref name="repeats"/> times (yards, ponds); scale it to size.
    /// </summary>
    public static Mesh Disc(int repeats)
    {
        lock (discs)
        {
            if (!discs.TryGetValue(repeats, out var m)) discs[repeats] = m = BuildDisc(24, repeats);
            return m;
        }
    }

    static Mesh BuildDisc(int segments, int repeats)
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        int centre = b.Vertex(Vector3.Zero, n, new Vector2(0.5f, 0.5f) * repeats);
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            float x = MathF.Sin(a) * 0.5f, z = MathF.Cos(a) * 0.5f;
            b.Vertex(new Vector3(x, 0f, z), n, new Vector2(0.5f + x, 0.5f + z) * repeats);
        }
        // clockwise seen from above, as the engine winds outward faces
        for (int i = 0; i < segments; i++) b.Triangle(centre, centre + 1 + i, centre + 2 + i);
        return b.Build("disc");
    }

    static Mesh BuildPrism()
    {
        var b = new MeshBuilder();
        Vector3 l0 = new(-0.5f, 0, -0.5f), r0 = new(0.5f, 0, -0.5f), t0 = new(0, 1, -0.5f);
        Vector3 l1 = new(-0.5f, 0, 0.5f), r1 = new(0.5f, 0, 0.5f), t1 = new(0, 1, 0.5f);
        b.FlatTriangle(l0, t0, r0);
        b.FlatTriangle(r1, t1, l1);
        b.Quad(l1, t1, t0, l0);
        b.Quad(r0, t0, t1, r1);
        b.Quad(l0, r0, r1, l1);
        return b.Build("prism");
    }

    static Mesh BuildStrips(string name, float half, float y, float metresPerRepeat)
    {
        var b = new MeshBuilder();
        var lines = WorldMap.RoadLines;
        for (int r = 0; r < lines.Count; r++)
        {
            var line = lines[r];
            float v = 0f, lift = y + r * 0.002f;
            for (int i = 1; i < line.Length; i++)
            {
                var a = line[i - 1];
                var c = line[i];
                var dir = Vector3.Normalize(c - a);
                // overrun each end by the half width so bends and junctions have no gaps
                a -= dir * half;
                c += dir * half;
                var side = new Vector3(dir.Z, 0f, -dir.X) * half;
                float len = Vector3.Distance(a, c);
                Vector3 up = new(0, lift, 0);
                var n = Vector3.UnitY;
                int k = b.Vertex(a - side + up, n, new(0f, v / metresPerRepeat));
                b.Vertex(c - side + up, n, new(0f, (v + len) / metresPerRepeat));
                b.Vertex(c + side + up, n, new(1f, (v + len) / metresPerRepeat));
                b.Vertex(a + side + up, n, new(1f, v / metresPerRepeat));
                b.Triangle(k, k + 1, k + 2);
                b.Triangle(k, k + 2, k + 3);
                v += len;
            }
        }
        return b.Build(name);
    }
}
