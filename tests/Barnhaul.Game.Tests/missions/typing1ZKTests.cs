/*
 * Checks typing1ZK, which types a story into a label, plays a sound per character, pauses after
 * punctuation and hides its panel at the end. The constructor wires the component and runs one
 * frame, which sets the count to zero, so typing has to start after it. Tests start typing through
 * Start_PlayText, ChangeText or stt, then let simulated time pass and compare label, panel, sound
 * and count.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class typing1ZKTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.05 };
    readonly typing1ZK typer;
    readonly UIText label;
    readonly GameObject panel;
    readonly AudioSource sound;

    public typing1ZKTests()
    {
        // Awake waits for the end of this block, so the component does not wake with its
        // references still unset.
        using (host.Runtime.DeferAwake())
        {
            label = new GameObject("label").AddComponent<UIText>();
            panel = new GameObject("panel");
            sound = new GameObject("tick").AddComponent<AudioSource>();
            sound.Clip = AudioClip.Create("tick", new float[100]);
            typer = new GameObject("typer").AddComponent<typing1ZK>();
            typer.text = label;
            typer.PausePanel = panel;
            typer.sound = sound;
            typer.charComma = ',';
            typer.charPeriod = '.';
            typer.delayAfterPunctuation = 0.5f;
            // This is the value delayBetweenChars is reset to. The characters in these tests still
            // come a second apart.
            typer.originDelayBetweenChars = 0.2f;
        }
        host.Frame(); // first frame: count = 0
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Changes fall at 0, 1, 2.5, 3.5 and 4.5 s. The rows look 0.1 s before and after them, two
    /// frames, so rounding in the frame times cannot flip a result.
    /// </summary>
    public static TheoryData<double, string, bool> Timeline => new()
    {
        // seconds after the start, text shown, panel still shown
        { 0.0, "a", true },
        { 0.9, "a", true },
        { 1.1, "a,", true },
        { 2.4, "a,", true },     // 1 s after the comma, then the pause after punctuation
        { 2.6, "a, ", true },
        { 3.4, "a, ", true },
        { 3.6, "a, b", true },
        { 4.4, "a, b", true },
        { 4.6, "a, b", false },  // hidden after the wait that follows the last letter
    };

    [Theory]
    [MemberData(nameof(Timeline))]
    public void Types_a_character_a_second_with_a_pause_before_the_one_after_a_comma(double at, string shown, bool panelShown)
    {
        typer.story = "a, b";
        label.Text = "";
        typer.Start_PlayText();
        host.Seconds(at);
        Assert.Equal(shown, label.Text);
        Assert.Equal(panelShown, panel.ActiveSelf);
    }

    [Fact]
    public void Each_character_plays_the_sound_and_the_delay_field_is_reset_before_it()
    {
        typer.ChangeText("ab.", 0.3f);
        Assert.Equal("", label.Text);
        host.Seconds(0.25);
        Assert.Equal("", label.Text);
        host.Seconds(3.5);
        Assert.Equal("ab.", label.Text);
        Assert.Equal(3, sound.PlayCount);
        Assert.Equal(0.2f, typer.delayBetweenChars);
        // Letters fall at 0.3, 1.3 and 2.3 s and the panel goes at 3.3 s. An extra 0.5 s pause
        // would move that to 3.8 s, past the 3.75 s run so far.
        Assert.False(panel.ActiveSelf); // a trailing full stop adds no pause
    }

    [Fact]
    public void stt_types_back_the_label_s_own_text_after_the_start_delay()
    {
        label.Text = "Hi";
        typer.delayToStart = 1f;
        typer.stt();
        Assert.Equal("", label.Text);
        host.Seconds(0.9);
        Assert.Equal("", label.Text);
        // "H" comes at 1 s and "i" at 2 s, so 2.1 s in total is just enough.
        host.Seconds(1.2);
        Assert.Equal("Hi", label.Text);
    }

    [Fact]
    public void The_count_runs_over_every_text_typed()
    {
        typer.ChangeText("abcd", 0f);
        host.Seconds(5);
        // The end of the first text hid the panel, so it is shown again to let the last assertion
        // see a second hiding.
        panel.SetActive(true);
        typer.ChangeText("xy", 0f);
        host.Seconds(1.5);
        Assert.Equal(5, typer.count);
        Assert.False(panel.ActiveSelf); // count 5 is already past the length 2
    }

    [Fact]
    public void Disabling_cancels_a_scheduled_start_and_stops_typing()
    {
        typer.ChangeText("abc", 0.5f);
        // Comes before the 0.5 s start is due, so the scheduled call itself must be cancelled.
        typer.Enabled = false;
        host.Seconds(3);
        Assert.Equal("", label.Text);

        typer.Enabled = true;
        typer.ChangeText("abc", 0f);
        host.Seconds(1.1);
        typer.Enabled = false;
        host.Seconds(3);
        Assert.Equal("ab", label.Text);
    }
}
