using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Tilts the helicopter's camera down while it flies low and slow, so the spot it is coming down on
/// shows under it: the chase view draws back and up and the camera aims between the helicopter and
/// the ground beneath. The camera rig keeps following its view point as before; only the points move.
/// </summary>
public sealed class HelicopterLandingView : Behaviour
{
    // Up to 60 m the helicopter and the ground beneath fit in one view; by 90 m the view is the cruise one.
    public const float LowHeight = 60f, HighHeight = 90f;
    public const float SlowSpeed = 3f, FastSpeed = 9f;

    /// <summary>How far the view tilts in or out per second, as a share of the whole tilt.</summary>
    public const float TiltRate = 0.8f;

    /// <summary>The chase view while landing, in the helicopter's own axes.</summary>
    public static readonly Vector3 LandingChase = new(0f, 16f, -34f);

    public Rigidbody? Helicopter;
    public HelicopterViews? Views;
    public Transform? Look;

    /// <summary>0 the cruise view, 1 the landing view.</summary>
    public float Tilt { get; private set; }

    public override void Update()
    {
        if (Helicopter == null || Views?.Chase == null || Views.High == null || Look == null) return;
        var at = Helicopter.Transform.Position;
        float height = MathF.Max(0f, at.Y - WorldTerrain.Height(at.X, at.Z));
        var v = Helicopter.Velocity;
        float speed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        float target = (1f - Mathf.InverseLerp(LowHeight, HighHeight, height)) * (1f - Mathf.InverseLerp(SlowSpeed, FastSpeed, speed));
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
