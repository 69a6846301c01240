using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class MapArrowsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // whether the arrow is drawn a few pixels from the texture's middle towards a map direction (texture rows run down)
    static bool DrawnToward(Texture2D tex, Vector2 direction)
    {
        var p = new Vector2(tex.Width / 2f, tex.Height / 2f) + Vector2.Normalize(direction) * 9f;
        return tex.GetPixel((int)p.X, tex.Height - 1 - (int)p.Y).A > 0;
    }

    // the nose lies ahead of the middle and the notched tail leaves nothing behind it
    [Theory]
    [InlineData(0f, 1f)]    // north: up
    [InlineData(1f, 0f)]    // east: right
    [InlineData(-1f, -1f)]  // south-west: down left
    public void The_arrow_points_the_way_its_object_faces(float x, float z)
    {
        var tex = MapArrows.Facing(new Vector3(x, 0f, z));
        Assert.True(DrawnToward(tex, new Vector2(x, z)), "no nose ahead");
        Assert.False(DrawnToward(tex, new Vector2(-x, -z)), "drawn behind");
    }

    // the map turns with the truck: its marker always points up, and north swings round the rim
    [Theory]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(0f, 0f, 1f)]
    public void The_truck_marker_points_up_and_the_north_mark_swings_round(float heading, float northX, float northY)
    {
        var hud = new GameObject("hud");
        hud.AddComponent<Canvas>();
        var map = Minimap.Build(hud.Transform);
        var truck = new GameObject("truck").Transform;
        map.Truck = truck;
        truck.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Mathf.Deg2Rad);
        host.Frame();
        Assert.Same(MapArrows.Facing(Vector3.UnitZ), map.TruckDot!.GetComponent<Image>()!.Texture);
        var north = Vector2.Normalize(map.NorthMark!.AnchoredPosition);
        Assert.True(Vector2.Distance(north, new Vector2(northX, northY)) < 0.05f, $"north mark at {map.NorthMark.AnchoredPosition} facing {heading}°");
    }
}
