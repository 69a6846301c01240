using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class LoadingSlotMarkerTests
{
    [Fact]
    public void The_marker_shows_only_while_the_truck_stands_frozen_for_the_animals_and_the_slot_takes_them()
    {
        using var f = new DriveFixture();
        var zone = f.Truck.Parts.LoadingZone.GameObject;
        var slot = zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = TruckLayout.LoadingZoneSize; });
        LoadingSlotMarker.Attach(zone, TruckLayout.LoadingZoneSize, f.Controller, slot, new Material("glow"));
        var glow = zone.GetComponent<MeshRenderer>()!;
        f.Host.Frame();
        Assert.False(glow.Enabled, "shown while driving");

        f.Truck.Body.IsKinematic = true;
        f.Host.Frame();
        Assert.True(glow.Enabled, "hidden in the animal phase");
        // it lies on the ground, every face towards the sky
        var mesh = glow.Mesh!;
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.99f, $"a face points {n}"));
        Assert.InRange(mesh.BoundsMin.Y, -TruckLayout.LoadingZoneSize.Y / 2f, -TruckLayout.LoadingZoneSize.Y / 2f + 0.1f);

        slot.Enabled = false;
        f.Host.Frame();
        Assert.False(glow.Enabled, "shown on a slot that takes no animals");
    }
}
