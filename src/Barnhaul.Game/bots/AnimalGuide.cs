using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Walks one animal to the truck's loading zone as a player does with the joystick: it only pushes
/// the virtual stick, forward and to a side, steering by the animal's heading. The way runs out of
/// the animal's pen through its gate, round the truck's side if need be, and in behind the tailgate.
/// </summary>
public sealed class AnimalGuide
{
    /// <summary>A way point counts as reached this close, metres.</summary>
    public const float Reach = 1.2f;

    /// <summary>Heading errors up to this many degrees walk straight on.</summary>
    public const float StraightOn = 8f;

    /// <summary>Beyond this many degrees off its heading the animal turns on the spot before walking.</summary>
    public const float TurnOnSpot = 50f;

    readonly List<Vector3> way = new(8);
    int next;

    public GameObject Animal { get; }

    /// <summary>The way points still ahead, the loading zone last.</summary>
    public IReadOnlyList<Vector3> Way => way;

    public int Next => next;

    public AnimalGuide(GameObject animal, Transform loadingZone)
    {
        Animal = animal;
        var at = Flat(animal.Transform.Position);
        AddPenExit(at);
        AddApproach(way.Count > 0 ? way[^1] : at, loadingZone);
    }

    /// <summary>Out of the animal's pen if it stands in one, then along <paramref name="points"/>.</summary>
    public AnimalGuide(GameObject animal, IEnumerable<Vector3> points)
    {
        Animal = animal;
        AddPenExit(Flat(animal.Transform.Position));
        foreach (var p in points) way.Add(Flat(p));
    }

    /// <summary>Distance on the ground to the way point walked to now.</summary>
    public float ToNext => Vector3.Distance(Flat(Animal.Transform.Position), way[next]);

    /// <summary>The stick deflection for this step; passes reached way points first.</summary>
    public Vector2 Steer()
    {
        var at = Flat(Animal.Transform.Position);
        while (next < way.Count - 1 && Vector3.Distance(at, way[next]) < Reach) next++;
        var to = way[next] - at;
        if (to.LengthSquared() < 1e-4f) return new Vector2(0f, 1f);
        var f = Animal.Transform.Forward;
        float heading = MathF.Atan2(f.X, f.Z), bearing = MathF.Atan2(to.X, to.Z);
        float error = Mathf.DeltaAngle(heading * Mathf.Rad2Deg, bearing * Mathf.Rad2Deg);
        float x = error > StraightOn ? 1f : error < -StraightOn ? -1f : 0f;
        float y = MathF.Abs(error) < TurnOnSpot ? 1f : 0f;
        return new Vector2(x, y);
    }

    void AddPenExit(Vector3 at)
    {
        foreach (var p in WorldMap.Props)
        {
            if (p.Kind != PropKind.Pen) continue;
            var local = Vector3.Transform(at - new Vector3(p.X, 0f, p.Z), Quaternion.Inverse(WorldBuilder.Yaw(p.Yaw)));
            if (MathF.Abs(local.X) > p.W / 2f || MathF.Abs(local.Z) > p.D / 2f) continue;
            // out through the gate
            way.Add(WorldBuilder.PenEntrance(p, -1.5f));
            way.Add(WorldBuilder.PenEntrance(p, 3f));
            return;
        }
    }

    void AddApproach(Vector3 from, Transform zone)
    {
        var centre = Flat(zone.Position);
        var back = -Flat(zone.Forward);
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        var side = new Vector3(back.Z, 0f, -back.X);
        var rel = from - centre;
        float behind = Vector3.Dot(rel, back), across = Vector3.Dot(rel, side);
        float sign = across >= 0f ? 1f : -1f;
        const float Clear = 4.5f, Length = 12f;
        if (behind < 1f)
        {
            // alongside or ahead of the truck: round its side, keeping clear of the cab and the bed
            if (MathF.Abs(across) < Clear) way.Add(centre + side * sign * Clear - back * Length);
            way.Add(centre + side * sign * Clear + back * 4f);
        }
        way.Add(centre + back * 4f);
        way.Add(centre);
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
