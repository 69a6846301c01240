using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Shows the medium rectangle bottom left while its object (a message panel) is on.</summary>
public sealed class ShowMediumRectangle : Behaviour
{
    public MediationHandler? mediation;

    public override void OnEnable()
    {
        mediation = Ads.Find();
        if (Ads.Online) Ads.Call(mediation, static h => h.ShowMediumBanner(AdPosition.BottomLeft));
    }

    public override void OnDisable() => Ads.Call(mediation, static h => h.hideMediumBanner());
}
