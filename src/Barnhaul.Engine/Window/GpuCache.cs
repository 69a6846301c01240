using Raylib_cs;
using RMesh = Raylib_cs.Mesh;
using RTexture = Raylib_cs.Texture2D;

namespace Barnhaul.Engine;

/// <summary>
/// Uploads meshes and textures once per version and keeps them on the GPU while they are in use.
/// Copies whose engine object has been collected are released on the render thread.
/// </summary>
sealed unsafe class GpuCache : IDisposable
{
    const int SweepEveryFrames = 600;

    readonly Table<Mesh, RMesh> meshes = new(256, Upload, Raylib.UnloadMesh);
    readonly Table<Texture2D, RTexture> textures = new(64, Upload, Raylib.UnloadTexture);
    int framesToSweep = SweepEveryFrames;

    /// <summary>The default 1×1 white texture.</summary>
    public RTexture White { get; } = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public RMesh Get(Mesh mesh) => meshes.Get(mesh);

    public RTexture Get(Texture2D? texture) => texture == null ? White : textures.Get(texture);

    /// <summary>Called once a frame; now and then frees what nothing refers to any more.</summary>
    public void Sweep()
    {
        if (--framesToSweep > 0) return;
        framesToSweep = SweepEveryFrames;
        meshes.FreeCollected();
        textures.FreeCollected();
    }

    public void Dispose()
    {
        meshes.Clear();
        textures.Clear();
    }

    // The owner is held weakly so that the engine object can be collected; its GPU copy is then
    // freed by the sweep, on the render thread where the GL context lives.
    sealed class Table<TOwner, TNative>(int capacity, Func<TOwner, TNative> upload, Action<TNative> unload)
        where TOwner : class, IGpuResource
    {
        sealed class Entry(TOwner owner, TNative native)
        {
            public readonly WeakReference<TOwner> Owner = new(owner);
            public readonly int Version = owner.Version;
            public readonly TNative Native = native;
        }

        readonly List<Entry> entries = new(capacity);

        public TNative Get(TOwner owner)
        {
            if (owner.GpuHandle is Entry current)
            {
                if (current.Version == owner.Version) return current.Native;
                unload(current.Native);
                entries.Remove(current);
            }
            var fresh = new Entry(owner, upload(owner));
            owner.GpuHandle = fresh;
            entries.Add(fresh);
            return fresh.Native;
        }

        public void FreeCollected()
        {
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                if (!entries[i].Owner.TryGetTarget(out _))
                {
                    unload(entries[i].Native);
                    entries.RemoveAt(i);
                }
            }
        }

        public void Clear()
        {
            foreach (var e in entries)
            {
                unload(e.Native);
                if (e.Owner.TryGetTarget(out var owner)) owner.GpuHandle = null;
            }
            entries.Clear();
        }
    }

    static RMesh Upload(Mesh m)
    {
        int n = m.Vertices.Length;
        var r = new RMesh { VertexCount = n, TriangleCount = m.Indices.Length / 3 };
        r.Vertices = Raylib.New<float>((uint)(n * 3));
        r.Normals = Raylib.New<float>((uint)(n * 3));
        r.TexCoords = Raylib.New<float>((uint)(n * 2));
        for (int i = 0; i < n; i++)
        {
            var v = m.Vertices[i];
            r.Vertices[i * 3] = v.X; r.Vertices[i * 3 + 1] = v.Y; r.Vertices[i * 3 + 2] = v.Z;
            var nn = i < m.Normals.Length ? m.Normals[i] : System.Numerics.Vector3.UnitY;
            r.Normals[i * 3] = nn.X; r.Normals[i * 3 + 1] = nn.Y; r.Normals[i * 3 + 2] = nn.Z;
            var uv = i < m.Uvs.Length ? m.Uvs[i] : default;
            r.TexCoords[i * 2] = uv.X; r.TexCoords[i * 2 + 1] = uv.Y;
        }
        if (m.Colors.Length == n && n > 0)
        {
            r.Colors = Raylib.New<byte>((uint)(n * 4));
            for (int i = 0; i < n; i++)
            {
                var c = m.Colors[i];
                r.Colors[i * 4] = c.R; r.Colors[i * 4 + 1] = c.G; r.Colors[i * 4 + 2] = c.B; r.Colors[i * 4 + 3] = c.A;
            }
        }
        if (m.Indices.Length > 0)
        {
            r.Indices = Raylib.New<ushort>((uint)m.Indices.Length);
            for (int i = 0; i < m.Indices.Length; i++) r.Indices[i] = m.Indices[i];
        }
        Raylib.UploadMesh(ref r, false);
        return r;
    }

    static RTexture Upload(Texture2D t)
    {
        var image = new Raylib_cs.Image
        {
            Width = t.Width,
            Height = t.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.New<byte>((uint)(t.Width * t.Height * 4)),
        };
        fixed (Color32* src = t.Pixels) Buffer.MemoryCopy(src, image.Data, t.Width * t.Height * 4L, t.Width * t.Height * 4L);
        var tex = UploadMipmapped(image);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        return tex;
    }

    /// <summary>Uploads an image with its mipmaps, filtered bilinearly, and frees the image.</summary>
    internal static RTexture UploadMipmapped(Raylib_cs.Image image)
    {
        // made on the CPU: the GPU's own mipmap pass costs the software renderer about 90 ms the first time
        Raylib.ImageMipmaps(ref image);
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }
}
