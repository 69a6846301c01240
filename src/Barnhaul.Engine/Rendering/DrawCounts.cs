namespace Barnhaul.Engine;

/// <summary>What a window host drew of the 3D scene in one frame; the sky and particles are left out.</summary>
/// <param name="DrawCalls">Draw calls made, instanced or one mesh each.</param>
/// <param name="Instances">Meshes drawn, summed over the calls.</param>
/// <param name="Vertices">Vertices sent, each instance counted.</param>
/// <param name="Triangles">Triangles sent, each instance counted.</param>
public readonly record struct DrawCounts(int DrawCalls, int Instances, long Vertices, long Triangles)
{
    public DrawCounts Add(Mesh mesh, int instances, int calls = 1) =>
        new(DrawCalls + calls, Instances + instances, Vertices + (long)mesh.Vertices.Length * instances, Triangles + (long)mesh.Indices.Length / 3 * instances);
}
