using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Builds the world map into the scene being built: ground, roads, places, scenery that stops
/// the truck, hazards tagged "Fail", traffic, sun, and the environment switch that dresses it all as snow, forest
/// or desert.
/// </summary>
public static partial class WorldBuilder
{
    public const string FailTag = "Fail";
    const float SkirtSize = 5000f;

    public static BuiltWorld Build(Transform? parent = null)
    {
        Prepare();
        var root = new GameObject("World", parent);
        var m = new WorldMaterials(Prefs.GetInt(PrefKeys.ModeEnv));

        BuildSun(root.Transform);
        BuildGround(root.Transform, m);
        var props = new GameObject("Props", root.Transform).Transform;
        BuildEnvironment(root, m, BuildSnow(root.Transform));
        var world = new BuiltWorld(root, m);
        foreach (var prop in WorldMap.Props) BuildProp(prop, props, m, world);
        BuildZooPark(props, m);
        BuildCropRows(props, m);
        BuildGroves(props, m);
        BuildPads(props, m);
        BuildBorder(props, m);
        // the scenery that never moves draws as a few big meshes per region; the cage doors swing,
        // the zoo's animals idle, the heli pads are the helicopter levels' to dress, the terrain
        // changes its level of detail
        var merged = Merged[m.Land];
        StaticBatch.Combine(props, RegionSize, r => Under(r.Transform, "door hinge") || Under(r.Transform, ResidentName) || Under(r.Transform, PadsName), merged);
        StaticBatch.Combine(root.Transform.Find("Ground")!, RegionSize, r => r.GetComponent<TerrainLod>() != null, merged);
        BuildTraffic(root.Transform, world);
        return world;
    }

    /// <summary>Side of the square regions static scenery is merged by, metres.</summary>
    const float RegionSize = 160f;

