/*
 * Flies the helicopter set-ups with HeliBot and checks the delivery, the result panel and the
 * progress that follows. Fly prepares the in-memory index and the stored keys, starts the scene,
 * attaches the bot and returns only after a win, so its callers test the state right after
 * delivery. Progress comes in two steps: delivery writes the stored keys, and pressing Next moves
 * the in-memory index.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

[Collection(SharedStateCollection.Name)]
public sealed class HeliBotTests : IDisposable
{
    readonly GameplayScene game = new(frameSeconds: 1.0 / 60.0);

    public void Dispose() => game.Dispose();

    public static TheoryData<int> SetUps => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    /// <summary>
    /// The index must be set before game.Start, which builds the set-up it selects. Tank1 at 0 and
    /// MODE at 3 are fixed starting points for the callers' checks.
    /// </summary>
    HeliBot Fly(int index, int selectMode)
    {
        GlobalScripts.CurrLevelIndex = index;
        game.Start((PrefKeys.ModeSet, 1), (PrefKeys.SelectMODE, selectMode), (PrefKeys.Tank1, 0), (PrefKeys.MODE, 3));
        var bot = HeliBot.Attach(game.Rig);
        Assert.True(game.Host.Until(() => bot.Finished, 600), $"still flying: {bot.Report}");
        Assert.True(bot.Phase == HeliBotPhase.Won, bot.Report);
        return bot;
    }

    [Theory]
    [MemberData(nameof(SetUps))]
    public void The_bot_delivers_the_animal_and_the_progress_keys_follow(int index)
    {
        var bot = Fly(index, selectMode: 4);
        var stage = game.Rig.HeliPanels.ActiveLevels[index]!.GetComponent<HeliSetup>()!.Stage!;
        // The stage has separate objects for the animal on the ground, under the helicopter and at
        // the pod; after delivery only the last may be active.
        Assert.True(stage.DeliveredAnimal.ActiveInHierarchy, "the animal stands at the pod");
        Assert.False(stage.CarriedAnimal.ActiveSelf);
        Assert.False(stage.GroundAnimal.ActiveSelf);
        Assert.True(game.Rig.Heli.Complete.Root.ActiveSelf);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal(5, Prefs.GetInt(PrefKeys.SelectMODE));
        // Tank1 ends two above the index: set-up 0 leaves 2 and set-up 9 leaves 11.
        Assert.Equal(index + 2, Prefs.GetInt(PrefKeys.Tank1));
        Assert.Equal(index, GlobalScripts.CurrLevelIndex);   // only Next moves the in-memory index
        Assert.True(bot.PickedUpAt < bot.DeliveredAt);
        Console.WriteLine($"set-up {index + 1}: picked up at {bot.PickedUpAt:0} s, delivered at {bot.DeliveredAt:0} s of game time");
    }

    [Fact]
    public void Next_after_the_last_set_up_goes_to_index_10_and_the_farm_level_list()
    {
        Fly(9, selectMode: 0);
        game.Rig.HeliPanels._Next();
        Assert.Equal(10, GlobalScripts.CurrLevelIndex);
        // MODE goes from the 3 stored by Fly to 4, and ModeSet from 1 back to 0, which returns the
        // player to the farm part.
        Assert.Equal(4, Prefs.GetInt(PrefKeys.MODE));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ModeSet));
        Assert.Equal(11, Prefs.GetInt(PrefKeys.Tank1));
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        // The requested scene becomes active only when the next frame runs.
        game.Host.Frame();
        Assert.Equal(SceneNames.AnimalFarmLevelSelection, game.ActiveScene);
    }

    [Fact]
    public void The_index_past_the_last_set_up_flies_set_up_0_again_and_its_delivery_leaves_Tank1_alone()
    {
        // An index equal to the number of set-ups wraps to remainder 0. Tank1 keeps the 0 written
        // by Fly, while SelectMODE still moves from 2 to 3.
        Fly(HeliLevels.All.Length, selectMode: 2);
        Assert.Equal(0, game.Rig.HeliPanels.remainder);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Tank1));
        Assert.Equal(3, Prefs.GetInt(PrefKeys.SelectMODE));
    }

    [Fact]
    public void On_a_farm_run_the_bot_ends_at_once_saying_no_helicopter_set_up_runs()
    {
        game.Start((PrefKeys.ModeSet, 0));
        var bot = HeliBot.Attach(game.Rig);
        game.Host.Frame();
        Assert.Equal(HeliBotPhase.Lost, bot.Phase);
        Assert.Contains("no helicopter set-up runs", bot.Report);
    }
}
