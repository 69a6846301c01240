using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>What the farm HUD tells a new player: the objective of each phase, where to walk on the minimap, the action keys.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FarmHudTests
{
    [Fact]
    public void The_objective_line_follows_the_phases_and_the_minimap_marks_the_truck_while_the_sheep_is_walked()
    {
        using var game = new FarmLevelScene().Start(11, 0, bot: true);
        var farm = game.Rig.Farm;
        var bot = game.Bots[0];
        Assert.Equal("Drive to the animal market and park", farm.Objective.Text);
        Assert.Null(farm.Minimap.WalkTarget);
        Assert.Same(game.Rig.Truck.Arrow._target, game.Script._assighntargets[0]);

        Assert.True(game.Host.Until(() => bot.Phase == FarmBotPhase.Parking, 300), bot.Report);
        game.Host.Frame();
        Assert.Equal("Hold still: the truck is parking", farm.Objective.Text);

        Assert.True(game.Host.Until(() => bot.Phase == FarmBotPhase.Walk, 60), bot.Report);
        game.Host.Frame();
        Assert.Equal("Walk the sheep up the truck's ramp", farm.Objective.Text);
        Assert.Same(game.Rig.Truck.Logic._back!.Transform.Find("RampZone"), farm.Minimap.WalkTarget);

        Assert.True(game.Host.Until(() => bot.Finished, 120), bot.Report);
        game.Host.Frame();
        Assert.Equal("", farm.Objective.Text);
        Assert.Null(farm.Minimap.WalkTarget);
    }

    [Fact]
    public void The_action_keys_press_the_buttons_of_the_set_on_screen()
    {
        using var game = new FarmLevelScene().Start(0, 3);
        var set = game.Rig.Farm.AnimalControls[FarmModes.ControlSet(0)];
        var input = game.Host.Runtime.Input;
        input.SetDeviceKey(AnimalControlSet.UpKey, true);
        game.Host.Frame();
        input.SetDeviceKey(AnimalControlSet.UpKey, false);
        Assert.False(set.Up.Interactable);
        // the sets of the other modes are off screen and stay as they were
        Assert.All(game.Rig.Farm.AnimalControls.Where(s => s != set), s => Assert.True(s.Up.Interactable));
    }
}
