/*
 * Checks the scene queries: Raycast with its hit details, range, ignored body and trigger option,
 * and OverlapSphere. Most queries run straight after the objects are built, without a step, so a
 * new collider must be visible at once. The mesh test also steps the world, to let a ball roll and
 * to let an edited mesh reach its collider. Expected distances come from the box sizes and the
 * ramp's slope.
 */
using System.Numerics;

namespace Barnhaul.Engine.Tests;

public class RaycastTests
{
    [Fact]
    public void A_ray_reports_the_nearest_hit_with_its_point_normal_distance_and_collider()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var crate = PhysicsScene.Box("Crate", new Vector3(3f, 1f, 0f), new Vector3(2f));

        // The direction has length 2, yet the distance expected is 5 and not 2.5: distances are in
        // metres, whatever the length of the direction.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), new Vector3(0f, -2f, 0f), out var hit));
        Assert.Same(ground, hit.Collider);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(Vector3.Zero, hit.Point) < 1e-3f, $"point {hit.Point}");
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-3f, $"normal {hit.Normal}");

        Assert.True(Physics.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX, out hit));
        Assert.Same(crate, hit.Collider);
        // The crate is 2 m wide and centred at x = 3, so its near face is at x = 2, which is 7 m
        // from −5. The limit of 6.5 below therefore stops short of it.
        Assert.Equal(7f, hit.Distance, 3);
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-3f, $"normal {hit.Normal}");

        Assert.False(Physics.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX, 6.5f));
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.UnitY));
        // A zero direction gives no ray to follow, and the answer expected is a plain miss.
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Zero));
    }

    [Fact]
    public void A_wheel_ray_can_skip_its_own_vehicle_and_rays_skip_triggers_unless_asked()
    {
        using var scene = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var chassis = PhysicsScene.Box("Chassis", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 4f));
        var truck = PhysicsScene.Body(chassis, kinematic: true);
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 4f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        // Straight below this point lie the zone (y 4.5 to 3.5), the chassis (2.25 to 1.75) and
        // the ground (0), so each set of options must pick a different one of the three. The truck
        // is kinematic, which keeps it in place.
        var top = new Vector3(0.5f, 6f, 1f);

        Assert.True(Physics.Raycast(top, -Vector3.UnitY, out var hit));
        Assert.Same(chassis, hit.Collider);
        Assert.Same(truck, hit.Rigidbody);

        Assert.True(Physics.Raycast(top, -Vector3.UnitY, out hit, ignore: truck));
        Assert.Same(ground, hit.Collider);

        Assert.True(Physics.Raycast(top, -Vector3.UnitY, out hit, hitTriggers: true));
        Assert.Same(zone, hit.Collider);

        // a ray starting inside a collider does not hit it
        Assert.True(Physics.Raycast(new Vector3(0f, 2f, 0f), -Vector3.UnitY, out hit));
        Assert.Same(ground, hit.Collider);
    }

    [Fact]
    public void A_static_mesh_collider_is_hit_on_its_triangles_and_a_convex_one_on_its_hull()
    {
        using var scene = new PhysicsScene();
        // a ramp rising 1 m per metre along +X, from x = 0 to 4, 4 m wide
        var mesh = new Mesh("Ramp")
        {
            Vertices = [new(0f, 0f, -2f), new(0f, 0f, 2f), new(4f, 4f, -2f), new(4f, 4f, 2f)],
            Indices = [0, 1, 2, 2, 1, 3],
        };
        // Vertices and indices are plain assignments, so the mesh is told here that its data has
        // changed. The same call follows the later edit.
        mesh.Changed();
        var ramp = new GameObject("Ramp").AddComponent<MeshCollider>(m => m.SharedMesh = mesh);
        var ball = PhysicsScene.Body(new GameObject("Ball").AddComponent<SphereCollider>(s => s.Radius = 0.25f));
        ball.Transform.Position = new Vector3(3f, 5f, 0f);

        Assert.True(Physics.Raycast(new Vector3(2.5f, 10f, 0.3f), -Vector3.UnitY, out var hit, ignore: ball));
        Assert.Same(ramp, hit.Collider);
        // The ramp's surface is y = x, so at x = 2.5 it is 2.5 high and 10 − 2.5 = 7.5.
        Assert.Equal(7.5f, hit.Distance, 3);
        // triangles are one-sided, facing where the mesh's faces show
        Assert.False(Physics.Raycast(new Vector3(2.5f, -1f, 0.3f), Vector3.UnitY, ignore: ball));

        scene.Steps(60);
        var p = ball.Transform.Position;
        Assert.True(p.X < 2.9f, $"the ball rolls down the ramp, at {p}");
        // The ball's centre lies 0.25 from the plane y = x, measured square to it. Measured
        // straight up that is 0.25 × √2 ≈ 0.354, which is what Y − X must come to wherever on the
        // slope it is.
        Assert.True(MathF.Abs(p.Y - p.X - 0.25f * MathF.Sqrt(2f)) < 0.03f, $"and rests on its slope, at {p}");

        // the mesh edited in place: the collider follows once the world has settled
        mesh.Vertices = [new(0f, 0f, -2f), new(0f, 0f, 2f), new(4f, 2f, -2f), new(4f, 2f, 2f)];
        mesh.Changed();
        scene.Steps(1);
        Assert.True(Physics.Raycast(new Vector3(2.5f, 10f, 0.3f), -Vector3.UnitY, out hit, ignore: ball));
        // The edited ramp rises half as steeply: 1.25 high at x = 2.5, leaving 8.75.
        Assert.Equal(8.75f, hit.Distance, 3);

        // a flat mesh has no hull volume: as convex it is its bounding box, solid from below too
        ramp.Convex = true;
        Assert.True(Physics.Raycast(new Vector3(2.5f, -1f, 0.3f), Vector3.UnitY, out hit, ignore: ball));
        Assert.Same(ramp, hit.Collider);
        Assert.Equal(1f, hit.Distance, 3);
    }

    [Fact]
    public void Overlap_sphere_finds_the_colliders_it_touches()
    {
        using var scene = new PhysicsScene();
        var near = PhysicsScene.Box("Near", new Vector3(1.2f, 0f, 0f));
        PhysicsScene.Box("Far", new Vector3(4f, 0f, 0f));
        var zone = PhysicsScene.Box("Zone", new Vector3(-1.2f, 0f, 0f), trigger: true);
        var found = new List<Collider>();

        // The near box's closest face is at 1.2 − 0.5 = 0.7, inside the 1 m radius, and the zone
        // mirrors it at −0.7. The far box starts at 3.5.
        Assert.Equal(1, Physics.OverlapSphere(Vector3.Zero, 1f, found));
        Assert.Same(near, found[0]);
        Assert.Equal(2, Physics.OverlapSphere(Vector3.Zero, 1f, found, hitTriggers: true));
        Assert.Contains(zone, found);
    }
}
