using System.CommandLine;
using System.Globalization;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>`autoplay --heli N`: a bot flies helicopter set-up N of "AnimalFarmGameplay".</summary>
static partial class Cli
{
    static readonly Option<int?> HeliOpt = new("--heli") { HelpName = "N", Description = "Fly helicopter set-up N, 1 to 10, instead of a level", CustomParser = r => WholeNumber(r, "--heli") };

    static int Heli(ParseResult p, int n)
    {
        if (n < 1 || n > HeliLevels.All.Length) return Refuse($"--heli must be 1 to {HeliLevels.All.Length}, got {n}");
        // the helicopter index lives in memory only, as the level list leaves it
        GlobalScripts.CurrLevelIndex = n - 1;
        HeliBot? bot = null;
        // a watched run shows the success panel for a moment before it closes
        float quitAfter = p.GetValue(Headless) ? 0f : 3f;
        int code = Start(p, GameScenes.Create(), AnimalFarmGameplayScene.Name, [(PrefKeys.ModeSet, 1.ToString(CultureInfo.InvariantCulture))], BotSecondsLimit,
            runtime => HeliBot.AttachOnLoad(runtime.Scenes, b => (bot = b).QuitAfter = quitAfter));
        if (code is not (ExitCodes.Success or ExitCodes.DataUnusable)) return code;
        Console.WriteLine(bot == null ? "the bot never started" : bot.Finished ? bot.Report : $"stopped before the end: {bot.Report}");
        return bot is { Phase: HeliBotPhase.Won } ? code : ExitCodes.BotDidNotWin;
    }
}
