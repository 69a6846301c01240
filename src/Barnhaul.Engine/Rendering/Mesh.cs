using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Triangle mesh data. A window host uploads it once per <see cref="Version"/>; meshes are shared
/// between renderers, so change one only to change all its users.
/// </summary>
public sealed class Mesh(string name) : IGpuResource
{
    public string Name { get; } = name;
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Per-vertex colours multiplied with the material colour; empty for plain white.</summary>
    public Color32[] Colors { get; set; } = [];
    public ushort[] Indices { get; set; } = [];

    /// <summary>
    /// Parts drawn each with its own material of a renderer's list (part i with material i); empty
    /// when the mesh is one part, itself. The mesh's own vertices give the bounds of the whole.
    /// </summary>
    public Mesh[] SubMeshes { get; set; } = [];

    /// <summary>
    /// A simpler stand-in with the same shape and size, drawn where this mesh covers only a few
    /// pixels of the screen; null to draw this one at any size.
    /// </summary>
    public Mesh? Far { get; set; }

    public int SubMeshCount => SubMeshes.Length == 0 ? 1 : SubMeshes.Length;

    public Mesh SubMesh(int index) => SubMeshes.Length == 0 ? this : SubMeshes[index];

    /// <summary>A mesh of <paramref name="parts"/>, one sub-mesh each, bounded by all of them.</summary>
    public static Mesh Combine(string name, params Mesh[] parts)
    {
        int count = 0;
        foreach (var p in parts) count += p.Vertices.Length;
        var all = new Vector3[count];
        int at = 0;
        foreach (var p in parts)
        {
            p.Vertices.CopyTo(all, at);
            at += p.Vertices.Length;
        }
        var m = new Mesh(name) { Vertices = all, SubMeshes = parts };
        m.Changed();
        return m;
    }

    /// <summary>Axis-aligned bounds in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Middle of the bounds and the radius of the sphere around them, in the mesh's own space.</summary>
    public Vector3 BoundsCenter { get; private set; }
    public float BoundsRadius { get; private set; }

    public int Version { get; private set; }

    /// <summary>The host's uploaded copy; owned by the window host.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Marks the data changed and recomputes the bounds.</summary>
    public void Changed()
    {
        if (Vertices.Length > 0)
        {
            Vector3 min = Vertices[0], max = Vertices[0];
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            BoundsMin = min;
            BoundsMax = max;
            BoundsCenter = (min + max) * 0.5f;
            BoundsRadius = (max - min).Length() * 0.5f;
        }
        Version++;
    }
}
