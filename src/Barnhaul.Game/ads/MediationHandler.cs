/*
 * Splits advertising into questions, loads, shows and hides that an implementation must supply,
 * plus load statuses kept in the current run's RunState rather than in the instance. Callers find
 * the component by this base type through Ads.Find and pass a lambda to Ads.Call or Ads.Ask, which
 * skip a missing or destroyed handler and catch what an override throws. Overrides therefore run
 * straight from callbacks such as OnEnable and OnDisable.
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
    /// Static access lets a status be read or set without a handler; the value follows
    /// RunState.Current, so switching the run switches the status.
    /// </summary>
    public static AdLoadingStatus iAdStatus { get => RunState.Current.iAdStatus; set => RunState.Current.iAdStatus = value; }
    public static AdLoadingStatus smallBannerStatus { get => RunState.Current.smallBannerStatus; set => RunState.Current.smallBannerStatus = value; }
    public static AdLoadingStatus smallAdaptiveBannerStatus { get => RunState.Current.smallAdaptiveBannerStatus; set => RunState.Current.smallAdaptiveBannerStatus = value; }
    public static AdLoadingStatus smallSmartBannerStatus { get => RunState.Current.smallSmartBannerStatus; set => RunState.Current.smallSmartBannerStatus = value; }
    public static AdLoadingStatus mediumBannerStatus { get => RunState.Current.mediumBannerStatus; set => RunState.Current.mediumBannerStatus = value; }
    public static AdLoadingStatus vAdStatus { get => RunState.Current.vAdStatus; set => RunState.Current.vAdStatus = value; }
    public static AdLoadingStatus rAdStatus { get => RunState.Current.rAdStatus; set => RunState.Current.rAdStatus = value; }
    public static AdLoadingStatus riAdStatus { get => RunState.Current.riAdStatus; set => RunState.Current.riAdStatus = value; }
    public static AdType adsStatus { get => RunState.Current.adsStatus; set => RunState.Current.adsStatus = value; }

    /// <summary>
    /// RewardedVideoOffer asks this before it calls the show, and the answer decides only whether
    /// its note appears.
    /// </summary>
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
    /// <summary>
    /// LoadingAdsPanel calls this only when no interstitial is ready, but the LoadInterstitial
    /// component calls it on every enable, so an override must expect requests while one is loaded.
    /// </summary>
    public abstract void LoadInterstitial();
    public abstract void LoadVideo();
    public abstract void LoadRewardedVideo();
    public abstract void LoadRewardedInterstitial();
    /// <summary>
    /// Callers do not ask for readiness first, so this can arrive with nothing loaded.
    /// </summary>
    public abstract void ShowInterstitial();
    public abstract void ShowVideo();
    public abstract void ShowSmallBanner(AdPosition pos);
    public abstract void ShowSmallAdaptiveBanner(AdPosition pos);
    public abstract void ShowSmallSmartBanner(AdPosition pos);
    public abstract void ShowMediumBanner(AdPosition pos);
    public abstract void HideSmallBannerEvent();
    public abstract void HideSmallAdaptiveBannerEvent();
    public abstract void HideSmallSmartBannerEvent();
    /// <summary>
    /// ShowMediumRectangle hides on every disable, even when being offline kept it from showing, so
    /// an override has to accept a hide without a show.
    /// </summary>
    public abstract void HideMediumBannerEvent();
    /// <summary>
    /// Called even when no video is ready; the delegate carries the caller's payout, such as
    /// doublereward.
    /// </summary>
    public abstract void ShowRewardedVideo(RewardUserDelegate _delegate);
    public abstract void ShowRewardedInterstitialAd(RewardUserDelegate _delegate);
    public abstract void ShowAppOpenAd();

    public void ShowSbanner(AdPosition pos) => ShowSmallBanner(pos);
    public void ShowMbanner(AdPosition pos) => ShowMediumBanner(pos);
    public void hideSmallBanner() => HideSmallBannerEvent();
    public void HideSmallAdaptiveBanner() => HideSmallAdaptiveBannerEvent();
    public void hideMediumBanner() => HideMediumBannerEvent();
}
