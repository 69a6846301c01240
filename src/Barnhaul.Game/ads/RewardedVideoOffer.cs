using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A rewarded-video button's press: the video is asked for as always, and when none is ready (no ad
/// network yet, as in the session that accepted the notice, or nothing loaded) a note says so
/// instead of the press doing nothing.
/// </summary>
public static class RewardedVideoOffer
{
    public const string NoVideoText = "No video available right now. Try again later.";

    /// <summary>Asks for the video with <paramref name="reward"/>; shows <paramref name="noVideoNote"/> afresh when none is ready.</summary>
    public static void Show(RewardUserDelegate reward, GameObject? noVideoNote)
    {
        var handler = Ads.Find();
        bool ready = Ads.Ask(handler, static h => h.IsRewardedAdReady());
        Ads.Call(handler, h => h.ShowRewardedVideo(reward));
        if (!ready && noVideoNote != null) MenuUi.Show(noVideoNote);
    }
}
