/*
 * Lets FarmBot play farm levels in a headless FarmLevelScene and checks the outcome through the
 * bot reports and the stored progress keys. Loading a level adds a bot to game.Bots, so its order
 * is the order of play and the last entry belongs to the newest scene. The tests cover whole
 * chapters played through Next, the repeatability of a single level, and a stored mode outside the
 * table.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The bot plays every farm chapter through the complete panel's Next, headless, within each level's countdown.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FarmChapterTests
{
    // the counter each chapter moves, and where its completions leave it
    public static TheoryData<int, string, int> Chapters => new()
    {
        { 0, PrefKeys.HLevel, 5 }, { 1, PrefKeys.LLevel, 4 }, { 2, PrefKeys.DogLevel, 5 }, { 3, PrefKeys.DLevel, 4 },
        { 4, PrefKeys.CLevel, 5 }, { 5, PrefKeys.CLevel, 5 }, { 6, PrefKeys.CLevel, 5 }, { 7, PrefKeys.CLevel, 5 },
        { 8, PrefKeys.CLevel, 5 }, { 9, PrefKeys.CLevel, 5 }, { 10, PrefKeys.CLevel, 5 }, { 11, PrefKeys.SLevel, 5 },
    };

    [Theory]
    [MemberData(nameof(Chapters))]
    public void The_bot_wins_the_chapter_through_Next_and_it_opens_one_more_entry(int mode, string counter, int count)
    {
        using var game = new FarmLevelScene { NextAfter = 0f };
        // A known start value makes the step visible: MODE must read 4 after the chapter, one up
        // for the whole chapter and not one per level.
        Prefs.SetInt(PrefKeys.MODE, 3);
        int levels = FarmModes.All[mode].Levels.Length;
        game.Start(mode, 0, bot: true);
        // The wait ends when the last level's bot has recorded its progress after Next, or as soon
        // as any bot has lost. A loss therefore passes this line and is reported by the loop
        // below, which meets the lost bot before any missing index. The limit grows with the
        // chapter: five levels allow 3000.
        Assert.True(game.Host.Until(() => game.Bots.Count == levels && game.Bots[^1].ProgressAfterNext != null || game.Bots.Exists(b => b.Phase == FarmBotPhase.Lost), levels * 600),
            string.Join("; ", game.Bots.Select(b => b.Report)));
        for (int k = 0; k < levels; k++)
        {
            var bot = game.Bots[k];
            Assert.True(bot.Phase == FarmBotPhase.Won, bot.Report);
            Assert.Equal(k, bot.LevelIndex);
            Assert.True(bot.TimeLeft > 0f, $"level {k} ended with no time left");
            Console.WriteLine($"mode {mode} level {k}: won after {bot.EndedAfter:0} s of game time, {bot.TimeLeft:0} s left on the countdown");
        }
        Assert.Equal(4, Prefs.GetInt(PrefKeys.MODE));
        // Finishing the last level also hands over to the helicopter part, with ModeSet at 1, and
        // puts the level index back to 0.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeSet));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.CurrLevelIndex));
        Assert.Equal(count, Prefs.GetInt(counter));
    }

    [Fact]
    public void The_same_level_played_twice_ends_on_the_same_frame_with_the_same_keys()
    {
        (long, float, string) Play()
        {
            using var game = new FarmLevelScene().Start(4, 0, bot: true);
            Assert.True(game.Host.Until(() => game.Bots[0].Finished, 600), game.Bots[0].Report);
            Assert.Equal(FarmBotPhase.Won, game.Bots[0].Phase);
            return (game.Bots[0].EndFrame, game.Bots[0].TimeLeft, FarmBot.ProgressKeys());
        }
        // Each call builds and disposes its own scene. The tuples are compared exactly, the float
        // included, so any drift in the simulation fails the test.
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void A_stored_mode_of_no_farm_level_ends_the_bot_at_once_saying_so()
    {
        using var game = new FarmLevelScene().Start(0, 0, bot: true);
        int past = FarmModes.All.Length;
        // Valid modes end at Length - 1, so this is the first value past the table. It is stored
        // after a normal start and takes effect through the reload, which is why the newest bot is
        // checked.
        Prefs.SetInt(PrefKeys.SelectMODE, past);
        SceneManager.LoadScene(AnimalFarmGameplayScene.Name);
        game.Host.Frames(2);
        Assert.Equal(FarmBotPhase.Lost, game.Bots[^1].Phase);
        Assert.Contains($"SelectMODE {past}", game.Bots[^1].Report);
    }
}
