using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>The rhino walked by hand in its pen (the rhino chapter's second level), with the keyboard.</summary>
public sealed class AnimalPenCornerTests
{
    [Fact]
    public void Walked_into_a_corner_the_animal_keeps_its_heading_turns_away_with_D_and_walks_out_the_new_way()
    {
        using var game = new FarmLevelScene().Start(0, 1);
        var rhino = WalkedRhino(game);
        float Yaw() => Mathf.ToEuler(rhino.Rotation).Y;
        var keys = game.Host.Runtime.Input;
        void Hold(KeyCode key, double seconds)
        {
            keys.SetDeviceKey(key, true);
            game.Host.Seconds(seconds);
            keys.SetDeviceKey(key, false);
            game.Host.Seconds(0.5);
        }
        // diagonally into the pen's north-east corner, pushing on
        rhino.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45f * Mathf.Deg2Rad);
        Hold(KeyCode.W, 6);
        Assert.InRange(Yaw(), 44f, 46f);
        var cornered = rhino.Position;
        // the turn eases in: a second and a bit swings it well round
        Hold(KeyCode.D, 1.3);
        float turned = Yaw();
        Assert.True(turned > 110f, $"D turned it only to {turned:0}°");
        Hold(KeyCode.W, 1.5);
        Assert.InRange(Yaw(), turned - 1f, turned + 1f);
        Assert.True(rhino.Position.Z < cornered.Z - 0.5f, $"it did not walk out of the corner: {cornered} to {rhino.Position}");
    }

    [Fact]
    public void Turning_with_D_the_view_keeps_close_behind_and_stops_turning_soon_after_the_key_is_let_go()
    {
        using var game = new FarmLevelScene().Start(0, 1);
        var rhino = WalkedRhino(game);
        var view = GameObject.FindObjectsOfType<FollowCamera>().Single(c => c.GameObject.ActiveInHierarchy).Transform;
        float Yaw(Transform t) => Mathf.ToEuler(t.Rotation).Y;
        // the view stands three quarters on: its heading is the rhino's turned by the side angle
        float Lag() => MathF.Abs(Mathf.DeltaAngle(Yaw(view), Yaw(rhino) + TruckRig.AnimalCameraSide));
        var keys = game.Host.Runtime.Input;
        keys.SetDeviceKey(KeyCode.D, true);
        game.Host.Seconds(1);
        Assert.True(Lag() < 8f, $"while turning the view trails the rhino by {Lag():0}°");
        keys.SetDeviceKey(KeyCode.D, false);
        game.Host.Seconds(0.25);
        float settled = Yaw(view);
        Assert.True(Lag() < 1f, $"a quarter second after letting go the view still trails by {Lag():0.0}°");
        game.Host.Seconds(1);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(settled, Yaw(view))) < 1f, "the view swung on after the rhino had stopped");
    }

    /// <summary>
    /// Single throws unless exactly one controller is enabled, so a second enabled one fails the
    /// test here.
    /// </summary>
    static Transform WalkedRhino(FarmLevelScene game)
    {
        game.Host.Seconds(6);
        return GameObject.FindObjectsOfType<Farm_Human_Controller1>().Single(c => c.Enabled).Transform;
    }
}
