/*
 * Tests how FirebaseHandler guards analytics: its events pass only once the dependency check has
 * succeeded and Constants.FirebaseInitilized is set, while direct LevelEvents sends go out
 * regardless. AnalyticsGate.Add creates a handler that must still run its check over the coming
 * frames; AnalyticsGate.Open gives one whose gate is already open. SendBoth fires one event of
 * each kind, so AnalyticsService.Recent shows which route was open. The remaining tests cover
 * failed and skipped checks, duplicate handlers, scene reloads and the name and log line of each
 * handler operation.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class FirebaseHandlerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ThreadErrorLog log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    // a handler event and a direct send
    static void SendBoth()
    {
        ResultEvents.TruckCompleted();
        LevelEvents.Complete();
    }

    [Fact]
    public void The_check_opens_the_gate_only_on_the_main_thread_s_next_frame()
    {
        // The -1 matches no managed thread, so the later comparison with main also fails if the
        // success line was never logged.
        int main = Environment.CurrentManagedThreadId, resolvedOn = -1;
        // the line of this run: its main thread or a worker, never another test's run
        void OnLine(LogLevel _, string line)
        {
            if (line == "Resolve all Firebase dependencies" && (!Runtime.HasCurrent || Runtime.Current == host.Runtime)) resolvedOn = Environment.CurrentManagedThreadId;
        }
        var handler = AnalyticsGate.Add(host);
        // Sent before any frame has run, with the gate still shut. Only the direct event of this
        // pair is recorded.
        SendBoth();
        Log.Written += OnLine;
        try
        {
            host.Frame();   // the first frame starts the check
            // the worker has long finished: the flag still waits for a frame
            Thread.Sleep(200);
            Assert.False(Constants.FirebaseInitilized);
            SendBoth();
            // SendBoth has run twice by now, yet there are two events and not four: both truck
            // completions were dropped, not queued, since they do not appear after the gate opens
            // either.
            Assert.Equal(["Complete_level_SelectMODE_0_Level_0", "Complete_level_SelectMODE_0_Level_0"], AnalyticsService.Recent);
            WorkerNews.FramesUntil(host, () => Constants.FirebaseInitilized);
        }
        finally { Log.Written -= OnLine; }
        Assert.True(Constants.FirebaseInitilized);
        // The success line must come from the thread that steps the frames, not from the worker
        // that ran the check.
        Assert.Equal(main, resolvedOn);
        Assert.True(AnalyticsService.CollectionEnabled);
        AnalyticsService.ClearRecent();
        SendBoth();
        Assert.Equal(["Mode_completed_ModeTruck0Level_completed__Level_0", "Complete_level_SelectMODE_0_Level_0"], AnalyticsService.Recent);
        Assert.Same(handler, FirebaseHandler.instance);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableOther)]
    [InlineData(DependencyStatus.UnavailableDisabled)]
    public void A_failed_check_logs_an_error_and_keeps_handler_events_shut_for_the_run(DependencyStatus status)
    {
        host.Runtime.MakeCurrent();
        // The result has to be in place before the first frame, because that frame starts the
        // check.
        AnalyticsService.CheckResult = status;
        AnalyticsGate.Add(host);
        WorkerNews.FramesUntil(host, () => log.Errors.Count > 0);
        // Thirty more frames give a second attempt or a repeated error time to show up; the log
        // must still hold exactly one error.
        host.Frames(30);
        Assert.Equal([$"Could not resolve all Firebase dependencies: {status}"], log.Errors);
        Assert.False(Constants.FirebaseInitilized);
        // Three events are attempted here and one is recorded: the truck completion and the farm
        // chapter choice both go through the shut gate.
        SendBoth();
        SelectionEvents.FarmChapter();
        Assert.Equal(["Complete_level_SelectMODE_0_Level_0"], AnalyticsService.Recent);
    }

    [Fact]
    public void Offline_on_the_first_frame_starts_no_check_yet_direct_sends_still_go_out()
    {
        // Reachability is read on the first frame. It is restored only after that, so the later
        // frames prove that coming back online does not start the check.
        Application.InternetReachability = NetworkReachability.NotReachable;
        AnalyticsGate.Add(host);
        host.Frame();
        Thread.Sleep(100);
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.Frames(30);
        Assert.False(Constants.FirebaseInitilized);
        SendBoth();
        Assert.Equal(["Complete_level_SelectMODE_0_Level_0"], AnalyticsService.Recent);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_second_handler_arriving_with_a_later_scene_destroys_its_own_object()
    {
        var first = AnalyticsGate.Open(host);
        var second = AnalyticsGate.Add(host);
        // The duplicate removes itself once a frame has run. The first handler, the static
        // instance and the open flag must all come through unchanged.
        host.Frame();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, FirebaseHandler.instance);
        Assert.True(Constants.FirebaseInitilized);
    }

    [Fact]
    public void A_handler_left_over_from_an_earlier_run_neither_blocks_nor_speaks_for_the_next()
    {
        var old = AnalyticsGate.Open(host);
        // Creating a second host starts a new run while the first handler is still alive in the
        // old one. The completion sent next must not pass through that old open gate.
        using var next = new HeadlessHost();
        ResultEvents.TruckCompleted();
        Assert.Empty(AnalyticsService.Recent);
        var fresh = AnalyticsGate.Add(next);
        next.Frame();
        Assert.False(fresh.IsDestroyed);
        Assert.Same(fresh, FirebaseHandler.instance);
        // The fresh handler takes over the static instance without treating the old one as a
        // duplicate, so neither is destroyed.
        Assert.False(old.IsDestroyed);
    }

    [Fact]
    public void Reloading_a_gameplay_scene_keeps_one_handler_and_one_GAnalytics()
    {
        using var game = new GameplayScene();
        game.Start();
        game.Rig.FarmPanels._restart();
        game.Host.Frames(3);
        // The second build proves that the restart really reloaded the scene; without it the two
        // single-object checks would pass trivially.
        Assert.Equal(2, game.Builds);
        Assert.Single(GameObject.FindObjectsOfType<FirebaseHandler>());
        Assert.Single(GameObject.FindObjectsOfType<GAnalytics>());
    }

    /// <summary>
    /// The event name joins its parts without a separator after the mode: "M" and "7" give
    /// Mode_started_M followed by level_started_7. The log line is worded differently, so each row
    /// states both.
    /// </summary>
    public static TheoryData<string, string, string> Operations => new()
    {
        // operation, event, log line
        { "started(M)", "Mode_started_M", "Analytics: level_startedM" },
        { "started(M, 7)", "Mode_started_Mlevel_started_7", "Analytics: level_startedM_7" },
        { "completed(M, 7)", "Mode_completed_MLevel_completed_7", "Analytics: level_completed_M_7" },
        { "failed(7)", "level_failed_7", "Analytics: level_failed_7" },
        { "failed(M, 7)", "Mode_Failed_MLevel_Failed_7", "Analytics: level_Failed_M_7" },
        { "events(M)", "M", "Analytics: Mode_Selection_M" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_its_name_then_logs_its_line(string operation, string name, string line)
    {
        var handler = AnalyticsGate.Open(host);
        var lines = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        void OnLine(LogLevel _, string l) { if (l.StartsWith("Analytics: ", StringComparison.Ordinal) && Environment.CurrentManagedThreadId == thread) lines.Add(l); }
        AnalyticsService.ClearRecent();
        Log.Written += OnLine;
        try
        {
            Action call = operation switch
            {
                "started(M)" => () => handler.logLevelStarted("M"),
                "started(M, 7)" => () => handler.logLevelStarted("M", "7"),
                "completed(M, 7)" => () => handler.logLevelCompleted("M", "7"),
                "failed(7)" => () => handler.logLevelFailed(7),
                "failed(M, 7)" => () => handler.logLevelFailed("M", "7"),
                _ => () => handler.log_Events("M"),
            };
            call();
            // The same call is repeated with the flag cleared. One name and one line at the end
            // show that the flag holds back the event and the log line alike.
            Constants.FirebaseInitilized = false;
            call();
        }
        finally { Log.Written -= OnLine; }
        Assert.Equal([name], AnalyticsService.Recent);
        Assert.Equal([line], lines);
    }
}
