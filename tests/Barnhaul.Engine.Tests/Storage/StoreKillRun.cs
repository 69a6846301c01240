using System.Globalization;

namespace Barnhaul.Engine.Tests.Storage;

/// <summary>
/// Kills a store writer process at random moments, again and again on one file, and after every
/// kill counts the acknowledged writes that did not survive and checks the file. The crash test
/// runs a few kills; the bench's "store-kill" runs many.
/// </summary>
sealed class StoreKillRun(string path, int seed)
{
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    const int MaxDelayMs = 200;

    readonly Random random = new(seed);
    readonly List<(string Prefix, int Rounds)> runs = [];

    public int Seed => seed;
    public int Kills => runs.Count;

    /// <summary>Writes acknowledged by all kills so far (two per round).</summary>
    public long AcknowledgedWrites { get; private set; }

    /// <summary>Acknowledged writes missing or wrong after a kill, summed over every check.</summary>
    public long Losses { get; private set; }

    /// <summary>Checks after which the file failed <c>PRAGMA integrity_check</c>, did not open as a store, or was moved aside.</summary>
    public int IntegrityFailures { get; private set; }

    /// <summary>What went wrong, one line per fault: kill number, delay and what.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Starts a writer, kills it a random moment after its first acknowledgement, then checks every run so far.</summary>
    public void KillOnce()
    {
        int kill = runs.Count;
        string prefix = $"run{kill}_";
        int delay = random.Next(0, MaxDelayMs);
        using (var writer = new StoreWriterProcess(path, prefix, count: 0))
        {
            if (!writer.WaitForFirstAcknowledgement(StartLimit))
                throw new InvalidOperationException($"the writer acknowledged nothing: {writer.Errors}");
            Thread.Sleep(delay);
            writer.Kill();
            int[] rounds = writer.Acknowledged();
            if (!rounds.SequenceEqual(Enumerable.Range(0, rounds.Length)))
                Faults.Add($"kill {kill}: acknowledgements out of order");
            runs.Add((prefix, rounds.Length));
            AcknowledgedWrites += 2L * rounds.Length;
        }

        string integrity = StoreFile.IntegrityCheck(path);
        using var store = PrefStore.Open(path);
        bool asideNow = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*").Length > 0;
        if (integrity != "ok" || !store.IsPersistent || asideNow)
        {
            IntegrityFailures++;
            Faults.Add($"kill {kill} ({delay} ms after the first acknowledgement): integrity {integrity}, opens as a store {store.IsPersistent}, moved aside {asideNow}");
        }
        int lost = 0;
        foreach (var (p, rounds) in runs)
        {
            for (int i = 0; i < rounds; i++)
                if (store.GetInt(p + i, -1) != i) lost++;
            // the round after the last acknowledged one may have been written before the kill
            int last = int.Parse(store.GetString(p + "last", "-1"), CultureInfo.InvariantCulture);
            if (last < rounds - 1 || last > rounds) lost++;
        }
        if (lost > 0) Faults.Add($"kill {kill} ({delay} ms after the first acknowledgement): {lost} acknowledged writes lost");
        Losses += lost;
    }

    public string Summary() =>
        $"{Kills} kills (seed {seed}): {AcknowledgedWrites} acknowledged writes, {Losses} lost, {IntegrityFailures} integrity failures";
}
