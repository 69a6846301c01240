using System.Numerics;

namespace Barnhaul.Game;

/// <summary>
/// The one map of the farm gameplay: named places, spots, junctions and helicopter pads, the
/// roads between them, the scenery and the traffic loops, all as data. The world builder reads
/// it; missions place level objects by name (<see cref="Place"/>) and bots drive along
/// <see cref="RoadPath"/>. About 1.2 km square, centred on the origin.
/// </summary>
public static partial class WorldMap
{
    /// <summary>Half the side of the square world in metres.</summary>
    public const float HalfSize = 620f;

    // built on first use: the tables live in another part of this class and are initialised in file order
    static Dictionary<string, WorldPlace> ByName => byName.Value;
    static readonly Lazy<Dictionary<string, WorldPlace>> byName = new(Index);

    /// <summary>The named point, or a clear error naming what is missing.</summary>
    public static WorldPlace Place(string name) =>
        ByName.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"The world map has no place \"{name}\".");

    public static bool TryPlace(string name, out WorldPlace place) => ByName.TryGetValue(name, out place!);

    static Dictionary<string, WorldPlace> Index()
    {
        var d = new Dictionary<string, WorldPlace>(StringComparer.Ordinal);
        foreach (var p in Places) d.TryAdd(p.Name, p);
        return d;
    }

    /// <summary>
    /// The centre line of the shortest way along the roads between two road ends (places or
    /// junctions), from <paramref name="from"/> to <paramref name="to"/>; null when no road joins them.
    /// </summary>
    public static Vector3[]? RoadPath(string from, string to)
    {
        Place(from);
        Place(to);
        var dist = new Dictionary<string, float>(StringComparer.Ordinal) { [from] = 0f };
        var via = new Dictionary<string, (int Road, bool Forward)>(StringComparer.Ordinal);
        var open = new PriorityQueue<string, float>();
        open.Enqueue(from, 0f);
        while (open.TryDequeue(out var node, out float d))
        {
            if (d > dist[node]) continue;
            if (node == to) break;
            for (int k = 0; k < Roads.Length; k++)
            {
                var road = Roads[k];
                bool forward = road.From == node;
                if (!forward && road.To != node) continue;
                string next = forward ? road.To : road.From;
                float nd = d + LineLengths[k];
                if (dist.TryGetValue(next, out float old) && old <= nd) continue;
                dist[next] = nd;
                via[next] = (k, forward);
                open.Enqueue(next, nd);
            }
        }
        if (!dist.ContainsKey(to)) return null;
        var legs = new List<Vector3[]>();
        for (string n = to; n != from;)
        {
            var (k, forward) = via[n];
            var line = Lines[k];
            legs.Add(forward ? line : [.. line.Reverse()]);
            n = forward ? Roads[k].From : Roads[k].To;
        }
        legs.Reverse();
        var path = new List<Vector3> { Place(from).Position };
        foreach (var leg in legs)
            for (int i = 1; i < leg.Length; i++) path.Add(leg[i]);
        return path.ToArray();
    }

    /// <summary>The way along the roads between two road ends on the right-hand lane, as traffic drives; null when no road joins them.</summary>
    public static Vector3[]? LanePath(string from, string to)
    {
        var centre = RoadPath(from, to);
        return centre == null ? null : RightLane(centre, closed: false);
    }

    /// <summary>The closed line of a traffic loop, driving on the right-hand lane.</summary>
    public static Vector3[] TrafficPath(string[] loop)
    {
        var pts = new List<Vector3>();
        for (int i = 0; i + 1 < loop.Length; i++)
        {
            var leg = RoadPath(loop[i], loop[i + 1]) ?? throw new InvalidOperationException($"No road from \"{loop[i]}\" to \"{loop[i + 1]}\".");
            for (int k = pts.Count == 0 ? 0 : 1; k < leg.Length; k++) pts.Add(leg[k]);
        }
        if (pts.Count > 1 && Vector3.Distance(pts[0], pts[^1]) < 0.01f) pts.RemoveAt(pts.Count - 1);
        return RightLane(pts.ToArray(), closed: true);
    }

    /// <summary>Shifts a centre line to the middle of its right-hand lane.</summary>
    static Vector3[] RightLane(Vector3[] pts, bool closed)
    {
        int n = pts.Length;
        var lane = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            int prev = closed ? (i - 1 + n) % n : Math.Max(i - 1, 0);
            int next = closed ? (i + 1) % n : Math.Min(i + 1, n - 1);
            var d = pts[next] - pts[prev];
            if (d.LengthSquared() < 1e-6f) { lane[i] = pts[i]; continue; }
            var dir = Vector3.Normalize(d);
            lane[i] = pts[i] + new Vector3(dir.Z, 0f, -dir.X) * (WorldRoad.HalfWidth * 0.5f);
        }
        return lane;
    }

    public static float Length(Vector3[] line)
    {
        float l = 0f;
        for (int i = 1; i < line.Length; i++) l += Vector3.Distance(line[i - 1], line[i]);
        return l;
    }

    /// <summary>Distance on the ground from a point to the nearest road centre line.</summary>
    /// <param name="within">Distances from this on need not be exact: they come back as this or more.</param>
    public static float DistanceToRoad(float x, float z, float within = float.PositiveInfinity)
    {
        // The ground's height asks this for every corner of the terrain, so the segments are kept in
        // a grid: a cell lists every segment within one cell's width of it, and only a point farther
        // than that from all of them is measured against the whole network.
        var near = SegmentGrid[IndexCellOf(x) * IndexCells + IndexCellOf(z)];
        float best = float.MaxValue;
        foreach (var (a, b) in near) best = MathF.Min(best, SegmentDistanceSquared(x, z, a, b));
        if (best >= IndexCell * IndexCell && within > IndexCell)
            foreach (var line in Lines)
                for (int i = 1; i < line.Length; i++)
                    best = MathF.Min(best, SegmentDistanceSquared(x, z, line[i - 1], line[i]));
        return MathF.Sqrt(best);
    }

    /// <summary>The props that are ground plates, for the terrain to lie flat under.</summary>
    public static WorldProp[] Plates => plates.Value;
    static readonly Lazy<WorldProp[]> plates = new(() => Array.FindAll(Props!, p => p.Kind == PropKind.Plate));

    /// <summary>Every road's centre line, in the order of <see cref="Roads"/>.</summary>
    public static IReadOnlyList<Vector3[]> RoadLines => Lines;
    static Vector3[][] Lines => roadLines.Value;
    static readonly Lazy<Vector3[][]> roadLines = new(BuildLines);
    static float[] LineLengths => lineLengths.Value;
    static readonly Lazy<float[]> lineLengths = new(() => Lines.Select(Length).ToArray());

    static Vector3[][] BuildLines() => Roads.Select(r => r.Line(Place)).ToArray();

    const float IndexCell = 64f;
    static readonly int IndexCells = (int)MathF.Ceiling(2f * HalfSize / IndexCell);
    static (Vector3 A, Vector3 B)[][] SegmentGrid => segmentGrid.Value;
    static readonly Lazy<(Vector3 A, Vector3 B)[][]> segmentGrid = new(BuildSegmentGrid);

    static int IndexCellOf(float v) => Math.Clamp((int)MathF.Floor((v + HalfSize) / IndexCell), 0, IndexCells - 1);

    static (Vector3 A, Vector3 B)[][] BuildSegmentGrid()
    {
        var cells = new List<(Vector3, Vector3)>[IndexCells * IndexCells];
        for (int i = 0; i < cells.Length; i++) cells[i] = [];
        foreach (var line in Lines)
            for (int k = 1; k < line.Length; k++)
            {
                Vector3 a = line[k - 1], b = line[k];
                int x0 = IndexCellOf(MathF.Min(a.X, b.X) - IndexCell), x1 = IndexCellOf(MathF.Max(a.X, b.X) + IndexCell);
                int z0 = IndexCellOf(MathF.Min(a.Z, b.Z) - IndexCell), z1 = IndexCellOf(MathF.Max(a.Z, b.Z) + IndexCell);
                for (int i = x0; i <= x1; i++)
                    for (int j = z0; j <= z1; j++) cells[i * IndexCells + j].Add((a, b));
            }
        return cells.Select(c => c.ToArray()).ToArray();
    }

    static float SegmentDistanceSquared(float x, float z, Vector3 a, Vector3 b)
    {
        float abx = b.X - a.X, abz = b.Z - a.Z;
        float len2 = abx * abx + abz * abz;
        float t = len2 > 0f ? Math.Clamp(((x - a.X) * abx + (z - a.Z) * abz) / len2, 0f, 1f) : 0f;
        float dx = x - (a.X + t * abx), dz = z - (a.Z + t * abz);
        return dx * dx + dz * dz;
    }
}
