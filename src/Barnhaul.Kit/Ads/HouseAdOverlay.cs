/*
 * Builds its object tree once in the constructor and afterwards only switches parts on and off and
 * rewrites their texts. A full-screen ad enters through Present, is advanced by Tick, which the
 * network calls each frame, and leaves through CloseShowing or Dismiss. The shared field showing
 * holds that ad, and null means the screen is free. Banners run beside this: a view registers
 * itself through AddBanner, and Tick reads its visibility and position every frame, so a view only
 * has to change its own state.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Draws the house ads over the game: one full-screen ad at a time (art, countdown, a close
/// button after a few seconds, a progress bar for rewarded videos) and the banners at their
/// places. Runs in unscaled time, so an ad plays on while the game is paused.
/// </summary>
public sealed class HouseAdOverlay
{
    const int FullScreenOrder = 1000, BannerOrder = 900;

    readonly SimulatedAdNetwork network;
    readonly GameObject fullScreen;
    readonly Transform bannerLayer;
    readonly UIText title, tagline, countdown, progressLabel;
    readonly GameObject closeButton, progressBar;
    readonly Image progressFill;
    readonly List<(SimulatedBannerView View, RectTransform Box)> banners = new();
    SimulatedFullScreenAd? showing;
    double shownFor;
    /// <summary>
    /// Limits the reward to one report per presented ad, since shownFor stays past the video's
    /// length on every later frame.
    /// </summary>
    bool rewardReported;

    internal HouseAdOverlay(SimulatedAdNetwork network, Transform parent)
    {
        this.network = network;
        var bannerCanvas = new GameObject("HouseBanners", parent);
        bannerCanvas.AddComponent<Canvas>().SortOrder = BannerOrder;
        bannerCanvas.AddComponent<UiClickSound>();
        bannerLayer = bannerCanvas.Transform;

        fullScreen = new GameObject("HouseAd", parent);
        fullScreen.AddComponent<Canvas>().SortOrder = FullScreenOrder;
        fullScreen.AddComponent<UiClickSound>();
        var backdrop = UiParts.Fill(fullScreen.Transform, "Backdrop").AddComponent<Image>();
        backdrop.Color = new Color(0.04f, 0.06f, 0.1f); // takes the pointer: nothing under the ad is clickable

        var card = UiParts.Image(fullScreen.Transform, "Card", new(0.5f, 0.5f), new(0, -10), new(1500, 860), new Color(0.47f, 0.74f, 0.96f), 36f);
        card.RaycastTarget = false;
        HouseArt.Scene(card.Transform);
        title = Text(card.Transform, "Title", "BARNHAUL", 120, new(0.5f, 1f), new(0, -40), new(1400, 150));
        tagline = Text(card.Transform, "Tagline", "Drive the truck. Walk them in. Beat the clock!", 46, new(0.5f, 1f), new(0, -180), new(1400, 70));

        var badge = UiParts.Image(fullScreen.Transform, "AdBadge", new(0f, 1f), new(40, -40), new(110, 64), new Color(1f, 0.8f, 0.1f), 12f);
        badge.RaycastTarget = false;
        Text(badge.Transform, "Label", "Ad", 40, new(0.5f, 0.5f), Vector2.Zero, new(110, 64)).Color = Color.Black;

        countdown = Text(fullScreen.Transform, "Countdown", "", 40, new(1f, 1f), new(-40, -40), new(420, 80), TextAnchor.MiddleRight);
        // Sits in the same corner as the countdown; Update keeps exactly one of the two active.
        var close = UiParts.Image(fullScreen.Transform, "Close", new(1f, 1f), new(-40, -40), new(96, 96), new Color(0.1f, 0.1f, 0.12f, 0.9f), 48f);
        close.Outline = 4f;
        close.OutlineColor = Color.White;
        Text(close.Transform, "X", "X", 54, new(0.5f, 0.5f), Vector2.Zero, new(96, 96));
        close.GameObject.AddComponent<Button>().OnClick.AddListener(CloseShowing);
        closeButton = close.GameObject;

        var bar = UiParts.Image(card.Transform, "Progress", new(0.5f, 0f), new(0, 40), new(1300, 30), new Color(0f, 0f, 0f, 0.45f), 15f);
        bar.RaycastTarget = false;
        progressFill = UiParts.Image(bar.Transform, "Fill", new(0f, 0.5f), Vector2.Zero, new(1300, 30), new Color(1f, 0.78f, 0.1f), 15f);
        progressFill.RaycastTarget = false;
        progressFill.FillMethod = FillMethod.Horizontal;
        progressLabel = Text(card.Transform, "ProgressLabel", "", 38, new(0.5f, 0f), new(0, 80), new(1300, 60));
        progressBar = bar.GameObject;

        fullScreen.SetActive(false);
    }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public HouseAdKind? Showing => showing?.Kind;

    /// <summary>Whether the close button is offered now.</summary>
    public bool CanClose => showing != null && closeButton.ActiveSelf;

    /// <summary>The banners on screen, with their places.</summary>
    public IEnumerable<(BannerSize Size, BannerPosition Position)> VisibleBanners =>
        banners.Where(b => b.View.Visible).Select(b => (b.View.Size, b.View.Position));

    /// <summary>
    /// Takes the screen for the ad and restarts its clock; false means another ad holds the screen,
    /// which is left untouched.
    /// </summary>
    internal bool Present(SimulatedFullScreenAd ad)
    {
        if (showing != null) return false;
        showing = ad;
        shownFor = 0;
        rewardReported = false;
        (title.Text, tagline.Text) = ad.Kind switch
        {
            HouseAdKind.AppOpen => ("WELCOME BACK", "Your animals are waiting at the farm."),
            HouseAdKind.Rewarded => ("BARNHAUL", "Watch to the end to collect your reward."),
            _ => ("BARNHAUL", "Drive the truck. Walk them in. Beat the clock!"),
        };
        progressBar.SetActive(ad.Kind == HouseAdKind.Rewarded);
        progressLabel.GameObject.SetActive(ad.Kind == HouseAdKind.Rewarded);
        // Runs before the screen is switched on, so the close button, countdown and progress left
        // by the previous ad are not seen on this one.
        Update();
        fullScreen.SetActive(true);
        return true;
    }

    /// <summary>Closes the full-screen ad as its close button does; a rewarded video closed early pays nothing.</summary>
    public void CloseShowing()
    {
        // The button's state is the rule for callers in code too: before the close time a call
        // does nothing.
        if (showing == null || !closeButton.ActiveSelf) return;
        var ad = showing;
        // Cleared before the report, so whatever ReportClosed sets off can present the next ad at
        // once; clearing it afterwards would wipe that new ad out.
        showing = null;
        fullScreen.SetActive(false);
        ad.ReportClosed();
    }

    /// <summary>
    /// Takes the ad off the screen at any time and without reporting it closed. An ad that is not
    /// the one showing is ignored, so the current one stays up.
    /// </summary>
    internal void Dismiss(SimulatedFullScreenAd ad)
    {
        if (showing != ad) return;
        showing = null;
        fullScreen.SetActive(false);
    }

    /// <summary>
    /// Banners come first because they must follow their views even when no full-screen ad is
    /// showing. Nothing called inside the loop may add or remove a banner, as changing the list
    /// would break the enumeration.
    /// </summary>
    internal void Tick(float seconds)
    {
        foreach (var (view, box) in banners)
        {
            bool visible = view.Visible;
            if (box.GameObject.ActiveSelf != visible) box.GameObject.SetActive(visible);
            if (visible) Place(box, view.Position);
        }
        if (showing == null) return;
        shownFor += seconds;
        Update();
    }

    void Update()
    {
        if (showing == null) return;
        double closeAfter = network.Config.CloseAfterSeconds;
        bool canClose = shownFor >= closeAfter;
        closeButton.SetActive(canClose);
        countdown.GameObject.SetActive(!canClose);
        if (!canClose) countdown.Text = CountdownText(closeAfter - shownFor);
        if (showing.Kind != HouseAdKind.Rewarded) return;
        double length = network.Config.RewardedSeconds;
        // Capped because the clock runs on until the ad is closed: with a length of 20, 5 seconds
        // fill 0.25 and 30 seconds still fill 1.
        progressFill.FillAmount = (float)Math.Min(1.0, shownFor / length);
        if (shownFor >= length && !rewardReported)
        {
            // Set before the call, so the reward is not reported again even if ReportReward
            // throws.
            rewardReported = true;
            showing.ReportReward();
        }
        progressLabel.Text = rewardReported ? "Reward earned! Close the video to collect it." : RewardText(length - shownFor);
    }

    // the texts change once a second, so they are built once a second
    int countdownShown = -1, rewardShown = -1;
    /// <summary>
    /// Each text belongs to the number stored with it. The -1 start matches no second that gets
    /// shown, so the first call builds the text; later ads can reuse it because it depends on the
    /// number alone.
    /// </summary>
    string countdownText = "", rewardText = "";

    string CountdownText(double left)
    {
        // Rounded up, so 1.8 seconds left reads "Close in 2", and the text never reaches 0 because
        // it is only asked for while time remains.
        int s = (int)Math.Ceiling(left);
        if (s != countdownShown) (countdownShown, countdownText) = (s, $"Close in {s}");
        return countdownText;
    }

    string RewardText(double left)
    {
        int s = (int)Math.Ceiling(left);
        if (s != rewardShown) (rewardShown, rewardText) = (s, $"Reward in {s} s");
        return rewardText;
    }

    /// <summary>
    /// Creates the view's box switched off; Tick shows and places it once the view is loaded and
    /// not hidden.
    /// </summary>
    internal void AddBanner(SimulatedBannerView view)
    {
        var size = view.Size switch
        {
            // the SDK's sizes in points (320×50, 300×250) at 1.25 reference units each
            BannerSize.MediumRectangle => new Vector2(375, 312),
            BannerSize.AnchoredAdaptive or BannerSize.SmartBanner => new Vector2(1920, 80),
            _ => new Vector2(400, 64),
        };
        var box = UiParts.Image(bannerLayer, "Banner " + view.UnitId, Vector2.One, Vector2.Zero, size, new Color(0.98f, 0.96f, 0.9f), 10f);
        box.Outline = 3f;
        box.OutlineColor = new Color(0.55f, 0.2f, 0.1f);
        box.GameObject.AddComponent<Button>().OnClick.AddListener(view.Tap);
        HouseArt.Banner(box.Transform, size, view.Size == BannerSize.MediumRectangle);
        box.GameObject.SetActive(false);
        banners.Add((view, box.Rect));
    }

    /// <summary>
    /// A view without a box is ignored, so a repeated call does no harm.
    /// </summary>
    internal void RemoveBanner(SimulatedBannerView view)
    {
        int i = banners.FindIndex(b => b.View == view);
        if (i < 0) return;
        GameObject.Destroy(banners[i].Box.GameObject);
        banners.RemoveAt(i);
    }

    static void Place(RectTransform box, BannerPosition position)
    {
        var anchor = position switch
        {
            BannerPosition.Top => new Vector2(0.5f, 1f),
            BannerPosition.Bottom => new Vector2(0.5f, 0f),
            BannerPosition.TopLeft => new Vector2(0f, 1f),
            BannerPosition.TopRight => new Vector2(1f, 1f),
            BannerPosition.BottomLeft => new Vector2(0f, 0f),
            BannerPosition.BottomRight => new Vector2(1f, 0f),
            _ => new Vector2(0.5f, 0.5f),
        };
        // Using one point for anchors and pivot puts the box's own corner on the same corner of
        // the screen: TopRight gives (1, 1), so the box lies fully inside whatever its size. This
        // relies on the zero offset it was created with.
        box.AnchorMin = box.AnchorMax = box.Pivot = anchor;
    }

    static UIText Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiParts.Label(UiParts.Node(parent, name, anchor, position, box).Transform, text, size, alignment);
}
