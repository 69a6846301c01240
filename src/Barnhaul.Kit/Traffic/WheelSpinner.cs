using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Turns a wheel about its local axle while enabled: at the rolling rate of <see cref="Follower"/>
/// when one is set, else at a fixed <see cref="DegreesPerSecond"/>. Switching it off stops the wheel.
/// </summary>
public sealed class WheelSpinner : Behaviour
{
    /// <summary>The vehicle whose speed sets the rate; null for a constant rate.</summary>
    public WaypointFollower? Follower { get; set; }

    public float Radius { get; set; } = 0.35f;

    /// <summary>Rate used without a follower.</summary>
    public float DegreesPerSecond { get; set; } = 360f;

    /// <summary>Local axle the wheel turns about.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Current rate in degrees per second.</summary>
    public float Rate => Follower != null ? Follower.CurrentSpeed / MathF.Max(Radius, 0.01f) * Mathf.Rad2Deg : DegreesPerSecond;

    /// <summary>Total angle turned so far, in degrees.</summary>
    public float Angle { get; private set; }

    public override void Update()
    {
        float step = Rate * Time.DeltaTime;
        if (step == 0f) return;
        Angle = (Angle + step) % 360f;
        Transform.Rotate(Axis * step);
    }
}
