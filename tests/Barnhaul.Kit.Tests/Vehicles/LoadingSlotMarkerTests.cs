/*
 * Steps one marker through driving, the parking countdown, the animal phase and a disabled slot,
 * running a frame after each change so the marker can react, and reads its renderer's Enabled
 * flag.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class LoadingSlotMarkerTests
{
    [Fact]
    public void The_marker_shows_only_while_the_ramp_is_down_for_the_animals_and_the_slot_takes_them()
    {
        using var f = new DriveFixture();
        var zone = f.Truck.Parts.LoadingZone.GameObject;
        var slot = zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = TruckLayout.LoadingZoneSize; });
        var ramp = new GameObject("ramp", f.Truck.Rear);
        ramp.SetActive(false);
        LoadingSlotMarker.Attach(zone, TruckLayout.LoadingZoneSize, ramp, slot, new Material("glow"));
        var glow = zone.GetComponent<MeshRenderer>()!;
        f.Host.Frame();
        Assert.False(glow.Enabled, "shown while driving");

        // the parking countdown: the truck stands frozen, the tailgate still up
        f.Truck.Body.IsKinematic = true;
        // Only the body has changed, so this catches a marker that goes by the frozen body instead
        // of the ramp.
        f.Host.Frame();
        Assert.False(glow.Enabled, "shown during the parking countdown");

        ramp.SetActive(true);
        f.Truck.Body.IsKinematic = false;
        f.Host.Frame();
        Assert.True(glow.Enabled, "hidden in the animal phase");
        // it lies on the ground, every face towards the sky
        var mesh = glow.Mesh!;
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.99f, $"a face points {n}"));
        // The zone's box is centred on its object, so half its height down is the bottom; the
        // mesh's lowest point may lie at most 0.1 m above that.
        Assert.InRange(mesh.BoundsMin.Y, -TruckLayout.LoadingZoneSize.Y / 2f, -TruckLayout.LoadingZoneSize.Y / 2f + 0.1f);

        slot.Enabled = false;
        f.Host.Frame();
        Assert.False(glow.Enabled, "shown on a slot that takes no animals");
    }
}
