using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The gamepad sticks panel of the keys: each control's button shows its axis; pressing it moves
/// the control on to the next axis (a mouse is enough, no pad needed), swapping with whatever had it.
/// </summary>
public sealed class PadAxisPanel : Behaviour
{
    /// <summary>The controls and the captions of their buttons, in the same order.</summary>
    public PadAxisAction[] actions = [];
    public UIText[] axisTexts = [];

    public override void OnEnable() => Refresh();

    /// <summary>Button handler: control <paramref name="index"/> takes the next axis.</summary>
    public void Cycle(int index)
    {
        KeyBindings.Set(actions[index], KeyBindings.NextAxis(KeyBindings.Get(actions[index])));
        Refresh();
    }

    void Refresh()
    {
        for (int i = 0; i < actions.Length && i < axisTexts.Length; i++) axisTexts[i].Text = KeyBindings.AxisName(KeyBindings.Get(actions[i]));
    }
}
