using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Switches its loading panel on whenever it is enabled.</summary>
public sealed class SetLoadingOn : Behaviour
{
    public GameObject? loadingPanal;

    public override void OnEnable() => loadingPanal?.SetActive(true);
}
