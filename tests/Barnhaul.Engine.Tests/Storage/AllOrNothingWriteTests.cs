/*
 * Checks that PrefStore.TrySetAll saves a batch as one unit, by having the database itself refuse
 * a row. A second connection plants and drops the trigger that refuses it while the store is open.
 */
using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine.Tests.Storage;

public sealed class AllOrNothingWriteTests : IDisposable
{
    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    void Sql(string sql)
    {
        // Without pooling the connection really closes on dispose and keeps no handle on the file.
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static PrefEntry Int(string key, int value) => new(key, PrefValue.FromInt(value));

    [Fact]
    public void Values_written_together_reach_the_file_all_or_none_and_a_refused_batch_leaves_the_store_as_it_was()
    {
        using var log = new LogCapture(DbPath);
        using (var store = PrefStore.Open(DbPath))
        {
            store.SetInt("MODE", 1);
            // a disk that fills half-way through the batch: its third row is refused
            Sql("CREATE TRIGGER full BEFORE INSERT ON prefs WHEN NEW.key = 'star' BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");
            // MODE and Coins come before the refused row, so both must be undone: MODE reads 1
            // again and Coins is absent, in memory as well.
            Assert.False(store.TrySetAll([Int("MODE", 2), Int("Coins", 5), Int("star", 3), Int("MODE", 4)]));
            Assert.Equal((1, false, false), (store.GetInt("MODE"), store.HasKey("Coins"), store.HasKey("star")));
            Assert.Equal(1, log.Count(LogLevel.Error));

            Sql("DROP TRIGGER full");
            Assert.True(store.TrySetAll([Int("MODE", 2), Int("Coins", 5)]));
        }
        // Reopening reads the file, not the first store's memory. Entries come back in key order.
        using var reopened = PrefStore.Open(DbPath);
        Assert.Equal([Int("Coins", 5), Int("MODE", 2)], reopened.GetEntries());
    }

    public void Dispose() => folder.Dispose();
}
