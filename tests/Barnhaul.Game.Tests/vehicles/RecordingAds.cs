/*
 * Implements MediationHandler so that only interstitials do anything: they are reported ready and
 * counted, while the other formats report not ready and their load, show and hide calls do
 * nothing.
 */
namespace Barnhaul.Game.Tests;

/// <summary>An ad manager that records interstitial requests and can be made to throw.</summary>
public sealed class RecordingAds : MediationHandler
{
    /// <summary>
    /// Raised before the throw, so a test can still see that a request was made when the ad call
    /// failed.
    /// </summary>
    public int Interstitials;
    public bool Throw;

    public override void ShowInterstitial()
    {
        Interstitials++;
        if (Throw) throw new InvalidOperationException("ad network down");
    }

    public override bool IsRewardedAdReady() => false;
    public override bool IsRewardedInterstitialAdReady() => false;
    public override bool IsMediumBannerReady() => false;
    public override bool IsSmallBannerReady() => false;
    public override bool IsSmallAdaptiveBannerReady() => false;
    public override bool IsSmallSmartBannerReady() => false;
    public override bool IsVideoAdReady() => false;
    /// <summary>
    /// The one readiness check that answers true, so a caller that asks before showing still gets
    /// as far as ShowInterstitial.
    /// </summary>
    public override bool IsInterstitialAdReady() => true;
    public override void LoadSmallBanner() { }
    public override void LoadMediumBanner() { }
    public override void LoadSmallAdaptiveBanner() { }
    public override void LoadInterstitial() { }
    public override void LoadVideo() { }
    public override void LoadRewardedVideo() { }
    public override void LoadRewardedInterstitial() { }
    public override void ShowVideo() { }
    public override void ShowSmallBanner(AdPosition pos) { }
    public override void ShowSmallAdaptiveBanner(AdPosition pos) { }
    public override void ShowSmallSmartBanner(AdPosition pos) { }
    public override void ShowMediumBanner(AdPosition pos) { }
    public override void HideSmallBannerEvent() { }
    public override void HideSmallAdaptiveBannerEvent() { }
    public override void HideSmallSmartBannerEvent() { }
    public override void HideMediumBannerEvent() { }
    /// <summary>
    /// The delegate is never invoked here or in the rewarded interstitial below, so no reward can
    /// come from this manager.
    /// </summary>
    public override void ShowRewardedVideo(RewardUserDelegate _delegate) { }
    public override void ShowRewardedInterstitialAd(RewardUserDelegate _delegate) { }
    public override void ShowAppOpenAd() { }
}
