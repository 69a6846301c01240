namespace Barnhaul.Engine;

/// <summary>What kind of machine the game runs on.</summary>
public enum DeviceType { Unknown, Handheld, Console, Desktop }
