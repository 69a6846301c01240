using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

// The zoo: a gate with its name over it, paths between enclosures of bars, glass and water, and
// animals on show. What an animal of a level meets are the invisible walls and the doors; the
// bars, panes, rocks and trees are looks alone, so no walk changes.
public static partial class WorldBuilder
{
    const float CageDoorWidth = 4f;

    /// <summary>Holds the animals on show; they stay out of the static merge, as they play their idle.</summary>
    const string ResidentName = "resident";

    /// <summary>The zoo's paved paths as (x, z, width, depth): the way in from the gate, the walk past the fronts, one to each front.</summary>
    static readonly (float X, float Z, float W, float D)[] ZooPaths =
    [
        (60, 455, 5, 22), (61, 466, 110, 4),
        (28, 469.5f, 4, 7), (92, 469.5f, 4, 7), (8, 475.5f, 4, 19), (60, 475, 4, 18), (114, 476.5f, 4, 21),
    ];

    /// <summary>The zoo's park trees and bushes along its walls and between the enclosures: x, z, kind, size.</summary>
    static readonly (float X, float Z, PropKind Kind, float Size)[] ZooPlanting =
    [
        (-4, 452, PropKind.Tree, 0.9f), (-4, 463, PropKind.Tree, 1f), (-3, 474, PropKind.Tree, 0.85f),
        (124, 452, PropKind.Tree, 1f), (124, 463, PropKind.Tree, 0.9f), (124, 476, PropKind.Tree, 0.95f),
        (36, 500, PropKind.Tree, 1.1f), (84, 500, PropKind.Tree, 1.1f), (28, 492, PropKind.Bush, 1f), (96, 492, PropKind.Bush, 1f),
        (50, 450, PropKind.Bush, 0.8f), (70, 450, PropKind.Bush, 0.8f), (42, 461, PropKind.Bush, 0.7f), (78, 461, PropKind.Bush, 0.7f),
    ];

    static void BuildZooGround(Transform ground, WorldMaterials m)
    {
        Flat(ground, "zoo grounds", 60, 478, 138, 66, 0.02f, 0, m.Envoirment[6]);
        // paved in the walls' brick, which stands apart from the grounds in every environment
        foreach (var (x, z, w, d) in ZooPaths)
        {
            var path = new GameObject("zoo path", ground);
            path.Transform.LocalPosition = new Vector3(x, 0.04f, z);
            Render(path, Meshes.TiledBox(new Vector3(w, 0.04f, d), 2f), m.Envoirment[13]);
        }
    }

    static void BuildZooPark(Transform props, WorldMaterials m)
    {
        var park = new GameObject("zoo park", props).Transform;
        foreach (var (x, z, kind, size) in ZooPlanting) ZooTree(park, x, z, kind, size, m, floor: 0f);
        // no lamp on the way in from the gate
        for (int i = 1; i < ZooPaths.Length; i++) LampPost(park, ZooPaths[i].X + 2.6f, ZooPaths[i].Z - (i == 1 ? 2.6f : 0f), m);
    }

    /// <summary>The gate's beam, the sign beside it spelling the zoo's name to the road, flags on the pillars, a ticket booth outside.</summary>
    static void ZooEntrance(Transform t, WorldProp p, WorldMaterials m)
    {
        Block(t, "beam", 0, p.H - 0.5f, 0, p.W + 1.6f, 1f, 1.2f, m.Wood);
        // on posts left of the way in, low enough that the chase camera sees it below the countdown
        float signX = -p.W / 2f - 7f, signY = 2.4f, signZ = -1.5f;
        foreach (float side in (ReadOnlySpan<float>)[-4f, 4f])
            Block(t, "sign post", signX + side, signY / 2f, signZ + 0.35f, 0.35f, signY, 0.35f, m.Wood);
        Block(t, "sign rim", signX, signY, signZ + 0.05f, 10.8f, 3.4f, 0.3f, m.Canopy);
        Block(t, "sign board", signX, signY, signZ - 0.05f, 10f, 2.8f, 0.3f, m.Awnings[1]);
        // seen from the road the name reads from −X to +X
        const float LetterW = 1.9f, LetterH = 2.1f, Stroke = 0.42f, Face = -0.28f;
        var letters = new GameObject("name", t).Transform;
        letters.LocalPosition = new Vector3(signX, signY, signZ + Face);
        LetterZ(letters, -2.5f, LetterW, LetterH, Stroke, m.White);
        LetterO(letters, 0f, LetterW, LetterH, Stroke, m.White);
        LetterO(letters, 2.5f, LetterW, LetterH, Stroke, m.White);
        foreach (float x in (ReadOnlySpan<float>)[-p.W / 2f, p.W / 2f])
        {
            Block(t, "pillar cap", Meshes.SphereWith(8, 5), x, p.H + 0.5f, 0, 2f, 1f, 2f, m.Awnings[0]);
            Block(t, "flag", x, p.H * 0.55f, -0.85f, 1.1f, p.H * 0.6f, 0.06f, m.Awnings[2]);
        }
        float bx = p.W / 2f + 3.5f;
        Block(t, "booth", bx, 1.4f, -3f, 3f, 2.8f, 2.5f, m.Wood);
        Block(t, "booth roof", bx, 3f, -3f, 3.6f, 0.3f, 3.1f, m.Awnings[0]);
        Block(t, "booth window", bx, 1.7f, -4.28f, 1.8f, 0.9f, 0.06f, m.Glass);
    }

