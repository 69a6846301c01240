/*
 * Runs store writers as child processes and checks what their file holds after they were killed or
 * had to share it. The two kill tests leave the work to StoreKillRun, which checks the file after
 * each kill and adds up faults and losses, so they only read its totals at the end. The third lets
 * two writers finish and inspects the file itself.
 */
using Xunit.Abstractions;

namespace Barnhaul.Engine.Tests.Storage;

public sealed class StoreCrashTests(ITestOutputHelper output) : IDisposable
{
    const int Kills = 8;
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    [Fact]
    public void A_writer_killed_at_random_moments_loses_no_acknowledged_write_and_leaves_a_sound_store()
    {
        var run = new StoreKillRun(DbPath, Random.Shared.Next());
        for (int kill = 0; kill < Kills; kill++) run.KillOnce();

        Assert.True(run.Faults.Count == 0, $"seed {run.Seed}:\n{string.Join("\n", run.Faults)}");
        Assert.Equal(0, run.Losses);
        // Without this, a run whose writers acknowledged nothing would pass with zero losses.
        Assert.True(run.AcknowledgedWrites > 0);
        output.WriteLine(run.Summary());
    }

    [Fact]
    public void A_writer_killed_while_it_repairs_a_damaged_store_loses_no_entry_and_leaves_no_litter()
    {
        var run = new StoreKillRun(DbPath, Random.Shared.Next(), damaged: true);
        // The damaged templates take turns by kill number, so eight kills use each of the three at
        // least twice.
        for (int kill = 0; kill < Kills; kill++) run.KillOnce();

        Assert.True(run.Faults.Count == 0, $"seed {run.Seed}:\n{string.Join("\n", run.Faults)}");
        Assert.Equal(0, run.Losses);
        output.WriteLine(run.Summary());
    }

    [Fact]
    public void Two_writer_processes_on_one_new_file_both_finish_and_every_write_survives()
    {
        const int Rounds = 300;
        using (var first = new StoreWriterProcess(DbPath, "a", Rounds))
        using (var second = new StoreWriterProcess(DbPath, "b", Rounds))
        {
            // A writer that overruns the limit is killed, which shows here as a non-zero exit
            // code.
            Assert.True(first.WaitForExit(StartLimit) == 0, first.Errors);
            Assert.True(second.WaitForExit(StartLimit) == 0, second.Errors);
        }

        Assert.Equal("ok", StoreFile.IntegrityCheck(DbPath));
        using var store = PrefStore.Open(DbPath);
        // Each writer leaves 300 numbered entries and one "last": 2 * 301 = 602.
        Assert.Equal(2 * (Rounds + 1), store.Count);
        foreach (string prefix in new[] { "a", "b" })
        {
            for (int i = 0; i < Rounds; i++) Assert.Equal(i, store.GetInt(prefix + i, -1));
            Assert.Equal("299", store.GetString(prefix + "last"));
        }
    }

    public void Dispose() => folder.Dispose();
}
