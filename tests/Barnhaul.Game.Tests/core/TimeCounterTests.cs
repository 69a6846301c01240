/*
 * Checks the TimeCounter countdown, which takes one off the shown time for every three seconds of
 * game time. Counter builds one wired to a shared text and panel, and Steps runs the host just
 * past a given number of steps. Each enable or StartTime call begins a chain of steps, and chains
 * run side by side. Reaching zero by a step ends the chain, shows the panel and sets the static
 * time scale to 0, so a test that goes on afterwards must set it back to 1.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class TimeCounterTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.1 };
    readonly UIText text;
    readonly GameObject panel;

    public TimeCounterTests()
    {
        text = new GameObject("text").AddComponent<UIText>();
        panel = new GameObject("time up");
        panel.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    TimeCounter Counter(float minutes, float seconds)
    {
        // Waking waits until the start time and references are set, so the counter does not begin
        // with default values.
        using (host.Runtime.DeferAwake())
        {
            var c = new GameObject("countdown").AddComponent<TimeCounter>();
            c.TimerText = text;
            c.timeup = panel;
            c.Minutes = minutes;
            c.Seconds = seconds;
            return c;
        }
    }

    // steps happen every 3 s of game time; a little extra makes each step land inside the run
    void Steps(int n) => host.Seconds(3.0 * n + 0.05);

    /// <summary>
    /// A step at zero seconds borrows a minute, so 1:00 becomes 0:59. Beginning at 0:00, the borrow
    /// gives -1:60, where the count stays without expiring, as the rows with one and four steps
    /// show.
    /// </summary>
    [Theory]
    [InlineData(4f, 5f, 0, "4:05")]
    [InlineData(0f, 10f, 0, "0:10")]
    [InlineData(0f, 10f, 1, "0:09")]
    [InlineData(1f, 0f, 1, "0:59")]
    [InlineData(2f, 20f, 2, "2:18")]
    [InlineData(0f, 0f, 1, "-1:60")]
    [InlineData(0f, 0f, 4, "-1:60")]
    public void Steps_once_every_three_seconds_and_shows_minutes_and_seconds(float minutes, float seconds, int steps, string shown)
    {
        var c = Counter(minutes, seconds);
        // This frame lets the text be written even in the rows with no steps.
        host.Frame();
        Steps(steps);
        Assert.Equal(shown, text.Text);
        Assert.False(c.stop);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_step_waits_the_full_three_seconds()
    {
        Counter(1f, 0f);
        host.Seconds(2.9);
        Assert.Equal("1:00", text.Text);
        // 2.9 s and 0.2 s make 3.1 s, just past the first step.
        host.Seconds(0.2);
        Assert.Equal("0:59", text.Text);
    }

    [Fact]
    public void Each_StartTime_adds_a_chain_that_ticks_beside_the_first()
    {
        var c = Counter(1f, 0f);
        // This chain joins the one the counter starts itself, so one interval takes off two: 1:00
        // to 0:58. A third chain then takes off three, to 0:55.
        c.StartTime();
        Steps(1);
        Assert.Equal("0:58", text.Text);
        c.StartTime();
        Steps(1);
        Assert.Equal("0:55", text.Text);
    }

    [Fact]
    public void Running_out_shows_time_up_silences_the_sound_group_and_freezes_the_game()
    {
        var sounds = new GameObject(TimeCounter.SoundGroupName);
        var c = Counter(0f, 2f);
        Steps(1);
        Assert.Equal("0:01", text.Text);
        Assert.True(sounds.ActiveSelf);
        // The first step left 1 second, so this one reaches zero and triggers the expiry.
        Steps(1);
        Assert.True(c.stop);
        Assert.True(panel.ActiveSelf);
        Assert.False(sounds.ActiveSelf);
        Assert.Same(sounds, c.tempgameobject);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal((0f, 0f), (c.Minutes, c.Seconds));
        // The text is refreshed by a later frame, which still runs although the time scale is 0.
        host.Frame();
        Assert.Equal("0:00", text.Text);

        // the chain has ended: with time running again nothing steps any more
        Time.TimeScale = 1f;
        // With the scale still at 0 these steps would add no game time and prove nothing, hence
        // the reset before them.
        Steps(2);
        Assert.Equal((0f, 0f), (c.Minutes, c.Seconds));
    }

    [Fact]
    public void Running_out_without_a_sound_group_still_shows_time_up_and_freezes()
    {
        var c = Counter(0f, 1f);
        Steps(1);
        Assert.True(c.stop);
        Assert.True(panel.ActiveSelf);
        Assert.Null(c.tempgameobject);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void StopTimer_leaves_a_countdown_that_never_expires()
    {
        var c = Counter(1f, 30f);
        c.StopTimer();
        Steps(5);
        // Stopping ends in the same -1:60 as a countdown begun at 0:00: it passes zero without the
        // expiry.
        Assert.Equal("-1:60", text.Text);
        Assert.False(c.stop);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_switched_off_countdown_stops_its_chain_and_a_new_enable_starts_one()
    {
        var c = Counter(1f, 0f);
        Steps(1);
        c.GameObject.SetActive(false);
        Steps(2);
        // Still 59 after two intervals switched off, so only the step before the switch-off
        // counted.
        Assert.Equal(59f, c.Seconds);
        c.GameObject.SetActive(true);
        Steps(1);
        // One step, not two, shows that the old chain did not resume beside the new one.
        Assert.Equal(58f, c.Seconds);
    }

    [Fact]
    public void Pausing_the_game_stands_the_countdown_still()
    {
        var c = Counter(1f, 0f);
        host.Seconds(1.0);
        Time.TimeScale = 0f;
        host.Seconds(10.0);
        Assert.Equal(0f, c.Seconds);
        Time.TimeScale = 1f;
        // The 1.0 s before the pause still counts: with 2.05 s more, the interval reaches 3.05 s
        // and one step falls.
        host.Seconds(2.05);
        Assert.Equal(59f, c.Seconds);
    }
}
