namespace Barnhaul.Engine;

/// <summary>The gamepad buttons a game may give a key of its choice (see <see cref="InputState.PadButtonKeys"/>).</summary>
public enum PadButton { South, East, West, North, LeftShoulder, RightShoulder, Count }
