using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

/// <summary>How far a tap of the steering key turns the truck at road speeds.</summary>
public sealed class SteeringFeelTests
{
    const float KeyRamp = 6f; // the keyboard axis's own ramp, per second
    const float Frame = 1f / 60f;

    // heading change of one press of D while holding speed, measured until the truck runs straight again
    static float TurnOfPress(float kmh, float pressSeconds)
    {
        using var f = new DriveFixture();
        f.Host.Seconds(1);
        while (f.Controller.SpeedKmh < kmh) f.Drive(new DriveInput(1f, 0f, 0f, false), Frame);
        float start = f.Heading, key = 0f;
        for (float t = 0f; t < pressSeconds + 2f; t += Frame)
        {
            key = Mathf.MoveTowards(key, t < pressSeconds ? 1f : 0f, KeyRamp * Frame);
            float throttle = f.Controller.SpeedKmh < kmh ? 1f : 0f;
            f.Drive(new DriveInput(throttle, 0f, key, false), Frame);
        }
        return Mathf.DeltaAngle(start, f.Heading);
    }

    [Theory]
    [InlineData(20f, 0.5f, 15f, 50f)]
    [InlineData(20f, 1f, 40f, 100f)]
    [InlineData(40f, 0.5f, 20f, 55f)]
    [InlineData(40f, 1f, 50f, 110f)]
    [InlineData(60f, 0.5f, 18f, 50f)]
    [InlineData(60f, 1f, 40f, 100f)]
    public void A_press_turns_the_truck_noticeably_but_not_wildly(float kmh, float press, float least, float most)
    {
        float turn = TurnOfPress(kmh, press);
        Assert.True(turn >= least && turn <= most, $"{press} s at {kmh} km/h turned {turn:F1} degrees");
    }
}
