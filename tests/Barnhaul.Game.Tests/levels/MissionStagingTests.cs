/*
 * Starts farm levels headless and compares what the mission scripts have set up after their first
 * frames, and some seconds later, with expected values. Each test builds its own scene through
 * FarmLevelScene, reads the running script and the rig, and advances time only through the host.
 * Mode numbers index FarmModes.All as well as the rig's ModeObjects. Prefs, the time scale and the
 * class-wide instances are static, so the tests share one xUnit collection, whose tests do not run
 * in parallel with each other.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>Each script stages each of its levels: countdown, phase, cameras, frozen truck, the walked animal and <c>back</c> later.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MissionStagingTests
{
    // mode, level (the mode's level key), countdown shown, animal phase, truck frozen, seconds until back shows (0: never)
    public static TheoryData<int, int, string, bool, bool, float> Levels => new()
    {
        { 0, 0, "2:20", false, false, 0f }, { 0, 1, "1:20", true, true, 2f }, { 0, 2, "2:20", false, false, 0f },
        { 0, 3, "2:20", true, true, 2f }, { 0, 4, "2:20", true, true, 2f },
        { 11, 0, "2:30", false, false, 0f }, { 11, 1, "1:30", true, true, 2f }, { 11, 2, "2:30", false, false, 0f },
        { 11, 3, "2:30", true, true, 2f }, { 11, 4, "1:30", true, true, 2f },
        { 4, 0, "2:30", false, false, 0f }, { 4, 1, "1:30", true, true, 2f }, { 4, 2, "2:30", false, false, 0f },
        { 4, 3, "2:30", true, true, 2f }, { 4, 4, "2:30", false, false, 0f },
        { 1, 0, "3:50", false, false, 0f }, { 1, 1, "2:30", false, false, 0f }, { 1, 2, "2:00", true, true, 2f },
        { 1, 3, "2:30", false, false, 0f }, { 1, 4, "2:30", false, false, 0f },
        { 2, 0, "1:20", false, false, 0f }, { 2, 1, "2:00", true, true, 1f }, { 2, 2, "2:00", false, false, 0f },
        { 2, 3, "2:00", true, false, 1f }, { 2, 4, "1:00", true, true, 1f },
        { 3, 0, "2:30", false, false, 0f }, { 3, 1, "1:30", true, true, 2f }, { 3, 2, "2:30", false, false, 0f },
        { 3, 3, "2:30", true, true, 2f }, { 3, 4, "2:30", true, true, 2f },
    };

    /// <summary>
    /// The table keeps the animal phase and the frozen truck apart because they can differ: in mode
    /// 2, level 3 the animal is walked while the truck's body stays free.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_starts_staged_as_its_table_says(int mode, int level, string countdown, bool animalPhase, bool frozen, float backAfter)
    {
        using var game = new FarmLevelScene().Start(mode, level);
        var rig = game.Rig;
        var script = game.Script;
        // The mode's Controls value picks its set of animal controls. That set and the truck's
        // controls must be in opposite states, so the player has one of them at a time.
        var set = rig.Farm[FarmModes.All[mode].Controls].Root;
        var levelRoot = script._levels!.Transform.GetChild(level);

        Assert.True(levelRoot.GameObject.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(levelRoot.GetChild(0).Position, rig.Truck.Root.Transform.Position) < 0.5f, "the truck is not on the spawn point");
        Assert.Equal(countdown, rig.Farm.Countdown.TimerText!.Text);
        Assert.Equal(frozen, rig.Truck.Truck.Body.IsKinematic);
        Assert.Equal(animalPhase, set.ActiveSelf);
        Assert.Equal(!animalPhase, rig.Farm.TruckControls.GameObject.ActiveSelf);
        // the dog's walks to the truck leave the arrow where it was
        Assert.Equal(!animalPhase || mode == 2 && level is 1 or 3, rig.Truck.Arrow.GameObject.ActiveSelf);
        if (animalPhase)
        {
            var anim = script.anim!;
            Assert.True(anim.GetComponent<Farm_Human_Controller1>()!.Enabled, $"{anim.Name} cannot be walked");
            Assert.True(rig.Truck.AnimalCamera.GameObject.ActiveSelf);
            Assert.False(rig.Truck.TruckCamera.ActiveSelf);
            // The camera may follow the animal itself or a direct child of it; anything deeper or
            // elsewhere fails.
            var target = rig.Truck.AnimalCamera.Target!;
            Assert.True(target == anim.Transform || target.Parent == anim.Transform, $"the camera follows {target.GameObject.Name}");
        }
        else Assert.NotNull(rig.Truck.Arrow._target);

        Assert.False(script.back!.ActiveSelf);
        // Looks just before and just after the due time. For 2 seconds, back must still be hidden
        // after 1.8 and shown after 2.1, counted from the end of Start.
        if (backAfter > 0f)
        {
            game.Host.Seconds(backAfter - 0.2);
            Assert.False(script.back.ActiveSelf);
            game.Host.Seconds(0.3);
            Assert.True(script.back.ActiveSelf);
        }
    }

    /// <summary>
    /// The comparison is exact, odd spelling and the trailing space of the deer line included, so a
    /// change to a story in the mode table has to be repeated here.
    /// </summary>
    [Theory]
    [InlineData(0, "Welcome To The Farm Land Lord want his Rhino to transport to city from farm. Go to farm and bring the Rhino.")]
    [InlineData(11, "Welcome To The Farm A landLord purcahse some sheeps from Animal Market. Go to Animal Market to bring them.")]
    [InlineData(3, "Welcome To The Farm Zoo Owner want add more animals in zoo collection..Go to jungle and take Deer ")]
    public void The_story_line_is_typed_one_character_a_frame(int mode, string line)
    {
        using var game = new FarmLevelScene().Start(mode, 0);
        // One frame for each character and two to spare: a slower typing rate would leave the text
        // short.
        game.Host.Frames(line.Length + 2);
        Assert.Equal(line, game.Rig.Farm.Dialog.DlgBar_Text!.Text);
    }

    // mode, whether its script sets the time scale to 1 on its first frame
    [Theory]
    [InlineData(0, true)]
    [InlineData(11, true)]
    [InlineData(4, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Horse_sheep_cow_and_deer_set_the_time_scale_to_1_on_their_first_frame_lion_and_dog_leave_it(int mode, bool resets)
    {
        // another mode runs at first; the one tested is switched on by hand below, after the panel's own reset
        int other = mode == 0 ? 4 : 0;
        // The running mode must differ from the tested one, so that the tested script has its
        // first frame only when it is switched on below.
        using var game = new FarmLevelScene().Start(other, 0);
        game.Rig.ModeObjects[other].SetActive(false);
        // The level is stored before the object is switched on, so the script finds its own mode
        // and level when it wakes.
        FarmBot.StoreLevel(FarmModes.All[mode], 0);
        // Half speed tells the two outcomes apart: a reset gives 1, a script that leaves the scale
        // alone keeps 0.5. It is set after Start, whose frames could otherwise overwrite it.
        Time.TimeScale = 0.5f;
        game.Rig.ModeObjects[mode].SetActive(true);
        game.Host.Frames(2);
        Assert.Equal(resets ? 1f : 0.5f, Time.TimeScale);
    }

    [Fact]
    public void The_class_wide_instances_follow_their_rules()
    {
        using var game = new FarmLevelScene().Start(4, 0);
        var cow = game.Rig.ModeObjects[4].GetComponent<CowManager>()!;
        Assert.Same(cow, CowManager.instance);
        // the rhino's is set on creation, the lion's only while there is none
        var horse = game.Rig.ModeObjects[0].GetComponent<HorseManager>()!;
        // NotSame accepts null as well as another object; what matters is that the horse has not
        // registered itself before its mode object is first switched on.
        Assert.NotSame(horse, HorseManager.instance);
        game.Rig.ModeObjects[0].SetActive(true);
        Assert.Same(horse, HorseManager.instance);
        game.Rig.ModeObjects[1].SetActive(true);
        var lion = game.Rig.ModeObjects[1].GetComponent<LionManager>()!;
        Assert.Same(lion, LionManager.instance);
    }

    [Fact]
    public void Leaving_the_mode_within_two_seconds_cancels_back()
    {
        using var game = new FarmLevelScene().Start(0, 1);
        var script = game.Script;
        game.Host.Seconds(1);
        // Back is due after 2 seconds at this level. Switching off after 1 and waiting 2 more
        // passes that moment, so a timer still running would show it. ActiveSelf is the object's
        // own flag, so an inactive parent cannot hide such a change.
        script.GameObject.SetActive(false);
        game.Host.Seconds(2);
        Assert.False(script.back!.ActiveSelf);
    }

    [Fact]
    public void The_rhino_up_button_is_locked_for_2_7_seconds_and_kick_for_1()
    {
        using var game = new FarmLevelScene().Start(0, 3);
        var set = game.Rig.Farm[FarmModes.All[0].Controls];
        // Press returns false while a button is locked. Up and Kick lock separately: Kick can
        // still be pressed while Up is waiting.
        Assert.True(set.Up.Press());
        Assert.False(set.Up.Press());
        Assert.True(set.Kick.Press());
        // At 1.1 seconds Kick is free and Up is not; the further 1.7 bring the total to 2.8, just
        // past the lock on Up.
        game.Host.Seconds(1.1);
        Assert.True(set.Kick.Interactable);
        Assert.False(set.Up.Interactable);
        game.Host.Seconds(1.7);
        Assert.True(set.Up.Interactable);
    }

    [Fact]
    public void The_second_rhino_is_the_one_walked_and_the_first_one_s_controller_wakes_two_seconds_later()
    {
        using var game = new FarmLevelScene().Start(0, 4);
        var horse = (HorseManager)game.Script;
        Assert.Same(horse._2ndhorsetruck, horse.anim);
        // The walked rhino has no parent, so it does not move along with the truck.
        Assert.Null(horse._2ndhorsetruck!.Transform.Parent);
        Assert.False(horse._1sthorsetruck!.ActiveSelf);
        Assert.False(horse._1sthorsetruck.GetComponent<Farm_Human_Controller1>()!.Enabled);
        // The controller's Enabled flag is separate from the object's ActiveSelf, so the delayed
        // wake-up is checked on the component and says nothing about the object being shown.
        game.Host.Seconds(2.1);
        Assert.True(horse._1sthorsetruck.GetComponent<Farm_Human_Controller1>()!.Enabled);
    }

    [Fact]
    public void Lion_level_2_clears_the_park_sign_and_opens_the_cage()
    {
        using var game = new FarmLevelScene().Start(1, 2);
        var lion = (LionManager)game.Script;
        // Start's two frames are enough for the sign to be gone. FarmLevelLintTests makes sure the
        // level is built with one, so this cannot pass for lack of a sign.
        Assert.Null(GameObject.Find(VehicleMissionScript.ParkName));
        var cage = lion.cage1!.GetComponent<Animator>()!;
        Assert.True(cage.Enabled);
        Assert.True(cage.GetBool(VehicleMissionScript.DoorParameter));
    }

    [Fact]
    public void A_parking_completed_with_the_lion_counter_at_5_opens_the_lion_cage_door()
    {
        // The deer mode runs here, while the door belongs to the lion's mode object: completing a
        // parking acts on it across modes, depending on the stored lion counter.
        using var game = new FarmLevelScene().Start(3, 0);
        var lion = (LionManager)game.Rig.ModeObjects[1].GetComponent<MissionScript>()!;
        var door = lion.cage1!.GetComponent<Animator>()!;
        Assert.False(door.GetBool(VehicleMissionScript.DoorParameter));
        // Set after the scene has started and before the truck is parked, so the counter must be
        // read no earlier than the parking.
        Prefs.SetInt(PrefKeys.LLevel, 5);
        var zone = GameObject.FindWithTag(VehicleMissionScript.ParkingTag)!;
        var truck = game.Rig.Truck.Root.Transform;
        // The truck is put straight onto the zone, turned the same way, which replaces the drive;
        // the 6 seconds leave time for the parking to complete.
        truck.Position = zone.Transform.Position;
        truck.Rotation = zone.Transform.Rotation;
        game.Host.Seconds(6);
        // Checked before the door, so that a parking that never completed is not mistaken for a
        // door that stayed shut.
        Assert.True(game.Rig.Truck.Logic._back!.ActiveSelf, "the parking did not complete");
        Assert.True(door.GetBool(VehicleMissionScript.DoorParameter));
    }
}
