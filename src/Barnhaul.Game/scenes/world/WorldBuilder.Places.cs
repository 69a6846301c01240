using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

// The details that make each place read as what it is from the road and from the air. None of them
// is solid: the props' own walls are what the truck meets, so the details change no drive.
public static partial class WorldBuilder
{
    const float FloorHeight = 3.6f, WindowSpacing = 3f;

    /// <summary>Windows on every floor of all four sides, shop fronts with awnings on the ground floor front and back, a rooftop plant room, lamps at the corners.</summary>
    static void CityBlock(Transform t, WorldProp p, WorldMaterials m, int index)
    {
        Panels(t, "windows", $"city windows {p.W}x{p.D}x{p.H}", m.Glass, b =>
        {
            for (int side = 0; side < 4; side++)
            {
                float length = side < 2 ? p.W : p.D;
                for (float y = FloorHeight + 1.8f; y + 1.2f < p.H; y += FloorHeight) WindowRow(b, side, p, length, y, 1.4f, 1.8f);
                if (side >= 2) WindowRow(b, side, p, length, 1.8f, 1.4f, 1.8f);
            }
        });
        for (int side = 0; side < 2; side++) ShopFront(t, side, p, m, m.Awnings[(index + side) % m.Awnings.Length]);
        Block(t, "plant room", p.W * 0.2f, p.H + 1.3f, -p.D * 0.15f, p.W * 0.3f, 2.2f, p.D * 0.25f, m.Roof);
        Block(t, "water tank", Meshes.CylinderWith(10), -p.W * 0.25f, p.H + 1.5f, p.D * 0.2f, 2.4f, 2.5f, 2.4f, m.Metal);
        foreach (var (cx, cz) in Corners(p.W / 2f + 2.5f, p.D / 2f + 2.5f)) LampPost(t, cx, cz, m);
    }

    // A point on a face of a w × d footprint: side 0 front (+Z), 1 back (−Z), 2 right (+X), 3 left (−X).
    static Vector3 OnFace(int side, WorldProp p, float along, float y, float proud) => side switch
    {
        0 => new(along, y, p.D / 2f + proud),
        1 => new(-along, y, -p.D / 2f - proud),
        2 => new(p.W / 2f + proud, y, -along),
        _ => new(-p.W / 2f - proud, y, along),
    };

    static GameObject FacePanel(Transform t, string name, int side, WorldProp p, float along, float y, float width, float height, float depth, Material mat)
    {
        var at = OnFace(side, p, along, y, depth / 2f);
        return side < 2 ? Block(t, name, at.X, at.Y, at.Z, width, height, depth, mat) : Block(t, name, at.X, at.Y, at.Z, depth, height, width, mat);
    }

    // Many small panels of one material (a building's windows) as one mesh, made once for each size of prop.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> PanelMeshes = new(StringComparer.Ordinal);

    static void Panels(Transform t, string name, string key, Material mat, Action<MeshBuilder> fill) =>
        Render(new GameObject(name, t), PanelMeshes.GetOrAdd(key, k =>
        {
            var b = new MeshBuilder();
            fill(b);
            return b.Build(k);
        }), mat);

    static void WindowRow(MeshBuilder b, int side, WorldProp p, float length, float y, float width, float height)
    {
        const float Depth = 0.12f;
        int n = Math.Max(1, (int)((length - 2f) / WindowSpacing));
        float first = -(n - 1) * WindowSpacing / 2f;
        var size = side < 2 ? new Vector3(width, height, Depth) : new Vector3(Depth, height, width);
        for (int i = 0; i < n; i++)
            b.Add(Meshes.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(OnFace(side, p, first + i * WindowSpacing, y, Depth / 2f)));
    }

    static void ShopFront(Transform t, int side, WorldProp p, WorldMaterials m, Material awning)
    {
        float width = p.W * 0.6f;
        FacePanel(t, "shop window", side, p, -p.W * 0.12f, 1.5f, width, 2.4f, 0.12f, m.Glass);
        FacePanel(t, "shop door", side, p, p.W * 0.32f, 1.2f, 1.5f, 2.4f, 0.14f, m.Wood);
        FacePanel(t, "shop sign", side, p, -p.W * 0.12f, 3.35f, width, 0.7f, 0.2f, m.White);
        FacePanel(t, "awning", side, p, -p.W * 0.12f, 2.95f, width + 0.6f, 0.18f, 1.6f, awning);
    }

    static void LampPost(Transform t, float x, float z, WorldMaterials m)
    {
        Block(t, "lamp post", Meshes.CylinderWith(6), x, 2.5f, z, 0.18f, 5f, 0.18f, m.Roof);
        Block(t, "lamp", x, 5.1f, z, 0.55f, 0.3f, 0.55f, m.Lamp);
    }

    /// <summary>A silo and hay bales beside a barn, and a loft door under the gable.</summary>
    static void FarmYard(Transform t, WorldProp p, WorldMaterials m)
    {
        float silo = MathF.Max(2f, p.W * 0.14f);
        // against the barn wall and solid: a gap narrower than the truck only traps it
        float siloX = p.W / 2f + silo + 0.1f;
        Block(t, "silo", Meshes.CylinderWith(14), siloX, p.H * 0.75f, -p.D / 4f, 2f * silo, p.H * 1.5f, 2f * silo, m.Metal, solid: true);
        Block(t, "silo cap", Meshes.SphereWith(12, 6), siloX, p.H * 1.5f, -p.D / 4f, 2f * silo, 2f * silo * 0.8f, 2f * silo, m.Roof);
        Block(t, "loft door", 0, p.H * 0.62f, p.D / 2f + 0.06f, p.W * 0.18f, p.H * 0.14f, 0.1f, m.White);
        for (int i = 0; i < 3; i++)
        {
            var bale = Block(t, "hay bale", Meshes.CylinderWith(10), -p.W / 2f - 1.6f, 0.7f, -p.D / 4f + i * 1.6f, 1.4f, 1.5f, 1.4f, m.Hay);
            bale.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }
        Block(t, "hay bale top", Meshes.CylinderWith(10), -p.W / 2f - 1.6f, 2.0f, -p.D / 4f + 0.8f, 1.4f, 1.2f, 1.4f, m.Hay);
    }

