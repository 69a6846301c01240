/*
 * Drives a truck fixture through settling, a run and a stop, and prints its state to the xunit
 * output after each step. It asserts nothing, so it fails only when something throws.
 */
using Barnhaul.Kit;
using Xunit.Abstractions;
namespace Barnhaul.Kit.Tests.Vehicles;
public sealed class TruckProbe(ITestOutputHelper o)
{
    [Fact]
    public void Probe()
    {
        using var f = new DriveFixture();
        for (int i = 0; i < 6; i++) { f.Host.Seconds(0.25); o.WriteLine($"settle t={i*0.25+0.25} y={f.Position.Y:F3} v={f.Speed:F3} grounded={f.Controller.WheelsOnGround} comp={f.Controller.Wheels[0].Compression:F3}/{f.Controller.Wheels[4].Compression:F3}"); }
        f.Controller.Input = new DriveInput(1, 0, 0, false);
        for (int i = 0; i < 30; i++) { f.Host.Seconds(1); o.WriteLine($"t={i+1} kmh={f.Controller.SpeedKmh:F1} gear={f.Controller.Gear} rpm={f.Controller.EngineRpm:F0} z={f.Position.Z:F1} y={f.Position.Y:F2} head={f.Heading:F1}"); }
        // The same fixture carries on, so braking starts from the speed and position the 30
        // one-second steps reached.
        f.Controller.Input = new DriveInput(0, 1, 0, false);
        for (int i = 0; i < 8; i++) { f.Host.Seconds(0.5); o.WriteLine($"brake t={i*0.5+0.5} kmh={f.Controller.SpeedKmh:F1} gear={f.Controller.Gear} z={f.Position.Z:F1}"); }
    }
}
