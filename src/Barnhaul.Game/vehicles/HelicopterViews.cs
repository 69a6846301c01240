using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The helicopter's two camera views: the chase view close behind, and a high view for setting
/// the load down. <see cref="ViewKey"/> (V, as C is the engine's speed-down key) switches them.
/// </summary>
public sealed class HelicopterViews : Behaviour
{
    public const KeyCode ViewKey = KeyCode.V;

    public FollowTargetCamera? Follow;
    public Transform? Chase;
    public Transform? High;

    /// <summary>0 the chase view, 1 the high view.</summary>
    public int View { get; private set; }

    public override void Update()
    {
        if (Input.GetKeyDown(ViewKey)) Switch();
    }

    /// <summary>Button handler: the other view.</summary>
    public void Switch()
    {
        View = 1 - View;
        if (Follow != null) Follow.Target = View == 0 ? Chase : High;
    }

    /// <summary>Puts the camera at its view at once (after the helicopter was placed).</summary>
    public void Snap()
    {
        if (Follow?.Target is not { } target) return;
        var forward = target.Forward;
        forward.Y = 0f;
        Follow.Transform.SetPositionAndRotation(target.Position, Mathf.LookRotation(forward.LengthSquared() > 0f ? forward : System.Numerics.Vector3.UnitZ));
    }
}
