/*
 * Sets up the rewarded-video format and the buttons that use it. RewardedRules describes the
 * format to a TieredFullScreen, which Awake stores in RewardedVideos; the load, show and ready
 * methods pass straight through to that object. A caller hands its reward to the show as a
 * delegate, so the payout waits for the network's report instead of following the button press.
 * ShowRewardedCoin takes the same route through the scene's mediation handler, with GiveCoin as
 * the reward.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;
using E = Barnhaul.Game.AdmobGAEvents;

namespace Barnhaul.Game;

public partial class AdmobAdsManager
{
    /// <summary>The reward action of the latest rewarded show; each show replaces it, a reported reward runs it.</summary>
    public static RewardUserDelegate? NotifyReward { get => RunState.Current.NotifyReward; set => RunState.Current.NotifyReward = value; }

    /// <summary>
    /// The tier rows stand in AdTier order: High, Medium, Low. Unit receives the id record as an
    /// argument because Awake builds these rules before it chooses ADMOB_ID; a record captured here
    /// would be the empty default. The status accessors take no tier, so the three tiers share the
    /// one rAdStatus.
    /// </summary>
    static FullScreenRules RewardedRules() => new()
    {
        Name = "rad",
        Unit = static (ids, tier) => ids.Rewarded(tier),
        Create = static (sdk, unit) => sdk.CreateRewarded(unit),
        GetStatus = static () => rAdStatus,
        SetStatus = static s => rAdStatus = s,
        Rewarded = true,
        LoadDropsOtherEvent = true,
        Tiers =
        [
            new("KX >> Admob:rad:LoadRequest_H_Ecpm", E.LoadRewardedAd_H_Ecpm,
                "KX >> Admob:rad:ShowCall", E.ShowRewardedAd_H_Ecpm,
                "KX >> Admob:rad:WillDisplay", E.RewardedAdWillDisplay_H_Ecpm,
                "KX >> Admob:rad:Loaded_H_Ecpm", E.RewardedAdLoaded_H_Ecpm,
                "KX >> Admob:rad:NoInventory_H_Ecpm", E.RewardedAdNoInventory_H_ECPM,
                "KX >> Admob:rad:Displayed_H_Ecpm", E.RewardedAdDisplayed_H_Ecpm,
                "KX >> Admob:rad:Closed_H_Ecpm", E.RewardedAdClosed_H_ECPM)
            { Reward = "KX >> give reward to user after watching rAd_H_Ecpm", RewardReport = E.RewardedAdReward_H_ECPM },
            new("KX >> Admob:rad:LoadRequest_M_Ecpm", E.LoadRewardedAd_M_Ecpm,
                "KX >> Admob:rad:ShowCall_M_Ecpm", E.ShowRewardedAd_M_Ecpm,
                "KX >> Admob:rad:WillDisplay_M_Ecpm", E.RewardedAdWillDisplay_M_Ecpm,
                "KX >> Admob:rad:Loaded_M_Ecpm", E.RewardedAdLoaded_M_Ecpm,
                "KX >> Admob:rad:NoInventory_M_Ecpm", E.RewardedAdNoInventory_M_ECPM,
                "KX >> Admob:rad:Displayed_M_Ecpm", E.RewardedAdDisplayed_M_Ecpm,
                "KX >> Admob:rad:Closed", E.RewardedAdClosed_M_ECPM)
            { Reward = "KX >> give reward to user after watching rAd_M_Ecpm", RewardReport = E.RewardedAdReward_M_ECPM, AttachLog = "KX >>BindRewarded2" },
            new("KX >> Admob:rad:LoadRequest_L_Ecpm", E.LoadRewardedAd_L_Ecpm,
                "KX >> Admob:rad:ShowCall_L_Ecpm", E.ShowRewardedAd_L_Ecpm,
                "KX >> Admob:rad:WillDisplay_L_Ecpm", E.RewardedAdWillDisplay_L_Ecpm,
                "KX >> Admob:rad:Loaded_L_Ecpm", E.RewardedAdLoaded_L_Ecpm,
                "KX >> Admob:rad:NoInventory_L_Ecpm", E.RewardedAdNoInventory_L_ECPM,
                "KX >> Admob:rad:Displayed_L_ecpm", E.RewardedInterstitialAdDisplayed,
                "KX >> Admob:rad:Closed_L_Ecpm", E.RewardedAdClosed_L_ECPM)
            { Reward = "KX >> give reward to user after watching rAd_L_Ecpm", RewardReport = E.RewardedAdReward_L_ECPM },
        ],
    };

    /// <summary>
    /// RewardedVideos is assigned in Awake, so these accessors and the three overrides below need
    /// an awake manager; a duplicate that Awake destroys never gets one.
    /// </summary>
    public IFullScreenAd? rewardBasedVideoHighEcpm => RewardedVideos.Ad(AdTier.High);
    public IFullScreenAd? rewardBasedVideoMediumEcpm => RewardedVideos.Ad(AdTier.Medium);
    public IFullScreenAd? rewardBasedVideoLowEcpm => RewardedVideos.Ad(AdTier.Low);

    public override bool IsRewardedAdReady() => RewardedVideos.IsReady();
    public override void LoadRewardedVideo() => RewardedVideos.Load();
    public override void ShowRewardedVideo(RewardUserDelegate _delegate) => RewardedVideos.Show(_delegate);

    /// <summary>Button: a rewarded video whose reward only says so in the log.</summary>
    public void ShowRewardedVideoBtnEvent() => ShowRewardedVideo(EventGiveReward);

    public void EventGiveReward() => Log.Info("Reward Successfully Given!");

    /// <summary>Button: a rewarded video paying 1000 <see cref="PrefKeys.Cash"/>, through the scene's <see cref="mediation"/>.</summary>
    public void ShowRewardedCoin()
    {
        // Without a handler or a connection the press does nothing: no ad is requested and no cash
        // is paid.
        if (mediation == null || !Online) return;
        mediation.ShowRewardedVideo(GiveCoin);
        // Runs as soon as the show call returns, without waiting for the ad to close or the reward
        // to be earned.
        mediation.LoadRewardedVideo();
    }

    public void GiveCoin()
    {
        // Adds to the stored balance, so 500 becomes 1500. Each call pays again, which is why it
        // is passed on as the reward and not called by the button.
        Constants.SetPref(PrefKeys.Cash, Constants.Getprefs(PrefKeys.Cash) + 1000);
        Log.Info("User Rewarded coins");
    }
}
