using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A lit farmyard under a sky so the gameplay scene looks finished before the real map is in:
/// gentle grassland, a dirt yard with a crossing road, a barn, a fenced pen and some trees.
/// The scene builder makes the world through this one call.
/// </summary>
public static class StandInWorld
{
    const float Size = 700f, FlatRadius = 110f;

    public static void Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;
        RenderSettings.AmbientColor = Color.Rgb(138, 128, 112);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.Rgb(196, 214, 226);
        RenderSettings.FogStart = 140f;
        RenderSettings.FogEnd = 420f;
        RenderSettings.Skybox = new Material("sky", Color.Rgb(118, 172, 230), ShaderKind.Sky);

        var world = new GameObject("World");
        var grass = new Material("grass", Color.Rgb(104, 158, 72));
        var dirt = new Material("dirt", Color.Rgb(160, 128, 88));
        var road = new Material("road", Color.Rgb(78, 80, 84));
        Piece(world.Transform, "Ground", Meshes.Terrain(Size, 70, Height, 40f), grass, Vector3.Zero, Vector3.One);
        Piece(world.Transform, "Yard", Meshes.CylinderWith(32), dirt, new Vector3(0f, 0.02f, 12f), new Vector3(60f, 0.06f, 60f));
        Piece(world.Transform, "RoadNS", Meshes.Box, road, new Vector3(0f, 0.04f, 0f), new Vector3(9f, 0.08f, 2f * FlatRadius));
        Piece(world.Transform, "RoadEW", Meshes.Box, road, new Vector3(0f, 0.05f, -30f), new Vector3(2f * FlatRadius, 0.08f, 9f));
        Barn(world.Transform, new Vector3(26f, 0f, 34f));
        Pen(world.Transform, new Vector3(-26f, 0f, 30f), 22f, 16f);
        Trees(world.Transform);
    }

    /// <summary>Ground height: flat around the yard, rolling hills further out.</summary>
    public static float Height(float x, float z)
    {
        float d = MathF.Sqrt(x * x + z * z);
        float hills = 9f * (Meshes.Noise(x / 90f, z / 90f, 3) - 0.5f) + 3f * (Meshes.Noise(x / 30f, z / 30f, 5) - 0.5f);
        float k = Math.Clamp((d - FlatRadius) / 60f, 0f, 1f);
        return hills * k * k;
    }

    static void Barn(Transform parent, Vector3 at)
    {
        var red = new Material("barn red", Color.Rgb(170, 48, 40));
        var white = new Material("barn trim", Color.Rgb(236, 232, 222));
        var roof = new Material("barn roof", Color.Rgb(70, 66, 70));
        var barn = new GameObject("Barn", parent);
        barn.Transform.LocalPosition = at;
        Piece(barn.Transform, "Walls", Meshes.Box, red, new Vector3(0f, 4f, 0f), new Vector3(14f, 8f, 18f));
        Piece(barn.Transform, "Door", Meshes.Box, white, new Vector3(-7.05f, 3f, 0f), new Vector3(0.2f, 6f, 6f));
        for (int side = -1; side <= 1; side += 2)
        {
            var slope = Piece(barn.Transform, "Roof", Meshes.Box, roof, new Vector3(side * 3.6f, 10.1f, 0f), new Vector3(8.4f, 0.5f, 19f));
            slope.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * 32f);
        }
    }

    static void Pen(Transform parent, Vector3 at, float width, float depth)
    {
        var wood = new Material("fence wood", Color.Rgb(132, 96, 60));
        var pen = new GameObject("Pen", parent);
        pen.Transform.LocalPosition = at;
        float[] xs = [-width / 2f, width / 2f], zs = [-depth / 2f, depth / 2f];
        foreach (float z in zs)
            for (int rail = 0; rail < 2; rail++)
                Piece(pen.Transform, "Rail", Meshes.Box, wood, new Vector3(0f, 0.5f + rail * 0.55f, z), new Vector3(width, 0.14f, 0.1f));
        foreach (float x in xs)
            for (int rail = 0; rail < 2; rail++)
                Piece(pen.Transform, "Rail", Meshes.Box, wood, new Vector3(x, 0.5f + rail * 0.55f, 0f), new Vector3(0.1f, 0.14f, depth));
        for (float x = -width / 2f; x <= width / 2f + 0.01f; x += width / 6f)
            foreach (float z in zs)
                Piece(pen.Transform, "Post", Meshes.Box, wood, new Vector3(x, 0.6f, z), new Vector3(0.2f, 1.2f, 0.2f));
    }

    static void Trees(Transform parent)
    {
        var bark = new Material("bark", Color.Rgb(104, 74, 50));
        var leaves = new Material("leaves", Color.Rgb(58, 118, 58));
        var leavesLight = new Material("leaves light", Color.Rgb(86, 140, 64));
        var rng = new Random(11);
        var trees = new GameObject("Trees", parent);
        for (int i = 0; i < 36; i++)
        {
            float angle = (float)(rng.NextDouble() * MathF.Tau), dist = 55f + (float)rng.NextDouble() * 160f;
            float x = MathF.Sin(angle) * dist, z = MathF.Cos(angle) * dist;
            if (MathF.Abs(x) < 10f || MathF.Abs(z + 30f) < 10f) continue; // keep the roads clear
            float s = 0.8f + (float)rng.NextDouble() * 0.6f;
            var tree = new GameObject("Tree", trees.Transform);
            tree.Transform.LocalPosition = new Vector3(x, Height(x, z), z);
            Piece(tree.Transform, "Trunk", Meshes.Cylinder, bark, new Vector3(0f, 1.5f * s, 0f), new Vector3(0.6f * s, 3f * s, 0.6f * s));
            Piece(tree.Transform, "Crown", Meshes.Cone, i % 3 == 0 ? leavesLight : leaves, new Vector3(0f, 5.5f * s, 0f), new Vector3(4.5f * s, 7f * s, 4.5f * s));
        }
    }

    static GameObject Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return go;
    }
}
