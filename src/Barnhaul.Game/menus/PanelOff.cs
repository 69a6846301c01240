using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A panel that switches itself off 3 s after each time it is shown.</summary>
public sealed class PanelOff : Behaviour
{
    public override void OnEnable() => Invoke(nameof(offpanel), 3f);

    public void offpanel() => GameObject.SetActive(false);
}
