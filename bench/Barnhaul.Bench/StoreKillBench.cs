using System.Globalization;
using Barnhaul.Engine.Tests.Storage;

namespace Barnhaul.Bench;

/// <summary>
/// "store-kill [--kills N] [--seed S] [--damaged]": the store crash test at length. A writer process is
/// killed N times at random moments on one file; after every kill the file is checked and every write
/// acknowledged so far is read back. With --damaged each writer starts on a freshly damaged store and
/// is killed while it opens and repairs it; every entry it carries over must survive.
/// </summary>
static class StoreKillBench
{
    public static void Run(string[] args)
    {
        int kills = Args.Int(args, "--kills", 1000);
        int seed = Args.Int(args, "--seed", Random.Shared.Next());
        bool damaged = args.Contains("--damaged");
        string folder = Directory.CreateTempSubdirectory("barnhaul-store-kill-").FullName;
        try
        {
            var run = new StoreKillRun(Path.Combine(folder, "prefs.db"), seed, damaged);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (int kill = 1; kill <= kills; kill++)
            {
                run.KillOnce();
                if (kill % 100 == 0 || kill == kills)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{run.Summary()} ({clock.Elapsed.TotalSeconds:0} s)"));
            }
            foreach (string fault in run.Faults) Console.WriteLine($"  {fault}");
            Console.WriteLine($"store file after {kills} kills: {new FileInfo(Path.Combine(folder, "prefs.db")).Length / 1024} KB");
            Environment.ExitCode = run.Faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
