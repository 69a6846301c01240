/*
 * Reads the window's devices through Raylib once per Poll and writes the result into the runtime's
 * input and UI. Focus is settled first, and without it no device is read that frame. With it, the
 * keyboard pass writes down or up for each mapped key, then the gamepad pass only ever adds
 * presses on top, so either device can hold the same key. The UI gets the mouse last, from the
 * same position and wheel reading that the input received.
 */
using System.Numerics;
using Raylib_cs;

namespace Barnhaul.Engine;

/// <summary>
/// Copies keyboard, mouse and gamepad state into a runtime's input at the start of each frame,
/// and routes the mouse through the UI.
/// </summary>
sealed class InputPoller
{
    const float StickDeadZone = 0.15f;
    static readonly (KeyCode Code, KeyboardKey Key)[] KeyMap = BuildKeyMap();

    // in the order of PadButton
    static readonly GamepadButton[] PadButtons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1,
    ];
    readonly Runtime runtime;
    /// <summary>
    /// Starts true, so a run whose first poll finds no focus still goes through the release once.
    /// </summary>
    bool hadFocus = true;

    public InputPoller(Runtime runtime) => this.runtime = runtime;

    public void Poll()
    {
        var input = runtime.Input;
        runtime.SetFocus(Raylib.IsWindowFocused());
        if (!runtime.HasFocus)
        {
            // Only the first poll without focus releases the input; later ones return with nothing
            // more to do until focus comes back.
            if (hadFocus) input.ReleaseAll();
            hadFocus = false;
            return;
        }
        hadFocus = true;
        // Must come before the gamepad block: it writes false for keys that are up and would wipe
        // out the pad's presses. That same write lets go of a mapped key once its pad button is
        // released.
        foreach (var (code, key) in KeyMap) input.SetDeviceKey(code, Raylib.IsKeyDown(key));

        var mouse = Raylib.GetMousePosition();
        input.MousePosition = mouse;
        input.MouseWheel = Raylib.GetMouseWheelMove();
        for (int b = 0; b < 3; b++) input.SetMouseButton(b, Raylib.IsMouseButtonDown((MouseButton)b));

        bool pad = Raylib.IsGamepadAvailable(0);
        // With no pad the sticks and triggers are written as zero, so unplugging one mid-push
        // leaves no stale value.
        input.GamepadStick = pad ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        input.GamepadRightStick = pad ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
        input.GamepadTriggers = pad ? new Vector2(Trigger(GamepadAxis.LeftTrigger), Trigger(GamepadAxis.RightTrigger)) : Vector2.Zero;
        if (pad)
        {
            // the face and shoulder buttons press the keys the game gave them; start is Escape
            for (int b = 0; b < PadButtons.Length; b++)
                if (input.PadButtonKeys[b] != KeyCode.None && Raylib.IsGamepadButtonDown(0, PadButtons[b])) input.SetDeviceKey(input.PadButtonKeys[b], true);
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight)) input.SetDeviceKey(KeyCode.Escape, true);
            // the pad's cross and A move and press the menus' focus
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown)) input.SetDeviceKey(KeyCode.Return, true);
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp)) input.SetDeviceKey(KeyCode.UpArrow, true);
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown)) input.SetDeviceKey(KeyCode.DownArrow, true);
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft)) input.SetDeviceKey(KeyCode.LeftArrow, true);
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight)) input.SetDeviceKey(KeyCode.RightArrow, true);
        }

        runtime.Ui.Pointer(mouse, Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        runtime.Ui.Wheel(mouse, input.MouseWheel);
    }

    /// <summary>
    /// Raylib's vertical axis is negative when pushed up, so it is negated to make up positive.
    /// </summary>
    static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(Raylib.GetGamepadAxisMovement(0, x), -Raylib.GetGamepadAxisMovement(0, y));
        float length = v.Length();
        if (length < StickDeadZone) return Vector2.Zero;
        // Rescales the length so movement starts from 0 at the dead zone's edge instead of jumping
        // to 0.15: a length of 0.575 gives 0.425 / 0.85 = 0.5. Diagonals longer than 1 are capped
        // at 1. The return above also keeps a resting stick from dividing by zero.
        return v / length * MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
    }

    // Raylib reports a trigger from −1 (released) to 1 (pulled).
    static float Trigger(GamepadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(0, axis) + 1f) / 2f, 0f, 1f);

    static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        // Adding an offset relies on both enums numbering letters, digits and function keys in
        // unbroken runs of the same order.
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        map.Add((KeyCode.Space, KeyboardKey.Space));
        map.Add((KeyCode.Escape, KeyboardKey.Escape));
        map.Add((KeyCode.Return, KeyboardKey.Enter));
        map.Add((KeyCode.Tab, KeyboardKey.Tab));
        map.Add((KeyCode.Backspace, KeyboardKey.Backspace));
        map.Add((KeyCode.LeftShift, KeyboardKey.LeftShift));
        map.Add((KeyCode.RightShift, KeyboardKey.RightShift));
        map.Add((KeyCode.LeftControl, KeyboardKey.LeftControl));
        map.Add((KeyCode.RightControl, KeyboardKey.RightControl));
        map.Add((KeyCode.UpArrow, KeyboardKey.Up));
        map.Add((KeyCode.DownArrow, KeyboardKey.Down));
        map.Add((KeyCode.LeftArrow, KeyboardKey.Left));
        map.Add((KeyCode.RightArrow, KeyboardKey.Right));
        return map.ToArray();
    }
}
