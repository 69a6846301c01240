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
    public static Mesh Roads => roads ??= BuildStrips("roads", WorldRoad.HalfWidth, 0.06f, 10f, 0.002f);

    /// <summary>Wider verges under the roads (every verge below every road).</summary>
    public static Mesh Verges => verges ??= BuildStrips("verges", WorldRoad.HalfWidth + 3f, 0.03f, 8f, 0.0005f);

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

    /// <summary>
    /// Flat ground between two squares round the origin, half sides <paramref name="inner"/> and
    /// <paramref name="outer"/>, textured in world metres: the land beyond the map without a
    /// pixel drawn twice under it.
    /// </summary>
    public static Mesh Frame(float inner, float outer, float metresPerRepeat)
    {
        var b = new MeshBuilder(8, 24);
        // corners in the order (-,-) (-,+) (+,+) (+,-): inner ones 0..3, outer ones 4..7
        ReadOnlySpan<Vector2> corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
        foreach (float half in (ReadOnlySpan<float>)[inner, outer])
            foreach (var c in corners)
                b.Vertex(new Vector3(c.X * half, 0f, c.Y * half), Vector3.UnitY, c * (half / metresPerRepeat));
        for (int k = 0; k < 4; k++)
        {
            int next = (k + 1) % 4;
            b.Triangle(k, 4 + k, 4 + next);
            b.Triangle(k, 4 + next, next);
        }
        return b.Build("frame");
    }

    /// <summary>
    /// A disc like <see cref="Disc"/> whose outer part fades to clear, so a yard drawn with it
    /// blends into the ground round it instead of ending at an edge.
    /// </summary>
    public static Mesh SoftDisc(int repeats)
    {
        lock (discs)
        {
            if (!discs.TryGetValue(-repeats, out var m)) discs[-repeats] = m = Meshes.SoftDisc(32, [(0.3f, SoftDiscCore), (0.42f, 130), (0.5f, 0)], repeats);
            return m;
        }
    }

    // never quite opaque: the ground below shows through, so a yard tints it rather than covers it
    const byte SoftDiscCore = 210;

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

    // A bend sharper than this (between the two directions) gets two overrunning ends and a plate
    // instead of a mitred join, whose corner would run far out.
    static readonly float SharpBendCos = MathF.Cos(75f * MathF.PI / 180f);

    // Each road is a chain of quads whose corners meet on the bisector at every bend, so nothing
    // overlaps or pokes out; it runs on by its half width past each end. Junctions and sharp bends
    // get a plain plate over everything below it, so no edge line crosses another road.
    static Mesh BuildStrips(string name, float half, float y, float metresPerRepeat, float liftPerRoad)
    {
        var b = new MeshBuilder();
        var lines = WorldMap.RoadLines;
        var plates = new List<Vector3>();
        foreach (var p in WorldMap.Places)
            if (p.Kind == PlaceKind.Junction) plates.Add(p.Position);
        for (int r = 0; r < lines.Count; r++)
        {
            var line = lines[r];
            float v = 0f;
            var up = new Vector3(0f, y + r * liftPerRoad, 0f);
            var first = Direction(line[0], line[1]);
            Vector3 centre = line[0] - first * half, offset = Side(first) * half;
            for (int i = 1; i < line.Length; i++)
            {
                var dir = Direction(line[i - 1], line[i]);
                bool last = i == line.Length - 1;
                var next = last ? dir : Direction(line[i], line[i + 1]);
                bool sharp = Vector3.Dot(dir, next) < SharpBendCos;
                Vector3 end, endOffset;
                if (last || sharp)
                {
                    end = line[i] + dir * half;
                    endOffset = Side(dir) * half;
                }
                else
                {
                    var mitre = Vector3.Normalize(Side(dir) + Side(next));
                    end = line[i];
                    endOffset = mitre * (half / Vector3.Dot(mitre, Side(dir)));
                }
                float len = Vector3.Distance(centre, end);
                int k = b.Vertex(centre - offset + up, Vector3.UnitY, new(0f, v / metresPerRepeat));
                b.Vertex(end - endOffset + up, Vector3.UnitY, new(0f, (v + len) / metresPerRepeat));
                b.Vertex(end + endOffset + up, Vector3.UnitY, new(1f, (v + len) / metresPerRepeat));
                b.Vertex(centre + offset + up, Vector3.UnitY, new(1f, v / metresPerRepeat));
                b.Triangle(k, k + 1, k + 2);
                b.Triangle(k, k + 2, k + 3);
                v += len;
                if (sharp)
                {
                    plates.Add(line[i]);
                    centre = line[i] - next * half;
                    offset = Side(next) * half;
                }
                else
                {
                    centre = end;
                    offset = endOffset;
                }
            }
        }
        var top = new Vector3(0f, y + lines.Count * liftPerRoad, 0f);
        foreach (var at in plates) Plate(b, at + top, half * 1.5f, metresPerRepeat);
        return b.Build(name);
    }

    static Vector3 Direction(Vector3 from, Vector3 to) => Vector3.Normalize(to - from);

    // to the right of a direction on the ground
    static Vector3 Side(Vector3 dir) => new(dir.Z, 0f, -dir.X);

    // A disc textured from the plain band of the strips' texture (between the edge and centre lines).
    static void Plate(MeshBuilder b, Vector3 centre, float radius, float metresPerRepeat)
    {
        const int Segments = 20;
        int c = b.Vertex(centre, Vector3.UnitY, new(0.27f, 0f));
        for (int i = 0; i <= Segments; i++)
        {
            float a = i * MathF.Tau / Segments, x = MathF.Sin(a), z = MathF.Cos(a);
            b.Vertex(centre + new Vector3(x, 0f, z) * radius, Vector3.UnitY, new(0.27f + 0.15f * x, z * radius / metresPerRepeat));
        }
        for (int i = 0; i < Segments; i++) b.Triangle(c, c + 1 + i, c + 2 + i);
    }
}
