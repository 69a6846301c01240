using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Barnhaul.Bench;

/// <summary>
/// Process start to the first drawn frame: the game's executable (its first scene, a fresh data
/// folder) against a process that opens raylib's empty window, each started afresh and alternated
/// <c>--runs N</c> times. <c>--game PATH</c> names the game's executable (default: the Release build
/// beside this one). Needs a display (run it under xvfb-run -a).
/// </summary>
static partial class StartupBench
{
    public static void Run(string[] args)
    {
        int runs = Args.Int(args, "--runs", 5);
        string game = Args.Text(args, "--game") ?? Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Barnhaul/bin/Release/net10.0/Barnhaul"));
        if (!File.Exists(game)) throw new ArgumentException($"no game executable at {game}; build it with -c Release or give --game PATH");
        string bench = Environment.ProcessPath!;
        double emptySum = 0, gameSum = 0;
        for (int run = 1; run <= runs; run++)
        {
            double empty = FirstFrameMs(bench, ["empty-window-start"]);
            string data = Directory.CreateTempSubdirectory("barnhaul-startup-").FullName;
            double first = FirstFrameMs(game, ["--data-dir", data, "--frames", "2", "--verbose"]);
            Directory.Delete(data, recursive: true);
            if (double.IsNaN(empty) || double.IsNaN(first))
            {
                Console.Error.WriteLine("bench: a process drew no first frame (no display? run it under xvfb-run -a)");
                Environment.ExitCode = 1;
                return;
            }
            emptySum += empty;
            gameSum += first;
            Console.WriteLine($"run {run}, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}: raylib's empty window {empty:0} ms, the game {first:0} ms, {first / empty:0.00}x");
        }
        Console.WriteLine($"mean of {runs}: raylib's empty window {emptySum / runs:0} ms, the game {gameSum / runs:0} ms, {gameSum / emptySum:0.00}x");
    }

    /// <summary>The process this bench starts as the yardstick: one cleared frame of raylib's window, then its age.</summary>
    public static void EmptyWindowStart()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
        Raylib.EndDrawing();
        // measured as the game's window host measures its own
        Console.WriteLine($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
        Raylib.CloseWindow();
    }

    static double FirstFrameMs(string file, string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd() + err.Result;
        p.WaitForExit();
        var m = FirstFrameLine().Match(output);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    // both processes print it alike
    [GeneratedRegex(@"first frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrameLine();
}
