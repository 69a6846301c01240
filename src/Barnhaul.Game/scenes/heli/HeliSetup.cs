using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A helicopter set-up's container: when the panel controller switches it on, it stages its level
/// (the animal, the pick-up, the pod and the zones), puts the helicopter on its start pod and sets
/// the countdown. Only the set-up that runs is ever built.
/// </summary>
public sealed class HeliSetup : Behaviour
{
    public HeliLevel? Level;
    public Helicopter? Helicopter;
    public HeliHud? Hud;

    /// <summary>What the set-up built; null until it was switched on.</summary>
    public HeliStage? Stage { get; private set; }

    public override void Awake()
    {
        if (Level == null || Helicopter == null || Hud == null || Stage != null) return;
        Stage = HeliStageBuilder.Build(Transform, Level, Helicopter, Hud.Complete.Root);
        Hud.Begin(Level, Stage);
    }
}
