/*
 * Builds the land choice screen: three cards over a farm backdrop, each passing its index to
 * EnvMode_Selection on the EnvSelectionsZK component. That component is added to the canvas after
 * Screen has made it, so the back action reads env only when pressed.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The environment screen "AnimalEnvironmentSelection": snow, forest or desert.</summary>
public static class EnvironmentScene
{
    /// <summary>
    /// A card's position here is the number passed to EnvMode_Selection and used to pick its ground
    /// texture, so the order must agree in all three places.
    /// </summary>
    static readonly (string Caption, string Subtitle, Color Color)[] Cards =
    [
        ("SNOW", "frozen roads, pale sky", Color.Rgb(120, 160, 200)),
        ("FOREST", "green fields, leafy groves", Color.Rgb(70, 140, 60)),
        ("DESERT", "sand, ochre rock, dust", Color.Rgb(200, 140, 60)),
    ];

    public static void Build(Scene scene)
    {
        MenuUi.Backdrop(new Vector3(70f, 30f, -40f), new Vector3(0f, 0f, 10f));
        EnvSelectionsZK? env = null;
        var canvas = MenuUi.Screen("CHOOSE THE LAND", () => env!.Back_Button());
        env = canvas.GameObject.AddComponent<EnvSelectionsZK>();
        for (int i = 0; i < Cards.Length; i++)
        {
            int index = i;
            var c = Cards[i];
            var card = MenuUi.Card(canvas, "Env" + i, c.Caption, c.Subtitle, c.Color, GameUi.Center, new Vector2(-560f + i * 560f, -20f),
                new Vector2(500f, 560f), () => env.EnvMode_Selection(index));
            // a window onto the land's own ground above the caption
            var ground = GameUi.Box(card.Transform, "Ground", GameUi.TopCenter, new Vector2(0f, -40f), new Vector2(400f, 260f), Color.White);
            // Index 2, the desert, falls to the default arm.
            ground.Texture = (index switch { 0 => WorldEnvironments.Snow, 1 => WorldEnvironments.Forest, _ => WorldEnvironments.Desert })[0];
            ground.Outline = 4f;
            ground.OutlineColor = Color.White.WithAlpha(0.8f);
            // The ground covers 40 to 300 below the card's top, so the heading, which Card puts
            // just above the centre at 280, has to move down.
            card.Transform.Find("Heading")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -110f);
            card.Transform.Find("Subtitle")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -185f);
        }
        env.loading = MenuUi.Break(canvas, "loading", "LOADING THE LAND");
    }
}
