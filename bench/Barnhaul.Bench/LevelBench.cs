using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Bench;

/// <summary>"Gameplay" level 1 played by the level bot, headless: frame cost, allocations while driving, speed against real time.</summary>
static class LevelBench
{
    public static void Run()
    {
        GameScenes.Prepare();
        var prefs = PrefStore.InMemory();
        prefs.TrySetInt(PrefKeys.LeveNo, 1);
        using var host = new HeadlessHost(GameScenes.Create(), prefs);
        LevelBot? bot = null;
        LevelBot.AttachOnLoad(host.Runtime.Scenes, attached => bot = attached);
        host.Start(GameplayScene.Name);
        host.Frames(60);
        if (bot == null) throw new InvalidOperationException("the level bot did not attach");
        // past the first 20 s the pools have grown; driving to the bay or to the finish is steady play
        BotRun.Measure(host, "Gameplay level 1", "steady driving", () => bot.Finished,
            frame => frame > 1200 && bot.Phase is LevelBotPhase.DriveToBay or LevelBotPhase.DriveToFinish, () => bot.Report);
    }
}
