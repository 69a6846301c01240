using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The touch-input layer of the helicopter: the eight on-screen hold buttons, the gamepad (left
/// stick to fly, right stick to turn and climb, triggers for the engine) and a pressing hand (a bot)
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
        var left = input.GamepadStick;
        var right = input.GamepadRightStick;
        var triggers = input.GamepadTriggers;
        for (int i = 0; i < written.Length; i++)
        {
            bool pad = (PressedKeyCode)i switch
            {
                PressedKeyCode.SpeedUpPressed => triggers.Y > TriggerPress || right.Y > StickPress,
                PressedKeyCode.SpeedDownPressed => triggers.X > TriggerPress || right.Y < -StickPress,
                PressedKeyCode.ForwardPressed => left.Y > StickPress,
                PressedKeyCode.BackPressed => left.Y < -StickPress,
                PressedKeyCode.LeftPressed => left.X < -StickPress,
                PressedKeyCode.RightPressed => left.X > StickPress,
                PressedKeyCode.TurnLeftPressed => right.X < -StickPress,
                _ => right.X > StickPress,
            };
            bool held = pad || Pressed[i] || Buttons[i] is { IsHeld: true };
            // only a change is written, so a key another control holds is left alone
            if (held == written[i]) continue;
            written[i] = held;
            input.SetVirtualKey(Panel.keyCodes[i], held);
        }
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
