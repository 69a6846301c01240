namespace Barnhaul.Game;

/// <summary>
/// A rotating promotion tile that stops rotating when switched off; its first-frame steps run once,
/// so switched on again it shows its last icon and rotates no more.
/// </summary>
public sealed class Cross_promotion : RotatingPromoTile
{
    public override void OnDisable() => CancelInvoke(nameof(ChangeIcon));
}
