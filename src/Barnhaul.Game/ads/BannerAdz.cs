using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Shows the small banner top right whenever its object is switched on while online.</summary>
public sealed class BannerAdz : Behaviour
{
    public MediationHandler? mediation;

    public override void Awake() => mediation = Ads.Find();

    public override void OnEnable()
    {
        if (Ads.Online) Ads.Call(mediation, static h => h.ShowSmallBanner(AdPosition.TopRight));
    }
}
