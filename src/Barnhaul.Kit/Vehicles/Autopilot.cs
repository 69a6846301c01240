using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Drives a truck along a polyline to its last point and stops there, for bots and tests. It steers
/// by pure pursuit of a point ahead on the path, slows for bends (the sharper, the slower) and for
/// the end, and holds the truck with the handbrake once it has arrived. When the way on lies behind
/// the truck (leaving a bay, a path that starts at its back) it backs up on the opposite lock until
/// the way is ahead enough to drive on: a three-point turn. Stuck nose to nose with something it
/// backs off a few metres and tries again. While enabled the player's controls keep off the truck.
/// </summary>
public sealed class Autopilot : Behaviour
{
    readonly List<Vector3> path = new(16);
    readonly List<float> along = new(16);
    int segment;
    float progress;
    bool relocate;
    bool backing;
    float backed;
    float stalled;
    float forwardFor;
    float blocked;
    float backOff;

    public TruckController? Truck { get; set; }

    /// <summary>Speed on straights, m/s.</summary>
    public float CruiseSpeed { get; set; } = 15f;
    /// <summary>Slowest speed planned for a bend, m/s.</summary>
    public float MinCornerSpeed { get; set; } = 4f;
    /// <summary>Sideways acceleration allowed in bends, m/s².</summary>
    public float CornerAcceleration { get; set; } = 3f;
    /// <summary>Deceleration planned ahead of bends and of the end, m/s².</summary>
    public float PlannedDeceleration { get; set; } = 3f;
    /// <summary>Distance from the last point at which the truck counts as arrived.</summary>
    public float ArriveDistance { get; set; } = 1.5f;

    /// <summary>How far ahead along the path the truck's place is looked for each step, metres.</summary>
    public float SearchAhead { get; set; } = 30f;

    /// <summary>The truck backs up when the point it aims at lies more than this many degrees off its nose.</summary>
    public float ReverseAngle { get; set; } = 110f;
    /// <summary>Backing ends once the aim is within this many degrees of the nose.</summary>
    public float ForwardAngle { get; set; } = 50f;
    /// <summary>Longest single reverse, metres: then it drives forward on full lock and backs again if it must.</summary>
    public float MaxReverseDistance { get; set; } = 12f;
    /// <summary>Speed while backing up, m/s.</summary>
    public float ReverseSpeed { get; set; } = 3f;
    /// <summary>Backing that gets nowhere for this long (something stands behind) gives way to driving forward on full lock, seconds.</summary>
    public float StallSeconds { get; set; } = 1.5f;
    /// <summary>Pushing forward this long without moving (a car waiting nose to nose) backs the truck off, seconds.</summary>
    public float BlockedSeconds { get; set; } = 2f;
    /// <summary>How far the truck backs off from what blocks it ahead, metres.</summary>
    public float BackOffDistance { get; set; } = 6f;

    /// <summary>Whether it is backing up now.</summary>
    public bool Reversing => backing;

    public bool Arrived { get; private set; }

    /// <summary>Path length still to drive, metres.</summary>
    public float RemainingDistance { get; private set; }

    public IReadOnlyList<Vector3> Path => path;

