using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>The truck's paints: the model's body uses one shared paint material that the game recolours in place.</summary>
public static class TruckPaint
{
    public static readonly Color Orange = Color.Rgb(232, 115, 26);
    public static readonly Color Green = Color.Rgb(70, 160, 70);
    public static readonly Color Red = Color.Rgb(200, 40, 36);

    /// <summary>A new paint material of the given colour.</summary>
    public static Material Create(string name, Color color) => new(name, color);

    public static Material CreateOrange() => Create("Paint Orange", Orange);
    public static Material CreateGreen() => Create("Paint Green", Green);
    public static Material CreateRed() => Create("Paint Red", Red);
}
