using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Bakes scenery that never moves into few large meshes: one per material and per square region,
/// so the renderer visits a handful of objects instead of thousands and still leaves out regions
/// the camera cannot see. The merged objects keep their colliders and names; only their
/// renderers switch off.
/// </summary>
public static class StaticBatch
{
    /// <summary>
    /// Merges the enabled renderers under <paramref name="root"/> (except those <paramref name="keep"/>
    /// picks out, and those that fade in fog) into new children of it, one per material and
    /// <paramref name="regionSize"/>-metre square region; returns the new renderers, which are
    /// <see cref="MeshRenderer.Static"/> as the scenery they stand for. Scenery built
    /// the same way every time may pass <paramref name="made"/>: merged meshes are kept there by
    /// root and mesh name and taken from it by the next build instead of being made again.
    /// </summary>
    public static List<MeshRenderer> Combine(Transform root, float regionSize, Func<MeshRenderer, bool>? keep = null,
        System.Collections.Concurrent.ConcurrentDictionary<string, Mesh[]>? made = null)
    {
        var renderers = new List<MeshRenderer>();
        root.GameObject.GetComponentsInChildren(renderers);
        Matrix4x4.Invert(root.LocalToWorld, out var toRoot);
        var groups = new Dictionary<(Material, int, int), List<(Mesh Mesh, Matrix4x4 Transform)>>();
        var order = new List<(Material, int, int)>();
        foreach (var r in renderers)
        {
            if (!r.Enabled || r.Mesh == null || r.FogCull > 0f || (keep != null && keep(r))) continue;
            var toLocal = r.Transform.LocalToWorld * toRoot;
            var centre = Vector3.Transform(r.Mesh.BoundsCenter, toLocal);
            var cell = ((int)MathF.Floor(centre.X / regionSize), (int)MathF.Floor(centre.Z / regionSize));
            bool any = false;
            for (int i = 0; i < r.Mesh.SubMeshCount; i++)
            {
                if (r.MaterialFor(i) is not { } material) continue;
                var key = (material, cell.Item1, cell.Item2);
                if (!groups.TryGetValue(key, out var list))
                {
                    groups[key] = list = new();
                    order.Add(key);
                }
                list.Add((r.Mesh.SubMesh(i), toLocal));
                any = true;
            }
            if (any) r.Enabled = false;
        }

        var merged = new List<MeshRenderer>();
        foreach (var key in order)
        {
            string name = $"merged {key.Item1.Name} {key.Item2},{key.Item3}";
            // two roots may share a material and a region, so the store knows each root's meshes apart
            var meshes = made != null ? made.GetOrAdd(root.GameObject.Name + "/" + name, _ => Bake(name, groups[key])) : Bake(name, groups[key]);
            foreach (var mesh in meshes)
            {
                var r = new GameObject(mesh.Name, root).AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.Material = key.Item1;
                r.Static = true;
                merged.Add(r);
            }
        }
        return merged;
    }

    // one mesh, or more where the parts hold more vertices than a mesh can
    static Mesh[] Bake(string name, List<(Mesh Mesh, Matrix4x4 Transform)> parts)
    {
        var meshes = new List<Mesh>();
        var b = new MeshBuilder();
        foreach (var (mesh, transform) in parts)
        {
            if (b.VertexCount > 0 && b.VertexCount + mesh.Vertices.Length > ushort.MaxValue)
            {
                meshes.Add(b.Build(name + " #" + meshes.Count));
                b = new MeshBuilder();
            }
            b.Add(mesh, transform);
        }
        meshes.Add(b.Build(meshes.Count == 0 ? name : name + " #" + meshes.Count));
        return meshes.ToArray();
    }
}
