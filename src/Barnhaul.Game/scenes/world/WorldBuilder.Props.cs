using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

public static partial class WorldBuilder
{
    static void BuildProp(WorldProp p, Transform parent, WorldMaterials m, BuiltWorld world)
    {
        var o = new GameObject(p.Name ?? $"{p.Kind} {p.Place}".ToLowerInvariant(), parent);
        o.Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
        o.Transform.LocalRotation = Yaw(p.Yaw);
        var t = o.Transform;
        // which of the awning colours and shop fronts a prop takes, the same on every build
        int variety = (int)MathF.Abs(p.X * 7f + p.Z * 13f) % 3;
        switch (p.Kind)
        {
            case PropKind.Barn:
                Block(t, "walls", 0, p.H * 0.3f, 0, p.W, p.H * 0.6f, p.D, p.Variant == 0 ? m.BarnRed : m.Facades[p.Variant % m.Facades.Length], solid: true);
                Roof(t, p.W + 1f, p.H * 0.4f, p.D + 1f, p.H * 0.6f, m.Roof);
                Block(t, "door", 0, p.H * 0.22f, p.D / 2f + 0.05f, p.W * 0.35f, p.H * 0.44f, 0.1f, m.White);
                FarmYard(t, p, m);
                break;
            case PropKind.House:
                Masonry(t, "walls", 0, p.H * 0.3f, 0, p.W, p.H * 0.6f, p.D, m.Envoirment[13]);
                Roof(t, p.W + 1f, p.H * 0.4f, p.D + 1f, p.H * 0.6f, m.Roof);
                Block(t, "door", 0, 1.1f, p.D / 2f + 0.05f, 1.2f, 2.2f, 0.1f, m.Wood);
                HouseAndGarden(t, p, m, garden: p.Place == "friend_house");
                break;
            case PropKind.Shed:
                Block(t, "walls", 0, p.H * 0.35f, 0, p.W, p.H * 0.7f, p.D, m.Wood, solid: true);
                Roof(t, p.W + 0.6f, p.H * 0.3f, p.D + 0.6f, p.H * 0.7f, m.Roof);
                break;
            case PropKind.Building:
                Masonry(t, "block", 0, p.H / 2f, 0, p.W, p.H, p.D, p.Variant == 0 ? m.Envoirment[13] : m.Facades[p.Variant % m.Facades.Length]);
                Block(t, "cap", 0, p.H + 0.25f, 0, p.W + 0.6f, 0.5f, p.D + 0.6f, m.Roof);
                CityBlock(t, p, m, variety);
                break;
            case PropKind.Hospital:
                Block(t, "block", 0, p.H / 2f, 0, p.W, p.H, p.D, m.White, solid: true);
                Block(t, "cross bar", 0, p.H * 0.7f, p.D / 2f + 0.1f, 4f, 1.2f, 0.2f, m.Cross);
                Block(t, "cross post", 0, p.H * 0.7f, p.D / 2f + 0.1f, 1.2f, 4f, 0.2f, m.Cross);
                Block(t, "windows", 0, p.H * 0.35f, 0, p.W + 0.1f, 1.4f, p.D + 0.1f, m.Glass);
                HospitalDetails(t, p, m);
                break;
            case PropKind.Stall:
                foreach (var (sx, sz) in Corners(p.W / 2f - 0.2f, p.D / 2f - 0.2f))
                    Block(t, "post", sx, p.H / 2f, sz, 0.2f, p.H, 0.2f, m.Wood);
                Block(t, "canopy", 0, p.H, 0, p.W + 0.6f, 0.25f, p.D + 0.6f, m.Canopy);
                Block(t, "counter", 0, 0.5f, p.D / 2f - 0.5f, p.W - 0.4f, 1f, 0.8f, m.Wood);
                // solid to its roof on every side: a truck nosing in under the canopy is stopped by it
                Solid(o, new Vector3(p.W + 0.6f, p.H + 0.2f, p.D + 0.6f), new Vector3(0f, p.H / 2f, 0f));
                StallDetails(t, p, m, variety);
                break;
            case PropKind.ZooGate:
                Masonry(t, "pillar left", -p.W / 2f, p.H / 2f, 0, 1.6f, p.H, 1.6f, m.Envoirment[13]);
                Masonry(t, "pillar right", p.W / 2f, p.H / 2f, 0, 1.6f, p.H, 1.6f, m.Envoirment[13]);
                ZooEntrance(t, p, m);
                break;
            case PropKind.Cage:
                world.Cages[o.Name] = BuildCage(t, p, m);
                CageSign(t, p, m, variety);
                break;
            case PropKind.Enclosure:
                BuildEnclosure(t, p, m);
                CageSign(t, p, m, variety);
                break;
            // a holding pen is a pen no level sends an animal to: no map or guide marks it
            case PropKind.Pen or PropKind.HoldingPen:
                BuildPen(t, p, m);
                break;
            case PropKind.Fence:
                BuildFence(t, 0, 0, p.D, m);
                break;
            case PropKind.Wall:
                Masonry(t, "wall", 0, p.H / 2f, 0, p.W, p.H, p.D, m.Envoirment[13]);
                break;
            case PropKind.Rock:
                Block(t, "rock", Meshes.SphereWith(7, 5), 0, p.H * 0.35f, 0, p.W, p.H, p.D, m.Envoirment[10], solid: true);
                break;
            case PropKind.Pond:
                Block(t, "water", WorldMeshes.Disc(Math.Max(1, (int)(p.W / 8f))), 0, 0.1f, 0, p.W, 1f, p.D, m.Envoirment[12]);
                // the bank: a truck driving into the water crashes; tall enough to meet the chassis
                // rather than lift the wheels onto a slab
                Hazard(Block(t, PondBank, 0, 1f, 0, p.W * 0.8f, 2.5f, p.D * 0.8f, m.Envoirment[12]), Vector3.One)
                    .GetComponent<MeshRenderer>()!.Enabled = false;
                break;
            case PropKind.ParkingBay:
                foreach (var (bx, bz, bw, bd) in Outline(p.W, p.D))
                    Block(t, "marking", bx, 0.14f, bz, bw, 0.02f, bd, m.Marking);
                break;
            case PropKind.Plate:
                break;
            default:
                BuildDressing(p, t, m);
                break;
        }
        if (CastsFootprint(p.Kind)) ContactShadow(t, p.W, p.D, m);
    }

