using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Shared low-poly primitives, built once per shape and size. All are unit-sized around the origin
/// unless stated (box 1×1×1, cylinder and cone of radius 0.5 and height 1 along Y, sphere of
/// diameter 1) so that a transform's scale sizes them. Faces wind clockwise seen from outside.
/// </summary>
public static class Meshes
{
    static readonly Dictionary<string, Mesh> Cache = new();
    static readonly Lock Gate = new();

    static Mesh Cached(string key, Func<Mesh> build)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var m))
            {
                m = build();
                Cache[key] = m;
            }
            return m;
        }
    }

    static Mesh? box, cylinder, cone, sphere, capsule, plane;

    // The plain shapes are read often (every renderer built uses one); keep them a field away.
    public static Mesh Box => box ??= Cached("box", () => BuildBox(Vector3.One, Vector2.One, "box"));

    /// <summary>A box whose texture coordinates repeat once per <paramref name="uvUnit"/> metres (for walls and roads).</summary>
    public static Mesh TiledBox(Vector3 size, float uvUnit) =>
        Cached($"tbox{size}{uvUnit}", () => BuildBox(size, new Vector2(1f / uvUnit), "tiledbox"));

    public static Mesh Cylinder => cylinder ??= CylinderWith(12);
    public static Mesh CylinderWith(int sides) =>
        Cached($"cyl{sides}", () => WithFar(BuildCylinder(sides, 0.5f, 0.5f, "cylinder"), sides > FarSides ? CylinderWith(FarSides) : null));
    public static Mesh Cone => cone ??= ConeWith(10);
    public static Mesh ConeWith(int sides) =>
        Cached($"cone{sides}", () => WithFar(BuildCylinder(sides, 0.5f, 0f, "cone"), sides > FarSides ? ConeWith(FarSides) : null));

    /// <summary>A cylinder narrowing from radius 0.5 at the bottom to <paramref name="topRadius"/> at the top.</summary>
    public static Mesh Frustum(float topRadius, int sides = 10) =>
        Cached($"fr{topRadius}{sides}", () => WithFar(BuildCylinder(sides, 0.5f, topRadius, "frustum"), sides > FarSides ? Frustum(topRadius, FarSides) : null));

    public static Mesh Sphere => sphere ??= SphereWith(12, 8);
    public static Mesh SphereWith(int segments, int rings) => Cached($"sph{segments}/{rings}", () =>
        WithFar(BuildSphere(segments, rings), segments > FarSides || rings > FarRings ? SphereWith(Math.Min(segments, FarSides), Math.Min(rings, FarRings)) : null));

    // Round shapes seen only a few pixels wide are drawn with this many sides (and rings): the
    // facets cannot be told apart at that size, and the vertices are what costs.
    const int FarSides = 6, FarRings = 4;

    static Mesh WithFar(Mesh mesh, Mesh? far)
    {
        mesh.Far = far;
        return mesh;
    }
    public static Mesh Capsule => capsule ??= Cached("capsule", BuildCapsule);

    /// <summary>
    /// A sphere of diameter 1 for the sky, down to <see cref="SkyDomeBelowHorizon"/> below the
    /// horizon, its texture coordinates a panorama's longitude (u 0 at
    /// −Z, 0.5 at +Z, growing with the angle from +Z towards +X) and latitude (v 0 up, 1 down),
    /// with a seam of its own so u never runs backwards across a triangle.
    /// </summary>
    public static Mesh SkyDome => Cached("skydome", BuildSkyDome);

    /// <summary>
    /// A small cap of the sky dome's sphere round +Z, 7.5 degrees across its middle: room for the
    /// sun's disc when turned to face the sun.
    /// </summary>
    public static Mesh SunCap => Cached("suncap", () =>
    {
        const int Segments = 16;
        float rim = 7.5f * Mathf.Deg2Rad;
        var b = new MeshBuilder(Segments + 1, Segments * 3);
        int centre = b.Vertex(new Vector3(0f, 0f, 0.5f), -Vector3.UnitZ, Vector2.Zero);
        for (int s = 0; s < Segments; s++)
        {
            float around = s * MathF.Tau / Segments;
            b.Vertex(new Vector3(MathF.Sin(rim) * MathF.Cos(around), MathF.Sin(rim) * MathF.Sin(around), MathF.Cos(rim)) * 0.5f, -Vector3.UnitZ, Vector2.Zero);
        }
        Fan(b, centre, centre + 1, Segments, up: true);
        return b.Build("suncap");
    });

    /// <summary>A flat square of 1×1 in the XZ plane facing up.</summary>
    public static Mesh Plane => plane ??= Cached("plane", () =>
    {
        var b = new MeshBuilder();
        b.Quad(new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f));
        return b.Build("plane");
    });

    /// <summary>A plane whose uvs repeat <paramref name="tiles"/> times (ground patches).</summary>
    public static Mesh TiledPlane(float tiles) => Cached($"tplane{tiles}", () =>
    {
        var b = new MeshBuilder();
        b.Quad(new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), null, new Vector2(tiles));
        return b.Build("tiledplane");
    });

    static Mesh BuildBox(Vector3 size, Vector2 uvPerMetre, string name)
    {
        var h = size / 2f;
        var b = new MeshBuilder();
        Vector3 p(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        Vector2 uv(float w, float hgt) => new(w * uvPerMetre.X, hgt * uvPerMetre.Y);
        b.Quad(p(-1, 1, -1), p(1, 1, -1), p(1, -1, -1), p(-1, -1, -1), null, uv(size.X, size.Y)); // -Z
        b.Quad(p(1, 1, 1), p(-1, 1, 1), p(-1, -1, 1), p(1, -1, 1), null, uv(size.X, size.Y));     // +Z
        b.Quad(p(-1, 1, 1), p(-1, 1, -1), p(-1, -1, -1), p(-1, -1, 1), null, uv(size.Z, size.Y)); // -X
        b.Quad(p(1, 1, -1), p(1, 1, 1), p(1, -1, 1), p(1, -1, -1), null, uv(size.Z, size.Y));     // +X
        b.Quad(p(-1, 1, 1), p(1, 1, 1), p(1, 1, -1), p(-1, 1, -1), null, uv(size.X, size.Z));     // +Y
        b.Quad(p(-1, -1, -1), p(1, -1, -1), p(1, -1, 1), p(-1, -1, 1), null, uv(size.X, size.Z)); // -Y
        return b.Build(name);
    }

    static Mesh BuildCylinder(int sides, float bottom, float top, string name)
    {
        var b = new MeshBuilder();
        Vector3 ring(float r, int i, float y)
        {
            float a = i * MathF.Tau / sides;
            return new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
        }
        for (int i = 0; i < sides; i++)
        {
            Vector3 b0 = ring(bottom, i, -0.5f), b1 = ring(bottom, i + 1, -0.5f);
            Vector3 t0 = ring(top, i, 0.5f), t1 = ring(top, i + 1, 0.5f);
            if (top > 0f) b.Quad(t1, t0, b0, b1);
            else b.FlatTriangle(t0, b0, b1);
        }
        if (top > 0f) Cap(b, sides, top, 0.5f, Vector3.UnitY);
        Cap(b, sides, bottom, -0.5f, -Vector3.UnitY);
        return b.Build(name);
    }

    // A flat end is one fan round a centre: its corners share one normal, so they are shared too.
    static void Cap(MeshBuilder b, int sides, float radius, float y, Vector3 normal)
    {
        int centre = b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        Fan(b, centre, Ring(b, sides, radius, y, normal, 1f, null), sides, normal.Y > 0f);
    }

    // A ring of corners round the vertical at height y, its texture coordinates those of a unit
    // square repeated uvRepeats times across; returns the first corner's index.
    static int Ring(MeshBuilder b, int sides, float radius, float y, Vector3 normal, float uvRepeats, Color32? color)
    {
        int first = b.VertexCount;
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides, x = MathF.Sin(a) * radius, z = MathF.Cos(a) * radius;
            b.Vertex(new Vector3(x, y, z), normal, new Vector2(0.5f + x, 0.5f + z) * uvRepeats, color);
        }
        return first;
    }

    // Triangles from the centre to each side of the ring, clockwise seen from outside: from above
    // for a face turned up, from below for one turned down.
    static void Fan(MeshBuilder b, int centre, int first, int sides, bool up)
    {
        for (int i = 0; i < sides; i++)
        {
            int p = first + i, q = first + (i + 1) % sides;
            if (up) b.Triangle(centre, p, q);
            else b.Triangle(centre, q, p);
        }
    }

    static Mesh BuildSphere(int segments, int rings)
    {
        var b = new MeshBuilder();
        Vector3 at(int seg, int ring)
        {
            float theta = ring * MathF.PI / rings, phi = seg * MathF.Tau / segments;
            return new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi)) * 0.5f;
        }
        Rings(b, segments, rings, at);
        return b.Build("sphere");
    }

    // Stitches a closed surface of revolution: triangle fans at both poles, quads between.
    static void Rings(MeshBuilder b, int segments, int rings, Func<int, int, Vector3> at)
    {
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                Vector3 a = at(s, r), c = at(s + 1, r), d = at(s + 1, r + 1), e = at(s, r + 1);
                if (r == 0) b.FlatTriangle(a, e, d);
                else if (r == rings - 1) b.FlatTriangle(a, e, c);
                else b.Quad(c, a, e, d);
            }
        }
    }

    // Rings of the sky dome by latitude from the zenith, degrees: close round the horizon, where
    // the hills and the haze change quickly, few overhead. Every triangle costs the software
    // renderer whether it shows or not, and so does every pixel it covers behind the ground.
    static readonly float[] SkyRings = [0f, 20f, 40f, 58f, 72f, 82f, 87f, 90f, 93f];

    /// <summary>Degrees below the horizon where the sky dome ends: the sky is one flat colour beyond.</summary>
    public static float SkyDomeBelowHorizon => SkyRings[^1] - 90f;

    static Mesh BuildSkyDome()
    {
        const int Segments = 32;
        int rings = SkyRings.Length - 1;
        var b = new MeshBuilder((Segments + 1) * (rings + 1), Segments * rings * 6);
        for (int r = 0; r <= rings; r++)
        {
            float lat = SkyRings[r] * Mathf.Deg2Rad, v = lat / MathF.PI;
            for (int s = 0; s <= Segments; s++)
            {
                float u = (float)s / Segments, lon = (u - 0.5f) * MathF.Tau;
                var p = new Vector3(MathF.Sin(lat) * MathF.Sin(lon), MathF.Cos(lat), MathF.Sin(lat) * MathF.Cos(lon)) * 0.5f;
                b.Vertex(p, -Vector3.Normalize(p), new Vector2(u, v));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                int a = r * (Segments + 1) + s, c = a + Segments + 1;
                // at the pole one of each pair has no area
                if (r > 0) b.Triangle(a, a + 1, c + 1);
                b.Triangle(a, c + 1, c);
            }
        }

        return b.Build("skydome");
    }

    /// <summary>A capsule of radius 0.5 and total height 2 along Y.</summary>
    static Mesh BuildCapsule()
    {
        var b = new MeshBuilder();
        const int segments = 12, rings = 8;
        Vector3 at(int seg, int ring)
        {
            float theta = ring * MathF.PI / rings, phi = seg * MathF.Tau / segments;
            var v = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi)) * 0.5f;
            v.Y += ring <= rings / 2 ? 0.5f : -0.5f;
            return v;
        }
        Rings(b, segments, rings, at);
        for (int s = 0; s < segments; s++)
        {
            // the straight middle band between the two half spheres
            Vector3 a = at(s, rings / 2), c = at(s + 1, rings / 2);
            Vector3 d = c - new Vector3(0, 1f, 0), e = a - new Vector3(0, 1f, 0);
            b.Quad(c, a, e, d);
        }
        return b.Build("capsule");
    }

    /// <summary>
    /// A square terrain patch of <paramref name="size"/> metres with <paramref name="cells"/> cells a side,
    /// its heights given by <paramref name="height"/>(x, z) in world metres around the patch centre.
    /// Not cached: each patch is its own. A <paramref name="skirt"/> deeper than 0 hangs a curtain that
    /// deep from every edge, which hides the slits where a neighbour of another resolution meets it.
    /// </summary>
    /// <remarks>
    /// The triangles share their corners, a third as many vertices as one set per triangle: the
    /// lit shader takes each triangle's colour from its last corner, so every triangle ends on a
    /// corner that carries its own face's normal. Both triangles of a cell end on its far corner,
    /// which has a copy for each; the cells of the first row and column end on none of theirs.
    /// </remarks>
    public static Mesh Terrain(float size, int cells, Func<float, float, float> height, float uvTiles, Func<float, float, Color32>? tint = null, float skirt = 0f)
    {
        int side = cells + 1;
        var b = new MeshBuilder(side * side + cells * cells + (skirt > 0f ? 4 * side : 0), cells * cells * 6 + (skirt > 0f ? cells * 24 : 0));
        float step = size / cells, half = size / 2f;
        var heights = new float[side * side];
        for (int i = 0; i <= cells; i++)
        {
            for (int j = 0; j <= cells; j++)
                heights[i * side + j] = height(-half + i * step, -half + j * step);
        }

        Vector3 at(int i, int j) => new(-half + i * step, heights[i * side + j], -half + j * step);
        Vector2 uv(int i, int j) => new((float)i / cells * uvTiles, (float)j / cells * uvTiles);
        Color32? cellTint(int i, int j) => tint?.Invoke(-half + (i + 0.5f) * step, -half + (j + 0.5f) * step);
        // a corner's tint is that of the cell it starts, or on the far row or column of the cell beside it
        Color32? nearTint(int i, int j) => cellTint(Math.Min(i, cells - 1), Math.Min(j, cells - 1));
        Vector3 normal(Vector3 p, Vector3 q, Vector3 r) => Vector3.Normalize(Vector3.Cross(q - p, r - p));

        // corner (i, j) is vertex i * side + j; it carries the light of the first triangle of the
        // cell it ends, and a second copy that of the second
        var second = new int[side * side];
        for (int i = 0; i <= cells; i++)
        {
            for (int j = 0; j <= cells; j++)
            {
                Vector3 n = Vector3.UnitY;
                if (i > 0 && j > 0) n = normal(at(i - 1, j - 1), at(i - 1, j), at(i, j));
                b.Vertex(at(i, j), n, uv(i, j), i > 0 && j > 0 ? cellTint(i - 1, j - 1) : nearTint(i, j));
            }
        }

        for (int i = 1; i <= cells; i++)
        {
            for (int j = 1; j <= cells; j++)
                second[i * side + j] = b.Vertex(at(i, j), normal(at(i - 1, j - 1), at(i, j), at(i, j - 1)), uv(i, j), cellTint(i - 1, j - 1));
        }

        for (int i = 0; i < cells; i++)
        {
            for (int j = 0; j < cells; j++)
            {
                int a = i * side + j, c = a + 1, d = a + side + 1, e = a + side;
                b.Triangle(a, c, d);
                b.Triangle(e, a, second[d]);
            }
        }

        if (skirt > 0f)
        {
            var down = new Vector3(0f, skirt, 0f);
            // a curtain's triangles end on its foot, lit and tinted as the level ground there, so the
            // slit it fills reads as ground rather than as a dark seam
            int foot(int i, int j) => b.Vertex(at(i, j) - down, Vector3.UnitY, Vector2.Zero, nearTint(i, j));
            int[] south = new int[side], north = new int[side], west = new int[side], east = new int[side];
            for (int k = 0; k <= cells; k++)
                (south[k], north[k], west[k], east[k]) = (foot(k, 0), foot(k, cells), foot(0, k), foot(cells, k));
            for (int k = 0; k < cells; k++)
            {
                Curtain(b, k * side, (k + 1) * side, south[k], south[k + 1]);
                Curtain(b, (k + 1) * side + cells, k * side + cells, north[k + 1], north[k]);
                Curtain(b, k + 1, k, west[k + 1], west[k]);
                Curtain(b, cells * side + k, cells * side + k + 1, east[k], east[k + 1]);
            }
        }
        return b.Build("terrain");
    }

    // One face from the edge p-q down to its feet, turned out of the patch: wherever the camera
    // stands, the slit along an edge is seen past the nearer patch, so the farther one's curtain
    // faces it. The edge runs from p to q anticlockwise round the patch seen from above.
    static void Curtain(MeshBuilder b, int p, int q, int pFoot, int qFoot)
    {
        b.Triangle(p, q, qFoot);
        b.Triangle(p, qFoot, pFoot);
    }

    /// <summary>
    /// A flat disc of diameter 1 facing up whose vertex alpha steps through <paramref name="rings"/>
    /// (radius, alpha; the centre takes the first alpha), so it fades out softly at its rim; its
    /// texture repeats <paramref name="uvRepeats"/> times across. Not cached.
    /// </summary>
    public static Mesh SoftDisc(int segments, ReadOnlySpan<(float Radius, byte Alpha)> rings, float uvRepeats = 1f)
    {
        var b = new MeshBuilder(1 + segments * rings.Length, segments * 3 * (1 + 2 * (rings.Length - 1)));
        b.Vertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f) * uvRepeats, new Color32(255, 255, 255, rings[0].Alpha));
        foreach (var (radius, alpha) in rings) Ring(b, segments, radius, 0f, Vector3.UnitY, uvRepeats, new Color32(255, 255, 255, alpha));
        Fan(b, 0, 1, segments, up: true);
        for (int r = 0; r < rings.Length - 1; r++)
        {
            for (int i = 0; i < segments; i++)
            {
                int inner = 1 + r * segments, outer = inner + segments, j = (i + 1) % segments;
                b.Triangle(inner + i, outer + i, outer + j);
                b.Triangle(inner + i, outer + j, inner + j);
            }
        }

        return b.Build("soft disc");
    }

    /// <summary>Value noise in 0..1, smooth, repeatable for a seed.</summary>
    public static float Noise(float x, float z, int seed = 0) => Textures.ValueNoise(x, z, 0, seed);
}
