/*
 * Checks the hand-written world data for broken names, blocked roads and blocked walks, and the
 * map's road functions for correct answers. Simple tests resolve names and roads directly. The
 * obstacle tests turn props into points or boxes on the ground with Footprint, Ends and Reaches,
 * while Lanes lists the strips that must stay free and SegmentDistance measures against them.
 * Those tests gather their faults in a list and assert once at the end, so one run reports them
 * together.
 */
using System.Numerics;

namespace Barnhaul.Game.Tests;

/// <summary>The map is data: every name it uses must resolve, and the roads must be drivable.</summary>
public sealed class WorldMapLintTests
{
    [Fact]
    public void Place_names_are_unique_and_spots_belong_to_a_place()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in WorldMap.Places)
        {
            // Add returns false for a name already in the set, which turns a duplicate into a
            // failure. The comparison is ordinal, so names that differ in case count as different.
            Assert.True(names.Add(p.Name), $"place \"{p.Name}\" is listed twice");
            Assert.True(MathF.Abs(p.X) < WorldMap.HalfSize - 10 && MathF.Abs(p.Z) < WorldMap.HalfSize - 10, $"\"{p.Name}\" lies outside the world");
            if (p.Kind != PlaceKind.Spot) continue;
            // The owner is the part before the first dot, as "farm" in "farm.parking". A spot must
            // therefore have a dot in its name, or the slice throws.
            var owner = p.Name[..p.Name.IndexOf('.')];
            Assert.True(WorldMap.TryPlace(owner, out var o) && o.Kind == PlaceKind.Place, $"spot \"{p.Name}\" names no place");
        }
    }

    [Fact]
    public void Every_road_joins_two_road_ends_and_every_place_and_junction_is_on_a_road()
    {
        foreach (var r in WorldMap.Roads)
            foreach (var end in new[] { r.From, r.To })
                Assert.True(WorldMap.TryPlace(end, out var p) && p.Kind is PlaceKind.Place or PlaceKind.Junction, $"road end \"{end}\" is no place or junction");
        // Paths from one fixed start are enough to find a place cut off from the network. The farm
        // itself is among the targets, so a path from a place to itself must not be null either.
        foreach (var p in WorldMap.Places.Where(p => p.Kind is PlaceKind.Place or PlaceKind.Junction))
            Assert.NotNull(WorldMap.RoadPath("farm", p.Name));
    }

    [Fact]
    public void Props_groves_loops_and_pads_resolve()
    {
        foreach (var prop in WorldMap.Props)
            Assert.True(prop.Place == null || WorldMap.TryPlace(prop.Place, out _), $"{prop.Kind} names unknown place \"{prop.Place}\"");
        foreach (var loop in WorldMap.TrafficLoops)
        {
            // A loop repeats its first name at the end, so that the pairs checked below include
            // the road that closes it.
            Assert.Equal(loop[0], loop[^1]);
            // A road is listed once but may be driven both ways, so each pair is looked up in both
            // orders.
            for (int i = 0; i + 1 < loop.Length; i++)
                Assert.True(WorldMap.Roads.Any(r => (r.From, r.To) == (loop[i], loop[i + 1]) || (r.From, r.To) == (loop[i + 1], loop[i])),
                    $"no road from \"{loop[i]}\" to \"{loop[i + 1]}\" for traffic");
        }
        // The map numbers its pads from 1 to 10, while the set-ups are indexed from 0.
        for (int n = 1; n <= 10; n++)
        {
            Assert.Equal(PlaceKind.HeliPickup, WorldMap.Place("heli_pickup_" + n).Kind);
            Assert.Equal(PlaceKind.HeliPod, WorldMap.Place("heli_pod_" + n).Kind);
        }
    }

    [Fact]
    public void The_level_layout_names_only_places_of_the_map()
    {
        foreach (var level in GameplayLevels.All)
            foreach (var name in level.PlaceNames)
                Assert.True(WorldMap.TryPlace(name, out _), $"level {level.Number} names unknown place \"{name}\"");
    }

    [Fact]
    public void No_solid_obstacle_stands_on_a_road()
    {
        var faults = new List<string>();
        foreach (var prop in WorldMap.Props)
        {
            if (!prop.Solid) continue;
            // The nearest footprint point decides, so a long prop whose centre is well off the
            // road still fails if one corner reaches in. The distance runs to the road's centre
            // line, not to its edge.
            float nearest = Footprint(prop).Min(c => WorldMap.DistanceToRoad(c.Item1, c.Item2));
            if (nearest < WorldBuilder.RoadClearance)
                faults.Add($"{prop.Kind} of \"{prop.Place}\" at ({prop.X}, {prop.Z}) reaches to {nearest:0.0} m of a road centre");
        }
        // Trees are measured from their position alone; their size is left out.
        foreach (var (kind, x, z, _) in WorldBuilder.Trees)
            if (WorldMap.DistanceToRoad(x, z) < WorldBuilder.RoadClearance) faults.Add($"{kind} at ({x:0}, {z:0}) stands on a road");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Distance_to_road_agrees_with_measuring_every_segment()
    {
        // The fixed seed gives the same 3000 points on each run, so a failure can be repeated.
        var random = new Random(7);
        for (int k = 0; k < 3000; k++)
        {
            // the whole map and a little beyond its border
            float x = (float)(random.NextDouble() * 1500 - 750), z = (float)(random.NextDouble() * 1500 - 750);
            // The reference answer comes from trying each segment of each road line, with no
            // shortcut that it could share with the map's own search.
            float exact = float.MaxValue;
            foreach (var line in WorldMap.RoadLines)
                for (int i = 1; i < line.Length; i++)
                {
                    var a = new Vector2(line[i - 1].X, line[i - 1].Z);
                    var ab = new Vector2(line[i].X, line[i].Z) - a;
                    // t is the nearest point's share of the segment, held between its ends. For a
                    // segment from (0, 0) to (10, 0) and the point (13, 4), 130 / 100 = 1.3
                    // becomes 1, so the distance is taken to the end (10, 0) and is 5.
                    float t = Math.Clamp(Vector2.Dot(new Vector2(x, z) - a, ab) / ab.LengthSquared(), 0f, 1f);
                    exact = MathF.Min(exact, Vector2.Distance(new Vector2(x, z), a + t * ab));
                }
            Assert.Equal(exact, WorldMap.DistanceToRoad(x, z), 0.01f);
            float near = WorldMap.DistanceToRoad(x, z, within: 40f);
            // With a limit the result is exact only below it. Further out a caller may rely on no
            // more than a value of at least 40, not on the true distance.
            if (exact < 40f) Assert.Equal(exact, near, 0.01f);
            else Assert.True(near >= 40f, $"({x:0}, {z:0}): {near:0.0} m, not at least 40");
        }
    }

    [Fact]
    public void Unknown_names_fail_clearly()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => WorldMap.Place("moon"));
        Assert.Contains("moon", e.Message);
        // An unknown name throws here too, so a caller can tell it from a null path.
        Assert.Throws<KeyNotFoundException>(() => WorldMap.RoadPath("farm", "moon"));
    }

    [Fact]
    public void The_road_from_the_farm_to_the_city_runs_from_end_to_end_along_roads()
    {
        var path = WorldMap.RoadPath("farm", "city")!;
        Assert.Equal(WorldMap.Place("farm").Position, path[0]);
        Assert.Equal(WorldMap.Place("city").Position, path[^1]);
        float length = WorldMap.Length(path);
        // a relaxed drive of 40 to 120 s at 10 to 15 m/s
        Assert.InRange(length, 600f, 1800f);
        // Sampling each leg in tenths, and not just its corners, catches a path that cuts across
        // open ground between two points on roads.
        for (int i = 1; i < path.Length; i++)
            for (float t = 0; t <= 1f; t += 0.1f)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], t);
                Assert.True(WorldMap.DistanceToRoad(p.X, p.Z) < 0.01f);
            }
    }

    [Fact]
    public void Traffic_drives_the_right_hand_lane_of_its_roads()
    {
        // At least half a metre from the centre line shows that the path was shifted into a lane,
        // and the half width keeps it on the road.
        foreach (var loop in WorldMap.TrafficLoops)
            foreach (var p in WorldMap.TrafficPath(loop))
                Assert.InRange(WorldMap.DistanceToRoad(p.X, p.Z), 0.5f, WorldRoad.HalfWidth);
    }

    // Where the truck parks and the animal walks: every bay, a truck's length round every parking
    // spot, and the way from it to each pen's entrance and to where the animal waits, 1.5 m each side.
    static IEnumerable<(string What, Vector2 From, Vector2 To, float Half)> Lanes()
    {
        // A bay's strip runs along Z through its centre, over its depth and half its width to each
        // side. Its yaw is not applied.
        foreach (var bay in WorldMap.Props.Where(p => p.Kind == PropKind.ParkingBay))
            yield return ($"the bay of {bay.Place}", new(bay.X, bay.Z - bay.D / 2f), new(bay.X, bay.Z + bay.D / 2f), bay.W / 2f);
        foreach (var spot in WorldMap.Places.Where(p => p.Name.EndsWith(".parking", StringComparison.Ordinal)))
        {
            string place = spot.Name[..spot.Name.IndexOf('.')];
            var at = new Vector2(spot.X, spot.Z);
            // The strip reaches 4.5 m to each side of the spot along its heading, 9 m in all and 4
            // m wide. The minus sign fits the map's yaw, which turns from +Z towards +X: a yaw of
            // 90 gives (4.5, 0).
            var ahead = Vector2.Transform(new Vector2(0f, 4.5f), Matrix3x2.CreateRotation(-spot.Yaw * MathF.PI / 180f));
            yield return ($"the parking of {place}", at - ahead, at + ahead, 2f);
            // Only pens without a name of their own count here.
            foreach (var pen in WorldMap.Props.Where(p => p.Kind == PropKind.Pen && p.Place == place && p.Name == null))
            {
                var gate = WorldBuilder.PenEntrance(pen, 2f);
                // the pen a spot of the place stands in, not the holding pens beside it
                if (WorldMap.Places.Any(s => s.Kind == PlaceKind.Spot && s.Name.StartsWith(place + ".", StringComparison.Ordinal) && Vector2.Distance(new(s.X, s.Z), new(pen.X, pen.Z)) < 1f))
                    yield return ($"the walk from the parking of {place} to its pen", at, new(gate.X, gate.Z), 1.5f);
            }
            // Either spot may be missing, and then there is no walk to check; the city is left
            // out.
            foreach (var wait in new[] { ".spawn", ".animal" })
                if (WorldMap.TryPlace(place + wait, out var w) && place != "city")
                    yield return ($"the walk from {place}{wait} to its parking", new(w.X, w.Z), at, 1.5f);
        }
    }

    [Fact]
    public void Nothing_solid_blocks_a_bay_a_parking_or_a_walk()
    {
        var faults = new List<string>();
        foreach (var (what, from, to, half) in Lanes())
        {
            // A pen is passed over when its centre lies closer to the strip's end than its longer
            // side: a 12 by 8 m pen within 12 m. Pens further away count as obstacles like other
            // solid props.
            foreach (var prop in WorldMap.Props)
            {
                // a pen's own fence is where its walk ends
                if (!prop.Solid || prop.Kind == PropKind.Pen && Vector2.Distance(new(prop.X, prop.Z), to) < MathF.Max(prop.W, prop.D)) continue;
                // One point inside the strip is enough, and the break keeps a prop from being
                // reported once per point.
                foreach (var (x, z) in Footprint(prop))
                    if (SegmentDistance(new(x, z), from, to) < half)
                    {
                        faults.Add($"{prop.Kind} of \"{prop.Place}\" at ({prop.X}, {prop.Z}) stands in {what}");
                        break;
                    }
            }
            // A tree is given as a single point, so a metre is added to the half width to leave
            // room for its trunk.
            foreach (var (kind, x, z, _) in WorldBuilder.Trees)
                if (SegmentDistance(new(x, z), from, to) < half + 1f) faults.Add($"a {kind} at ({x:0}, {z:0}) stands in {what}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_fence_hedge_or_wall_stands_alone()
    {
        var faults = new List<string>();
        foreach (var piece in WorldMap.Props.Where(p => p.Perimeter))
        {
            // One joined end is enough, which lets a run stop at an opening. The piece itself has
            // to be excluded, because its ends lie within its own footprint and would make it join
            // itself.
            bool joined = Ends(piece).Any(end => WorldMap.Props.Any(other => !ReferenceEquals(other, piece) && other.Solid && Reaches(other, end, 1.5f)));
            if (!joined) faults.Add($"the {piece.Kind} of \"{piece.Place}\" at ({piece.X}, {piece.Z}) joins nothing at either end");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // a run's two ends, along its longer side
    static IEnumerable<Vector2> Ends(WorldProp p)
    {
        // A fence with W 1 and D 8 at yaw 0 has its ends 4 m before and behind its centre on Z.
        // When both sides are equal, D is taken.
        foreach (float j in new[] { -0.5f, 0.5f })
        {
            var along = p.D >= p.W ? new Vector3(0, 0, j * p.D) : new Vector3(j * p.W, 0, 0);
            var v = Vector3.Transform(along, Quaternion.CreateFromAxisAngle(Vector3.UnitY, p.Yaw * MathF.PI / 180f));
            yield return new(p.X + v.X, p.Z + v.Z);
        }
    }

    // whether a point lies within `margin` of a prop's footprint
    static bool Reaches(WorldProp p, Vector2 point, float margin)
    {
        // Turning the offset back by the prop's yaw puts the point into the prop's own axes, where
        // a turned footprint becomes a plain box. The margin is added to each half side
        // separately.
        var local = Vector3.Transform(new Vector3(point.X - p.X, 0, point.Y - p.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -p.Yaw * MathF.PI / 180f));
        return MathF.Abs(local.X) <= p.W / 2f + margin && MathF.Abs(local.Z) <= p.D / 2f + margin;
    }

    /// <summary>
    /// Projects the point onto the segment and clamps to its ends. When a and b are the same point
    /// the length check avoids 0 / 0, and the result is the distance to a.
    /// </summary>
    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + t * ab);
    }

    // the points of a prop's footprint that are solid: an arch's are its two pillars
    static IEnumerable<(float, float)> Footprint(WorldProp p)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, p.Yaw * MathF.PI / 180f);
        if (p.Kind == PropKind.Arch)
        {
            // Each pillar is marked by two opposite corners of a one-metre square round the end of
            // the arch's width. With W 8 and no yaw they lie at (-4.5, -0.5), (-3.5, 0.5), (3.5,
            // -0.5) and (4.5, 0.5), so the road may pass between them.
            foreach (float side in new[] { -0.5f, 0.5f })
                foreach (float k in new[] { -0.5f, 0.5f })
                {
                    var v = Vector3.Transform(new Vector3(side * p.W + k, 0, k), rot);
                    yield return (p.X + v.X, p.Z + v.Z);
                }
            yield break;
        }
        // Five steps on each axis give 25 points, edges and corners included; quarters are exact
        // in a float, so the loops do reach 0.5. The points of a 12 m side lie 3 m apart, and
        // something thinner can fit between them.
        for (float i = -0.5f; i <= 0.5f; i += 0.25f)
            for (float j = -0.5f; j <= 0.5f; j += 0.25f)
            {
                var v = Vector3.Transform(new Vector3(i * p.W, 0, j * p.D), rot);
                yield return (p.X + v.X, p.Z + v.Z);
            }
    }
}