    static bool CastsFootprint(PropKind kind) => kind is PropKind.Barn or PropKind.House or PropKind.Shed or PropKind.Stall or PropKind.Building
        or PropKind.Hospital or PropKind.Manor or PropKind.Wing or PropKind.Car or PropKind.Tractor or PropKind.Trough or PropKind.Crate
        or PropKind.Hut or PropKind.ZooGate or PropKind.Rock or PropKind.Hedge or PropKind.Palm or PropKind.Jungle or PropKind.Tree or PropKind.Pine;

    /// <summary>A soft shade on the ground round a footprint of <paramref name="w"/> × <paramref name="d"/> metres, so what stands there does not float.</summary>
    static void ContactShadow(Transform t, float w, float d, WorldMaterials m)
    {
        float border = Math.Clamp(MathF.Min(w, d) * 0.35f, 0.6f, 3f);
        var key = $"shadow {w:0.0}x{d:0.0}";
        var mesh = PanelMeshes.GetOrAdd(key, _ => WorldMeshes.SoftPatch(w, d, border, 150, 0f, 0, segments: ShadowSegments));
        var o = new GameObject("contact shadow", t);
        o.Transform.LocalPosition = new Vector3(0f, ShadowLift, 0f);
        Render(o, mesh, m.ContactShadow);
    }

    // a footprint's shade is seen small and soft: a few corners round it do
    const int ShadowSegments = 12;

    // above the plates and the paving, below the roads' markings and the bays
    const float ShadowLift = 0.065f;

    static void BuildPen(Transform t, WorldProp p, WorldMaterials m)
    {
        Block(t, "floor", 0, 0.04f, 0, p.W, 0.02f, p.D, m.Envoirment[7]);
        float hw = p.W / 2f, hd = p.D / 2f, gap = 5f;
        // The sides along X are turned by 90 degrees, as BuildFence lays its parts out along Z.
        BuildFence(t, 0, hd, p.W, m, along: false);
        BuildFence(t, 0, -hd, p.W, m, along: false);
        BuildFence(t, hw, 0, p.D, m);
        // the entrance: a gap in the middle of the -X side (see PenEntrance)
        float piece = (p.D - gap) / 2f;
        // With D = 20 each piece is 7.5 m long and centred at z = 6.25 or -6.25, so it runs from
        // the corner at 10 to the gap's edge at 2.5. D has to exceed the gap for the pieces to
        // have any length.
        BuildFence(t, -hw, hd - piece / 2f, piece, m);
        BuildFence(t, -hw, -hd + piece / 2f, piece, m);
    }

