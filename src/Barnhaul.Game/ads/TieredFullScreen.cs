/*
 * Runs one full-screen format with an ad object per tier. CreateAll must come first, since Load
 * throws when the tier in use has no object. Load attaches the reactions and requests the ad, Show
 * displays it if it has loaded, and Closed replaces the used object with a fresh one. Waterfall
 * decides which tier each step uses and calls Load again when a failure falls through to the next
 * tier.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// One tiered full-screen format of the manager: its three ad objects and its reactions, which
/// the network's threads hand over to the main thread before they run.
/// </summary>
public sealed class TieredFullScreen
{
    readonly AdmobAdsManager manager;
    readonly FullScreenRules rules;
    readonly IFullScreenAd?[] ads = new IFullScreenAd?[3];
    /// <summary>
    /// True once the object in the same slot has its reactions. Loading that object again must not
    /// attach them twice, or each event would be handled twice.
    /// </summary>
    readonly bool[] attached = new bool[3];

    public TieredFullScreen(AdmobAdsManager manager, FullScreenRules rules)
    {
        this.manager = manager;
        this.rules = rules;
        Waterfall = new Waterfall(rules, Load, manager.MainThread);
    }

    public Waterfall Waterfall { get; }

    public IFullScreenAd? Ad(AdTier tier) => ads[(int)tier];

    /// <summary>
    /// Looks at the tier in use only: a loaded low ad does not count while the waterfall points at
    /// high.
    /// </summary>
    public bool IsReady() => ads[(int)Waterfall.Tier]?.IsLoaded == true;

    /// <summary>Creates the three ad objects from the active units.</summary>
    public void CreateAll()
    {
        for (var t = AdTier.High; t <= AdTier.Low; t++) Recreate(t);
    }

    void Recreate(AdTier tier)
    {
        ads[(int)tier]?.Destroy();
        ads[(int)tier] = rules.Create(manager.Sdk, rules.Unit(manager.ADMOB_ID, tier));
        // The new object has no reactions yet, so the next Load of this tier must attach them.
        attached[(int)tier] = false;
    }

    public void Load()
    {
        if (!manager.isAdmobInitialized || IsReady() || Waterfall.Status == AdLoadingStatus.Loading || Constants.adsRemoteConfigStatus == "0"
            || (rules.LoadChecksAdsStatus && MediationHandler.adsStatus == AdType.NOAds) || !AdmobAdsManager.Online)
            return;
        var tier = Waterfall.Tier;
        Waterfall.Requested(tier);
        var ad = ads[(int)tier] ?? throw new InvalidOperationException($"No {rules.Name} ad object for the {tier} tier.");
        if (!attached[(int)tier])
        {
            Attach(tier, ad);
            if (Waterfall.Lines(tier).AttachLog is { } line) Logging.Log(line);
        }
        ad.Load();
        // Until a queued reaction replaces this status, the check at the top turns away a second
        // request.
        Waterfall.Status = AdLoadingStatus.Loading;
    }

    public void Show(RewardUserDelegate? reward = null)
    {
        if (rules.ShowNeedsInit && !manager.isAdmobInitialized) return;
        var tier = Waterfall.Tier;
        // Being offline changes the log and report, but a loaded ad is still shown below.
        if (rules.ShowNeedsInit && !AdmobAdsManager.Online)
        {
            Log.Info("KX >> Admob:iad:ShowCall:Offline");
            AdmobGA_Helper.GA_Log(AdmobGAEvents.InterstialOffline);
        }
        else
        {
            Waterfall.ShowCalled(tier);
            // Each call replaces the shared delegate, even with null, so a reward goes to the
            // latest caller stored here.
            if (rules.Rewarded) AdmobAdsManager.NotifyReward = reward;
        }
        var ad = ads[(int)tier];
        if (ad is not { IsLoaded: true })
        {
            // The load only prepares a later press; this call does not show the ad when it
            // arrives.
            if (rules.Rewarded) Load();
            return;
        }
        Waterfall.WillDisplay(tier);
        ad.Show();
    }

    void Attach(AdTier tier, IFullScreenAd ad)
    {
        attached[(int)tier] = true;
        var queue = manager.Sdk;
        ad.Loaded += () => queue.ExecuteInUpdate(() => Waterfall.Loaded(tier));
        ad.FailedToLoad += error => queue.ExecuteInUpdate(() => Waterfall.Failed(tier, error));
        ad.Opening += () => queue.ExecuteInUpdate(() => Opening(tier));
        ad.Closed += () => queue.ExecuteInUpdate(() => Closed(tier));
        if (!rules.Rewarded) return;
        ad.FailedToShow += _ => queue.ExecuteInUpdate(() => FailedToShow(tier));
        if (ad is IRewardedAd rewarded) rewarded.EarnedReward += () => queue.ExecuteInUpdate(() => EarnedReward(tier));
    }

    void Opening(AdTier tier)
    {
        Waterfall.AssertMainThread();
        if (rules.Rewarded && !Waterfall.InUse(tier)) return;
        Waterfall.Status = AdLoadingStatus.NotLoaded;
        if (rules.MarksAdPlaying) Constants.isAdPlaying = true;
        // A low ad is reported as displayed even when the waterfall has moved back to high; a
        // medium ad in that position stops here, after the status change. Rewarded formats have
        // already returned above.
        if (tier != AdTier.Low && !Waterfall.InUse(tier)) return;
        Waterfall.Unsubscribe(tier);
        Waterfall.Displayed(tier);
    }

    void Closed(AdTier tier)
    {
        Waterfall.AssertMainThread();
        if (rules.Rewarded && !Waterfall.InUse(tier)) return;
        Waterfall.ClosedReport(tier);
        if (rules.MarksAdPlaying) Constants.isAdPlaying = false;
        Waterfall.Status = AdLoadingStatus.NotLoaded;
        if (!Waterfall.InUse(tier) && !(tier == AdTier.Low && rules.LowAlwaysRecreated)) return;
        // The order matters for the Load at the end: NotLoaded lets it pass the status check, and
        // the tier is reset before it picks one. With CloseResetsTier, a watched medium ad is
        // recreated and the next request goes to high; without it, medium is asked for again.
        Recreate(tier);
        Waterfall.Unsubscribe(tier);
        if (rules.CloseResetsTier) Waterfall.Tier = AdTier.High;
        Waterfall.ClosedLine(tier);
        // the next rewarded video is asked for as soon as one was watched
        if (rules.Rewarded) Load();
    }

    /// <summary>
    /// Attached for rewarded formats only. The ad object and the tier stay as they are.
    /// </summary>
    void FailedToShow(AdTier tier)
    {
        Waterfall.AssertMainThread();
        if (!Waterfall.InUse(tier)) return;
        Waterfall.Status = AdLoadingStatus.NotLoaded;
        Logging.Log("KX >> Admob:" + rules.Name + ":FailedToShow");
    }

    void EarnedReward(AdTier tier)
    {
        Waterfall.AssertMainThread();
        if (!Waterfall.InUse(tier)) return;
        var lines = Waterfall.Lines(tier);
        Logging.Log(lines.Reward!);
        // The reward is given before the report, so an exception in the delegate skips the report.
        // Tiers of a rewarded format need RewardReport set, or Value throws.
        AdmobAdsManager.NotifyReward?.Invoke();
        AdmobGA_Helper.GA_Log(lines.RewardReport!.Value);
    }
}
