using System.CommandLine;
using System.Globalization;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

static partial class Cli
{
    /// <summary>A bot run with no limit of its own stops after this much game time.</summary>
    const double BotSecondsLimit = 900;

    /// <summary>A bot plays one level of the scene "Gameplay"; the exit code says whether it won.</summary>
    static Command AutoplayCommand()
    {
        var level = new Option<int?>("--level") { Description = "The level to play, 1 to 10 (stored as LeveNo)", CustomParser = r => WholeNumber(r, "--level") };
        var autoplay = new Command("autoplay", "A bot drives, parks, walks the animals in and delivers them; exit 0 when it wins the level, 1 when not")
        {
            level, HeliAutoplay.Option, Headless, Frames, Seconds, Screenshot, Stats, Offline, AdsOption.Option,
        };
        autoplay.SetAction(p =>
        {
            if (p.GetValue(HeliAutoplay.Option) is int heli) return HeliAutoplay.Run(p, heli, p.GetValue(Headless), Start, BotSecondsLimit);
            if (p.GetValue(level) is not int n)
            {
                Console.Error.WriteLine("barnhaul: autoplay needs --level N or --heli N");
                return ExitCodes.BadArguments;
            }
            if (GameplayLevels.Number(n) == null)
            {
                Console.Error.WriteLine($"barnhaul: --level must be 1 to {GameplayLevels.All.Length}, got {n}");
                return ExitCodes.BadArguments;
            }
            LevelBot? bot = null;
            // a watched run shows the end panel for a moment before it closes
            float quitAfter = p.GetValue(Headless) ? 0f : 3f;
            int code = Start(p, GameScenes.Create(), GameplayScene.Name, [(PrefKeys.LeveNo, n.ToString(CultureInfo.InvariantCulture))], BotSecondsLimit,
                runtime => LevelBot.AttachOnLoad(runtime.Scenes, b => (bot = b).QuitAfter = quitAfter));
            if (code is not (ExitCodes.Success or ExitCodes.DataUnusable)) return code;
            Console.WriteLine(bot == null ? "the bot never started" : bot.Finished ? bot.Report : $"stopped before the end: {bot.Report}");
            return bot is { Phase: LevelBotPhase.Won } ? code : ExitCodes.BotDidNotWin;
        });
        return autoplay;
    }
}
