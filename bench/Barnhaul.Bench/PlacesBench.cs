using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>
/// What each place costs to draw: its close view over the place in the forest at high quality, the
/// draw calls, meshes and triangles of a frame and its mean frame time, place by place. Needs a display.
/// </summary>
static class PlacesBench
{
    const int WarmupFrames = 30, Frames = 120;

    public static void Run()
    {
        _ = Task.Run(Game.GameScenes.Prepare);
        foreach (var place in ShootBench.Places)
        {
            var prefs = PrefStore.InMemory();
            prefs.TrySetInt(Game.PrefKeys.ModeEnv, 1);
            prefs.TrySetInt(Game.PrefKeys.quality, 2);
            var drawn = new DrawTally();
            int frame = 0;
            long start = 0;
            int code = WindowHost.Run(new WindowHostOptions
            {
                Scenes = Game.GameScenes.Create(),
                FirstScene = Game.DevWorldScene.SceneName + "." + place,
                Prefs = prefs,
                Frames = WarmupFrames + Frames + 1,
                VSync = false,
                Configure = runtime => runtime.FrameStarting += () =>
                {
                    if (frame == WarmupFrames) start = System.Diagnostics.Stopwatch.GetTimestamp();
                    if (frame++ > WarmupFrames) drawn.Count(runtime.Rendering);
                },
            });
            if (code == WindowHost.NoDisplayExitCode)
            {
                WindowFrameBench.NoDisplay(code);
                return;
            }
            double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
            Console.WriteLine($"{place,-20} {ms,6:0.00} ms a frame; {drawn}");
        }
    }
}
