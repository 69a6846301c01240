namespace Barnhaul.Game;

/// <summary>How strong the device's hardware is.</summary>
public enum GraphicLevelGPUBased { High = 0, Standered = 1, Low = 2 }
