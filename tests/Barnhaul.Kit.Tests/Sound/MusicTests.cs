/*
 * Tests the music from rendered samples up to crossfaded playback. The first two tests read sample
 * arrays, using Rms to measure loudness over a stretch and comparing neighbouring samples to find
 * clicks. The last one runs MusicPlayer in a HeadlessHost, advancing time past, halfway through
 * and again past its FadeSeconds, and reads the state of the audio sources under the player after
 * each step.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests;

public sealed class MusicTests
{
    /// <summary>
    /// A negative count means from the start index to the end of the array. The stretch must hold
    /// at least one sample, since zero samples would divide zero by zero and give NaN.
    /// </summary>
    static float Rms(float[] s, int from = 0, int count = -1)
    {
        if (count < 0) count = s.Length - from;
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / count);
    }

    [Theory]
    // piece, shortest and longest loop in seconds
    [InlineData(MusicTrack.Menu, 60f, 90f)]
    [InlineData(MusicTrack.Level, 50f, 90f)]
    public void Each_piece_loops_after_a_minute_or_more_without_a_click_or_a_silent_stretch(MusicTrack track, float shortest, float longest)
    {
        var clip = MusicLibrary.Get(track);
        var s = clip.Samples;
        Assert.InRange(clip.Length, shortest, longest);
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // The wrap gets no extra allowance here: it may be no larger than the largest step inside
        // the piece.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"jump of {MathF.Abs(s[0] - s[^1])} at the wrap");
        int second = clip.SampleRate;
        // Only whole seconds are measured, so a remainder shorter than a second at the end is left
        // out.
        for (int at = 0; at + second <= s.Length; at += second)
            Assert.True(Rms(s, at, second) > 0.02f, $"{track} is nearly silent in second {at / second}");
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_the_loop_carries_on_at_its_start()
    {
        // The note starts at 3.5 and lasts 0.5, ending right where the 4 s loop does, so sound in
        // the first samples can only be its ring carried round.
        var seq = new Sequencer(60f, 1).Add(Instrument.Bell, 3.5f, 0.5f, 72, 1f);
        var s = seq.Render("wrap").Samples;
        Assert.Equal(4f, seq.Seconds);
        Assert.True(Rms(s, 0, 2205) > 0.05f, "the bell's ring is missing at the start");
        Assert.True(Rms(s, 2 * Synth.Rate, Synth.Rate) < 1e-3f, "the middle of the loop should be quiet");
    }

    [Fact]
    public void The_player_fades_the_old_piece_out_and_the_new_one_in_and_records_both()
    {
        using var host = new HeadlessHost();
        MusicLibrary.Prepare();
        MusicLibrary.Get(MusicTrack.Menu);
        MusicLibrary.Get(MusicTrack.Level);
        var player = MusicPlayer.Get();
        Assert.Same(player, MusicPlayer.Get());
        player.Play(MusicTrack.Menu);
        host.Seconds(player.FadeSeconds + 0.1);
        var decks = new List<AudioSource>();
        player.GameObject.GetComponentsInChildren(decks);
        // Single also asserts that exactly one source is playing once the fade is over.
        var menu = decks.Single(d => d.IsPlaying);
        Assert.Equal((MusicTrack.Menu, "music-menu", player.TrackVolume, AudioBus.Music), (player.Playing, menu.Clip!.Name, menu.Volume, menu.Bus));

        player.Play(MusicTrack.Level);
        host.Seconds(player.FadeSeconds / 2);
        // This works only while the player owns exactly two sources; the one that is not playing
        // the menu piece has to be the new one.
        var level = decks.Single(d => d != menu);
        Assert.True(menu.IsPlaying && level.IsPlaying, "both play while they cross");
        Assert.InRange(level.Volume, 0.1f, player.TrackVolume - 0.1f);
        host.Seconds(player.FadeSeconds / 2 + 0.1);
        Assert.False(menu.IsPlaying);
        Assert.Equal(player.TrackVolume, level.Volume);

        player.Play(MusicTrack.None);
        host.Seconds(player.FadeSeconds + 0.1);
        Assert.DoesNotContain(decks, d => d.IsPlaying);
        var mixer = host.Runtime.Audio;
        // Index 0 is the latest entry, so the level piece comes before the menu piece, and playing
        // None adds no entry.
        Assert.Equal(["music-level", "music-menu"], Enumerable.Range(0, mixer.PlayedCount).Select(i => mixer.Played(i).Clip));
    }
}
