using System.Numerics;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The shortest way along the road network from any point to any point: off the road straight to
/// the nearest road, along the roads' centre lines, and off again to the goal. Planned into kept
/// buffers, so planning again as the player strays allocates nothing.
/// </summary>
public sealed class RoadRoute
{
    /// <summary>Most points a route holds; a longer one is cut short.</summary>
    public const int Capacity = 512;

    // closer than this, a goal is reached straight across whatever lies between
    const float StraightAcross = 25f;

    sealed class Network
    {
        public readonly Vector3[] Nodes;
        public readonly int[] From, To;
        public readonly Vector3[][] Lines;
        // distance along each line to each of its points
        public readonly float[][] Along;

        public Network()
        {
            var index = new Dictionary<string, int>(StringComparer.Ordinal);
            var nodes = new List<Vector3>();
            int Node(string name)
            {
                if (!index.TryGetValue(name, out int i))
                {
                    i = nodes.Count;
                    index[name] = i;
                    nodes.Add(WorldMap.Place(name).Position);
                }
                return i;
            }
            var roads = WorldMap.Roads;
            From = new int[roads.Length];
            To = new int[roads.Length];
            Lines = new Vector3[roads.Length][];
            Along = new float[roads.Length][];
            for (int k = 0; k < roads.Length; k++)
            {
                From[k] = Node(roads[k].From);
                To[k] = Node(roads[k].To);
                var line = WorldMap.RoadLines[k];
                Lines[k] = line;
                Along[k] = new float[line.Length];
                for (int i = 1; i < line.Length; i++) Along[k][i] = Along[k][i - 1] + Vector3.Distance(line[i - 1], line[i]);
            }
            Nodes = nodes.ToArray();
        }
    }

    static readonly Lazy<Network> network = new(() => new Network());

    // where a point meets the road network: the road, the distance along it and the point on it
    readonly record struct Attachment(int Road, float Along, Vector3 At, float Off);

    readonly float[] cost;
    readonly int[] viaRoad;
    readonly bool[] settled;
    readonly int[] chain;

    public RoadRoute()
    {
        int n = network.Value.Nodes.Length;
        cost = new float[n];
        viaRoad = new int[n];
        settled = new bool[n];
        chain = new int[network.Value.Lines.Length];
    }

    /// <summary>The route's points from the start to the goal; the first <see cref="Count"/> are used.</summary>
    public Vector3[] Points { get; } = new Vector3[Capacity];

    /// <summary>Distance along the route to each of its points.</summary>
    public float[] Along { get; } = new float[Capacity];

    public int Count { get; private set; }

    /// <summary>The route's whole length in metres.</summary>
    public float Length => Count == 0 ? 0f : Along[Count - 1];

    /// <summary>A straight line from <paramref name="a"/> to <paramref name="b"/> on the ground, for what flies.</summary>
    public void PlanStraight(Vector3 a, Vector3 b)
    {
        Count = 0;
        Add(a with { Y = 0f });
        Add(b with { Y = 0f });
    }

    /// <summary>Plans the way from <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public void Plan(Vector3 from, Vector3 to)
    {
        from.Y = 0f;
        to.Y = 0f;
        Count = 0;
        Add(from);
        var net = network.Value;
        var start = Attach(net, from);
        var goal = Attach(net, to);
        if (Vector3.Distance(from, to) < MathF.Max(StraightAcross, start.Off + goal.Off) || net.Nodes.Length == 0)
        {
            Add(to);
            return;
        }

        // shortest costs from the start's two road ends to every road end
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(viaRoad, -1);
        Array.Clear(settled);
        float startLength = net.Along[start.Road][^1];
        cost[net.From[start.Road]] = start.Along;
        cost[net.To[start.Road]] = MathF.Min(cost[net.To[start.Road]], startLength - start.Along);
        while (true)
        {
            int best = -1;
            for (int i = 0; i < cost.Length; i++)
                if (!settled[i] && !float.IsPositiveInfinity(cost[i]) && (best < 0 || cost[i] < cost[best])) best = i;
            if (best < 0) break;
            settled[best] = true;
            for (int k = 0; k < net.Lines.Length; k++)
            {
                int next = net.From[k] == best ? net.To[k] : net.To[k] == best ? net.From[k] : -1;
                if (next < 0 || settled[next]) continue;
                float c = cost[best] + net.Along[k][^1];
                if (c < cost[next]) { cost[next] = c; viaRoad[next] = k; }
            }
        }

        // into the goal's road from either end, or along the start's own road when both share it
        float goalLength = net.Along[goal.Road][^1];
        float viaFrom = cost[net.From[goal.Road]] + goal.Along, viaTo = cost[net.To[goal.Road]] + goalLength - goal.Along;
        float direct = start.Road == goal.Road ? MathF.Abs(start.Along - goal.Along) : float.PositiveInfinity;

        Add(start.At);
        if (direct <= MathF.Min(viaFrom, viaTo)) AddAlong(net, start.Road, start.Along, goal.Along);
        else
        {
            int entry = viaFrom <= viaTo ? net.From[goal.Road] : net.To[goal.Road];
            // the roads from the start's road end to the goal's entry, found backwards
            int links = 0, first = entry;
            while (viaRoad[first] >= 0 && links < chain.Length)
            {
                int k = viaRoad[first];
                chain[links++] = k;
                first = net.From[k] == first ? net.To[k] : net.From[k];
            }
            AddAlong(net, start.Road, start.Along, first == net.From[start.Road] ? 0f : startLength);
            int at = first;
            for (int j = links - 1; j >= 0; j--)
            {
                int k = chain[j];
                bool forward = net.From[k] == at;
                AddAlong(net, k, forward ? 0f : net.Along[k][^1], forward ? net.Along[k][^1] : 0f);
                at = forward ? net.To[k] : net.From[k];
            }
            AddAlong(net, goal.Road, entry == net.From[goal.Road] ? 0f : goalLength, goal.Along);
        }
        Add(goal.At);
        Add(to);
    }

