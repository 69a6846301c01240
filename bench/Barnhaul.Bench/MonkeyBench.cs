using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Barnhaul.Game;

namespace Barnhaul.Bench;

/// <summary>
/// "monkey [--seeds N] [--first-seed S] [--minutes M] [--in-memory]": the input monkey, at least M
/// minutes of game time per seed over every scene of the build list (a round of the scenes is never
/// cut short, so a seed plays on to the end of its round). Each seed saves to a real store with its
/// log and analytics file in a temporary data folder of its own, kept when the seed fails; with
/// --in-memory the store stays in memory and no file is written. The game keeps class-wide state,
/// so each seed plays in a process of its own; the seeds run side by side.
/// "monkey --seed S [--minutes M] [--in-memory]" plays one seed here and prints its report.
/// </summary>
static partial class MonkeyBench
{
    const int SecondsPerScene = 30;
    const string InMemory = "--in-memory";

    [GeneratedRegex(@"^seed \d+: (?<minutes>[\d.]+) min of game time")]
    private static partial Regex SummaryMinutes();

    public static void Run(string[] args)
    {
        int minutes = Args.Int(args, "--minutes", 30);
        bool inMemory = Array.IndexOf(args, InMemory) >= 0;
        if (Array.IndexOf(args, "--seed") >= 0)
        {
            Environment.ExitCode = PlayOne(Args.Int(args, "--seed", 0), minutes, inMemory);
            return;
        }
        int seeds = Args.Int(args, "--seeds", 10), first = Args.Int(args, "--first-seed", 1);
        var clock = Stopwatch.StartNew();
        var results = new (int Code, string Output)[seeds];
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            i => results[i] = Child(first + i, minutes, inMemory));
        int failed = 0;
        var played = new List<double>();
        foreach (var (code, output) in results)
        {
            Console.Write(output);
            if (code != 0) failed++;
            if (SummaryMinutes().Match(output) is { Success: true } m) played.Add(double.Parse(m.Groups["minutes"].Value, CultureInfo.InvariantCulture));
        }
        // what the seeds played, not what was asked: each plays on to the end of its round
        string span = played.Count == 0 ? "no report" : string.Create(CultureInfo.InvariantCulture, $"{played.Min():0.0} to {played.Max():0.0} min of game time each");
        string where = inMemory ? "store in memory" : "a save store, log and analytics file in a data folder each";
        Console.WriteLine($"{seeds} seeds, {span} (at least {minutes} asked for), {where}: {seeds - failed} clean, {failed} with failures ({clock.Elapsed.TotalMinutes:0.0} min wall time)");
        Environment.ExitCode = failed == 0 ? 0 : 1;
    }

    static int PlayOne(int seed, int minutes, bool inMemory)
    {
        var clock = Stopwatch.StartNew();
        string? folder = inMemory ? null : Directory.CreateTempSubdirectory($"barnhaul-monkey-{seed}-").FullName;
        var report = MonkeyRun.Play(seed, SecondsPerScene, minutes * 60.0, folder);
        Console.WriteLine($"{report.Summary()}; {clock.Elapsed.TotalSeconds:0} s wall time; scenes: {string.Join(" ", report.ScenesVisited)}");
        foreach (string failure in report.Failures) Console.WriteLine($"  {failure}");
        if (folder != null)
        {
            if (report.Failures.Count == 0) Directory.Delete(folder, recursive: true);
            else Console.WriteLine($"  its data folder is kept: {folder}");
        }
        return report.Failures.Count == 0 ? 0 : 1;
    }

    static (int, string) Child(int seed, int minutes, bool inMemory)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(MonkeyBench).Assembly.Location);
        foreach (string a in new[] { "monkey", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--minutes", minutes.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        if (inMemory) start.ArgumentList.Add(InMemory);
        using var process = Process.Start(start)!;
        // the game logs to standard error; only the report matters here
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        return (process.ExitCode, output);
    }
}
