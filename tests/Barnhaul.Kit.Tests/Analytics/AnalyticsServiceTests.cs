/*
 * Checks that the static AnalyticsService keeps its state per runtime, not per process. Creating a
 * HeadlessHost makes its runtime the current one, and the static calls act on whichever runtime is
 * current, so the order of host creation and MakeCurrent decides where an event or setting lands.
 */
using Barnhaul.Engine;
using Barnhaul.Engine.Tests.Storage;

namespace Barnhaul.Kit.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_runtime_is_a_run_of_its_own_id_recent_events_and_file()
    {
        string path = folder.File("analytics.jsonl");
        using var a = new HeadlessHost();
        AnalyticsService.WriteTo(new AnalyticsFile(path));
        AnalyticsService.LogEvent("from_a");
        string runA = AnalyticsService.RunId;

        using var b = new HeadlessHost();
        AnalyticsService.WriteTo(new AnalyticsFile(path));
        AnalyticsService.LogEvent("from_b");
        string runB = AnalyticsService.RunId;

        a.Runtime.MakeCurrent();
        AnalyticsService.LogEvent("from_a_again");
        // The event from b is missing here although both runs write to the same file, where all
        // three events stand in the order they were logged.
        Assert.Equal(["from_a", "from_a_again"], AnalyticsService.Recent);
        Assert.NotEqual(runA, runB);
        var events = AnalyticsFile.ReadAll(path, out _);
        Assert.Equal([("from_a", runA), ("from_b", runB), ("from_a_again", runA)], events.Select(e => (e.Name, e.Run)));
        Assert.All(events, e => Assert.InRange(e.Time, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow));
    }

    [Fact]
    public async Task The_check_reports_the_setting_of_its_runtime_from_a_worker_thread()
    {
        using var host = new HeadlessHost();
        AnalyticsService.CheckResult = DependencyStatus.UnavailableDisabled;
        var failing = AnalyticsService.CheckAndFixDependenciesAsync();
        // The second host becomes current before the first check is awaited, so that check must
        // hold on to the runtime it was started in.
        using var other = new HeadlessHost();
        var passing = AnalyticsService.CheckAndFixDependenciesAsync();
        Assert.Equal((DependencyStatus.UnavailableDisabled, DependencyStatus.Available), (await failing, await passing));
    }
}
