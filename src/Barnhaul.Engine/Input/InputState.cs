using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Input of one runtime. A host writes the device state (keys, gamepad stick, mouse) before each
/// frame; on-screen controls write virtual axes and keys. Reads combine all of them.
/// </summary>
public sealed class InputState
{
    const int Keys = (int)KeyCode.Count;
    readonly bool[] deviceKeys = new bool[Keys];
    readonly bool[] virtualKeys = new bool[Keys];
    readonly bool[] held = new bool[Keys];
    readonly bool[] previous = new bool[Keys];
    readonly bool[] mouseDevice = new bool[3];
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mousePrevious = new bool[3];
    float keyboardH, keyboardV;

    /// <summary>The keys of the named axes (the arrow keys always work beside them); a game may remap them.</summary>
    public KeyCode AxisLeft { get; set; } = KeyCode.A;
    public KeyCode AxisRight { get; set; } = KeyCode.D;
    public KeyCode AxisUp { get; set; } = KeyCode.W;
    public KeyCode AxisDown { get; set; } = KeyCode.S;

    /// <summary>
    /// The key each gamepad button presses, by <see cref="PadButton"/>: out of the box the south
    /// button is Space, the east button Escape and the west button C; <see cref="KeyCode.None"/> presses nothing.
    /// </summary>
    public KeyCode[] PadButtonKeys { get; } = [KeyCode.Space, KeyCode.Escape, KeyCode.C, KeyCode.None, KeyCode.None, KeyCode.None];

    /// <summary>Keyboard axes move towards their target at this many units per second.</summary>
    public float KeyboardAxisSpeed { get; set; } = 6f;

    /// <summary>Left stick of a gamepad, each axis −1..1.</summary>
    public Vector2 GamepadStick { get; set; }

    /// <summary>Right stick of a gamepad, each axis −1..1.</summary>
    public Vector2 GamepadRightStick { get; set; }

    /// <summary>Left (X) and right (Y) triggers of a gamepad, each 0..1.</summary>
    public Vector2 GamepadTriggers { get; set; }

    /// <summary>The gamepad axes that feed the named axes "Horizontal" and "Vertical"; the left stick out of the box.</summary>
    public PadAxis PadHorizontal { get; set; } = PadAxis.LeftStickX;
    public PadAxis PadVertical { get; set; } = PadAxis.LeftStickY;

    /// <summary>A gamepad axis, −1..1 (the triggers read right minus left); <see cref="PadAxis.None"/> reads 0.</summary>
    public float ReadPad(PadAxis axis) => axis switch
    {
        PadAxis.LeftStickX => GamepadStick.X,
        PadAxis.LeftStickY => GamepadStick.Y,
        PadAxis.RightStickX => GamepadRightStick.X,
        PadAxis.RightStickY => GamepadRightStick.Y,
        PadAxis.Triggers => GamepadTriggers.Y - GamepadTriggers.X,
        _ => 0f,
    };

    /// <summary>Virtual axes fed by on-screen controls (joystick, tilt), each −1..1.</summary>
    public Vector2 VirtualStick { get; set; }

    /// <summary>Mouse position in window pixels.</summary>
    public Vector2 MousePosition { get; set; }

    public float MouseWheel { get; set; }

    public void SetDeviceKey(KeyCode key, bool down) => deviceKeys[(int)key] = down;
    public void SetVirtualKey(KeyCode key, bool down) => virtualKeys[(int)key] = down;
    public void SetMouseButton(int button, bool down) => mouseDevice[button] = down;

    /// <summary>Releases every device key, button and stick (for a host losing focus).</summary>
    public void ReleaseAll()
    {
        Array.Clear(deviceKeys);
        Array.Clear(virtualKeys);
        Array.Clear(mouseDevice);
        GamepadStick = default;
        GamepadRightStick = default;
        GamepadTriggers = default;
        VirtualStick = default;
    }

    internal void BeginFrame(float unscaledDt)
    {
        Array.Copy(held, previous, Keys);
        for (int i = 0; i < Keys; i++) held[i] = deviceKeys[i] || virtualKeys[i];
        Array.Copy(mouseHeld, mousePrevious, 3);
        Array.Copy(mouseDevice, mouseHeld, 3);
        float step = KeyboardAxisSpeed * unscaledDt;
        keyboardH = Mathf.MoveTowards(keyboardH, KeyTarget(AxisRight, KeyCode.RightArrow, AxisLeft, KeyCode.LeftArrow), step);
        keyboardV = Mathf.MoveTowards(keyboardV, KeyTarget(AxisUp, KeyCode.UpArrow, AxisDown, KeyCode.DownArrow), step);
    }

    float KeyTarget(KeyCode pos1, KeyCode pos2, KeyCode neg1, KeyCode neg2)
    {
        float v = 0f;
        if (deviceKeys[(int)pos1] || deviceKeys[(int)pos2]) v += 1f;
        if (deviceKeys[(int)neg1] || deviceKeys[(int)neg2]) v -= 1f;
        return v;
    }

    /// <summary>The named axis "Horizontal" or "Vertical", −1..1; other names read 0.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Mathf.Clamp(keyboardH + ReadPad(PadHorizontal) + VirtualStick.X, -1f, 1f),
        "Vertical" => Mathf.Clamp(keyboardV + ReadPad(PadVertical) + VirtualStick.Y, -1f, 1f),
        _ => 0f,
    };

    public bool GetKey(KeyCode key) => held[(int)key];
    public bool GetKeyDown(KeyCode key) => held[(int)key] && !previous[(int)key];
    public bool GetKeyUp(KeyCode key) => !held[(int)key] && previous[(int)key];
    public bool GetMouseButton(int button) => mouseHeld[button];
    public bool GetMouseButtonDown(int button) => mouseHeld[button] && !mousePrevious[button];
    public bool GetMouseButtonUp(int button) => !mouseHeld[button] && mousePrevious[button];
}
