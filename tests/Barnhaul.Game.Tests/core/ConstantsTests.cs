/*
 * Tests the preference helpers of Constants against a real store file. The constructor opens a
 * store in a temporary folder and passes it to a HeadlessHost, which makes it the store that
 * Constants reads and writes. Several tests open the same file a second time to see what actually
 * reached the disk, and two make writing fail to check that the value still holds in memory.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.core;

public sealed class ConstantsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the fresh Guid gives each its own folder and
    /// no stored value leaks into another test.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "barnhaul-tests", Guid.NewGuid().ToString("N"));
    readonly PrefStore store;
    readonly HeadlessHost host;

    public ConstantsTests()
    {
        store = PrefStore.Open(DbPath);
        host = new HeadlessHost(new SceneList(), store);
    }

    string DbPath => Path.Combine(folder, "prefs.db");

    [Fact]
    public void The_int_and_string_operations_write_the_store_and_read_missing_keys_as_0_and_empty()
    {
        Assert.Equal((0, ""), (Constants.Getprefs(PrefKeys.MODE), Constants.Getprefstring(PrefKeys.Date)));

        Constants.SetPref(PrefKeys.MODE, 3);
        Constants.SetPrefstring(PrefKeys.Date, "2024/05/01 12:30:00");
        Constants.SetPref(PrefKeys.TotalEarning, 200);
        Constants.DeletePref(PrefKeys.TotalEarning);

        Assert.Equal((3, "2024/05/01 12:30:00"), (Constants.Getprefs(PrefKeys.MODE), Constants.Getprefstring(PrefKeys.Date)));
        // Reading a key as the other type gives the default and not a conversion: the stored date
        // reads as 0 and the stored 3 reads as an empty string.
        Assert.Equal((0, ""), (Constants.Getprefs(PrefKeys.Date), Constants.Getprefstring(PrefKeys.MODE)));
        Assert.False(store.HasKey(PrefKeys.TotalEarning));

        // Opened while the first store is still open, so the values must have been written at the
        // time of the calls and not on closing.
        using var reopened = PrefStore.Open(DbPath);
        Assert.Equal((3, "2024/05/01 12:30:00", false),
            (reopened.GetInt(PrefKeys.MODE), reopened.GetString(PrefKeys.Date), reopened.HasKey(PrefKeys.TotalEarning)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void GetBoolpref_is_true_exactly_when_the_stored_integer_is_1(int stored, bool expected)
    {
        store.SetInt(Constants.Lowenddevice, stored);
        Assert.Equal(expected, Constants.GetBoolpref(Constants.Lowenddevice));
    }

    [Fact]
    public void GetBoolpref_is_false_for_a_missing_key_and_a_text_1()
    {
        // The text "1" is not the integer 1, so it counts as false.
        store.SetString("text", "1");
        Assert.False(Constants.GetBoolpref(Constants.Lowenddevice));
        Assert.False(Constants.GetBoolpref("text"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SetBoolpref_stores_1_or_0_and_reports_success(bool value, int stored)
    {
        Assert.True(Constants.SetBoolpref(Constants.Lowenddevice, value));
        Assert.Equal(value, Constants.GetBoolpref(Constants.Lowenddevice));
        using var reopened = PrefStore.Open(DbPath);
        Assert.Equal(PrefValue.FromInt(stored), reopened.TryGet(Constants.Lowenddevice, out var v) ? v : default);
    }

    [Fact]
    public void SetBoolpref_returns_false_when_the_write_fails_and_the_value_holds_for_the_run()
    {
        // With the store closed the write cannot reach the file. SetBoolpref reports that by its
        // result, and the new value is still readable.
        store.Dispose();
        Assert.False(Constants.SetBoolpref(Constants.Lowenddevice, true));
        Assert.True(Constants.GetBoolpref(Constants.Lowenddevice));
    }

    [Fact]
    public void SetBoolpref_returns_false_when_the_store_file_could_not_be_opened()
    {
        // A file now occupies the name of the folder that prefs.db would need, so the store cannot
        // be created. The parent folder already exists because the constructor opened a store in
        // it.
        File.WriteAllText(Path.Combine(folder, "data"), "a file where the data folder should be");
        using var unopened = PrefStore.Open(Path.Combine(folder, "data", "prefs.db"));
        // The newer host puts the unopened store in place of the working one. It is declared last,
        // so it is disposed before its store.
        using var other = new HeadlessHost(new SceneList(), unopened);
        Assert.False(Constants.SetBoolpref(Constants.Lowenddevice, true));
        Assert.True(Constants.GetBoolpref(Constants.Lowenddevice));
    }

    public void Dispose()
    {
        // The store has to be closed before the folder is deleted, since Windows refuses to delete
        // an open file. One test has closed it already, so a second Dispose must do no harm.
        host.Dispose();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