    /// <summary>A point on the line through a pen's entrance, <paramref name="outward"/> metres out of its gap (negative: inside).</summary>
    public static Vector3 PenEntrance(WorldProp p, float outward) =>
        new Vector3(p.X, 0f, p.Z) + Vector3.Transform(new Vector3(-p.W / 2f - outward, 0f, 0f), Yaw(p.Yaw));

    /// <summary>A wooden fence 1.2 m high of <paramref name="length"/> metres, along local Z (or X).</summary>
    static void BuildFence(Transform t, float x, float z, float length, WorldMaterials m, bool along = true)
    {
        var fence = new GameObject("fence", t);
        fence.Transform.LocalPosition = new Vector3(x, 0, z);
        if (!along) fence.Transform.LocalRotation = Yaw(90f);
        var f = fence.Transform;
        int posts = Math.Max(2, (int)MathF.Ceiling(length / 2.5f) + 1);
        for (int i = 0; i < posts; i++)
            Block(f, "post", 0, 0.6f, -length / 2f + i * length / (posts - 1), 0.15f, 1.2f, 0.15f, m.Wood);
        Block(f, "rail", 0, 1.05f, 0, 0.08f, 0.14f, length, m.Wood);
        Block(f, "rail", 0, 0.55f, 0, 0.08f, 0.14f, length, m.Wood);
        Solid(fence, new Vector3(0.3f, 1.2f, length), new Vector3(0, 0.6f, 0));
        ContactShadow(f, 0.5f, length, m);
    }

    static GameObject Block(Transform parent, string name, float x, float y, float z, float w, float h, float d, Material mat, bool solid = false) =>
        Block(parent, name, Meshes.Box, x, y, z, w, h, d, mat, solid);

    /// <summary>A block drawn as <paramref name="mesh"/> (a unit shape) scaled to w × h × d; a solid one stops the truck as a box.</summary>
    static GameObject Block(Transform parent, string name, Mesh mesh, float x, float y, float z, float w, float h, float d, Material mat, bool solid = false)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        o.Transform.LocalScale = new Vector3(w, h, d);
        Render(o, mesh, mat);
        // The object's scale already carries w, h and d, so the collider is a unit box; passing
        // the size here would apply it twice.
        if (solid) Solid(o, Vector3.One);
        return o;
    }

    /// <summary>A solid wall block whose texture repeats every few metres instead of stretching.</summary>
    static GameObject Masonry(Transform parent, string name, float x, float y, float z, float w, float h, float d, Material mat)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        var size = new Vector3(w, h, d);
        // The size goes into the mesh and the scale stays at 1, which keeps the texture's repeat
        // even. For the same reason the collider needs the full size, unlike in Block.
        Render(o, Meshes.TiledBox(size, 3f), mat);
        Solid(o, size);
        return o;
    }

    /// <summary>
    /// Here y is the height of the wall tops, where the roof starts, not its middle. Callers pass w
    /// and d larger than the walls for the overhang, and the roof gets no collider.
    /// </summary>
    static void Roof(Transform parent, float w, float h, float d, float y, Material mat)
    {
        var o = new GameObject("roof", parent);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        o.Transform.LocalScale = new Vector3(w, h, d);
        Render(o, WorldMeshes.Prism, mat);
    }

    /// <summary>
    /// Takes half extents, measured from the centre, while Outline takes full ones.
    /// </summary>
    static (float, float)[] Corners(float x, float z) => [(-x, -z), (x, -z), (x, z), (-x, z)];

    /// <summary>
    /// Gives two strips along the sides and one across the -Z end, leaving the +Z end open to drive
    /// in.
    /// </summary>
    static (float X, float Z, float W, float D)[] Outline(float w, float d) =>
        [(-w / 2f, 0, 0.25f, d), (w / 2f, 0, 0.25f, d), (0, -d / 2f, w, 0.25f)];
}
