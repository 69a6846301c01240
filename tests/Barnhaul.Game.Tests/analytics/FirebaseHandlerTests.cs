using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

// the gate flag is class-wide: scenes built by tests running alongside open and shut it
[Collection(SharedStateCollection.Name)]
public sealed class FirebaseHandlerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ThreadErrorLog log = new();

    public FirebaseHandlerTests() => AnalyticsService.ClearRecent();

    public void Dispose()
    {
        AnalyticsGate.Reset();
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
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
        var handler = AnalyticsGate.Add(host);
        SendBoth();
        host.Frame();   // the first frame starts the check
        // give the worker thread ample time: the flag still waits for a frame
        Thread.Sleep(200);
        Assert.False(Constants.FirebaseInitilized);
        SendBoth();
        Assert.Equal(["Complete_level_SelectMODE_0_Level_0", "Complete_level_SelectMODE_0_Level_0"], AnalyticsService.Recent);

        host.Frame();
        Assert.True(Constants.FirebaseInitilized);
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
        AnalyticsService.CheckResult = status;
        AnalyticsGate.Add(host);
        host.Frame();
        Thread.Sleep(200);
        host.Frames(30);
        Assert.Equal([$"Could not resolve all Firebase dependencies: {status}"], log.Errors);
        Assert.False(Constants.FirebaseInitilized);
        SendBoth();
        SelectionEvents.FarmChapter();
        Assert.Equal(["Complete_level_SelectMODE_0_Level_0"], AnalyticsService.Recent);
    }

    [Fact]
    public void Offline_on_the_first_frame_starts_no_check_yet_direct_sends_still_go_out()
    {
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
        using var next = new HeadlessHost();
        ResultEvents.TruckCompleted();
        Assert.Empty(AnalyticsService.Recent);
        var fresh = AnalyticsGate.Add(next);
        next.Frame();
        Assert.False(fresh.IsDestroyed);
        Assert.Same(fresh, FirebaseHandler.instance);
        Assert.False(old.IsDestroyed);
    }

    [Fact]
    public void Reloading_a_gameplay_scene_keeps_one_handler_and_one_GAnalytics()
    {
        using var game = new GameplayScene();
        game.Start();
        game.Rig.FarmPanels._restart();
        game.Host.Frames(3);
        Assert.Equal(2, game.Builds);
        Assert.Single(GameObject.FindObjectsOfType<FirebaseHandler>());
        Assert.Single(GameObject.FindObjectsOfType<GAnalytics>());
    }
}
