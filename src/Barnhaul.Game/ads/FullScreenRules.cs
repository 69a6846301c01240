using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>Rules of a tiered full-screen format (interstitial, video, rewarded video).</summary>
public sealed class FullScreenRules : WaterfallRules
{
    public required Func<IAdsSdk, string, IFullScreenAd> Create { get; init; }

    /// <summary>Rewarded: the show stores the reward action, reactions run only for the tier in use, a close loads the next ad.</summary>
    public bool Rewarded { get; init; }

    /// <summary>The load refuses in a run without ads.</summary>
    public bool LoadChecksAdsStatus { get; init; }

    /// <summary>The show needs the network started and writes the offline line when offline.</summary>
    public bool ShowNeedsInit { get; init; }

    /// <summary>Opening and closing set <see cref="Constants.isAdPlaying"/>.</summary>
    public bool MarksAdPlaying { get; init; }

    /// <summary>A close re-creates the low tier's ad object even when the low tier is not in use.</summary>
    public bool LowAlwaysRecreated { get; init; }
}
