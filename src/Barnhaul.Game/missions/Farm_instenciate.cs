namespace Barnhaul.Game;

/// <summary>The farm gameplay scene's copy placer; it behaves exactly as <see cref="instenciate"/>.</summary>
public sealed class Farm_instenciate : instenciate
{
}
