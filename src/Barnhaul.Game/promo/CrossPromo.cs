namespace Barnhaul.Game;

/// <summary>A rotating promotion tile whose rotation runs on while it is switched off.</summary>
public sealed class CrossPromo : RotatingPromoTile;
