/*
 * Scatters the groves' trees, models each plant to suit the land, and lays the helicopter pads.
 * The tree list is worked out once, on the first read of Trees, and both BuildGroves and the
 * TreeShadows meshes draw from it, so each shade falls under its own tree. Everything is placed by
 * WorldTerrain height in world coordinates, so the parent passed to BuildGroves or BuildPads has
 * to sit unmoved at the origin. TreeModel also serves the zoo, which asks for trunks that are not
 * solid.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

public static partial class WorldBuilder
{
    /// <summary>Road clearance every solid keeps: the carriageway plus a verge a truck can run onto.</summary>
    public const float RoadClearance = WorldRoad.HalfWidth + 2.5f;

    /// <summary>The scattered trees of the groves, repeatable: kind, x, z, size.</summary>
    public static IReadOnlyList<(PropKind Kind, float X, float Z, float Size)> Trees => trees.Value;
    /// <summary>
    /// Lazy runs ScatterTrees once and keeps the list, so a change to WorldMap after the first read
    /// moves no tree.
    /// </summary>
    static readonly Lazy<List<(PropKind, float, float, float)>> trees = new(ScatterTrees);

    static List<(PropKind, float, float, float)> ScatterTrees()
    {
        var list = new List<(PropKind, float, float, float)>();
        foreach (var (gx, gz, radius, count, seed, kind) in WorldMap.Groves)
        {
            // Each grove starts from its own seed, so editing one leaves the others' trees where
            // they were. The lowest bit is forced on because Next would return nothing but zeros
            // from a state of zero.
            uint rng = (uint)(seed * 2654435761u) | 1u;
            // A crowded grove gives up after eight tries for each tree wanted: one asking for 10
            // stops at 80 tries, with however many it has placed.
            for (int tries = 0, placed = 0; placed < count && tries < count * 8; tries++)
            {
                // The square root spreads trees evenly by area: a draw of 0.25 lands at half the
                // radius, the circle that holds a quarter of the ground. Without it they would
                // bunch in the middle.
                float a = Next(ref rng) * MathF.Tau, r = MathF.Sqrt(Next(ref rng)) * radius;
                float x = gx + MathF.Cos(a) * r, z = gz + MathF.Sin(a) * r;
                if (!FreeForTree(x, z)) continue;
                // Sizes run from 0.8 to about 1.3. The size is drawn for accepted points only, so
                // a changed test in FreeForTree, or one more draw, shifts every later tree of the
                // grove.
                list.Add((kind, x, z, 0.8f + 0.5f * Next(ref rng)));
                placed++;
            }
        }
        return list;
    }

    /// <summary>
    /// Tests the trunk's centre against the map's edge, roads, places and props, but not against
    /// other trees, whose crowns may overlap.
    /// </summary>
    static bool FreeForTree(float x, float z)
    {
        if (MathF.Abs(x) > WorldMap.HalfSize - 12f || MathF.Abs(z) > WorldMap.HalfSize - 12f) return false;
        if (WorldMap.DistanceToRoad(x, z) < RoadClearance + 4f) return false;
        foreach (var p in WorldMap.Places)
        {
            // A junction's distance of 0 rejects nothing, since no square is below zero; the road
            // test above already covers its ground.
            float keep = p.Kind == PlaceKind.Place ? 32f : p.Kind == PlaceKind.Junction ? 0f : 16f;
            if ((x - p.X) * (x - p.X) + (z - p.Z) * (z - p.Z) < keep * keep) return false;
        }
        foreach (var prop in WorldMap.Props)
        {
            // A circle of half the longer side, so the prop's yaw does not matter: a 10 × 6 shed
            // keeps trees 5 + 4 = 9 m from its centre.
            float keep = MathF.Max(prop.W, prop.D) / 2f + (prop.Kind == PropKind.Plate ? 0f : 4f);
            if ((x - prop.X) * (x - prop.X) + (z - prop.Z) * (z - prop.Z) < keep * keep) return false;
        }
        return true;
    }

    /// <summary>
    /// A xorshift step that advances the caller's state and returns 0 up to, but never reaching, 1.
    /// It keeps 24 bits because a float holds that many exactly; more could round up to 1.
    /// </summary>
    static float Next(ref uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        return (s & 0xFFFFFF) / (float)0x1000000;
    }

    // the groves' trees are left out where the fog has all but hidden them: a third of the
    // world's renderers, and most of the frame's vertices
    const float TreeFogCull = 0.65f;

    static void BuildGroves(Transform parent, WorldMaterials m)
    {
        var groves = new GameObject("Trees", parent).Transform;
        var parts = new List<MeshRenderer>();
        foreach (var (kind, x, z, s) in Trees)
        {
            var tree = new GameObject(kind.ToString().ToLowerInvariant(), groves);
            tree.Transform.LocalPosition = new Vector3(x, WorldTerrain.Height(x, z) - 0.2f, z);
            // Turned by its position, so neighbours differ yet every build is the same, without
            // spending a random draw.
            tree.Transform.LocalRotation = Yaw(x * 37f + z * 11f);
            TreeModel(tree.Transform, kind, s, m, solid: true);
            parts.Clear();
            tree.GetComponentsInChildren(parts);
            foreach (var r in parts) (r.FogCull, r.Static) = (TreeFogCull, true);
        }
        foreach (var mesh in TreeShadows.Value)
        {
            var shade = Render(new GameObject(mesh.Name, groves), mesh, m.ContactShadow);
            shade.Static = true;
        }
    }

    // the groves' soft shade on the ground, one mesh for each region, made once
    static readonly Lazy<Mesh[]> TreeShadows = new(() =>
    {
        var disc = WorldMeshes.SoftPatch(1f, 1f, 0.45f, 140, 0f, 0, segments: 6);
        var regions = new SortedDictionary<(int, int), MeshBuilder>();
        foreach (var (kind, x, z, s) in Trees)
        {
            // the low bushes and ferns sit in their own shade
            if (kind is PropKind.Bush or PropKind.Fern) continue;
            // in regions twice the scenery's: a shade is cheap to draw, each region's mesh is a draw
            var key = ((int)MathF.Floor(x / (2f * RegionSize)), (int)MathF.Floor(z / (2f * RegionSize)));
            // Floor, not a plain cast, chose the key: a cast would send both −0.5 and 0.5 to
            // region 0, making the one astride the origin twice as wide.
            if (!regions.TryGetValue(key, out var b)) regions[key] = b = new MeshBuilder();
            float size = (kind == PropKind.Pine ? 4.2f : 5f) * s;
            // Scaled before it is moved; the other way round the tree's position would be scaled
            // too.
            b.Add(disc, Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(x, WorldTerrain.Height(x, z) + 0.1f, z));
        }
        return regions.Select(r => r.Value.Build($"tree shadows {r.Key.Item1},{r.Key.Item2}")).ToArray();
    });

    /// <summary>
    /// A plant of <paramref name="s"/> times the usual size, as the land grows it: pines are
    /// snow-laden in the snow and cacti in the desert, broadleaf trees palms there and bushes dry
    /// shrubs; the jungle's palms, giants and ferns grow in every land. A solid trunk stops the truck.
    /// </summary>
    static void TreeModel(Transform t, PropKind kind, float s, WorldMaterials m, bool solid)
    {
        bool snow = m.Land == 0, desert = m.Land == 2;
        // The desert cases must stay ahead of the plain ones for the same kind. Ferns and bushes
        // ignore the solid flag, so the truck passes through them.
        switch (kind)
        {
            case PropKind.Pine when desert:
                Cactus(t, s, m, solid);
                break;
            case PropKind.Pine:
                Block(t, "trunk", Meshes.CylinderWith(6), 0, 1.2f * s, 0, 0.6f * s, 2.4f * s, 0.6f * s, m.Trunk, solid);
                Cone(t, 0, 4.2f * s, 5.2f * s, 4.5f * s, m.Envoirment[11]);
                Cone(t, 0, 6.8f * s, 3.8f * s, 3.6f * s, m.Envoirment[11]);
                if (!snow) break;
                // snow lying on each tier's upper half
                Cone(t, 0, 5.5f * s, 3.2f * s, 2.2f * s, m.SnowCap);
                Cone(t, 0, 7.9f * s, 2.3f * s, 1.8f * s, m.SnowCap);
                break;
            case PropKind.Tree when desert:
            case PropKind.Palm:
                Palm(t, s, m, solid);
                break;
            case PropKind.Tree:
                Block(t, "trunk", Meshes.CylinderWith(6), 0, 1.6f * s, 0, 0.7f * s, 3.2f * s, 0.7f * s, m.Trunk, solid);
                Block(t, "crown", Meshes.SphereWith(8, 6), 0, 4.6f * s, 0, 5.2f * s, 4.4f * s, 5.2f * s, m.Envoirment[11]);
                if (snow) Block(t, "crown snow", Meshes.SphereWith(8, 4), 0, 5.9f * s, 0, 4.2f * s, 1.8f * s, 4.2f * s, m.SnowCap);
                break;
            case PropKind.Jungle:
                // a tall trunk under a broad crown of several clumps, in the jungle's dark green
                Block(t, "trunk", Meshes.CylinderWith(6), 0, 3f * s, 0, 0.9f * s, 6f * s, 0.9f * s, m.Trunk, solid);
                Block(t, "crown", Meshes.SphereWith(7, 4), 0.6f * s, 6.8f * s, 0.4f * s, 7f * s, 3f * s, 6f * s, m.JungleLeaves);
                Block(t, "crown", Meshes.SphereWith(6, 4), -2f * s, 6f * s, -1.4f * s, 4.4f * s, 2.4f * s, 4.4f * s, m.JungleLeaves);
                if (snow) Block(t, "crown snow", Meshes.SphereWith(8, 4), 0, 7.9f * s, 0, 5f * s, 1.2f * s, 4.4f * s, m.SnowCap);
                break;
            case PropKind.Fern:
                for (int i = 0; i < 4; i++)
                {
                    var frond = Block(t, "frond", Meshes.Box, 0, 0.35f * s, 0, 0.5f * s, 0.08f * s, 1.8f * s, m.Fern);
                    // The right-hand rotation applies first: the frond tilts its outer end up,
                    // then turns to its quarter.
                    frond.Transform.LocalRotation = Yaw(i * 90f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
                    frond.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.35f * s, 0.7f * s), Yaw(i * 90f));
                }
                break;
            default:
                Block(t, "bush", Meshes.SphereWith(7, 5), 0, 0.7f * s, 0, 2.6f * s, 1.6f * s, 2.4f * s, desert ? m.Shrub : m.Envoirment[14]);
                if (snow) Block(t, "bush snow", Meshes.SphereWith(7, 3), 0, 1.3f * s, 0, 2f * s, 0.6f * s, 1.8f * s, m.SnowCap);
                break;
        }
    }

    /// <summary>A leaning trunk of two drums and a crown of drooping fronds.</summary>
    static void Palm(Transform t, float s, WorldMaterials m, bool solid)
    {
        // Drums 3.7 tall stand 3.6 apart, so they overlap by 0.1 and show no gap. Only the lower
        // one is solid.
        for (int i = 0; i < 2; i++)
            Block(t, "trunk", Meshes.CylinderWith(6), 0.35f * i * s, (1.8f + 3.6f * i) * s, 0, (0.55f - 0.1f * i) * s, 3.7f * s, (0.55f - 0.1f * i) * s, m.Trunk, solid && i == 0);
        float top = 7.4f * s;
        for (int i = 0; i < 5; i++)
        {
            var frond = Block(t, "frond", Meshes.Box, 0, 0, 0, 1f * s, 0.1f * s, 3.8f * s, m.PalmLeaves);
            var turn = Yaw(i * 72f + 20f);
            // The opposite sign to the fern's tilt, so the outer ends hang down.
            frond.Transform.LocalRotation = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
            frond.Transform.LocalPosition = new Vector3(0.6f * s, top, 0f) + Vector3.Transform(new Vector3(0f, -0.6f * s, 1.6f * s), turn);
        }
        Block(t, "palm heart", Meshes.SphereWith(6, 4), 0.6f * s, top, 0, 0.9f * s, 0.7f * s, 0.9f * s, m.Trunk);
    }

    /// <summary>A saguaro: a ribbed column with two arms turned up.</summary>
    static void Cactus(Transform t, float s, WorldMaterials m, bool solid)
    {
        Block(t, "cactus", Meshes.CylinderWith(8), 0, 2.6f * s, 0, 0.9f * s, 5.2f * s, 0.9f * s, m.Cactus, solid);
        Block(t, "cactus top", Meshes.SphereWith(8, 4), 0, 5.2f * s, 0, 0.9f * s, 0.8f * s, 0.9f * s, m.Cactus);
        foreach (var (side, y) in (ReadOnlySpan<(float, float)>)[(-1f, 2.2f), (1f, 3f)])
        {
            // Reaches from 0.25 to 1.25 off the centre, so its inner end is buried in the column,
            // whose radius is 0.45.
            Block(t, "cactus arm", side * 0.75f * s, y * s, 0, 1f * s, 0.45f * s, 0.45f * s, m.Cactus);
            Block(t, "cactus arm", Meshes.CylinderWith(6), side * 1.2f * s, (y + 0.8f) * s, 0, 0.55f * s, 1.8f * s, 0.55f * s, m.Cactus);
        }
    }

    static void Cone(Transform parent, float x, float y, float width, float height, Material mat)
    {
        Block(parent, "foliage", Meshes.Cone, x, y, 0, width, height, width, mat);
    }

    const string PadsName = "Heli pads";

    static void BuildPads(Transform parent, WorldMaterials m)
    {
        var pads = new GameObject(PadsName, parent).Transform;
        foreach (var p in WorldMap.Places)
        {
            if (p.Kind is not (PlaceKind.HeliPickup or PlaceKind.HeliPod)) continue;
            var pad = new GameObject(p.Name, pads);
            pad.Transform.LocalPosition = new Vector3(p.X, WorldTerrain.Height(p.X, p.Z), p.Z);
            Block(pad.Transform, "pad", Meshes.CylinderWith(16), 0, 0.08f, 0, 12f, 0.12f, 12f, p.Kind == PlaceKind.HeliPod ? m.Pod : m.Pad);
            if (p.Kind == PlaceKind.HeliPickup)
            {
                // The pad's top is at 0.08 + 0.06 = 0.14 and the strokes span 0.14 to 0.18, so
                // they lie on it without flickering.
                Block(pad.Transform, "H left", -1.6f, 0.16f, 0, 0.7f, 0.04f, 4.4f, m.White);
                Block(pad.Transform, "H right", 1.6f, 0.16f, 0, 0.7f, 0.04f, 4.4f, m.White);
                Block(pad.Transform, "H bar", 0, 0.16f, 0, 3.2f, 0.04f, 0.7f, m.White);
            }
        }
    }
}
