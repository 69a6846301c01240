/*
 * Tests the farm HUD in a running level. One test lets a bot play a whole sheep delivery and
 * checks the objective line and the minimap at each phase; AssertCloseUpShowsThePenGate and Near
 * examine the pixels of the close-up map during the walk. The others hold device keys through the
 * runtime's input, to see the blocked hint come and go and to see an action key reach its
 * on-screen button.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>What the farm HUD tells a new player: the objective of each phase, where to walk on the minimap, the action keys.</summary>
public sealed class FarmHudTests
{
    [Fact]
    public void The_objective_line_follows_the_phases_and_the_minimap_marks_the_truck_while_the_sheep_is_walked()
    {
        using var game = new FarmLevelScene().Start(11, 0, bot: true);
        var farm = game.Rig.Farm;
        var bot = game.Bots[0];
        // The distance must be a multiple of ten metres and at least 10: 120 m matches, 125 m and
        // 0 m do not.
        Assert.Matches("^Drive to the animal market and park - [1-9][0-9]*0 m$", farm.Objective.Text);
        Assert.Null(farm.Minimap.WalkTarget);
        Assert.Same(game.Rig.Truck.Arrow._target, game.Script._assighntargets[0]);

        Assert.True(game.Host.Until(() => bot.Phase == FarmBotPhase.Parking, 300), bot.Report);
        // Until returns as soon as the bot changes phase, so one more frame lets the HUD catch up.
        // The bot's report is the message if the phase is never reached.
        game.Host.Frame();
        Assert.Equal("Hold still: the truck is parking", farm.Objective.Text);

        Assert.True(game.Host.Until(() => bot.Phase == FarmBotPhase.Walk, 60), bot.Report);
        game.Host.Frame();
        Assert.Equal("Walk the sheep up the truck's ramp", farm.Objective.Text);
        Assert.Same(game.Rig.Truck.Logic._back!.Transform.Find("RampZone"), farm.Minimap.WalkTarget);
        // Checked now because the close-up exists only during the walk; it is gone once the bot
        // has finished.
        AssertCloseUpShowsThePenGate(farm.Minimap, game.Rig.Truck.Logic._sheep!);

        Assert.True(game.Host.Until(() => bot.Finished, 120), bot.Report);
        game.Host.Frame();
        Assert.Equal("", farm.Objective.Text);
        Assert.Null(farm.Minimap.WalkTarget);
        Assert.False(farm.Minimap.CloseUp);
        Assert.Null(farm.Minimap.MapImage!.Texture);
        Assert.True(farm.Minimap.RoadMarks > 0, "the driving map draws its roads again");
    }

    [Fact]
    public void Gas_held_against_a_wall_for_over_a_second_says_the_truck_is_blocked()
    {
        using var game = new FarmLevelScene().Start(2, 0);
        game.Host.Seconds(4.5);
        var truck = game.Rig.Truck.Root.Transform;
        var wall = new GameObject("Wall");
        // The wall is turned with the truck and 1 m thick, so its near face stands 6 m ahead of
        // the truck's origin. Raised by 2 m and 4 m high, it reaches down to the origin's height.
        wall.Transform.Position = truck.Position + truck.Forward * 6.5f + new Vector3(0f, 2f, 0f);
        wall.Transform.Rotation = truck.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 4f, 1f);
        var hint = game.Rig.Farm.Canvas.Transform.Find("Blocked")!.GameObject;
        var input = game.Host.Runtime.Input;
        input.SetDeviceKey(KeyCode.W, true);
        // Three seconds cover both the run up to the wall and the time the hint needs.
        game.Host.Seconds(3);
        Assert.True(hint.ActiveSelf, "no hint with the truck against the wall");
        input.SetDeviceKey(KeyCode.W, false);
        game.Host.Seconds(0.5);
        Assert.False(hint.ActiveSelf);
        // The same key is held for the same time without the wall, so the hint must depend on the
        // truck being stuck and not on the key alone.
        wall.SetActive(false);
        input.SetDeviceKey(KeyCode.W, true);
        game.Host.Seconds(3);
        Assert.False(hint.ActiveSelf, "the hint shows while the truck drives on");
        input.SetDeviceKey(KeyCode.W, false);
    }

    // Inside the market pen the whole-world map puts sheep, pen and truck on one spot: the close-up
    // must show the fence, broken where the gate is, and the truck nearby.
    static void AssertCloseUpShowsThePenGate(Minimap map, GameObject sheep)
    {
        Assert.True(map.CloseUp);
        Assert.Same(sheep.Transform, map.Walker);
        var tex = map.MapImage!.Texture!;
        Assert.Equal("minimap close-up", tex.Name);
        // Single throws unless the market has exactly one pen, so a second one there would break
        // this check.
        var pen = WorldMap.Props.Single(p => p.Kind == PropKind.Pen && p.Place == "animal_market");
        var (gate, _) = Minimap.OpeningOf(pen);
        var middle = new Vector3(pen.X, 0f, pen.Z);
        // Mirrors the gate through the pen's middle: with the middle at 10 and the gate at 14
        // along an axis, the far side is at 6.
        var farSide = middle + (middle - gate);
        // Both points have to lie on the close-up, or the pixel checks below would have nothing to
        // look at.
        Assert.True(Minimap.CloseUpPixel(farSide, map.CloseCentre, out int fx, out int fy));
        Assert.True(Minimap.CloseUpPixel(gate, map.CloseCentre, out int gx, out int gy));
        Assert.True(Near(tex, fx, fy, Minimap.FenceColour), "the fence opposite the gate is drawn");
        Assert.False(Near(tex, gx, gy, Minimap.FenceColour), "the gate is open on the map");
        // north stays up: the sheep's arrow points the way it faces
        Assert.Same(MapArrows.Facing(sheep.Transform.Forward), map.WalkerDot!.GetComponent<Image>()!.Texture);
        // the truck parked beside the pen shows inside the map, not pinned to its edge
        var truck = Minimap.OnCloseUp(map.Truck!.Position, map.CloseCentre);
        // The position is measured from the map's middle, so the larger of the two offsets must
        // stay 11 short of the edge.
        Assert.InRange(MathF.Max(MathF.Abs(truck.X), MathF.Abs(truck.Y)), 0f, Minimap.Size / 2f - 11f);
    }

    /// <summary>
    /// Searches the 3 by 3 block around the pixel and skips what lies outside the texture. A fence
    /// line one pixel off still counts, and the gate must be clear by the same margin. The colour
    /// has to match exactly.
    /// </summary>
    static bool Near(Texture2D tex, int x, int y, Color32 c)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (x + dx >= 0 && x + dx < tex.Width && y + dy >= 0 && y + dy < tex.Height && tex.GetPixel(x + dx, y + dy).Equals(c)) return true;
        return false;
    }

    [Fact]
    public void The_action_keys_press_the_buttons_of_the_set_on_screen()
    {
        using var game = new FarmLevelScene().Start(0, 3);
        // The set on screen is the one that the mode's Controls value selects.
        var set = game.Rig.Farm[FarmModes.All[0].Controls];
        var input = game.Host.Runtime.Input;
        input.SetDeviceKey(AnimalControlSet.UpKey, true);
        game.Host.Frame();
        input.SetDeviceKey(AnimalControlSet.UpKey, false);
        // The press shows in the button's state: Up can no longer be pressed once the key has
        // worked it.
        Assert.False(set.Up.Interactable);
        // the sets of the other modes are off screen and stay as they were
        Assert.All(game.Rig.Farm.AnimalControls.Where(s => s != set), s => Assert.True(s.Up.Interactable));
    }
}
