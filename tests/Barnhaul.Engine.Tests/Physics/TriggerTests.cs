/*
 * Checks trigger overlaps: when enter, stay and exit are reported, to which objects, and how
 * often. Many tests use Crossing, which slides a box through a fixed zone in known steps; others
 * place objects by hand and log with ContactLog. In a step the enters and stays come before the
 * exits, and an overlap gives both an enter and a stay in its first step unless a callback
 * switches something off between them. A body's object hears of another collider once per step,
 * however many of its own colliders overlap it.
 */
using System.Numerics;

namespace Barnhaul.Engine.Tests;

public class TriggerTests
{
    /// <summary>A static 2 m trigger at the origin and a 1 m kinematic box sliding through it at 0.1 m per step.</summary>
    sealed class Crossing : IDisposable
    {
        /// <summary>
        /// Field initialisers run in the order written, so the scene must stay above Zone, which
        /// creates a game object.
        /// </summary>
        public readonly PhysicsScene Scene = new();
        public readonly BoxCollider Zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        public readonly BoxCollider Mover;
        public readonly Rigidbody Body;
        public readonly ContactLog ZoneLog, MoverLog;
        int moved;

        /// <summary>
        /// The odd 0.05 keeps the box off the exact edge: its positions go −1.55, −1.45 and so on,
        /// and never land on ±1.5, where rounding would decide whether it touches.
        /// </summary>
        public Crossing(float startX = -3.05f)
        {
            Mover = PhysicsScene.Box("Mover", new Vector3(startX, 0f, 0f));
            Body = PhysicsScene.Body(Mover, kinematic: true);
            ZoneLog = Zone.GameObject.AddComponent<ContactLog>();
            MoverLog = Mover.GameObject.AddComponent<ContactLog>();
            Start = startX;
        }

        public float Start { get; }

        /// <summary>Moves the box on by <paramref name="steps"/> steps of 0.1 m.</summary>
        public void Move(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                moved++;
                // The target is worked out from the start and the total count, not by adding 0.1
                // to the last position, so rounding errors don't pile up and repeated calls to
                // Move carry on where the last one ended.
                Body.MovePosition(new Vector3(Start + 0.1f * moved, 0f, 0f));
                Scene.Steps(1);
            }
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void A_box_crossing_a_trigger_enters_once_stays_every_step_inside_and_exits_once()
    {
        using var run = new Crossing();
        run.Move(60);

        // inside while |x| < 1.5: x = −1.45 (step 16) to x = 1.45 (step 45)
        foreach (var log in new[] { run.ZoneLog, run.MoverLog })
        {
            Assert.Equal(1, log.Count("enter"));
            // After n steps the box is at −3.05 + 0.1n. It is inside from n = 16 to n = 45, which
            // makes 45 − 16 + 1 = 30 stays, and the exit comes at n = 46 with x = 1.55.
            Assert.Equal(30, log.Count("stay"));
            Assert.Equal(1, log.Count("exit"));
            var enter = log.Entries.Single(e => e.What == "enter");
            var stays = log.Entries.Where(e => e.What == "stay").Select(e => e.Frame).ToList();
            var exit = log.Entries.Single(e => e.What == "exit");
            Assert.Equal(16, enter.Frame);
            Assert.Equal(Enumerable.Range(16, 30), stays);
            Assert.Equal(46, exit.Frame);
            Assert.True(log.Entries.IndexOf(enter) < log.Entries.FindIndex(e => e.What == "stay"), "enter comes before the first stay");
        }
        Assert.All(run.ZoneLog.Entries, e => Assert.Same(run.Mover, e.Other));
        Assert.All(run.MoverLog.Entries, e => Assert.Same(run.Zone, e.Other));
    }

    [Fact]
    public void Callbacks_reach_disabled_behaviours_too()
    {
        using var run = new Crossing();
        // Enabled is switched off on the log component alone. Its object and collider stay active,
        // so the overlap itself goes on as before.
        run.ZoneLog.Enabled = false;
        run.Move(60);
        Assert.Equal(new[] { 1, 30, 1 }, new[] { run.ZoneLog.Count("enter"), run.ZoneLog.Count("stay"), run.ZoneLog.Count("exit") });
    }

