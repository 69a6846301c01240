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
    // each rider's reach forward of its origin and behind it, and half its width, as drawn; NaN when it has no parts to measure
    readonly float[] fronts = new float[TruckLayout.BedStalls.Length], rears = new float[TruckLayout.BedStalls.Length];
    readonly List<MeshRenderer> parts = new();

    // the bed floor's front end, a hand's width short of the cab, in the truck's space
    static readonly float BedFront = TruckLayout.BedCenter.Z + TruckLayout.BedLength / 2f - 0.15f;
    const float Gap = 0.1f, SideBySide = 0.6f;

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
            Measure(child, out fronts[free], out rears[free]);
        }

        float step = Speed * Time.DeltaTime;
        var drawn = Truck?.DrawnOffset() ?? Vector3.Zero;
        for (int s = 0; s < riders.Length; s++)
        {
            if (riders[s] is not { } rider) continue;
            // stalls in this slot's own space
            var stall = Stall(s) - TruckLayout.LoadingZoneCenter;
            var at = places[s];
            var next = at.Z < Gate + 0.4f ? new Vector3(stall.X, stall.Y, Gate + 0.5f) : stall;
            places[s] = Mathf.MoveTowards(at, next, step);
            rider.LocalPosition = places[s] + drawn;
            rider.LocalRotation = Mathf.RotateTowards(rider.LocalRotation, Quaternion.Identity, TurnSpeed * Time.DeltaTime);
        }
    }

    /// <summary>
    /// Where the rider of stall <paramref name="s"/> stands, in the truck's space: measured riders
    /// nose to tail from the front of the bed when both fit its length, else side by side, so that
    /// no two ever overlap; riders with nothing drawn take the fixed stalls.
    /// </summary>
    Vector3 Stall(int s)
    {
        var fixedStall = TruckLayout.BedStalls[s];
        if (float.IsNaN(fronts[s]) || s > 1) return fixedStall;
        int other = 1 - s;
        bool paired = riders[other] != null && !float.IsNaN(fronts[other]);
        float length = fronts[s] - rears[s];
        // an empty stall ahead keeps room for one like this rider
        float otherLength = paired ? fronts[other] - rears[other] : length;
        bool fits = length + otherLength + Gap <= TruckLayout.BedLength - 0.3f;
        if (s == 0 || !fits)
        {
            float x = fits || !paired ? 0f : (s == 0 ? -SideBySide : SideBySide);
            return new Vector3(x, fixedStall.Y, BedFront - fronts[s]);
        }
        return new Vector3(0f, fixedStall.Y, BedFront - otherLength - Gap - fronts[s]);
    }

    // a rider's reach along its own forward axis, from the bounds of what it draws
    void Measure(Transform rider, out float front, out float rear)
    {
        front = float.NegativeInfinity;
        rear = float.PositiveInfinity;
        parts.Clear();
        rider.GameObject.GetComponentsInChildren(parts);
        Matrix4x4.Invert(rider.LocalToWorld, out var toRider);
        foreach (var r in parts)
        {
            if (r.Mesh is not { Vertices.Length: > 0 } mesh) continue;
            var toLocal = r.Transform.LocalToWorld * toRider;
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (c & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (c & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                float z = Vector3.Transform(corner, toLocal).Z;
                front = MathF.Max(front, z);
                rear = MathF.Min(rear, z);
            }
        }
        if (front < rear) front = rear = float.NaN;
        parts.Clear();
    }
}
