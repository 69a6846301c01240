using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// On the truck's loading slot behind the tailgate: whatever the game attaches there (an animal that
/// has just boarded) walks up over the tailgate into the foremost free stall of the bed, turns to
/// face the cab and rides there, drawn with the bed.
/// </summary>
public sealed class BedLoader : Behaviour
{
    // walking pace into the bed, m/s, and turning pace, degrees per second
    const float Speed = 3f;
    const float TurnSpeed = 180f;

    // the tailgate's place along the truck in this slot's own space
    static readonly float Gate = TruckLayout.BedCenter.Z - TruckLayout.BedLength / 2f - TruckLayout.LoadingZoneCenter.Z;

    readonly Transform?[] riders = new Transform?[TruckLayout.BedStalls.Length];
    readonly Vector3[] places = new Vector3[TruckLayout.BedStalls.Length];

    public TruckController? Truck { get; set; }

    // the stall a rider stands in or walks to, or −1 when it has none
    int StallOf(Transform rider) => Array.IndexOf(riders, rider);

    public override void LateUpdate()
    {
        for (int s = 0; s < riders.Length; s++)
            if (riders[s] is { } r && r.Parent != Transform) riders[s] = null;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (StallOf(child) >= 0) continue;
            int free = Array.IndexOf(riders, null);
            if (free < 0) break;
            riders[free] = child;
            places[free] = child.LocalPosition;
        }

        float step = Speed * Time.DeltaTime;
        var drawn = Truck?.DrawnOffset() ?? Vector3.Zero;
        for (int s = 0; s < riders.Length; s++)
        {
            if (riders[s] is not { } rider) continue;
            // stalls in this slot's own space
            var stall = TruckLayout.BedStalls[s] - TruckLayout.LoadingZoneCenter;
            var at = places[s];
            var next = at.Z < Gate + 0.4f ? new Vector3(stall.X, stall.Y, Gate + 0.5f) : stall;
            places[s] = Mathf.MoveTowards(at, next, step);
            rider.LocalPosition = places[s] + drawn;
            rider.LocalRotation = Mathf.RotateTowards(rider.LocalRotation, Quaternion.Identity, TurnSpeed * Time.DeltaTime);
        }
    }
}
