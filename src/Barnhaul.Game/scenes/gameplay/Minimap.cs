using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The compact map top right: the roads, the pens and cages, the truck as an arrow pointing the way
/// it faces, and the guide target. While an animal is walked it closes in on the animal: a
/// plan of the few dozen metres round it, fences with their gates open, the animal as an arrow of its
/// own, the truck and where the animal has to go (held at the map's edge when it lies further).
/// </summary>
public sealed class Minimap : Behaviour
{
    public const float Size = 280f;
    const int Pixels = 160;
    /// <summary>Metres across the close-up while an animal is walked.</summary>
    public const float CloseMetres = 120f;
    // the close-up is drawn again once the animal has walked this far from its middle
    const float Recentre = CloseMetres / 5f;

    public Transform? Truck;
    public ArrowTarget? Arrow;

    /// <summary>Where the walked animal has to go (the truck or the pen); null while none is walked.</summary>
    public Transform? WalkTarget;
    /// <summary>The animal being walked; with <see cref="WalkTarget"/> it turns the close-up on.</summary>
    public Transform? Walker;

    public RectTransform? TruckDot, TargetDot, WalkerDot;
    public Image? MapImage;

    Texture2D? close;
    Image? truckArrow, walkerArrow;

    /// <summary>Where the close-up is centred, on the ground.</summary>
    public Vector3 CloseCentre { get; private set; }

    /// <summary>Whether the map shows the close-up round the walked animal.</summary>
    public bool CloseUp { get; private set; }

    static readonly Lazy<Texture2D> map = new(Draw);

    /// <summary>Builds the map top right, below the space kept for the small banner.</summary>
    public static Minimap Build(Transform hud)
    {
        var frame = GameUi.Box(hud, "Minimap", GameUi.TopRight, new Vector2(-30f, -170f), new Vector2(Size + 12f, Size + 12f), UiPalette.CardEdge, 16f);
        var image = GameUi.Box(frame.Transform, "Map", GameUi.Center, Vector2.Zero, new Vector2(Size, Size), Color.White, 10f);
        image.Texture = map.Value;
        var m = frame.GameObject.AddComponent<Minimap>();
        m.TargetDot = GameUi.Box(image.Transform, "Target", GameUi.Center, Vector2.Zero, new Vector2(20f, 20f), UiPalette.Go, 10f).Rect;
        m.truckArrow = Marker(image.Transform, "Truck", 46f, UiPalette.Title);
        m.walkerArrow = Marker(image.Transform, "Walker", 34f, Color.White);
        m.TruckDot = m.truckArrow.Rect;
        m.WalkerDot = m.walkerArrow.Rect;
        m.WalkerDot.GameObject.SetActive(false);
        m.MapImage = image;
        return m;
    }

    static Image Marker(Transform map, string name, float size, Color tint)
    {
        var marker = GameUi.Box(map, name, GameUi.Center, Vector2.Zero, new Vector2(size, size), tint);
        marker.Texture = MapArrows.Facing(Vector3.UnitZ);
        return marker;
    }

    /// <summary>Where a world position lies on the map, from its middle, in canvas units.</summary>
    public static Vector2 OnMap(Vector3 world) =>
        new(world.X / (2f * WorldMap.HalfSize) * Size, world.Z / (2f * WorldMap.HalfSize) * Size);

    /// <summary>Where a world position lies on the close-up round <paramref name="centre"/>, in canvas units, held inside the map.</summary>
    public static Vector2 OnCloseUp(Vector3 world, Vector3 centre)
    {
        var at = new Vector2(world.X - centre.X, world.Z - centre.Z) / CloseMetres * Size;
        const float Edge = Size / 2f - 10f;
        float far = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y));
        return far > Edge ? at * (Edge / far) : at;
    }

    public override void LateUpdate()
    {
        UpdateCloseUp();
        if (Truck != null && truckArrow != null) Show(truckArrow, Truck);
        if (walkerArrow != null && CloseUp) Show(walkerArrow, Walker!);
        if (TargetDot == null) return;
        var target = WalkTarget ?? (Arrow is { GameObject.ActiveInHierarchy: true } ? Arrow._target : null);
        bool show = target != null;
        if (TargetDot.GameObject.ActiveSelf != show) TargetDot.GameObject.SetActive(show);
        if (show) TargetDot.AnchoredPosition = Place(target!.Position);
    }

    void Show(Image marker, Transform of)
    {
        marker.Rect.AnchoredPosition = Place(of.Position);
        var arrow = MapArrows.Facing(of.Forward);
        if (marker.Texture != arrow) marker.Texture = arrow;
    }

    Vector2 Place(Vector3 world) => CloseUp ? OnCloseUp(world, CloseCentre) : OnMap(world);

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
                if (MapImage != null) MapImage.Texture = close;
            }
        }
        else if (CloseUp && MapImage != null) MapImage.Texture = map.Value;
        CloseUp = want;
        if (WalkerDot != null && WalkerDot.GameObject.ActiveSelf != want) WalkerDot.GameObject.SetActive(want);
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

    // The roads light on dark ground, with the pens and cages marked in blue; north is up.
    static Texture2D Draw()
    {
        var tex = new Texture2D("minimap", Pixels, Pixels);
        float metres = 2f * WorldMap.HalfSize / Pixels;
        var road = new Color32(214, 218, 224, 255);
        for (int y = 0; y < Pixels; y++)
            for (int x = 0; x < Pixels; x++)
            {
                float wx = -WorldMap.HalfSize + (x + 0.5f) * metres, wz = WorldMap.HalfSize - (y + 0.5f) * metres;
                tex.SetPixel(x, y, WorldMap.DistanceToRoad(wx, wz, within: metres) < metres * 0.8f ? road : Ground);
            }
        foreach (var p in WorldMap.Props)
        {
            if (p.Kind is not (PropKind.Pen or PropKind.Cage)) continue;
            int cx = (int)((p.X + WorldMap.HalfSize) / metres), cy = (int)((WorldMap.HalfSize - p.Z) / metres);
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (cx + dx is >= 0 and < Pixels && cy + dy is >= 0 and < Pixels) tex.SetPixel(cx + dx, cy + dy, FenceColour);
        }
        tex.Apply();
        return tex;
    }
}