    /// <summary>
    /// Where on the route lies nearest <paramref name="p"/>: the distance along it, how far off it the
    /// point is and on which segment, searching the segments <paramref name="fromIndex"/> to <paramref name="toIndex"/>.
    /// </summary>
    public float Nearest(Vector3 p, int fromIndex, int toIndex, out float off, out int segment)
    {
        p.Y = 0f;
        float best = float.MaxValue, bestAlong = 0f;
        segment = Math.Max(0, fromIndex);
        for (int i = Math.Max(0, fromIndex); i + 1 < Count && i <= toIndex; i++)
        {
            float d = LineSegment.DistanceSquared(p, Points[i], Points[i + 1], Along[i], Along[i + 1], out float along);
            if (d < best)
            {
                best = d;
                segment = i;
                bestAlong = along;
            }
        }
        off = Count == 0 ? 0f : Count == 1 ? Vector3.Distance(p, Points[0]) : MathF.Sqrt(best);
        return bestAlong;
    }

    /// <summary>The point <paramref name="s"/> metres along the route, and the way the route runs there, starting the search at <paramref name="segment"/>.</summary>
    public Vector3 PointAt(float s, ref int segment, out Vector3 direction)
    {
        direction = Vector3.UnitZ;
        if (Count == 0) return Vector3.Zero;
        if (Count == 1) return Points[0];
        segment = Math.Clamp(segment, 0, Count - 2);
        while (segment < Count - 2 && s > Along[segment + 1]) segment++;
        var a = Points[segment];
        var b = Points[segment + 1];
        float len = Along[segment + 1] - Along[segment];
        var d = b - a;
        if (d.LengthSquared() > 1e-6f) direction = Vector3.Normalize(d);
        return len > 0f ? Vector3.Lerp(a, b, Math.Clamp((s - Along[segment]) / len, 0f, 1f)) : a;
    }

    void Add(Vector3 p)
    {
        if (Count > 0 && Vector3.DistanceSquared(Points[Count - 1], p) < 0.25f) return;
        if (Count == Capacity) return;
        Along[Count] = Count == 0 ? 0f : Along[Count - 1] + Vector3.Distance(Points[Count - 1], p);
        Points[Count++] = p;
    }

    // the points of road k strictly between two distances along it, in the order travelled, then the end
    void AddAlong(Network net, int k, float s0, float s1)
    {
        var line = net.Lines[k];
        var along = net.Along[k];
        if (s1 >= s0)
        {
            for (int i = 0; i < line.Length; i++)
                if (along[i] > s0 && along[i] < s1) Add(line[i]);
        }
        else
        {
            for (int i = line.Length - 1; i >= 0; i--)
                if (along[i] < s0 && along[i] > s1) Add(line[i]);
        }
        Add(PointOn(net, k, s1));
    }

    static Vector3 PointOn(Network net, int k, float s)
    {
        var line = net.Lines[k];
        var along = net.Along[k];
        for (int i = 1; i < line.Length; i++)
            if (s <= along[i])
            {
                float len = along[i] - along[i - 1];
                return len > 0f ? Vector3.Lerp(line[i - 1], line[i], (s - along[i - 1]) / len) : line[i];
            }
        return line[^1];
    }

    static Attachment Attach(Network net, Vector3 p)
    {
        var best = new Attachment(0, 0f, p, float.MaxValue);
        for (int k = 0; k < net.Lines.Length; k++)
        {
            var line = net.Lines[k];
            for (int i = 1; i < line.Length; i++)
            {
                float t = LineSegment.Nearest(p, line[i - 1], line[i]);
                var q = Vector3.Lerp(line[i - 1], line[i], t);
                float d = Vector3.Distance(p, q);
                if (d < best.Off) best = new Attachment(k, net.Along[k][i - 1] + t * (net.Along[k][i] - net.Along[k][i - 1]), q, d);
            }
        }
        return best;
    }
}
