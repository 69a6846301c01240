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
    sealed class GpuMesh(int version, RMesh mesh)
    {
        public readonly int Version = version;
        public RMesh Mesh = mesh;
    }

    sealed class GpuTexture(int version, RTexture texture)
    {
        public readonly int Version = version;
        public readonly RTexture Texture = texture;
    }

    readonly List<(WeakReference<Mesh> Owner, GpuMesh Gpu)> meshes = new(256);
    readonly List<(WeakReference<Texture2D> Owner, GpuTexture Gpu)> textures = new(64);
    int framesToSweep = 600;

    /// <summary>The default 1×1 white texture.</summary>
    public RTexture White { get; } = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public RMesh Get(Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh g && g.Version == mesh.Version) return g.Mesh;
        if (mesh.GpuHandle is GpuMesh old)
        {
            Raylib.UnloadMesh(old.Mesh);
            Remove(meshes, old);
        }
        var fresh = new GpuMesh(mesh.Version, Upload(mesh));
        mesh.GpuHandle = fresh;
        meshes.Add((new WeakReference<Mesh>(mesh), fresh));
        return fresh.Mesh;
    }

    public RTexture Get(Texture2D? texture)
    {
        if (texture == null) return White;
        if (texture.GpuHandle is GpuTexture g && g.Version == texture.Version) return g.Texture;
        if (texture.GpuHandle is GpuTexture old)
        {
            Raylib.UnloadTexture(old.Texture);
            Remove(textures, old);
        }
        var fresh = new GpuTexture(texture.Version, Upload(texture));
        texture.GpuHandle = fresh;
        textures.Add((new WeakReference<Texture2D>(texture), fresh));
        return fresh.Texture;
    }

    static void Remove<TOwner, TGpu>(List<(WeakReference<TOwner> Owner, TGpu Gpu)> list, TGpu gpu) where TOwner : class where TGpu : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].Gpu, gpu)) { list.RemoveAt(i); return; }
    }

    /// <summary>Called once a frame; now and then frees what nothing refers to any more.</summary>
    public void Sweep()
    {
        if (--framesToSweep > 0) return;
        framesToSweep = 600;
        for (int i = meshes.Count - 1; i >= 0; i--)
            if (!meshes[i].Owner.TryGetTarget(out _))
            {
                Raylib.UnloadMesh(meshes[i].Gpu.Mesh);
                meshes.RemoveAt(i);
            }
        for (int i = textures.Count - 1; i >= 0; i--)
            if (!textures[i].Owner.TryGetTarget(out _))
            {
                Raylib.UnloadTexture(textures[i].Gpu.Texture);
                textures.RemoveAt(i);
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
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (owner, gpu) in meshes)
        {
            Raylib.UnloadMesh(gpu.Mesh);
            if (owner.TryGetTarget(out var m)) m.GpuHandle = null;
        }
        foreach (var (owner, gpu) in textures)
        {
            Raylib.UnloadTexture(gpu.Texture);
            if (owner.TryGetTarget(out var t)) t.GpuHandle = null;
        }
        meshes.Clear();
        textures.Clear();
    }
}
