/*
 * Runs the same two scenarios, no fill on any tier and a medium ad shown to its close, over each
 * tiered format, with the differences held in data tables. A format key leads to a Format record
 * that knows how to load, which waterfall to read and how to reach the fake ad of a tier. The same
 * key forms the log prefix and picks the status field, so its spelling ties the tables, the log
 * and StatusOf together. A new format needs an entry in Formats, an arm in StatusOf and a row in
 * both tables.
 */
namespace Barnhaul.Game.Tests;

/// <summary>
/// The seven tiered formats side by side: one waterfall, and per format the lines it writes, the
/// status a failure leaves and the tier that sticks.
/// </summary>
public sealed class TieredFormatTableTests : IDisposable
{
    readonly AdsFixture ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>How a test reaches one format: its first load, its waterfall, and the network's handles of a tier.</summary>
    sealed record Format(
        Action<AdmobAdsManager> Load,
        Func<AdmobAdsManager, Waterfall> Waterfall,
        Func<AdsFixture, AdTier, (Action Loaded, Action<string> Failed, Action Opening, Action Closed)> Tier);

    /// <summary>
    /// The ad is looked up when Tier is called, not when the record is built, because a lower
    /// tier's ad is only of use once the tier above it has failed. The returned handles stay bound
    /// to the ad found at that moment.
    /// </summary>
    static Format FullScreen(Action<AdmobAdsManager> load, Func<AdmobAdsManager, Waterfall> waterfall, Func<AdmobId, AdTier, string> unit) =>
        new(load, waterfall, (f, t) =>
        {
            var ad = f.Sdk.Ad(unit(f.Units, t));
            return (ad.RaiseLoaded, ad.RaiseFailed, ad.RaiseOpening, ad.RaiseClosed);
        });

    // the small banner and the medium rectangle are asked for by start-up itself
    static Format Banner(Action<AdmobAdsManager> load, Func<AdmobAdsManager, Waterfall> waterfall, Func<AdmobId, AdTier, string> unit) =>
        new(load, waterfall, (f, t) =>
        {
            // The small, adaptive and smart banners share the ids from u.Banner, so an id alone
            // does not tell them apart; the log prefix, waterfall and status do.
            var view = f.Sdk.Banner(unit(f.Units, t));
            return (view.RaiseLoaded, view.RaiseFailed, view.RaiseOpening, view.RaiseClosed);
        });

    /// <summary>
    /// For the first two banners Load does nothing, as a second request would upset the exact list
    /// of request lines.
    /// </summary>
    static readonly Dictionary<string, Format> Formats = new()
    {
        ["iad"] = FullScreen(m => m.LoadInterstitial(), m => m.Interstitials.Waterfall, (u, t) => u.Interstitial(t)),
        ["vad"] = FullScreen(m => m.LoadVideo(), m => m.Videos.Waterfall, (u, t) => u.Video(t)),
        ["rad"] = FullScreen(m => m.LoadRewardedVideo(), m => m.RewardedVideos.Waterfall, (u, t) => u.Rewarded(t)),
        ["smallBanner"] = Banner(_ => { }, m => m.SmallBanner.Waterfall, (u, t) => u.Banner(t)),
        ["mediumBanner"] = Banner(_ => { }, m => m.MediumBanner.Waterfall, (u, t) => u.MediumBanner(t)),
        ["smallAdaptiveBanner"] = Banner(m => m.LoadSmallAdaptiveBanner(), m => m.SmallAdaptiveBanner.Waterfall, (u, t) => u.Banner(t)),
        ["smallSmartBanner"] = Banner(m => m.LoadSmallSmartBanner(), m => m.SmallSmartBanner.Waterfall, (u, t) => u.Banner(t)),
    };

    /// <summary>
    /// The last arm catches every other key, so a format without an arm of its own would silently
    /// read the smart banner's status.
    /// </summary>
    static AdLoadingStatus StatusOf(string format) => format switch
    {
        "iad" => MediationHandler.iAdStatus,
        "vad" => MediationHandler.vAdStatus,
        "rad" => MediationHandler.rAdStatus,
        "smallBanner" => MediationHandler.smallBannerStatus,
        "mediumBanner" => MediationHandler.mediumBannerStatus,
        "smallAdaptiveBanner" => MediationHandler.smallAdaptiveBannerStatus,
        _ => MediationHandler.smallSmartBannerStatus,
    };

