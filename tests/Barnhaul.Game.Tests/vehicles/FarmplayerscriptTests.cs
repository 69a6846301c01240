/*
 * Drives the truck's mission script through trigger zones and a crash in a small physics rig and
 * checks what it changes in the scene, the saved counters and the analytics events. Each test sets
 * its prefs through the rig, adds the script, places a zone by tag and advances a counted number
 * of physics steps. Parked prepares the common case of an animal riding on the truck. Most
 * outcomes depend on prefs: the mode picks the animal's controls, and the animal flags and level
 * counters decide what parking and finishing do.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>
/// Prefs, the time scale and the listener volume are static, and tests in one xUnit collection do
/// not run in parallel with each other.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class FarmplayerscriptTests
{
    /// <summary>Counts the physics steps the truck spends in parking zones.</summary>
    sealed class StayCounter : Behaviour
    {
        /// <summary>
        /// Lets a test prove that each step really touched the zone, so that a late completion
        /// cannot be mistaken for missed contacts.
        /// </summary>
        public int Stays;

        public override void OnTriggerStay(Collider other)
        {
            if (other.GameObject.Tag == VehicleMissionScript.ParkingTag) Stays++;
        }
    }

    /// <summary>
    /// The caller takes over the rig and must dispose it. The animal is handed to the script
    /// directly through _sheep, so these tests need no animal list.
    /// </summary>
    static (ZoneRig Rig, Farmplayerscript S, GameObject Animal) Parked(params (string, int)[] prefs)
    {
        var rig = new ZoneRig(prefs);
        var s = rig.Script<Farmplayerscript>();
        var animal = rig.Animal("animal", new Vector3(0, 1.5f, -1.5f));
        animal.Transform.SetParent(rig.Truck.Transform, true);
        s._sheep = animal;
        return (rig, s, animal);
    }

    [Fact]
    public void Parking_completes_on_the_202nd_physics_step_and_not_before()
    {
        var (rig, s, animal) = Parked((PrefKeys.SelectMODE, 1));
        using var _ = rig;
        var counter = rig.Truck.AddComponent<StayCounter>();
        var zone = rig.Zone(VehicleMissionScript.ParkingTag);

        // Asking for one contact per step ties the count of 202 to time spent in the zone and not
        // merely to time passed.
        for (int step = 1; step <= 201; step++)
        {
            rig.Steps(1);
            Assert.Equal(step, counter.Stays);
            Assert.False(s.animalcontroller!.ActiveSelf, $"completed early, on step {step}");
        }
        // After 201 steps the bar is already full, but the script completes only on the contact
        // after that. Until then the truck stays frozen and its controls are off.
        Assert.Equal(1f, s._parkingimg!.FillAmount);
        Assert.True(rig.Body.IsKinematic, "the truck stands frozen while the progress fills");
        Assert.False(s.truckcontrol!.ActiveSelf);
        Assert.All(s.parkingpoints, p => Assert.False(p.ActiveSelf));
        Assert.True(s._parkingimg.GameObject.ActiveSelf && s.parkingimgg!.ActiveSelf);

        rig.Steps(1);
        // SelectMODE 1 stands for the horse controls, as in ControlSetCases.
        Assert.Same(s._horsecontrols, s.animalcontroller);
        Assert.True(s.animalcontroller!.ActiveSelf);
        Assert.Equal(0f, s._parkingimg.FillAmount);
        Assert.False(rig.Body.IsKinematic);
        Assert.True(s.maincam!.ActiveSelf && s._back!.ActiveSelf);
        Assert.False(s._rccCam!.ActiveSelf || s.backk!.ActiveSelf || s.parkingimgg.ActiveSelf || s.successparticles!.ActiveSelf);
        Assert.True(animal.GetComponent<Farm_Human_Controller1>()!.Enabled);
        Assert.False(animal.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(zone.IsDestroyed);
    }

    // A slow frame runs two physics steps: the zone, destroyed only at the frame's end, must not
    // take the truck back into parking on the second one.
    [Fact]
    public void Parking_completed_in_a_frame_of_two_physics_steps_stays_completed()
    {
        var (rig, s, _) = Parked((PrefKeys.SelectMODE, 1));
        using var __ = rig;
        rig.Zone(VehicleMissionScript.ParkingTag);
        // The bar is now full, so completion falls on the first of the two steps in the long frame
        // and the second step meets the zone again.
        rig.Steps(201);
        rig.Host.FrameSeconds *= 2;
        rig.Steps(1);
        Assert.Equal(0f, s._parkingimg!.FillAmount);
        Assert.False(s._parkingimg.GameObject.ActiveSelf || s.parkingimgg!.ActiveSelf || s.successparticles!.ActiveSelf);
        Assert.False(rig.Body.IsKinematic, "the truck was frozen again");
    }

    [Fact]
    public void A_second_parking_zone_starts_from_empty()
    {
        var (rig, s, _) = Parked();
        using var __ = rig;
        rig.Zone(VehicleMissionScript.ParkingTag);
        rig.Steps(202);
        Assert.Equal(0f, s._parkingimg!.FillAmount);
        // The first zone is gone after step 202. Exactly one ParkingStep after one contact with
        // the new zone shows that nothing was carried over from the first.
        rig.Zone(VehicleMissionScript.ParkingTag);
        rig.Steps(1);
        Assert.Equal(VehicleMissionScript.ParkingStep, s._parkingimg.FillAmount);
    }

    [Fact]
    public void Park1_keeps_reapplying_its_completion_while_the_truck_stays()
    {
        using var rig = new ZoneRig();
        var s = rig.Script<Farmplayerscript>();
        var animal = rig.Animal("animal", new Vector3(0, 1.5f, -1.5f));
        animal.Transform.SetParent(rig.Truck.Transform, true);
        rig.AnimalList(animal);
        var park = new GameObject(VehicleMissionScript.ParkName);
        var zone = rig.Zone(VehicleMissionScript.Park1Tag);

        // The very first contact removes the park object, long before the parking completes.
        rig.Steps(1);
        Assert.True(park.IsDestroyed);
        // With the step above this makes 202, the same count as for the other parking zone. Here,
        // however, the bar stays full and the zone remains.
        rig.Steps(201);
        Assert.True(s.animalcontroller!.ActiveSelf);
        Assert.Null(animal.Transform.Parent);
        Assert.Equal(1f, s._parkingimg!.FillAmount);

        // Two effects of the completion are undone by hand, so that only a second run of it can
        // bring them back.
        s.animalcontroller.SetActive(false);
        animal.Transform.SetParent(rig.Truck.Transform, true);
        rig.Steps(1);
        Assert.True(s.animalcontroller.ActiveSelf, "the completion runs again on the next step");
        Assert.Null(animal.Transform.Parent);
        Assert.False(zone.IsDestroyed);
    }

    [Fact]
    public void Park1_without_an_animal_list_makes_no_progress()
    {
        using var rig = new ZoneRig();
        var s = rig.Script<Farmplayerscript>();
        rig.Zone(VehicleMissionScript.Park1Tag);
        rig.Steps(5);
        Assert.Equal(0f, s._parkingimg!.FillAmount);
        // The contact did register, since the truck is frozen; only the progress waits for a list.
        Assert.True(rig.Body.IsKinematic);
    }

    /// <summary>
    /// Three results vary independently of the animal's name alone. At CLevel 1 the plain cow flag
    /// shows no marker but a variant does; at CLevel 5 and DogLevel 3 the animal is released
    /// instead. The door follows LLevel for each flag listed: 5 opens it, while 0 and 6 leave it
    /// shut.
    /// </summary>
    public static TheoryData<string, string, string, int, int, bool, bool, bool> MarkerRules => new()
    {
        // flag, counter, value, LLevel -> marker shown, animal released, door open
        { "cow, CLevel 1", PrefKeys.MCow, PrefKeys.CLevel, 1, 0, false, false, false },
        { "cow variant, CLevel 1", PrefKeys.MCow1, PrefKeys.CLevel, 1, 0, true, false, false },
        { "cow, CLevel 5", PrefKeys.MCow, PrefKeys.CLevel, 5, 0, false, true, false },
        { "cow variant 4, CLevel 5", PrefKeys.MCow4, PrefKeys.CLevel, 5, 0, false, true, false },
        { "cow variant, CLevel 3", PrefKeys.MCow2, PrefKeys.CLevel, 3, 0, true, false, false },
        { "dog, DogLevel 3", PrefKeys.MDog, PrefKeys.DogLevel, 3, 0, false, true, false },
        { "lion counter 5 opens the door", PrefKeys.MLion, PrefKeys.LLevel, 5, 5, false, false, true },
        { "door opens whatever the flags", PrefKeys.MSheep, PrefKeys.SLevel, 0, 5, false, false, true },
        { "horse, HLevel 1, LLevel 5", PrefKeys.MHorse, PrefKeys.HLevel, 1, 5, true, false, true },
        { "deer, DLevel 1, LLevel 5", PrefKeys.MDeer, PrefKeys.DLevel, 1, 5, true, false, true },
        { "sheep, SLevel 2, LLevel 6", PrefKeys.MSheep, PrefKeys.SLevel, 2, 6, false, false, false },
    };

    [Theory]
    [MemberData(nameof(MarkerRules))]
    public void Parking_completion_applies_the_marker_rules(string name, string flag, string counter, int value, int lion, bool shown, bool released, bool door)
    {
        var (rig, s, animal) = Parked((flag, 1), (counter, value), (PrefKeys.LLevel, lion));
        using var _ = rig;
        // The door's animator starts switched off, so that finding it enabled afterwards is the
        // work of the completion.
        s._door!.Enabled = false;
        rig.Zone(VehicleMissionScript.ParkingTag);
        rig.Steps(202);
        Assert.True(s._back!.ActiveSelf, name);
        Assert.Equal(shown, s._nextdestipoint!.ActiveSelf);
        // Release has two parts that must agree: the animal leaves the truck, and the box collider
        // on its first child is switched on.
        Assert.Equal(released, animal.Transform.Parent == null);
        Assert.Equal(released, animal.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(door, s._door.GetBool(VehicleMissionScript.DoorParameter));
        Assert.Equal(door, s._door.Enabled);
    }

    /// <summary>
    /// Finishing usually adds one, as when a horse counter of 2 becomes 3. The exceptions listed
    /// are a dog counter that has reached 5 and a deer counter of 1, which both stay as they are.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.MDog, PrefKeys.DogLevel, 4, 5)]
    [InlineData(PrefKeys.MDog, PrefKeys.DogLevel, 5, 5)]
    [InlineData(PrefKeys.MHorse, PrefKeys.HLevel, 2, 3)]
    [InlineData(PrefKeys.MSheep, PrefKeys.SLevel, 0, 1)]
    [InlineData(PrefKeys.MCow6, PrefKeys.CLevel, 4, 5)]
    [InlineData(PrefKeys.MLion, PrefKeys.LLevel, 1, 2)]
    [InlineData(PrefKeys.MDeer, PrefKeys.DLevel, 1, 1)]
    public void Finish_raises_the_counter_of_the_set_flag(string flag, string counter, int before, int after)
    {
        using var rig = new ZoneRig((flag, 1), (counter, before), (PrefKeys.CurrLevelIndex, 3), (PrefKeys.SelectMODE, 7));
        var s = rig.Script<Farmplayerscript>();
        var listener = new GameObject("listener").AddComponent<AudioListener>();
        rig.Zone(VehicleMissionScript.FinishTag);
        rig.Steps(1);
        Assert.Equal(after, Prefs.GetInt(counter));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(s.LevelComplete!.ActiveSelf);
        Assert.False(listener.Enabled);
        // The expected event takes its level from CurrLevelIndex, 3, and carries 0 for the mode
        // with the pref at 7.
        Assert.Equal(["Complete_level_SelectMODE_0_Level_3"], AnalyticsService.Recent);
    }

    [Fact]
    public void A_second_finish_contact_credits_nothing_more()
    {
        using var rig = new ZoneRig((PrefKeys.MHorse, 1));
        var s = rig.Script<Farmplayerscript>();
        var finish = rig.Zone(VehicleMissionScript.FinishTag).GetComponent<Collider>()!;
        rig.Steps(1);
        // Finishing has set the time scale to 0, so the second contact is delivered by calling the
        // handler directly. The counter started without a value, and 1 means a single credit.
        s.OnTriggerEnter(finish);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.HLevel));
    }

    /// <summary>
    /// The cases are no ad handler, one that works and one that throws. The level must fail in the
    /// same way each time, and an exception from the ads must not keep the fail screen away.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_crash_into_a_fail_obstacle_fails_the_level(bool withAds, bool adsThrow)
    {
        using var rig = new ZoneRig((PrefKeys.CurrLevelIndex, 2), (PrefKeys.SelectMODE, 4));
        var s = rig.Script<Farmplayerscript>();
        var ads = withAds ? new GameObject("ads").AddComponent<RecordingAds>() : null;
        if (ads != null) ads.Throw = adsThrow;
        var wall = new GameObject("wall") { Tag = VehicleMissionScript.FailTag };
        wall.Transform.Position = new Vector3(0, 1, 8);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 1);
        rig.Body.Velocity = new Vector3(0, 0, 10);

        // The wall's centre is 8 m ahead and the truck moves at 10 m/s, so three seconds are
        // ample. Waiting for the fail screen avoids fixing the exact step of the impact.
        Assert.True(rig.Host.Until(() => s.levelfail!.ActiveSelf, 3), "the truck never reached the wall");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(withAds ? 1 : 0, ads?.Calls.Count(c => c == nameof(MediationHandler.ShowInterstitial)) ?? 0);
        Assert.Equal(["Fail_levelSelectMODE_0_Level_2"], AnalyticsService.Recent);
    }

    public static TheoryData<int, string> ControlSetCases => new()
    {
        { 0, "lioncontrols" }, { 1, "horsecontrols" }, { 2, "dogcontrols" }, { 3, "deercontrols" }, { 4, "cowcontrols" },
        { 10, "cowcontrols" }, { 11, "sheepcontrols" },
        { FarmModes.All.Length, "scene's own" },  // the first value past the table
    };

    [Theory]
    [MemberData(nameof(ControlSetCases))]
    public void The_selected_mode_picks_the_animal_control_set(int mode, string expected)
    {
        using var rig = new ZoneRig((PrefKeys.SelectMODE, mode));
        var own = rig.O("scene's own");
        Farmplayerscript s;
        // Awake is held back until the block ends, so the script finds its own control object
        // already assigned, as it would in a loaded scene. Without that, the case past the table
        // could not show that the object is kept.
        using (rig.Host.Runtime.DeferAwake())
        {
            s = rig.Script<Farmplayerscript>();
            s.animalcontroller = own;
        }
        Assert.Equal(expected, s.animalcontroller!.Name);
    }

    [Fact]
    public void The_startup_wait_aims_the_animal_camera_after_three_real_seconds_even_when_paused()
    {
        using var rig = new ZoneRig();
        var s = rig.Script<Farmplayerscript>();
        var animal = rig.Animal("first", new Vector3(5, 1, 5));
        rig.AnimalList(animal);
        rig.Steps(1);
        // With game time stopped, a wait on scaled time would never end. The checks at 2.9 and 3.1
        // s then close in on the three seconds from both sides.
        Time.TimeScale = 0f;
        var follow = s.maincam!.GetComponent<FollowCamera>()!;
        rig.Host.Seconds(2.9);
        Assert.Null(follow.Target);
        rig.Host.Seconds(0.2);
        Assert.Same(animal.Transform, follow.Target);
        Assert.Equal(7f, follow.Distance);
        Assert.Equal(3f, follow.Height);
        Assert.Same(animal, s._sheep);
    }

    [Fact]
    public void Switching_the_script_off_stops_the_wait_but_not_the_contact_reactions()
    {
        using var rig = new ZoneRig((PrefKeys.MSheep, 1));
        var s = rig.Script<Farmplayerscript>();
        rig.AnimalList(rig.Animal("first", new Vector3(5, 1, 5)));
        rig.Steps(1);
        s.Enabled = false;
        // This goes half a second past the three-second wait, so a target that is still null means
        // the wait was stopped and not just unfinished.
        rig.Host.Seconds(3.5);
        Assert.Null(s.maincam!.GetComponent<FollowCamera>()!.Target);
        // Trigger messages still reach a disabled script, so the finish shows its screen and
        // raises the sheep counter.
        rig.Zone(VehicleMissionScript.FinishTag);
        rig.Steps(1);
        Assert.True(s.LevelComplete!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SLevel));
    }
}
