/*
 * Follows a rewarded video from load to payment and checks how often, and through which action,
 * the player is paid. Most tests start from LoadedHigh, pass a counting action to
 * ShowRewardedVideo and raise the ad's events in the order a network would. Payment depends on the
 * reward event alone, not on opening or closing. A close asks for the next video at once, on the
 * tier the waterfall stands on.
 */
namespace Barnhaul.Game.Tests;

public sealed class RewardedVideoTests : IDisposable
{
    readonly AdsFixture ads = new();
    AdmobId U => ads.Units;
    AdmobAdsManager M => ads.Manager;
    /// <summary>
    /// Two counters let a test tell which show's action ran; xUnit makes a new instance for each
    /// test, so both start at 0.
    /// </summary>
    int paidA, paidB;

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Start-up itself sends the request for the high unit, so no load call is needed here. It
    /// starts the fixture, so a test using it must not do so as well.
    /// </summary>
    FakeAd LoadedHigh()
    {
        ads.Started(rewardedAtStart: true);
        var high = ads.Sdk.Ad(U.ADMOB_REWARDED_AD_ID_High_ECPM);
        ads.Answer(high.RaiseLoaded);
        return high;
    }

    /// <summary>
    /// The second show replaces the stored action before any reward arrives, so a single reward
    /// gives 0 for the first action and 1 for the second.
    /// </summary>
    [Fact]
    public void The_reward_action_of_the_latest_show_is_the_one_a_reward_runs()
    {
        var high = LoadedHigh();
        M.ShowRewardedVideo(() => paidA++);
        M.ShowRewardedVideo(() => paidB++);
        ads.Answer(high.RaiseOpening);
        ads.Answer(high.RaiseReward);
        Assert.Equal((0, 1), (paidA, paidB));
        Assert.Contains("KX >> give reward to user after watching rAd_H_Ecpm", ads.Lines);
    }

    [Fact]
    public void A_reward_reported_twice_pays_twice_and_a_close_without_one_pays_nothing()
    {
        var high = LoadedHigh();
        M.ShowRewardedVideo(() => paidA++);
        ads.Answer(high.RaiseOpening);
        ads.Answer(() => { high.RaiseReward(); high.RaiseReward(); });
        Assert.Equal(2, paidA);

        ads.Answer(high.RaiseClosed);
        // The closed ad is destroyed and replaced, so the new one has to be looked up again under
        // the same unit id.
        var next = ads.Sdk.Ad(U.ADMOB_REWARDED_AD_ID_High_ECPM);
        ads.Answer(next.RaiseLoaded);
        M.ShowRewardedVideo(() => paidB++);
        ads.Answer(next.RaiseOpening);
        ads.Answer(next.RaiseClosed);
        Assert.Equal(0, paidB);
    }

    [Fact]
    public void A_watched_video_is_made_anew_and_the_next_one_is_asked_for_at_once()
    {
        var high = LoadedHigh();
        M.ShowRewardedVideo(() => paidA++);
        ads.Answer(high.RaiseOpening);
        ads.Answer(high.RaiseClosed);
        Assert.True(high.Destroyed);
        // One request comes from start-up and the second from the close.
        Assert.Equal(2, ads.Sdk.RequestsOf(U.ADMOB_REWARDED_AD_ID_High_ECPM));
        Assert.Equal(AdLoadingStatus.Loading, MediationHandler.rAdStatus);
    }

    /// <summary>
    /// Low is asked three times: after medium fails, after the first video closes, and by the last
    /// show, which finds nothing loaded. High stays at one request because this waterfall never
    /// climbs back from low.
    /// </summary>
    [Fact]
    public void Once_high_and_medium_had_no_fill_the_low_unit_serves_the_rest_of_the_run()
    {
        ads.Started(rewardedAtStart: true);
        ads.Answer(() => ads.Sdk.Ad(U.ADMOB_REWARDED_AD_ID_High_ECPM).RaiseFailed());
        ads.Answer(() => ads.Sdk.Ad(U.ADMOB_REWARDED_AD_ID_Medium_ECPM).RaiseFailed());
        var low = ads.Sdk.Ad(U.ADMOB_REWARDED_AD_ID_Low_ECPM);
        ads.Answer(low.RaiseLoaded);
        M.ShowRewardedVideo(() => paidA++);
        ads.Answer(low.RaiseOpening);
        ads.Answer(low.RaiseReward);
        ads.Answer(low.RaiseClosed);
        ads.Answer(() => ads.Sdk.Ad(U.ADMOB_REWARDED_AD_ID_Low_ECPM).RaiseFailed());
        M.ShowRewardedVideo(() => paidA++);

        Assert.Equal(1, paidA);
        Assert.Equal(AdTier.Low, M.RewardedVideos.Waterfall.Tier);
        Assert.Equal(1, ads.Sdk.RequestsOf(U.ADMOB_REWARDED_AD_ID_High_ECPM));
        Assert.Equal(3, ads.Sdk.RequestsOf(U.ADMOB_REWARDED_AD_ID_Low_ECPM));
        Assert.Contains("KX >>BindRewarded2", ads.Lines);
        Assert.Contains("KX >> Admob:rad:Displayed_L_ecpm", ads.Lines);
    }

    /// <summary>
    /// With the load at start-up switched off, the show itself sends the first request, but its
    /// action must not run.
    /// </summary>
    [Fact]
    public void A_show_with_nothing_loaded_pays_nothing_and_starts_the_first_load()
    {
        ads.Started(rewardedAtStart: false);
        Assert.DoesNotContain(ads.Sdk.Requests, r => r.Contains("rewarded"));
        M.ShowRewardedVideo(() => paidA++);
        Assert.Equal(1, ads.Sdk.RequestsOf(U.ADMOB_REWARDED_AD_ID_High_ECPM));
        Assert.Equal(0, paidA);
    }

    [Fact]
    public void A_video_that_fails_to_show_pays_nothing()
    {
        var high = LoadedHigh();
        M.ShowRewardedVideo(() => paidA++);
        ads.Answer(high.RaiseFailedToShow);
        // The status falls back to NotLoaded, so the failed ad no longer counts as available.
        Assert.Equal(AdLoadingStatus.NotLoaded, MediationHandler.rAdStatus);
        Assert.Contains("KX >> Admob:rad:FailedToShow", ads.Lines);
        Assert.Equal(0, paidA);
    }

    /// <summary>
    /// ShowRewardedCoin takes no action from the caller; its own reward adds the cash. The exact
    /// 1000 relies on Cash starting at 0.
    /// </summary>
    [Fact]
    public void The_coin_button_pays_1000_cash_through_the_scene_filled_facade()
    {
        var high = LoadedHigh();
        M.ShowRewardedCoin();
        ads.Answer(high.RaiseOpening);
        ads.Answer(high.RaiseReward);
        Assert.Equal(1000, Engine.Prefs.GetInt(PrefKeys.Cash));
        Assert.Contains("User Rewarded coins", ads.Lines);
    }
}
