/*
 * Turns one placed prop into visible geometry: BuildDressing picks a recipe by the prop's kind,
 * and each recipe hangs named blocks under the prop's transform. Positions are local block
 * centres, with y = 0 as the ground, so a block of height H standing on it sits at H / 2.
 * Collision is decided separately from looks: either a block passes solid: true, or a whole model
 * gets one box from Solid on the prop's own object, and unmarked pieces are decoration. Repeated
 * window panes go through Panels, whose callback adds them row by row.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

// What fills the places out round the truck and the animal: cars, crates, troughs, a tractor,
// signs, the market's arch, the landlord's manor, the hospital's wing, hedges, car parks.
public static partial class WorldBuilder
{
    /// <summary>
    /// Kinds without a case here fall through silently and add nothing, so a new kind stays
    /// invisible until it gets its case.
    /// </summary>
    static void BuildDressing(WorldProp p, Transform t, WorldMaterials m)
    {
        switch (p.Kind)
        {
            case PropKind.Car:
                ParkedCar(t, p, m);
                break;
            case PropKind.Crate:
                Block(t, "crate", 0, p.H / 2f, 0, p.W, p.H, p.D, m.Crate, solid: true);
                // The band is 4 cm wider and deeper than the crate, so it stands 2 cm proud on
                // each side instead of sharing the crate's faces.
                Block(t, "crate band", 0, p.H / 2f, 0, p.W + 0.04f, p.H * 0.16f, p.D + 0.04f, m.Wood);
                break;
            case PropKind.Trough:
                Block(t, "trough", 0, p.H / 2f, 0, p.W, p.H, p.D, m.Metal, solid: true);
                // The trough is a full block, not a hollow one, so the water is a 2 cm sheet lying
                // on its top, inset 10 cm from each edge.
                Block(t, "trough water", 0, p.H + 0.01f, 0, p.W - 0.2f, 0.02f, p.D - 0.2f, m.Water);
                break;
            case PropKind.Tractor:
                Tractor(t, p, m);
                break;
            case PropKind.Sign:
                Sign(t, p, m);
                break;
            case PropKind.Arch:
                Arch(t, p, m);
                break;
            case PropKind.Manor:
                Manor(t, p, m);
                break;
            case PropKind.Wing:
                Block(t, "wing", 0, p.H / 2f, 0, p.W, p.H, p.D, m.White, solid: true);
                Block(t, "wing cap", 0, p.H + 0.2f, 0, p.W + 0.5f, 0.4f, p.D + 0.5f, m.Roof);
                // The second string carries the three sizes the rows are computed from, so wings
                // of different sizes never share it; keep any new size that shapes the panes in
                // it.
                Panels(t, "wing windows", $"wing windows {p.W}x{p.D}x{p.H}", m.Glass, b =>
                {
                    // Sides 0 and 1 run along the width, 2 and 3 along the depth. A row needs a
                    // metre of wall above its y, so a wing 3 m high or lower gets no windows.
                    for (int side = 0; side < 4; side++)
                        for (float y = 2f; y + 1f < p.H; y += FloorHeight) WindowRow(b, side, p, side < 2 ? p.W : p.D, y, 1.6f, 1.4f);
                });
                break;
            case PropKind.Hedge:
                Block(t, "hedge", 0, p.H / 2f, 0, p.W, p.H, p.D, m.Hedge, solid: true);
                break;
            case PropKind.CarPark:
                CarParkLines(t, p, m);
                break;
            case PropKind.Lamp:
                LampPost(t, 0, 0, m);
                break;
            case PropKind.Hut:
                RangerHut(t, p, m);
                break;
            // Plants alone take their solidity from the prop itself, so the same kind can be an
            // obstacle in one place and scenery in another.
            case PropKind.Palm or PropKind.Jungle or PropKind.Fern or PropKind.Tree or PropKind.Pine or PropKind.Bush:
                TreeModel(t, p.Kind, p.H, m, solid: p.Solid);
                break;
        }
    }

    /// <summary>A saloon car 4.4 m long: body, glasshouse, roof and four wheels; solid as a box.</summary>
    static void ParkedCar(Transform t, WorldProp p, WorldMaterials m)
    {
        // The remainder wraps large variants round the paint list; a negative variant would give a
        // negative index and throw.
        var paint = m.Paints[p.Variant % m.Paints.Length];
        Block(t, "car body", 0, 0.65f, 0, 1.8f, 0.7f, 4.4f, paint);
        Block(t, "car glass", 0, 1.25f, -0.2f, 1.6f, 0.55f, 2.3f, m.Glass);
        Block(t, "car roof", 0, 1.56f, -0.25f, 1.62f, 0.08f, 2f, paint);
        foreach (var (x, z) in Corners(0.82f, 1.4f))
        {
            // The cylinder stands upright until the quarter turn about Z lays its axle across the
            // car. Its centre height, 0.34, is half the 0.68 diameter, so the tyre just touches
            // the ground.
            var wheel = Block(t, "car wheel", Meshes.CylinderWith(8), x, 0.34f, z, 0.68f, 0.3f, 0.68f, m.Tyre);
            wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        // The box reaches from the ground to 1.6 m, the top of the roof block (1.56 + 0.04).
        Solid(t.GameObject, new Vector3(1.9f, 1.6f, 4.5f), new Vector3(0f, 0.8f, 0f));
    }

    /// <summary>
    /// Built at a fixed size facing +Z, with the bonnet and small wheels in front; only the prop's
    /// variant matters, for the paint.
    /// </summary>
    static void Tractor(Transform t, WorldProp p, WorldMaterials m)
    {
        var paint = m.Paints[p.Variant % m.Paints.Length];
        Block(t, "tractor bonnet", 0, 1.2f, 0.9f, 1.2f, 1f, 2.2f, paint);
        Block(t, "tractor cab", 0, 1.9f, -0.8f, 1.5f, 1.8f, 1.5f, m.Glass);
        Block(t, "tractor cab roof", 0, 2.85f, -0.8f, 1.7f, 0.12f, 1.7f, paint);
        Block(t, "tractor exhaust", Meshes.CylinderWith(6), 0.4f, 2.3f, 1.6f, 0.12f, 1.2f, 0.12f, m.Roof);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var rear = Block(t, "tractor wheel", Meshes.CylinderWith(12), side * 1.05f, 0.8f, -0.8f, 1.6f, 0.5f, 1.6f, m.Tyre);
            rear.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            var front = Block(t, "tractor wheel", Meshes.CylinderWith(10), side * 0.8f, 0.45f, 1.5f, 0.9f, 0.35f, 0.9f, m.Tyre);
            front.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        // The width of 2.6 m comes from the rear wheels, whose outer faces lie at 1.05 + 0.25 =
        // 1.3 m on each side.
        Solid(t.GameObject, new Vector3(2.6f, 2.9f, 4.2f), new Vector3(0f, 1.45f, 0.2f));
    }

    /// <summary>A board on two posts in the sign's colour, with light bars where its words would be.</summary>
    static void Sign(Transform t, WorldProp p, WorldMaterials m)
    {
        // Variant 3 is singled out before the wrap and also gets the crosses below; other variants
        // wrap round the awning colours.
        var colour = p.Variant == 3 ? m.Cross : m.Awnings[p.Variant % m.Awnings.Length];
        foreach (float x in (ReadOnlySpan<float>)[-p.W * 0.4f, p.W * 0.4f]) Block(t, "sign post", x, p.H / 2f, 0, 0.2f, p.H, 0.2f, m.Wood);
        // A 3 m sign gets a 1.2 m board; from 4 m up the board stays at 1.6 m. Its top is flush
        // with the posts.
        float board = MathF.Min(1.6f, p.H * 0.4f);
        Block(t, "sign board", 0, p.H - board / 2f, 0, p.W, board, 0.15f, colour);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The board's faces are at ±0.075, exactly where these 3 cm bars begin, so they lie on
            // the surface, on both sides.
            Block(t, "sign words", 0, p.H - board * 0.38f, side * 0.09f, p.W * 0.7f, board * 0.16f, 0.03f, m.White);
            Block(t, "sign words", -p.W * 0.1f, p.H - board * 0.66f, side * 0.09f, p.W * 0.5f, board * 0.12f, 0.03f, m.White);
        }
        if (p.Variant == 3)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // At 0.1 the cross stands 1 cm further out than the words, so it stays in front
                // where the two overlap.
                Block(t, "sign cross", p.W * 0.38f, p.H - board / 2f, side * 0.1f, board * 0.6f, board * 0.18f, 0.03f, m.White);
                Block(t, "sign cross", p.W * 0.38f, p.H - board / 2f, side * 0.1f, board * 0.18f, board * 0.6f, 0.03f, m.White);
            }
        // One box covers the full width, so the gap between the posts is blocked too.
        Solid(t.GameObject, new Vector3(p.W, p.H, 0.4f), new Vector3(0f, p.H / 2f, 0f));
    }

    /// <summary>Two pillars either side of the way in and a striped board across them, high over a truck.</summary>
    static void Arch(Transform t, WorldProp p, WorldMaterials m)
    {
        foreach (float x in (ReadOnlySpan<float>)[-p.W / 2f, p.W / 2f])
        {
            // Only the pillars are solid, leaving a clear way of p.W - 1 metres between them.
            Block(t, "arch pillar", x, p.H / 2f, 0, 1f, p.H, 1f, m.Wood, solid: true);
            Block(t, "arch flag", x, p.H + 0.9f, 0, 0.06f, 1.2f, 0.9f, m.Awnings[0]);
        }
        const int Stripes = 8;
        // The board spans to the pillars' outer faces: at p.W = 15 each stripe is 2 m and the
        // first is centred at -7.
        float stripe = (p.W + 1f) / Stripes;
        for (int i = 0; i < Stripes; i++)
            Block(t, "arch board", -(p.W + 1f) / 2f + (i + 0.5f) * stripe, p.H - 0.9f, 0, stripe, 1.8f, 0.3f, i % 2 == 0 ? m.Canopy : m.Awnings[0]);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Block(t, "arch words", 0, p.H - 0.9f, side * 0.17f, p.W * 0.55f, 0.7f, 0.04f, m.White);
    }

    /// <summary>A two-storey manor: a tall middle under a hip roof, lower wings, a pillared porch, chimneys and many windows.</summary>
    static void Manor(Transform t, WorldProp p, WorldMaterials m)
    {
        var walls = m.Facades[p.Variant % m.Facades.Length];
        // The middle and two wings add up to the full width. At p.W = 24 they are 12, 6 and 6,
        // with the wings centred at ±9, touching the middle.
        float mid = p.W * 0.5f, wing = p.W * 0.25f;
        Block(t, "manor middle", 0, p.H * 0.35f, 0, mid, p.H * 0.7f, p.D, walls, solid: true);
        Roof(t, mid + 0.8f, p.H * 0.3f, p.D + 0.8f, p.H * 0.7f, m.Roof);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * (mid + wing) / 2f;
            Block(t, "manor wing", x, p.H * 0.25f, 0, wing, p.H * 0.5f, p.D * 0.8f, walls, solid: true);
            Block(t, "manor wing roof", x, p.H * 0.52f, 0, wing + 0.4f, 0.3f, p.D * 0.8f + 0.4f, m.Roof);
            Block(t, "chimney", side * mid * 0.35f, p.H * 0.95f, 0, 0.9f, p.H * 0.3f, 0.9f, m.BarnRed);
        }
        Panels(t, "manor windows", $"manor windows {p.W}x{p.D}x{p.H}", m.Glass, b =>
        {
            // The copy narrows the width to the middle block, so the rows are laid out for it and
            // not for the whole manor; p itself is unchanged.
            var body = p with { W = mid };
            for (float y = 1.6f; y < p.H * 0.65f; y += 3f) WindowRow(b, 0, body, mid, y, 1f, 1.5f);
            for (float y = 1.6f; y < p.H * 0.65f; y += 3f) WindowRow(b, 1, body, mid, y, 1f, 1.5f);
        });
        // From here on nothing is solid: the porch, door and steps are only drawn.
        Block(t, "porch roof", 0, 3.4f, p.D / 2f + 1.5f, 4.4f, 0.3f, 3f, m.White);
        foreach (float x in (ReadOnlySpan<float>)[-1.9f, -0.7f, 0.7f, 1.9f])
            Block(t, "porch pillar", Meshes.CylinderWith(8), x, 1.7f, p.D / 2f + 2.7f, 0.35f, 3.4f, 0.35f, m.White);
        Block(t, "manor door", 0, 1.2f, p.D / 2f + 0.05f, 1.6f, 2.4f, 0.1f, m.Wood);
        Block(t, "porch steps", 0, 0.1f, p.D / 2f + 1.5f, 4.4f, 0.2f, 3f, m.Kerb);
    }

    /// <summary>Rows of painted bays, as many as fit the prop's width, in two facing rows.</summary>
    static void CarParkLines(Transform t, WorldProp p, WorldMaterials m)
    {
        const float Bay = 2.8f, Length = 5.2f;
        Block(t, "car park", 0, 0.05f, 0, p.W, 0.02f, p.D, m.Tarmac);
        // The cast drops any part bay: 20 m gives 7 bays, centred, with the remainder split
        // between the ends.
        int bays = (int)(p.W / Bay);
        for (int row = 0; row < 2; row++)
        {
            // Each row's outer end meets the edge of the tarmac; a depth under 10.4 m would make
            // the rows overlap.
            float z = (row == 0 ? -1f : 1f) * (p.D / 2f - Length / 2f);
            // The count is inclusive because n bays need n + 1 lines.
            for (int i = 0; i <= bays; i++)
                Block(t, "bay line", -bays * Bay / 2f + i * Bay, 0.07f, z, 0.15f, 0.02f, Length, m.White);
        }
    }

    /// <summary>A ranger's hut on stilts with a veranda and a ladder: the jungle's landmark.</summary>
    static void RangerHut(Transform t, WorldProp p, WorldMaterials m)
    {
        const float Floor = 2.4f;
        // Only the stilts are solid, so the space between them under the hut stays open.
        foreach (var (x, z) in Corners(p.W / 2f - 0.3f, p.D / 2f - 0.3f))
            Block(t, "stilt", x, Floor / 2f, z, 0.35f, Floor, 0.35f, m.Trunk, solid: true);
        Block(t, "hut floor", 0, Floor, 0, p.W + 1.6f, 0.25f, p.D + 1.6f, m.Wood);
        Block(t, "hut walls", 0, Floor + 1.3f, 0, p.W, 2.6f, p.D, m.Wood);
        Block(t, "hut window", 0, Floor + 1.5f, p.D / 2f + 0.05f, 1.4f, 0.9f, 0.1f, m.Glass);
        // The roof takes the height left above the walls, which end at 5 m, so p.H must exceed 5;
        // at 7 the roof is 2 m high.
        Roof(t, p.W + 1.8f, p.H - Floor - 2.6f, p.D + 1.8f, Floor + 2.6f, m.Hay);
        for (float y = 0.4f; y < Floor; y += 0.5f) Block(t, "ladder rung", 0, y, p.D / 2f + 1.2f, 1f, 0.08f, 0.08f, m.Wood);
    }
}
