using System.Reflection;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The farm level content: every name resolves, every level child starts with its spawn point, every drive starts and ends on a road.</summary>
public sealed class FarmLevelLintTests
{
    /// <summary>How far from a road's middle a parking bay in a place's yard may lie.</summary>
    const float BayReach = 25f;

    [Fact]
    public void Every_place_a_level_names_resolves_and_every_spawn_and_destination_lies_on_a_road()
    {
        var faults = new List<string>();
        foreach (var mode in FarmModes.All)
        {
            foreach (var target in mode.Targets)
                if (!WorldMap.TryPlace(target, out _)) faults.Add($"{mode.Name}: target {target} is no place");
            for (int k = 0; k < mode.Levels.Length; k++)
            {
                var level = mode.Levels[k];
                string at = $"{mode.Name} level {k}";
                foreach (var name in new[] { level.Spawn, level.Place, level.Animal, level.DriveTo })
                    if (name != null && !WorldMap.TryPlace(name, out _)) faults.Add($"{at}: {name} is no place");
                // the truck starts on a road and drives to a bay beside its road end
                if (WorldMap.TryPlace(level.Spawn, out var s) && WorldMap.DistanceToRoad(s.Position.X, s.Position.Z) > WorldRoad.HalfWidth)
                    faults.Add($"{at}: {level.Spawn} is off the road");
                if (level.DriveTo != null && WorldMap.TryPlace(level.DriveTo, out var d) && WorldMap.DistanceToRoad(d.Position.X, d.Position.Z) > BayReach)
                    faults.Add($"{at}: {level.DriveTo} is {WorldMap.DistanceToRoad(d.Position.X, d.Position.Z):0} m off the road");
                if (level.DriveTo != null && WorldMap.LanePath(level.StartPlace, level.Place) == null) faults.Add($"{at}: no road from {level.StartPlace} to {level.Place}");
                if (level.Goal == LevelGoal.WalkOut && WorldMap.TryPlace(level.Place, out var pen)
                    && !WorldMap.Props.Any(p => p.Kind is PropKind.Pen or PropKind.Cage && MathF.Abs(p.X - pen.Position.X) < 0.5f && MathF.Abs(p.Z - pen.Position.Z) < 0.5f))
                    faults.Add($"{at}: no pen or cage on {level.Place}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_mode_object_holds_its_script_with_every_field_filled_and_five_levels_spawn_first()
    {
        using var game = new FarmLevelScene().Start(0, 0);
        var faults = new List<string>();
        foreach (var mode in FarmModes.All)
        {
            var script = game.Rig.ModeObjects[mode.SelectMode].GetComponent<MissionScript>();
            if (script == null)
            {
                faults.Add($"{mode.Name}: no mission script");
                continue;
            }
            foreach (var field in script.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // fields the script itself never reads, and those the staging sets
                if (field.Name is "_dog" or "attackbtn" or "upbtns" or "anim" or "currentlevel" or "_colorbtn") continue;
                var value = field.GetValue(script);
                if (value == null || value is Array { Length: 0 }) faults.Add($"{mode.Name}: {field.Name} is not filled in");
            }
            var levels = script._levels!.Transform;
            if (levels.ChildCount != 5) faults.Add($"{mode.Name}: {levels.ChildCount} level children");
            for (int k = 0; k < levels.ChildCount; k++)
            {
                var level = levels.GetChild(k);
                var spawn = WorldMap.Place(mode.Levels[k].Spawn).Position;
                if (level.ChildCount == 0 || System.Numerics.Vector3.Distance(level.GetChild(0).Position, spawn) > 0.5f)
                    faults.Add($"{mode.Name} level {k}: the first child is not the spawn point");
                var list = level.Find(VehicleMissionScript.AnimalsName)?.GameObject.GetComponent<LevelAnimals>();
                if (list == null || list._Animals.Length == 0 || list.AnimalArry.Length != list._Animals.Length)
                    faults.Add($"{mode.Name} level {k}: no \"{VehicleMissionScript.AnimalsName}\" list with its animals and their camera points");
            }
        }
        var lion = game.Rig.ModeObjects[1].GetComponent<LionManager>()!;
        if (lion._levels!.Transform.GetChild(2).Find(VehicleMissionScript.ParkName) == null) faults.Add("lion level 2: no \"Park\" to clear");
        Assert.Empty(faults);
    }
}
