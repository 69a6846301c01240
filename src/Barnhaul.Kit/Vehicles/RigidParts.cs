using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Parts of a model that never move against each other, gathered into a few meshes instead of one
/// renderer each: plain colours baked into the vertices of one mesh drawn in white, so they cost one
/// draw together; a material the game recolours in place, or one that glows, keeps a mesh of its own.
/// The meshes are built once per key and shared by every model built after with the same parts.
/// </summary>
public sealed class RigidParts(string key)
{
    static readonly Material Baked = new("Baked Parts", Color.White);
    static readonly Dictionary<string, Mesh[]> made = new();

    readonly List<(Mesh Mesh, Matrix4x4 Transform, Material Material)> parts = [];

    public void Box(Vector3 center, Vector3 size, Material material) => Shape(Meshes.Box, center, size, Quaternion.Identity, material);

    public void Shape(Mesh mesh, Vector3 center, Vector3 scale, Quaternion rotation, Material material) =>
        parts.Add((mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), material));

    /// <summary>Adds the merged meshes as children of <paramref name="parent"/>; <paramref name="own"/> and glowing materials keep meshes of their own.</summary>
    public void Build(Transform parent, params Material[] own)
    {
        // null first for the baked mesh, then each material that keeps its own, as the parts meet them
        var materials = new List<Material?> { null };
        foreach (var p in parts)
            if (KeepsOwn(p.Material, own) && !materials.Contains(p.Material)) materials.Add(p.Material);
        Mesh[] meshes;
        lock (made)
            if (!made.TryGetValue(key, out meshes!)) made[key] = meshes = Merge(materials, own);
        for (int i = 0; i < meshes.Length; i++)
        {
            var r = new GameObject(meshes[i].Name, parent).AddComponent<MeshRenderer>();
            r.Mesh = meshes[i];
            r.Material = materials[i] ?? Baked;
        }
    }

    static bool KeepsOwn(Material m, Material[] own) => Array.IndexOf(own, m) >= 0 || m.Emission != Color.Black || m.Texture != null;

    Mesh[] Merge(List<Material?> materials, Material[] own)
    {
        var builders = new MeshBuilder[materials.Count];
        for (int i = 0; i < builders.Length; i++) builders[i] = new MeshBuilder();
        foreach (var (mesh, transform, material) in parts)
        {
            if (KeepsOwn(material, own)) builders[materials.IndexOf(material)].Add(mesh, transform);
            else builders[0].Add(mesh, transform, Color32.From(material.Color));
        }
        var meshes = new Mesh[builders.Length];
        for (int i = 0; i < meshes.Length; i++) meshes[i] = builders[i].Build(key + " " + (materials[i]?.Name ?? "baked"));
        return meshes;
    }
}
