using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A full-screen loading panel that doubles as an ad break: an interstitial half a second in, then <see cref="obj"/>.</summary>
public sealed class LoadingAdsPanel : Behaviour
{
    public float Delay = 2f;

    /// <summary>Switched on when the panel ends.</summary>
    public GameObject? obj;

    public override void OnEnable()
    {
        Invoke(nameof(showIAD), 0.5f);
        Invoke(nameof(loadingoff), Delay);
    }

    public void showIAD()
    {
        Ads.Call(static h => h.ShowInterstitial());
        CancelInvoke(nameof(showIAD));
    }

    public void loadingoff()
    {
        GameObject.SetActive(false);
        obj?.SetActive(true);
        CancelInvoke();
    }

    // the next break should find an ad ready
    public override void OnDisable() => Ads.Call(static h =>
    {
        if (!h.IsInterstitialAdReady()) h.LoadInterstitial();
    });
}
