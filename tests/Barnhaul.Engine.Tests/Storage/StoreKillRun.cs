using System.Diagnostics;
using System.Globalization;

namespace Barnhaul.Engine.Tests.Storage;

/// <summary>
/// Kills a store writer process at random moments, again and again on one file, and after every
/// kill counts the acknowledged writes that did not survive and checks the file. The crash tests
/// run a few kills; the bench's "store-kill" runs many.
/// </summary>
/// <param name="damaged">
/// Each writer starts on a freshly damaged store with <see cref="CarriedEntries"/> readable entries
/// and is killed at a random moment from its start, most often while it repairs the store; after
/// the kill every one of those entries must still be there.
/// </param>
sealed class StoreKillRun(string path, int seed, bool damaged = false)
{
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    const int MaxDelayMs = 200;
    public const int CarriedEntries = 40;

    readonly Random random = new(seed);
    readonly List<(string Prefix, int Rounds)> runs = [];
    readonly string[] templates = damaged ? MakeDamagedTemplates(path) : [];
    // time from a writer's start to its first acknowledgement, which the kills of a damaged run span
    int startToAckMs;

    public int Seed => seed;
    public int Kills { get; private set; }

    /// <summary>Writes acknowledged by all kills so far (two per round).</summary>
    public long AcknowledgedWrites { get; private set; }

    /// <summary>Acknowledged writes (and, on damaged stores, carried entries) missing or wrong after a kill, summed over every check.</summary>
    public long Losses { get; private set; }

    /// <summary>Checks after which the file failed <c>PRAGMA integrity_check</c>, did not open as a store, was moved aside though sound, or left litter.</summary>
    public int IntegrityFailures { get; private set; }

    /// <summary>What went wrong, one line per fault: kill number, delay and what.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Starts a writer, kills it at a random moment, then checks every run so far.</summary>
    public void KillOnce()
    {
        int kill = Kills++;
        string prefix = $"run{kill}_";
        if (damaged)
        {
            PlantDamagedStore(templates[kill % templates.Length]);
            runs.Clear();
        }
        int delay;
        using (var writer = new StoreWriterProcess(path, prefix, count: 0))
        {
            if (damaged && startToAckMs > 0)
            {
                delay = random.Next(0, startToAckMs * 5 / 4);
                Thread.Sleep(delay);
            }
            else
            {
                var clock = Stopwatch.StartNew();
                if (!writer.WaitForFirstAcknowledgement(StartLimit))
                    throw new InvalidOperationException($"the writer acknowledged nothing: {writer.Errors}");
                startToAckMs = (int)clock.ElapsedMilliseconds;
                delay = damaged ? 0 : random.Next(0, MaxDelayMs);
                Thread.Sleep(delay);
            }
            writer.Kill();
            int[] rounds = writer.Acknowledged();
            if (!rounds.SequenceEqual(Enumerable.Range(0, rounds.Length)))
                Faults.Add($"kill {kill}: acknowledgements out of order");
            runs.Add((prefix, rounds.Length));
            AcknowledgedWrites += 2L * rounds.Length;
        }
        Check(kill, damaged ? $"{delay} ms after the start" : $"{delay} ms after the first acknowledgement");
    }

    void Check(int kill, string when)
    {
        string folder = Path.GetDirectoryName(path)!, name = Path.GetFileName(path);
        // a kill during a repair can leave the damaged file in place: the next open repairs it
        string integrity = damaged ? "ok" : StoreFile.IntegrityCheck(path);
        using var store = PrefStore.Open(path);
        if (damaged) integrity = StoreFile.IntegrityCheck(path);
        bool asideNow = !damaged && Directory.GetFiles(folder, name + ".corrupt-*").Length > 0;
        var litter = Directory.GetFiles(folder, name + ".salvage*").Concat(Directory.GetFiles(folder, name + ".repair*")).Select(Path.GetFileName).ToArray();
        if (integrity != "ok" || !store.IsPersistent || asideNow || litter.Length > 0)
        {
            IntegrityFailures++;
            Faults.Add($"kill {kill} ({when}): integrity {integrity}, opens as a store {store.IsPersistent}, moved aside {asideNow}, litter [{string.Join(", ", litter)}]");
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
        if (damaged)
            for (int i = 0; i < CarriedEntries; i++)
                if (store.GetString($"carried{i}") != CarriedValue(i)) lost++;
        if (lost > 0) Faults.Add($"kill {kill} ({when}): {lost} acknowledged writes or carried entries lost");
        Losses += lost;
    }

    static string CarriedValue(int i) => $"value {i} " + new string('v', 200);

    // Sound stores damaged in ways that leave every entry readable, each of which sends the store through a repair.
    static string[] MakeDamagedTemplates(string path)
    {
        string folder = Path.Combine(Path.GetDirectoryName(path)!, "templates");
        Directory.CreateDirectory(folder);
        var damages = new (string Name, Action<string> Apply)[]
        {
            ("write-version", p => Poke(p, 18, 3)),
            ("schema-format", p => Poke(p, 47, 5)),
            ("extra-table", p => StoreFile.Execute(p, "CREATE TABLE notes (text TEXT)")),
        };
        return damages.Select(d =>
        {
            string file = Path.Combine(folder, d.Name + ".db");
            using (var store = PrefStore.Open(file))
                for (int i = 0; i < CarriedEntries; i++) store.SetString($"carried{i}", CarriedValue(i));
            d.Apply(file);
            return file;
        }).ToArray();
    }

    void PlantDamagedStore(string template)
    {
        string folder = Path.GetDirectoryName(path)!, name = Path.GetFileName(path);
        foreach (string old in Directory.GetFiles(folder, name + "*")) File.Delete(old);
        File.Copy(template, path);
    }

    static void Poke(string path, int offset, byte value)
    {
        using var file = File.OpenWrite(path);
        file.Position = offset;
        file.WriteByte(value);
    }

    public string Summary() =>
        $"{Kills} kills{(damaged ? " on damaged stores" : "")} (seed {seed}): {AcknowledgedWrites} acknowledged writes, {Losses} lost, {IntegrityFailures} integrity failures";
}
