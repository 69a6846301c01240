/*
 * Chooses where the groves' trees stand and builds them, along with the helicopter pads.
 * ScatterTrees draws spots from a seeded generator and keeps those FreeForTree accepts; the list
 * is made once, on first use of Trees, and Prepare can trigger that ahead of a build. BuildGroves
 * then turns each entry into objects through TreeModel, which the zoo's planting shares. The
 * layout depends on the order of the random draws, so an added or moved call to Next shifts the
 * trees after it in that grove.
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
    /// Lazy lets one thread run the scatter while others wait for its result. Later builds read the
    /// same list, so it must not be changed.
    /// </summary>
    static readonly Lazy<List<(PropKind, float, float, float)>> trees = new(ScatterTrees);

    static List<(PropKind, float, float, float)> ScatterTrees()
    {
        var list = new List<(PropKind, float, float, float)>();
        foreach (var (gx, gz, radius, count, seed, kind) in WorldMap.Groves)
        {
            // The generator would stay at zero for ever if it started there, so the lowest bit is
            // set. Each grove starts from its own seed, and a change to one leaves the draws of
            // the others alone.
            uint rng = (uint)(seed * 2654435761u) | 1u;
            // Refused spots count as tries, so a crowded grove ends with fewer trees instead of
            // looping on: a count of 10 gives up after 80.
            for (int tries = 0, placed = 0; placed < count && tries < count * 8; tries++)
            {
                // The square root spreads trees evenly over the area; without it they would crowd
                // the centre. A draw of 0.25 lands at half the radius, the circle that holds a
                // quarter of the area.
                float a = Next(ref rng) * MathF.Tau, r = MathF.Sqrt(Next(ref rng)) * radius;
                float x = gx + MathF.Cos(a) * r, z = gz + MathF.Sin(a) * r;
                if (!FreeForTree(x, z)) continue;
                list.Add((kind, x, z, 0.8f + 0.5f * Next(ref rng)));
                placed++;
            }
        }
        return list;
    }

    static bool FreeForTree(float x, float z)
    {
        if (MathF.Abs(x) > WorldMap.HalfSize - 12f || MathF.Abs(z) > WorldMap.HalfSize - 12f) return false;
        if (WorldMap.DistanceToRoad(x, z) < RoadClearance + 4f) return false;
        foreach (var p in WorldMap.Places)
        {
            // A junction's 0 refuses nothing, as a squared distance is never below zero; the road
            // test above covers it. The 32 matches the half width of the yard BuildGround lays at
            // a place.
            float keep = p.Kind == PlaceKind.Place ? 32f : p.Kind == PlaceKind.Junction ? 0f : 16f;
            if ((x - p.X) * (x - p.X) + (z - p.Z) * (z - p.Z) < keep * keep) return false;
        }
        foreach (var prop in WorldMap.Props)
        {
            // Uses a circle, so the prop's yaw does not matter: a 20 by 10 prop keeps trees 14 m
            // from its centre.
            float keep = MathF.Max(prop.W, prop.D) / 2f + 4f;
            if ((x - prop.X) * (x - prop.X) + (z - prop.Z) * (z - prop.Z) < keep * keep) return false;
        }
        return true;
    }

    /// <summary>
    /// Steps the caller's state and returns a value from 0 up to but not including 1. Only 24 bits
    /// are used because a float holds them exactly; more could round up to 1.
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
            // Sunk 0.2 m so that a trunk on a slope does not show a gap on its lower side.
            tree.Transform.LocalPosition = new Vector3(x, WorldTerrain.Height(x, z) - 0.2f, z);
            // The turn comes from the position, so it varies between trees, repeats on every build
            // and takes no random draw.
            tree.Transform.LocalRotation = Yaw(x * 37f + z * 11f);
            TreeModel(tree.Transform, kind, s, m, solid: true);
            parts.Clear();
            tree.GetComponentsInChildren(parts);
            foreach (var r in parts) (r.FogCull, r.Static) = (TreeFogCull, true);
        }
    }

    /// <summary>A broadleaf tree, a pine or a bush of <paramref name="s"/> times the usual size; a solid trunk stops the truck.</summary>
    static void TreeModel(Transform t, PropKind kind, float s, WorldMaterials m, bool solid)
    {
        // The origin is the foot of the tree, and parts overlap to hide the joins: at s = 1 a
        // broadleaf trunk ends at 3.2 and its crown starts at 2.4. Kinds other than Pine and Tree
        // become a bush, which has no collider even when solid is true.
        switch (kind)
        {
            case PropKind.Pine:
                Block(t, "trunk", Meshes.CylinderWith(6), 0, 1.2f * s, 0, 0.6f * s, 2.4f * s, 0.6f * s, m.Trunk, solid);
                Cone(t, 0, 4.2f * s, 5.2f * s, 4.5f * s, m.Envoirment[11]);
                Cone(t, 0, 6.8f * s, 3.8f * s, 3.6f * s, m.Envoirment[11]);
                break;
            case PropKind.Tree:
                Block(t, "trunk", Meshes.CylinderWith(6), 0, 1.6f * s, 0, 0.7f * s, 3.2f * s, 0.7f * s, m.Trunk, solid);
                Block(t, "crown", Meshes.SphereWith(8, 6), 0, 4.6f * s, 0, 5.2f * s, 4.4f * s, 5.2f * s, m.Envoirment[11]);
                break;
            default:
                Block(t, "bush", Meshes.SphereWith(7, 5), 0, 0.7f * s, 0, 2.6f * s, 1.6f * s, 2.4f * s, m.Envoirment[14]);
                break;
        }
    }

    static void Cone(Transform parent, float x, float y, float width, float height, Material mat)
    {
        Block(parent, "foliage", Meshes.Cone, x, y, 0, width, height, width, mat);
    }

    /// <summary>
    /// Build finds the pads by this name to keep them out of the static merge, so their parent
    /// object has to carry it.
    /// </summary>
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
                // The pad's top is at 0.14 and the strokes run from there to 0.18, so they lie on
                // it without sharing a face that would flicker.
                Block(pad.Transform, "H left", -1.6f, 0.16f, 0, 0.7f, 0.04f, 4.4f, m.White);
                Block(pad.Transform, "H right", 1.6f, 0.16f, 0, 0.7f, 0.04f, 4.4f, m.White);
                Block(pad.Transform, "H bar", 0, 0.16f, 0, 3.2f, 0.04f, 0.7f, m.White);
            }
        }
    }
}
