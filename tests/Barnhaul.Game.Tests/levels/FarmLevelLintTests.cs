/*
 * Checks the farm mode table twice: first against the world map and the store keys with no game
 * running, then against the objects a built scene holds. Each lint gathers its mismatches as lines
 * in a fault list and asserts at the end that the list is empty, so one run reports them together.
 * The staging theory takes its cases from the same table and starts a level for each. A mode's
 * SelectMode serves as index into both FarmModes.All and the rig's ModeObjects, a rule the second
 * fact checks and the other tests lean on.
 */
using System.Reflection;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>
/// The farm mode table: every name a mode or a level row gives resolves (places, store keys, mode objects, the
/// stagings its script stages), every level child starts with its spawn point, every drive starts and ends on a road.
/// </summary>
[Collection(SharedStateCollection.Name)]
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
                // A null name means the row leaves that place out and is skipped. A name that
                // fails here is also passed over by the road checks below, so it yields one fault
                // and not several.
                foreach (var name in new[] { level.Spawn, level.Place, level.Animal, level.DriveTo })
                    if (name != null && !WorldMap.TryPlace(name, out _)) faults.Add($"{at}: {name} is no place");
                // the truck starts on a road and drives to a bay beside its road end
                if (WorldMap.TryPlace(level.Spawn, out var s) && WorldMap.DistanceToRoad(s.Position.X, s.Position.Z) > WorldRoad.HalfWidth)
                    faults.Add($"{at}: {level.Spawn} is off the road");
                // A bay may lie beside the road, so the limit is BayReach and not the road's half
                // width: a bay 18 m from the middle passes, one 30 m away is reported.
                if (level.DriveTo != null && WorldMap.TryPlace(level.DriveTo, out var d) && WorldMap.DistanceToRoad(d.Position.X, d.Position.Z) > BayReach)
                    faults.Add($"{at}: {level.DriveTo} is {WorldMap.DistanceToRoad(d.Position.X, d.Position.Z):0} m off the road");
                // The lane runs from StartPlace to Place; DriveTo only tells whether the row has a
                // drive at all.
                if (level.DriveTo != null && WorldMap.LanePath(level.StartPlace, level.Place) == null) faults.Add($"{at}: no road from {level.StartPlace} to {level.Place}");
                // The "or" belongs to the pattern, so a pen and a cage alike must have their
                // middle within 0.5 m of the place on both X and Z. WalkStartLintTests looks up
                // the enclosure around the same place without a null check.
                if (level.Goal == LevelGoal.WalkOut && WorldMap.TryPlace(level.Place, out var pen)
                    && !WorldMap.Props.Any(p => p.Kind is PropKind.Pen or PropKind.Cage && MathF.Abs(p.X - pen.Position.X) < 0.5f && MathF.Abs(p.Z - pen.Position.Z) < 0.5f))
                    faults.Add($"{at}: no pen or cage on {level.Place}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_mode_names_store_keys_a_mode_object_of_its_own_and_rows_its_script_can_stage()
    {
        var faults = new List<string>();
        for (int i = 0; i < FarmModes.All.Length; i++)
        {
            var mode = FarmModes.All[i];
            // Other tests index FarmModes.All and ModeObjects with this value, so reordering the
            // table means renumbering its entries.
            if (mode.SelectMode != i) faults.Add($"{mode.Name}: SelectMODE {mode.SelectMode} in entry {i}");
            foreach (var key in new[] { mode.Flag, mode.LevelKey, mode.Counter.Key, mode.Counter.Unlock })
                if (key != null && !PrefKeys.All.Contains(key)) faults.Add($"{mode.Name}: {key} is no store key");
            // Equal bounds pass: a rule from 3 to 3 holds for one value, a rule from 4 to 3 for
            // none.
            foreach (var rule in mode.Counter.Parking)
                if (rule.From > rule.To) faults.Add($"{mode.Name}: a parking rule from {rule.From} to {rule.To} never holds");
            for (int k = 0; k < mode.Levels.Length; k++)
            {
                var level = mode.Levels[k];
                if (level.Story.Length == 0) faults.Add($"{mode.Name} level {k}: no story line");
                if (level.Rider != Rider.None && level.Animal != null) faults.Add($"{mode.Name} level {k}: names a rider and an animal of its own");
                if (level.Countdown.Minutes <= 0f) faults.Add($"{mode.Name} level {k}: no countdown");
            }
        }
        // Grouping treats null as a value, so two modes without a flag would be reported here
        // although the key check above skips null.
        foreach (var (what, names) in new[] { ("flag", FarmModes.All.Select(m => m.Flag)), ("mode object", FarmModes.All.Select(m => m.ModeObject)) })
            foreach (var twice in names.GroupBy(n => n).Where(g => g.Count() > 1)) faults.Add($"{twice.Key}: the {what} of {twice.Count()} modes");
        Assert.Empty(faults);
    }

    /// <summary>One level of each staging of each script: the first mode whose row names it.</summary>
    public static TheoryData<int, int> Stagings()
    {
        var data = new TheoryData<int, int>();
        // Add returns false for a pair already met, so later rows with it bring no new case. The
        // key holds the script and not the mode, so modes that share a script share its cases.
        var seen = new HashSet<(MissionKind, Staging)>();
        foreach (var mode in FarmModes.All)
            for (int k = 0; k < mode.Levels.Length; k++)
                if (seen.Add((mode.Script, mode.Levels[k].Stage))) data.Add(mode.SelectMode, k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Stagings))]
    public void The_script_stages_the_staging_its_row_names(int selectMode, int k)
    {
        // Start has run two frames when it returns. CharText must hold the whole story by then,
        // while the visible text is still being typed a character a frame, so no wait is needed.
        using var game = new FarmLevelScene().Start(selectMode, k);
        var mode = FarmModes.All[selectMode];
        // every staging tells the row's story: a script that has no such staging tells none
        Assert.True(mode.Levels[k].Story == new string(game.Rig.Farm.Dialog.CharText),
            $"{mode.Name} level {k}: the {mode.Script} script does not stage {mode.Levels[k].Stage}");
    }

    [Fact]
    public void Every_mode_object_holds_its_script_with_every_field_filled_and_a_level_child_per_row_spawn_first()
    {
        // Mode 0, level 0 merely gets the scene built; the loop then reads the objects of the
        // other modes without starting them.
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
            // Reflection also returns inherited public fields, so a field added to a script or its
            // base must be filled in or be named in the exemption below.
            foreach (var field in script.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // fields the script itself never reads, and those the staging sets
                if (field.Name is "_dog" or "attackbtn" or "upbtns" or "anim" or "currentlevel" or "_colorbtn") continue;
                var value = field.GetValue(script);
                if (value == null || value is Array { Length: 0 }) faults.Add($"{mode.Name}: {field.Name} is not filled in");
            }
            // In the test below, && binds tighter than ||: a wrong name is a fault by itself, and
            // the field is compared only for modes that supply a Field selector.
            var modeObject = game.Rig.FarmPanels.ModeObject(mode.SelectMode);
            if (modeObject?.Name != mode.ModeObject || mode.Field != null && mode.Field(game.Rig.FarmPanels) != modeObject)
                faults.Add($"{mode.Name}: the controller does not hold {mode.ModeObject} under its value and its field");
            var levels = script._levels!.Transform;
            if (levels.ChildCount != mode.Levels.Length) faults.Add($"{mode.Name}: {levels.ChildCount} level children for {mode.Levels.Length} rows");
            for (int k = 0; k < levels.ChildCount; k++)
            {
                var level = levels.GetChild(k);
                var spawn = WorldMap.Place(mode.Levels[k].Spawn).Position;
                // The ChildCount test comes first so that GetChild(0) is not asked of an empty
                // level.
                if (level.ChildCount == 0 || System.Numerics.Vector3.Distance(level.GetChild(0).Position, spawn) > 0.5f)
                    faults.Add($"{mode.Name} level {k}: the first child is not the spawn point");
                var list = level.Find(VehicleMissionScript.AnimalsName)?.GameObject.GetComponent<LevelAnimals>();
                if (list == null || list._Animals.Length == 0 || list.AnimalArry.Length != list._Animals.Length)
                    faults.Add($"{mode.Name} level {k}: no \"{VehicleMissionScript.AnimalsName}\" list with its animals and their camera points");
            }
        }
        // Lion level 2 has not been started in this scene, so its sign must still be there;
        // MissionStagingTests checks that starting the level clears it.
        var lion = game.Rig.ModeObjects[1].GetComponent<LionManager>()!;
        if (lion._levels!.Transform.GetChild(2).Find(VehicleMissionScript.ParkName) == null) faults.Add("lion level 2: no \"Park\" to clear");
        Assert.Empty(faults);
    }
}
