/*
 * Checks AnalyticsFile against real files: the JSON line format, rotation by size, recovery from a
 * torn line, and paths that can't be written. Events go in through Append, whose result says
 * whether the event was saved, and come back through ReadAll, which joins the rotated files oldest
 * first and counts the lines it can't parse. The failure tests also watch the log through
 * LogCapture, filtered by the file's own path. xUnit builds a new instance for each test, so no
 * two tests share a folder.
 */
using Barnhaul.Engine;
using Barnhaul.Engine.Tests.Storage;

namespace Barnhaul.Kit.Tests.Analytics;

public sealed class AnalyticsFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string EventsPath => folder.File("analytics.jsonl");

    /// <summary>
    /// The fixed UTC start makes the JSON predictable: Event(1) is stamped 12:00:01 and named
    /// event_1.
    /// </summary>
    static AnalyticsEvent Event(int i) => new(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(i), "event_" + i, "run-a");

    static string[] Names(IEnumerable<AnalyticsEvent> events) => events.Select(e => e.Name).ToArray();

    [Fact]
    public void Each_event_is_one_readable_json_line_with_time_name_and_run()
    {
        var file = new AnalyticsFile(EventsPath);
        Assert.True(file.Append(Event(1)));
        Assert.True(file.Append(Event(2) with { Name = "quote \" and \u00e9" }));
        var lines = File.ReadAllLines(EventsPath);
        Assert.Equal("{\"time\":\"2026-05-01T12:00:01Z\",\"event\":\"event_1\",\"run\":\"run-a\"}", lines[0]);
        var events = AnalyticsFile.ReadAll(EventsPath, out int unreadable);
        Assert.Equal(["event_1", "quote \" and \u00e9"], Names(events));
        Assert.Equal(DateTimeKind.Utc, events[0].Time.Kind);
        Assert.Equal(0, unreadable);
    }

    [Fact]
    public void A_full_file_rotates_keeping_three_older_files_and_reading_stays_in_order()
    {
        // The extra 1 is the newline. Numbers 10 to 24 all have two digits, so the lines are
        // equally long and three fill a file exactly to MaxBytes. The fifteen events make five
        // groups, and the oldest, 10 to 12, is dropped.
        int lineBytes = Event(10).ToJson().Length + 1;
        var file = new AnalyticsFile(EventsPath) { MaxBytes = 3 * lineBytes };
        for (int i = 10; i < 25; i++) Assert.True(file.Append(Event(i)));

        // three lines a file: the current file and three older ones hold the last twelve events
        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1", "analytics.jsonl.2", "analytics.jsonl.3"],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(Directory.GetFiles(folder.Path), f => Assert.True(new FileInfo(f).Length <= file.MaxBytes));
        Assert.Equal(Enumerable.Range(13, 12).Select(i => "event_" + i), Names(AnalyticsFile.ReadAll(EventsPath, out _)));
        Assert.Equal(["event_22", "event_23", "event_24"], File.ReadAllLines(EventsPath).Select(l => { AnalyticsEvent.TryParse(l, out var e); return e!.Name; }));
    }

    [Fact]
    public void The_default_limit_is_ten_megabytes()
    {
        var file = new AnalyticsFile(EventsPath);
        Assert.Equal(10L * 1024 * 1024, file.MaxBytes);
        // Ten bytes of room are too few for an event line, so the next Append has to rotate first
        // and leave the old content, unchanged in length, in ".1".
        File.WriteAllBytes(EventsPath, new byte[file.MaxBytes - 10]);
        Assert.True(file.Append(Event(1)));
        Assert.Equal(file.MaxBytes - 10, new FileInfo(EventsPath + ".1").Length);
        Assert.Equal(["event_1"], Names(AnalyticsFile.ReadAll(EventsPath, out _)));
    }

    [Fact]
    public void A_line_torn_by_a_crash_is_skipped_and_the_next_event_starts_a_line_of_its_own()
    {
        var file = new AnalyticsFile(EventsPath);
        file.Append(Event(1));
        string whole = Event(2).ToJson();
        // Half a line with no newline stands for the crash. Were event 3 added straight after it,
        // both would merge into one unreadable line and event 3 would be lost too.
        File.AppendAllText(EventsPath, whole[..(whole.Length / 2)]);
        file.Append(Event(3));
        Assert.Equal(["event_1", "event_3"], Names(AnalyticsFile.ReadAll(EventsPath, out int unreadable)));
        Assert.Equal(1, unreadable);
    }

    public static TheoryData<string> Unwritable => new()
    {
        "/dev/full",            // a full disk
        "not-a-folder/analytics.jsonl",   // under a plain file
        "a-folder",             // a folder where the file should be
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void An_unwritable_file_drops_events_with_one_log_line(string target)
    {
        File.WriteAllText(folder.File("not-a-folder"), "");
        Directory.CreateDirectory(folder.File("a-folder"));
        // The device path is used as it stands; the other two targets are placed in the temporary
        // folder, where the lines above have set up their obstacles.
        string path = target.StartsWith('/') ? target : folder.File(target);
        var file = new AnalyticsFile(path);
        using var capture = new LogCapture(path);
        for (int i = 0; i < 5; i++) Assert.False(file.Append(Event(i)));
        var line = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("analytics: events are not saved", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_becomes_writable_again_takes_events_and_a_new_failure_is_said_again()
    {
        string blocker = folder.File("sub");
        // A plain file where the folder should be makes the path unusable until it is swapped for
        // a real folder.
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "analytics.jsonl");
        var file = new AnalyticsFile(path);
        using var capture = new LogCapture(path);
        file.Append(Event(1));
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        Assert.True(file.Append(Event(2)));
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "");
        file.Append(Event(3));
        // One line for event 1 and one for event 3: the successful write between them ends the
        // silence that follows a first failure.
        Assert.Equal(2, capture.Lines.Count);
    }
}
