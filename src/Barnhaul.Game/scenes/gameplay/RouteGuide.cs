using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The way to the guide arrow's target along the roads, for the minimap's line and the chevrons on
/// the road ahead: planned when the target changes or moves, and again when the player leaves it.
/// While the arrow is hidden (an animal is walked) there is no route.
/// </summary>
public sealed class RouteGuide : Behaviour
{
    /// <summary>Chevrons lie this far ahead of the follower, metres.</summary>
    public const float ChevronsFrom = 12f, ChevronsTo = 110f, ChevronSpacing = 9f;
    /// <summary>Further off the route than this for <see cref="StraySeconds"/>, the follower gets a new one.</summary>
    public const float StrayMetres = 14f, StraySeconds = 0.5f;
    // how far a chevron leans back from lying flat, and how high it floats, so it reads from a camera behind
    const float Lean = 50f, Float = 0.9f;
    // a target moved this far (the truck an animal walks to) is planned for again
    const float TargetMoved = 6f;
    // segments searched past the last one the follower was nearest, so a route that doubles back is not cut short
    const int SearchAhead = 24;

    static readonly Material Glow = new("route chevron", Color.Rgb(255, 232, 90, 190), ShaderKind.Transparent) { Emission = Color.Rgb(200, 170, 30) };

    public Transform? Follower;
    public ArrowTarget? Arrow;
    /// <summary>Straight lines instead of roads, for the helicopter; it also lays no chevrons.</summary>
    public bool Flies;

    Transform? plannedFor;
    Vector3 plannedAt;
    int segment;
    float strayed;
    Transform[] chevrons = [];

    public RoadRoute Route { get; } = new();

    /// <summary>Whether there is a route to show.</summary>
    public bool HasRoute { get; private set; }

    /// <summary>Distance along the route to the point nearest the follower, metres.</summary>
    public float Progress { get; private set; }

    /// <summary>What is left of the route, metres.</summary>
    public float Remaining => HasRoute ? MathF.Max(0f, Route.Length - Progress) : 0f;

    /// <summary>How many times the route has been planned (a new target, a player who strayed).</summary>
    public int Plans { get; private set; }

    /// <summary>A route guide under <paramref name="parent"/> with its chevrons, hidden until there is a route.</summary>
    public static RouteGuide Build(Transform? parent, Transform follower, ArrowTarget arrow, bool flies = false)
    {
        var go = new GameObject("Route", parent);
        var guide = go.AddComponent<RouteGuide>();
        guide.Follower = follower;
        guide.Arrow = arrow;
        guide.Flies = flies;
        if (!flies)
        {
            int n = (int)((ChevronsTo - ChevronsFrom) / ChevronSpacing) + 1;
            guide.chevrons = new Transform[n];
            for (int i = 0; i < n; i++) guide.chevrons[i] = Chevron(go.Transform, i);
        }
        return guide;
    }

    // a V pointing along the road, floating low over it and leaning back so the chase camera sees its face
    static Transform Chevron(Transform parent, int i)
    {
        var c = new GameObject("Chevron " + i, parent);
        var face = new GameObject("face", c.Transform);
        face.Transform.LocalRotation = Mathf.Euler(-Lean, 0f, 0f);
        var arm = new Vector3(0.5f, 0.08f, 2.2f);
        ModelParts.Shape(face.Transform, "left", Meshes.Box, new Vector3(-0.65f, 0f, -0.5f), arm, Mathf.Euler(0f, 35f, 0f), Glow);
        ModelParts.Shape(face.Transform, "right", Meshes.Box, new Vector3(0.65f, 0f, -0.5f), arm, Mathf.Euler(0f, -35f, 0f), Glow);
        c.SetActive(false);
        return c.Transform;
    }

    public override void LateUpdate()
    {
        var target = Arrow is { GameObject.ActiveInHierarchy: true } ? Arrow._target : null;
        if (target == null || Follower == null || !target.GameObject.ActiveInHierarchy)
        {
            if (HasRoute) ShowChevrons(false);
            HasRoute = false;
            plannedFor = null;
            return;
        }
        var at = Follower.Position;
        if (target != plannedFor || Vector3.Distance(target.Position, plannedAt) > TargetMoved) Plan(target);
        Progress = Route.Nearest(at, segment - 1, segment + SearchAhead, out float off, out segment);
        strayed = off > StrayMetres ? strayed + Time.DeltaTime : 0f;
        if (strayed > StraySeconds) Plan(target);
        HasRoute = true;
        PlaceChevrons();
    }

    void Plan(Transform target)
    {
        var from = Follower!.Position;
        if (Flies) Route.PlanStraight(from, target.Position);
        else Route.Plan(from, target.Position);
        plannedFor = target;
        plannedAt = target.Position;
        segment = 0;
        strayed = 0f;
        Plans++;
    }

    void PlaceChevrons()
    {
        int seg = segment;
        for (int i = 0; i < chevrons.Length; i++)
        {
            float s = Progress + ChevronsFrom + i * ChevronSpacing;
            var c = chevrons[i];
            bool show = s < Route.Length - 4f;
            if (c.GameObject.ActiveSelf != show) c.GameObject.SetActive(show);
            if (!show) continue;
            var p = Route.PointAt(s, ref seg, out var dir);
            // on a road, in the right-hand lane the truck drives
            if (WorldMap.DistanceToRoad(p.X, p.Z, within: 2f) < 1f) p += new Vector3(dir.Z, 0f, -dir.X) * (WorldRoad.HalfWidth * 0.5f);
            c.Position = new Vector3(p.X, WorldTerrain.Height(p.X, p.Z) + Float, p.Z);
            c.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
        }
    }

    void ShowChevrons(bool show)
    {
        foreach (var c in chevrons)
            if (c.GameObject.ActiveSelf != show) c.GameObject.SetActive(show);
    }
}