    /// <summary>
    /// The columns are format, request lines, no-inventory lines, end tier and end status. The
    /// interstitial, small banner and medium banner return to high after the last failure, while
    /// the other four stay on low. The medium banner alone ends as NotLoaded.
    /// </summary>
    public static TheoryData<string, string[], string[], AdTier, AdLoadingStatus> NoFillAnywhere => new()
    {
        { "iad", ["LoadRequest_H_Ecpm", "LoadRequest_M_Ecpm", "LoadRequest_L_Ecpm"], ["NoInventory_H_Ecpm", "NoInventory_M_Ecpm", "NoInventory_L_Ecpm"], AdTier.High, AdLoadingStatus.NoInventory },
        { "vad", ["LoadRequest_H_ECPM", "LoadRequest_M_ECPM", "LoadRequest_L_ECPM"], ["NoInventory", "NoInventory", "NoInventory"], AdTier.Low, AdLoadingStatus.NoInventory },
        { "rad", ["LoadRequest_H_Ecpm", "LoadRequest_M_Ecpm", "LoadRequest_L_Ecpm"], ["NoInventory_H_Ecpm", "NoInventory_M_Ecpm", "NoInventory_L_Ecpm"], AdTier.Low, AdLoadingStatus.NoInventory },
        { "smallBanner", ["LoadRequest_H_Ecpm", "LoadRequest_M_Ecpm", "LoadRequest_L_Ecpm"], ["NoInventory_H_Ecpm", "NoInventory_M_Ecpm", "NoInventory_L_Ecpm"], AdTier.High, AdLoadingStatus.NoInventory },
        { "mediumBanner", ["LoadRequest_H_Ecpm", "LoadRequest_M_Ecpm", "LoadRequest_L_Ecpm"], ["NoInventory_H_Ecpm", "NoInventory_M_Ecpm", "NoInventory_L_Ecpm"], AdTier.High, AdLoadingStatus.NotLoaded },
        { "smallAdaptiveBanner", ["LoadRequest_H_Ecpm", "LoadRequest_M_Ecpm", "LoadRequest_L_Ecpm"], ["NoInventory_H_Ecpm", "NoInventory_M_Ecpm", "NoInventory_L_Ecpm"], AdTier.Low, AdLoadingStatus.NoInventory },
        { "smallSmartBanner", ["LoadRequest", "LoadRequest_M_Ecpm", "LoadRequest_L_Ecpm"], ["NoInventory_H_Ecpm", "NoInventory_M_Ecpm", "NoInventory_L_Ecpm"], AdTier.Low, AdLoadingStatus.NoInventory },
    };

    [Theory]
    [MemberData(nameof(NoFillAnywhere))]
    public void With_no_fill_anywhere_each_tier_is_asked_once_and_the_format_ends_on_its_own_tier_and_status(
        string format, string[] requests, string[] noInventory, AdTier endTier, AdLoadingStatus endStatus)
    {
        var f = Formats[format];
        ads.Started();
        f.Load(ads.Manager);
        // Counting with t++ relies on AdTier listing High, Medium and Low in that order without
        // gaps, which gives three passes.
        for (var t = AdTier.High; t <= AdTier.Low; t++)
        {
            // The handle is fetched anew in each pass, since the failure in the pass before is
            // what asks for this tier.
            var failed = f.Tier(ads, t).Failed;
            ads.Answer(() => failed("No fill."));
        }

        string prefix = "KX >> Admob:" + format + ":";
        // The whole sequence is compared, so a repeated, missing or swapped request fails as
        // surely as a wrong text.
        Assert.Equal(requests.Select(r => prefix + r), ads.AdLines.Where(l => l.StartsWith(prefix + "LoadRequest", StringComparison.Ordinal)));
        // The network's message is appended to each line: "vad" must give "KX >>
        // Admob:vad:NoInventory :: No fill." three times, as its lines carry no tier.
        Assert.Equal(noInventory.Select(r => prefix + r + " :: No fill."), ads.AdLines.Where(l => l.StartsWith(prefix + "NoInventory", StringComparison.Ordinal)));
        Assert.Equal(endTier, f.Waterfall(ads.Manager).Tier);
        Assert.Equal(endStatus, StatusOf(format));
    }

    /// <summary>
    /// The columns are format, the loaded, displayed and closed lines, and the tier after the
    /// close. The texts follow no common pattern, so they are written out per format. The formats
    /// that go back to high are the same three as in the no-fill table.
    /// </summary>
    public static TheoryData<string, string, string, string, AdTier> MediumTierShownAndClosed => new()
    {
        { "iad", "Loaded_M_Ecpm", "Displayed_M_Ecpm", "Closed_M_Ecpm", AdTier.High },
        { "vad", "Loaded", "Displayed", "Closed", AdTier.Medium },
        { "rad", "Loaded_M_Ecpm", "Displayed_M_Ecpm", "Closed", AdTier.Medium },
        { "smallBanner", "Loaded_M_Ecpm", "Displayed_M_Ecpm", "Closed_M_Ecpm", AdTier.High },
        { "mediumBanner", "Loaded_M_Ecpm", "Displayed_M_Ecpm", "Closed", AdTier.High },
        { "smallAdaptiveBanner", "Loaded_M_Ecpm", "Displayed_H_Ecpm", "Closed", AdTier.Medium },
        { "smallSmartBanner", "Loaded_M_Ecpm)", "Displayed_M_Ecpm", "Closed", AdTier.Medium },
    };

    /// <summary>
    /// High has to fail first, as that is the only way the waterfall reaches medium. The medium
    /// handle is therefore fetched after that answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(MediumTierShownAndClosed))]
    public void A_medium_tier_ad_that_loads_opens_and_closes_writes_its_lines_and_leaves_the_format_on_its_own_tier(
        string format, string loaded, string displayed, string closed, AdTier afterClose)
    {
        var f = Formats[format];
        ads.Started();
        f.Load(ads.Manager);
        var high = f.Tier(ads, AdTier.High);
        ads.Answer(() => high.Failed("No fill."));
        var medium = f.Tier(ads, AdTier.Medium);
        ads.Answer(medium.Loaded);
        // Checked before the ad opens, because for three formats the close moves the tier and
        // would hide a wrong value here.
        Assert.Equal(AdTier.Medium, f.Waterfall(ads.Manager).Tier);
        ads.Answer(medium.Opening);
        ads.Answer(medium.Closed);

        string prefix = "KX >> Admob:" + format + ":";
        // Count must be exactly 1, so an event handled twice fails the test too.
        Assert.Equal(1, ads.Count(prefix + loaded));
        Assert.Equal(1, ads.Count(prefix + displayed));
        Assert.Equal(1, ads.Count(prefix + closed));
        Assert.Equal(afterClose, f.Waterfall(ads.Manager).Tier);
    }
}
