namespace Barnhaul.Game;

/// <summary>What sets one tiered format apart: its lines and events per tier and the rules its reactions follow.</summary>
public class WaterfallRules
{
    /// <summary>The format word of the log lines (iad, rad, smallBanner, …).</summary>
    public required string Name { get; init; }

    /// <summary>High, medium and low.</summary>
    public required TierLines[] Tiers { get; init; }

    public required Func<AdmobId, AdTier, string> Unit { get; init; }

    /// <summary>The load status lives in a shared static field that code outside the waterfall reads too.</summary>
    public required Func<AdLoadingStatus> GetStatus { get; init; }
    public required Action<AdLoadingStatus> SetStatus { get; init; }

    /// <summary>The status a failed load leaves.</summary>
    public AdLoadingStatus FailureStatus { get; init; } = AdLoadingStatus.NoInventory;

    /// <summary>A failure at the low tier points the waterfall back at the high tier (else the low tier sticks).</summary>
    public bool LowFailureBackToHigh { get; init; }

    /// <summary>A close points the waterfall back at the high tier.</summary>
    public bool CloseResetsTier { get; init; }

    /// <summary>A load also drops the load's subscription to the other tier's event.</summary>
    public bool LoadDropsOtherEvent { get; init; }
}
