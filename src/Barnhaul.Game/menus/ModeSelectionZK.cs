using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The mode buttons whose Back reloads the mode screen.</summary>
public sealed class ModeSelectionZK : ModeButtons
{
    public override void _back() => SceneManager.LoadScene(SceneNames.AnimalFarmModeselection);
}
