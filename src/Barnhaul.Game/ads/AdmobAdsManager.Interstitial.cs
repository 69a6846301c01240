/*
 * Configures the interstitial format and forwards the façade's interstitial calls to the waterfall
 * built from that configuration. Awake passes InterstitialRules to the TieredFullScreen kept in
 * Interstitials, and the properties and overrides here only reach through to it. They therefore
 * work only after Awake has built it; a duplicate manager leaves Awake early and never gets one.
 * The load status is the static iAdStatus, read and written through the two delegates and set back
 * to NotLoaded for each run by ResetRunState.
 */
using Barnhaul.Kit;
using E = Barnhaul.Game.AdmobGAEvents;

namespace Barnhaul.Game;

public partial class AdmobAdsManager
{
    /// <summary>
    /// Tiers run high, medium, low. Each entry pairs a log line with an event for request, show
    /// call, will-display, loaded, no inventory, displayed and closed, in that order; the pairs
    /// share the same types, so swapping two still compiles and misreports silently. Of the
    /// full-screen formats, this one alone sets ShowNeedsInit.
    /// </summary>
    static FullScreenRules InterstitialRules() => new()
    {
        Name = "iad",
        Unit = static (ids, tier) => ids.Interstitial(tier),
        Create = static (sdk, unit) => sdk.CreateInterstitial(unit),
        GetStatus = static () => iAdStatus,
        SetStatus = static s => iAdStatus = s,
        LoadChecksAdsStatus = true,
        ShowNeedsInit = true,
        MarksAdPlaying = true,
        LowFailureBackToHigh = true,
        CloseResetsTier = true,
        Tiers =
        [
            new("KX >> Admob:iad:LoadRequest_H_Ecpm", E.LoadInterstitialHighAd,
                "KX >> Admob:iad:ShowCall_H_Ecpm", E.ShowInterstitialAdHigh,
                "KX >> Admob:iad:WillDisplay", E.InterstitialAdWillDisplayHigh,
                "KX >> Admob:iad:Loaded_H_Ecpm", E.InterstitialAdLoadedHigh,
                "KX >> Admob:iad:NoInventory_H_Ecpm", E.InterstitialAdNoInventoryHigh,
                "KX >> Admob:iad:Displayed_H_Ecpm", E.InterstitialAdDisplayedHigh,
                "KX >> Admob:iad:Closed_H_Ecpm", E.InterstitialAdClosed_High_ECPM),
            new("KX >> Admob:iad:LoadRequest_M_Ecpm", E.LoadInterstitialMediumAd,
                "KX >> Admob:iad:ShowCall_M_Ecmp", E.ShowInterstitialAdMedium,
                "KX >> Admob:iad:WillDisplay_M_Ecpm", E.InterstitialAdWillDisplayMedium,
                "KX >> Admob:iad:Loaded_M_Ecpm", E.InterstitialAdLoadedMedium,
                "KX >> Admob:iad:NoInventory_M_Ecpm", E.InterstitialAdNoInventoryMedium,
                "KX >> Admob:iad:Displayed_M_Ecpm", E.InterstitialAdDisplayedMedium,
                "KX >> Admob:iad:Closed_M_Ecpm", E.InterstitialAdClosed_Medium_ECPM),
            new("KX >> Admob:iad:LoadRequest_L_Ecpm", E.LoadInterstitialLowAd,
                "KX >> Admob:iad:ShowCall_L_Ecmp", E.ShowInterstitialAdLow,
                "KX >> Admob:iad:WillDisplay", E.InterstitialAdWillDisplayLow,
                "KX >> Admob:iad:Loaded_L_Ecpm", E.InterstitialAdLoadedLow,
                "KX >> Admob:iad:NoInventory_L_Ecpm", E.InterstitialAdNoInventorylow,
                "KX >> Admob:iad:Displayed_L_Ecpm", E.InterstitialAdDisplayedLow,
                "KX >> Admob:iad:Closed_L_Ecpm", E.InterstitialAdClosed_Low_ECPM),
        ],
    };

    /// <summary>
    /// Each read asks the waterfall again, so the result is the tier's ad at that moment and may be
    /// null.
    /// </summary>
    public IFullScreenAd? interstitial => Interstitials.Ad(AdTier.High);
    public IFullScreenAd? interstitial2 => Interstitials.Ad(AdTier.Medium);
    public IFullScreenAd? interstitial3 => Interstitials.Ad(AdTier.Low);

    public override bool IsInterstitialAdReady() => Interstitials.IsReady();
    public override void LoadInterstitial() => Interstitials.Load();
    public override void ShowInterstitial() => Interstitials.Show();
}
