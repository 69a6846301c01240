using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The ground's height: gentle hills that flatten out near the roads and places.</summary>
public static class WorldTerrain
{
    /// <summary>
    /// Patches a side; each patch is one mesh. Small patches let the ground near the camera alone
    /// be drawn finely, and leave out more of what is behind it.
    /// </summary>
    public const int Patches = 8;
    const int CellsPerPatch = 14;

    /// <summary>Ground height in metres at a point; 0 on and beside every road and place.</summary>
    public static float Height(float x, float z)
    {
        float h = 0f;
        foreach (var (hx, hz, r, height) in WorldMap.Hills)
        {
            float d2 = ((x - hx) * (x - hx) + (z - hz) * (z - hz)) / (r * r);
            if (d2 < 1f) h += height * (1f - d2) * (1f - d2);
        }
        h += 2.5f * Meshes.Noise(x / 60f, z / 60f, 21);
        return h * Flatness(x, z);
    }

    /// <summary>Metres over which the ground rises from flat to its full hills.</summary>
    const float Blend = 50f;

    /// <summary>0 where the ground must be flat (roads, places), rising to 1 away from them.</summary>
    static float Flatness(float x, float z)
    {
        float clear = WorldMap.DistanceToRoad(x, z, WorldRoad.HalfWidth + 6f + Blend) - WorldRoad.HalfWidth - 6f;
        foreach (var p in WorldMap.Places)
        {
            float radius = p.Kind == PlaceKind.Place ? 60f : p.Kind == PlaceKind.Spot ? 22f : 14f;
            float dx = x - p.X, dz = z - p.Z, d2 = dx * dx + dz * dz;
            // beyond the blend a place changes nothing
            if (d2 < (radius + Blend) * (radius + Blend)) clear = MathF.Min(clear, MathF.Sqrt(d2) - radius);
        }
        // the fields lie flat, or their far ends would sink into a slope
        foreach (var (_, fx, fz, fw, fd) in WorldMap.Fields)
        {
            float dx = MathF.Max(MathF.Abs(x - fx) - fw / 2f, 0f), dz = MathF.Max(MathF.Abs(z - fz) - fd / 2f, 0f);
            clear = MathF.Min(clear, MathF.Sqrt(dx * dx + dz * dz) - WorldMap.FieldMargin);
        }
        // the places' plates lie flat to their rims, the city's streets with them
        foreach (var plate in WorldMap.Plates)
        {
            float dx = MathF.Max(MathF.Abs(x - plate.X) - plate.W / 2f, 0f), dz = MathF.Max(MathF.Abs(z - plate.Z) - plate.D / 2f, 0f);
            clear = MathF.Min(clear, MathF.Sqrt(dx * dx + dz * dz) - 2f);
        }
        // and down to the level of the ground beyond at the border
        clear = MathF.Min(clear, WorldMap.HalfSize - 10f - MathF.Max(MathF.Abs(x), MathF.Abs(z)));
        float t = Math.Clamp(clear / Blend, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // The physics gets a coarser grid than the eye: on the flat land by roads and places it is
    // exact, on the hills within a few decimetres, and it is far fewer shapes to test.
    const int CollisionCellsPerPatch = 8;

    /// <summary>The ground as the physics sees it, patch by patch as <see cref="Ground"/>.</summary>
    public static Mesh[] CollisionGround => collision.Value;
    static readonly Lazy<Mesh[]> collision = new(() => BuildGrid(CollisionCellsPerPatch, visual: false));

    /// <summary>
    /// The ground meshes, built once, at each level of detail (finest first): patch (i, j) of a level
    /// is centred at <see cref="PatchCentre"/>.
    /// </summary>
    public static Mesh[][] Ground => meshes.Value;
    static readonly Lazy<Mesh[][]> meshes = new(BuildLevels);

    /// <summary>Entry k: from this many metres off a patch's edge, the camera sees its level k + 1.</summary>
    public static readonly float[] LevelDistances = [110f, 260f];

    /// <summary>Half a patch's side, metres.</summary>
    public static float PatchHalfSize => WorldMap.HalfSize / Patches;

    // The coarser grids have half and a third of the cells. Their long triangles would bridge the flat
    // strips by the roads and rise through them, so they sit a little lower; a curtain round every
    // coarser patch hides the steps and slits where two levels meet. Of two patches side by side the
    // one on the camera's side of their edge is never the coarser, so the slit is always seen past
    // the finer patch towards the coarser one's curtain, and the finest level needs none.
    static readonly (int Cells, float Sink)[] Levels = [(CellsPerPatch, 0f), (CellsPerPatch / 2, 0.25f), (5, 0.5f)];
    /// <summary>How far the coarser levels' curtains hang below their patches' edges, metres.</summary>
    public const float Curtain = 3f;

    static Mesh[][] BuildLevels()
    {
        var levels = new Mesh[Levels.Length][];
        for (int k = 0; k < Levels.Length; k++) levels[k] = BuildGrid(Levels[k].Cells, visual: true, Levels[k].Sink, k > 0 ? Curtain : 0f);
        return levels;
    }

    public static Vector3 PatchCentre(int i, int j)
    {
        float size = 2f * WorldMap.HalfSize / Patches;
        return new Vector3(-WorldMap.HalfSize + (i + 0.5f) * size, 0f, -WorldMap.HalfSize + (j + 0.5f) * size);
    }

    static Mesh[] BuildGrid(int cells, bool visual, float sink = 0f, float curtain = 0f)
    {
        float size = 2f * WorldMap.HalfSize / Patches;
        var result = new Mesh[Patches * Patches];
        // the heights are pure and the patches independent: one core each
        Parallel.For(0, result.Length, k =>
        {
            var c = PatchCentre(k / Patches, k % Patches);
            result[k] = Meshes.Terrain(size, cells,
                (x, z) => Height(c.X + x, c.Z + z) - 0.05f - sink, size / 12f,
                visual ? (x, z) => Tint(c.X + x, c.Z + z) : null, curtain);
        });
        return result;
    }

    static Color32 Tint(float x, float z)
    {
        byte v = (byte)(225 + 30 * Meshes.Noise(x / 35f, z / 35f, 5));
        return new Color32(v, v, v);
    }
}
