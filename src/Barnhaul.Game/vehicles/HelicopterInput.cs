using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The touch-input layer of the helicopter: the eight on-screen hold buttons, the gamepad (on the
/// control panel's pad axes: out of the box the left stick flies, the right stick turns and climbs and
/// the triggers work the engine) and a pressing hand (a bot)
/// all hold the control panel's key codes, so the panel sees one key whatever held it.
/// </summary>
public sealed class HelicopterInput : Behaviour
{
    const float StickPress = 0.35f;
    const float TriggerPress = 0.75f;

    public ControlPanel? Panel;

    /// <summary>On-screen buttons by <see cref="PressedKeyCode"/> value.</summary>
    public HoldButton?[] Buttons = new HoldButton?[8];

    /// <summary>Keys held by someone other than the player's devices, by <see cref="PressedKeyCode"/> value.</summary>
    public readonly bool[] Pressed = new bool[8];

    readonly bool[] written = new bool[8];

    public void Press(PressedKeyCode key, bool down) => Pressed[(int)key] = down;

    public void ReleaseAll() => Array.Clear(Pressed);

    public override void Update()
    {
        if (Panel == null || Panel.keyCodes.Length < written.Length) return;
        var input = Runtime.Current.Input;
        var axes = Panel.padAxes;
        for (int i = 0; i < written.Length; i++)
        {
            bool pad = (PressedKeyCode)i switch
            {
                PressedKeyCode.SpeedUpPressed => Pushed(input, axes, EnginePair, 1) || Pushed(input, axes, ClimbPair, 1),
                PressedKeyCode.SpeedDownPressed => Pushed(input, axes, EnginePair, -1) || Pushed(input, axes, ClimbPair, -1),
                PressedKeyCode.ForwardPressed => Pushed(input, axes, AheadPair, 1),
                PressedKeyCode.BackPressed => Pushed(input, axes, AheadPair, -1),
                PressedKeyCode.LeftPressed => Pushed(input, axes, SidewaysPair, -1),
                PressedKeyCode.RightPressed => Pushed(input, axes, SidewaysPair, 1),
                PressedKeyCode.TurnLeftPressed => Pushed(input, axes, TurnPair, -1),
                _ => Pushed(input, axes, TurnPair, 1),
            };
            bool held = pad || Pressed[i] || Buttons[i] is { IsHeld: true };
            // only a change is written, so a key another control holds is left alone
            if (held == written[i]) continue;
            written[i] = held;
            input.SetVirtualKey(Panel.keyCodes[i], held);
        }
    }

    // Where each pair of keys sits in the control panel's pad axes.
    const int EnginePair = 0, AheadPair = 1, SidewaysPair = 2, TurnPair = 3, ClimbPair = 4;

    // Pair p of the panel's pad axes pushed far enough in direction sign; the triggers need a firmer press.
    static bool Pushed(InputState input, PadAxis[] axes, int p, int sign)
    {
        if (p >= axes.Length) return false;
        var axis = axes[p];
        return input.ReadPad(axis) * sign > (axis == PadAxis.Triggers ? TriggerPress : StickPress);
    }

    public override void OnDisable()
    {
        if (Panel == null) return;
        var input = Runtime.Current.Input;
        for (int i = 0; i < written.Length && i < Panel.keyCodes.Length; i++)
            if (written[i])
            {
                written[i] = false;
                input.SetVirtualKey(Panel.keyCodes[i], false);
            }
    }
}
