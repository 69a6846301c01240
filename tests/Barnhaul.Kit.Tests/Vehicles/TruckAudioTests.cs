/*
 * Tests the truck's sounds in a running simulation: the engine's pitch against its speed, and the
 * bump counted on a collision. The first test wires its own AudioSource and TruckAudio to the
 * truck, while the second reads the TruckAudio that the fixture's truck already has.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class TruckAudioTests
{
    [Fact]
    public void The_engine_loops_and_its_pitch_rises_with_the_engine_speed()
    {
        using var f = new DriveFixture();
        // The samples are all zero, which is enough because only the source's playing state, loop
        // flag and pitch are read.
        var clip = AudioClip.Create("hum", new float[2205]);
        var engine = f.Truck.Root.AddComponent<AudioSource>(s => s.Clip = clip);
        var audio = f.Truck.Root.AddComponent<TruckAudio>(a =>
        {
            a.Truck = f.Controller;
            a.Engine = engine;
        });
        f.Host.Seconds(1);
        Assert.True(engine.IsPlaying && engine.Loop);
        float idle = engine.Pitch;
        f.Drive(new DriveInput(1f, 0f, 0f, false), 1.5);
        Assert.True(engine.Pitch > idle + 0.3f, $"pitch {engine.Pitch:F2} at {f.Controller.EngineRpm:F0} rpm vs {idle:F2} idling");
        Assert.InRange(engine.Pitch, audio.IdlePitch, audio.MaxPitch);
    }

    // a wall 20 m ahead, met at a crawl and at speed
    [Theory]
    [InlineData(4f, 0)]
    [InlineData(30f, 1)]
    public void A_hard_contact_thuds_and_a_gentle_one_does_not(float kmh, int thuds)
    {
        using var f = new DriveFixture();
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 2f, 24f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, 1f);
        f.Host.Seconds(1);
        // 480 steps of a sixtieth make 8 s, with the throttle cut whenever the truck is at the
        // wanted speed.
        for (int i = 0; i < 60 * 8; i++)
            f.Drive(new DriveInput(f.Controller.SpeedKmh < kmh ? 1f : 0f, 0f, 0f, false), 1f / 60f);
        // Without this, the gentle case could count no thuds simply because the truck had hardly
        // moved.
        Assert.True(f.Position.Z > 15f, $"the truck reached the wall: {f.Position}");
        Assert.Equal(thuds, f.Truck.Audio.BumpCount);
    }
}
