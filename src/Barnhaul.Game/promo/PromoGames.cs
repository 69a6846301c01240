using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>One of our other games: its name, its store page and its icon.</summary>
public sealed record PromoGame(string Title, string StoreUrl, Func<Texture2D> Icon);

/// <summary>The games the promotion tiles show, in their order; the store addresses are configuration.</summary>
public static class PromoGames
{
    public static readonly PromoGame[] All =
    [
        new("Tractor Tales", "https://games.barnhaul.example/tractor-tales", () => PromoIcons.Tractor),
        new("Harbour Haul", "https://games.barnhaul.example/harbour-haul", () => PromoIcons.Harbour),
        new("Coop Rush", "https://games.barnhaul.example/coop-rush", () => PromoIcons.Coop),
        new("Snow Plough", "https://games.barnhaul.example/snow-plough", () => PromoIcons.Plough),
    ];
}
