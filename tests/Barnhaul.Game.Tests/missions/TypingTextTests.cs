/*
 * Checks TypingText, which shows a dialog line one character at a time. ShowDlgBar enables the
 * label and writes the first character at once, and with these 0.05 s frames one more follows per
 * frame. Several tests swap CharText in mid-run to see whether the typing is still going, since a
 * running line reads that array at every step.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class TypingTextTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.05 };
    readonly TypingText typing;
    readonly UIText label;

    public TypingTextTests()
    {
        label = new GameObject("label").AddComponent<UIText>();
        // Starts disabled so that the first test can show that ShowDlgBar switches the label on.
        label.Enabled = false;
        typing = new GameObject("dialog").AddComponent<TypingText>();
        typing.DlgBar_Text = label;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ten_character_line_grows_one_character_per_frame_and_ends_after_eleven_waits()
    {
        label.Text = "old line";
        typing.ShowDlgBar("0123456789");
        Assert.True(label.Enabled);
        Assert.Equal("0", label.Text);
        for (int frame = 1; frame <= 9; frame++)
        {
            host.Frame();
            // After frame n there are n + 1 characters: "01" after the first, all ten after the
            // ninth.
            Assert.Equal("0123456789"[..(frame + 1)], label.Text);
        }
        host.Frame(); // the tenth wait ends: nothing left to add, one more wait
        Assert.Equal("0123456789", typing.Complete_Text);

        host.Frame(); // the eleventh wait ends: the line is over

        // the characters are read at every step, so a still-running line would take more
        typing.CharText = "0123456789AB".ToCharArray();
        host.Frames(3);
        Assert.Equal("0123456789", label.Text);
    }

    [Fact]
    public void The_routine_is_still_running_after_ten_waits()
    {
        typing.ShowDlgBar("0123456789");
        host.Frames(9);
        // Nine waits have shown all ten characters, so the "A" at index 10 can appear only if a
        // tenth step still runs.
        typing.CharText = "0123456789AB".ToCharArray();
        host.Frame();
        Assert.Equal("0123456789A", label.Text);
    }

    [Fact]
    public void The_line_stands_still_while_the_game_is_paused()
    {
        typing.ShowDlgBar("Take Rhino to truck.");
        host.Frames(2);
        Time.TimeScale = 0f;
        host.Frames(30);
        // One character at the call and two from the frames make "Tak", and the thirty paused
        // frames add nothing.
        Assert.Equal("Tak", label.Text);
        Time.TimeScale = 1f;
        host.Frame();
        Assert.Equal("Take", label.Text);
    }

    [Fact]
    public void Disabling_stops_the_line_where_it_is_and_a_later_line_starts_afresh()
    {
        typing.ShowDlgBar("abcdef");
        host.Frames(2);
        // Disabling ends the typing for good: "abc" is the first character plus two frames.
        typing.Enabled = false;
        host.Frames(10);
        Assert.Equal("abc", label.Text);
        typing.Enabled = true;
        typing.ShowDlgBar("xy");
        host.Frames(3);
        Assert.Equal("xy", label.Text);
    }

    [Fact]
    public void A_new_line_replaces_one_still_typing()
    {
        typing.ShowDlgBar("first line here");
        host.Frames(3);
        typing.ShowDlgBar("second");
        // Twenty frames are enough for either line to finish, so a first line still running would
        // spoil the text.
        host.Frames(20);
        Assert.Equal("second", label.Text);
    }

    [Fact]
    public void An_empty_line_leaves_the_label_empty()
    {
        label.Text = "old";
        typing.ShowDlgBar("");
        host.Frames(3);
        Assert.Equal("", label.Text);
        // With no character to type, Complete_Text is never assigned on this fresh component.
        Assert.Null(typing.Complete_Text);
    }
}