    /// <summary>Sets the path to drive (at least one point) and starts from its nearest part.</summary>
    public void Drive(IReadOnlyList<Vector3> points)
    {
        path.Clear();
        along.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            p.Y = 0f;
            if (path.Count > 0 && Vector3.DistanceSquared(path[^1], p) < 1e-4f) continue;
            along.Add(path.Count == 0 ? 0f : along[^1] + Vector3.Distance(path[^1], p));
            path.Add(p);
        }
        segment = 0;
        progress = 0f;
        relocate = true;
        backing = false;
        forwardFor = 0f;
        blocked = 0f;
        backOff = 0f;
        Arrived = false;
        RemainingDistance = along.Count > 0 ? along[^1] : 0f;
    }

    public override void OnEnable()
    {
        if (Truck != null) Truck.ExternalDriver = true;
    }

    public override void OnDisable()
    {
        if (Truck == null) return;
        Truck.ExternalDriver = false;
        Truck.Input = DriveInput.None;
    }

    public override void FixedUpdate()
    {
        var truck = Truck;
        if (truck == null || path.Count == 0) return;
        var pos = truck.Transform.Position;
        pos.Y = 0f;
        float toEnd = Vector3.Distance(pos, path[^1]);
        if (path.Count == 1 || Arrived)
        {
            if (!Arrived && toEnd <= ArriveDistance) Arrived = true;
            if (Arrived) { truck.Input = new DriveInput(0f, 0f, 0f, true); return; }
        }

        float s = Progress(pos);
        float total = along[^1];
        RemainingDistance = MathF.Max(0f, total - s);
        // level with the end but well off to its side is not there yet: it comes round to it
        if ((RemainingDistance <= ArriveDistance && toEnd <= ArriveDistance * 3f) || toEnd <= ArriveDistance)
        {
            Arrived = true;
            truck.Input = new DriveInput(0f, 0f, 0f, true);
            return;
        }

        float speed = truck.ForwardSpeed;
        float lookAhead = Math.Clamp(4f + 0.5f * MathF.Abs(speed), 5f, 14f);
        var aim = PointAt(MathF.Min(s + lookAhead, total));
        aim.Y = truck.Transform.Position.Y;
        var local = truck.Transform.InverseTransformDirection(aim - truck.Transform.Position);
        float alpha = MathF.Atan2(local.X, local.Z);
        float ld = MathF.Max(1f, MathF.Sqrt(local.X * local.X + local.Z * local.Z));
        float wheelAngle = MathF.Atan(2f * truck.Wheelbase * MathF.Sin(alpha) / ld) * Mathf.Rad2Deg;
        float steer = truck.CurrentSteerLock > 0f ? Math.Clamp(wheelAngle / truck.CurrentSteerLock, -1f, 1f) : 0f;

        float offNose = MathF.Abs(alpha) * Mathf.Rad2Deg;
        // an end inside the circle the truck turns on at full lock cannot be reached going forward
        bool unreachable = s + lookAhead >= total && InsideTurn(local, truck);
        forwardFor = MathF.Max(0f, forwardFor - Time.FixedDeltaTime);
        if (!backing && forwardFor <= 0f && (offNose > ReverseAngle || unreachable))
        {
            if (speed > 1f)
            {
                truck.Input = new DriveInput(0f, 1f, steer, false);
                return;
            }
            StartBacking(0f);
        }
        else if (backing && backed >= backOff && ((offNose < ForwardAngle && !unreachable) || backed > MaxReverseDistance))
        {
            backing = false;
        }

        if (backing) stalled = -speed < 0.3f ? stalled + Time.FixedDeltaTime : 0f;
        if (backing && stalled > StallSeconds)
        {
            // blocked behind: come round forwards for a while before trying to back again
            backing = false;
            forwardFor = 2f * StallSeconds;
        }
        else if (backing)
        {
            backed += MathF.Max(0f, -speed) * Time.FixedDeltaTime;
            // backing on the opposite lock swings the nose towards the aim
            // reversing, the brake pedal drives and the throttle brakes; a light foot on the brake keeps reverse engaged
            float shortfall = ReverseSpeed + speed;
            truck.Input = new DriveInput(Math.Clamp(-shortfall * 0.5f, 0f, 1f), Math.Clamp(shortfall * 0.6f, 0.1f, 1f), alpha > 0f ? -1f : 1f, false);
            return;
        }

        float target = MathF.Min(CruiseSpeed, SpeedFor(s, total));
        if (MathF.Abs(alpha) > 1f) target = MathF.Min(target, MinCornerSpeed);
        float error = target - speed;
        float throttle = Math.Clamp(error * 0.6f, 0f, 1f);
        // braking below walking pace would engage reverse: let the holding brake finish the stop
        float brake = speed > 0.8f ? Math.Clamp(-error * 0.5f, 0f, 1f) : 0f;
        truck.Input = new DriveInput(throttle, brake, steer, false);
        // full throttle going nowhere: something stands in the way, and traffic that waits for the
        // truck never clears it, so the truck gives way by backing off
        blocked = throttle > 0.5f && speed < 0.3f ? blocked + Time.FixedDeltaTime : 0f;
        if (blocked > BlockedSeconds) StartBacking(BackOffDistance);
    }

    void StartBacking(float atLeast)
    {
        backing = true;
        backed = 0f;
        stalled = 0f;
        blocked = 0f;
        backOff = atLeast;
    }

    static bool InsideTurn(Vector3 local, TruckController truck)
    {
        float lockAngle = truck.MaxSteerAngle * Mathf.Deg2Rad;
        if (lockAngle <= 0f) return false;
        float r = truck.Wheelbase / MathF.Tan(lockAngle);
        float cx = MathF.Sign(local.X) * r;
        return (local.X - cx) * (local.X - cx) + local.Z * local.Z < r * r;
    }

    /// <summary>Highest speed from which the bends ahead and the end can be met at the planned deceleration.</summary>
    float SpeedFor(float s, float total)
    {
        float limit = MathF.Sqrt(2f * PlannedDeceleration * MathF.Max(0f, total - s - ArriveDistance * 0.5f));
        for (int i = segment + 1; i < path.Count - 1; i++)
        {
            float distance = along[i] - s;
            if (distance > 80f) break;
            var a = path[i] - path[i - 1];
            var b = path[i + 1] - path[i];
            float turn = Mathf.Angle(a, b) * Mathf.Deg2Rad;
            if (turn < 0.05f) continue;
            // the truck rounds a corner on roughly a 10 m fillet
            float radius = 10f / MathF.Tan(MathF.Min(turn, 2.8f) / 2f);
            float corner = MathF.Max(MinCornerSpeed, MathF.Sqrt(CornerAcceleration * radius));
            limit = MathF.Min(limit, MathF.Sqrt(corner * corner + 2f * PlannedDeceleration * MathF.Max(0f, distance)));
        }
        return limit;
    }

    /// <summary>Distance along the path of the point nearest the truck, moving only forward.</summary>
    float Progress(Vector3 pos)
    {
        float best = float.MaxValue, bestS = along[segment];
        int bestSegment = segment;
        // only the stretch just ahead counts, so a path that doubles back is not cut short
        for (int i = segment; i < path.Count - 1 && (relocate || i == segment || along[i] <= progress + SearchAhead); i++)
        {
            float d = LineSegment.DistanceSquared(pos, path[i], path[i + 1], along[i], along[i + 1], out float s);
            if (d < best)
            {
                best = d;
                bestSegment = i;
                bestS = s;
            }
        }
        segment = bestSegment;
        progress = bestS;
        relocate = false;
        return bestS;
    }

    Vector3 PointAt(float s)
    {
        for (int i = Math.Max(segment, 0); i < path.Count - 1; i++)
        {
            if (s <= along[i + 1])
            {
                float len = along[i + 1] - along[i];
                float t = len > 0f ? (s - along[i]) / len : 0f;
                return Vector3.Lerp(path[i], path[i + 1], t);
            }
        }
        return path[^1];
    }
}
