/*
 * Tests three components that turn a change in their object into sound: an animator's door flag,
 * an image's fill amount, and being activated. The tests change that state, run frames where the
 * component needs them, and count plays in the host's mixer through Heard. xUnit creates a new
 * instance for each test, so the host and its play log start fresh.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests;

/// <summary>The small sound components: a door's creak, a filling bar's tone and chime, a sound on showing.</summary>
public sealed class CueSoundsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public CueSoundsTests() => new GameObject("ears").AddComponent<AudioListener>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Goes through the mixer's whole play log and counts a clip only if it was flagged as heard.
    /// </summary>
    int Heard(string clip)
    {
        var mixer = host.Runtime.Audio;
        return Enumerable.Range(0, mixer.PlayedCount).Count(i => mixer.Played(i).Clip == clip && mixer.Played(i).Heard);
    }

    [Fact]
    public void A_door_creaks_each_time_its_animator_opens_or_closes_it_but_not_for_how_it_starts()
    {
        var cage = new GameObject("cage");
        var animator = cage.AddComponent<Animator>();
        // The door is open before DoorSound is added, so this state is its starting point and
        // makes no sound.
        animator.SetBool("doorOpen", true);
        cage.AddComponent<DoorSound>();
        host.Seconds(0.5);
        Assert.Equal(0, Heard("door"));
        animator.SetBool("doorOpen", false);
        host.Seconds(0.5);
        animator.SetBool("doorOpen", true);
        host.Seconds(0.5);
        Assert.Equal(2, Heard("door"));
    }

    [Fact]
    public void A_filling_bar_rises_in_pitch_while_it_fills_falls_silent_when_it_stops_and_chimes_once_when_done()
    {
        var bar = new GameObject("bar");
        var image = bar.AddComponent<Image>();
        var fill = bar.AddComponent<FillSound>();
        // The test never adds an AudioSource, so FillSound must bring its own.
        var tone = bar.GetComponent<AudioSource>()!;
        image.FillAmount = 0.2f;
        host.Frame();
        float low = tone.Pitch;
        image.FillAmount = 0.6f;
        host.Frame();
        Assert.True(tone.IsPlaying && tone.Volume > 0f && tone.Pitch > low);
        // The fill did not change in this frame, which is what silences the tone.
        host.Frame();
        Assert.Equal(0f, tone.Volume);
        // The bar never reaches 1: it goes from 0.97 to empty, and that drop must still count as
        // done. The second empty frame shows that the chime does not repeat.
        image.FillAmount = 0.97f;
        host.Frame();
        // the bar is emptied as it completes
        image.FillAmount = 0f;
        host.Frame();
        host.Frame();
        Assert.Equal(1, Heard("star"));
    }

    [Fact]
    public void A_sound_on_show_plays_each_time_its_object_is_shown_on_its_bus()
    {
        var panel = new GameObject("panel");
        // Hidden before the component is added, so adding it does not count as a showing.
        panel.SetActive(false);
        panel.AddComponent<SoundOnShow>(s =>
        {
            s.Clip = GameSounds.JingleComplete;
            s.Bus = AudioBus.Interface;
        });
        // With the listener's volume at 0 the jingle must still be heard, which is why it plays on
        // the interface bus.
        AudioListener.Volume = 0f;
        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(2, Heard("jingle-complete"));
    }
}
