/*
 * Paints four square icons from layered shapes and hands each out as one shared texture. In each
 * chain an IconPainter lays the gradient, every Fill covers what earlier calls painted, and Bake
 * rounds the corners and makes the texture. The chains sit in Lazy fields, so nothing is painted
 * until the matching property is first read. The order of the Fill calls alone decides what lies
 * in front.
 */
using Barnhaul.Engine;
using static Barnhaul.Game.Shapes;

namespace Barnhaul.Game;

/// <summary>The icons of our other games, drawn in code in the game's colours; each is made once.</summary>
public static class PromoIcons
{
    /// <summary>
    /// Pixels along each side; the work grows with its square. One Fill tests 192 x 192 x 9 =
    /// 331,776 points.
    /// </summary>
    const int Size = 192;

    static readonly Color Tyre = Color.Rgb(34, 38, 46);
    static readonly Color Hub = Color.Rgb(255, 200, 40);
    static readonly Color Glass = Color.Rgb(170, 220, 245);

    /// <summary>
    /// The hills are big circles centred below the icon: -0.55 + 0.85 puts the first one's top at
    /// 0.3. Window and hubs must follow the cab and tyres they lie on.
    /// </summary>
    static readonly Lazy<Texture2D> tractor = new(() => new IconPainter(Size, Color.Rgb(120, 190, 245), Color.Rgb(220, 240, 250))
        .Fill(Circle(0.78f, 0.8f, 0.09f), Color.Rgb(255, 214, 90))
        .Fill(Circle(0.3f, -0.55f, 0.85f), Color.Rgb(104, 170, 72))
        .Fill(Circle(0.95f, -0.7f, 0.9f), Color.Rgb(67, 150, 62))
        .Fill(Rect(0.18f, 0.36f, 0.74f, 0.5f), Color.Rgb(214, 52, 48))
        .Fill(RoundRect(0.2f, 0.48f, 0.46f, 0.76f, 0.03f), Color.Rgb(190, 40, 38))
        .Fill(Rect(0.25f, 0.56f, 0.41f, 0.71f), Glass)
        .Fill(Rect(0.62f, 0.5f, 0.66f, 0.66f), Tyre)
        .Fill(Circle(0.3f, 0.32f, 0.16f), Tyre)
        .Fill(Circle(0.3f, 0.32f, 0.06f), Hub)
        .Fill(Circle(0.66f, 0.28f, 0.1f), Tyre)
        .Fill(Circle(0.66f, 0.28f, 0.04f), Hub)
        .Bake("promo.tractor"));

    /// <summary>
    /// The waves follow the hull to set it in the water: its bottom is at 0.26 and the crests reach
    /// 0.28 + 0.025 = 0.305. The darker wave peaks at 0.2, below the first one's troughs at 0.255,
    /// so a lighter band stays visible.
    /// </summary>
    static readonly Lazy<Texture2D> harbour = new(() => new IconPainter(Size, Color.Rgb(255, 150, 70), Color.Rgb(255, 220, 150))
        .Fill(Circle(0.5f, 0.5f, 0.2f), Color.Rgb(255, 236, 170))
        .Fill(Rect(0.34f, 0.42f, 0.48f, 0.56f), Color.Rgb(33, 118, 230))
        .Fill(Rect(0.49f, 0.42f, 0.63f, 0.56f), Color.Rgb(67, 170, 72))
        .Fill(Rect(0.41f, 0.56f, 0.56f, 0.68f), Color.Rgb(240, 130, 20))
        .Fill(Rect(0.66f, 0.42f, 0.78f, 0.64f), Color.Rgb(248, 246, 240))
        .Fill(Rect(0.68f, 0.56f, 0.76f, 0.6f), Glass)
        .Fill(Polygon(0.14f, 0.42f, 0.86f, 0.42f, 0.76f, 0.26f, 0.22f, 0.26f), Color.Rgb(214, 52, 48))
        .Fill(Waves(0.28f, 0.025f, 3f), Color.Rgb(33, 118, 230))
        .Fill(Waves(0.18f, 0.02f, 4f, 0.3f), Color.Rgb(28, 90, 180))
        .Bake("promo.harbour"));

