/*
 * Gives the screens one abstract type for asking whether an ad is ready and for loading, showing
 * or hiding it, while a subclass does the work. A caller gets the handler from Ads.Find and passes
 * it with a lambda to Ads.Call or Ads.Ask. The statuses are static, so code that holds no handler
 * can share them.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The ad façade: every screen reaches advertising only through this type (see <see cref="Ads.Call"/>).
/// The ad manager is its one implementation.
/// </summary>
public abstract class MediationHandler : Behaviour
{
    /// <summary>
    /// Static state outlives any one handler: a new instance starts with the statuses the previous
    /// one left.
    /// </summary>
    public static AdLoadingStatus iAdStatus;
    public static AdLoadingStatus smallBannerStatus;
    public static AdLoadingStatus smallAdaptiveBannerStatus;
    public static AdLoadingStatus smallSmartBannerStatus;
    public static AdLoadingStatus mediumBannerStatus;
    public static AdLoadingStatus vAdStatus;
    public static AdLoadingStatus rAdStatus;
    public static AdLoadingStatus riAdStatus;
    /// <summary>
    /// With AdType.NOAds here TieredBanner.Load returns before any request, as does
    /// TieredFullScreen.Load where its rules set LoadChecksAdsStatus. Their Show methods do not
    /// look at it.
    /// </summary>
    public static AdType adsStatus;

    public abstract bool IsRewardedAdReady();
    public abstract bool IsRewardedInterstitialAdReady();
    public abstract bool IsMediumBannerReady();
    public abstract bool IsSmallBannerReady();
    public abstract bool IsSmallAdaptiveBannerReady();
    public abstract bool IsSmallSmartBannerReady();
    public abstract bool IsVideoAdReady();
    public abstract bool IsInterstitialAdReady();
    public abstract void LoadSmallBanner();
    public abstract void LoadMediumBanner();
    public abstract void LoadSmallAdaptiveBanner();
    public abstract void LoadInterstitial();
    public abstract void LoadVideo();
    public abstract void LoadRewardedVideo();
    public abstract void LoadRewardedInterstitial();
    public abstract void ShowInterstitial();
    public abstract void ShowVideo();
    public abstract void ShowSmallBanner(AdPosition pos);
    public abstract void ShowSmallAdaptiveBanner(AdPosition pos);
    public abstract void ShowSmallSmartBanner(AdPosition pos);
    public abstract void ShowMediumBanner(AdPosition pos);
    public abstract void HideSmallBannerEvent();
    public abstract void HideSmallAdaptiveBannerEvent();
    public abstract void HideSmallSmartBannerEvent();
    public abstract void HideMediumBannerEvent();
    public abstract void ShowRewardedVideo(RewardUserDelegate _delegate);
    public abstract void ShowRewardedInterstitialAd(RewardUserDelegate _delegate);
    public abstract void ShowAppOpenAd();

    /// <summary>
    /// These forwarders are not virtual, so a subclass changes them by overriding the abstract
    /// method behind each.
    /// </summary>
    public void ShowSbanner(AdPosition pos) => ShowSmallBanner(pos);
    public void ShowMbanner(AdPosition pos) => ShowMediumBanner(pos);
    public void hideSmallBanner() => HideSmallBannerEvent();
    public void HideSmallAdaptiveBanner() => HideSmallAdaptiveBannerEvent();
    public void hideMediumBanner() => HideMediumBannerEvent();
}
