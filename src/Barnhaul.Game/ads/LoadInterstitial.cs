using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Asks for an interstitial whenever its object is switched on.</summary>
public sealed class LoadInterstitial : Behaviour
{
    public override void OnEnable() => Ads.Call(static h => h.LoadInterstitial());
}
