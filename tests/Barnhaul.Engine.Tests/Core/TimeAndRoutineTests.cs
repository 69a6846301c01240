/*
 * Checks the clock, fixed steps, coroutines and delayed calls against exact frame numbers. Each
 * frame lasts 0.1 seconds unless a test changes it, so a wait's end can be worked out by hand.
 * Probe supplies the routines and invoked methods and logs what ran, with Time.FrameCount where
 * the frame matters. Tests start work on a probe, advance the host and compare the log.
 */
using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class TimeAndRoutineTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.1 };

    public void Dispose() => host.Dispose();

    sealed class Probe : Behaviour
    {
        public readonly List<string> Log = new();
        public int Fixed;
        public override void FixedUpdate() => Fixed++;
        public void Ping() => Log.Add("ping@" + Time.FrameCount);
        public void Tick() => Log.Add("tick");

        /// <summary>
        /// Logs "begin" when first run and the frame number once the given wait is over, so one
        /// routine serves for scaled, real-time and null waits.
        /// </summary>
        public IEnumerator Waits(object wait)
        {
            Log.Add("begin");
            yield return wait;
            Log.Add("end@" + Time.FrameCount);
        }

        public IEnumerator Named()
        {
            while (true)
            {
                Log.Add("named");
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            yield return Inner();
            Log.Add("outer");
        }

        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.15f);
            Log.Add("inner");
        }
    }

    Probe NewProbe() => new GameObject("probe").AddComponent<Probe>();

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        var p = NewProbe();
        host.Frames(10); // 1 s at 0.02 s steps
        // 10 frames of 0.1 seconds are 1 second, or 50 steps of 0.02. At scale 0 none are added,
        // and at 0.5 the same frames give 0.5 seconds, or 25 more, hence 75.
        Assert.Equal(50, p.Fixed);
        Time.TimeScale = 0f;
        host.Frames(10);
        Assert.Equal(50, p.Fixed);
        Time.TimeScale = 0.5f;
        host.Frames(10);
        Assert.Equal(75, p.Fixed);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_and_delayed_calls_but_not_real_time_waits()
    {
        var p = NewProbe();
        p.StartCoroutine(p.Waits(new WaitForSeconds(0.25f)));
        var real = new GameObject("real").AddComponent<Probe>();
        real.StartCoroutine(real.Waits(new WaitForSecondsRealtime(0.25f)));
        p.Invoke(nameof(Probe.Ping), 0.25f);
        Time.TimeScale = 0f;
        // With time stopped, the real-time wait of 0.25 still ends on frame 3, at 0.3 seconds. The
        // scaled wait and the delayed call have made no progress, so they need three more frames
        // once the scale is 1 and end on frame 23.
        host.Frames(20);
        Assert.Equal(["begin"], p.Log);
        Assert.Equal(["begin", "end@3"], real.Log);
        Time.TimeScale = 1f;
        host.Frames(3);
        // routines resume before delayed calls within a frame
        Assert.Equal(["begin", "end@23", "ping@23"], p.Log);
    }

    /// <summary>
    /// The routine starts after frame 1. Frame 2 brings 0.1 seconds, enough for the first three
    /// waits, the exact 0.1 included; 0.15 needs frame 3. Even a zero wait does not end in the
    /// frame it began.
    /// </summary>
    [Theory]
    [InlineData(0.0001f, 2)]
    [InlineData(0f, 2)]
    [InlineData(0.1f, 2)]
    [InlineData(0.15f, 3)]
    public void Scaled_wait_ends_on_the_first_frame_its_time_has_passed(float seconds, int endFrame)
    {
        host.Frame(); // frame 1: the routine starts within it
        var p = NewProbe();
        p.StartCoroutine(p.Waits(new WaitForSeconds(seconds)));
        host.Frames(5);
        Assert.Contains($"end@{endFrame}", p.Log);
    }

    [Fact]
    public void Yield_null_resumes_next_frame_and_nested_routines_finish_before_the_outer_one()
    {
        var p = NewProbe();
        p.StartCoroutine(p.Waits(null!));
        // Outer yields another routine, so it goes on only after Inner's 0.15 second wait, which
        // takes two frames.
        p.StartCoroutine(nameof(Probe.Outer));
        host.Frames(3);
        Assert.Equal(["begin", "end@1", "inner", "outer"], p.Log);
    }

    [Fact]
    public void Stop_by_name_stops_only_routines_started_by_that_name()
    {
        var p = NewProbe();
        p.StartCoroutine(nameof(Probe.Named));
        var byRef = p.StartCoroutine(p.Named());
        host.Frame();
        p.StopCoroutine(nameof(Probe.Named));
        p.Log.Clear();
        host.Frames(2);
        // One routine logs once a frame, so two lines in two frames mean that exactly one
        // survived; four would mean none stopped, zero that both did.
        Assert.Equal(2, p.Log.Count);
        p.StopCoroutine(byRef);
        p.Log.Clear();
        host.Frames(2);
        Assert.Empty(p.Log);
        Assert.True(byRef.Done);
    }

    [Fact]
    public void Routines_end_when_their_object_is_deactivated_or_destroyed_but_delayed_calls_go_on()
    {
        var p = NewProbe();
        p.StartCoroutine(p.Named());
        p.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.1f);
        host.Frame();
        p.GameObject.SetActive(false);
        p.Log.Clear();
        // "named" would appear in the log if the routine still ran. The three ticks show that the
        // repeating call goes on while the object is inactive; only destroying it ends that.
        host.Frames(3);
        Assert.Equal(["tick", "tick", "tick"], p.Log);
        Assert.True(p.IsInvoking(nameof(Probe.Tick)));

        GameObject.Destroy(p.GameObject);
        host.Frame();
        Assert.False(p.IsInvoking());
    }

    [Fact]
    public void Cancel_invoke_by_name_leaves_the_others()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0.1f);
        p.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.1f);
        p.CancelInvoke(nameof(Probe.Ping));
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
        Assert.True(p.IsInvoking(nameof(Probe.Tick)));
        host.Frames(2);
        Assert.Equal(["tick", "tick"], p.Log);
        // Without a name it cancels everything pending, so the count stays at the two ticks
        // already logged.
        p.CancelInvoke();
        host.Frames(2);
        Assert.Equal(2, p.Log.Count);
    }

    [Fact]
    public void Invoke_of_a_missing_method_is_refused_with_a_log_line()
    {
        var lines = new List<string>();
        void OnLine(LogLevel l, string m) { lock (lines) lines.Add(m); }
        // Log.Written is shared by the whole process, so the handler must be removed in finally or
        // it would go on collecting lines after this test.
        Log.Written += OnLine;
        try
        {
            var p = NewProbe();
            p.Invoke("NoSuchMethod", 0f);
            Assert.False(p.IsInvoking());
            // other tests log from their threads meanwhile
            lock (lines) Assert.Contains(lines, l => l.Contains("NoSuchMethod"));
        }
        finally { Log.Written -= OnLine; }
    }

    [Fact]
    public void Frame_time_is_capped_and_counts_since_scene_load()
    {
        // A 2 second frame moves DeltaTime by only a third of a second, while the real-time clock
        // counts it in full.
        host.FrameSeconds = 2.0;
        host.Frame();
        Assert.Equal(1f / 3f, Time.DeltaTime, 4);
        Assert.Equal(2f, Time.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void Reused_wait_is_kept_while_its_length_matches_and_replaced_when_it_changes()
    {
        WaitForSeconds? cached = null;
        var first = WaitForSeconds.Reuse(ref cached, 0.5f);
        Assert.Same(first, cached);
        Assert.Same(first, WaitForSeconds.Reuse(ref cached, 0.5f));
        var longer = WaitForSeconds.Reuse(ref cached, 2f);
        Assert.NotSame(first, longer);
        Assert.Equal(2f, longer.Seconds);
        Assert.Same(longer, cached);
    }
}
