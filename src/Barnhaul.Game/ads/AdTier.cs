namespace Barnhaul.Game;

/// <summary>Price tier of an ad unit, tried in this order.</summary>
public enum AdTier { High = 0, Medium = 1, Low = 2 }
