using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A message that hides itself 3 s after it is shown, dropping any other pending hide.</summary>
public sealed class PanelJustOff : Behaviour
{
    public override void OnEnable() => Invoke(nameof(msgoff), 3f);

    public void msgoff()
    {
        GameObject.SetActive(false);
        CancelInvoke();
    }
}
