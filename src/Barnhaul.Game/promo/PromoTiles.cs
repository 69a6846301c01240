using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Builds the promotion tiles from <see cref="PromoGames"/>: a rotating tile or a strip of tiles,
/// each with a "MORE GAMES" caption above it. Sizes are in canvas reference units; place them clear
/// of the screen's buttons.
/// </summary>
public static class PromoTiles
{
    public const float DefaultSize = 220f;
    public const string Caption = "MORE GAMES";

    /// <summary>A rotating tile, <see cref="CrossPromo"/> or <see cref="Cross_promotion"/>; it hides with its caption when offline.</summary>
    public static T Rotating<T>(Transform parent, string name, Vector2 anchor, Vector2 position, float size = DefaultSize)
        where T : RotatingPromoTile, new()
    {
        var games = PromoGames.All;
        T tile = null!;
        var image = Tile(parent, name, anchor, position, size, games[0].Icon(), () => tile.OpenCrossPromoLink());
        tile = image.GameObject.AddComponent<T>();
        tile.Icons = new Texture2D?[games.Length];
        tile.IconURLs = new string[games.Length];
        for (int i = 0; i < games.Length; i++)
        {
            tile.Icons[i] = games[i].Icon();
            tile.IconURLs[i] = games[i].StoreUrl;
        }
        CaptionOver(image.Transform, size);
        return tile;
    }

    /// <summary>A <see cref="CrossPromotion"/> strip, one tile per game with its title, shown one after another.</summary>
    public static CrossPromotion Strip(Transform parent, string name, Vector2 anchor, Vector2 position, float size = DefaultSize)
    {
        var holder = UiParts.Node(parent, name, anchor, position, new Vector2(size, size));
        CaptionOver(holder.Transform, size);
        var node = UiParts.Node(holder.Transform, "Strip", GameUi.Center, Vector2.Zero, new Vector2(size, size));
        CrossPromotion strip = null!;
        foreach (var game in PromoGames.All)
        {
            string url = game.StoreUrl;
            var tile = Tile(node.Transform, game.Title, GameUi.Center, Vector2.Zero, size, game.Icon(), () => strip.OpenGameURL(url));
            var band = GameUi.Box(tile.Transform, "TitleBand", GameUi.BottomCenter, new Vector2(0f, 10f), new Vector2(size - 20f, size * 0.2f), UiPalette.HudFill, 12f);
            GameUi.FillLabel(band.Transform, "Title", game.Title, size * 0.11f, 0f, TextAnchor.MiddleCenter, UiPalette.Text, bold: true);
            tile.GameObject.SetActive(false);
        }
        // added once its tiles are there, so that its first enabling already cycles them
        strip = node.AddComponent<CrossPromotion>();
        return strip;
    }

    // The one tile: the icon as a button with a light rim.
    static Image Tile(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Texture2D icon, Action onClick)
    {
        var go = UiParts.Node(parent, name, anchor, position, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Texture = icon;
        image.Color = Color.White;
        image.CornerRadius = size * 0.16f;
        image.Outline = 5f;
        image.OutlineColor = UiPalette.CardEdge;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return image;
    }

    static void CaptionOver(Transform tile, float size) =>
        GameUi.Label(tile, "Caption", Caption, size * 0.14f, GameUi.TopCenter, new Vector2(0f, size * 0.21f), new Vector2(size, size * 0.2f),
            color: UiPalette.Title, bold: true);
}
