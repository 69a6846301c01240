/*
 * Tests the TIMERsad countdown at ten frames a second. Make builds a timer with its limits, text
 * and hidden fail panel; a first frame lets it pick its limit, dovrikganja starts the count, and
 * the tests then read PT, the text and the panel. The running flag is static, so one start reaches
 * each timer of the runtime. The log collects the complaints about a bad limit table.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class TIMERsadTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.1 };
    readonly ThreadErrorLog log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    (TIMERsad timer, UIText text, GameObject panel) Make(params int[] limits)
    {
        // Awake is held back until the limits, text and panel are assigned.
        using (host.Runtime.DeferAwake())
        {
            var text = new GameObject("text").AddComponent<UIText>();
            var panel = new GameObject("fail");
            panel.SetActive(false);
            var timer = new GameObject("lose timer").AddComponent<TIMERsad>();
            timer.play_time = limits;
            timer.timetext = text;
            timer.FAILPANANL = panel;
            return (timer, text, panel);
        }
    }

    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(59, "0:59")]
    [InlineData(0, "0:00")]
    public void Stands_still_until_started_and_shows_minutes_and_two_digit_seconds(int limit, string shown)
    {
        var (timer, text, panel) = Make(limit);
        host.Seconds(3.0);
        // Despite its name, ispause is false while the timer stands still, and again after it has
        // failed.
        Assert.False(TIMERsad.ispause);
        Assert.Equal(limit, timer.PT);
        Assert.Equal(shown, text.Text);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Started_it_counts_seconds_of_game_time_and_fails_at_zero()
    {
        var (timer, text, panel) = Make(3);
        host.Frame();
        timer.dovrikganja();
        // The extra 0.05 puts the check just past the first whole second, where 3 has become 2.
        host.Seconds(1.05);
        Assert.Equal("0:02", text.Text);
        // At scale 0, five seconds of frames take nothing off, so the count follows game time.
        Time.TimeScale = 0f;
        host.Seconds(5.0);
        Assert.Equal(2, timer.PT);
        Time.TimeScale = 1f;
        host.Seconds(2.1);
        Assert.True(panel.ActiveSelf);
        Assert.False(TIMERsad.ispause);
        Assert.Equal(0f, timer.TL);

        // its routine has stopped: starting again does not count below zero
        timer.dovrikganja();
        host.Seconds(3.0);
        Assert.Equal(0, timer.PT);
    }

    [Fact]
    public void One_start_runs_every_lose_timer()
    {
        var (a, _, _) = Make(10);
        var (b, _, _) = Make(20);
        host.Frame();
        a.dovrikganja();
        host.Seconds(2.05);
        // Only a was started, yet both lost two seconds: 10 to 8 and 20 to 18.
        Assert.Equal((8, 18), (a.PT, b.PT));
    }

    [Theory]
    [InlineData(1, 45, false)]
    [InlineData(2, 30, true)]   // outside the table: the first entry, with a warning
    [InlineData(-1, 30, true)]
    public void The_limit_is_the_entry_of_the_stored_Clevels(int stored, int expected, bool warned)
    {
        Prefs.SetInt(PrefKeys.Clevels, stored);
        // With limits 30 and 45, a stored 1 selects 45, while 2 and -1 lie outside the table and
        // give 30.
        var (timer, _, _) = Make(30, 45);
        host.Frame();
        Assert.Equal(expected, timer.PT);
        Assert.Equal(warned, log.Warnings.Count > 0);
    }

    [Fact]
    public void An_empty_table_is_reported_and_the_timer_stays_off()
    {
        // Without arguments, params passes an empty array, not null.
        var (timer, _, panel) = Make();
        host.Frame();
        timer.dovrikganja();
        host.Seconds(2.0);
        Assert.Single(log.Errors);
        Assert.False(panel.ActiveSelf);
    }
}
