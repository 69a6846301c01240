/*
 * Checks AutoType, which types statements into a label letter by letter, or whole when its sound
 * flag is false. The constructor creates the host, label and audio source, Make wires them into a
 * new component, and the tests then advance the host in 0.05 s frames and read the label. The
 * waits are chosen around the 0.5 s start wait and the 0.2 s letter pause that Make sets, so
 * changing either value, or the frame length, shifts the expected texts.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class AutoTypeTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.05 };
    readonly ThreadErrorLog log = new();
    readonly UIText label;
    readonly AudioSource audio;

    public AutoTypeTests()
    {
        label = new GameObject("label").AddComponent<UIText>();
        audio = new GameObject("audio").AddComponent<AudioSource>();
        audio.Clip = AudioClip.Create("letter", new float[22050]);
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    AutoType Make(bool sound = true, params string[] statements)
    {
        // Awake is held back until this block is left, so the component wakes with its fields
        // already filled in.
        using (host.Runtime.DeferAwake())
        {
            var t = new GameObject("auto").AddComponent<AutoType>();
            t.guiText = label;
            t.audio_ = audio;
            t.message1 = statements;
            // True selects letter-by-letter typing with sound, false the whole statement in
            // silence.
            t.audiooff = sound;
            t.StartTime = 0.5f;
            t.letterPause = 0.2f;
            return t;
        }
    }

    [Fact]
    public void Types_the_first_statement_a_letter_per_frame_and_pause_after_the_start_wait()
    {
        var t = Make(true, "abc", "other");
        Assert.Same(t, AutoType.instance);
        label.Text = "scene text";
        host.Frame();
        Assert.Equal("", label.Text);
        // With the frame before it this makes 0.5 s, exactly the start wait, so nothing may show
        // yet.
        host.Seconds(0.45);
        Assert.Equal("", label.Text);
        host.Seconds(0.1);
        Assert.Equal("a", label.Text);
        Assert.True(audio.IsPlaying);
        // A letter costs the 0.2 s pause plus a 0.05 s frame. If "a" came between 0.5 and 0.6 s,
        // "b" comes by 0.85 s and "c" not before 1.0 s, so 0.9 s shows "ab".
        host.Seconds(0.3);
        Assert.Equal("ab", label.Text);
        host.Seconds(1.0);
        Assert.Equal("abc", label.Text);
    }

    [Fact]
    public void With_the_sound_off_the_whole_statement_appears_in_the_frame_after_the_start_wait()
    {
        Make(false, "hello there");
        host.Seconds(0.45);
        Assert.Equal("", label.Text);
        host.Seconds(0.1);
        Assert.Equal("hello there", label.Text);
        Assert.False(audio.IsPlaying);
    }

    [Fact]
    public void sounoff_during_typing_finishes_the_statement_at_once_and_silently()
    {
        var t = Make(true, "abcdef");
        host.Seconds(0.55);
        Assert.Equal("a", label.Text);
        t.sounoff();
        Assert.False(audio.IsPlaying);
        host.Seconds(0.3); // the letter being waited on finishes its wait
        Assert.Equal("abcdef", label.Text);
    }

    [Fact]
    public void Disabling_stops_typing()
    {
        var t = Make(true, "abcdef");
        host.Seconds(0.55);
        t.Enabled = false;
        host.Seconds(3);
        Assert.Equal("a", label.Text);
    }

    [Fact]
    public void statments_show_types_the_chosen_statement_once()
    {
        var t = Make(false, "first", "second");
        // The first statement finishes within this second, so the next one is typed on its own.
        host.Seconds(1.0);
        t.statments_show(1);
        host.Seconds(1.0);
        Assert.Equal("second", label.Text);
        Assert.Equal("second", t.message);
    }

    [Fact]
    public void A_statement_index_outside_the_list_is_reported_and_changes_nothing()
    {
        var t = Make(false, "only");
        host.Seconds(1.0);
        t.statments_show(3);
        host.Seconds(1.0);
        Assert.Equal("only", label.Text);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void TimeSchale1_sets_the_time_scale_to_one()
    {
        var t = Make(false, "x");
        // Starting from zero proves that the 1 comes from the call and not from the default.
        Time.TimeScale = 0f;
        t.TimeSchale1();
        Assert.Equal(1f, Time.TimeScale);
    }
}
