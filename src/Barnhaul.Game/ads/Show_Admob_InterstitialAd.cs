using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Shows an interstitial whenever its object is switched on while online.</summary>
public sealed class Show_Admob_InterstitialAd : Behaviour
{
    public MediationHandler? mediation;

    public override void Awake() => mediation = Ads.Find();

    public override void OnEnable()
    {
        if (Ads.Online) Ads.Call(mediation, static h => h.ShowInterstitial());
    }
}
