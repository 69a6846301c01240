/*
 * Runs a bot in place of a player and turns the outcome into the process's exit code. The
 * command's action only checks which options go together, then hands over to Gameplay, Farm or
 * Heli. Each of these calls Start with a callback that attaches a bot when a scene loads, and
 * keeps the bot in a local so that its report and phase can be read once Start has returned.
 */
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
        var level = new Option<int?>("--level") { HelpName = "N", Description = "The level to play: 1 to 10 of Gameplay, or a level of the farm mode given by --mode, counted from 0", CustomParser = r => WholeNumber(r, "--level") };
        var mode = new Option<int?>("--mode") { HelpName = "M", Description = $"A farm mode of AnimalFarmGameplay, 0 to {FarmModes.All.Length - 1} (its SelectMODE value)", CustomParser = r => WholeNumber(r, "--mode") };
        var chapter = new Option<bool>("--chapter") { Description = "With --mode: play the mode's levels through the panel's Next button" };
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
            // Without a mode, --chapter is refused before --level is looked at, so "--chapter
            // --level 3" asks for --mode and does not play level 3.
            if (m == null) return all ? Refuse("--chapter needs --mode") : n == null ? Refuse("give --level N (1 to 10), --mode M with --level L or --chapter, or --heli N") : Gameplay(p, n.Value);
            if (FarmModes.Of(m.Value) is not { } farm) return Refuse($"--mode must be 0 to {FarmModes.All.Length - 1}, got {m}");
            // Equal sides mean that both or neither were given: --chapter with --level 2 compares
            // true with true, and a bare --mode compares false with false.
            if (all == (n != null)) return Refuse($"give --mode M either --level L (0 to {farm.Levels.Length - 1}) or --chapter");
            // In a chapter run n is null, which makes both comparisons false, so the run passes
            // here and starts at level 0 below.
            if (n < 0 || n >= farm.Levels.Length) return Refuse($"--level of the {farm.Name} must be 0 to {farm.Levels.Length - 1}, got {n}");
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
        // DataUnusable goes on to the report because the game still runs then, only without
        // saving; any other failure is returned as it is.
        if (code is not (ExitCodes.Success or ExitCodes.DataUnusable)) return code;
        Console.WriteLine(bot == null ? "the bot never started" : bot.Finished ? bot.Report : $"stopped before the end: {bot.Report}");
        // A win returns code and not Success, so a run that won but could not save still exits
        // with 3.
        return bot is { Phase: LevelBotPhase.Won } ? code : ExitCodes.BotDidNotWin;
    }

    static int Farm(ParseResult p, FarmMode mode, int level, bool chapter)
    {
        var bots = new List<FarmBot>();
        int levels = chapter ? mode.Levels.Length : 1;
        float pause = p.GetValue(Headless) ? 0f : 2f;
        // The time limit grows with the run: a chapter of 5 levels may take 5 * 900 = 4500 seconds
        // of game time.
        int code = Start(p, GameScenes.Create(), AnimalFarmGameplayScene.Name, [], BotSecondsLimit * levels, runtime =>
        {
            // HeadlessRun calls this callback before it starts the first scene, so the level is
            // already stored when that scene loads.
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
        // The count matters as well as the phases: TrueForAll is true for an empty list, and a
        // chapter that stops after 3 wins out of 5 has only won bots in it.
        bool won = bots.Count == levels && bots.TrueForAll(b => b.Phase == FarmBotPhase.Won);
        return won ? code : ExitCodes.BotDidNotWin;
    }
}
