/*
 * Runs a truck with engine audio at idle, then at full throttle, and compares the pitch of the
 * looping source before and after.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

public sealed class TruckAudioTests
{
    [Fact]
    public void The_engine_loops_and_its_pitch_rises_with_the_engine_speed()
    {
        using var f = new DriveFixture();
        // The samples are silent, which is enough as only the playback state and pitch are read.
        var clip = AudioClip.Create("hum", new float[2205]);
        var engine = f.Truck.Root.AddComponent<AudioSource>(s => s.Clip = clip);
        var audio = f.Truck.Root.AddComponent<TruckAudio>(a =>
        {
            a.Truck = f.Controller;
            a.Engine = engine;
        });
        f.Host.Seconds(1);
        Assert.True(engine.IsPlaying && engine.Loop);
        // Taken after a second without pedals, as the base for the 0.3 rise.
        float idle = engine.Pitch;
        f.Drive(new DriveInput(1f, 0f, 0f, false), 1.5);
        Assert.True(engine.Pitch > idle + 0.3f, $"pitch {engine.Pitch:F2} at {f.Controller.EngineRpm:F0} rpm vs {idle:F2} idling");
        Assert.InRange(engine.Pitch, audio.IdlePitch, audio.MaxPitch);
    }
}
