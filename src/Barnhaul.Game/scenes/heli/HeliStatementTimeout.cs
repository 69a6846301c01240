using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Hides the mission statement's label after <see cref="Seconds"/> of game time, which folds its bar away.</summary>
public sealed class HeliStatementTimeout : Behaviour
{
    public const float Seconds = 9f;

    public UIText? Label;
    float shownFor;

    public override void Update()
    {
        if (Label == null || !Label.Enabled) return;
        shownFor += Time.DeltaTime;
        if (shownFor >= Seconds) Label.Enabled = false;
    }
}
