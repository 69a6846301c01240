using Barnhaul.Engine;
using Barnhaul.Game;
using Raylib_cs;

namespace Barnhaul.Bench;

/// <summary>
/// The game's frame rate as a share of raylib's own empty 1280×720 window, both measured in this
/// one process, each scene right after an empty window of its own, so the machine's load of the
/// moment weighs on both alike: "Gameplay" level 1 with the level bot driving, cow level 2 with the
/// farm bot, and the idle main menu. Needs a display (run it under xvfb-run -a for Mesa's software
/// renderer). <c>--rounds N</c> repeats the round; <c>--quality Q</c> holds the quality level at Q
/// (default: what the game picks); <c>--only NAME</c> (level1, cow2, menu) runs one scene.
/// </summary>
static class FrameRatioBench
{
    const int WarmupFrames = 120, EmptyFrames = 900, GameFrames = 1200;

    sealed record Case(string Key, string Label, string Scene, Action<PrefStore, Runtime> Attach);

    static readonly Case[] Cases =
    [
        new("level1", "Gameplay level 1", GameplayScene.Name, (prefs, runtime) =>
        {
            prefs.TrySetInt(PrefKeys.LeveNo, 1);
            LevelBot.AttachOnLoad(runtime.Scenes, _ => { });
        }),
        new("cow2", "cow level 2", AnimalFarmGameplayScene.Name, (_, runtime) =>
        {
            runtime.MakeCurrent();
            FarmBot.StoreLevel(FarmModes.All[4], 2);
            FarmBot.AttachOnLoad(runtime.Scenes, _ => { });
        }),
        new("menu", "idle main menu", SceneNames.NEWMAINMENU, (_, _) => { }),
    ];

    public static void Run(string[] args)
    {
        int rounds = Args.Int(args, "--rounds", 3);
        int quality = Args.Int(args, "--quality", -1);
        string? only = Args.Text(args, "--only");
        if (only != null && Array.FindIndex(Cases, c => c.Key == only) < 0)
            throw new ArgumentException($"--only expects one of {string.Join(", ", Cases.Select(c => c.Key))}");
        _ = Task.Run(GameScenes.Prepare);
        var sums = new (double Empty, double Game)[Cases.Length];
        for (int round = 1; round <= rounds; round++)
            for (int i = 0; i < Cases.Length; i++)
            {
                var c = Cases[i];
                if (only != null && c.Key != only) continue;
                double empty = EmptyWindowMs();
                var run = new GameRun(quality);
                double game = run.Measure(c);
                if (double.IsNaN(game))
                {
                    WindowFrameBench.NoDisplay(WindowHost.NoDisplayExitCode);
                    return;
                }
                sums[i].Empty += empty;
                sums[i].Game += game;
                Console.WriteLine($"round {round}, load {Load()}: empty window {empty:0.000} ms, {c.Label} {game:0.000} ms (quality {run.Quality}), ratio {empty / game:0.000}; " +
                    $"{run.Slow} frames over 50 ms, {run.BytesPerFrame:0} B allocated a frame; {run.Drawn}");
            }
        for (int i = 0; i < Cases.Length; i++)
            if (sums[i].Game > 0)
                Console.WriteLine($"mean of {rounds}, {Cases[i].Label}: ratio {sums[i].Empty / sums[i].Game:0.000} (empty window {sums[i].Empty / rounds:0.000} ms, game {sums[i].Game / rounds:0.000} ms)");
    }

    // the software renderer shares the cores: the ratio rises with the machine's load
    static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

    /// <summary>Mean milliseconds between frames of a bare raylib window that only clears itself.</summary>
    static double EmptyWindowMs()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "empty");
        var clock = new FrameClock();
        for (int i = 0; i < WarmupFrames + EmptyFrames; i++)
        {
            clock.Tick(i == WarmupFrames);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
            Raylib.EndDrawing();
        }
        clock.Tick(false);
        Raylib.CloseWindow();
        return clock.MeanMs;
    }

    /// <summary>One scene in the game's window, timed frame start to frame start after a warm-up.</summary>
    sealed class GameRun(int quality)
    {
        readonly FrameClock clock = new();
        long bytesAtStart, bytesAtEnd;

        public DrawTally Drawn { get; } = new();
        public int Quality { get; private set; }
        public int Slow => clock.Slow;
        public double BytesPerFrame => clock.Frames <= 0 ? 0 : (double)(bytesAtEnd - bytesAtStart) / clock.Frames;

        /// <summary>Mean milliseconds between frames; NaN when no window could open.</summary>
        public double Measure(Case c)
        {
            var prefs = PrefStore.InMemory();
            int frame = 0;
            int code = WindowHost.Run(new WindowHostOptions
            {
                Scenes = GameScenes.Create(),
                FirstScene = c.Scene,
                Prefs = prefs,
                Frames = WarmupFrames + GameFrames + 1,
                VSync = false,
                Configure = runtime =>
                {
                    c.Attach(prefs, runtime);
                    runtime.FrameStarting += () =>
                    {
                        if (quality >= 0) QualitySettings.SetQualityLevel(quality);
                        Quality = QualitySettings.GetQualityLevel();
                        if (frame > WarmupFrames) Drawn.Count(runtime.Rendering);
                        bytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
                        if (frame == WarmupFrames) bytesAtStart = bytesAtEnd;
                        clock.Tick(frame++ == WarmupFrames);
                    };
                },
            });
            return code == WindowHost.NoDisplayExitCode ? double.NaN : clock.MeanMs;
        }
    }
}
