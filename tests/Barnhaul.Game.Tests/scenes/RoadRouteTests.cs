using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The route the guide lays along the roads: the way it takes, and how it follows a player who strays.</summary>
public sealed class RoadRouteTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // from one road end to another the route is the road network's own shortest way
    [Theory]
    [InlineData("farm", "friend_house")]
    [InlineData("landlord_farm", "animal_market")]
    [InlineData("jungle", "hospital")]
    [InlineData("city", "farm")]
    [InlineData("zoo", "landlord_farm_city")]
    public void Between_road_ends_the_route_is_the_shortest_way_along_the_roads(string from, string to)
    {
        var route = new RoadRoute();
        route.Plan(WorldMap.Place(from).Position, WorldMap.Place(to).Position);
        float roads = WorldMap.Length(WorldMap.RoadPath(from, to)!);
        Assert.InRange(route.Length, roads - 1f, roads + 1f);
        Assert.Equal(WorldMap.Place(to).Position, route.Points[route.Count - 1]);
    }

    // the dog's first drive: following the arrow straight ran into the pond; the route keeps to the roads
    [Fact]
    public void From_a_spot_off_the_road_the_route_joins_the_nearest_road_and_keeps_to_the_roads()
    {
        var start = WorldMap.Place("landlord_farm.exit").Position;
        var goal = WorldMap.Place("friend_house.parking").Position;
        var route = new RoadRoute();
        route.Plan(start, goal);
        Assert.Equal(start with { Y = 0f }, route.Points[0]);
        for (float s = 0f; s < route.Length; s += 5f)
        {
            int seg = 0;
            var p = route.PointAt(s, ref seg, out _);
            bool endLeg = Vector3.Distance(p, start) < 40f || Vector3.Distance(p, goal) < 40f;
            Assert.True(endLeg || WorldMap.DistanceToRoad(p.X, p.Z) < 1f, $"{s:F0} m along the route lies {WorldMap.DistanceToRoad(p.X, p.Z):F1} m off the road at {p}");
        }
    }

    [Fact]
    public void A_route_starting_half_way_along_a_road_sets_off_the_shorter_way()
    {
        // the middle of the road from the farm to the south-west junction, with the market beyond the junction
        var farm = WorldMap.Place("farm").Position;
        var junction = WorldMap.Place("j_sw").Position;
        var route = new RoadRoute();
        route.Plan(Vector3.Lerp(farm, junction, 0.5f), WorldMap.Place("animal_market").Position);
        float fromJunction = WorldMap.Length(WorldMap.RoadPath("j_sw", "animal_market")!);
        Assert.InRange(route.Length, fromJunction + Vector3.Distance(farm, junction) / 2f - 1f, fromJunction + Vector3.Distance(farm, junction) / 2f + 1f);
    }

    [Fact]
    public void Planning_again_allocates_nothing()
    {
        var route = new RoadRoute();
        var a = WorldMap.Place("farm").Position;
        var b = WorldMap.Place("city").Position;
        route.Plan(a, b);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) route.Plan(a + new Vector3(i, 0f, 0f), b);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    // a follower driving off the route gets a new one from where it is; chevrons lie on the road ahead of it
    [Fact]
    public void The_guide_plans_again_when_the_follower_strays_and_lays_chevrons_ahead()
    {
        var follower = new GameObject("truck").Transform;
        follower.Position = WorldMap.Place("farm").Position;
        var arrowObject = new GameObject("arrow");
        var arrow = arrowObject.AddComponent<ArrowTarget>();
        var target = new GameObject("goal").Transform;
        target.Position = WorldMap.Place("hospital").Position;
        arrow._target = target;
        var guide = RouteGuide.Build(null, follower, arrow);
        host.Frame();
        Assert.True(guide.HasRoute);
        Assert.Equal(1, guide.Plans);
        float whole = guide.Remaining;

        var chevrons = guide.Transform.Children;
        int shown = 0;
        foreach (var c in chevrons)
        {
            if (!c.GameObject.ActiveSelf) continue;
            shown++;
            float ahead = Vector3.Distance(c.Position with { Y = 0f }, follower.Position);
            Assert.InRange(ahead, RouteGuide.ChevronsFrom - 1f, RouteGuide.ChevronsTo + 1f);
        }
        Assert.Equal(chevrons.Count, shown);

        // a few metres on along the road: the same route, less of it left
        int seg = 0;
        follower.Position = guide.Route.PointAt(40f, ref seg, out _);
        host.Frames(5);
        Assert.Equal(1, guide.Plans);
        Assert.InRange(guide.Remaining, whole - 41f, whole - 39f);

        // off into the fields: a new route, from there
        follower.Position += new Vector3(60f, 0f, 0f);
        host.Seconds(1);
        Assert.Equal(2, guide.Plans);
        Assert.True(Vector3.Distance(guide.Route.Points[0], follower.Position with { Y = 0f }) < 0.01f);

        arrowObject.SetActive(false);
        host.Frame();
        Assert.False(guide.HasRoute);
        Assert.All(chevrons, c => Assert.False(c.GameObject.ActiveSelf));
    }

    // zoomed out with speed, in as the target nears
    [Fact]
    public void The_map_closes_in_near_the_target()
    {
        var hud = new GameObject("hud");
        hud.AddComponent<Canvas>();
        var map = Minimap.Build(hud.Transform);
        var truck = new GameObject("truck").Transform;
        truck.Position = WorldMap.Place("farm").Position;
        var arrowObject = new GameObject("arrow");
        map.Arrow = arrowObject.AddComponent<ArrowTarget>();
        var target = new GameObject("goal").Transform;
        map.Arrow._target = target;
        map.Truck = truck;
        target.Position = truck.Position + new Vector3(400f, 0f, 0f);
        host.Seconds(4);
        Assert.InRange(map.Span, Minimap.SlowSpan - 5f, Minimap.SlowSpan + 5f);
        Assert.True(map.RoadMarks > 20, $"{map.RoadMarks} road marks");
        target.Position = truck.Position + new Vector3(20f, 0f, 0f);
        host.Seconds(4);
        Assert.InRange(map.Span, Minimap.NearSpan - 5f, Minimap.NearSpan + 5f);
        // the target 20 m to the right of a truck facing north shows right of its marker
        Assert.True(map.TargetDot!.AnchoredPosition.X > 30f && MathF.Abs(map.TargetDot.AnchoredPosition.Y - Minimap.TruckDrop) < 2f);
    }
}
