using System.CommandLine;
using System.Globalization;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

static partial class Cli
{
    /// <summary>A bot run with no limit of its own stops after this much game time.</summary>
    const double BotSecondsLimit = 900;

    /// <summary>A bot plays a level of "Gameplay", or a farm mode's level or chapter; the exit code says whether it won.</summary>
    static Command AutoplayCommand()
    {
        var level = new Option<int?>("--level") { HelpName = "N", Description = "The level to play: 1 to 10 of Gameplay, or 0 to 4 of the farm mode given by --mode", CustomParser = r => WholeNumber(r, "--level") };
        var mode = new Option<int?>("--mode") { HelpName = "M", Description = "A farm mode of AnimalFarmGameplay, 0 to 11 (its SelectMODE value)", CustomParser = r => WholeNumber(r, "--mode") };
        var chapter = new Option<bool>("--chapter") { Description = "With --mode: play the mode's five levels through the panel's Next button" };
        var autoplay = new Command("autoplay", "A bot drives, parks, walks the animals and delivers them; exit 0 when it wins, 1 when not")
        {
            level, mode, chapter, HeliOpt, Headless, Frames, Seconds, Screenshot, Stats, Offline, AdsOption.Option,
        };
        autoplay.SetAction(p =>
        {
            int? m = p.GetValue(mode), n = p.GetValue(level);
            bool all = p.GetValue(chapter);
            if (p.GetValue(HeliOpt) is int heli)
                return m != null || n != null || all ? Refuse("--heli flies a set-up of its own: give it without --level, --mode or --chapter") : Heli(p, heli);
            if (m == null) return all ? Refuse("--chapter needs --mode") : n == null ? Refuse("give --level N (1 to 10), --mode M with --level L or --chapter, or --heli N") : Gameplay(p, n.Value);
            if (FarmModes.Of(m.Value) is not { } farm) return Refuse($"--mode must be 0 to {FarmModes.All.Length - 1}, got {m}");
            if (all == (n != null)) return Refuse("give --mode M either --level L (0 to 4) or --chapter");
            if (n is < 0 or > 4) return Refuse($"--level of a farm mode must be 0 to 4, got {n}");
            return Farm(p, farm, n ?? 0, all);
        });
        return autoplay;
    }

    static int Refuse(string why)
    {
        Console.Error.WriteLine($"barnhaul: {why}");
        return ExitCodes.BadArguments;
    }

    static int Gameplay(ParseResult p, int n)
    {
        if (GameplayLevels.Number(n) == null) return Refuse($"--level must be 1 to {GameplayLevels.All.Length}, got {n}");
        LevelBot? bot = null;
        // a watched run shows the end panel for a moment before it closes
        float quitAfter = p.GetValue(Headless) ? 0f : 3f;
        int code = Start(p, GameScenes.Create(), GameplayScene.Name, [(PrefKeys.LeveNo, n.ToString(CultureInfo.InvariantCulture))], BotSecondsLimit,
            runtime => LevelBot.AttachOnLoad(runtime.Scenes, b => (bot = b).QuitAfter = quitAfter));
        if (code is not (ExitCodes.Success or ExitCodes.DataUnusable)) return code;
        Console.WriteLine(bot == null ? "the bot never started" : bot.Finished ? bot.Report : $"stopped before the end: {bot.Report}");
        return bot is { Phase: LevelBotPhase.Won } ? code : ExitCodes.BotDidNotWin;
    }

    static int Farm(ParseResult p, FarmMode mode, int level, bool chapter)
    {
        var bots = new List<FarmBot>();
        float pause = p.GetValue(Headless) ? 0f : 2f;
        int code = Start(p, GameScenes.Create(), AnimalFarmGameplayScene.Name, [], BotSecondsLimit * (chapter ? 5 : 1), runtime =>
        {
            FarmBot.StoreLevel(mode, level);
            FarmBot.AttachOnLoad(runtime.Scenes, b =>
            {
                bots.Add(b);
                if (chapter) b.NextAfter = pause;
                b.QuitAfter = pause;
            });
        });
        if (code is not (ExitCodes.Success or ExitCodes.DataUnusable)) return code;
        foreach (var b in bots) Console.WriteLine(b.Finished ? b.Report : $"stopped before the end: {b.Report}");
        if (chapter && bots.Count > 0) Console.WriteLine(bots[^1].ProgressAfterNext ?? "Next was not pressed");
        bool won = bots.Count == (chapter ? 5 : 1) && bots.TrueForAll(b => b.Phase == FarmBotPhase.Won);
        return won ? code : ExitCodes.BotDidNotWin;
    }
}