    static void LetterZ(Transform t, float x, float w, float h, float s, Material mat)
    {
        Block(t, "Z top", x, h / 2f - s / 2f, 0, w, s, 0.2f, mat);
        Block(t, "Z foot", x, -h / 2f + s / 2f, 0, w, s, 0.2f, mat);
        // from the top's far end to the foot's near end, as a reader facing the sign sees it
        float dx = w - s, dy = h - 2f * s;
        var slash = Block(t, "Z slash", x, 0, 0, MathF.Sqrt(dx * dx + dy * dy) + s * 0.6f, s, 0.2f, mat);
        slash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(dy, dx));
    }

    static void LetterO(Transform t, float x, float w, float h, float s, Material mat)
    {
        Block(t, "O top", x, h / 2f - s / 2f, 0, w, s, 0.2f, mat);
        Block(t, "O foot", x, -h / 2f + s / 2f, 0, w, s, 0.2f, mat);
        Block(t, "O side", x - w / 2f + s / 2f, 0, 0, s, h, 0.2f, mat);
        Block(t, "O side", x + w / 2f - s / 2f, 0, 0, s, h, 0.2f, mat);
    }

    /// <summary>A sign over a cage's front in the zoo's colours, on two posts.</summary>
    static void CageSign(Transform t, WorldProp p, WorldMaterials m, int index)
    {
        Block(t, "sign board", 0, p.H + 1.1f, p.D / 2f + 0.2f, 4.4f, 1.2f, 0.15f, m.White);
        Block(t, "sign emblem", 0, p.H + 1.1f, p.D / 2f + 0.3f, 1f, 0.8f, 0.08f, m.Awnings[index % m.Awnings.Length]);
        foreach (float x in (ReadOnlySpan<float>)[-1.9f, 1.9f]) Block(t, "sign post", x, p.H + 0.4f, p.D / 2f + 0.2f, 0.15f, 0.9f, 0.15f, m.Wood);
    }

    /// <summary>A cage of bars or glass, open to the sky but for a shade at the back, with a door in its front that swings open about its left hinge.</summary>
    static Animator BuildCage(Transform t, WorldProp p, WorldMaterials m)
    {
        bool glass = p.Front == ZooFront.Glass;
        float hw = p.W / 2f, hd = p.D / 2f, door = CageDoorWidth / 2f;
        Block(t, "floor", 0, 0.1f, 0, p.W, 0.2f, p.D, glass ? m.Lawn : m.Sand);
        Masonry(t, "back", 0, p.H / 2f, -hd, p.W, p.H, 0.4f, m.Envoirment[13]);
        CageSide(t, "side left", -hw, -hd, -hw, hd, p.H, p.Front, m);
        CageSide(t, "side right", hw, -hd, hw, hd, p.H, p.Front, m);
        CageSide(t, "front left", -hw, hd, -door, hd, p.H, p.Front, m);
        CageSide(t, "front right", door, hd, hw, hd, p.H, p.Front, m);
        if (!glass)
            for (float x = -hw + 1f; x < hw; x += 1f) Block(t, "roof bar", x, p.H - 0.05f, 0, 0.1f, 0.1f, p.D, m.Metal);
        Block(t, "shade", 0, p.H + 0.1f, -hd + 1.6f, p.W + 0.4f, 0.2f, 3.2f, m.Awnings[1]);
        var hinge = new GameObject("door hinge", t);
        hinge.Transform.LocalPosition = new Vector3(-door, 0f, hd);
        CageSide(hinge.Transform, "door", 0, 0, CageDoorWidth, 0, p.H, p.Front, m);
        var animator = t.GameObject.AddComponent<Animator>();
        animator.BindBool("doorOpen", hinge.Transform, Yaw(-105f), seconds: 1.2f);
        // the animal's things keep to the back corners, clear of the door and the middle where it ends up
        ZooRock(t, -hw + 2.2f, -hd + 2f, 2.2f, m);
        ZooTree(t, hw - 2.2f, -hd + 2f, glass ? PropKind.Tree : PropKind.Bush, 0.7f, m);
        return animator;
    }

    /// <summary>
    /// One straight wall of a cage from (x0, z0) to (x1, z1): an invisible wall the animals meet,
    /// and on it posts, a top rail and either bars or a pane of glass.
    /// </summary>
    static void CageSide(Transform t, string name, float x0, float z0, float x1, float z1, float h, ZooFront front, WorldMaterials m)
    {
        var side = new GameObject(name, t);
        side.Transform.LocalPosition = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f);
        float length = MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(z1 - z0));
        if (MathF.Abs(x1 - x0) > MathF.Abs(z1 - z0)) side.Transform.LocalRotation = Yaw(90f);
        Solid(side, new Vector3(0.2f, h, length), new Vector3(0f, h / 2f, 0f));
        var s = side.Transform;
        foreach (float end in (ReadOnlySpan<float>)[-length / 2f, length / 2f]) Block(s, "post", 0, h / 2f, end, 0.22f, h, 0.22f, m.Metal);
        Block(s, "rail", 0, h - 0.1f, 0, 0.18f, 0.2f, length, m.Metal);
        if (front == ZooFront.Glass)
        {
            Block(s, "kerb", 0, 0.25f, 0, 0.3f, 0.5f, length, m.Envoirment[13]);
            Block(s, "pane", 0, h / 2f + 0.2f, 0, 0.08f, h - 0.6f, length, m.ZooGlass);
            return;
        }
        for (float z = -length / 2f + 0.5f; z < length / 2f - 0.1f; z += 0.5f) Block(s, "bar", 0, h / 2f, z, 0.08f, h, 0.08f, m.Metal);
    }

    /// <summary>An enclosure with no door: an island in a moat behind a low railed wall, or a glass house; its resident on show.</summary>
    static void BuildEnclosure(Transform t, WorldProp p, WorldMaterials m)
    {
        float hw = p.W / 2f, hd = p.D / 2f, floor;
        if (p.Front == ZooFront.Moat)
        {
            const float High = 2.6f;
            Block(t, "moat", 0, 0.06f, 0, p.W, 0.1f, p.D, m.Envoirment[12]);
            Block(t, "island", 0, 0.3f, -1f, p.W - 5f, 0.6f, p.D - 5f, m.Envoirment[7]);
            Masonry(t, "back", 0, High / 2f, -hd, p.W, High, 0.5f, m.Envoirment[13]);
            Masonry(t, "side", -hw, High / 2f, 0, 0.5f, High, p.D, m.Envoirment[13]);
            Masonry(t, "side", hw, High / 2f, 0, 0.5f, High, p.D, m.Envoirment[13]);
            Masonry(t, "front", 0, p.H / 2f, hd, p.W, p.H, 0.5f, m.Envoirment[13]);
            Block(t, "rail", 0, p.H + 0.5f, hd, p.W, 0.1f, 0.1f, m.Metal);
            for (float x = -hw + 0.25f; x <= hw; x += 2f) Block(t, "rail post", x, p.H + 0.25f, hd, 0.1f, 0.5f, 0.1f, m.Metal);
            floor = 0.6f;
        }
        else
        {
            Block(t, "floor", 0, 0.1f, 0, p.W, 0.2f, p.D, m.Lawn);
            Masonry(t, "back", 0, p.H / 2f, -hd, p.W, p.H, 0.4f, m.Envoirment[13]);
            CageSide(t, "side left", -hw, -hd, -hw, hd, p.H, p.Front, m);
            CageSide(t, "side right", hw, -hd, hw, hd, p.H, p.Front, m);
            CageSide(t, "front", -hw, hd, hw, hd, p.H, p.Front, m);
            Block(t, "shade", 0, p.H + 0.1f, -hd + 1.6f, p.W + 0.4f, 0.2f, 3.2f, m.Awnings[2]);
            floor = 0.2f;
        }
        ZooRock(t, -hw + 3.5f, -hd + 3.5f, 2.6f, m, floor);
        ZooRock(t, -hw + 5.5f, -hd + 3f, 1.6f, m, floor);
        ZooTree(t, hw - 3.5f, -hd + 3.5f, PropKind.Tree, 0.8f, m, floor);
        if (p.Resident is not { } kind) return;
        var home = new GameObject(ResidentName, t);
        home.Transform.LocalPosition = new Vector3(0.5f, floor, 0f);
        home.Transform.LocalRotation = Yaw(150f);
        AnimalBuilder.BuildModel(kind, parent: home.Transform).Name = "zoo " + kind.ToString().ToLowerInvariant();
    }

    static void ZooRock(Transform t, float x, float z, float size, WorldMaterials m, float floor = 0.2f) =>
        Block(t, "rock", Meshes.SphereWith(7, 5), x, floor + size * 0.3f, z, size, size * 0.8f, size * 0.9f, m.Envoirment[10]);

    static void ZooTree(Transform t, float x, float z, PropKind kind, float size, WorldMaterials m, float floor = 0.2f)
    {
        var tree = new GameObject(kind.ToString().ToLowerInvariant(), t);
        tree.Transform.LocalPosition = new Vector3(x, floor, z);
        TreeModel(tree.Transform, kind, size, m, solid: false);
    }
}