    /// <summary>
    /// These names are compared again after the switch, to choose the expected counts and how to
    /// undo the removal. "deactivate mover" is the one that runs through default.
    /// </summary>
    public static TheoryData<string> Removals => new() { "deactivate zone", "disable zone collider", "destroy zone", "deactivate mover" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_collider_taken_out_of_the_world_while_inside_ends_the_overlap_with_one_exit(string how)
    {
        using var run = new Crossing(startX: -0.05f);
        // The box starts at −0.05 and moves to 0.05, deep inside the zone, so the overlap begins
        // on step 1 and nothing but the removal can end it.
        run.Move(1);
        Assert.Equal(1, run.MoverLog.Count("stay"));

        switch (how)
        {
            case "deactivate zone": run.Zone.GameObject.SetActive(false); break;
            case "disable zone collider": run.Zone.Enabled = false; break;
            case "destroy zone": GameObject.Destroy(run.Zone.GameObject); break;
            default: run.Mover.GameObject.SetActive(false); break;
        }
        run.Scene.Steps(10);

        // a destroy takes effect at the end of the frame, after that frame's step
        int stays = how == "destroy zone" ? 2 : 1;
        Assert.Equal(stays, run.MoverLog.Count("stay"));
        Assert.Equal(1, run.MoverLog.Count("exit"));
        Assert.Equal(stays, run.ZoneLog.Count("stay"));
        // The zone's log goes away with the zone, so it can't hear the exit. With the other
        // removals the exit still arrives, even on an object that has been deactivated.
        Assert.Equal(how == "destroy zone" ? 0 : 1, run.ZoneLog.Count("exit"));

        if (how == "destroy zone") return;
        // back in the world while still overlapping: a new enter
        if (how == "deactivate mover") run.Mover.GameObject.SetActive(true);
        else if (how == "deactivate zone") run.Zone.GameObject.SetActive(true);
        else run.Zone.Enabled = true;
        run.Scene.Steps(1);
        Assert.Equal(2, run.MoverLog.Count("enter"));
        Assert.Equal(2, run.MoverLog.Count("stay"));
    }

    [Fact]
    public void A_stay_after_the_zone_is_switched_off_earlier_in_the_same_step_is_not_delivered()
    {
        using var run = new Crossing(startX: -0.05f);
        // The zone deactivates itself from its own enter callback, between the enter and the stay
        // of the same step. The mover must still get the enter, and one exit to match it, but no
        // stay.
        run.Zone.GameObject.AddComponent<HideOnEnter>();
        run.Move(3);

        Assert.Equal(1, run.MoverLog.Count("enter"));
        Assert.Equal(0, run.MoverLog.Count("stay"));
        Assert.Equal(1, run.MoverLog.Count("exit"));
    }

    [Fact]
    public void A_zone_that_hides_itself_on_entry_hears_one_enter_from_a_body_with_two_colliders()
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var log = zone.GameObject.AddComponent<ContactLog>();
        zone.GameObject.AddComponent<HideOnEnter>();
        var mover = PhysicsScene.Box("Mover", new Vector3(-0.05f, 0f, 0f));
        // A second, smaller collider on the same body, also well inside the zone. Both enter in
        // the same step, and a zone that stayed active would hear an enter for each of them.
        mover.GameObject.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.5f); b.Center = new Vector3(0.2f, 0f, 0f); });
        PhysicsScene.Body(mover, kinematic: true);
        scene.Steps(3);

        Assert.Equal(1, log.Count("enter"));
    }

    /// <summary>
    /// Deactivates its own object while callbacks are being delivered, which is what the tests
    /// using it need.
    /// </summary>
    sealed class HideOnEnter : Behaviour
    {
        public override void OnTriggerEnter(Collider other) => GameObject.SetActive(false);
    }

    [Fact]
    public void A_sleeping_body_inside_a_trigger_keeps_reporting_stay()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f), trigger: true);
        var log = zone.GameObject.AddComponent<ContactLog>();
        var crate = PhysicsScene.Body(PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f)));

        scene.Steps(300);

        Assert.True(crate.IsSleeping);
        Assert.Equal(1, log.Count("enter"));
        // The crate starts inside the zone, so stays run from step 1 to step 300 without a gap,
        // although the crate falls asleep along the way. The ground also overlaps the zone but
        // adds nothing, since both are static.
        Assert.Equal(300, log.Count("stay"));
        Assert.Equal(0, log.Count("exit"));
    }

    [Fact]
    public void Two_static_colliders_never_meet_and_triggers_push_nothing()
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(4f), trigger: true);
        var log = zone.GameObject.AddComponent<ContactLog>();
        var wall = PhysicsScene.Box("Wall", Vector3.Zero);
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        // The faller drops at z = 5, clear of the zone, which ends at z = 2. It can therefore add
        // nothing to the logs that must stay empty.
        var faller = PhysicsScene.Body(PhysicsScene.Box("Faller", new Vector3(0f, 10f, 5f)));
        PhysicsScene.Box("Floor", new Vector3(0f, 2f, 5f), new Vector3(4f, 1f, 4f), trigger: true);

        scene.Steps(100);

        Assert.Empty(log.Entries);
        Assert.Empty(wallLog.Entries);
        // In 2 s of free fall the body drops nearly 20 m. Had the trigger floor at y = 2 held it,
        // it would have stopped at about 3.
        Assert.True(faller.Transform.Position.Y < 0f, "a body falls through a trigger");
    }

    [Fact]
    public void The_entering_colliders_object_and_its_rigidbodys_object_both_hear_about_the_zone()
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("Pen", Vector3.Zero, new Vector3(2f), trigger: true);
        var tags = new List<string>();
        zone.GameObject.AddComponent<TagRecorder>(r => r.Tags = tags);
        var animal = new GameObject("Cow");
        animal.Transform.Position = new Vector3(0f, 0f, -3f);
        var rb = animal.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        animal.AddComponent<CapsuleCollider>();
        // The sensor is itself a trigger on a child object, so this also shows that two triggers
        // report each other when one of them belongs to a body.
        var sensor = PhysicsScene.Box("Sensor", new Vector3(0f, 0f, -3f), new Vector3(0.5f), trigger: true, parent: animal.Transform);
        sensor.GameObject.Tag = "animal";
        var animalLog = animal.AddComponent<ContactLog>();

        rb.MovePosition(Vector3.Zero);
        scene.Steps(1);

        // The pen hears one enter per collider: the capsule on the untagged cow and the tagged
        // sensor. Their order isn't fixed here, so they are sorted, and ordinal order puts the
        // capital U first.
        Assert.Equal(new[] { "Untagged", "animal" }, tags.OrderBy(t => t, StringComparer.Ordinal));
        // the cow's object hears about the pen once per step although two of its colliders are inside
        Assert.Equal(new[] { "1 enter Pen", "1 stay Pen" }, animalLog.Lines);
    }

    [Fact]
    public void Triggers_moving_with_two_bodies_meet_once_and_a_moving_trigger_sees_static_solids()
    {
        using var scene = new PhysicsScene();
        var truck = new GameObject("Truck");
        var truckBody = truck.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var loading = PhysicsScene.Box("Loading", Vector3.Zero, new Vector3(2f), trigger: true, parent: truck.Transform);
        var loadingLog = loading.GameObject.AddComponent<ContactLog>();
        // The truck object has no collider of its own, so what this log hears comes from the
        // loading trigger on its child.
        var truckLog = truck.AddComponent<ContactLog>();
        var animal = new GameObject("Animal");
        animal.Transform.Position = new Vector3(5f, 0f, 0f);
        var animalBody = animal.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var part = PhysicsScene.Box("Part", new Vector3(5f, 0f, 0f), trigger: true, parent: animal.Transform);
        PhysicsScene.Box("Wall", new Vector3(-5f, 0f, 0f));

        // At x = 0.5 the part lies within the loading trigger, which reaches 1 m from the origin.
        // Both triggers are carried by kinematic bodies.
        animalBody.MovePosition(new Vector3(0.5f, 0f, 0f));
        scene.Steps(1);
        Assert.Equal(new[] { "1 enter Part", "1 stay Part" }, loadingLog.Lines);
        Assert.Equal(new[] { "1 enter Part", "1 stay Part" }, truckLog.Lines);

        // The truck jumps onto the wall and away from the part in a single step, so an enter and
        // an exit fall in the same frame and their order can be checked.
        truckBody.MovePosition(new Vector3(-5f, 0f, 0f));
        scene.Steps(1);
        // in a step the exits come after the enters and stays
        Assert.Equal(new[] { "2 enter Wall", "2 stay Wall", "2 exit Part" }, loadingLog.Lines.Skip(2));
    }

    [Fact]
    public void Two_moving_triggers_on_a_many_triangled_floor_each_hear_it_once_a_step_and_it_hears_both()
    {
        using var scene = new PhysicsScene();
        // a 4 × 4 grid of quads, 32 triangles, so each trigger overlaps several of them
        var vertices = new List<Vector3>();
        var indices = new List<ushort>();
        for (int z = 0; z <= 4; z++)
            for (int x = 0; x <= 4; x++) vertices.Add(new Vector3(x - 2f, 0f, z - 2f));
        for (int z = 0; z < 4; z++)
            for (int x = 0; x < 4; x++)
            {
                // Five vertices make a row, so a + 1 is the next one along X and a + 5 the next
                // along Z. For x = 1, z = 2 the corners are 11, 12, 16 and 17. The winding used
                // below makes both triangles face up.
                ushort a = (ushort)(z * 5 + x), b = (ushort)(a + 1), c = (ushort)(a + 5), d = (ushort)(a + 6);
                indices.AddRange([a, c, b, b, c, d]);
            }
        var mesh = new Mesh("Floor") { Vertices = [.. vertices], Indices = [.. indices] };
        mesh.Changed();
        var floor = new GameObject("Floor").AddComponent<MeshCollider>(m => m.SharedMesh = mesh);
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var logs = new List<ContactLog>();
        foreach (var (name, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            // The sensors span x from −1.75 to −0.25 and from 0.25 to 1.75, so they never meet
            // each other and the floor is all they can report.
            var sensor = PhysicsScene.Box(name, new Vector3(x, 0f, 0f), new Vector3(1.5f, 1f, 3f), trigger: true);
            PhysicsScene.Body(sensor, kinematic: true);
            logs.Add(sensor.GameObject.AddComponent<ContactLog>());
        }

        scene.Steps(3);

        foreach (var log in logs) Assert.Equal(new[] { "1 enter Floor", "1 stay Floor", "2 stay Floor", "3 stay Floor" }, log.Lines);
        Assert.Equal(2, floorLog.Count("enter"));
        // Two sensors for three steps give six stays. Counting by triangle would give many more.
        Assert.Equal(6, floorLog.Count("stay"));
    }

    sealed class TagRecorder : Behaviour
    {
        /// <summary>
        /// Has to be set in the AddComponent callback, since it starts as null and the first enter
        /// adds to it.
        /// </summary>
        public List<string> Tags = null!;
        public override void OnTriggerEnter(Collider other) => Tags.Add(other.GameObject.Tag);
    }

    [Fact]
    public void A_truck_parked_on_a_zone_gets_one_stay_per_step_so_a_fill_of_0_005_completes_on_the_202nd_step()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var zone = PhysicsScene.Box("Parking", new Vector3(0f, 0.5f, 0f), new Vector3(6f, 1f, 8f), trigger: true);
        zone.GameObject.Tag = "parking";
        var truck = new GameObject("Truck");
        truck.Transform.Position = new Vector3(0f, 0.75f, -20f);
        var rb = truck.AddComponent<Rigidbody>(r => r.Mass = 1500f);
        PhysicsScene.Box("Cab", new Vector3(0f, 1f, -18.5f), new Vector3(2f, 1.5f, 1.5f), parent: truck.Transform);
        PhysicsScene.Box("Bed", new Vector3(0f, 0.75f, -20.5f), new Vector3(2f, 1f, 3f), parent: truck.Transform);
        var parker = truck.AddComponent<Parker>();
        // The truck's colliders start 0.25 m above the ground, so it is given 30 steps to drop and
        // settle before it is driven.
        scene.Steps(30);

        rb.Velocity = new Vector3(0f, 0f, 10f);
        Assert.True(scene.Host.Until(() => parker.CompletedAt > 0, 10));

        // Both ends count, hence the + 1. Adding 0.005 in float 200 times leaves the fill a hair
        // under 1, so the 201st stay tops it up and the 202nd finds it full.
        Assert.Equal(202, parker.CompletedAt - parker.FirstStay + 1);
    }

    /// <summary>Fills a progress amount on each step spent in a "parking" zone, freezing the truck.</summary>
    sealed class Parker : Behaviour
    {
        float fill;
        /// <summary>
        /// Frame numbers start at 1, so 0 can stand for "not yet" in both fields.
        /// </summary>
        public int FirstStay, CompletedAt;

        public override void OnTriggerStay(Collider other)
        {
            if (!other.CompareTag("parking") || CompletedAt > 0) return;
            if (FirstStay == 0) FirstStay = Time.FrameCount;
            // Stops the truck on its first stay so that it can't roll out of the zone. It is
            // kinematic from then on, and the stays have to keep coming for the fill to go on.
            GetComponent<Rigidbody>()!.IsKinematic = true;
            if (fill < 1f)
            {
                // Returns even when this addition reaches 1, so completion waits for the next
                // stay. The cap keeps the fill from passing 1.
                fill = Math.Min(1f, fill + 0.005f);
                return;
            }
            CompletedAt = Time.FrameCount;
        }
    }
}
