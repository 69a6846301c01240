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

    /// <summary>Opens a page in the browser; when none opens, a note gives the address so the player can still go there.</summary>
    public static void Open(string address)
    {
        if (!Engine.Application.OpenURL(address)) Engine.Runtime.Current.Ui.ShowNote($"No web browser opened. The page is {address}", 6f);
    }
}
