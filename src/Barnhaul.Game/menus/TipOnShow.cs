using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Gives the loading panel a fresh tip each time it opens.</summary>
public sealed class TipOnShow : Behaviour
{
    public UIText? Tip;

    public override void OnEnable()
    {
        if (Tip != null) Tip.Text = LoadingTips.Pick();
    }
}
