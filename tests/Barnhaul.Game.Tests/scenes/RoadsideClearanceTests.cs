namespace Barnhaul.Game.Tests;

/// <summary>Props out by the roads (not part of a place's yard) leave room to drive past without catching the truck.</summary>
public sealed class RoadsideClearanceTests
{
    // a truck cutting a corner runs over the verge; this leaves it room to straighten up
    const float Margin = 10f;

    [Fact]
    public void Solid_props_along_the_roads_stand_clear_of_the_road_edge()
    {
        var faults = new List<string>();
        foreach (var p in WorldMap.Props)
        {
            if (p.Kind is PropKind.Pond or PropKind.ParkingBay) continue;
            if (p.Place == null || !WorldMap.TryPlace(p.Place, out var owner) || owner.Kind != PlaceKind.Junction) continue;
            float reach = 0.5f * MathF.Sqrt(p.W * p.W + p.D * p.D);
            float clear = WorldMap.DistanceToRoad(p.X, p.Z) - WorldRoad.HalfWidth - reach;
            if (clear < Margin) faults.Add($"{p.Kind} at ({p.X}, {p.Z}) is {clear:F1} m from the road's edge");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
