/*
 * Checks the load and show paths of the rewarded interstitial and compares the video show with the
 * interstitial show. The first test walks one manager from before start-up to a show, so its steps
 * depend on their order. The second is a table over format, start-up and network, and reads the
 * result from the ad log lines.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The two formats no screen asks for: the rewarded interstitial and the video format.</summary>
public sealed class RewardedInterstitialAndVideoTests : IDisposable
{
    readonly AdsFixture ads = new();
    AdmobAdsManager M => ads.Manager;

    public void Dispose() => ads.Dispose();

    [Fact]
    public void The_rewarded_interstitial_request_is_built_once_never_sent_and_its_show_only_takes_the_reward_action()
    {
        const string returning = "KX >> Returning from Loading Rewarded Interstitial";
        ads.Create();
        M.LoadRewardedInterstitial();
        Assert.Equal([returning, "KX >> The Value of IsRewardedInterstitialAdReady is: False"], ads.AdLines.Where(l => l.Contains("Rewarded Interstitial") || l.Contains("IsRewardedInterstitialAdReady")));

        // Completing start-up with one ready adapter opens the gate that turned the first load
        // away.
        ads.CompleteInit(new Kit.AdapterStatus("HouseAds.MobileAdsAdapter", Kit.AdapterState.Ready, "Ready"));
        M.LoadRewardedInterstitial();
        M.LoadRewardedInterstitial(); // a request is out
        Assert.Equal(1, ads.Count("KX >> Admob:riad:LoadRequest"));
        // One of the two lines dates from the load before start-up, the other from the repeated
        // load, which is turned back because the status is already Loading.
        Assert.Equal(2, ads.Count(returning));
        Assert.Equal(AdLoadingStatus.Loading, MediationHandler.riAdStatus);
        Assert.DoesNotContain(ads.Sdk.Requests, r => r == ads.Units.ADMOB_REWARDED_INTERSTITIAL_AD_ID);

        RewardUserDelegate reward = () => { };
        M.ShowRewardedInterstitialAd(reward);
        // The show keeps the action in a static field, so the same delegate must be found there,
        // though no ad is displayed.
        Assert.Same(reward, AdmobAdsManager.NotifyReward);
        Assert.Contains("KX >> Admob:riad:ShowCall", ads.Lines);
        Assert.DoesNotContain("KX >> Admob:riad:WillDisplay", ads.Lines);
    }

    /// <summary>
    /// The columns are format, started, online and the expected lines. Only the interstitial's
    /// lines change with the two switches.
    /// </summary>
    public static TheoryData<string, bool, bool, string[]> Shows => new()
    {
        { "iad", false, true, [] },
        { "vad", false, true, ["KX >> Admob:vad:ShowCall_H_Ecpm"] },
        { "iad", true, false, ["KX >> Admob:iad:ShowCall:Offline", "KX >> Admob_iad_ShowCall_Offline"] },
        { "vad", true, false, ["KX >> Admob:vad:ShowCall_H_Ecpm"] },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void The_video_show_has_no_start_up_gate_and_no_offline_line_unlike_the_interstitial(string format, bool started, bool online, string[] lines)
    {
        if (started) ads.Started();
        else ads.Create();
        if (!online) Application.InternetReachability = NetworkReachability.NotReachable;
        if (format == "iad") M.ShowInterstitial();
        else M.ShowVideo();
        // The extra "Offline" test is needed because "Admob_iad_ShowCall_Offline" has no colons
        // around the format and would slip past the first condition.
        Assert.Equal(lines, ads.AdLines.Where(l => l.Contains(":" + format + ":") || l.Contains("Offline")));
    }
}
