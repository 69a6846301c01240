using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Moves its object along a path of points at a cruising speed, turning to face where it goes.
/// It loops by default; it can be paused for a time or for good, and resumed. Movement runs on
/// fixed steps, so it stands still while the game is paused. A kinematic body on the object is
/// moved through the physics, so it pushes what is in its way.
/// </summary>
public sealed class WaypointFollower : Behaviour
{
    readonly List<Vector3> points = new(8);
    float pauseLeft;
    Rigidbody? body;

    /// <summary>The path in world space; the follower heads for <see cref="TargetIndex"/>.</summary>
    public List<Vector3> Points => points;

    /// <summary>Cruising speed in metres per second.</summary>
    public float Speed { get; set; } = 8f;

    /// <summary>How fast it gets back to cruising speed after a stop, in m/s².</summary>
    public float Acceleration { get; set; } = 4f;

    /// <summary>Heading change limit in degrees per second (bends are taken as arcs).</summary>
    public float TurnRate { get; set; } = 90f;

    /// <summary>Back to the first point after the last; otherwise it stops at the last.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Distance at which a point counts as reached.</summary>
    public float ReachDistance { get; set; } = 0.5f;

    public int TargetIndex { get; private set; }

    /// <summary>Speed along the path now (m/s); 0 while paused or finished. Wheel spinners read it.</summary>
    public float CurrentSpeed { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Paused with no time limit: only <see cref="Resume"/> ends it.</summary>
    public bool IsPausedForGood => IsPaused && float.IsPositiveInfinity(pauseLeft);

    /// <summary>A path without a loop has been driven to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Replaces the path and heads for its first point.</summary>
    public void SetPath(IEnumerable<Vector3> path)
    {
        points.Clear();
        points.AddRange(path);
        TargetIndex = 0;
        Finished = false;
    }

    /// <summary>Places the object on point <paramref name="index"/> facing the next one, and heads for that next one.</summary>
    public void WarpTo(int index)
    {
        if (points.Count == 0) return;
        index = Math.Clamp(index, 0, points.Count - 1);
        int next = NextIndex(index);
        Transform.Position = points[index];
        var d = points[next] - points[index];
        d.Y = 0f;
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Mathf.LookRotation(d);
        TargetIndex = next;
        Finished = false;
    }

    /// <summary>Stops until <see cref="Resume"/>.</summary>
    public void Pause() => Pause(float.PositiveInfinity);

    /// <summary>Stops for <paramref name="seconds"/> of game time (or until resumed); a pause for good is not shortened.</summary>
    public void Pause(float seconds)
    {
        if (float.IsNaN(seconds) || seconds <= 0f) return;
        pauseLeft = IsPaused ? MathF.Max(pauseLeft, seconds) : seconds;
        IsPaused = true;
        CurrentSpeed = 0f;
    }

    public void Resume()
    {
        IsPaused = false;
        pauseLeft = 0f;
    }

    public override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (IsPaused)
        {
            pauseLeft -= dt;
            if (pauseLeft > 0f) return;
            Resume();
        }
        if (points.Count < 2 || Finished)
        {
            CurrentSpeed = 0f;
            return;
        }

        CurrentSpeed = Mathf.MoveTowards(CurrentSpeed, Speed, Acceleration * dt);
        float travel = CurrentSpeed * dt;
        var pos = Transform.Position;
        var heading = Transform.Forward;
        heading.Y = 0f;

        var target = points[TargetIndex];
        var flat = target - pos;
        flat.Y = 0f;
        if (flat.Length() <= MathF.Max(ReachDistance, travel))
        {
            if (!Loop && TargetIndex == points.Count - 1)
            {
                Place(target, Transform.Rotation);
                Finished = true;
                CurrentSpeed = 0f;
                return;
            }
            TargetIndex = NextIndex(TargetIndex);
            target = points[TargetIndex];
            flat = target - pos;
            flat.Y = 0f;
        }

        var aim = Aim(pos, points[PreviousIndex(TargetIndex)], target) - pos;
        aim.Y = 0f;
        if (aim.LengthSquared() > 1e-8f)
        {
            var want = Vector3.Normalize(aim);
            var face = heading.LengthSquared() > 1e-8f ? Mathf.LookRotation(heading) : Mathf.LookRotation(want);
            var rot = Mathf.RotateTowards(face, Mathf.LookRotation(want), TurnRate * dt);
            var dir = Vector3.Transform(Vector3.UnitZ, rot);
            // follow the path's height directly; the heading carries the car round bends
            float dy = flat.Length() > 1e-4f ? (target.Y - pos.Y) * MathF.Min(1f, travel / flat.Length()) : 0f;
            Place(pos + dir * travel + new Vector3(0f, dy, 0f), rot);
        }
    }

    public override void Awake() => body = GetComponent<Rigidbody>();

    void Place(Vector3 position, Quaternion rotation)
    {
        if (body is { IsKinematic: true })
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
        }
        else
        {
            Transform.SetPositionAndRotation(position, rotation);
        }
    }

    int NextIndex(int i) => i + 1 < points.Count ? i + 1 : Loop ? 0 : i;

    int PreviousIndex(int i) => i > 0 ? i - 1 : Loop ? points.Count - 1 : i;

    // Aims a little ahead along the leg rather than at its end, so a car thrown wide in a bend
    // comes back onto its lane within a few car lengths instead of cutting across the road.
    Vector3 Aim(Vector3 pos, Vector3 from, Vector3 to)
    {
        var leg = to - from;
        leg.Y = 0f;
        float length = leg.Length();
        if (length < 1e-3f) return to;
        var off = pos - from;
        off.Y = 0f;
        float along = Math.Clamp(Vector3.Dot(off, leg) / length, 0f, length) + MathF.Max(LookAheadMin, CurrentSpeed * LookAheadTime);
        return along >= length ? to : from + (to - from) * (along / length);
    }

    const float LookAheadMin = 4f;
    const float LookAheadTime = 0.8f;
}
