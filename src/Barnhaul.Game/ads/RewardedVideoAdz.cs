using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A rewarded-video button whose reward is only a log line.</summary>
public sealed class RewardedVideoAdz : Behaviour
{
    public MediationHandler? mediation;

    public override void Awake() => mediation = Ads.Find();

    public void ShowRewarded()
    {
        if (Ads.Online) Ads.Call(mediation, h => h.ShowRewardedVideo(GiveReward));
    }

    public void GiveReward() => Log.Info("Give Your Reward Here");
}
