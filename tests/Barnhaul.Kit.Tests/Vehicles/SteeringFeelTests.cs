/*
 * Simulates a held steering key frame by frame and bounds how far the truck turns. HoldKey gets
 * the truck up to speed, ramps the key in and out as a keyboard axis would, and returns a Press
 * with the total turn and the turn rate at the end. Two tests compare such presses with limits and
 * with each other. The corner test runs a similar loop itself, because it stops at 90 degrees
 * instead of after a set time.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

/// <summary>How far holding the steering key turns the truck at road speeds, and how it lets go.</summary>
public sealed class SteeringFeelTests
{
    const float KeyRamp = 6f; // the keyboard axis's own ramp, per second
    /// <summary>
    /// With KeyRamp this moves the key by 0.1 a frame, so full lock takes ten frames, a sixth of a
    /// second.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// Turn is in degrees and includes what the truck still turns after the key is let go.
    /// TurnRateAfter is in degrees per second, taken from the last frame.
    /// </summary>
    sealed record Press(float Turn, float TurnRateAfter);

    // holds D for pressSeconds while keeping the speed, then lets go for two seconds
    static Press HoldKey(float kmh, float pressSeconds)
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        while (f.Controller.SpeedKmh < kmh) f.Drive(new DriveInput(1f, 0f, 0f, false), Frame);
        float turned = 0f, last = f.Heading, key = 0f, rate = 0f;
        for (float t = 0f; t < pressSeconds + 2f; t += Frame)
        {
            key = Mathf.MoveTowards(key, t < pressSeconds ? 1f : 0f, KeyRamp * Frame);
            // The throttle is either full or off around the target speed, and the brake is never
            // used.
            float throttle = f.Controller.SpeedKmh < kmh ? 1f : 0f;
            f.Drive(new DriveInput(throttle, 0f, key, false), Frame);
            // Adding up small differences per frame keeps the total right when the heading wraps
            // round.
            float step = Mathf.DeltaAngle(last, f.Heading);
            last = f.Heading;
            turned += step;
            // Overwritten each frame, so what remains is the rate about two seconds after the
            // release began.
            rate = step / Frame;
        }
        return new Press(turned, rate);
    }

    [Theory]
    [InlineData(10f, 1.0f, 30f, 60f)]
    [InlineData(10f, 2.0f, 70f, 110f)]
    [InlineData(20f, 1.0f, 55f, 100f)]
    [InlineData(20f, 1.4f, 85f, 130f)]
    [InlineData(40f, 1.0f, 28f, 60f)]
    [InlineData(40f, 1.4f, 40f, 75f)]
    [InlineData(60f, 1.0f, 15f, 40f)]
    [InlineData(60f, 1.4f, 22f, 50f)]
    public void Heading_change_against_key_time(float kmh, float press, float least, float most)
    {
        var p = HoldKey(kmh, press);
        // Turn keeps its sign, so steering the wrong way fails the lower limit.
        Assert.True(p.Turn >= least && p.Turn <= most, $"{press} s at {kmh} km/h turned {p.Turn:F1} degrees");
        Assert.True(MathF.Abs(p.TurnRateAfter) < 2f, $"let go at {kmh} km/h, still turning {p.TurnRateAfter:F1} degrees a second");
    }

    [Fact]
    public void Steering_is_calmer_the_faster_the_truck_goes()
    {
        float at20 = HoldKey(20f, 1f).Turn, at40 = HoldKey(40f, 1f).Turn, at60 = HoldKey(60f, 1f).Turn;
        Assert.True(at20 > at40 && at40 > at60, $"one second of D turned {at20:F0}° at 20, {at40:F0}° at 40, {at60:F0}° at 60 km/h");
    }

    [Fact]
    public void A_street_corner_at_20_kmh_takes_one_sweep_of_the_wheel()
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        while (f.Controller.SpeedKmh < 20f) f.Drive(new DriveInput(1f, 0f, 0f, false), Frame);
        var start = f.Position;
        float turned = 0f, last = f.Heading, key = 0f;
        for (float t = 0f; turned < 90f; t += Frame)
        {
            // The loop ends only on the angle, so this check is also what stops it when the truck
            // turns too slowly.
            Assert.True(t < 3f, $"after 3 s of D at 20 km/h the truck had turned {turned:F0}°");
            key = Mathf.MoveTowards(key, 1f, KeyRamp * Frame);
            f.Drive(new DriveInput(f.Controller.SpeedKmh < 20f ? 1f : 0f, 0f, key, false), Frame);
            turned += Mathf.DeltaAngle(last, f.Heading);
            last = f.Heading;
        }
        // the corner of two 10 m roads: facing the side road before running past its far kerb
        var moved = f.Position - start;
        Assert.True(moved.Z < 15f && moved.X < 15f, $"the truck needed {moved.Z:F1} m ahead and {moved.X:F1} m aside to turn 90°");
    }
}
