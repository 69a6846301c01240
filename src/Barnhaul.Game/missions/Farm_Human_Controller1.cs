using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The animal controller the game addresses. With <see cref="liontick"/> set (the lion), every step that
/// moves backward or turns left, and the idle button, schedule an "Attack" 4 s later.
/// </summary>
public class Farm_Human_Controller1 : AnimalClipController
{
    /// <summary>Seconds from a lion's move to its attack.</summary>
    public const float AttackDelay = 4f;

    public bool liontick;

    public override void up()
    {
        base.up();
        LionCue();
    }

    /// <summary>Blends to "Attack"; reached as a delayed call.</summary>
    public void attackon() => Blend(AnimalClips.Attack);

    protected override void LionCue()
    {
        if (liontick) Invoke(nameof(attackon), AttackDelay);
    }
}
