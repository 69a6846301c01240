/*
 * Configures the video format and forwards the façade's video calls to its waterfall. Awake builds
 * Videos from VideoRules, and CreateAdsObjects makes the ad objects once the network adapter is
 * ready, so loads depend on that start-up having run. Start-up itself requests no video; that is
 * left to callers of LoadVideo. The load status is the static vAdStatus, reset for each run.
 */
using Barnhaul.Kit;
using E = Barnhaul.Game.AdmobGAEvents;

namespace Barnhaul.Game;

public partial class AdmobAdsManager
{
    /// <summary>
    /// Videos are created with CreateInterstitial, so only the unit id taken from Video(tier) sets
    /// them apart at the SDK. Tiers run high, medium, low. LowAlwaysRecreated is set for this
    /// format alone: a close replaces the low tier's ad object even when another tier was in use.
    /// </summary>
    static FullScreenRules VideoRules() => new()
    {
        Name = "vad",
        Unit = static (ids, tier) => ids.Video(tier),
        Create = static (sdk, unit) => sdk.CreateInterstitial(unit),
        GetStatus = static () => vAdStatus,
        SetStatus = static s => vAdStatus = s,
        LoadChecksAdsStatus = true,
        MarksAdPlaying = true,
        LowAlwaysRecreated = true,
        Tiers =
        [
            new("KX >> Admob:vad:LoadRequest_H_ECPM", E.LoadVideoAd_High_ECPM,
                "KX >> Admob:vad:ShowCall_H_Ecpm", E.ShowVideoAd_H_ECPM,
                "KX >> Admob:vad:WillDisplay", E.VideoAdWillDisplay_H_ECPM,
                "KX >> Admob:vad:Loaded", E.VideoAdLoaded_H_ECPM,
                "KX >> Admob:vad:NoInventory", E.VideoAdNoInventory_H_ECPM,
                "KX >> Admob:vad:Displayed_H_ECPM", E.VideoAdDisplayed_H_ECPM,
                "KX >> Admob:vad:Closed", E.VideoAdClosed_High_ECPM),
            new("KX >> Admob:vad:LoadRequest_M_ECPM", E.LoadVideoAd_Medium_ECPM,
                "KX >> Admob:vad:ShowCall_M_Ecpm", E.ShowVideoAd_M_ECPM,
                "KX >> Admob:vad:WillDisplay_M_Ecpm", E.VideoAdWillDisplay_M_ECPM,
                "KX >> Admob:vad:Loaded", E.VideoAdLoaded_M_ECPM,
                "KX >> Admob:vad:NoInventory", E.VideoAdNoInventory_M_ECPM,
                "KX >> Admob:vad:Displayed", E.VideoAdDisplayed_M_ECPM,
                "KX >> Admob:vad:Closed", E.VideoAdClosed_Medium_ECPM),
            new("KX >> Admob:vad:LoadRequest_L_ECPM", E.LoadVideoAd_Low_ECPM,
                "KX >> Admob:vad:ShowCall_L_Ecpm", E.ShowVideoAd_L_ECPM,
                "KX >> Admob:vad:WillDisplay_L_Ecpm", E.VideoAdWillDisplay_L_ECPM,
                "KX >> Admob:vad:Loaded", E.VideoAdLoaded_L_ECPM,
                "KX >> Admob:vad:NoInventory", E.VideoAdNoInventory_L_ECPM,
                "KX >> Admob:vad:Displayed", E.VideoAdDisplayed_L_ECPM,
                "KX >> Admob:vad:Closed", E.VideoAdClosed_Low_ECPM),
        ],
    };

    /// <summary>
    /// Read through to the waterfall each time; a reference kept by a caller can go stale once a
    /// close re-creates the tier's object.
    /// </summary>
    public IFullScreenAd? videoAd => Videos.Ad(AdTier.High);
    public IFullScreenAd? videoAd2 => Videos.Ad(AdTier.Medium);
    public IFullScreenAd? videoAd3 => Videos.Ad(AdTier.Low);

    public override bool IsVideoAdReady() => Videos.IsReady();
    public override void LoadVideo() => Videos.Load();
    public override void ShowVideo() => Videos.Show();
}
