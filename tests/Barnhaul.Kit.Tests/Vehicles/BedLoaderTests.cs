/*
 * Boards bare game objects into a truck by parenting them under its loading zone, runs the
 * headless game for some seconds, and checks where they end up in the bed. Positions are converted
 * into the truck root's frame before comparing, because the layout constants are given there. The
 * first test covers the boarding order and the freeing of a stall, the second bodies of different
 * lengths. The order of the Board calls matters, since it decides who goes in first.
 */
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
            // The second argument keeps the world pose, so the animal starts from the ground where
            // it was put; becoming a child of the zone is what makes it a boarder.
            animal.Transform.SetParent(slot, true);
            return animal;
        }
        var first = Board("first");
        var second = Board("second");
        var third = Board("third");
        // Taken before a frame runs, so the later comparison proves that the third animal waits
        // untouched while the first two hold the stalls.
        var thirdAt = third.Transform.LocalPosition;
        f.Host.Seconds(6);

        Vector3 InTruck(GameObject a) => f.Truck.Root.Transform.InverseTransformPoint(a.Transform.Position);
        Assert.True(Vector3.Distance(TruckLayout.BedStalls[0], InTruck(first)) < 0.1f, $"first at {InTruck(first)}");
        Assert.True(Vector3.Distance(TruckLayout.BedStalls[1], InTruck(second)) < 0.1f, $"second at {InTruck(second)}");
        Assert.True(Quaternion.Dot(Quaternion.Identity, first.Transform.LocalRotation) > 0.999f, "the rider faces the cab");
        Assert.Equal(thirdAt, third.Transform.LocalPosition);

        // Leaving is a plain unparenting; the waiting third animal must then take the freed stall
        // 0.
        first.Transform.SetParent(null, true);
        f.Host.Seconds(6);
        Assert.True(Vector3.Distance(TruckLayout.BedStalls[0], InTruck(third)) < 0.1f, $"third at {InTruck(third)}");
    }

    [Theory]
    [InlineData(2.4f, 2.4f)] // two cows nose to tail
    [InlineData(3.8f, 3.8f)] // two rhinos: too long for that, so side by side
    [InlineData(1.3f, 3.8f)] // a sheep and a rhino
    public void Riders_of_any_length_stand_in_the_bed_without_overlapping(float firstLength, float secondLength)
    {
        using var f = new DriveFixture();
        var slot = f.Truck.LoadingZone;
        GameObject Board(string name, float length)
        {
            var animal = new GameObject(name);
            animal.Transform.Position = slot.Position + new Vector3(0f, -TruckLayout.LoadingZoneCenter.Y, -0.5f);
            // a body a little ahead of its origin, as an animal's head and neck reach further than its tail
            var body = new GameObject("Body", animal.Transform);
            body.Transform.LocalPosition = new Vector3(0f, 0.8f, length * 0.1f);
            body.Transform.LocalScale = new Vector3(1f, 1.2f, length);
            body.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box; r.Material = new Material("hide"); });
            animal.Transform.SetParent(slot, true);
            return animal;
        }
        var first = Board("first", firstLength);
        var second = Board("second", secondLength);
        f.Host.Seconds(8);

        (Vector3 Min, Vector3 Max) Footprint(GameObject a, float length)
        {
            // Repeats the offset of 0.1 × length given to the body in Board, and relies on the
            // rider facing the cab. A 2.4 m body reaches from 0.96 m behind its origin to 1.44 m
            // ahead of it.
            var centre = f.Truck.Root.Transform.InverseTransformPoint(a.Transform.Position) + new Vector3(0f, 0f, length * 0.1f);
            return (centre - new Vector3(0.5f, 0f, length / 2f), centre + new Vector3(0.5f, 0f, length / 2f));
        }
        var a = Footprint(first, firstLength);
        var b = Footprint(second, secondLength);
        // Two boxes overlap only if their spans cross on both X and Z; the strict comparison lets
        // them touch.
        bool overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;
        Assert.False(overlap, $"first spans z {a.Min.Z:0.00}..{a.Max.Z:0.00} x {a.Min.X:0.00}..{a.Max.X:0.00}, second z {b.Min.Z:0.00}..{b.Max.Z:0.00} x {b.Min.X:0.00}..{b.Max.X:0.00}");
        float bedFront = TruckLayout.BedCenter.Z + TruckLayout.BedLength / 2f, bedRear = bedFront - TruckLayout.BedLength;
        foreach (var (min, max) in new[] { a, b })
        {
            Assert.True(max.Z <= bedFront + 0.01f, $"a rider reaches into the cab at {max.Z:0.00}");
            // A body longer than half the bed may stick out at the rear; max.Z - min.Z is simply
            // its length.
            Assert.True(min.Z >= bedRear - 0.01f || max.Z - min.Z > TruckLayout.BedLength / 2f, $"a rider hangs off the bed at {min.Z:0.00}");
            Assert.True(MathF.Abs(min.X) <= TruckLayout.Width / 2f && MathF.Abs(max.X) <= TruckLayout.Width / 2f, "a rider stands outside the rails");
        }
    }
}
