using System.Diagnostics;
using Barnhaul.Engine;
using Raylib_cs;

namespace Barnhaul.Bench;

/// <summary>
/// The game's frame rate as a share of raylib's own empty 1280×720 window, both measured in this
/// one process and alternated three times, so the machine's load of the moment weighs on both
/// alike. The game runs "Gameplay" level 1 with the level bot driving. Needs a display (run it
/// under xvfb-run -a for Mesa's software renderer).
/// </summary>
static class FrameRatioBench
{
    const int Rounds = 3, WarmupFrames = 120, EmptyFrames = 900, GameFrames = 1200;

    public static void Run()
    {
        _ = Task.Run(Game.GameScenes.Prepare);
        double emptySum = 0, gameSum = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            double empty = EmptyWindowMs();
            var drawn = new DrawTally();
            double game = GameplayMs(drawn);
            if (double.IsNaN(game))
            {
                WindowFrameBench.NoDisplay(WindowHost.NoDisplayExitCode);
                return;
            }
            emptySum += empty;
            gameSum += game;
            Console.WriteLine($"round {round}: empty window {empty:0.000} ms ({1000 / empty:0} fps), Gameplay level 1 {game:0.000} ms ({1000 / game:0} fps), ratio {empty / game:0.000}; {drawn}");
        }
        Console.WriteLine($"mean: empty window {emptySum / Rounds:0.000} ms, Gameplay level 1 {gameSum / Rounds:0.000} ms, ratio {emptySum / gameSum:0.000}");
    }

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

    /// <summary>Mean milliseconds between frames of the game's window; NaN when no window could open.</summary>
    static double GameplayMs(DrawTally drawn)
    {
        var prefs = PrefStore.InMemory();
        prefs.TrySetInt(Game.PrefKeys.LeveNo, 1);
        var clock = new FrameClock();
        int frame = 0;
        int code = WindowHost.Run(new WindowHostOptions
        {
            Scenes = Game.GameScenes.Create(),
            FirstScene = Game.GameplayScene.Name,
            Prefs = prefs,
            Frames = WarmupFrames + GameFrames + 1,
            VSync = false,
            Configure = runtime =>
            {
                Game.LevelBot.AttachOnLoad(runtime.Scenes, _ => { });
                runtime.FrameStarting += () =>
                {
                    if (frame > WarmupFrames) drawn.Count(runtime.Rendering);
                    clock.Tick(frame++ == WarmupFrames);
                };
            },
        });
        return code == WindowHost.NoDisplayExitCode ? double.NaN : clock.MeanMs;
    }

    /// <summary>Times from frame start to frame start, counted from a chosen frame on.</summary>
    sealed class FrameClock
    {
        long start, last;
        int frames = -1;

        public void Tick(bool begin)
        {
            last = Stopwatch.GetTimestamp();
            if (begin) { start = last; frames = 0; }
            else if (frames >= 0) frames++;
        }

        public double MeanMs => frames <= 0 ? double.NaN : Stopwatch.GetElapsedTime(start, last).TotalMilliseconds / frames;
    }
}
