namespace Barnhaul.Kit;

/// <summary>
/// What a driver asks of the truck in one step. Pedals are 0..1 and steering −1 (left) to 1 (right).
/// Holding the brake at a standstill engages reverse; while reversing the two pedals swap roles.
/// </summary>
public record struct DriveInput(float Throttle, float Brake, float Steer, bool Handbrake)
{
    /// <summary>Foot off every pedal, wheel centred.</summary>
    public static readonly DriveInput None = default;

    /// <summary>A copy with every value clamped to its range (NaN reads as 0).</summary>
    public readonly DriveInput Clamped() => new(Unit(Throttle), Unit(Brake), Signed(Steer), Handbrake);

    static float Unit(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
    static float Signed(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
}
