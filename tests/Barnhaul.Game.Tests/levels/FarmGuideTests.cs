using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The guide arrow leads to the zone a drive ends on, and the seven cow chapters are not one chapter copied.</summary>
public sealed class FarmGuideTests
{
    /// <summary>A bay's length: an arrow aimed further off than this leads the truck past the bay.</summary>
    const float Reach = 12f;

    public static TheoryData<int, int> DriveLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var mode in FarmModes.All)
            for (int k = 0; k < mode.Levels.Length; k++)
                if (mode.Levels[k].Goal is LevelGoal.Drive or LevelGoal.ParkAndLoad) data.Add(mode.SelectMode, k);
        return data;
    }

    [Theory]
    [MemberData(nameof(DriveLevels))]
    public void The_arrow_of_a_drive_points_at_the_zone_it_ends_on(int mode, int level)
    {
        using var game = new FarmLevelScene().Start(mode, level);
        var zone = game.Script._levels!.Transform.GetChild(level).Find(FarmModes.All[mode].Levels[level].Goal == LevelGoal.Drive ? "Finish" : "Parking");
        Assert.NotNull(zone);
        var target = game.Rig.Truck.Arrow._target;
        Assert.NotNull(target);
        float off = Vector2.Distance(new(target.Position.X, target.Position.Z), new(zone.Position.X, zone.Position.Z));
        Assert.True(off < Reach, $"the arrow aims {off:0} m from the {zone.GameObject.Name} zone");
    }

    // mode, level: the cow chapters' first two levels walk a cow out of the market pen
    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(10, 0)]
    public void The_cow_waiting_in_its_pen_faces_the_gate(int mode, int level)
    {
        using var game = new FarmLevelScene().Start(mode, level);
        var cow = game.Script._levels!.Transform.GetChild(level).Find(VehicleMissionScript.AnimalsName)!
            .GameObject.GetComponent<LevelAnimals>()!._Animals[0].Transform;
        var pen = WorldMap.Props.Single(p => p.Kind == PropKind.Pen && MathF.Abs(p.X - cow.Position.X) < 8f && MathF.Abs(p.Z - cow.Position.Z) < 8f);
        var toGate = Minimap.OpeningOf(pen).At - cow.Position;
        var facing = Vector3.Transform(Vector3.UnitZ, cow.Rotation);
        float off = MathF.Abs(MathF.Atan2(facing.X * toGate.Z - facing.Z * toGate.X, facing.X * toGate.X + facing.Z * toGate.Z)) * 180f / MathF.PI;
        Assert.True(off < 30f, $"the cow faces {off:0}° away from the pen's gate");
    }

    [Fact]
    public void Every_cow_chapter_sets_off_from_its_own_place_in_its_own_coat()
    {
        var cows = FarmModes.All.Where(m => m.Script == MissionKind.Cow).ToArray();
        Assert.Equal(7, cows.Length);
        Assert.Equal(cows.Length, cows.Select(m => m.Levels[0].Spawn).Distinct().Count());
        Assert.Equal(cows.Length, cows.Select(m => m.Look).Distinct().Count());
    }
}
