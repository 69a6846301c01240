using System.Diagnostics;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Bench;

/// <summary>
/// Helicopter set-up 1 flown by the helicopter bot from take-off to delivery: headless frame cost,
/// allocations and speed against real time, and the window frame at 1280×720.
/// </summary>
static class HeliBench
{
    static void AttachBot(Runtime runtime) => HeliBot.AttachOnLoad(runtime.Scenes, _ => { });

    static PrefStore Prefs()
    {
        GlobalScripts.CurrLevelIndex = 0;
        var prefs = PrefStore.InMemory();
        prefs.TrySetInt(PrefKeys.ModeSet, 1);
        return prefs;
    }

    public static void Run()
    {
        GameScenes.Prepare();
        using var host = new HeadlessHost(GameScenes.Create(), Prefs());
        AttachBot(host.Runtime);
        host.Start(AnimalFarmGameplayScene.Name);
        host.Frames(60);
        var bot = GameObject.FindObjectOfType<HeliBot>()!;
        var stats = new FrameStats(warmupFrames: 0);
        var wall = Stopwatch.StartNew();
        long frames = 0, cruiseFrames = 0, cruiseBytes = 0;
        while (!bot.Finished && frames < 60 * 600)
        {
            // steady flight: on the way with the animal, between the pick-up's and the pod's one-off changes
            bool cruising = bot.Phase == HeliBotPhase.ToPod && frames % 600 > 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            stats.BeginFrame();
            host.Frame();
            stats.EndFrame();
            if (cruising && bot.Phase == HeliBotPhase.ToPod)
            {
                cruiseFrames++;
                cruiseBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            frames++;
        }
        double game = frames * host.FrameSeconds;
        Console.WriteLine($"heli set-up 1 headless, {bot.Report}: {stats.Summary()}");
        Console.WriteLine($"heli set-up 1 headless, carrying the animal to the pod: {cruiseFrames} frames, {(double)cruiseBytes / Math.Max(1, cruiseFrames):0} bytes allocated per frame");
        Console.WriteLine($"heli set-up 1 headless: {game:0} s of game time in {wall.Elapsed.TotalSeconds:0.00} s, {game / wall.Elapsed.TotalSeconds:0}x real time");
    }

    public static void RunWindow()
    {
        _ = Task.Run(GameScenes.Prepare);
        WindowFrameBench.Measure("helicopter set-up 1 flown by the bot", GameScenes.Create(), AnimalFarmGameplayScene.Name, Prefs(), 1800, AttachBot);
    }
}
