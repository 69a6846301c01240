using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The compact map top right: the roads, the pens and cages, the truck with a dot ahead of it for
/// its heading, and the guide target, or, while an animal is walked, where it has to go.
/// </summary>
public sealed class Minimap : Behaviour
{
    public const float Size = 280f;
    const int Pixels = 160;

    public Transform? Truck;
    public ArrowTarget? Arrow;

    /// <summary>Where the walked animal has to go (the truck or the pen); null while none is walked.</summary>
    public Transform? WalkTarget;

    public RectTransform? TruckDot, HeadingDot, TargetDot;

    static readonly Lazy<Texture2D> map = new(Draw);

    /// <summary>Builds the map top right, below the space kept for the small banner.</summary>
    public static Minimap Build(Transform hud)
    {
        var frame = GameUi.Box(hud, "Minimap", GameUi.TopRight, new Vector2(-30f, -170f), new Vector2(Size + 12f, Size + 12f), UiPalette.CardEdge, 16f);
        var image = GameUi.Box(frame.Transform, "Map", GameUi.Center, Vector2.Zero, new Vector2(Size, Size), Color.White, 10f);
        image.Texture = map.Value;
        var m = frame.GameObject.AddComponent<Minimap>();
        m.TargetDot = GameUi.Box(image.Transform, "Target", GameUi.Center, Vector2.Zero, new Vector2(20f, 20f), UiPalette.Go, 10f).Rect;
        m.HeadingDot = GameUi.Box(image.Transform, "Heading", GameUi.Center, Vector2.Zero, new Vector2(8f, 8f), UiPalette.Title, 4f).Rect;
        m.TruckDot = GameUi.Box(image.Transform, "Truck", GameUi.Center, Vector2.Zero, new Vector2(16f, 16f), UiPalette.Title, 8f).Rect;
        return m;
    }

    /// <summary>Where a world position lies on the map, from its middle, in canvas units.</summary>
    public static Vector2 OnMap(Vector3 world) =>
        new(world.X / (2f * WorldMap.HalfSize) * Size, world.Z / (2f * WorldMap.HalfSize) * Size);

    public override void LateUpdate()
    {
        if (Truck != null && TruckDot != null)
        {
            TruckDot.AnchoredPosition = OnMap(Truck.Position);
            if (HeadingDot != null) HeadingDot.AnchoredPosition = OnMap(Truck.Position + Truck.Forward * 28f);
        }
        if (TargetDot == null) return;
        var target = WalkTarget ?? (Arrow is { GameObject.ActiveInHierarchy: true } ? Arrow._target : null);
        bool show = target != null;
        if (TargetDot.GameObject.ActiveSelf != show) TargetDot.GameObject.SetActive(show);
        if (show) TargetDot.AnchoredPosition = OnMap(target!.Position);
    }

    // The roads light on dark ground, with the pens and cages marked in blue; north is up.
    static Texture2D Draw()
    {
        var tex = new Texture2D("minimap", Pixels, Pixels);
        float metres = 2f * WorldMap.HalfSize / Pixels;
        var ground = new Color32(34, 58, 44, 215);
        var road = new Color32(214, 218, 224, 255);
        var pen = new Color32(80, 170, 255, 255);
        for (int y = 0; y < Pixels; y++)
            for (int x = 0; x < Pixels; x++)
            {
                float wx = -WorldMap.HalfSize + (x + 0.5f) * metres, wz = WorldMap.HalfSize - (y + 0.5f) * metres;
                tex.SetPixel(x, y, WorldMap.DistanceToRoad(wx, wz, within: metres) < metres * 0.8f ? road : ground);
            }
        foreach (var p in WorldMap.Props)
        {
            if (p.Kind is not (PropKind.Pen or PropKind.Cage)) continue;
            int cx = (int)((p.X + WorldMap.HalfSize) / metres), cy = (int)((WorldMap.HalfSize - p.Z) / metres);
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (cx + dx is >= 0 and < Pixels && cy + dy is >= 0 and < Pixels) tex.SetPixel(cx + dx, cy + dy, pen);
        }
        tex.Apply();
        return tex;
    }
}
