using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Groups a frame's visible renderers by mesh and material so each group draws in one instanced
/// call. Buffers are kept between frames; a frame of the same scene allocates nothing.
/// </summary>
sealed class InstanceBatches
{
    public sealed class Batch
    {
        public Mesh Mesh { get; internal set; } = null!;
        public Material Material { get; internal set; } = null!;

        /// <summary>Model matrices in Raylib's (column-vector) layout.</summary>
        public Matrix4x4[] Transforms = new Matrix4x4[8];
        public int Count;
        public int LastUsedFrame;

        /// <summary>Metres from the eye to the nearest instance this frame.</summary>
        public float Nearest;
    }

    // Opaque groups first, in rising render queue and nearest first, so the depth test spares the
    // pixels of what lies behind: the software renderer skips shading those. Transparent ones
    // after, in rising render queue (layers lying on the ground) and farthest first, so each blends over what is behind it.
    static readonly Comparison<Batch> DrawingOrder = (a, b) =>
    {
        bool ta = a.Material.Shader == ShaderKind.Transparent, tb = b.Material.Shader == ShaderKind.Transparent;
        if (ta != tb) return ta ? 1 : -1;
        int queue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (queue != 0) return queue;
        return ta ? b.Nearest.CompareTo(a.Nearest) : a.Nearest.CompareTo(b.Nearest);
    };

    // Groups for meshes a renderer takes on only later in the scene (a coarser level a behaviour
    // swaps in), made with the scene, so that taking them on makes no garbage either.
    const int SpareGroups = 256;

    readonly Dictionary<(Mesh, Material), Batch> byKey = new(64);
    readonly List<Batch> active = new(64);
    readonly Stack<Batch> spare = new(SpareGroups);
    int frame, scene = -1;

    /// <summary>Groups filled this frame, in the order they were first met until <see cref="SortForDrawing"/>.</summary>
    public List<Batch> Active => active;

    /// <summary>Starts a frame of <paramref name="scene"/> (its handle), drawn from <paramref name="renderers"/>.</summary>
    public void Begin(int scene, List<MeshRenderer> renderers)
    {
        frame++;
        active.Clear();
        // Groups outlive frames they are not seen in (far or behind the camera, a coarser level),
        // so driving about makes no garbage; a new scene lets go of the old one's meshes and makes
        // a group for every renderer it has, each big enough for all of them at once.
        if (scene != this.scene)
        {
            this.scene = scene;
            byKey.Clear();
            spare.Clear();
            foreach (var r in renderers)
            {
                if (r.Mesh == null) continue;
                for (int i = 0; i < r.Mesh.SubMeshCount; i++)
                {
                    if (r.MaterialFor(i) is { } material)
                    {
                        var part = r.Mesh.SubMesh(i);
                        Group(part, material).Count++;
                        if (part.Far != null) Group(part.Far, material).Count++;
                    }
                }
            }
            foreach (var b in byKey.Values)
            {
                if (b.Transforms.Length < b.Count) b.Transforms = new Matrix4x4[b.Count];
                b.Count = 0;
            }
            for (int i = 0; i < SpareGroups; i++) spare.Push(new Batch());
            byKey.EnsureCapacity(byKey.Count + SpareGroups);
            active.Capacity = Math.Max(active.Capacity, byKey.Count + SpareGroups);
        }
    }

    Batch Group(Mesh mesh, Material material)
    {
        if (!byKey.TryGetValue((mesh, material), out var b))
        {
            b = spare.Count > 0 ? spare.Pop() : new Batch();
            b.Mesh = mesh;
            b.Material = material;
            byKey[(mesh, material)] = b;
        }
        return b;
    }

    /// <summary>
    /// Adds every sub-mesh of <paramref name="r"/> that has a material, at <paramref name="columns"/>
    /// (the model matrix in Raylib's layout),
    /// <paramref name="distance"/> metres from the eye; <paramref name="far"/> takes each part's
    /// <see cref="Mesh.Far"/> stand-in where it has one.
    /// </summary>
    public void Add(MeshRenderer r, in Matrix4x4 columns, float distance, bool far = false)
    {
        var mesh = r.Mesh;
        if (mesh == null) return;
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            if (r.MaterialFor(i) is not { } material) continue;
            var part = mesh.SubMesh(i);
            if (far && part.Far != null) part = part.Far;
            if (part.Vertices.Length > 0) Add(part, material, columns, distance);
        }
    }

    public void Add(Mesh mesh, Material material, in Matrix4x4 columns, float distance)
    {
        var b = Group(mesh, material);
        if (b.LastUsedFrame != frame)
        {
            b.LastUsedFrame = frame;
            b.Count = 0;
            b.Nearest = distance;
            active.Add(b);
        }
        else
        {
            b.Nearest = MathF.Min(b.Nearest, distance);
        }

        if (b.Count == b.Transforms.Length) Array.Resize(ref b.Transforms, b.Count * 2);
        b.Transforms[b.Count++] = columns;
    }

    /// <summary>Puts this frame's groups in the order they are best drawn in.</summary>
    public void SortForDrawing() => active.Sort(DrawingOrder);
}
