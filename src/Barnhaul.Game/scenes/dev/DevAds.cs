using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Development scene for the ad placements: the small banner on entry, a loading ad break with its
/// interstitial, a rewarded video that pays 200 coins, a message panel with the medium rectangle and the app-open ad.
/// Ads appear once the run's manager has started (stored consent, online).
/// </summary>
public static class DevAds
{
    public const string SceneName = "DevAds";

    public static void Build(Scene scene)
    {
        new GameObject("Main Camera").AddComponent<Camera>().ClearColor = Color.Rgb(60, 120, 170);
        var canvas = GameUi.Canvas("DevAdsCanvas");
        canvas.AddComponent<BannerAdz>();
        canvas.AddComponent<LoadInterstitial>();
        var ui = canvas.Transform;
        // made first, so the panels draw over the buttons
        var buttons = UiParts.Fill(ui, "Buttons").Transform;
        GameUi.Label(ui, "Title", "AD BREAKS", 90f, GameUi.TopCenter, new Vector2(0f, -140f), new Vector2(1200f, 120f), color: UiPalette.Title, bold: true);
        var coins = GameUi.Label(ui, "Coins", "", 56f, GameUi.TopCenter, new Vector2(0f, -260f), new Vector2(1200f, 80f));
        void ShowCoins() => coins.Text = "Coins " + Constants.Getprefs(PrefKeys.TotalEarning);
        ShowCoins();

        var loading = GameUi.Modal(ui, "LoadingPanel", "LOADING", UiPalette.Action, new Vector2(900f, 400f));
        GameUi.Label(loading.Card.Transform, "Wait", "Getting the truck ready...", 48f, GameUi.Center, Vector2.Zero, new Vector2(800f, 100f));
        loading.Root.SetActive(false);
        loading.Root.AddComponent<LoadingAdsPanel>().Delay = 4f;

        var message = GameUi.Modal(ui, "MessagePanel", "NICE DRIVING", UiPalette.Go, new Vector2(900f, 420f));
        GameUi.BigButton(message.Card.Transform, "Close", "CLOSE", UiPalette.Quiet, GameUi.Center, new Vector2(0f, -60f), new Vector2(400f, 118f),
            () => message.Root.SetActive(false));
        message.Root.SetActive(false);
        message.Root.AddComponent<ShowMediumRectangle>();

        var size = new Vector2(560f, 118f);
        GameUi.BigButton(buttons, "LoadingBreak", "LOADING BREAK", UiPalette.Action, GameUi.Center, new Vector2(0f, 120f), size, () => loading.Root.SetActive(true), 44f);
        GameUi.BigButton(buttons, "WatchVideo", "WATCH +200", UiPalette.Go, GameUi.Center, new Vector2(0f, -30f), size,
            () => Ads.Call(h => h.ShowRewardedVideo(() =>
            {
                Constants.SetPref(PrefKeys.TotalEarning, Constants.Getprefs(PrefKeys.TotalEarning) + 200);
                ShowCoins();
            })), 44f);
        GameUi.BigButton(buttons, "Message", "MESSAGE PANEL", UiPalette.Warn, GameUi.Center, new Vector2(0f, -180f), size, () => message.Root.SetActive(true), 44f);
        GameUi.BigButton(buttons, "AppOpen", "APP OPEN", UiPalette.Quiet, GameUi.Center, new Vector2(0f, -330f), size, () => Ads.Call(static h => h.ShowAppOpenAd()), 44f);
    }
}
