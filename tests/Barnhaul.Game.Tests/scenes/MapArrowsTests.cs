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

    [Fact]
    public void The_truck_marker_turns_with_the_truck()
    {
        var hud = new GameObject("hud");
        hud.AddComponent<Canvas>();
        var map = Minimap.Build(hud.Transform);
        var truck = new GameObject("truck").Transform;
        map.Truck = truck;
        truck.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        host.Frame();
        Assert.Same(MapArrows.Facing(Vector3.UnitX), map.TruckDot!.GetComponent<Image>()!.Texture);
        truck.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        host.Frame();
        Assert.Same(MapArrows.Facing(-Vector3.UnitZ), map.TruckDot!.GetComponent<Image>()!.Texture);
    }
}