    /// <summary>Windows either side of the door, a chimney, and a hedged garden with flower beds and a tree.</summary>
    static void HouseAndGarden(Transform t, WorldProp p, WorldMaterials m, bool garden)
    {
        foreach (float x in (ReadOnlySpan<float>)[-p.W * 0.3f, p.W * 0.3f])
            Block(t, "window", x, p.H * 0.32f, p.D / 2f + 0.06f, 1.6f, 1.4f, 0.1f, m.Glass);
        Block(t, "chimney", p.W * 0.25f, p.H * 0.95f, -p.D * 0.1f, 1f, p.H * 0.35f, 1f, m.BarnRed);
        if (!garden) return;
        float gx = -p.W / 2f - 8f, half = 6f;
        Block(t, "lawn", gx, 0.05f, 0, 2f * half, 0.04f, 2f * half, m.Lawn);
        Block(t, "hedge", gx, 0.5f, -half, 2f * half, 1f, 0.8f, m.Hedge);
        Block(t, "hedge", gx, 0.5f, half, 2f * half, 1f, 0.8f, m.Hedge);
        Block(t, "hedge", gx - half, 0.5f, 0, 0.8f, 1f, 2f * half, m.Hedge);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 5; i++)
            {
                Block(t, "flowers", Meshes.SphereWith(6, 4), gx - 3.5f + i * 1.6f, 0.35f, -3.5f + row * 1.4f, 0.7f, 0.5f, 0.7f, m.Flowers[(i + row) % m.Flowers.Length]);
            }
        Block(t, "garden tree", Meshes.CylinderWith(6), gx + 2f, 1.4f, 3f, 0.4f, 2.8f, 0.4f, m.Trunk);
        Block(t, "garden crown", Meshes.SphereWith(8, 6), gx + 2f, 3.6f, 3f, 3f, 2.6f, 3f, m.Hedge);
    }

    /// <summary>A cross on the roof as well, rows of windows, an entrance canopy, and an ambulance in its marked bay.</summary>
    static void HospitalDetails(Transform t, WorldProp p, WorldMaterials m)
    {
        Panels(t, "upper windows", $"hospital windows {p.W}x{p.D}x{p.H}", m.Glass, b =>
        {
            for (int side = 1; side < 4; side++) WindowRow(b, side, p, side < 2 ? p.W : p.D, p.H * 0.7f, 1.6f, 1.6f);
        });
        Block(t, "roof cross bar", 0, p.H + 0.6f, 0, 5f, 1.2f, 1.6f, m.Cross);
        Block(t, "roof cross post", 0, p.H + 0.6f, 0, 1.6f, 1.2f, 5f, m.Cross);
        Block(t, "entrance canopy", -p.W * 0.25f, 3.2f, p.D / 2f + 1.6f, 6f, 0.3f, 3.2f, m.White);
        foreach (float x in (ReadOnlySpan<float>)[-p.W * 0.25f - 2.7f, -p.W * 0.25f + 2.7f])
            Block(t, "canopy post", x, 1.6f, p.D / 2f + 3f, 0.25f, 3.2f, 0.25f, m.Metal);
        Block(t, "entrance doors", -p.W * 0.25f, 1.3f, p.D / 2f + 0.06f, 3f, 2.6f, 0.1f, m.Glass);
        // the ambulance bay beside the building, its markings in the cross's red
        float bx = p.W / 2f + 5f, bz = p.D / 2f - 4f;
        foreach (var (mx, mz, mw, md) in Outline(4.5f, 9f))
            Block(t, "bay marking", bx + mx, 0.08f, bz + mz, mw, 0.02f, md, m.Cross);
        Block(t, "ambulance", bx, 1.35f, bz, 2.2f, 2.2f, 5.6f, m.White);
        Block(t, "ambulance stripe", bx, 1.3f, bz, 2.24f, 0.35f, 5.64f, m.Cross);
        Block(t, "ambulance light", bx, 2.55f, bz + 1.6f, 1.2f, 0.2f, 0.4f, m.Siren);
        Block(t, "ambulance windscreen", bx, 1.9f, bz + 2.81f, 1.9f, 0.7f, 0.04f, m.Glass);
    }

    /// <summary>A striped awning over a stall, and produce on its counter.</summary>
    static void StallDetails(Transform t, WorldProp p, WorldMaterials m, int index)
    {
        const int Stripes = 6;
        float stripe = (p.W + 0.6f) / Stripes;
        for (int i = 0; i < Stripes; i++)
            Block(t, "awning stripe", -(p.W + 0.6f) / 2f + (i + 0.5f) * stripe, p.H + 0.05f, 0, stripe, 0.3f, p.D + 0.7f,
                i % 2 == 0 ? m.Awnings[index % m.Awnings.Length] : m.White);
        for (int i = 0; i < 4; i++)
            Block(t, "produce", -p.W / 2f + 1.2f + i * (p.W - 2.4f) / 3f, 1.2f, p.D / 2f - 0.5f, 0.8f, 0.4f, 0.6f, m.Flowers[(index + i) % m.Flowers.Length]);
    }
}