    // every build in one land lays out the same scenery, so its merged meshes are made once per land
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh[]>[] Merged =
        [new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal)];

    static bool Under(Transform t, string name)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at.GameObject.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Makes the world's pure data (ground meshes, textures, tree spots) on all cores, once; a build
    /// after it only places objects. Safe on any thread, so a host can start it early.
    /// </summary>
    public static void Prepare() =>
        Parallel.Invoke(WorldEnvironments.Prepare, () => _ = WorldTerrain.Ground, () => _ = WorldTerrain.CollisionGround, () => _ = Trees);

    static void BuildSun(Transform parent)
    {
        var sun = new GameObject("Sun", parent);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>();
    }

    static void BuildEnvironment(GameObject root, WorldMaterials m, GameObject snow)
    {
        var env = root.AddComponent<MaterialSelectionZK>();
        env.Envoirment = m.Envoirment;
        env.snow = WorldEnvironments.Snow;
        env.Forest = WorldEnvironments.Forest;
        env.Desert = WorldEnvironments.Desert;
        env.skyboxsnow = WorldEnvironments.Sky(0);
        env.skyboxforest = WorldEnvironments.Sky(1);
        env.skyboxdesert = WorldEnvironments.Sky(2);
        env.snowparticles = snow;
        root.AddComponent<EnvironmentLook>().Plates = m.Plates;
    }

    static GameObject BuildSnow(Transform parent)
    {
        var snow = new GameObject("snowparticles", parent);
        var ps = snow.AddComponent<ParticleSystem>();
        ps.Kind = ParticleKind.Snow;
        ps.MaxParticles = 900;
        ps.Rate = 220f;
        ps.Lifetime = 5f;
        ps.Speed = 2.5f;
        ps.Size = 0.22f;
        ps.EmitBox = new Vector3(24f, 4f, 24f);
        snow.AddComponent<FollowActiveCamera>().Offset = new Vector3(0f, 12f, 0f);
        snow.SetActive(false);
        return snow;
    }

    static void BuildGround(Transform parent, WorldMaterials m)
    {
        var ground = new GameObject("Ground", parent).Transform;
        var levels = WorldTerrain.Ground;
        for (int i = 0; i < WorldTerrain.Patches; i++)
            for (int j = 0; j < WorldTerrain.Patches; j++)
            {
                var patch = new GameObject($"terrain {i},{j}", ground);
                patch.Transform.LocalPosition = WorldTerrain.PatchCentre(i, j);
                int k = i * WorldTerrain.Patches + j;
                Render(patch, levels[0][k], m.Envoirment[1]);
                var lod = patch.AddComponent<TerrainLod>();
                lod.Levels = new Mesh[levels.Length];
                for (int l = 0; l < levels.Length; l++) lod.Levels[l] = levels[l][k];
                lod.Distances = WorldTerrain.LevelDistances;
                lod.HalfSize = WorldTerrain.PatchHalfSize;
                GroundCollider(patch, WorldTerrain.CollisionGround[k]);
            }

        // ground beyond the border runs on into the fog, so the world has no visible edge
        var skirt = new GameObject("Skirt", ground);
        skirt.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        Render(skirt, WorldMeshes.Frame(WorldMap.HalfSize - 2f, SkirtSize / 2f, 12f), m.Envoirment[0]);

        var roads = new GameObject("Roads", ground);
        Render(roads, WorldMeshes.Roads, m.Envoirment[3]);
        var verges = new GameObject("Verges", ground);
        Render(verges, WorldMeshes.Verges, m.Envoirment[8]);

        var kerbs = new GameObject("Kerbs", ground);
        Render(kerbs, WorldMeshes.Kerbs, m.Kerb);

        // every place's ground plate and the yards, tracks and pavements on it, soft and wavy at the rim
        foreach (var p in WorldMap.Props)
        {
            if (p.Kind != PropKind.Plate) continue;
            var plate = new GameObject("plate " + p.Place, ground);
            plate.Transform.LocalPosition = new Vector3(p.X, PlateHeight(p.Variant), p.Z);
            plate.Transform.LocalRotation = Yaw(p.Yaw);
            float border = Math.Clamp(MathF.Min(p.W, p.D) * 0.2f, 1f, 8f);
            Render(plate, WorldMeshes.SoftPatch(p.W, p.D, border, p.Variant == 2 ? (byte)255 : (byte)235, 0.8f, (int)(p.X * 3f + p.Z), segments: 28), m.Plates[p.Variant % m.Plates.Length]);
        }
        foreach (var (name, x, z, w, d) in WorldMap.Fields)
        {
            Flat(ground, "field " + name, x, z, w, d, 0.02f, 0, m.Envoirment[9]);
            Flat(ground, "margin " + name, x, z, w + 2f * WorldMap.FieldMargin, d + 2f * WorldMap.FieldMargin, 0.012f, 0, m.Envoirment[2]);
        }
        BuildZooGround(ground, m);
        foreach (var (hx, hz, r, _) in WorldMap.Hills)
            Flat(ground, "drift", hx + r * 0.2f, hz - r * 0.15f, r * 0.5f, r * 0.35f, WorldTerrain.Height(hx + r * 0.2f, hz - r * 0.15f) + 0.05f, 30, m.Envoirment[5], round: true);
    }

    // the wide yards lie lowest, tracks and lawns on them, paving over the verges of the roads through it
    static float PlateHeight(int variant) => variant switch { 0 or 1 or 3 => 0.012f, 2 => 0.038f, _ => 0.018f };

    const float CropRowSpacing = 2.5f;

    // ridges of green along each field, so it reads as a crop field in snow and sand as well
    static void BuildCropRows(Transform parent, WorldMaterials m)
    {
        foreach (var (name, x, z, w, d) in WorldMap.Fields)
        {
            var field = new GameObject("crops " + name, parent).Transform;
            field.LocalPosition = new Vector3(x, 0f, z);
            for (float across = -w / 2f + CropRowSpacing; across < w / 2f - 1f; across += CropRowSpacing)
            {
                var row = new GameObject("crop row", field);
                row.Transform.LocalPosition = new Vector3(across, 0f, 0f);
                row.Transform.LocalScale = new Vector3(1.5f, 0.45f, d - 3f);
                Render(row, WorldMeshes.Prism, m.Envoirment[14]);
            }
        }
    }

    static void Flat(Transform parent, string name, float x, float z, float w, float d, float y, float yaw, Material mat, bool round = false)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        o.Transform.LocalRotation = Yaw(yaw);
        o.Transform.LocalScale = new Vector3(w, 1f, d);
        // round patches fade out at their rims into the ground round them
        Render(o, round ? WorldMeshes.SoftDisc(Math.Max(1, (int)(w / 10f))) : Meshes.TiledPlane(MathF.Max(1f, MathF.Round(w / 10f))), mat);
    }

    static void BuildBorder(Transform parent, WorldMaterials m)
    {
        float h = WorldMap.HalfSize - 4f;
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float c = side % 2 == 0 ? -h : h;
            var at = alongX ? new Vector3(0, 1f, c) : new Vector3(c, 1f, 0);
            var size = alongX ? new Vector3(2 * h, 2f, 1.5f) : new Vector3(1.5f, 2f, 2 * h);
            var wall = new GameObject(BorderWall, parent);
            wall.Transform.LocalPosition = at;
            Render(wall, Meshes.TiledBox(size, 3f), m.Envoirment[13]);
            Hazard(wall, size);
        }
    }

    internal static MeshRenderer Render(GameObject o, Mesh mesh, Material mat)
    {
        var r = o.AddComponent<MeshRenderer>();
        // a plain colour rides in the mesh's vertices under one shared white material, so a region's
        // scenery of every such colour merges into one draw instead of one for each colour
        bool plain = mat.Texture == null && mat.Shader == ShaderKind.Lit && mat.Emission == Color.Black
            && mat.RenderQueue == Material.GeometryQueue && mesh.SubMeshes.Length == 0;
        r.Mesh = plain ? Painted(mesh, mat.Color) : mesh;
        r.Material = plain ? PaintedMaterial : mat;
        return r;
    }

    static readonly Material PaintedMaterial = new("painted", Color.White);
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Mesh, Color), Mesh> PaintedMeshes = new();

    static Mesh Painted(Mesh mesh, Color colour) => PaintedMeshes.GetOrAdd((mesh, colour), key =>
    {
        var (source, c) = key;
        var paint = Color32.From(c);
        var colours = new Color32[source.Vertices.Length];
        for (int i = 0; i < colours.Length; i++)
            colours[i] = source.Colors.Length == colours.Length
                ? new Color32((byte)(source.Colors[i].R * paint.R / 255), (byte)(source.Colors[i].G * paint.G / 255), (byte)(source.Colors[i].B * paint.B / 255), source.Colors[i].A)
                : paint;
        var painted = new Mesh(source.Name + " painted") { Vertices = source.Vertices, Normals = source.Normals, Uvs = source.Uvs, Colors = colours, Indices = source.Indices, Far = source.Far is { } far ? Painted(far, c) : null };
        painted.Changed();
        return painted;
    });

    internal static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
