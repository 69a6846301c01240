/*
 * Checks the start of each walk on the table and the world map alone, with no scene built. For
 * each walked level the theory works out where the walk begins and the first gate it heads for,
 * then tests the straight line between them against the footprint of each solid prop. The geometry
 * is flat: props are turned boxes on X and Z, and heights do not count.
 */
using System.Numerics;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>
/// Every walked animal sets off facing its way out, and nothing solid stands on the straight line
/// from where it waits to the first gate it has to pass: its pen's gate, or the truck's ramp.
/// </summary>
public sealed class WalkStartLintTests
{
    public static TheoryData<int, int> WalkLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var mode in FarmModes.All)
            for (int k = 0; k < mode.Levels.Length; k++)
                if (mode.Levels[k].Goal is LevelGoal.WalkIn or LevelGoal.WalkOut or LevelGoal.BoardAndDrive) data.Add(mode.SelectMode, k);
        return data;
    }

    static readonly PropKind[] Solid =
    [
        PropKind.Barn, PropKind.House, PropKind.Shed, PropKind.Stall, PropKind.Building, PropKind.Hospital, PropKind.ZooGate,
        PropKind.Cage, PropKind.Pen, PropKind.Fence, PropKind.Wall, PropKind.Rock, PropKind.Pond, PropKind.Enclosure,
    ];

    [Theory]
    [MemberData(nameof(WalkLevels))]
    public void The_walked_animal_faces_its_way_out_and_the_line_to_its_first_gate_is_clear(int selectMode, int k)
    {
        // A WalkOut row begins behind the truck and needs a pen or cage around its Place; the
        // other goals begin at the row's Animal, which must then be named.
        var level = FarmModes.Of(selectMode)!.Levels[k];
        var spawn = WorldMap.Place(level.Spawn);
        WorldProp? through;
        Vector3 from, gate;
        if (level.Goal == LevelGoal.WalkOut)
        {
            // the rider stands facing the tailgate; it walks off the ramp to its pen, or in at the zoo's gate to its cage
            from = spawn.Position + Vector3.Transform(TruckLayout.LoadingZoneCenter with { Y = 0f }, spawn.Rotation);
            var pen = Enclosing(WorldMap.Place(level.Place).Position)!;
            // A cage is reached through the nearest zoo gate, so the line ends at that gate; a pen
            // is entered by its own opening.
            through = pen.Kind == PropKind.Cage ? Nearest(from, PropKind.ZooGate) : pen;
            gate = pen.Kind == PropKind.Cage ? new Vector3(through!.X, 0f, through.Z) : Minimap.OpeningOf(pen).At;
        }
        else
        {
            var at = WorldMap.Place(level.Animal!);
            from = at.Position;
            // Null means the animal waits in the open, and its first gate is the truck's loading
            // zone.
            through = Enclosing(from);
            gate = through != null ? Minimap.OpeningOf(through).At
                : spawn.Position + Vector3.Transform(TruckLayout.LoadingZoneCenter with { Y = 0f }, spawn.Rotation);
            var facing = Vector3.Transform(Vector3.UnitZ, at.Rotation);
            float off = Angle(facing, gate - from);
            Assert.True(off < 45f, $"the {FarmModes.Of(selectMode)!.Animal} of {level.Animal} faces {off:0}° away from its way out");
        }
        foreach (var p in WorldMap.Props)
        {
            // The prop whose gate is used is left out, because the line has to touch its
            // footprint.
            if (!Solid.Contains(p.Kind) || ReferenceEquals(p, through)) continue;
            Assert.False(Crosses(p, from, gate), $"a {p.Kind} at ({p.X}, {p.Z}) stands between {from} and the gate at {gate}");
        }
    }

    /// <summary>
    /// Unsigned angle on the ground, in degrees, from cross and dot product: (0, 0, 1) against (1,
    /// 0, 1) gives 45, which the strict test above already refuses.
    /// </summary>
    static float Angle(Vector3 a, Vector3 b) =>
        MathF.Abs(MathF.Atan2(a.X * b.Z - a.Z * b.X, a.X * b.X + a.Z * b.Z)) * 180f / MathF.PI;

    /// <summary>
    /// Turns the point back by the prop's yaw around its middle, so that W can be compared along X
    /// and D along Z however the prop stands.
    /// </summary>
    static Vector2 Local(WorldProp p, Vector3 world)
    {
        var d = world - new Vector3(p.X, 0f, p.Z);
        var q = Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -p.Yaw * MathF.PI / 180f));
        return new Vector2(q.X, q.Z);
    }

    static WorldProp? Enclosing(Vector3 at) => WorldMap.Props.FirstOrDefault(p =>
        p.Kind is PropKind.Pen or PropKind.Cage && MathF.Abs(Local(p, at).X) < p.W / 2f && MathF.Abs(Local(p, at).Y) < p.D / 2f);

    static WorldProp? Nearest(Vector3 at, PropKind kind) => WorldMap.Props.Where(p => p.Kind == kind)
        .MinBy(p => Vector2.Distance(new(p.X, p.Z), new(at.X, at.Z)));

    // whether the segment passes through the prop's footprint, tested at half-metre steps
    static bool Crosses(WorldProp p, Vector3 a, Vector3 b)
    {
        // Two steps to the metre: a 10 m line is tested at 21 points. The minimum of 2 keeps both
        // ends and the middle tested on a very short line and avoids a division by zero.
        int n = Math.Max(2, (int)(Vector3.Distance(a, b) * 2f));
        for (int i = 0; i <= n; i++)
        {
            var q = Local(p, Vector3.Lerp(a, b, i / (float)n));
            if (MathF.Abs(q.X) < p.W / 2f && MathF.Abs(q.Y) < p.D / 2f) return true;
        }
        return false;
    }
}
