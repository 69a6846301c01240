using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Groups a frame's visible renderers by mesh and material so each group draws in one instanced
/// call. Buffers are kept between frames; a frame of the same scene allocates nothing.
/// </summary>
sealed class InstanceBatches
{
    public sealed class Batch(Mesh mesh, Material material)
    {
        public readonly Mesh Mesh = mesh;
        public readonly Material Material = material;

        /// <summary>Model matrices in Raylib's (column-vector) layout.</summary>
        public Matrix4x4[] Transforms = new Matrix4x4[8];
        public int Count;
        public int LastUsedFrame;
    }

    readonly Dictionary<(Mesh, Material), Batch> byKey = new(64);
    readonly List<Batch> active = new(64);
    int frame;

    /// <summary>Groups filled this frame, opaque first in the order they were met.</summary>
    public List<Batch> Active => active;

    public void Begin()
    {
        frame++;
        active.Clear();
        // forget groups unused for a while (a scene change leaves many behind)
        if (frame % 600 == 0)
        {
            List<(Mesh, Material)>? stale = null;
            foreach (var (key, b) in byKey)
                if (frame - b.LastUsedFrame > 600) (stale ??= new()).Add(key);
            if (stale != null)
                foreach (var key in stale) byKey.Remove(key);
        }
    }

    public void Add(Mesh mesh, Material material, in Matrix4x4 world)
    {
        if (!byKey.TryGetValue((mesh, material), out var b))
        {
            b = new Batch(mesh, material);
            byKey[(mesh, material)] = b;
        }
        if (b.LastUsedFrame != frame)
        {
            b.LastUsedFrame = frame;
            b.Count = 0;
            active.Add(b);
        }
        if (b.Count == b.Transforms.Length) Array.Resize(ref b.Transforms, b.Count * 2);
        b.Transforms[b.Count++] = Matrix4x4.Transpose(world);
    }
}
