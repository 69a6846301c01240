/*
 * Exercises the audio mixer of a headless runtime: how loud a source is heard, when playback moves
 * or is held, and what the mixer records. Each test places sources and listeners on game objects,
 * advances the runtime with host.Seconds where time matters, and reads the result from
 * Mixer.Audible, a source's Position or the play record. xUnit builds a new instance for every
 * case, so settings such as bus volumes start afresh on a new host, which Dispose ends. The
 * limiter test works on a bare sample array and leaves the host alone.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// It has to last beyond 0.75 s, the furthest position read from a source that does not loop.
    /// </summary>
    readonly AudioClip second = AudioClip.Create("second", new float[22050]);

    public void Dispose() => host.Dispose();

    AudioMixer Mixer => host.Runtime.Audio;

    /// <summary>
    /// Returns a source that has its clip but is not yet playing. By default it sits at the origin,
    /// where a new listener stands too, so distance takes nothing from its loudness.
    /// </summary>
    AudioSource Source(AudioBus bus, Vector3 at = default)
    {
        var go = new GameObject("source " + bus);
        go.Transform.Position = at;
        var s = go.AddComponent<AudioSource>();
        s.Bus = bus;
        s.Clip = second;
        return s;
    }

    /// <summary>
    /// Effects need both a listener and the master, music needs the master alone (0.5 × 0.8 = 0.4
    /// with no listener), and the interface needs neither: at master 0 it is still heard at its bus
    /// volume of 0.5.
    /// </summary>
    [Theory]
    // bus, listener on, master, bus volume, heard
    [InlineData(AudioBus.Effects, true, 1f, 0.5f, 0.5f)]
    [InlineData(AudioBus.Effects, false, 1f, 1f, 0f)]
    [InlineData(AudioBus.Effects, true, 0f, 1f, 0f)]
    [InlineData(AudioBus.Music, false, 0.5f, 0.8f, 0.4f)]
    [InlineData(AudioBus.Music, true, 0f, 1f, 0f)]
    [InlineData(AudioBus.Interface, false, 0f, 0.5f, 0.5f)]
    public void A_source_is_heard_at_its_bus_volume_under_the_master_and_the_listener_as_its_bus_says(AudioBus bus, bool listener, float master, float busVolume, float heard)
    {
        if (listener) new GameObject("ears").AddComponent<AudioListener>();
        Mixer.MasterVolume = master;
        Mixer.SetBusVolume(bus, busVolume);
        Assert.Equal(heard, Mixer.Audible(Source(bus)), 3);
    }

    [Fact]
    public void Losing_the_focus_mutes_every_bus_until_it_comes_back()
    {
        // Without a listener the effect would be silent for another reason, and the check after
        // the focus returns would fail.
        new GameObject("ears").AddComponent<AudioListener>();
        var ui = Source(AudioBus.Interface);
        var fx = Source(AudioBus.Effects);
        host.Runtime.SetFocus(false);
        Assert.Equal((0f, 0f), (Mixer.Audible(ui), Mixer.Audible(fx)));
        host.Runtime.SetFocus(true);
        Assert.Equal((1f, 1f), (Mixer.Audible(ui), Mixer.Audible(fx)));
    }

    [Fact]
    public void A_paused_game_holds_its_effects_and_music_while_the_interface_plays_on()
    {
        var fx = Source(AudioBus.Effects);
        var music = Source(AudioBus.Music);
        var ui = Source(AudioBus.Interface);
        // No listener exists here: positions advance even for sources that nobody hears.
        foreach (var s in (AudioSource[])[fx, music, ui]) s.Play();
        host.Seconds(0.25);
        // A time scale of 0 pauses the game while host.Seconds still moves the interface source,
        // to 0.25 + 0.5 = 0.75.
        host.Runtime.Clock.TimeScale = 0f;
        host.Seconds(0.5);
        Assert.Equal(0.25, fx.Position, 0.02);
        Assert.Equal(0.25, music.Position, 0.02);
        Assert.Equal(0.75, ui.Position, 0.02);
        Assert.True(Mixer.Holds(fx) && !Mixer.Holds(ui));
        host.Runtime.Clock.TimeScale = 1f;
        host.Seconds(0.25);
        // The held effect goes on from where it stopped, 0.25 + 0.25, and does not jump over the
        // paused half second.
        Assert.Equal(0.5, fx.Position, 0.02);
    }

    [Fact]
    public void A_fade_reaches_its_volume_in_its_time_and_can_stop_the_source_there()
    {
        var s = Source(AudioBus.Music);
        // Looping keeps the clip from running out, so the stop seen below can come only from
        // stopAtEnd.
        s.Loop = true;
        s.Play();
        s.FadeTo(0f, 1f, stopAtEnd: true);
        host.Seconds(0.5);
        // Half of a one-second fade from 1 to 0 leaves about 0.5; the range allows for the size of
        // a frame. The next 0.6 s carry it past its end.
        Assert.InRange(s.Volume, 0.4f, 0.6f);
        Assert.True(s.IsPlaying && s.IsFading);
        host.Seconds(0.6);
        Assert.Equal(0f, s.Volume);
        Assert.False(s.IsPlaying);

        s.Play();
        s.FadeTo(1f, 1f);
        host.Seconds(0.3);
        // Setting the volume by hand ends the fade. If it went on, the second that follows would
        // bring the volume to 1.
        s.Volume = 0.2f;
        host.Seconds(1);
        Assert.Equal(0.2f, s.Volume);
    }

    [Fact]
    public void A_spatial_source_fades_with_the_square_of_its_way_from_near_to_far()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var s = Source(AudioBus.Effects);
        // At 30 the source has (50 - 30) / (50 - 10) = 0.5 of the way left, and 0.5 squared is
        // 0.25. Up to 10 it is heard in full, from 50 on not at all.
        s.MinDistance = 10f;
        s.MaxDistance = 50f;
        (float At, float Heard)[] cases = [(5f, 1f), (10f, 1f), (30f, 0.25f), (50f, 0f), (80f, 0f)];
        foreach (var (at, heard) in cases)
        {
            s.Transform.Position = new Vector3(at, 0f, 0f);
            Assert.Equal(heard, Mixer.Audible(s), 3);
        }
    }

    [Fact]
    public void Distances_are_measured_from_the_latest_listener_still_enabled()
    {
        var near = new GameObject("near ears").AddComponent<AudioListener>();
        var far = new GameObject("far ears");
        far.Transform.Position = new Vector3(100f, 0f, 0f);
        // Added last, so it is the one measured from: 100 away is beyond the 50 of the source.
        // Disabling it hands over to the listener at the origin, at distance 0.
        var farEars = far.AddComponent<AudioListener>();
        var s = Source(AudioBus.Effects);
        s.MaxDistance = 50f;
        Assert.Equal(0f, Mixer.Audible(s));
        farEars.Enabled = false;
        Assert.Equal(1f, Mixer.Audible(s));
        near.Enabled = false;
        Assert.False(Mixer.ListenerEnabled);
        Assert.Equal(0f, Mixer.Audible(s));
    }

    [Fact]
    public void The_record_keeps_each_start_with_its_bus_and_loudness_and_drops_the_oldest()
    {
        var fx = Source(AudioBus.Effects);
        var ui = Source(AudioBus.Interface);
        var blip = AudioClip.Create("blip", new float[100]);
        fx.Play();
        ui.PlayOneShot(blip, 0.5f);
        // Index 0 is the newest start, so the effect played first is found at 1. Its time is taken
        // from the record itself because it is not under test.
        Assert.Equal(2, Mixer.PlayedCount);
        // no listener: the effect started unheard
        Assert.Equal(new PlayedSound("second", AudioBus.Effects, 0f, 1f, Mixer.Played(1).Time), Mixer.Played(1));
        Assert.Equal(("blip", AudioBus.Interface, 0.5f, true), (Mixer.Played(0).Clip, Mixer.Played(0).Bus, Mixer.Played(0).Volume, Mixer.Played(0).Heard));

        // These starts push out the two earlier ones: the count stays at RecordLength while the
        // total goes on to RecordLength + 2.
        for (int i = 0; i < AudioMixer.RecordLength; i++) ui.PlayOneShot(blip);
        Assert.Equal((AudioMixer.RecordLength, AudioMixer.RecordLength + 2), (Mixer.PlayedCount, Mixer.PlayedTotal));
        Mixer.ClearRecord();
        Assert.Equal(0, Mixer.PlayedCount);
    }

    [Fact]
    public void Changing_the_clip_of_a_playing_source_stops_it()
    {
        var s = Source(AudioBus.Effects);
        s.Play();
        // Assigning the clip it already has must not interrupt the source; only a different one
        // stops it.
        s.Clip = second;
        Assert.True(s.IsPlaying);
        s.Clip = AudioClip.Create("other", new float[10]);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void The_limiter_keeps_a_loud_mix_under_its_ceiling_and_recovers_after_it()
    {
        var samples = new float[8000];
        // 2000 loud samples swing between 1.6 and -1.6, then a steady 0.5 leaves 6000 samples for
        // the gain to recover.
        for (int i = 0; i < samples.Length; i++) samples[i] = i < 2000 ? (i % 2 == 0 ? 1.6f : -1.6f) : 0.5f;
        float gain = 1f;
        OutputLimiter.Limit(samples, 2, ref gain);
        Assert.All(samples, s => Assert.InRange(MathF.Abs(s), 0f, OutputLimiter.Ceiling + 1e-6f));
        // quiet again: back to the full level within the release
        Assert.Equal(0.5f, samples[^1], 3);
    }
}
