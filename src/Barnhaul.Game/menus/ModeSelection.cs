using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The mode buttons whose Back goes to the main menu.</summary>
public sealed class ModeSelection : ModeButtons
{
    public override void _back() => SceneManager.LoadScene(SceneNames.NEWMAINMENU);
}
