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

    /// <summary>Flies set-up 1 <c>--runs</c> times (one by default), each in a fresh host: repeats show the spread, and give a profiler time to sample.</summary>
    public static void Run(string[] args)
    {
        int runs = Args.Int(args, "--runs", 1);
        if (runs < 1) throw new ArgumentException("--runs expects 1 or more");
        GameScenes.Prepare();
        for (int run = 0; run < runs; run++)
        {
            using var host = new HeadlessHost(GameScenes.Create(), Prefs());
            AttachBot(host.Runtime);
            host.Start(AnimalFarmGameplayScene.Name);
            host.Frames(60);
            var bot = GameObject.FindObjectOfType<HeliBot>()!;
            // steady flight: on the way with the animal, between the pick-up's and the pod's one-off changes
            BotRun.Measure(host, "heli set-up 1", "carrying the animal to the pod", () => bot.Finished,
                frame => frame % 600 > 0 && bot.Phase == HeliBotPhase.ToPod, () => bot.Report);
        }
    }

    public static void RunWindow()
    {
        _ = Task.Run(GameScenes.Prepare);
        WindowFrameBench.Measure("helicopter set-up 1 flown by the bot", GameScenes.Create(), AnimalFarmGameplayScene.Name, Prefs(), 1800, AttachBot);
    }
}
