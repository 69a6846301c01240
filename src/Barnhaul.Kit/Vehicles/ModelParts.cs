using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Small helpers to assemble low-poly models from the engine's unit primitives.</summary>
public static class ModelParts
{
    /// <summary>A box of <paramref name="size"/> centred at <paramref name="center"/> under <paramref name="parent"/>.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Material material) =>
        Shape(parent, name, Meshes.Box, center, size, Quaternion.Identity, material);

    /// <summary>A mesh at a local place, rotation and scale under <paramref name="parent"/>.</summary>
    public static GameObject Shape(Transform parent, string name, Mesh mesh, Vector3 center, Vector3 scale, Quaternion rotation, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = center;
        go.Transform.LocalRotation = rotation;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return go;
    }

    /// <summary>An empty child at a local place.</summary>
    public static GameObject Empty(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>
    /// A wheel whose axle runs along X: a steer pivot, under it the spinning hub, under that the
    /// tyre and a hub cap with a spoke so that the spin shows. Returns the pivot and the spinning part.
    /// </summary>
    public static (Transform Pivot, Transform Spin) Wheel(Transform parent, string name, Vector3 center, float radius, float width,
        Material tyre, Material hub, bool outerOnRight)
    {
        var pivot = Empty(parent, name, center).Transform;
        var spin = Empty(pivot, "Spin", Vector3.Zero).Transform;
        var axle = Mathf.Euler(0f, 0f, 90f);
        Shape(spin, "Tyre", Meshes.CylinderWith(14), Vector3.Zero, new Vector3(2f * radius, width, 2f * radius), axle, tyre);
        float face = (outerOnRight ? 1f : -1f) * (width / 2f + 0.01f);
        Shape(spin, "Hub", Meshes.CylinderWith(10), new Vector3(face, 0f, 0f), new Vector3(radius * 1.1f, 0.04f, radius * 1.1f), axle, hub);
        Box(spin, "Spoke", new Vector3(face * 1.02f, 0f, 0f), new Vector3(0.05f, radius * 1.5f, 0.12f), tyre);
        return (pivot, spin);
    }
}
