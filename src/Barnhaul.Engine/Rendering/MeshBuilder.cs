using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>Accumulates flat-shaded triangles and quads into a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices;
    readonly List<Vector3> normals;
    readonly List<Vector2> uvs;
    readonly List<Color32> colors;
    readonly List<ushort> indices;
    bool anyColor;

    /// <summary>A builder; a big mesh whose size is known up front is built without regrowing its lists.</summary>
    public MeshBuilder(int vertexCapacity = 0, int indexCapacity = 0)
    {
        vertices = new(vertexCapacity);
        normals = new(vertexCapacity);
        uvs = new(vertexCapacity);
        colors = new(vertexCapacity);
        indices = new(indexCapacity);
    }

    public int VertexCount => vertices.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int Vertex(Vector3 p, Vector3 n, Vector2 uv, Color32? color = null)
    {
        if (vertices.Count >= ushort.MaxValue) throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        vertices.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(color ?? new Color32(255, 255, 255));
        anyColor |= color.HasValue;
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices.</summary>
    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>
    /// Adds a flat triangle seen from outside when its corners run clockwise
    /// (the winding of a left-handed world, as the engine uses).
    /// </summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color32? color = null)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int i = Vertex(a, n, new Vector2(0, 0), color);
        Vertex(b, n, new Vector2(1, 0), color);
        Vertex(c, n, new Vector2(0, 1), color);
        Triangle(i, i + 1, i + 2);
    }

    /// <summary>Adds a flat quad a-b-c-d (clockwise seen from outside) with uvs scaled by <paramref name="uvScale"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32? color = null, Vector2? uvScale = null)
    {
        var s = uvScale ?? Vector2.One;
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int i = Vertex(a, n, new Vector2(0, 0), color);
        Vertex(b, n, new Vector2(s.X, 0), color);
        Vertex(c, n, new Vector2(s.X, s.Y), color);
        Vertex(d, n, new Vector2(0, s.Y), color);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// Adds every triangle of <paramref name="mesh"/> moved by <paramref name="transform"/>, its
    /// vertices all in <paramref name="color"/> where one is given.
    /// </summary>
    public void Add(Mesh mesh, in Matrix4x4 transform, Color32? color = null)
    {
        // normals go by the inverse transpose, so a stretched box keeps its faces' true directions
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool colours = mesh.Colors.Length == mesh.Vertices.Length;
        bool uvs = mesh.Uvs.Length == mesh.Vertices.Length;
        int first = VertexCount;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            Vertex(Vector3.Transform(mesh.Vertices[i], transform), n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY,
                uvs ? mesh.Uvs[i] : Vector2.Zero, color ?? (colours ? mesh.Colors[i] : null));
        }
        // a mirroring transform turns faces inside out: wind them the other way
        bool mirrored = transform.GetDeterminant() < 0f;
        var idx = mesh.Indices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            if (mirrored) Triangle(first + idx[i], first + idx[i + 2], first + idx[i + 1]);
            else Triangle(first + idx[i], first + idx[i + 1], first + idx[i + 2]);
        }
    }

    public Mesh Build(string name)
    {
        var m = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = anyColor ? colors.ToArray() : [],
            Indices = indices.ToArray(),
        };
        m.Changed();
        return m;
    }
}
