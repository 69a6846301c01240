using Barnhaul.Engine;
using static Barnhaul.Game.Shapes;

namespace Barnhaul.Game;

/// <summary>
/// The game's own icon: the red truck with a sheep on its bed over a green hill. Bold shapes and
/// few of them, so that it still reads at 16 px.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the desktop asks for (window, menus, file managers, stores).</summary>
    public static readonly int[] Sizes = [16, 32, 48, 256];

    static readonly Color Tyre = Color.Rgb(34, 38, 46);
    static readonly Color Hub = Color.Rgb(255, 200, 40);
    static readonly Color Cab = Color.Rgb(214, 52, 48);
    static readonly Color Wool = Color.Rgb(250, 248, 240);

    /// <summary>The icon drawn at <paramref name="size"/> pixels square; row 0 is the top.</summary>
    public static Texture2D Paint(int size) => new IconPainter(size, Color.Rgb(90, 170, 240), Color.Rgb(200, 232, 250))
        .Fill(Circle(0.5f, -0.95f, 1.2f), Color.Rgb(96, 168, 64))
        // the bed's slatted box, the sheep peeking over it
        .Fill(Ellipse(0.36f, 0.66f, 0.2f, 0.14f), Wool)
        .Fill(Ellipse(0.55f, 0.7f, 0.075f, 0.06f), Color.Rgb(60, 52, 48))
        .Fill(Circle(0.575f, 0.715f, 0.016f), Color.White)
        .Fill(RoundRect(0.08f, 0.3f, 0.62f, 0.62f, 0.04f), Color.Rgb(150, 96, 54))
        .Fill(Rect(0.1f, 0.44f, 0.6f, 0.48f), Color.Rgb(118, 72, 38))
        // the cab, its window and bumper
        .Fill(RoundRect(0.6f, 0.3f, 0.93f, 0.68f, 0.07f), Cab)
        .Fill(RoundRect(0.67f, 0.5f, 0.88f, 0.63f, 0.03f), Color.Rgb(170, 220, 245))
        .Fill(Rect(0.06f, 0.26f, 0.95f, 0.33f), Color.Rgb(60, 64, 72))
        .Fill(Circle(0.24f, 0.24f, 0.11f), Tyre)
        .Fill(Circle(0.24f, 0.24f, 0.045f), Hub)
        .Fill(Circle(0.76f, 0.24f, 0.11f), Tyre)
        .Fill(Circle(0.76f, 0.24f, 0.045f), Hub)
        .Bake("barnhaul.icon");
}
