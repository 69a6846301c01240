using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class BedLoaderTests
{
    [Fact]
    public void Boarders_walk_into_the_stalls_foremost_first_and_a_stall_frees_when_its_rider_leaves()
    {
        using var f = new DriveFixture();
        var slot = f.Truck.LoadingZone;
        GameObject Board(string name)
        {
            var animal = new GameObject(name);
            // standing on the ground behind the tailgate, turned half away
            animal.Transform.Position = slot.Position + new Vector3(0.5f, -TruckLayout.LoadingZoneCenter.Y, -0.5f);
            animal.Transform.Rotation = Mathf.Euler(0f, 100f, 0f);
            animal.Transform.SetParent(slot, true);
            return animal;
        }
        var first = Board("first");
        var second = Board("second");
        var third = Board("third");
        var thirdAt = third.Transform.LocalPosition;
        f.Host.Seconds(6);

        Vector3 InTruck(GameObject a) => f.Truck.Root.Transform.InverseTransformPoint(a.Transform.Position);
        Assert.True(Vector3.Distance(TruckLayout.BedStalls[0], InTruck(first)) < 0.1f, $"first at {InTruck(first)}");
        Assert.True(Vector3.Distance(TruckLayout.BedStalls[1], InTruck(second)) < 0.1f, $"second at {InTruck(second)}");
        Assert.True(Quaternion.Dot(Quaternion.Identity, first.Transform.LocalRotation) > 0.999f, "the rider faces the cab");
        Assert.Equal(thirdAt, third.Transform.LocalPosition);

        first.Transform.SetParent(null, true);
        f.Host.Seconds(6);
        Assert.True(Vector3.Distance(TruckLayout.BedStalls[0], InTruck(third)) < 0.1f, $"third at {InTruck(third)}");
    }
}
