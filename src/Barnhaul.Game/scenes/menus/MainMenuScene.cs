/*
 * Builds the main menu and wires its buttons to the MainMenuZK component on the canvas. The
 * component is added first because the buttons take its methods as their actions. Panels such as
 * the exit question, settings and the ad break are made hidden after the buttons, so they draw
 * over them. MenuKeys is filled in last, since it looks up objects built before it.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The main menu "NEWMAINMENU" (also registered as "MainMenuZK"): Play, settings, coins and the
/// rewarded video, web pages and exit. The bottom-right corner ("PromoSpot") is kept for promotion tiles.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// The size of the corner node that holds the rotating promotion tile, not its position.
    /// </summary>
    public static readonly Vector2 PromoSpot = new(420f, 300f);

    public static void Build(Scene scene)
    {
        MenuUi.Backdrop(new Vector3(-48f, 16f, -70f), new Vector3(8f, 6f, 0f));
        AnalyticsObjects.Build();
        // With no back action, Screen makes no Back button and leaves the Back of MenuKeys unset;
        // the Exit button takes that place at the end of Build.
        var canvas = MenuUi.Screen("BARNHAUL", null);
        var menu = canvas.GameObject.AddComponent<MainMenuZK>();
        menu.Menu_Earning = MenuUi.Coins(canvas);

        var welcome = GameUi.Box(canvas, "bgpannel", GameUi.TopCenter, new Vector2(0f, -190f), new Vector2(700f, 70f), UiPalette.HudFill, 35f);
        GameUi.FillLabel(welcome.Transform, "Text", "WELCOME BACK, FARMER!", 40f, 0f, TextAnchor.MiddleCenter, UiPalette.Title, bold: true);
        welcome.GameObject.SetActive(false);
        menu.bgpannel = welcome.GameObject;

        GameUi.BigButton(canvas, "Play", "PLAY", UiPalette.Go, GameUi.Center, new Vector2(0f, 40f), new Vector2(640f, 190f), menu._play, 96f);
        // The row's lambda captures this variable, not its present null, so the Settings button
        // opens the panel that is assigned further down.
        GameObject? settings = null;
        var row = new (string Name, string Caption, Color Color, Action OnClick)[]
        {
            ("Settings", "SETTINGS", UiPalette.Action, () => settings?.SetActive(true)),
            ("Rate", "RATE US", UiPalette.Warn, menu._rateus),
            ("MoreGames", "MORE GAMES", UiPalette.Action, menu._moregame),
            ("Exit", "EXIT", UiPalette.Stop, menu._exit),
        };
        for (int i = 0; i < row.Length; i++)
        {
            // Centres fall at x = -510, -170, 170 and 510, which keeps four buttons centred with
            // gaps of 30; a fifth would need a new start value.
            GameUi.BigButton(canvas, row[i].Name, row[i].Caption, row[i].Color, GameUi.Center,
                new Vector2(-510f + i * 340f, -150f), new Vector2(310f, 116f), row[i].OnClick, 44f);
        }
        GameUi.BigButton(canvas, "Privacy", "PRIVACY", UiPalette.Quiet, GameUi.BottomLeft, new Vector2(40f, 40f), new Vector2(300f, 100f), menu.privacypolicy, 40f);
        GameUi.BigButton(canvas, "WatchVideo", "WATCH VIDEO +200", UiPalette.Star * 0.85f, GameUi.TopRight, new Vector2(-40f, -300f),
            new Vector2(420f, 100f), menu.Watch_video, 40f);
        menu.novideonote = MenuUi.Note(canvas, RewardedVideoOffer.NoVideoText, -300f, "NoVideoNote");
        var promo = UiParts.Node(canvas, "PromoSpot", GameUi.BottomRight, new Vector2(-40f, 40f), PromoSpot).Transform;
        PromoTiles.Rotating<Cross_promotion>(promo, "CrossPromo", GameUi.BottomRight, Vector2.Zero);

        var exit = GameUi.Modal(canvas, "ExitPanel", "EXIT GAME?", UiPalette.Stop, new Vector2(900f, 460f));
        GameUi.Label(exit.Card.Transform, "Question", "Leave the farm for today?", 48f, GameUi.Center, new Vector2(0f, 40f), new Vector2(800f, 90f));
        GameUi.BigButton(exit.Card.Transform, "Yes", "YES", UiPalette.Stop, GameUi.BottomCenter, new Vector2(-200f, 50f), new Vector2(320f, 120f), menu.yes);
        GameUi.BigButton(exit.Card.Transform, "No", "NO", UiPalette.Go, GameUi.BottomCenter, new Vector2(200f, 50f), new Vector2(320f, 120f), menu.no);
        // The panel is kept and only hidden, so the menu component can show it again through
        // _exitpannel.
        exit.Root.SetActive(false);
        menu._exitpannel = exit.Root;

        // SettingsPanel.Build also puts KeysPanel on the canvas, so it has to run before the
        // lookup below.
        settings = SettingsPanel.Build(canvas);
        menu.Adbreakloading = MenuUi.Break(canvas, "Adbreakloading", "GETTING READY");
        // the break shows an interstitial and covers the menu until the scene changes
        menu.Adbreakloading.AddComponent<LoadingAdsPanel>().Delay = 5f;
        var keys = canvas.GameObject.GetComponent<MenuKeys>()!;
        // Finds the button by the name given in the row above. If that name changes, Back quietly
        // becomes null, whereas a missing KeysPanel on the next line throws.
        keys.Back = canvas.Find("Exit")?.GameObject.GetComponent<Button>();
        keys.Panels = [exit.Root, settings, canvas.Find("KeysPanel")!.GameObject];
    }
}
