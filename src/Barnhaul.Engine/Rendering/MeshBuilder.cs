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
