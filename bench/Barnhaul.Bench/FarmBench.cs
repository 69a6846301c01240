using System.Diagnostics;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Bench;

/// <summary>
/// "AnimalFarmGameplay" with all sixty levels' content: warm build time, then cow level 2 played by
/// the farm bot: headless frame cost, allocations while driving, speed against real time; and the
/// window frame at 1280×720.
/// </summary>
static class FarmBench
{
    /// <summary>Cow level 2: the longest drive, from the market to the landlord's city farm.</summary>
    const int Level = 2;

    /// <summary>In the window, cow level 0: the road of "Gameplay" level 1 (farm to market), then the parking and the walk.</summary>
    const int WindowLevel = 0;

    static void AttachBot(Runtime runtime, int level)
    {
        runtime.MakeCurrent();
        FarmBot.StoreLevel(FarmModes.All[4], level);
        FarmBot.AttachOnLoad(runtime.Scenes, _ => { });
    }

    public static void Run()
    {
        GameScenes.Prepare();
        using (var cold = new HeadlessHost(GameScenes.Create(), PrefStore.InMemory()))
        {
            var first = Stopwatch.StartNew();
            cold.Start(AnimalFarmGameplayScene.Name);
            Console.WriteLine($"farm gameplay scene, first build: {first.Elapsed.TotalMilliseconds:0.0} ms");
        }
        using var host = new HeadlessHost(GameScenes.Create(), PrefStore.InMemory());
        AttachBot(host.Runtime, Level);
        var build = Stopwatch.StartNew();
        host.Start(AnimalFarmGameplayScene.Name);
        Console.WriteLine($"farm gameplay scene, warm build with all sixty levels: {build.Elapsed.TotalMilliseconds:0.0} ms, {host.Runtime.ObjectCount} objects");
        host.Frames(60);
        var bot = GameObject.FindObjectOfType<FarmBot>()!;
        // the first 20 s on the road still grow the pools (contacts, terrain cells); steady driving comes after
        BotRun.Measure(host, "cow level 2", "steady driving", () => bot.Finished,
            frame => frame > 1200 && bot.Phase == FarmBotPhase.Drive, () => bot.Report);
    }

    public static void RunWindow()
    {
        _ = Task.Run(GameScenes.Prepare);
        var prefs = PrefStore.InMemory();
        WindowFrameBench.Measure("cow level 0 played by the farm bot", GameScenes.Create(), AnimalFarmGameplayScene.Name, prefs, 1800,
            runtime => AttachBot(runtime, WindowLevel));
    }
}
