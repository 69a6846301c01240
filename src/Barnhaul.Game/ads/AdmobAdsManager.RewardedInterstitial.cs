/*
 * Keeps the rewarded interstitial format outside the tiered waterfall, with one ad field, one
 * loaded flag and the static riAdStatus. A load only records that it was asked for, and a show
 * passes on to the ad object if there is one. Both report through AdmobGA_Helper.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

public partial class AdmobAdsManager
{
    /// <summary>A rewarded interstitial is loaded and not yet shown.</summary>
    public bool rewardedInterstitialLoaded;

    // No request of this format goes to the network (the game never asks for one), so it stays empty.
    public IFullScreenAd? rewardedInterstitialAd;

    public override bool IsRewardedInterstitialAdReady() => rewardedInterstitialAd != null && rewardedInterstitialLoaded;

    public override void LoadRewardedInterstitial()
    {
        // An offline call returns further down before the status changes, so it can be repeated; a
        // call that gets through sets Loading, which turns later ones away here.
        if (!isAdmobInitialized || IsRewardedInterstitialAdReady() || riAdStatus == AdLoadingStatus.Loading || Constants.adsRemoteConfigStatus == "0")
        {
            Logging.Log("KX >> Returning from Loading Rewarded Interstitial");
            Logging.Log("KX >> The Value of IsRewardedInterstitialAdReady is: " + (IsRewardedInterstitialAdReady() ? "True" : "False"));
            return;
        }
        if (!Online) return;
        Logging.Log("KX >> Admob:riad:LoadRequest");
        AdmobGA_Helper.GA_Log(AdmobGAEvents.LoadRewardedInterstitialAd);
        riAdStatus = AdLoadingStatus.Loading;
    }

    public override void ShowRewardedInterstitialAd(RewardUserDelegate _delegate)
    {
        Logging.Log("KX >> Admob:riad:ShowCall");
        // Stored before the null check, so the call replaces the shared reward action even when
        // there is no ad to show.
        NotifyReward = _delegate;
        AdmobGA_Helper.GA_Log(AdmobGAEvents.ShowRewardedInterstitialAd);
        if (rewardedInterstitialAd == null) return;
        Logging.Log("KX >> Admob:riad:WillDisplay");
        AdmobGA_Helper.GA_Log(AdmobGAEvents.RewardedInterstitialAdWillDisplay);
        rewardedInterstitialAd.Show();
    }
}
