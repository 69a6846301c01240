using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The compact map top right. Driving, it turns with the truck (heading up, a north mark on its
/// rim) and shows the roads, the pens and cages, the route to the guide target and the target
/// itself, zooming out with speed and in as the target nears. While an animal is walked it closes
/// in on the animal: a north-up plan of the few dozen metres round it, fences with their gates
/// open, the animal as an arrow of its own, the truck and where the animal has to go (held at the
/// map's edge when it lies further).
/// </summary>
public sealed class Minimap : Behaviour
{
    public const float Size = 280f;
    const int Pixels = 160;
    /// <summary>Metres across the close-up while an animal is walked.</summary>
    public const float CloseMetres = 120f;
    // the close-up is drawn again once the animal has walked this far from its middle
    const float Recentre = CloseMetres / 5f;

    /// <summary>Metres across the driving map standing still and at <see cref="FastKmh"/>, and the least near the target.</summary>
    public const float SlowSpan = 220f, FastSpan = 480f, NearSpan = 110f, FastKmh = 60f;
    /// <summary>How far below the map's middle the truck sits, so more of what lies ahead shows.</summary>
    public const float TruckDrop = -0.22f * Size;
    const float Edge = Size / 2f - 10f;
    // metres between the road samples the map draws from
    const float SampleSpacing = 2f;

    public Transform? Truck;
    public ArrowTarget? Arrow;
    /// <summary>The route to the guide target, drawn as a line; null draws none.</summary>
    public RouteGuide? Route;

    /// <summary>Where the walked animal has to go (the truck or the pen); null while none is walked.</summary>
    public Transform? WalkTarget;
    /// <summary>The animal being walked; with <see cref="WalkTarget"/> it turns the close-up on.</summary>
    public Transform? Walker;

    public RectTransform? TruckDot, TargetDot, WalkerDot, NorthMark;
    public Image? MapImage;

    Texture2D? close;
    Image? truckArrow, walkerArrow;
    MapDots? roads, route, pens;
    float span = SlowSpan;
    Rigidbody? body;

    static readonly Color RoadColour = Color.Rgb(214, 218, 224);
    static readonly Color RouteColour = Color.Rgb(255, 226, 70);
    static readonly Color GroundColour = Color.Rgb(34, 58, 44, 215);
    static readonly Lazy<Vector3[]> roadSamples = new(SampleRoads);
    static readonly Lazy<Vector3[]> penSpots = new(PenSpots);

    /// <summary>Where the close-up is centred, on the ground.</summary>
    public Vector3 CloseCentre { get; private set; }

    /// <summary>Whether the map shows the close-up round the walked animal.</summary>
    public bool CloseUp { get; private set; }

    /// <summary>Metres across the driving map now.</summary>
    public float Span => span;

    /// <summary>Road marks and route marks drawn this frame.</summary>
    public int RoadMarks => roads?.Used ?? 0;
    public int RouteMarks => route?.Used ?? 0;

    /// <summary>Builds the map top right, below the space kept for the small banner.</summary>
    public static Minimap Build(Transform hud)
    {
        var frame = GameUi.Box(hud, "Minimap", GameUi.TopRight, new Vector2(-30f, -170f), new Vector2(Size + 12f, Size + 12f), UiPalette.CardEdge, 16f);
        var image = GameUi.Box(frame.Transform, "Map", GameUi.Center, Vector2.Zero, new Vector2(Size, Size), GroundColour, 10f);
        var m = frame.GameObject.AddComponent<Minimap>();
        m.roads = new MapDots(image.Transform, "Road", 420, RoadColour);
        m.pens = new MapDots(image.Transform, "Pen", 24, Color.Rgb(FenceColour.R, FenceColour.G, FenceColour.B), round: false);
        m.route = new MapDots(image.Transform, "Route", 260, RouteColour);
        m.TargetDot = GameUi.Box(image.Transform, "Target", GameUi.Center, Vector2.Zero, new Vector2(22f, 22f), UiPalette.Go, 11f).Rect;
        m.truckArrow = Marker(image.Transform, "Truck", 46f, UiPalette.Title);
        m.walkerArrow = Marker(image.Transform, "Walker", 34f, Color.White);
        m.TruckDot = m.truckArrow.Rect;
        m.WalkerDot = m.walkerArrow.Rect;
        m.WalkerDot.GameObject.SetActive(false);
        var north = GameUi.Box(image.Transform, "North", GameUi.Center, new Vector2(0f, Edge - 6f), new Vector2(34f, 34f), UiPalette.HudFill, 17f);
        GameUi.FillLabel(north.Transform, "N", "N", 24f, 0f, TextAnchor.MiddleCenter, UiPalette.Title, bold: true);
        m.NorthMark = north.Rect;
        m.MapImage = image;
        return m;
    }

    static Image Marker(Transform map, string name, float size, Color tint)
    {
        var marker = GameUi.Box(map, name, GameUi.Center, Vector2.Zero, new Vector2(size, size), tint);
        marker.Texture = MapArrows.Facing(Vector3.UnitZ);
        marker.RaycastTarget = false;
        return marker;
    }

    /// <summary>
    /// Where a world position lies on the heading-up map, in canvas units from its middle: the map
    /// <paramref name="span"/> metres across, turned so that <paramref name="heading"/> (degrees
    /// clockwise from north) points up, <paramref name="centre"/> at the truck's place.
    /// </summary>
    public static Vector2 OnHeadingUp(Vector3 world, Vector3 centre, float heading, float span)
    {
        float a = heading * Mathf.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a), scale = Size / span;
        float dx = world.X - centre.X, dz = world.Z - centre.Z;
        return new Vector2(dx * cos - dz * sin, dx * sin + dz * cos) * scale + new Vector2(0f, TruckDrop);
    }

    static bool Inside(Vector2 at, float margin) => MathF.Abs(at.X) <= Size / 2f - margin && MathF.Abs(at.Y) <= Size / 2f - margin;

    static Vector2 HeldInside(Vector2 at)
    {
        float far = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y));
        return far > Edge ? at * (Edge / far) : at;
    }

    /// <summary>Where a world position lies on the close-up round <paramref name="centre"/>, in canvas units, held inside the map.</summary>
    public static Vector2 OnCloseUp(Vector3 world, Vector3 centre) =>
        HeldInside(new Vector2(world.X - centre.X, world.Z - centre.Z) / CloseMetres * Size);

    Transform? GuideTarget => WalkTarget ?? (Arrow is { GameObject.ActiveInHierarchy: true } ? Arrow._target : null);

    public override void LateUpdate()
    {
        UpdateCloseUp();
        var target = GuideTarget;
        if (CloseUp) DrawWalk(target);
        else DrawDriving(target);
    }

    void DrawWalk(Transform? target)
    {
        if (Truck != null && truckArrow != null) Show(truckArrow, Truck, OnCloseUp(Truck.Position, CloseCentre));
        if (walkerArrow != null) Show(walkerArrow, Walker!, OnCloseUp(Walker!.Position, CloseCentre));
        if (NorthMark != null) NorthMark.AnchoredPosition = new Vector2(0f, Edge - 6f);
        ShowTarget(target, target == null ? default : OnCloseUp(target.Position, CloseCentre));
    }

    void DrawDriving(Transform? target)
    {
        if (Truck == null || truckArrow == null) return;
        var centre = Truck.Position;
        var f = Truck.Forward;
        float heading = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        Zoom(target, centre);

        float scale = Size / span;
        float mark = Math.Clamp(2f * WorldRoad.HalfWidth * scale * 0.6f, 7f, 18f);
        int stride = Math.Max(1, (int)MathF.Ceiling(mark * 0.5f / (SampleSpacing * scale)));
        var samples = roadSamples.Value;
        roads!.Begin();
        for (int i = 0; i < samples.Length; i += stride)
        {
            var at = OnHeadingUp(samples[i], centre, heading, span);
            if (Inside(at, mark * 0.5f) && !roads.Put(at, mark)) break;
        }
        roads.End();

        pens!.Begin();
        foreach (var p in penSpots.Value)
        {
            var at = OnHeadingUp(p, centre, heading, span);
            if (Inside(at, 6f)) pens.Put(at, 10f);
        }
        pens.End();

        DrawRoute(centre, heading, mark);

        truckArrow.Rect.AnchoredPosition = new Vector2(0f, TruckDrop);
        var up = MapArrows.Facing(Vector3.UnitZ);
        if (truckArrow.Texture != up) truckArrow.Texture = up;
        if (NorthMark != null)
        {
            float a = heading * Mathf.Deg2Rad;
            var north = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            NorthMark.AnchoredPosition = north * ((Edge - 6f) / MathF.Max(MathF.Abs(north.X), MathF.Abs(north.Y)));
        }
        ShowTarget(target, target == null ? default : HeldInside(OnHeadingUp(target.Position, centre, heading, span)));
    }

    // close in on the target as it nears; out again with speed
    void Zoom(Transform? target, Vector3 centre)
    {
        if (body == null || body.Transform != Truck) body = Truck!.GetComponent<Rigidbody>();
        float kmh = body != null ? body.Velocity.Length() * 3.6f : 0f;
        float want = Mathf.Lerp(SlowSpan, FastSpan, kmh / FastKmh);
        if (target != null)
        {
            var d = target.Position - centre;
            want = MathF.Min(want, MathF.Max(NearSpan, 2.4f * MathF.Sqrt(d.X * d.X + d.Z * d.Z)));
        }
        span += (want - span) * MathF.Min(1f, Time.DeltaTime * 1.5f);
    }

    void DrawRoute(Vector3 centre, float heading, float mark)
    {
        route!.Begin();
        if (Route is { HasRoute: true } guide)
        {
            var r = guide.Route;
            float step = mark * 0.45f / (Size / span);
            int seg = 0;
            for (float s = guide.Progress; s < r.Length; s += step)
            {
                var at = OnHeadingUp(r.PointAt(s, ref seg, out _), centre, heading, span);
                if (Inside(at, mark * 0.4f) && !route.Put(at, mark * 0.8f)) break;
            }
        }
        route.End();
    }

    void ShowTarget(Transform? target, Vector2 at)
    {
        if (TargetDot == null) return;
        bool show = target != null;
        if (TargetDot.GameObject.ActiveSelf != show) TargetDot.GameObject.SetActive(show);
        if (show) TargetDot.AnchoredPosition = at;
    }

    static void Show(Image marker, Transform of, Vector2 at)
    {
        marker.Rect.AnchoredPosition = at;
        var arrow = MapArrows.Facing(of.Forward);
        if (marker.Texture != arrow) marker.Texture = arrow;
    }

    void UpdateCloseUp()
    {
        bool want = WalkTarget != null && Walker != null && Walker.GameObject.ActiveInHierarchy;
        if (want)
        {
            var at = new Vector3(Walker!.Position.X, 0f, Walker.Position.Z);
            if (!CloseUp || Vector3.Distance(at, CloseCentre) > Recentre)
            {
                CloseCentre = at;
                close ??= new Texture2D("minimap close-up", Pixels, Pixels);
                DrawCloseUp(close, at);
            }
        }
        if (want != CloseUp && MapImage != null)
        {
            MapImage.Texture = want ? close : null;
            MapImage.Color = want ? Color.White : GroundColour;
            // the close-up is a picture of its own: the driving map's marks go
            if (want)
            {
                roads?.Clear();
                pens?.Clear();
                route?.Clear();
            }
        }
        CloseUp = want;
        if (WalkerDot != null && WalkerDot.GameObject.ActiveSelf != want) WalkerDot.GameObject.SetActive(want);
    }

    // every road's centre line, a point every few metres
    static Vector3[] SampleRoads()
    {
        var pts = new List<Vector3>();
        foreach (var line in WorldMap.RoadLines)
            for (int i = 1; i < line.Length; i++)
            {
                int n = Math.Max(1, (int)(Vector3.Distance(line[i - 1], line[i]) / SampleSpacing));
                for (int k = 0; k < n; k++) pts.Add(Vector3.Lerp(line[i - 1], line[i], k / (float)n));
            }
        return pts.ToArray();
    }

    static Vector3[] PenSpots()
    {
        var spots = new List<Vector3>();
        foreach (var p in WorldMap.Props)
            if (p.Kind is PropKind.Pen or PropKind.Cage) spots.Add(new Vector3(p.X, 0f, p.Z));
        return spots.ToArray();
    }

    /// <summary>The pixel of the close-up round <paramref name="centre"/> that shows <paramref name="world"/>; false off the map.</summary>
    public static bool CloseUpPixel(Vector3 world, Vector3 centre, out int x, out int y)
    {
        float metres = CloseMetres / Pixels, half = CloseMetres / 2f;
        x = (int)MathF.Floor((world.X - centre.X + half) / metres);
        y = (int)MathF.Floor((centre.Z + half - world.Z) / metres);
        return x is >= 0 and < Pixels && y is >= 0 and < Pixels;
    }

    /// <summary>The middle of a pen's gate or a cage's door, and half its width.</summary>
    public static (Vector3 At, float HalfWidth) OpeningOf(WorldProp p) => p.Kind == PropKind.Pen
        ? (WorldBuilder.PenEntrance(p, 0f), 2.5f)
        : (new Vector3(p.X, 0f, p.Z) + Vector3.Transform(new Vector3(0f, 0f, p.D / 2f), WorldBuilder.Yaw(p.Yaw)), 2f);

    public static readonly Color32 FenceColour = new(80, 170, 255, 255);
    static readonly Color32 Ground = new(34, 58, 44, 215);

    // Ground, roads, and the fences of pens and cages as lines broken where their gate or door is.
    static void DrawCloseUp(Texture2D tex, Vector3 centre)
    {
        float metres = CloseMetres / Pixels, half = CloseMetres / 2f;
        var road = new Color32(110, 116, 126, 255);
        for (int y = 0; y < Pixels; y++)
            for (int x = 0; x < Pixels; x++)
            {
                float wx = centre.X - half + (x + 0.5f) * metres, wz = centre.Z + half - (y + 0.5f) * metres;
                tex.SetPixel(x, y, WorldMap.DistanceToRoad(wx, wz, within: WorldRoad.HalfWidth) < WorldRoad.HalfWidth ? road : Ground);
            }
        foreach (var p in WorldMap.Props)
        {
            if (p.Kind is not (PropKind.Pen or PropKind.Cage)) continue;
            if (MathF.Abs(p.X - centre.X) > half + p.W + p.D || MathF.Abs(p.Z - centre.Z) > half + p.W + p.D) continue;
            var yaw = WorldBuilder.Yaw(p.Yaw);
            var (opening, openHalf) = OpeningOf(p);
            int steps = (int)((p.W + p.D) * 2f / (metres * 0.5f));
            for (int i = 0; i < steps; i++)
            {
                var w = new Vector3(p.X, 0f, p.Z) + Vector3.Transform(Perimeter(p.W / 2f, p.D / 2f, i / (float)steps), yaw);
                if (Vector3.Distance(w, opening) >= openHalf && CloseUpPixel(w, centre, out int px, out int py)) tex.SetPixel(px, py, FenceColour);
            }
        }
        tex.Apply();
    }

    // A point a fraction t of the way round a rectangle of half sizes hw × hd.
    static Vector3 Perimeter(float hw, float hd, float t)
    {
        float w = 2f * hw, d = 2f * hd, s = t * 2f * (w + d);
        if (s < w) return new Vector3(-hw + s, 0f, -hd);
        s -= w;
        if (s < d) return new Vector3(hw, 0f, -hd + s);
        s -= d;
        if (s < w) return new Vector3(hw - s, 0f, hd);
        return new Vector3(-hw, 0f, hd - (s - w));
    }
}
