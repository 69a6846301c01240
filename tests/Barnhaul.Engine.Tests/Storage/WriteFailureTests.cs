/*
 * Checks what a PrefStore does when a write cannot reach its database: the value in memory changes
 * anyway, the Try methods return false, and one error is logged for a run of failures. The tests
 * with a file keep it in their own TempFolder and reopen it at the end, to tell what was saved
 * from what was only remembered. The in-memory store is the counterpart, where writes succeed
 * though nothing persists.
 */
using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine.Tests.Storage;

public sealed class WriteFailureTests : IDisposable
{
    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    [Fact]
    public void A_write_blocked_past_the_busy_timeout_fails_keeps_its_value_and_is_saved_with_the_next_write()
    {
        using var log = new LogCapture(DbPath);
        using (var store = PrefStore.Open(DbPath, TimeSpan.FromMilliseconds(100)))
        {
            store.SetInt("MODE", 1);
            store.SetInt("star", 10);

            using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
            {
                // Another process holding the write lock for longer than the store waits.
                other.Open();
                // A non-deferred transaction takes SQLite's write lock at once, so both writes
                // below run past the 100 ms timeout; leaving the block rolls it back and frees the
                // lock.
                using var hold = other.BeginTransaction(deferred: false);
                Assert.False(store.TrySetInt("MODE", 2));
                store.DeleteKey("star");
                Assert.Equal((2, false), (store.GetInt("MODE"), store.HasKey("star")));
            }
            Assert.Equal(1, log.Count(LogLevel.Error));

            // This write takes the failed MODE = 2 and the deletion of star to disk with it, as
            // the reopened store shows.
            Assert.True(store.TrySetInt("TotalEarning", 200));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("writable again", StringComparison.Ordinal));
        }

        using var reopened = PrefStore.Open(DbPath);
        Assert.Equal(
            [new PrefEntry("MODE", PrefValue.FromInt(2)), new PrefEntry("TotalEarning", PrefValue.FromInt(200))],
            reopened.GetEntries());
    }

    [Fact]
    public void A_closed_store_reads_on_and_reports_every_write_as_failed_with_one_log_line()
    {
        using var log = new LogCapture(DbPath);
        var store = PrefStore.Open(DbPath);
        store.SetInt("MODE", 1);
        store.Dispose();

        Assert.False(store.IsPersistent);
        Assert.Equal(1, store.GetInt("MODE"));
        Assert.False(store.TrySetInt("MODE", 2));
        Assert.False(store.TrySetString("Date", "today"));
        Assert.False(store.TryDeleteKey("MODE"));
        // The deletion took effect in memory although it was reported as failed, so MODE reads as
        // the default 0.
        Assert.Equal((0, "today"), (store.GetInt("MODE"), store.GetString("Date")));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);

        using var reopened = PrefStore.Open(DbPath);
        Assert.Equal(1, reopened.GetInt("MODE"));
        Assert.False(reopened.HasKey("Date"));
    }

    [Fact]
    public void An_in_memory_store_accepts_every_write()
    {
        using var store = PrefStore.InMemory();
        Assert.False(store.IsPersistent);
        Assert.True(store.TrySetInt("MODE", 1));
        Assert.True(store.TryDeleteKey("MODE"));
    }

    public void Dispose() => folder.Dispose();
}
