/*
 * Build sets the global render settings, then hangs everything under one "World" object: ground
 * and roads directly, the barn, pen and trees through their own helpers, and each visible part
 * through Piece. Height shapes the ground mesh and also sets the base of each tree, so the two
 * agree when the hills change. The ground and gable meshes are cached in static Lazy fields and
 * outlive a scene, while materials and objects are made anew on each call.
 */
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
    /// <summary>
    /// FlatRadius ties three things together: where the hills begin, how long both roads are, and
    /// the level area that the barn and pen rely on, since they are placed at y 0 without asking
    /// Height.
    /// </summary>
    const float Size = 1400f, FlatRadius = 110f;

    // the ground never changes, so every load of the scene shares one mesh
    static readonly Lazy<Mesh> Ground = new(() => Meshes.Terrain(Size, 64, Height, 60f, GrassTint));

    /// <summary>
    /// Call once per scene: nothing here looks for an earlier sun or world, so a second call would
    /// add another set on top.
    /// </summary>
    public static void Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;
        RenderSettings.AmbientColor = Color.Rgb(138, 128, 112);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.Rgb(196, 214, 226);
        RenderSettings.FogStart = 140f;
        // Fog is full at 420, well short of the ground's edge, which lies 700 from the middle.
        RenderSettings.FogEnd = 420f;
        RenderSettings.Skybox = new Material("sky", Color.Rgb(118, 172, 230), ShaderKind.Sky);

        var world = new GameObject("World");
        var grass = new Material("grass", Color.White); // the ground carries its own shades
        var grassFar = new Material("far grass", Color.Rgb(104, 156, 70));
        var dirt = new Material("dirt", Color.Rgb(150, 126, 92));
        var road = new Material("road", Color.Rgb(78, 80, 84));
        Piece(world.Transform, "Ground", Ground.Value, grass, Vector3.Zero, Vector3.One);
        // a far plain under the fog, so no view ever reaches the edge of the ground
        Piece(world.Transform, "Plain", Meshes.CylinderWith(32), grassFar, new Vector3(0f, -1.5f, 0f), new Vector3(8000f, 0.1f, 8000f));
        Piece(world.Transform, "Yard", Meshes.CylinderWith(32), dirt, new Vector3(0f, 0.02f, 22f), new Vector3(64f, 0.06f, 48f));
        // The roads overlap where they cross, so their heights differ: this one's top is at 0.08
        // and the other's at 0.09. Equal heights would make the two surfaces flicker there.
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
        // The blend is 0 up to 110 from the middle and 1 from 170 on. Squaring it makes the rise
        // start gently: at 140, k is 0.5 and only a quarter of the hill height applies.
        float k = Math.Clamp((d - FlatRadius) / 60f, 0f, 1f);
        return hills * k * k;
    }

    static Color32 GrassTint(float x, float z)
    {
        float n = Meshes.Noise(x / 70f, z / 70f, 9);
        return Color32.From(Color.Lerp(Color.Rgb(96, 150, 66), Color.Rgb(128, 168, 78), n));
    }

    static void Barn(Transform parent, Vector3 at)
    {
        var red = new Material("barn red", Color.Rgb(168, 50, 42));
        var white = new Material("barn trim", Color.Rgb(236, 232, 222));
        var roof = new Material("barn roof", Color.Rgb(74, 70, 76));
        var barn = new GameObject("Barn", parent);
        barn.Transform.LocalPosition = at;
        const float width = 14f, length = 18f, wall = 7f, rise = 5f;
        Piece(barn.Transform, "Walls", Meshes.Box, red, new Vector3(0f, wall / 2f, 0f), new Vector3(width, wall, length));
        Piece(barn.Transform, "Gable", Gable.Value, red, new Vector3(0f, wall, 0f), new Vector3(width, rise, length));
        Piece(barn.Transform, "Door", Meshes.Box, white, new Vector3(0f, 2.8f, -length / 2f - 0.05f), new Vector3(5f, 5.6f, 0.2f));
        Piece(barn.Transform, "Loft", Meshes.Box, white, new Vector3(0f, wall + 1.6f, -length / 2f - 0.05f), new Vector3(1.8f, 1.8f, 0.2f));
        // Half the width (7) and the rise (5) give a sloping edge of about 8.6; the extra 0.8 lets
        // the slab overhang. The matching pitch is about 35.5 degrees.
        float slope = MathF.Sqrt(width * width / 4f + rise * rise) + 0.8f;
        float pitch = MathF.Atan2(rise, width / 2f) * 180f / MathF.PI;
        for (int side = -1; side <= 1; side += 2)
        {
            // Each slab is centred on the middle of its slope, a quarter of the width out and half
            // the rise up, then lifted 0.3 to clear the gable. The sign of the turn makes both
            // outer edges point down.
            var slab = Piece(barn.Transform, "Roof", Meshes.Box, roof, new Vector3(side * width / 4f, wall + rise / 2f + 0.3f, 0f),
                new Vector3(slope, 0.4f, length + 1.2f));
            slab.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * pitch);
        }
    }

    // A triangular prism, base 1 wide at y 0, ridge at y 1, 1 long along Z.
    static readonly Lazy<Mesh> Gable = new(() =>
    {
        var b = new MeshBuilder();
        Vector3 lf = new(-0.5f, 0f, -0.5f), rf = new(0.5f, 0f, -0.5f), tf = new(0f, 1f, -0.5f);
        Vector3 lb = new(-0.5f, 0f, 0.5f), rb = new(0.5f, 0f, 0.5f), tb = new(0f, 1f, 0.5f);
        // Corner order decides which way a face looks, so the two ends list theirs in opposite
        // order to face outwards. The underside is left open because the walls cover it.
        b.FlatTriangle(tf, rf, lf);
        b.FlatTriangle(tb, lb, rb);
        b.Quad(lf, lb, tb, tf);
        b.Quad(rf, tf, tb, rb);
        return b.Build("gable");
    });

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
        // Seven posts per long side, 22 / 6 or about 3.67 apart. The 0.01 margin keeps rounding in
        // the running sum from dropping the last corner post.
        for (float x = -width / 2f; x <= width / 2f + 0.01f; x += width / 6f)
            foreach (float z in zs)
                Piece(pen.Transform, "Post", Meshes.Box, wood, new Vector3(x, 0.6f, z), new Vector3(0.2f, 1.2f, 0.2f));
    }

    static void Trees(Transform parent)
    {
        var bark = new Material("bark", Color.Rgb(104, 74, 50));
        var leaves = new Material("leaves", Color.Rgb(58, 118, 58));
        var leavesLight = new Material("leaves light", Color.Rgb(86, 140, 64));
        // The fixed seed repeats the same layout on each load. A skipped tree uses up two random
        // numbers and a planted one three, so changing the ranges or the road test moves the trees
        // that follow.
        var rng = new Random(11);
        var trees = new GameObject("Trees", parent);
        for (int i = 0; i < 36; i++)
        {
            // Distances run from 55 to 215. The nearest ring just misses the barn's far wall
            // corner, about 54.2 from the middle, so moving the barn or pen outwards could put
            // trees inside them.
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

    /// <summary>
    /// Position and scale are local to the parent. Groups such as the barn or a tree stay unscaled,
    /// so a piece's scale is its real size and is not stretched by its holder.
    /// </summary>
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
