using System.Diagnostics;
using Barnhaul.Game;

namespace Barnhaul.Bench;

/// <summary>
/// "monkey [--seeds N] [--first-seed S] [--minutes M]": the input monkey, M minutes of game time
/// per seed over every scene of the build list. The game keeps class-wide state, so each seed
/// plays in a process of its own; the seeds run side by side.
/// "monkey --seed S [--minutes M]" plays one seed here and prints its report.
/// </summary>
static class MonkeyBench
{
    const int SecondsPerScene = 30;

    public static void Run(string[] args)
    {
        int minutes = Args.Int(args, "--minutes", 30);
        if (Array.IndexOf(args, "--seed") >= 0)
        {
            Environment.ExitCode = PlayOne(Args.Int(args, "--seed", 0), minutes);
            return;
        }
        int seeds = Args.Int(args, "--seeds", 10), first = Args.Int(args, "--first-seed", 1);
        var clock = Stopwatch.StartNew();
        var results = new (int Code, string Output)[seeds];
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            i => results[i] = Child(first + i, minutes));
        int failed = 0;
        foreach (var (code, output) in results)
        {
            Console.Write(output);
            if (code != 0) failed++;
        }
        Console.WriteLine($"{seeds} seeds of {minutes} min game time each: {seeds - failed} clean, {failed} with failures ({clock.Elapsed.TotalMinutes:0.0} min wall time)");
        Environment.ExitCode = failed == 0 ? 0 : 1;
    }

    static int PlayOne(int seed, int minutes)
    {
        var clock = Stopwatch.StartNew();
        var report = MonkeyRun.Play(seed, SecondsPerScene, minutes * 60.0);
        Console.WriteLine($"{report.Summary()}; {clock.Elapsed.TotalSeconds:0} s wall time; scenes: {string.Join(" ", report.ScenesVisited)}");
        foreach (string failure in report.Failures) Console.WriteLine($"  {failure}");
        return report.Failures.Count == 0 ? 0 : 1;
    }

    static (int, string) Child(int seed, int minutes)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(MonkeyBench).Assembly.Location);
        foreach (string a in new[] { "monkey", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--minutes", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // the game logs to standard error; only the report matters here
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        return (process.ExitCode, output);
    }
}
