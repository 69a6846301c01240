using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The rhino walked by hand in its pen (the rhino chapter's second level), with the keyboard.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AnimalPenCornerTests
{
    [Fact]
    public void Walked_into_a_corner_the_animal_keeps_its_heading_turns_away_with_D_and_walks_out_the_new_way()
    {
        using var game = new FarmLevelScene().Start(0, 1);
        game.Host.Seconds(6);
        var rhino = GameObject.FindObjectsOfType<Farm_Human_Controller1>().Single(c => c.Enabled).Transform;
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
        Hold(KeyCode.D, 1);
        float turned = Yaw();
        Assert.True(turned > 95f, $"D turned it only to {turned:0}°");
        Hold(KeyCode.W, 1.5);
        Assert.InRange(Yaw(), turned - 1f, turned + 1f);
        Assert.True(rhino.Position.Z < cornered.Z - 0.5f, $"it did not walk out of the corner: {cornered} to {rhino.Position}");
    }
}
