/*
 * Checks Rigidbody: forces and torques, falling and resting, sleep, frozen rotation, kinematic
 * motion, parenting, copying and refused values. Tests build bodies with PhysicsScene, often run
 * one step to get them into the world, then change a body and step again before reading its
 * transform, its velocity or a ray hit. Gravity is switched off where just the applied force
 * should count. A step is 0.02 s, so 50 steps are one second, and most expected numbers follow
 * from that.
 */
using System.Numerics;

namespace Barnhaul.Engine.Tests;

public class RigidbodyTests
{
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1.0f)]
    [InlineData("scaled box", 1.0f)]
    public void A_falling_body_comes_to_rest_on_the_ground_at_its_half_height(string shape, float restHeight)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0f, 4f, 0f);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            case "capsule": go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 2f; }); break;
            default:
                go.Transform.LocalScale = new Vector3(1f, 2f, 1f);
                go.AddComponent<BoxCollider>();
                break;
        }
        var rb = go.AddComponent<Rigidbody>();
        // A capsule standing on its round end can topple, and lying down it would rest at its
        // radius of 0.3 instead of 1.
        if (shape == "capsule") rb.FreezeRotation = true;

        scene.Steps(250);

        // The range is uneven on purpose: a resting body may sink up to 2 cm into the ground but
        // should hardly hover above it.
        Assert.InRange(go.Transform.Position.Y, restHeight - 0.02f, restHeight + 0.005f);
        Assert.True(rb.IsSleeping, "a resting body should fall asleep");
    }

    [Theory]
    [InlineData(ForceMode.Force, 100f)]
    [InlineData(ForceMode.Acceleration, 50f)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 1f)]
    public void Each_force_mode_changes_velocity_by_its_own_rule_in_one_step(ForceMode mode, float amount)
    {
        // mass 2 and a 0.02 s step: every row gives 1 m/s
        using var scene = new PhysicsScene();
        var rb = PhysicsScene.Body(PhysicsScene.Box("Crate", Vector3.Zero), mass: 2f, gravity: false);
        rb.Drag = 0f;
        scene.Steps(1);

        rb.AddForce(new Vector3(amount, 0f, 0f), mode);
        scene.Steps(1);

        Assert.Equal(1f, rb.Velocity.X, 3);
        // A further step without a new call must leave the speed alone, which shows that an
        // applied force lasts for one step and isn't kept.
        scene.Steps(1);
        Assert.Equal(1f, rb.Velocity.X, 3);
    }

    [Fact]
    public void A_relative_force_acts_along_the_bodys_own_axes_and_a_world_force_along_the_worlds()
    {
        using var scene = new PhysicsScene();
        var turned = PhysicsScene.Body(PhysicsScene.Box("Turned", Vector3.Zero), gravity: false);
        // A quarter turn about Y carries the local Z axis onto world X. Both bodies are turned
        // alike, so the same unit push must come out along X for the relative call and along Z for
        // the world one.
        turned.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        var other = PhysicsScene.Body(PhysicsScene.Box("Other", new Vector3(0f, 0f, 10f)), gravity: false);
        other.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        scene.Steps(1);

        turned.AddRelativeForce(Vector3.UnitZ, ForceMode.VelocityChange);
        other.AddForce(Vector3.UnitZ, ForceMode.VelocityChange);
        scene.Steps(1);

        AssertClose(Vector3.UnitX, turned.Velocity);
        AssertClose(Vector3.UnitZ, other.Velocity);
    }

    [Fact]
    public void Torques_in_world_and_local_axes_and_off_centre_forces_turn_the_body_the_expected_way()
    {
        using var scene = new PhysicsScene();
        var world = PhysicsScene.Body(PhysicsScene.Box("World", Vector3.Zero), gravity: false);
        var local = PhysicsScene.Body(PhysicsScene.Box("Local", new Vector3(5f, 0f, 0f)), gravity: false);
        local.Transform.Rotation = Mathf.Euler(0f, 0f, 90f); // its local Y now lies along world −X
        var pushed = PhysicsScene.Body(PhysicsScene.Box("Pushed", new Vector3(10f, 0f, 0f)), gravity: false);
        scene.Steps(1);

        world.AddTorque(Vector3.UnitY, ForceMode.VelocityChange);
        local.AddRelativeTorque(Vector3.UnitY, ForceMode.VelocityChange);
        // pushing the right-hand side forward turns the box to the left: about −Y
        pushed.AddForceAtPosition(Vector3.UnitZ, new Vector3(10.5f, 0f, 0f), ForceMode.Impulse);
        scene.Steps(1);

        AssertClose(Vector3.UnitY, world.AngularVelocity);
        AssertClose(-Vector3.UnitX, local.AngularVelocity);
        Assert.True(pushed.AngularVelocity.Y < -0.1f, $"angular velocity {pushed.AngularVelocity}");
        AssertClose(Vector3.UnitZ, pushed.Velocity);
        // The turn adds to the speed at the pushed edge: about −Y, a point on the +X side moves
        // towards +Z.
        Assert.True(pushed.GetPointVelocity(pushed.Transform.Position + Vector3.UnitX * 0.5f).Z > pushed.Velocity.Z,
            "the pushed edge moves faster than the centre");
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_pushed_off_centre()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var animal = PhysicsScene.Body(PhysicsScene.Box("Animal", new Vector3(0f, 0.5f, 0f)));
        animal.FreezeRotation = true;
        scene.Steps(5);

        for (int i = 0; i < 20; i++)
        {
            // The push is aimed at a top edge, recomputed from the body's current position in each
            // round. Unfrozen, it would both tip the box and swing it round.
            animal.AddForceAtPosition(new Vector3(0f, 0f, 50f), animal.Transform.Position + new Vector3(0.5f, 0.5f, 0f));
            scene.Steps(1);
        }

        Assert.True(animal.Transform.Position.Z > 0.5f, "the push still moves the body");
        // A dot product of 0.99999 between two unit quaternions allows a turn of about half a
        // degree.
        Assert.True(Quaternion.Dot(animal.Transform.Rotation, Quaternion.Identity) > 0.99999f, $"rotation {animal.Transform.Rotation}");
    }

    [Fact]
    public void Colliders_on_child_objects_form_one_body_with_the_centre_of_mass_between_them()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var root = PhysicsScene.Box("Root", new Vector3(0f, 3f, 0f));
        var child = PhysicsScene.Box("Child", new Vector3(1f, 3f, 0f), parent: root.Transform);
        var rb = PhysicsScene.Body(root);
        scene.Steps(1);

        Assert.Same(rb, child.AttachedRigidbody);
        // The centre of mass is given relative to the body's origin, not in world space. Two equal
        // boxes at x = 0 and x = 1 balance at 0.5.
        AssertClose(new Vector3(0.5f, 0f, 0f), rb.CenterOfMass);

        scene.Steps(150);

        Assert.InRange(root.Transform.Position.Y, 0.48f, 0.505f);
        Assert.InRange(child.Transform.Position.Y, 0.48f, 0.505f);
        // The two boxes must fall as one rigid piece, so their 1 m spacing has to survive the
        // landing.
        Assert.Equal(1f, child.Transform.Position.X - root.Transform.Position.X, 3);
        Assert.True(Physics.Raycast(new Vector3(child.Transform.Position.X, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(child, hit.Collider);
        // The hit names the child's own collider but the rigidbody on the parent, so the body is
        // found by looking up the hierarchy.
        Assert.Same(rb, hit.Rigidbody);
    }

    [Fact]
    public void A_collider_with_no_rigidbody_above_it_is_static_and_joins_a_body_when_parented_under_one()
    {
        using var scene = new PhysicsScene();
        var post = PhysicsScene.Box("Post", new Vector3(0f, 5f, 0f));
        var cart = PhysicsScene.Body(PhysicsScene.Box("Cart", new Vector3(3f, 5f, 0f)), gravity: false);
        scene.Steps(20);
        // Compared exactly: a static collider isn't simulated, so 20 steps must not change its
        // height at all.
        Assert.Equal(5f, post.Transform.Position.Y);
        Assert.Null(post.AttachedRigidbody);

        // The post keeps its world position when parented, at x = 0 and 3 m to the side of the
        // cart. At 1 m/s, 50 steps carry it 1 m along Z, where the ray then looks for it.
        post.Transform.SetParent(cart.Transform);
        cart.Velocity = new Vector3(0f, 0f, 1f);
        scene.Steps(50);

        Assert.Same(cart, post.AttachedRigidbody);
        Assert.Equal(1f, post.Transform.Position.Z, 2);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 1f), -Vector3.UnitY, out var hit));
        Assert.Same(post, hit.Collider);
    }

    [Fact]
    public void A_kinematic_body_follows_moves_and_its_transform_and_pushes_dynamic_bodies()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var pusher = PhysicsScene.Body(PhysicsScene.Box("Pusher", new Vector3(-2f, 0.5f, 0f)), kinematic: true);
        pusher.FreezeRotation = true; // holds dynamic bodies only
        var crate = PhysicsScene.Body(PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f)));
        scene.Steps(10);

        for (int i = 1; i <= 50; i++)
        {
            // The target is asked for afresh before each step. It advances 0.05 m per step, from
            // −2 to −2 + 0.05 × 50 = 0.5, while the turn grows by half a degree to 25°.
            pusher.MovePosition(new Vector3(-2f + 0.05f * i, 0.5f, 0f));
            pusher.MoveRotation(Mathf.Euler(0f, 0.5f * i, 0f));
            scene.Steps(1);
        }

        AssertClose(new Vector3(0.5f, 0.5f, 0f), pusher.Transform.Position, 1e-3f);
        Assert.True(Quaternion.Dot(Mathf.Euler(0f, 25f, 0f), pusher.Transform.Rotation) > 0.99999f, $"rotation {pusher.Transform.EulerAngles}");
        // At the end the pusher's centre is at 0.5 and its front is about half a metre further on,
        // so a crate that had been passed through rather than pushed couldn't be beyond 1.2.
        Assert.True(crate.Transform.Position.X > 1.2f, $"the crate was pushed to {crate.Transform.Position}");

        // Here the transform is set directly, without MovePosition. One step must be enough to
        // bring the collider along.
        pusher.Transform.Position = new Vector3(0f, 0.5f, 20f);
        scene.Steps(1);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 20f), -Vector3.UnitY, out var hit));
        Assert.Same(pusher.GetComponent<Collider>(), hit.Collider);
    }

    [Fact]
    public void A_kinematic_body_teleported_against_a_dynamic_one_meets_it_in_that_step()
    {
        const float jump = 6f;
        using var scene = new PhysicsScene();
        var crate = PhysicsScene.Body(PhysicsScene.Box("Crate", new Vector3(0f, 0f, 0f)), gravity: false);
        var log = crate.GameObject.AddComponent<ContactLog>();
        // The paddle starts 6 m away from its later place, so the first five steps log nothing. At
        // −0.9 its front face reaches −0.4, which is 0.1 m into the crate.
        var paddle = PhysicsScene.Body(PhysicsScene.Box("Paddle", new Vector3(-0.9f - jump, 0f, 0f)), kinematic: true);
        scene.Steps(5);
        Assert.Empty(log.Entries);

        paddle.Transform.Position = new Vector3(-0.9f, 0f, 0f);
        scene.Steps(1);
        // Frame 6 is the very step after the move. A contact found one step late would read "7 hit
        // Paddle".
        Assert.Equal(new[] { "6 hit Paddle" }, log.Lines);
    }

    [Theory]
    [InlineData(false)] // free to turn: the sync's own teleport
    [InlineData(true)]  // rotation frozen: Jitter's setters
    public void A_dynamic_body_turned_by_its_transform_gets_the_inertia_jitter_itself_would_give_it(bool frozen)
    {
        using var scene = new PhysicsScene();
        // Three different side lengths matter here. A cube's inertia is the same in any
        // orientation, so stale world inertia would go unnoticed.
        var size = new Vector3(3f, 0.2f, 0.4f);
        var reference = PhysicsScene.Body(PhysicsScene.Box("Reference", Vector3.Zero, size), gravity: false);
        var turned = PhysicsScene.Body(PhysicsScene.Box("Turned", Vector3.Zero, size), gravity: false);
        reference.FreezeRotation = turned.FreezeRotation = frozen;
        scene.Steps(1);
        // Read after the first step, once the body exists, as the value that an unfrozen turn has
        // to change.
        var before = turned.Body!.Data.InverseInertiaWorld;

        var tilt = Mathf.Euler(10f, 90f, 15f);
        // The reference goes through Jitter's own setter, and the other body through its transform
        // and PlaceBodyFromTransform. No step runs in between, so the two results can be compared
        // exactly.
        reference.Body!.Orientation = JitterMath.ToJitter(tilt);
        turned.Transform.Rotation = tilt;
        turned.PlaceBodyFromTransform();

        Assert.Equal(reference.Body.Data.Orientation, turned.Body.Data.Orientation);
        Assert.Equal(reference.Body.Data.InverseInertiaWorld, turned.Body.Data.InverseInertiaWorld);
        // A change of inertia is demanded only of the body that is free to turn. The frozen one
        // just has to match the reference.
        if (!frozen) Assert.NotEqual(before, turned.Body.Data.InverseInertiaWorld);
    }

    [Fact]
    public void A_kinematic_body_parented_into_a_moving_body_rides_along_in_the_same_step()
    {
        using var scene = new PhysicsScene();
        var truck = PhysicsScene.Body(PhysicsScene.Box("Truck", Vector3.Zero, new Vector3(2f, 1f, 4f)), gravity: false);
        // The cow's underside is at 1.0 and the truck's top at 0.5. The gap keeps the cow clear of
        // the truck, so its first log entry can be the zone.
        var cow = PhysicsScene.Body(PhysicsScene.Box("Cow", new Vector3(0f, 1.5f, 0f)), kinematic: true);
        var cowLog = cow.GameObject.AddComponent<ContactLog>();
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 1.5f, 10f), new Vector3(3f), trigger: true);
        scene.Steps(1);

        cow.Transform.SetParent(truck.Transform);
        truck.Velocity = new Vector3(0f, 0f, 5f);
        // 40 steps at 5 m/s carry the truck 4 m, and the cow must have moved just as far.
        scene.Steps(40);

        Assert.Equal(4f, cow.Transform.Position.Z, 2);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, cow.Transform.Position.Z), -Vector3.UnitY, out var hit));
        Assert.Same(cow.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(3f, hit.Distance, 2);
        // no lag behind the truck's 0.1 m per step: the cow's leading edge is where its transform says
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, cow.Transform.Position.Z + 0.47f), -Vector3.UnitY, out hit));
        Assert.Same(cow.GetComponent<Collider>(), hit.Collider);

        // By step 90 the cow is at z = 9. The zone begins at 8.5, so the cow's front reached it
        // when its centre was at 8, around step 80.
        scene.Steps(50);
        Assert.Equal(new[] { "enter", "stay" }, cowLog.Entries.Take(2).Select(e => e.What));
        Assert.Same(zone, cowLog.Entries[0].Other);
    }

    [Fact]
    public void An_instantiated_copy_of_a_body_is_a_body_of_its_own()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var template = PhysicsScene.Body(PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f)), mass: 4f);
        scene.Steps(1);

        // The template has already been simulated for a step, so the copy must carry over settings
        // such as the mass of 4 but not share the template's body.
        var copy = GameObject.Instantiate(template.GameObject, new Vector3(5f, 3f, 0f), Quaternion.Identity);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        scene.Steps(100);

        Assert.NotSame(template, copyBody);
        Assert.Equal(4f, copyBody.Mass);
        Assert.InRange(copy.Transform.Position.Y, 0.48f, 0.505f);
        Assert.Equal(5f, copy.Transform.Position.X, 2);
        // The template staying at x = 0 shows that placing and dropping the copy didn't move the
        // body it came from.
        Assert.Equal(0f, template.Transform.Position.X, 3);
        Assert.True(Physics.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(copy.GetComponent<Collider>(), hit.Collider);
    }

    [Fact]
    public void Freezing_a_moving_body_stops_it_where_it_is_and_freeing_it_lets_it_fall_again()
    {
        using var scene = new PhysicsScene();
        var truck = PhysicsScene.Body(PhysicsScene.Box("Truck", new Vector3(0f, 10f, 0f)));
        truck.Velocity = new Vector3(5f, 0f, 0f);
        scene.Steps(5);

        truck.IsKinematic = true;
        // Read straight after freezing and compared exactly below: the body must neither drift nor
        // spring back, and its velocity must be cleared.
        var frozenAt = truck.Transform.Position;
        scene.Steps(20);
        Assert.Equal(frozenAt, truck.Transform.Position);
        Assert.Equal(Vector3.Zero, truck.Velocity);

        truck.IsKinematic = false;
        scene.Steps(20);
        // 20 steps are 0.4 s, a fall of roughly 0.8 m at 9.81 m/s², so half a metre is passed with
        // room to spare.
        Assert.True(truck.Transform.Position.Y < frozenAt.Y - 0.5f);
        // The earlier 5 m/s along X must not return on release. If it did, the truck would move 2
        // m in this time.
        Assert.Equal(frozenAt.X, truck.Transform.Position.X, 3);
    }

    [Fact]
    public void Moving_a_dynamic_bodys_transform_teleports_it_and_sleeping_bodies_wake_for_forces()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var rb = PhysicsScene.Body(PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f)));
        scene.Steps(150);
        Assert.True(rb.IsSleeping);

        rb.AddForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        scene.Steps(1);
        Assert.False(rb.IsSleeping);
        // At 3 m/s one step covers at most 0.06 m, and friction takes part of that, so the bound
        // is low. It shows that the woken body moves in the same step.
        Assert.True(rb.Transform.Position.Z > 0.01f);

        rb.Transform.Position = new Vector3(7f, 5f, 0f);
        scene.Steps(1);
        Assert.Equal(7f, rb.Transform.Position.X, 2);
        // Just one step of falling separates the body from its new height of 5, a matter of
        // millimetres. A body still held at its old place would be near 0.5.
        Assert.InRange(rb.Transform.Position.Y, 4.9f, 5.0f);
    }

    [Fact]
    public void Bad_values_are_refused_and_the_old_ones_kept()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box("Crate", Vector3.Zero);
        var rb = PhysicsScene.Body(box, mass: 3f);

        rb.Mass = 0f;
        rb.Mass = float.NaN;
        rb.Drag = -1f;
        box.Size = new Vector3(-1f, 1f, 1f);
        // A force that isn't a number would spread to velocity and position, so two steps follow
        // and the position must still be finite.
        rb.AddForce(new Vector3(float.NaN, 0f, 0f));
        scene.Steps(2);

        Assert.Equal(3f, rb.Mass);
        // Drag was never set to a valid value here, so the old value that must survive is its
        // default of 0.
        Assert.Equal(0f, rb.Drag);
        Assert.Equal(Vector3.One, box.Size);
        Assert.True(JitterFinite(rb.Transform.Position));
    }

    static bool JitterFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Compares by straight-line distance rather than per component, so the tolerance, 1 mm or 1
    /// mm/s unless given, covers the whole error.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Move_rotation_of_a_dynamic_body_turns_it_about_its_origin_not_its_centre_of_mass()
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("animal");
        go.Transform.Position = new Vector3(3f, 5f, 0f);
        // The offset puts the centre of mass 1 m along Z from the object's origin. Turning about
        // that centre would carry the origin from (3, 5, 0) to (2, 5, 1), about 1.4 m away, far
        // beyond the 0.01 allowed.
        go.AddComponent<BoxCollider>(b => b.Center = new Vector3(0f, 0f, 1f));
        var rb = PhysicsScene.Body(go.GetComponent<BoxCollider>()!, gravity: false);
        scene.Steps(1);
        rb.MoveRotation(Mathf.Euler(0f, 90f, 0f));
        scene.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(3f, 5f, 0f), go.Transform.Position) < 0.01f, $"origin drifted to {go.Transform.Position}");
        Assert.True(Mathf.Angle(Mathf.Euler(0f, 90f, 0f), go.Transform.Rotation) < 0.5f);
    }
}
