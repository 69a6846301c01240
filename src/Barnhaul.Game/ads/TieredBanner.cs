/*
 * Loads, shows and hides one banner kind, holding at most one view per tier in an array indexed by
 * the tier. Load requests the tier Waterfall points at; when that fails, Waterfall.Failed steps
 * down and calls Load again, so high leads to medium and then low. View events are queued through
 * manager.Sdk, and a reaction whose tier is no longer in use does nothing.
 */
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>One banner kind of the manager: a view per tier, created anew by each load.</summary>
public sealed class TieredBanner
{
    readonly AdmobAdsManager manager;
    readonly BannerRules rules;
    readonly IBannerView?[] views = new IBannerView?[3];

    public TieredBanner(AdmobAdsManager manager, BannerRules rules)
    {
        this.manager = manager;
        this.rules = rules;
        Waterfall = new Waterfall(rules, Load, manager.MainThread);
    }

    public Waterfall Waterfall { get; }

    /// <summary>A banner of this kind has loaded (cleared by a failure).</summary>
    public bool IsLoaded { get; private set; }

    public IBannerView? View(AdTier tier) => views[(int)tier];

    public void Load()
    {
        if (IsLoaded || Waterfall.Status == AdLoadingStatus.Loading || MediationHandler.adsStatus == AdType.NOAds || !AdmobAdsManager.Online) return;
        var tier = Waterfall.Tier;
        Waterfall.Requested(tier);
        if (rules.DestroyBeforeLoad) views[(int)tier]?.Destroy();
        var view = manager.Sdk.CreateBanner(rules.Unit(manager.ADMOB_ID, tier), rules.Size, rules.CreatedAt);
        views[(int)tier] = view;
        // Reactions are attached before the request goes out, so its outcome cannot be missed.
        // They stay bound to this tier even if Waterfall.Tier moves on.
        Attach(tier, view);
        view.Load();
        if (rules.HiddenUntilShown) view.Hide();
    }

    public void Show(BannerPosition position)
    {
        if (!manager.isAdmobInitialized || !manager.isAdmobBannerInitialized) return;
        try
        {
            var tier = Waterfall.Tier;
            Waterfall.ShowCalled(tier);
            var view = views[(int)tier];
            // A view is shown once it exists, whether or not it has loaded. Without one, the low
            // tier starts a load, and the higher tiers do so only under
            // MissingViewLoadsAtEveryTier; this call then shows nothing itself.
            if (view != null)
            {
                Waterfall.WillDisplay(tier);
                if (rules.HideBeforeShow) view.Hide();
                view.Show();
                view.SetPosition(position);
            }
            else if (tier == AdTier.Low || rules.MissingViewLoadsAtEveryTier)
            {
                if (tier == AdTier.Low && rules.MissingLowViewLine != null) Logging.Log(rules.MissingLowViewLine);
                Load();
            }
        }
        catch (Exception e)
        {
            Logging.Log(rules.ShowErrorPrefix + e.Message);
        }
    }

    public void Hide()
    {
        // A fall-through leaves the failed tier's view in its slot, so more than one view can be
        // found here.
        for (var t = AdTier.High; t <= AdTier.Low; t++)
        {
            if (rules.HideOnlyTierInUse && !Waterfall.InUse(t)) continue;
            if (views[(int)t] is not { } view) continue;
            Logging.Log(rules.HideLine);
            view.Hide();
        }
    }

    void Attach(AdTier tier, IBannerView view)
    {
        var queue = manager.Sdk;
        view.Loaded += () => queue.ExecuteInUpdate(() =>
        {
            if (Waterfall.Loaded(tier)) IsLoaded = true;
        });
        // The flag is cleared before Waterfall.Failed calls Load for the next tier; left true, it
        // would make that Load return at once.
        view.FailedToLoad += error => queue.ExecuteInUpdate(() => Waterfall.Failed(tier, error, () => IsLoaded = false));
        view.Opening += () => queue.ExecuteInUpdate(() => Opening(tier));
        view.Closed += () => queue.ExecuteInUpdate(() => Closed(tier));
        if (rules.ClickedLine != null) view.Paid += _ => queue.ExecuteInUpdate(() => Clicked(tier));
    }

    void Opening(AdTier tier)
    {
        Waterfall.AssertMainThread();
        if (!Waterfall.InUse(tier)) return;
        Waterfall.Displayed(tier);
        // From here a failure of this tier still moves the waterfall down but no longer starts the
        // next load.
        Waterfall.Unsubscribe(tier);
    }

    void Closed(AdTier tier)
    {
        Waterfall.AssertMainThread();
        if (!Waterfall.InUse(tier)) return;
        Waterfall.ClosedLine(tier);
        Waterfall.ClosedReport(tier);
        Waterfall.Unsubscribe(tier);
        if (rules.CloseResetsTier) Waterfall.Tier = AdTier.High;
    }

    /// <summary>
    /// Raised by the view's Paid event, and only where ClickedLine is set; such rules must set
    /// ClickedReport too, or Value throws.
    /// </summary>
    void Clicked(AdTier tier)
    {
        Waterfall.AssertMainThread();
        if (!Waterfall.InUse(tier)) return;
        Logging.Log(rules.ClickedLine!);
        AdmobGA_Helper.GA_Log(rules.ClickedReport!.Value);
        Waterfall.Unsubscribe(tier);
    }
}
