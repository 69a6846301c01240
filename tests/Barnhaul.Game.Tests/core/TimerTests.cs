/*
 * Tests the Timer countdown at ten frames a second. Make builds a timer with its text and hidden
 * fail panel, and the tests run frames and read both. Timers share the static flag stop: a timer's
 * first frame arms them all, and the first to fail disarms them all, so the outcome depends on
 * which one gets there first.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class TimerTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.1 };

    public void Dispose() => host.Dispose();

    (Timer timer, UIText text, GameObject panel) Make(float startTime)
    {
        // Awake is held back until the text, panel and start time are assigned.
        using (host.Runtime.DeferAwake())
        {
            var text = new GameObject("text").AddComponent<UIText>();
            var panel = new GameObject("fail");
            panel.SetActive(false);
            var timer = new GameObject("timer").AddComponent<Timer>();
            timer.timeText = text;
            timer.levelFail = panel;
            timer.startTime = startTime;
            return (timer, text, panel);
        }
    }

    [Theory]
    [InlineData(75.5f, "1:15")]  // 75.4 after the frame
    [InlineData(60.1f, "1:0")]
    [InlineData(59.7f, "0:60")]  // the remainder is rounded, not truncated
    [InlineData(130.1f, "2:10")]
    public void Shows_whole_minutes_and_the_rounded_remainder(float start, string shown)
    {
        // One frame takes off 0.1: 59.7 becomes 59.6, which is 0 minutes and a remainder rounded
        // to 60. 60.1 leaves 1 minute and 0, shown without padding as 1:0.
        var (_, text, _) = Make(start);
        host.Frame();
        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void Reaching_zero_fails_once_with_time_running_and_the_text_keeps_falling()
    {
        var (timer, text, panel) = Make(0.25f);
        Time.TimeScale = 0.5f;
        // At half speed a frame takes off 0.05, so five frames use up 0.25; the panel appears on
        // the sixth.
        host.Frames(5);
        Assert.False(panel.ActiveSelf);
        host.Frames(1);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Timer.stop);

        panel.SetActive(false);
        host.Seconds(2.0);
        Assert.False(panel.ActiveSelf);
        // The clock goes on below zero, two more seconds taking it to about -2, but the closed
        // panel is not opened again.
        Assert.True(timer.startTime < -1.9f);
        Assert.Equal("0:-2", text.Text);
    }

    [Fact]
    public void The_first_timer_at_zero_disarms_every_timer()
    {
        // 0.15 runs out on the second frame and 0.35 on the fourth, by which time the second timer
        // is disarmed.
        var (_, _, firstPanel) = Make(0.15f);
        var (_, _, secondPanel) = Make(0.35f);
        host.Seconds(1.0);
        Assert.True(firstPanel.ActiveSelf);
        Assert.False(secondPanel.ActiveSelf);

        // a timer having its first frame arms them all again, and the one long at zero fires first
        firstPanel.SetActive(false);
        var (_, _, thirdPanel) = Make(0.15f);
        host.Seconds(0.5);
        Assert.True(firstPanel.ActiveSelf);
        Assert.False(secondPanel.ActiveSelf);
        Assert.False(thirdPanel.ActiveSelf);
    }

    [Fact]
    public void The_failure_goes_to_the_analytics_handler_with_mode_and_level()
    {
        Prefs.SetInt(PrefKeys.MODE, 3);
        Prefs.SetInt(PrefKeys.CurrLevelIndex, 2);
        AnalyticsGate.Open(host);
        AnalyticsService.ClearRecent();
        // 0.05 is less than one frame, so the timer fails at once. The event carries mode 3 and
        // level 2.
        Make(0.05f);
        host.Frames(2);
        Assert.Contains("Mode_Failed_ModeTruck3Level_Failed__Level_2", AnalyticsService.Recent);
    }
}
