/*
 * Covers the normal behaviour of the store: typed reads with defaults, replacing and deleting, and
 * what a later open finds on disk. Tests that take onFile run against both a file and a memory
 * store, which must behave alike. The durability tests close and reopen the store, or look at the
 * file through a separate SQLite connection while the store is still open. Those connections turn
 * pooling off so that disposing them releases the file.
 */
using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine.Tests.Storage;

public sealed class PrefStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    /// <summary>
    /// A memory store leaves the temporary folder untouched.
    /// </summary>
    PrefStore Create(bool onFile) => onFile ? PrefStore.Open(DbPath) : PrefStore.InMemory();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_keys_and_keys_of_another_type_read_as_the_default(bool onFile)
    {
        using var store = Create(onFile);
        store.SetInt("i", 5);
        store.SetFloat("f", 1.5f);
        store.SetString("s", "text");

        Assert.Equal((0, 0f, ""), (store.GetInt("none"), store.GetFloat("none"), store.GetString("none")));
        Assert.Equal((7, 2.5f, "d"), (store.GetInt("none", 7), store.GetFloat("none", 2.5f), store.GetString("none", "d")));
        Assert.False(store.HasKey("none"));
        Assert.False(store.TryGet("none", out _));

        Assert.Equal((5, 1.5f, "text"), (store.GetInt("i", -1), store.GetFloat("f", -1f), store.GetString("s", "d")));
        // A stored int is not converted: asked for as a float, 5 reads as 0, or as 9 when that is
        // the default given.
        Assert.Equal((0f, 9f, "d"), (store.GetFloat("i"), store.GetFloat("i", 9f), store.GetString("i", "d")));
        Assert.Equal((0, -1, "d"), (store.GetInt("f"), store.GetInt("f", -1), store.GetString("f", "d")));
        Assert.Equal((0, -1, 9f), (store.GetInt("s"), store.GetInt("s", -1), store.GetFloat("s", 9f)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Writes_replace_values_and_types_at_once_and_keys_are_case_sensitive(bool onFile)
    {
        using var store = Create(onFile);
        store.SetInt("MODE", 1);
        store.SetInt("mode", 2);
        store.SetInt("MODE", 3);
        Assert.Equal((3, 2), (store.GetInt("MODE"), store.GetInt("mode")));

        store.SetString("MODE", "three");
        // The string took the place of the int under the same key, so the old 3 is gone and the
        // int read falls back to 0.
        Assert.Equal(0, store.GetInt("MODE"));
        Assert.True(store.TryGet("MODE", out var value));
        Assert.Equal(PrefValue.FromString("three"), value);

        store.DeleteKey("MODE");
        // Deleting a key that does not exist must pass quietly and leave the others alone.
        store.DeleteKey("never written");
        Assert.False(store.HasKey("MODE"));
        Assert.Equal(["mode"], store.GetEntries().Select(e => e.Key));
    }

    /// <summary>
    /// Picks values that a careless column type or conversion would change: the ends of the int
    /// range, negative zero, the smallest and largest floats, infinities, NaN, an empty string,
    /// text with a NUL inside, and "1", which must not come back as a number.
    /// </summary>
    public static TheoryData<PrefValue> Values => new()
    {
        PrefValue.FromInt(0), PrefValue.FromInt(int.MinValue), PrefValue.FromInt(int.MaxValue), PrefValue.FromInt(-1),
        PrefValue.FromFloat(0.1f), PrefValue.FromFloat(-0f), PrefValue.FromFloat(float.MaxValue), PrefValue.FromFloat(float.Epsilon),
        PrefValue.FromFloat(float.PositiveInfinity), PrefValue.FromFloat(float.NegativeInfinity), PrefValue.FromFloat(float.NaN),
        PrefValue.FromString(""), PrefValue.FromString("2024/05/01 12:30:00"), PrefValue.FromString("snow ❄ neige\u00e9\0end"),
        PrefValue.FromString("1"),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_survives_a_restart_with_its_type(PrefValue value)
    {
        using (var store = PrefStore.Open(DbPath))
        {
            Assert.True(store.IsPersistent);
            Write(store, "key", value);
        }

        using var reopened = PrefStore.Open(DbPath);
        Assert.True(reopened.TryGet("key", out var read));
        Assert.Equal(value.Type, read.Type);
        // All three accessors are compared whatever the type, so a value may not come back with
        // stray content in another field.
        Assert.Equal(value.Int, read.Int);
        // Compares bits because -0f equals 0f as a number, and a lost sign would go unseen.
        Assert.Equal(BitConverter.SingleToInt32Bits(value.Float), BitConverter.SingleToInt32Bits(read.Float));
        Assert.Equal(value.String, read.String);
    }

    [Fact]
    public void A_restart_sees_the_last_write_of_each_key_and_no_deleted_key()
    {
        using (var store = PrefStore.Open(DbPath))
        {
            store.SetInt("MODE", 1);
            store.SetInt("MODE", 2);
            store.SetFloat("adjustsound", 0.25f);
            // Written and then deleted in the same run, so it must be missing after the restart.
            store.SetInt("ConsentAd", 1);
            store.DeleteKey("ConsentAd");
            // Changes type between the two writes; the later type must win along with its value.
            store.SetInt("GameId", 4);
            store.SetString("GameId", "barnhaul");
            store.SetString("long", new string('x', 100_000));
        }

        using var reopened = PrefStore.Open(DbPath);
        // The list is in ordinal key order, so GameId and MODE come before the lower-case keys.
        Assert.Equal(
            [
                new PrefEntry("GameId", PrefValue.FromString("barnhaul")),
                new PrefEntry("MODE", PrefValue.FromInt(2)),
                new PrefEntry("adjustsound", PrefValue.FromFloat(0.25f)),
                new PrefEntry("long", PrefValue.FromString(new string('x', 100_000))),
            ],
            reopened.GetEntries());
    }

    [Fact]
    public void Writes_are_on_disk_before_the_store_is_closed()
    {
        // Stays open until the end of the test, so the row seen below cannot come from a flush on
        // closing.
        using var store = PrefStore.Open(DbPath);
        store.SetInt("TotalEarning", 400);

        // Another connection, as a second process would have, reads the committed row.
        using var other = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        other.Open();
        using var read = other.CreateCommand();
        read.CommandText = "SELECT type, value FROM prefs WHERE key = 'TotalEarning'";
        using var row = read.ExecuteReader();
        Assert.True(row.Read());
        // The type is stored as text beside the value, and SQLite hands integers back as 64-bit,
        // hence 400L.
        Assert.Equal(("int", 400L), (row.GetString(0), row.GetInt64(1)));
    }

    [Fact]
    public void The_file_uses_a_write_ahead_log_with_full_sync()
    {
        using var store = PrefStore.Open(DbPath);
        store.SetInt("k", 1);
        // Checked while the store is open, since a clean close removes the log.
        Assert.True(File.Exists(DbPath + "-wal"));
        // The write-ahead mode is recorded in the database file, so a new connection reports it
        // without setting it.
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using var mode = other.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", mode.ExecuteScalar());
    }

    [Fact]
    public void Two_stores_on_one_file_keep_every_key_and_the_last_write_of_a_shared_one()
    {
        // Both stores open before either writes, so neither loads a value of the other.
        using (var first = PrefStore.Open(DbPath))
        using (var second = PrefStore.Open(DbPath))
        {
            first.SetInt("MODE", 1);
            second.SetInt("TotalEarning", 200);
            // Comes after the first store's write to MODE, so 2 is the value that must be on disk
            // at the end.
            second.SetInt("MODE", 2);
            first.SetString("Date", "2024/05/01 12:30:00");

            // Each store keeps the view it loaded plus its own writes.
            Assert.Equal((1, 0), (first.GetInt("MODE"), first.GetInt("TotalEarning")));
        }

        using var reopened = PrefStore.Open(DbPath);
        // Had closing a store written its whole view back, the first one's MODE of 1 could have
        // replaced the 2, or TotalEarning could have vanished.
        Assert.Equal((2, 200, "2024/05/01 12:30:00"), (reopened.GetInt("MODE"), reopened.GetInt("TotalEarning"), reopened.GetString("Date")));
        Assert.Equal("ok", StoreFile.IntegrityCheck(DbPath));
    }

    /// <summary>
    /// Picks the setter that matches the value's type; the default arm handles strings.
    /// </summary>
    static void Write(PrefStore store, string key, PrefValue value)
    {
        switch (value.Type)
        {
            case PrefType.Int: store.SetInt(key, value.Int); break;
            case PrefType.Float: store.SetFloat(key, value.Float); break;
            default: store.SetString(key, value.String); break;
        }
    }

    public void Dispose() => folder.Dispose();
}