    /// <summary>
    /// The legs come before the body, whose lowest point, 0.4 - 0.2 = 0.2, laps over their tops at
    /// 0.22.
    /// </summary>
    static readonly Lazy<Texture2D> coop = new(() => new IconPainter(Size, Color.Rgb(255, 214, 90), Color.Rgb(255, 180, 60))
        .Fill(Rect(0f, 0f, 1f, 0.2f), Color.Rgb(150, 100, 60))
        .Fill(Polygon(0.38f, 0.22f, 0.4f, 0.1f, 0.43f, 0.22f), Color.Rgb(240, 130, 20))
        .Fill(Polygon(0.56f, 0.22f, 0.58f, 0.1f, 0.61f, 0.22f), Color.Rgb(240, 130, 20))
        .Fill(Polygon(0.12f, 0.62f, 0.3f, 0.4f, 0.24f, 0.7f), Color.Rgb(230, 226, 215))
        .Fill(Ellipse(0.48f, 0.4f, 0.28f, 0.2f), Color.Rgb(248, 246, 240))
        .Fill(Circle(0.68f, 0.64f, 0.14f), Color.Rgb(248, 246, 240))
        .Fill(Circle(0.64f, 0.8f, 0.05f), Color.Rgb(214, 52, 48))
        .Fill(Circle(0.72f, 0.82f, 0.05f), Color.Rgb(214, 52, 48))
        .Fill(Polygon(0.8f, 0.66f, 0.92f, 0.62f, 0.8f, 0.58f), Color.Rgb(240, 130, 20))
        .Fill(Circle(0.72f, 0.67f, 0.025f), Tyre)
        .Fill(Ellipse(0.44f, 0.42f, 0.12f, 0.08f), Color.Rgb(225, 220, 208))
        .Bake("promo.coop"));

    /// <summary>
    /// The wheels come after the body, so their tops at 0.4 cover its lower edge at 0.36.
    /// </summary>
    static readonly Lazy<Texture2D> plough = new(() => new IconPainter(Size, Color.Rgb(150, 200, 240), Color.Rgb(225, 238, 248))
        .Fill(Circle(0.4f, -0.6f, 0.9f), Color.Rgb(250, 252, 255))
        .Fill(Circle(1.1f, -0.5f, 0.8f), Color.Rgb(236, 242, 250))
        .Fill(Circle(0.18f, 0.82f, 0.025f), Color.White)
        .Fill(Circle(0.46f, 0.9f, 0.02f), Color.White)
        .Fill(Circle(0.82f, 0.86f, 0.025f), Color.White)
        .Fill(Rect(0.3f, 0.36f, 0.8f, 0.5f), Color.Rgb(240, 130, 20))
        .Fill(RoundRect(0.56f, 0.48f, 0.8f, 0.72f, 0.03f), Color.Rgb(220, 110, 14))
        .Fill(Rect(0.6f, 0.56f, 0.76f, 0.68f), Glass)
        .Fill(Rect(0.66f, 0.72f, 0.7f, 0.76f), Color.Rgb(255, 200, 40))
        .Fill(Polygon(0.08f, 0.24f, 0.26f, 0.3f, 0.26f, 0.52f, 0.12f, 0.5f), Color.Rgb(84, 98, 118))
        .Fill(Rect(0.24f, 0.38f, 0.31f, 0.44f), Color.Rgb(84, 98, 118))
        .Fill(Circle(0.4f, 0.3f, 0.1f), Tyre)
        .Fill(Circle(0.4f, 0.3f, 0.04f), Hub)
        .Fill(Circle(0.7f, 0.3f, 0.1f), Tyre)
        .Fill(Circle(0.7f, 0.3f, 0.04f), Hub)
        .Bake("promo.plough"));

    /// <summary>
    /// Every reader gets the same texture object, so a change made through one shows for all.
    /// </summary>
    public static Texture2D Tractor => tractor.Value;
    public static Texture2D Harbour => harbour.Value;
    public static Texture2D Coop => coop.Value;
    public static Texture2D Plough => plough.Value;
}
