using Xunit.Abstractions;

namespace Barnhaul.Engine.Tests.Storage;

public sealed class StoreCrashTests(ITestOutputHelper output) : IDisposable
{
    const int Runs = 8;
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();

    string DbPath => folder.File("prefs.db");

    [Fact]
    public void A_writer_killed_at_random_moments_loses_no_acknowledged_write_and_leaves_a_sound_store()
    {
        int seed = Random.Shared.Next();
        var random = new Random(seed);
        var runs = new List<(string Prefix, int Rounds)>();

        for (int run = 0; run < Runs; run++)
        {
            string prefix = $"run{run}_";
            int delay = random.Next(0, 200);
            using (var writer = new StoreWriterProcess(DbPath, prefix, count: 0))
            {
                Assert.True(writer.WaitForFirstAcknowledgement(StartLimit), $"the writer acknowledged nothing: {writer.Errors}");
                Thread.Sleep(delay);
                writer.Kill();
                int[] rounds = writer.Acknowledged();
                Assert.Equal(Enumerable.Range(0, rounds.Length), rounds);
                runs.Add((prefix, rounds.Length));
            }

            Assert.Equal("ok", StoreFile.IntegrityCheck(DbPath));
            using var store = PrefStore.Open(DbPath);
            Assert.True(store.IsPersistent);
            int lost = 0;
            foreach (var (p, rounds) in runs)
            {
                for (int i = 0; i < rounds; i++)
                    if (store.GetInt(p + i, -1) != i) lost++;
                // The round after the last acknowledged one may have written before the kill.
                int last = int.Parse(store.GetString(p + "last", "-1"), System.Globalization.CultureInfo.InvariantCulture);
                if (last < rounds - 1 || last > rounds) lost++;
            }
            Assert.True(lost == 0, $"run {run} (seed {seed}, kill {delay} ms after the first acknowledgement): {lost} acknowledged writes lost");
        }

        Assert.DoesNotContain(folder.Names(), n => n.Contains("corrupt", StringComparison.Ordinal));
        int total = runs.Sum(r => r.Rounds);
        output.WriteLine($"{Runs} runs, seed {seed}: {total} acknowledged rounds ({2 * total} writes), per run {string.Join(", ", runs.Select(r => r.Rounds))}; none lost.");
    }

    [Fact]
    public void Two_writer_processes_on_one_new_file_both_finish_and_every_write_survives()
    {
        const int Rounds = 300;
        using (var first = new StoreWriterProcess(DbPath, "a", Rounds))
        using (var second = new StoreWriterProcess(DbPath, "b", Rounds))
        {
            Assert.True(first.WaitForExit(StartLimit) == 0, first.Errors);
            Assert.True(second.WaitForExit(StartLimit) == 0, second.Errors);
        }

        Assert.Equal("ok", StoreFile.IntegrityCheck(DbPath));
        using var store = PrefStore.Open(DbPath);
        Assert.Equal(2 * (Rounds + 1), store.Count);
        foreach (string prefix in new[] { "a", "b" })
        {
            for (int i = 0; i < Rounds; i++) Assert.Equal(i, store.GetInt(prefix + i, -1));
            Assert.Equal("299", store.GetString(prefix + "last"));
        }
    }

    public void Dispose() => folder.Dispose();
}
