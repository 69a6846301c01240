/*
 * Builds the scene's interface in code on one canvas: a notice card with three buttons, and a
 * hidden splash with title, status texts, loading bar and a withdraw button. The buttons call
 * methods of one AdsConsentFirstController, which is also given both panels so that it can switch
 * between them. It is therefore added before any button is made, and receives the panels once they
 * are built.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The first scene "AdsConsent": the privacy and ads notice, then the splash that hands over to the main menu.</summary>
public static class ConsentScene
{
    /// <summary>
    /// The notice buttons' centres lie 420 apart, so a width of 390 leaves gaps of 30. The outer
    /// edges reach 420 + 195 = 615 from the middle, within the card's half width of 650.
    /// </summary>
    static readonly Vector2 NoticeButton = new(390f, 130f);

    public static void Build(Scene scene)
    {
        MenuUi.Backdrop(new Vector3(60f, 26f, -90f), new Vector3(0f, 4f, 0f));
        AnalyticsObjects.Build();
        var canvas = GameUi.Canvas("ConsentCanvas").Transform;
        var controller = canvas.GameObject.AddComponent<AdsConsentFirstController>();
        canvas.GameObject.AddComponent<MenuKeys>();

        var notice = GameUi.Modal(canvas, "PrivacyPolicy", "PRIVACY & ADS", UiPalette.CardEdge, new Vector2(1300f, 760f));
        var card = notice.Card.Transform;
        GameUi.Label(card, "Notice",
            "Barnhaul shows ads from an advertising partner in its menus and result panels, and keeps your progress on this computer. " +
            "Read how we use data in our privacy policy. Press ACCEPT to agree and start playing.",
            42f, GameUi.Center, new Vector2(0f, 70f), new Vector2(1120f, 320f), TextAnchor.MiddleCenter, UiPalette.Text);
        GameUi.BigButton(card, "PrivacyOpen", "PRIVACY POLICY", UiPalette.Quiet, GameUi.BottomCenter, new Vector2(-420f, 60f), NoticeButton, controller.PrivacyOpen, 40f);
        GameUi.BigButton(card, "MoreApps", "MORE APPS", UiPalette.Action, GameUi.BottomCenter, new Vector2(0f, 60f), NoticeButton, controller.MoreApps, 40f);
        GameUi.BigButton(card, "Accept", "ACCEPT", UiPalette.Go, GameUi.BottomCenter, new Vector2(420f, 60f), NoticeButton, controller.Okbutton);

        var splash = UiParts.Fill(canvas, "UserSplash");
        // The low alpha keeps the backdrop visible behind the splash.
        splash.AddComponent<Image>().Color = UiPalette.Dimmer.WithAlpha(0.3f);
        GameUi.Label(splash.Transform, "Title", "BARNHAUL", 180f, GameUi.Center, new Vector2(0f, 200f), new Vector2(1600f, 220f),
            color: UiPalette.Title, bold: true);
        var tagline = GameUi.Box(splash.Transform, "Tagline", GameUi.Center, new Vector2(0f, 60f), new Vector2(1400f, 90f), UiPalette.HudFill, 45f);
        GameUi.FillLabel(tagline.Transform, "Text", "drive the truck, walk the animals in, deliver them in time", 46f);
        GameUi.Box(splash.Transform, "StatusBack", GameUi.BottomCenter, new Vector2(0f, 190f), new Vector2(900f, 90f), UiPalette.HudFill, 45f);
        var texts = splash.AddComponent<Splashloading>();
        // the status is centred over the bar whatever its length; the dots run at the box's right end
        texts.Assetloadingtext = GameUi.Label(splash.Transform, "AssetText", "", 44f, GameUi.BottomCenter, new Vector2(0f, 200f),
            new Vector2(700f, 70f), TextAnchor.MiddleCenter, bold: true);
        // The status text reaches 350 to the right of the middle and the dots span 360 to 440, so
        // they neither overlap nor leave the 900-wide box behind them, which ends at 450.
        texts.LOADINDOT = GameUi.Label(splash.Transform, "Dots", "", 44f, GameUi.BottomCenter, new Vector2(400f, 200f),
            new Vector2(80f, 70f), TextAnchor.MiddleLeft, bold: true);
        var bar = MainLoadingBar(splash.Transform);
        var withdrawn = GameUi.Box(splash.Transform, "WithdrawnNote", GameUi.Center, new Vector2(0f, -130f), new Vector2(1300f, 90f), UiPalette.Stop, 45f);
        GameUi.FillLabel(withdrawn.Transform, "Text", "Consent withdrawn: the notice shows again at the next start", 38f);
        withdrawn.GameObject.AddComponent<PanelOff>();
        withdrawn.GameObject.SetActive(false);
        GameUi.BigButton(splash.Transform, "Withdraw", "WITHDRAW CONSENT", UiPalette.Quiet, GameUi.TopLeft, new Vector2(40f, -40f),
            new Vector2(480f, 100f), () =>
            {
                controller.On_withdraw();
                // Going off and on gives the note a fresh activation even while an earlier press
                // still has it showing; SetActive(true) alone would then change nothing.
                withdrawn.GameObject.SetActive(false);
                withdrawn.GameObject.SetActive(true);
            }, 34f);
        // Child 0 must be the bar's fill image, so MainLoadingBar may not put another child before
        // it.
        bar.AddComponent<loadingscreen1>().loadingBar = bar.Transform.GetChild(0).GameObject.GetComponent<Image>();

        controller.PrivacyPolicy = notice.Root;
        controller.UserSplash = splash;
        // Hidden only after everything under it is built and wired; the controller keeps the
        // reference needed to show it.
        splash.SetActive(false);
    }

    // The splash's bar is named "MainLoading" so it stays on screen after it stops.
    static GameObject MainLoadingBar(Transform splash)
    {
        var track = GameUi.Box(splash, "MainLoading", GameUi.BottomCenter, new Vector2(0f, 120f), new Vector2(1100f, 44f), UiPalette.HudFill, 22f);
        // The zero size is a placeholder: Stretch on the next line fits the fill to its track, and
        // the horizontal fill method lets progress be drawn without resizing it.
        var fill = GameUi.Box(track.Transform, "Fill", GameUi.Center, Vector2.Zero, Vector2.Zero, UiPalette.Go, 22f);
        fill.Rect.Stretch(4f);
        fill.FillMethod = FillMethod.Horizontal;
        return track.GameObject;
    }
}
