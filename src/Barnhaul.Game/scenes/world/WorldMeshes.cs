using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Meshes only the world needs: a roof prism and the road surfaces, built once.</summary>
public static class WorldMeshes
{
    static Mesh? prism, roads, verges, kerbs;
    static readonly Dictionary<int, Mesh> discs = new();

    /// <summary>A gable roof 1 wide (X), 1 high and 1 deep (Z) with its ridge along Z, base at y 0.</summary>
    public static Mesh Prism => prism ??= BuildPrism();

    /// <summary>
    /// The carriageways of every road and street, texture v running along the road (one repeat per
    /// 10 m), with a plain plate at each junction, crossing and sharp bend that breaks the markings,
    /// and an apron where a road ends at a place.
    /// </summary>
    public static Mesh Roads => roads ??= BuildStrips("roads", AllLines, JunctionPlates(WorldRoad.HalfWidth, aprons: true), WorldRoad.HalfWidth, 0.06f, 10f, 0.002f);

    /// <summary>Wider verges under the roads (every verge below every road).</summary>
    public static Mesh Verges => verges ??= BuildStrips("verges", WorldMap.RoadLines, JunctionPlates(WorldRoad.HalfWidth + 3f, aprons: false), WorldRoad.HalfWidth + 3f, 0.03f, 8f, 0.0005f);

    /// <summary>The kerbs along the streets, a little wider than their carriageways.</summary>
    public static Mesh Kerbs => kerbs ??= BuildStrips("kerbs", StreetLines, JunctionPlates(WorldRoad.HalfWidth + 0.7f, aprons: false, junctions: false), WorldRoad.HalfWidth + 0.7f, 0.045f, 8f, 0.0005f);

    static Vector3[][] StreetLines => WorldMap.Streets.Select(s => new[] { new Vector3(s.X0, 0f, s.Z0), new Vector3(s.X1, 0f, s.Z1) }).ToArray();

    static IReadOnlyList<Vector3[]> AllLines => [.. WorldMap.RoadLines, .. StreetLines];

    /// <summary>Radius of the apron where a road ends at a place, metres.</summary>
    const float ApronRadius = 10f;

    // junctions of the map, and every point where a street meets or crosses a road or another street
    static List<(Vector3 At, float Radius)> JunctionPlates(float half, bool aprons, bool junctions = true)
    {
        float junction = half * 1.5f;
        var plates = new List<(Vector3, float)>();
        foreach (var p in WorldMap.Places)
            if (p.Kind == PlaceKind.Junction && junctions) plates.Add((p.Position, junction));
            // where a spur ends, an apron to turn on; where two roads meet at a place, a junction's plate
            else if (p.Kind == PlaceKind.Place && aprons) plates.Add((p.Position, RoadsAt(p.Name) == 1 ? ApronRadius : junction));
        var lines = AllLines;
        int roads = WorldMap.RoadLines.Count;
        for (int a = roads; a < lines.Count; a++)
            for (int b = 0; b < lines.Count; b++)
            {
                if (b >= roads && b <= a) continue;
                for (int i = 1; i < lines[b].Length; i++)
                    if (Crossing(lines[a][0], lines[a][^1], lines[b][i - 1], lines[b][i], WorldRoad.HalfWidth) is { } at) plates.Add((at, junction));
            }
        return plates;
    }

    static int RoadsAt(string place)
    {
        int n = 0;
        foreach (var r in WorldMap.Roads)
            if (r.From == place || r.To == place) n++;
        return n;
    }

    // where two segments cross or one ends within `reach` of the other, on the ground
    static Vector3? Crossing(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1, float reach)
    {
        Vector2 p = new(a0.X, a0.Z), r = new(a1.X - a0.X, a1.Z - a0.Z), q = new(b0.X, b0.Z), s = new(b1.X - b0.X, b1.Z - b0.Z);
        float denom = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denom) < 1e-4f) return null;
        var qp = q - p;
        float t = (qp.X * s.Y - qp.Y * s.X) / denom, u = (qp.X * r.Y - qp.Y * r.X) / denom;
        float ta = reach / r.Length(), tb = reach / s.Length();
        if (t < -ta || t > 1f + ta || u < -tb || u > 1f + tb) return null;
        var at = p + r * t;
        return new Vector3(at.X, 0f, at.Y);
    }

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

    /// <summary>
    /// A rounded patch <paramref name="w"/> × <paramref name="d"/> metres lying flat, of full
    /// <paramref name="core"/> alpha inside and fading to clear over a border of about
    /// <paramref name="border"/> metres, wavier by <paramref name="wobble"/> (0 none): plates that
    /// blend into the ground, footprints of shade. Textured in world metres; a shade under a
    /// small prop wants few <paramref name="segments"/>, as every triangle costs the software renderer.
    /// </summary>
    public static Mesh SoftPatch(float w, float d, float border, byte core, float wobble, int seed, float metresPerRepeat = 8f, int segments = 40)
    {
        int n = segments;
        var b = new MeshBuilder(1 + 2 * n, n * 9);
        var up = Vector3.UnitY;
        b.Vertex(Vector3.Zero, up, Vector2.Zero, new Color32(255, 255, 255, core));
        for (int ring = 0; ring < 2; ring++)
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n, c = MathF.Cos(a), s = MathF.Sin(a);
                // a squarish outline with rounded corners, its rim waved by noise round the angle
                float x = MathF.Sign(c) * MathF.Sqrt(MathF.Abs(c)) * w / 2f, z = MathF.Sign(s) * MathF.Sqrt(MathF.Abs(s)) * d / 2f;
                float out_ = ring == 0 ? -border * 0.5f : border * (0.5f + wobble * (Meshes.Noise(i * 0.35f, 0.5f, seed) - 0.5f) * 2f);
                var p = new Vector3(x + c * out_, 0f, z + s * out_);
                b.Vertex(p, up, new Vector2(p.X, p.Z) / metresPerRepeat, new Color32(255, 255, 255, ring == 0 ? core : (byte)0));
            }
        // clockwise seen from above, as the engine winds outward faces
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n, inner = 1, outer = 1 + n;
            b.Triangle(0, inner + j, inner + i);
            b.Triangle(inner + i, inner + j, outer + j);
            b.Triangle(inner + i, outer + j, outer + i);
        }
        return b.Build($"soft patch {w}x{d}");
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
    static Mesh BuildStrips(string name, IReadOnlyList<Vector3[]> lines, List<(Vector3 At, float Radius)> plates, float half, float y, float metresPerRepeat, float liftPerRoad)
    {
        var b = new MeshBuilder();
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
                    plates.Add((line[i], half * 1.5f));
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
        foreach (var (at, radius) in plates) Plate(b, at + top, radius, metresPerRepeat);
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
