using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Tilts the helicopter's camera down as the guide arrow's target nears, so the animal waiting
/// below or the pod it is coming down on shows under it: the chase view draws back and up and the
/// camera aims between the helicopter and the ground beneath. The view the player chose stays; the
/// camera rig keeps following its view point as before; only the points move.
/// </summary>
public sealed class HelicopterLandingView : Behaviour
{
    // From this far off the target (on the level) the view starts to tilt; this near it looks down in full.
    public const float FarDistance = 140f, NearDistance = 30f;

    /// <summary>How far the view tilts in or out per second, as a share of the whole tilt.</summary>
    public const float TiltRate = 0.8f;

    /// <summary>The chase view while landing, in the helicopter's own axes.</summary>
    public static readonly Vector3 LandingChase = new(0f, 16f, -34f);

    public Rigidbody? Helicopter;
    public HelicopterViews? Views;
    public Transform? Look;
    /// <summary>The guide arrow whose target the view tilts down to.</summary>
    public ArrowTarget? Arrow;

    /// <summary>0 the cruise view, 1 the landing view.</summary>
    public float Tilt { get; private set; }

    public override void Update()
    {
        if (Helicopter == null || Views?.Chase == null || Views.High == null || Look == null) return;
        var at = Helicopter.Transform.Position;
        float height = MathF.Max(0f, at.Y - WorldTerrain.Height(at.X, at.Z));
        float target = 0f;
        if (Arrow?._target is { } goal)
        {
            float dx = goal.Position.X - at.X, dz = goal.Position.Z - at.Z;
            target = 1f - Mathf.InverseLerp(NearDistance, FarDistance, MathF.Sqrt(dx * dx + dz * dz));
        }
        Tilt = Mathf.MoveTowards(Tilt, target, TiltRate * Time.DeltaTime);

        Views.Chase.LocalPosition = Vector3.Lerp(HelicopterBuilder.ChaseView, LandingChase, Tilt);
        var view = Views.View == 0 ? Views.Chase.LocalPosition : Views.High.LocalPosition;
        Look.LocalPosition = HelicopterBuilder.CameraLook - Vector3.UnitY * (Tilt * Drop(view, height));
    }

    // How far below the cruise look point to aim so that the view is centred between the rotor and
    // the ground under the helicopter, seen from the view point.
    static float Drop(Vector3 view, float height)
    {
        var look = HelicopterBuilder.CameraLook;
        float back = MathF.Max(1f, look.Z - view.Z);
        float middle = (MathF.Atan2(view.Y - HelicopterModel.RotorHeight, back) + MathF.Atan2(view.Y + height, back)) / 2f;
        return MathF.Max(0f, back * MathF.Tan(middle) - (view.Y - look.Y));
    }
}
