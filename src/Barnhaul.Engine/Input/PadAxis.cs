namespace Barnhaul.Engine;

/// <summary>
/// A gamepad axis a game may put a control on (see <see cref="InputState.ReadPad"/>): a stick's
/// sideways (X) or up-down (Y) travel, or the triggers, right minus left.
/// </summary>
public enum PadAxis { None, LeftStickX, LeftStickY, RightStickX, RightStickY, Triggers }
