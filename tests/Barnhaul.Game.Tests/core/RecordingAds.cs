/*
 * Replaces the ad handler in tests with one that contacts no network. Every override passes
 * through Record, which notes the call's name and then either throws or returns true. The
 * readiness questions build their answer on that true, so asking leaves a trace as well.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>An ad façade that records every call and, when asked, fails each one.</summary>
public sealed class RecordingAds : MediationHandler
{
    /// <summary>
    /// Holds the names in call order, readiness questions included, so a test can check sequence as
    /// well as presence.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Read on each call, so a test can switch failures on or off midway.
    /// </summary>
    public bool Throw;
    /// <summary>Whether a rewarded video reads as ready; never out of the box.</summary>
    public bool RewardedReady;

    /// <summary>
    /// The call is added before the throw, so a failed call is still listed. The constant true lets
    /// callers combine logging with an answer in one expression.
    /// </summary>
    bool Record(string call)
    {
        Calls.Add(call);
        if (Throw) throw new InvalidOperationException("ad network down");
        return true;
    }

    /// <summary>
    /// The left side of &amp;&amp; runs first, so the question is logged even when RewardedReady is
    /// false.
    /// </summary>
    public override bool IsRewardedAdReady() => Record("IsRewardedAdReady") && RewardedReady;
    /// <summary>
    /// Negating the constant true gives false after logging; with Throw set, the exception leaves
    /// before any answer is given.
    /// </summary>
    public override bool IsRewardedInterstitialAdReady() => !Record("IsRewardedInterstitialAdReady"); // never ready
    public override bool IsMediumBannerReady() => !Record("IsMediumBannerReady"); // never ready
    public override bool IsSmallBannerReady() => !Record("IsSmallBannerReady"); // never ready
    public override bool IsSmallAdaptiveBannerReady() => !Record("IsSmallAdaptiveBannerReady"); // never ready
    public override bool IsSmallSmartBannerReady() => !Record("IsSmallSmartBannerReady"); // never ready
    public override bool IsVideoAdReady() => !Record("IsVideoAdReady"); // never ready
    public override bool IsInterstitialAdReady() => !Record("IsInterstitialAdReady"); // never ready
    public override void LoadSmallBanner() => _ = Record("LoadSmallBanner");
    public override void LoadMediumBanner() => _ = Record("LoadMediumBanner");
    public override void LoadSmallAdaptiveBanner() => _ = Record("LoadSmallAdaptiveBanner");
    public override void LoadInterstitial() => _ = Record("LoadInterstitial");
    public override void LoadVideo() => _ = Record("LoadVideo");
    public override void LoadRewardedVideo() => _ = Record("LoadRewardedVideo");
    public override void LoadRewardedInterstitial() => _ = Record("LoadRewardedInterstitial");
    public override void ShowInterstitial() => _ = Record("ShowInterstitial");
    public override void ShowVideo() => _ = Record("ShowVideo");
    /// <summary>
    /// The position is appended after a colon, so a test can tell where a banner was requested, not
    /// just that it was.
    /// </summary>
    public override void ShowSmallBanner(AdPosition pos) => _ = Record("ShowSmallBanner:" + pos);
    public override void ShowSmallAdaptiveBanner(AdPosition pos) => _ = Record("ShowSmallAdaptiveBanner:" + pos);
    public override void ShowSmallSmartBanner(AdPosition pos) => _ = Record("ShowSmallSmartBanner:" + pos);
    public override void ShowMediumBanner(AdPosition pos) => _ = Record("ShowMediumBanner:" + pos);
    public override void HideSmallBannerEvent() => _ = Record("HideSmallBannerEvent");
    public override void HideSmallAdaptiveBannerEvent() => _ = Record("HideSmallAdaptiveBannerEvent");
    public override void HideSmallSmartBannerEvent() => _ = Record("HideSmallSmartBannerEvent");
    public override void HideMediumBannerEvent() => _ = Record("HideMediumBannerEvent");
    /// <summary>
    /// The delegate is never invoked, here or in the rewarded interstitial below, so no reward is
    /// granted through this class.
    /// </summary>
    public override void ShowRewardedVideo(RewardUserDelegate _delegate) => _ = Record("ShowRewardedVideo");
    public override void ShowRewardedInterstitialAd(RewardUserDelegate _delegate) => _ = Record("ShowRewardedInterstitialAd");
    public override void ShowAppOpenAd() => _ = Record("ShowAppOpenAd");
}
