/*
 * Checks how solid contacts begin and end, as OnCollisionEnter and OnCollisionExit report them,
 * and that the physics world keeps up with colliders moved through their transforms. A test builds
 * a PhysicsScene, places boxes, usually attaches a ContactLog, and runs fixed steps. It then reads
 * the log, where "hit" is a contact begun and "part" one ended, or casts a ray. Objects are
 * changed between calls to Steps, so the effect is looked for after a later step.
 */
using System.Numerics;

namespace Barnhaul.Engine.Tests;

public class CollisionTests
{
    [Fact]
    public void A_body_landing_on_the_ground_collides_once_and_parts_once_when_lifted_away()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        ground.GameObject.Tag = "Fail";
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 2f, 0f));
        var rb = PhysicsScene.Body(crate);
        var log = crate.GameObject.AddComponent<ContactLog>();
        var collisions = new List<Collision>();
        // ContactLog keeps just the other collider, so this recorder supplies the tag, rigidbody
        // and velocity. Its list is handed over in the callback because Seen starts as null.
        crate.GameObject.AddComponent<CollisionRecorder>(r => r.Seen = collisions);

        scene.Steps(150);
        Assert.Equal(new[] { "hit" }, log.Entries.Select(e => e.What));
        Assert.Same(ground, log.Entries[0].Other);
        Assert.Equal("Fail", collisions[0].GameObject.Tag);
        Assert.Null(collisions[0].Rigidbody);
        // The crate's underside starts 1.5 m above the ground. At 9.81 m/s² it would land at about
        // √(2 × 9.81 × 1.5) ≈ 5.4 m/s, so the bound of 3 leaves room for solver differences.
        Assert.True(collisions[0].RelativeVelocity.Y < -3f, $"landing speed {collisions[0].RelativeVelocity}");
        Assert.Equal(new[] { "hit" }, groundLog.Entries.Select(e => e.What));
        Assert.Same(crate, groundLog.Entries[0].Other);

        // Three steps are 0.06 s, far too short to fall back from 10 m, so a second "hit" can't
        // blur the result.
        rb.Transform.Position = new Vector3(0f, 10f, 0f);
        scene.Steps(3);
        Assert.Equal(new[] { "hit", "part" }, log.Entries.Select(e => e.What));
        Assert.Equal(new[] { "hit", "part" }, groundLog.Entries.Select(e => e.What));
    }

    [Theory]
    [InlineData(1)]   // moved while new
    [InlineData(120)] // moved long after the start
    public void A_static_collider_moved_by_its_transform_is_met_where_it_now_stands(int stepsBefore)
    {
        using var scene = new PhysicsScene();
        var shelf = PhysicsScene.Box("Shelf", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f));
        scene.Steps(stepsBefore);
        shelf.Transform.Position = new Vector3(20f, 0f, 0f);
        var ball = PhysicsScene.Body(new GameObject("Ball").AddComponent<SphereCollider>(s => s.Radius = 0.5f));
        ball.Transform.Position = new Vector3(20f, 3f, 0f);
        scene.Steps(100);

        // The shelf's top is at 0.5 and the ball's radius is 0.5, so it rests with its centre near
        // 1.0. Had the shelf stayed at x = 0, the ball would have fallen past.
        Assert.InRange(ball.Transform.Position.Y, 0.9f, 1.1f);
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f), "the shelf is still met where it stood");
    }

    [Fact]
    public void A_settled_static_collider_is_met_where_it_stands_after_any_kind_of_move()
    {
        using var scene = new PhysicsScene();
        var grand = new GameObject("Grand").Transform;
        var parent = new GameObject("Parent", grand).Transform;
        var shelf = PhysicsScene.Box("Shelf", Vector3.Zero, new Vector3(1f, 1f, 1f), parent: parent);
        var other = new GameObject("Other").Transform;
        float x = 0f;
        (string What, Action Move)[] moves =
        [
            ("moved itself", () => shelf.Transform.Position = new Vector3(x += 5f, 0f, 0f)),
            ("its parent moved", () => parent.Position += new Vector3(5f, 0f, 0f)),
            ("the top moved, the shelf read between", () => { grand.Position += new Vector3(2f, 0f, 0f); _ = shelf.Transform.Position; grand.Position += new Vector3(3f, 0f, 0f); }),
            ("moved twice before a step", () => { parent.Position += new Vector3(1f, 0f, 0f); parent.Position += new Vector3(4f, 0f, 0f); }),
            ("put under another parent", () => shelf.Transform.SetParent(other, worldPositionStays: false)),
            ("that parent moved", () => other.Position = new Vector3(40f, 0f, 0f)),
        ];
        foreach (var (what, move) in moves)
        {
            // Several quiet steps first, so that the move is made to a collider the world already
            // holds at rest.
            scene.Steps(5);
            var was = shelf.Transform.Position;
            move();
            var now = shelf.Transform.Position;
            scene.Steps(1);
            Assert.True(Physics.Raycast(now + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f), $"{what}: not met at {now}");
            Assert.Same(shelf, hit.Collider);
            Assert.False(Physics.Raycast(was + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f), $"{what}: still met at {was}");
        }
    }

    sealed class CollisionRecorder : Behaviour
    {
        public List<Collision> Seen = null!;
        public override void OnCollisionEnter(Collision collision) => Seen.Add(collision);
    }

    /// <summary>
    /// These strings must match the cases in the switch below. "make kinematic" has no case of its
    /// own and runs through default, as a misspelt entry would.
    /// </summary>
    public static TheoryData<string> Endings => new() { "disable collider", "destroy body", "deactivate object", "make kinematic" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_contact_ended_by_leaving_the_world_or_freezing_reports_a_part_on_the_next_step(string how)
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        // The log sits on the ground, not the crate, because the crate or its body is what gets
        // switched off or destroyed.
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 0.6f, 0f));
        var rb = PhysicsScene.Body(crate);
        scene.Steps(60);
        Assert.Equal(1, groundLog.Count("hit"));

        switch (how)
        {
            case "disable collider": crate.Enabled = false; break;
            case "destroy body": GameObject.Destroy(rb); break;
            case "deactivate object": crate.GameObject.SetActive(false); break;
            default: rb.IsKinematic = true; break;
        }
        // More than one step is run because a destroy takes effect only at the end of its frame,
        // after that frame's step, which delays the "part" by one step.
        scene.Steps(3);

        Assert.Equal(new[] { "hit", "part" }, groundLog.Entries.Select(e => e.What));
    }

    [Fact]
    public void A_body_with_two_colliders_touching_the_same_ground_collides_with_it_once()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var truck = PhysicsScene.Box("Truck", new Vector3(0f, 1f, 0f));
        PhysicsScene.Box("Trailer", new Vector3(0f, 1f, 2f), parent: truck.Transform);
        PhysicsScene.Body(truck);
        var truckLog = truck.GameObject.AddComponent<ContactLog>();

        scene.Steps(100);

        // The body's object hears of the ground once, however many of its colliders touch it. The
        // ground has no body and hears once for each collider that lands on it, hence two.
        Assert.Equal(1, truckLog.Count("hit"));
        Assert.Equal(2, groundLog.Count("hit"));
        // The order of the two hits isn't part of the rule, so the names are sorted. Ordinal order
        // puts "Trailer" before "Truck".
        Assert.Equal(new[] { "Trailer", "Truck" }, groundLog.Entries.Select(e => e.Other.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Kinematic_and_static_colliders_do_not_collide_with_each_other()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        // A 1 m box centred at 0.4 reaches down to −0.1, so it overlaps the ground from the start.
        // The empty logs therefore come from the pairing rule and not from a gap.
        var platform = PhysicsScene.Body(PhysicsScene.Box("Platform", new Vector3(0f, 0.4f, 0f)), kinematic: true);
        var platformLog = platform.GameObject.AddComponent<ContactLog>();

        scene.Steps(20);

        Assert.Empty(groundLog.Entries);
        Assert.Empty(platformLog.Entries);
    }
}
