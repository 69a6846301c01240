namespace Barnhaul.Game;

/// <summary>
/// The web addresses the menus open. They are configuration: the scenes copy them into their
/// controllers' fields, and only http and https addresses are ever opened.
/// </summary>
public static class GameLinks
{
    public const string PrivacyPolicy = "https://barnhaul.example/privacy";
    public const string StorePage = "https://barnhaul.example/games/barnhaul";
    public const string MoreGames = "https://barnhaul.example/games";
}
