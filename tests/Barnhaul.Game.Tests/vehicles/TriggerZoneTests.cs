/*
 * Checks what the trigger zones do when an animal, the truck or a traffic car enters them:
 * completing a level, loading animals, pausing traffic, paying stars and moving a helicopter
 * delivery on. A test builds a ZoneRig with starting prefs, makes its zone with ZoneWith, and runs
 * one frame while the visitor is still away. It then moves the visitor in, usually through WalkIn,
 * runs another frame and checks objects, prefs, time scale and analytics. Prefs, Time, GameManager
 * and GlobalScripts are static state shared with the zones, so a test must set the values it
 * relies on before the visitor enters.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>
/// Zones are driven through real overlaps rather than by calling their handlers, so colliders, tags
/// and child order matter as much as the fields do.
/// </summary>
public sealed class TriggerZoneTests
{
    /// <summary>
    /// A parking place well outside the zones, so that a later move counts as an entry.
    /// </summary>
    static readonly Vector3 Far = new(100, 1, 100);
    static readonly Vector3 Pen = new(30, 1, 0);

    /// <summary>
    /// Builds a 6 x 4 x 6 trigger box with the behaviour T on it. Awake is deferred until the using
    /// block ends, so fill can set the fields before T first reads them. Setting them on the
    /// returned component would be too late for anything T does on waking.
    /// </summary>
    static T ZoneWith<T>(ZoneRig rig, Vector3 at, Action<T>? fill = null) where T : Behaviour, new()
    {
        using (rig.Host.Runtime.DeferAwake())
        {
            var zone = new GameObject("zone " + typeof(T).Name);
            zone.Transform.Position = at;
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(6, 4, 6);
            var c = zone.AddComponent<T>();
            fill?.Invoke(c);
            return c;
        }
    }

    /// <summary>
    /// Moves the body straight to its target and runs one frame, which ZoneRig makes exactly one
    /// physics step. Effects that need a further frame are therefore not visible yet when this
    /// returns.
    /// </summary>
    static void WalkIn(ZoneRig rig, GameObject animal, Vector3 to)
    {
        animal.Transform.Position = to;
        rig.Steps(1);
    }

    /// <summary>
    /// The two mode 1 rows show a counter that is raised from 2 to 3 but stays at 3 when the same
    /// level is replayed. The two dog rows both start from 1, yet expect 3 at index 1 and 2 at
    /// index 0, so the unlocked level depends on the index as well as on the counter. Mode 4 is the
    /// one row in which the zone is hidden.
    /// </summary>
    public static TheoryData<int, int, string, int, string, int, bool> Arrivals => new()
    {
        // SelectMODE, CurrLevelIndex, counter, its value -> key checked, its value, zone still shown
        { 1, 2, PrefKeys.HLevel, 2, PrefKeys.HLevel, 3, true },
        { 1, 2, PrefKeys.HLevel, 3, PrefKeys.HLevel, 3, true },
        { 2, 1, PrefKeys.DogLevel, 1, PrefKeys.DogUnlockLevels, 3, true },
        { 2, 0, PrefKeys.DogLevel, 1, PrefKeys.DogUnlockLevels, 2, true },
        { 3, 0, PrefKeys.DLevel, 2, PrefKeys.DUnlockLevels, 3, true },
        { 4, 0, PrefKeys.CLevel, 1, PrefKeys.CUnlockLevels, 2, false },
        { 7, 0, PrefKeys.CLevel, 1, PrefKeys.CUnlockLevels, 2, true },
        { 11, 0, PrefKeys.SLevel, 3, PrefKeys.SUnlockLevels, 4, true },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void An_animal_at_its_pen_completes_with_its_mode_rule(int mode, int index, string counter, int value, string key, int expected, bool zoneStays)
    {
        // The prefs go in through the constructor, so they are stored before the zone wakes.
        using var rig = new ZoneRig((PrefKeys.SelectMODE, mode), (PrefKeys.CurrLevelIndex, index), (counter, value));
        var complete = rig.O("complete");
        var shownHorse = rig.O("horse in pen");
        // Two entries are given, so the check on the first one shows that the zone picks a horse
        // from the list.
        var pen = ZoneWith<detectanimal>(rig, Pen, d => { d._levelComplete = complete; d._horse = [shownHorse, rig.O("other")]; });
        var animal = rig.Animal("animal", Far);
        // This frame runs with the pen empty, so the move that follows is a fresh entry.
        rig.Steps(1);
        WalkIn(rig, animal, Pen);
        Assert.True(complete.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(expected, Prefs.GetInt(key));
        Assert.Equal(zoneStays, pen.GameObject.ActiveSelf);
        // In mode 1 the animal that walked in is hidden and the prepared horse appears in its
        // place; in the other modes the animal stays visible and the horse stays hidden.
        Assert.Equal(mode == 1, shownHorse.ActiveSelf);
        Assert.Equal(mode != 1, animal.ActiveSelf);
        // Exactly one event may match, so a zone that completed twice would fail here. Mode 2 at
        // index 1 gives "Win_level_SelectMODE_2_Level_1".
        Assert.Single(AnalyticsService.Recent, e => e == $"Win_level_SelectMODE_{mode}_Level_{index}");
    }

    /// <summary>
    /// Mode 0 with the lion flag set. The entry shuts the door and removes the controls at once,
    /// while the panel and the counter, which goes from 1 to 2, are checked after a second frame.
    /// </summary>
    [Fact]
    public void The_lion_pen_stands_open_closes_behind_the_lion_and_completes_a_frame_later()
    {
        using var rig = new ZoneRig((PrefKeys.SelectMODE, 0), (PrefKeys.MLion, 1), (PrefKeys.CurrLevelIndex, 1), (PrefKeys.LLevel, 1));
        var complete = rig.O("complete");
        var controls = rig.O("lion controls");
        // Objects from rig.O start inactive, so the controls must be shown first or the later
        // check that they are hidden would prove nothing.
        controls.SetActive(true);
        var door = new GameObject("door").AddComponent<Animator>();
        ZoneWith<detectanimal>(rig, Pen, d => { d._levelComplete = complete; d.lioncontrols = controls; d._door = door; });
        var lion = rig.Animal("lion", Far);
        rig.Steps(1);
        // The zone itself opened the door during the first frame, as the test never sets the
        // parameter.
        Assert.True(door.GetBool(VehicleMissionScript.DoorParameter));
        WalkIn(rig, lion, Pen);
        Assert.False(door.GetBool(VehicleMissionScript.DoorParameter));
        Assert.False(controls.ActiveSelf);
        Assert.False(complete.ActiveSelf, "the panel comes one frame later");
        rig.Steps(1);
        Assert.True(complete.ActiveSelf);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.LLevel));
    }

    /// <summary>
    /// The counter rises by one and stops at 5: 0 becomes 1, 4 becomes 5, and 5 stays 5. The level
    /// completes in all three cases.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(4, 5)]
    [InlineData(0, 1)]
    public void The_level_complete_zone_raises_counters_up_to_five(int before, int after)
    {
        using var rig = new ZoneRig((PrefKeys.MCow5, 1), (PrefKeys.CLevel, before));
        var complete = rig.O("complete");
        ZoneWith<levecomletee>(rig, Pen, z => z._levelcomplete = complete);
        var cow = rig.Animal("cow", Far);
        rig.Steps(1);
        WalkIn(rig, cow, Pen);
        Assert.True(complete.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(after, Prefs.GetInt(PrefKeys.CLevel));
    }

    /// <summary>
    /// Loads two animals in turn. With a total of 2, the first leaves the game in the animal phase
    /// and the second brings back the truck, its camera and its physics, and places the arrow at
    /// the next destination.
    /// </summary>
    [Fact]
    public void The_loading_zone_takes_two_animals_then_hands_back_to_the_truck()
    {
        using var rig = new ZoneRig((PrefKeys.LeveNo, 3));
        // The handover depends on this static total, so it must be set before the first animal
        // arrives.
        GameManager.totalcount = 2;
        var s = rig.Script<Farmplayerscript>();
        // Sets up the animal phase by hand: truck frozen, its controls hidden and the main camera
        // on. The last checks look for the reverse of these three.
        rig.Body.IsKinematic = true;
        s.truckcontrol!.SetActive(false);
        s.maincam!.SetActive(true);
        var arrow = new GameObject("next arrow");
        arrow.SetActive(false);
        // Destination i stands at x = 10 * i and array index i - 1, so the arrow's final x tells
        // which one was chosen.
        var destinations = Enumerable.Range(1, 10).Select(i => { var d = new GameObject("dest " + i); d.Transform.Position = new Vector3(i * 10, 0, 0); return d; }).ToArray();
        var zone = ZoneWith<detectanimal1>(rig, new Vector3(0, 1, -8), z => { z._player = s; z._nextarrows = arrow.Transform; z._nextdestinations = destinations; });
        zone.GameObject.AddComponent<MeshRenderer>();
        // The zone rides with the truck but keeps its place at z = -8, behind the truck's box,
        // which is where both animals are sent.
        zone.Transform.SetParent(rig.Truck.Transform, true);
        var first = rig.Animal("first", Far);
        var second = rig.Animal("second", Far + new Vector3(20, 0, 0));
        // ZoneRig builds animals with the controller off. It is switched on here so that finding
        // it off later shows that loading did it.
        first.GetComponent<Farm_Human_Controller1>()!.Enabled = true;
        rig.Steps(1);

        WalkIn(rig, first, new Vector3(0, 1, -8));
        Assert.Equal(1, GameManager.count);
        Assert.Equal(1, GameManager.percount);
        Assert.False(s.truckcontrol.ActiveSelf, "still the animal phase");
        // Being a child of the zone, which is a child of the truck, the loaded animal travels
        // along with the truck.
        Assert.Same(zone.Transform, first.Transform.Parent);
        Assert.False(first.GetComponent<Farm_Human_Controller1>()!.Enabled);
        Assert.True(first.GetComponent<Rigidbody>()!.IsKinematic);
        // Child 1 is the tagged trigger part built by ZoneRig. It loses its tag and its collider
        // is switched off, so a loaded animal no longer sets off zones as an arriving one.
        Assert.Equal(TriggerZone.UntaggedTag, first.Transform.GetChild(1).GameObject.Tag);
        Assert.False(first.Transform.GetChild(1).GameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(zone.GetComponent<MeshRenderer>()!.Enabled);

        WalkIn(rig, second, new Vector3(0, 1, -8));
        Assert.Equal(2, GameManager.count);
        // Only count reaches 2; percount keeps the 1 it had after the first animal.
        Assert.Equal(1, GameManager.percount);
        Assert.True(s.truckcontrol.ActiveSelf && s._rccCam!.ActiveSelf);
        Assert.False(s.maincam.ActiveSelf);
        Assert.False(rig.Body.IsKinematic);
        Assert.True(arrow.ActiveSelf);
        // LeveNo 3 leads to x = 30, which is destinations[2], so the level number counts from 1.
        Assert.Equal(new Vector3(30, 0, 0), arrow.Transform.Position);
    }

    /// <summary>
    /// Pins down how the sensor treats two vehicles at once: one leaving resumes the van even
    /// though the other is still inside, and the next step pauses it again. Code that counted the
    /// vehicles inside would never show the resumed frame.
    /// </summary>
    [Fact]
    public void A_traffic_van_resumes_when_one_of_two_leaves_and_stops_again_for_the_other()
    {
        using var rig = new ZoneRig();
        var van = new GameObject("van");
        van.Transform.Position = new Vector3(0, 0, 50);
        van.AddComponent<Rigidbody>().IsKinematic = true;
        var follower = van.AddComponent<WaypointFollower>();
        // The path runs straight ahead, so the van moves along z and carries the sensor with it.
        follower.SetPath([new Vector3(0, 0, 50), new Vector3(0, 0, 500)]);
        var wheel = new GameObject("wheel", van.Transform).AddComponent<WheelSpinner>();
        var sensor = ZoneWith<trafficcontrold>(rig, new Vector3(0, 1, 56), t => t._tires = [wheel]);
        sensor.Transform.SetParent(van.Transform, true);
        rig.Truck.Transform.Position = Far;
        var other = new GameObject("other car") { Tag = playerscript.TrafficTag };
        other.Transform.Position = Far + new Vector3(20, 0, 0);
        other.AddComponent<Rigidbody>().IsKinematic = true;
        other.AddComponent<BoxCollider>();
        rig.Steps(1);

        // Measured from the van's present position, because it has already driven for one frame.
        // The offset of 6 is the sensor's distance in front of it.
        var ahead = van.Transform.Position + new Vector3(0, 1, 6);
        rig.Truck.Transform.Position = ahead;
        other.Transform.Position = ahead + new Vector3(0, 0, 1);
        rig.Steps(1);
        Assert.True(follower.IsPausedForGood);
        Assert.False(wheel.Enabled);

        rig.Truck.Transform.Position = Far;
        rig.Steps(1);
        // The other car has not moved out, so this one frame of driving is expected behaviour and
        // not a missed overlap.
        Assert.False(follower.IsPaused, "one left: resumed");
        Assert.True(wheel.Enabled);
        rig.Steps(1);
        Assert.True(follower.IsPaused, "paused again by the one still in front");
        Assert.False(wheel.Enabled);
    }

    /// <summary>
    /// The sensor works on its parent: pitch and roll are removed while the yaw is kept.
    /// </summary>
    [Fact]
    public void The_traffic_sensor_keeps_its_vehicle_upright()
    {
        using var rig = new ZoneRig();
        var van = new GameObject("van");
        van.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, 0.2f);
        // The heading is read before the step, since the sensor changes the rotation during it.
        var heading = van.Transform.Forward;
        ZoneWith<trafficcontrold>(rig, Vector3.Zero).Transform.SetParent(van.Transform, false);
        rig.Steps(1);
        Assert.Equal(1f, Vector3.Dot(van.Transform.Up, Vector3.UnitY), 4);
        // Dropping Y and normalizing leaves only the compass direction. A dot product of 1 between
        // unit vectors means that they point the same way.
        var flat = Vector3.Normalize(heading with { Y = 0 });
        Assert.Equal(1f, Vector3.Dot(van.Transform.Forward, flat), 4);
    }

    /// <summary>
    /// Follows three linked effects of collecting stars: a delayed payment of 10 per star, a revive
    /// point that moves to the last star, and the total being cleared when a new Farm_MoodManagerZK
    /// wakes.
    /// </summary>
    [Fact]
    public void Three_stars_pay_thirty_and_a_restart_sets_the_stars_back_to_zero()
    {
        using var rig = new ZoneRig();
        var text = new GameObject("stars text").AddComponent<UIText>();
        RespawnPositions respawn;
        using (rig.Host.Runtime.DeferAwake())
        {
            // Awake is deferred here too, so the player and the button are in place when
            // RespawnPositions wakes.
            respawn = new GameObject("respawn").AddComponent<RespawnPositions>();
            respawn.player = rig.Truck;
            respawn.btn = rig.O("revive");
        }
        var stars = new StarParticles[3];
        for (int i = 0; i < 3; i++)
        {
            var particles = rig.O("particles " + i);
            stars[i] = ZoneWith<StarParticles>(rig, new Vector3(0, 1, 40 + 30 * i), s => { s.particles = particles; s.startext = text; });
        }
        rig.Steps(1);
        // No star has been taken yet, so reviving leads to the truck's starting place.
        respawn.revive();
        Assert.Equal(new Vector3(0, 1, 0), rig.Truck.Transform.Position);

        for (int i = 0; i < 3; i++)
        {
            rig.Truck.Transform.Position = stars[i].Transform.Position;
            rig.Steps(1);
            Assert.False(stars[i].GameObject.ActiveSelf);
            Assert.True(stars[i].particles!.ActiveSelf);
        }
        // Nothing is paid at the moment of collecting; the total changes only during the 1.6
        // seconds that follow.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.star));
        rig.Host.Seconds(1.6);
        Assert.Equal(30, Prefs.GetInt(PrefKeys.star));
        Assert.Equal("30", text.Text);
        Assert.False(stars[2].particles!.ActiveSelf);
        Assert.True(respawn.btn!.ActiveSelf);

        // The truck is sent away first, so that its return to the third star can only come from
        // revive.
        rig.Truck.Transform.Position = Far;
        respawn.revive();
        Assert.Equal(stars[2].Transform.Position, rig.Truck.Transform.Position);

        new GameObject("panel").AddComponent<Farm_MoodManagerZK>();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.star));
    }

    /// <summary>
    /// Tank1 becomes index + 2 for the first ten levels: 0 gives 2 and 9 gives 11. Index 10 still
    /// completes and reports its win but leaves Tank1 at 0.
    /// </summary>
    [Theory]
    [InlineData(9, 11)]
    [InlineData(0, 2)]
    [InlineData(10, 0)]
    public void A_helicopter_delivery_completes_and_marks_progress_for_indices_0_to_9(int index, int tank)
    {
        using var rig = new ZoneRig((PrefKeys.SelectMODE, 3));
        // This zone's index is given through the static field, not through the CurrLevelIndex pref
        // used by the pen tests.
        GlobalScripts.CurrLevelIndex = index;
        var ground = rig.O("ground animal");
        ground.SetActive(true);
        var hanging = rig.O("hanging animal");
        var pod = rig.O("pod");
        var delivered = rig.O("delivered");
        var success = rig.O("success");
        ZoneWith<picupstovrel>(rig, Pen, p =>
        {
            p.groundanimal = ground; p.helianimalanimal = hanging; p.targetpodfinal = pod;
            p.finalgroundanimal = delivered; p.success = success;
        });
        rig.Steps(1);
        // First half: the truck's arrival swaps the animal on the ground for the hanging one and
        // shows the pod.
        rig.Truck.Transform.Position = Pen;
        rig.Steps(1);
        Assert.False(ground.ActiveSelf);
        Assert.True(hanging.ActiveSelf && pod.ActiveSelf);

        // Second half: the carried tag, not the ordinary animal tag, is what makes this arrival a
        // delivery.
        var carried = rig.Animal("carried", Far, TriggerZone.CarriedAnimalTag);
        rig.Steps(1);
        WalkIn(rig, carried, Pen);
        Assert.True(delivered.ActiveSelf && success.ActiveSelf);
        Assert.False(hanging.ActiveSelf);
        Assert.Equal(4, Prefs.GetInt(PrefKeys.SelectMODE));
        Assert.Equal(tank, Prefs.GetInt(PrefKeys.Tank1));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Single(AnalyticsService.Recent, e => e == "Win_level_Hellicopter_Level_" + index);
    }

    /// <summary>
    /// On boarding, the dog and the point are both hidden, so the point cannot be entered again.
    /// Control goes back to the truck, whose body is released, and the arrow turns to the next
    /// target.
    /// </summary>
    [Fact]
    public void The_dog_boards_once_and_the_truck_phase_resumes()
    {
        using var rig = new ZoneRig();
        // The truck starts frozen so that the last check can show the zone released it.
        rig.Body.IsKinematic = true;
        var arrow = new GameObject("arrow").AddComponent<ArrowTarget>();
        var next = new GameObject("next");
        var truckControls = rig.O("truck controls");
        var point = ZoneWith<dogpoint>(rig, Pen, d =>
        {
            d.animalcontrols = rig.O("animal controls"); d.truckcontrols = truckControls; d.nexttargert = next;
            d.truckdog = rig.O("dog in truck"); d.back1 = rig.O("back1"); d.back2 = rig.O("back2");
            d._target = arrow; d.rcccam = rig.O("rcc"); d.maincam = rig.O("main"); d._player = rig.Truck;
        });
        var dog = rig.Animal("dog", Far);
        rig.Steps(1);
        WalkIn(rig, dog, Pen);
        Assert.False(dog.ActiveSelf);
        Assert.False(point.GameObject.ActiveSelf);
        Assert.True(truckControls.ActiveSelf && point.truckdog!.ActiveSelf && point.rcccam!.ActiveSelf);
        Assert.Same(next.Transform, arrow._target);
        Assert.False(rig.Body.IsKinematic);
    }
}
