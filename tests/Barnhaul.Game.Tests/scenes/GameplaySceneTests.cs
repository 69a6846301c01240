/*
 * Loads the gameplay scene on a headless host and checks level setup, traffic, the guide arrow and
 * the action buttons, then has an autopilot cross the map and win level one. The tests all go
 * through Start, which stores the level number, runs one frame and hands back the layout they
 * inspect. Level number 0 opens no level and leaves the bare world; from 1 on, number n opens
 * layout.Levels[n - 1]. Where a phase of play is needed, the tests set it up directly by moving
 * bodies or switching objects and components.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class GameplaySceneTests
{
    /// <summary>Records what the truck crashes into.</summary>
    sealed class CrashLog : Behaviour
    {
        public readonly List<string> Hits = new();
        /// <summary>
        /// Notes contacts with objects tagged as obstacle or traffic; anything else the truck
        /// touches leaves no entry.
        /// </summary>
        public override void OnCollisionEnter(Collision collision)
        {
            if (collision.GameObject.Tag is WorldBuilder.FailTag or WorldBuilder.TrafficTag) Hits.Add(collision.GameObject.Name + " at " + collision.Transform.Position);
        }
    }

    static HeadlessHost Start(int leveNo, out GameplayLayout layout)
    {
        // Filled by the scene's factory when host.Start loads the scene, so it may be read as
        // non-null only after that call.
        GameplayLayout? built = null;
        var host = new HeadlessHost(new SceneList().Add(Game.GameplayScene.Name, _ => built = Game.GameplayScene.BuildLayout()));
        // Stored before the scene starts, so the number is in place when the level is chosen.
        Prefs.SetInt(PrefKeys.LeveNo, leveNo);
        Assert.True(host.Start(Game.GameplayScene.Name));
        host.Frame();
        layout = built!;
        return host;
    }

    [Fact]
    public void A_fresh_store_starts_no_level_and_the_scene_runs_without_errors()
    {
        var errors = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        // Log.Written is static and would also deliver errors from tests on other threads, so just
        // those from this test's own thread are kept.
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread) errors.Add(message); }
        Log.Written += OnLog;
        try
        {
            using var host = Start(0, out var layout);
            host.Seconds(5);
            Assert.All(layout.Levels, l => Assert.False(l.ActiveSelf));
            Assert.Empty(errors);
            Assert.True(layout.Truck.Root.ActiveInHierarchy);
        }
        finally
        {
            // Removed even when an assertion throws, or the static event would keep calling this
            // handler during later tests.
            Log.Written -= OnLog;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_level_number_opens_its_level_with_two_animals_on_the_spawn_point(int n)
    {
        using var host = Start(n, out var layout);
        var root = layout.Levels[n - 1];
        Assert.True(root.ActiveSelf);
        Assert.Equal(1, layout.Levels.Count(l => l.ActiveSelf));
        // The first child of a level's root marks the spawn point. Height is left out of the
        // comparison, so just the ground position has to agree within one metre.
        var spawn = root.Transform.GetChild(0).Position;
        Assert.True(Vector3.Distance(spawn with { Y = 0 }, layout.Truck.Root.Transform.Position with { Y = 0 }) < 1f);
        var list = GameObject.Find(VehicleMissionScript.AnimalsName)!.GetComponent<LevelAnimals>()!;
        Assert.Equal(2, list._Animals.Length);
        Assert.Equal(2, GameManager.totalcount);
        Assert.NotNull(GameObject.FindWithTag(VehicleMissionScript.ParkingTag));
        Assert.NotNull(GameObject.FindWithTag(VehicleMissionScript.FinishTag));
    }

    [Fact]
    public void Traffic_stops_for_the_truck_in_front_and_drives_on_when_it_has_gone()
    {
        using var host = Start(0, out var layout);
        var car = layout.World.Traffic[0];
        var follower = car.GetComponent<WaypointFollower>()!;
        host.Seconds(0.5);
        Assert.True(follower.CurrentSpeed > 0f);
        var body = layout.Truck.Body;
        // Made kinematic so that physics does not move the truck while it stands in the car's way.
        body.IsKinematic = true;
        // Seven metres ahead along the car's own heading, near enough that it must pause within
        // 0.2 seconds.
        layout.Truck.Root.Transform.Position = car.Transform.Position + car.Transform.Forward * 7f + new Vector3(0, 0.5f, 0);
        host.Seconds(0.2);
        Assert.True(follower.IsPaused, "the car drove into the truck");
        layout.Truck.Root.Transform.Position = new Vector3(-400, 0.5f, -368);
        host.Seconds(0.5);
        Assert.False(follower.IsPaused);
        Assert.True(follower.CurrentSpeed > 0f);
    }

    [Fact]
    public void The_guide_arrow_shows_the_bay_then_the_finish_and_is_away_while_an_animal_walks()
    {
        using var host = Start(1, out var layout);
        host.Frames(2);
        var guide = layout.Truck.Root.GetComponent<GameplayGuide>()!;
        var arrow = guide.Arrow!;
        Assert.True(arrow.GameObject.ActiveInHierarchy);
        Assert.Same(guide.Bays[0].Transform, arrow._target);
        var toBay = guide.Bays[0].Transform.Position - arrow.Transform.Position;
        // Both vectors have length one, so a dot product above 0.99 means the arrow points within
        // about 8 degrees of the bay.
        Assert.True(Vector3.Dot(Vector3.Normalize(toBay), arrow.Transform.Forward) > 0.99f, "the arrow faces the bay");

        // Removing the bay stands for having parked: with it gone, the arrow must choose the
        // finish.
        GameObject.Destroy(guide.Bays[0]);
        host.Frames(2);
        Assert.Same(guide.Finishes[0].Transform, arrow._target);
        // Switching off the truck's camera puts the guide in the walking phase, in which the arrow
        // is hidden.
        layout.TruckLogic._rccCam!.SetActive(false);
        host.Frame();
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_action_buttons_act_on_the_animal_whose_turn_it_is()
    {
        using var host = Start(1, out var layout);
        var animals = GameObject.Find(VehicleMissionScript.AnimalsName)!.GetComponent<LevelAnimals>()!._Animals;
        // Enabling its controller gives the second animal the turn, so buttons that simply took
        // the first of the list would fail here.
        animals[1].GetComponent<Farm_Human_Controller1>()!.Enabled = true;
        layout.TruckLogic._horsecontrols!.SetActive(true);
        host.Frame();
        GameObject.Find("Kick")!.GetComponent<Button>()!.Press();
        host.Frame();
        Assert.True(animals[1].GetComponent<Animation>()!.IsPlaying(AnimalClips.Kick));
        Assert.False(animals[0].GetComponent<Animation>()!.IsPlaying(AnimalClips.Kick));
        GameObject.Find("Up")!.GetComponent<Button>()!.Press();
        host.Frame();
        Assert.True(animals[1].GetComponent<Animation>()!.IsPlaying(AnimalClips.Up));
    }

    [Fact]
    public void The_autopilot_drives_from_the_farm_to_the_city_through_the_traffic_without_a_crash()
    {
        using var host = Start(0, out var layout);
        // Added before the drive starts, so it sees each contact on the way.
        var crashes = layout.Truck.Root.AddComponent<CrashLog>();
        var pilot = layout.Truck.Root.AddComponent<Autopilot>(a => { a.Truck = layout.Truck.Controller; a.CruiseSpeed = 14f; });
        pilot.Drive(WorldMap.LanePath("farm", "city")!);
        float start = Time.TimeSinceStart;
        Assert.True(host.Until(() => pilot.Arrived, 240), $"stuck {pilot.RemainingDistance:0} m short, at {layout.Truck.Root.Transform.Position}");
        // Measured on the game's clock, so the range below does not depend on how fast the machine
        // runs the test.
        float seconds = Time.TimeSinceStart - start;
        Assert.Empty(crashes.Hits);
        Assert.InRange(seconds, 40f, 140f);
        Console.WriteLine($"farm to city: {seconds:0} s of game time over {WorldMap.Length(pilot.Path.ToArray()):0} m");
    }

    [Fact]
    public void Level_one_can_be_won_park_load_both_animals_and_deliver()
    {
        using var host = Start(1, out var layout);
        // Traffic is switched off so that a car in the lane cannot hold up the run.
        foreach (var car in layout.World.Traffic) car.SetActive(false);
        var truck = layout.Truck;
        var logic = layout.TruckLogic;
        var pilot = truck.Root.AddComponent<Autopilot>(a => { a.Truck = truck.Controller; a.CruiseSpeed = 14f; });

        var bay = WorldMap.Place("animal_market.parking").Position;
        // The bay is added as the last point, so the truck leaves the lane and drives into it.
        pilot.Drive([.. WorldMap.LanePath("farm", "animal_market")!, bay]);
        Assert.True(host.Until(() => logic._parkingimg!.GameObject.ActiveSelf, 150), $"never reached the bay, stuck at {truck.Root.Transform.Position}");
        // The pilot is stopped as soon as the parking image shows, leaving the truck in the bay
        // while parking completes and control passes to the animals.
        pilot.Enabled = false;
        Assert.True(host.Until(() => logic.animalcontroller!.ActiveSelf, 6), "parking never completed");
        Assert.False(logic.truckcontrol!.ActiveSelf);

        var list = GameObject.Find(VehicleMissionScript.AnimalsName)!.GetComponent<LevelAnimals>()!;
        var zone = layout.LoadingZone.Transform;
        // The animals take turns: each must become walkable, be counted on boarding and end up as
        // a child of the loading zone before the next is tried.
        foreach (var animal in list._Animals)
        {
            int before = GameManager.count;
            Assert.True(host.Until(() => animal.GetComponent<Farm_Human_Controller1>()!.Enabled, 6), $"{animal.Name} never became walkable");
            // walk it round to the tailgate
            animal.GetComponent<Rigidbody>()!.Position = zone.Position;
            Assert.True(host.Until(() => GameManager.count == before + 1, 2), $"{animal.Name} did not board");
            Assert.Same(zone, animal.Transform.Parent);
        }
        // Truck control, off since the parking, has to return once the last animal is aboard.
        Assert.True(logic.truckcontrol.ActiveSelf, "back to the truck phase");

        pilot.Enabled = true;
        // the bot cannot reverse out of the bay as a player would: it is turned to face the way home
        var home = WorldMap.LanePath("animal_market", "farm")!;
        // The yaw comes from the X and Z distance between the bay and the first point home: 10
        // along X and 0 along Z gives 90 degrees, facing +X.
        truck.Body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(home[0].X - bay.X, home[0].Z - bay.Z));
        pilot.Drive([.. home, WorldMap.Place("farm.parking").Position]);
        Assert.True(host.Until(() => layout.CompletePanel.ActiveSelf, 150), $"never reached the finish, stuck at {truck.Root.Transform.Position}");
        // Winning freezes the game, just as a pause does.
        Assert.Equal(0f, Time.TimeScale);
    }
}
