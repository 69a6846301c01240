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
    /// A wheel whose axle runs along X: a steer pivot, under it the spinning part, which draws the
    /// tyre and a hub cap with a spoke so that the spin shows. The tyre's and the hub's colours are
    /// baked into one mesh, so a wheel is one draw instead of three. Returns the pivot and the
    /// spinning part.
    /// </summary>
    public static (Transform Pivot, Transform Spin) Wheel(Transform parent, string name, Vector3 center, float radius, float width,
        Material tyre, Material hub, bool outerOnRight)
    {
        var pivot = Empty(parent, name, center).Transform;
        var spin = Empty(pivot, "Spin", Vector3.Zero).Transform;
        var r = spin.GameObject.AddComponent<MeshRenderer>();
        r.Mesh = WheelMesh(radius, width, Color32.From(tyre.Color), Color32.From(hub.Color), outerOnRight);
        r.Material = WheelPaint;
        return (pivot, spin);
    }

    // white, as the wheel's colours are its vertices': every wheel of every vehicle draws in one group per shape
    static readonly Material WheelPaint = new("Wheel", Color.White);

    static readonly Dictionary<(float, float, Color32, Color32, bool), Mesh> wheels = new();

    static Mesh WheelMesh(float radius, float width, Color32 tyre, Color32 hub, bool outerOnRight)
    {
        lock (wheels)
        {
            var key = (radius, width, tyre, hub, outerOnRight);
            if (!wheels.TryGetValue(key, out var mesh))
            {
                wheels[key] = mesh = BuildWheel(radius, width, tyre, hub, outerOnRight, far: false);
                mesh.Far = BuildWheel(radius, width, tyre, hub, outerOnRight, far: true);
            }
            return mesh;
        }
    }

    static Mesh BuildWheel(float radius, float width, Color32 tyre, Color32 hub, bool outerOnRight, bool far)
    {
        Mesh tyreShape = Meshes.CylinderWith(14), hubShape = Meshes.CylinderWith(10);
        if (far) (tyreShape, hubShape) = (tyreShape.Far ?? tyreShape, hubShape.Far ?? hubShape);
        var axle = Matrix4x4.CreateFromQuaternion(Mathf.Euler(0f, 0f, 90f));
        float face = (outerOnRight ? 1f : -1f) * (width / 2f + 0.01f);
        var b = new MeshBuilder();
        b.Add(tyreShape, Matrix4x4.CreateScale(2f * radius, width, 2f * radius) * axle, tyre);
        b.Add(hubShape, Matrix4x4.CreateScale(radius * 1.1f, 0.04f, radius * 1.1f) * axle * Matrix4x4.CreateTranslation(face, 0f, 0f), hub);
        b.Add(Meshes.Box, Matrix4x4.CreateScale(0.05f, radius * 1.5f, 0.12f) * Matrix4x4.CreateTranslation(face * 1.02f, 0f, 0f), tyre);
        return b.Build(far ? "wheel far" : "wheel");
    }
}
