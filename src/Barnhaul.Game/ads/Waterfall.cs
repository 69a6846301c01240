using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The three-tier waterfall every tiered format shares: the tier in use, the load status, and the
/// fall-through subscriptions by which a failed tier's reaction starts the next tier's load at once.
/// What differs between formats is in their <see cref="WaterfallRules"/>.
/// </summary>
public sealed class Waterfall
{
    readonly bool[] subscribed = new bool[3];
    readonly Action load;
    readonly MainThreadQueue mainThread;

    public Waterfall(WaterfallRules rules, Action load, MainThreadQueue mainThread)
    {
        Rules = rules;
        this.load = load;
        this.mainThread = mainThread;
    }

    public WaterfallRules Rules { get; }

    /// <summary>The tier the next load or show uses (exactly one tier flag is set).</summary>
    public AdTier Tier { get; set; } = AdTier.High;

    public AdLoadingStatus Status
    {
        get => Rules.GetStatus();
        set => Rules.SetStatus(value);
    }

    public TierLines Lines(AdTier tier) => Rules.Tiers[(int)tier];

    public bool InUse(AdTier tier) => Tier == tier;

    /// <summary>Whether the load listens to the fall-through event of <paramref name="tier"/> (medium or low).</summary>
    public bool Subscribed(AdTier tier) => subscribed[(int)tier];

    /// <summary>A load request for <paramref name="tier"/> passed its gates: log, listen to the next tier's event, report.</summary>
    public void Requested(AdTier tier)
    {
        var lines = Lines(tier);
        Logging.Log(lines.LoadRequest);
        if (tier != AdTier.Low)
        {
            subscribed[(int)tier + 1] = true;
            // the rewarded load also lets go of the other tier's event
            if (Rules.LoadDropsOtherEvent) subscribed[tier == AdTier.High ? (int)AdTier.Low : (int)AdTier.Medium] = false;
        }
        AdmobGA_Helper.GA_Log(lines.LoadReport);
    }

    /// <summary>Stops the load listening to the event of the tier after <paramref name="tier"/>.</summary>
    public void Unsubscribe(AdTier tier)
    {
        if (tier != AdTier.Low) subscribed[(int)tier + 1] = false;
    }

    public void ShowCalled(AdTier tier)
    {
        Logging.Log(Lines(tier).ShowCall);
        AdmobGA_Helper.GA_Log(Lines(tier).ShowReport);
    }

    public void WillDisplay(AdTier tier)
    {
        Logging.Log(Lines(tier).WillDisplay);
        if (Lines(tier).WillDisplayReport is { } report) AdmobGA_Helper.GA_Log(report);
    }

    public void Displayed(AdTier tier)
    {
        Logging.Log(Lines(tier).Displayed);
        AdmobGA_Helper.GA_Log(Lines(tier).DisplayedReport);
    }

    public void ClosedLine(AdTier tier) => Logging.Log(Lines(tier).Closed);

    public void ClosedReport(AdTier tier) => AdmobGA_Helper.GA_Log(Lines(tier).ClosedReport);

    /// <summary>The loaded reaction of <paramref name="tier"/>; false (and nothing done) when the tier is not in use.</summary>
    public bool Loaded(AdTier tier)
    {
        AssertMainThread();
        if (!InUse(tier)) return false;
        Unsubscribe(tier);
        Status = AdLoadingStatus.Loaded;
        Logging.Log(Lines(tier).Loaded);
        AdmobGA_Helper.GA_Log(Lines(tier).LoadedReport);
        return true;
    }

    /// <summary>
    /// The failed-to-load reaction of <paramref name="tier"/>: moves one tier down and starts that
    /// load at once, or at the lowest tier ends the chain. <paramref name="beforeMove"/> runs first.
    /// </summary>
    public void Failed(AdTier tier, string error, Action? beforeMove = null)
    {
        AssertMainThread();
        if (!InUse(tier)) return;
        Status = Rules.FailureStatus;
        Logging.Log(Lines(tier).NoInventory + " :: " + error);
        AdmobGA_Helper.GA_Log(Lines(tier).NoInventoryReport);
        beforeMove?.Invoke();
        if (tier == AdTier.Low)
        {
            if (Rules.LowFailureBackToHigh) Tier = AdTier.High;
            return;
        }
        Tier = tier + 1;
        if (Subscribed(Tier)) load();
    }

    /// <summary>Game code runs on the main thread only; a reaction reached from another thread is a wiring fault.</summary>
    public void AssertMainThread() => mainThread.AssertMainThread(Rules.Name + " reaction");
}
