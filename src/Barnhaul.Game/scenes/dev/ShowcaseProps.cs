/*
 * Assembles props from primitive meshes for scenes to place. Part creates one rendered object; the
 * other methods make an empty root at the given point and hang parts on it in the root's local
 * space, with y 0 as the ground. They return the root, so a caller can turn it or add behaviours
 * that move the whole prop. The truck and the cow face +Z, while the barn's door is on its -Z
 * side.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Low-poly props for the development scenes, built from the shared primitives.</summary>
static class ShowcaseProps
{
    /// <summary>Adds a primitive part under a parent (or at the root).</summary>
    public static GameObject Part(string name, Transform? parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.Transform.LocalEulerAngles = euler;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return go;
    }

    public static GameObject Pine(Vector3 at, float height, Material trunk, Material leaves)
    {
        var root = new GameObject("Pine");
        root.Transform.Position = at;
        Part("Trunk", root.Transform, Meshes.CylinderWith(6), trunk, new(0, height * 0.15f, 0), new(height * 0.08f, height * 0.3f, height * 0.08f));
        for (int i = 0; i < 3; i++)
        {
            // For height 10 the widths are 5.5, 4.2 and 2.9 and the centres 4.2, 6.2 and 8.2; at
            // 3.8 tall the tiers overlap.
            float w = height * (0.55f - i * 0.13f);
            Part("Leaves", root.Transform, Meshes.Cone, leaves, new(0, height * (0.42f + i * 0.2f), 0), new(w, height * 0.38f, w), new(0, i * 40f, 0));
        }
        return root;
    }

    public static GameObject Barn(Vector3 at, float yaw, Material walls, Material roof, Material trim)
    {
        var root = new GameObject("Barn");
        root.Transform.Position = at;
        root.Transform.LocalEulerAngles = new(0, yaw, 0);
        Part("Walls", root.Transform, Meshes.Box, walls, new(0, 2.5f, 0), new(8, 5, 10));
        // a pitched roof from two slabs leaning together
        Part("RoofL", root.Transform, Meshes.Box, roof, new(-2.2f, 6.1f, 0), new(5.4f, 0.3f, 10.8f), new(0, 0, 35));
        // At 35 degrees a 5.4 slab reaches about 2.2 sideways from its centre, so centres at 2.2
        // bring both inner edges to the ridge at x 0 and leave the eaves 0.4 beyond the walls.
        Part("RoofR", root.Transform, Meshes.Box, roof, new(2.2f, 6.1f, 0), new(5.4f, 0.3f, 10.8f), new(0, 0, -35));
        Part("Gable", root.Transform, Meshes.Box, walls, new(0, 5.6f, 0), new(5.4f, 1.4f, 9.6f));
        Part("Door", root.Transform, Meshes.Box, trim, new(0, 1.8f, -5.05f), new(3.2f, 3.6f, 0.1f));
        // Stands just in front of the door so it is not buried in it; 41 degrees follows the
        // diagonal of the 3.2 by 3.6 door.
        Part("Cross", root.Transform, Meshes.Box, walls, new(0, 1.8f, -5.12f), new(0.25f, 4.4f, 0.05f), new(0, 0, 41));
        return root;
    }

    public static GameObject Truck(Vector3 at, float yaw, Material paint, Material metal, Material tyre, Material glass)
    {
        var root = new GameObject("Truck");
        root.Transform.Position = at;
        root.Transform.LocalEulerAngles = new(0, yaw, 0);
        Part("Chassis", root.Transform, Meshes.Box, metal, new(0, 0.9f, 0), new(2.3f, 0.4f, 7.6f));
        Part("Cab", root.Transform, Meshes.Box, paint, new(0, 2.0f, 2.7f), new(2.4f, 1.9f, 2.0f));
        // The cab's front is at z 3.7, so this thin pane sticks out slightly and stays visible.
        Part("Windscreen", root.Transform, Meshes.Box, glass, new(0, 2.4f, 3.71f), new(2.1f, 0.8f, 0.05f));
        Part("Bed", root.Transform, Meshes.Box, paint, new(0, 1.5f, -1.3f), new(2.5f, 0.25f, 5.2f));
        for (int side = -1; side <= 1; side += 2)
            Part("Rail", root.Transform, Meshes.Box, metal, new(side * 1.2f, 2.2f, -1.3f), new(0.1f, 1.2f, 5.2f));
        Part("Tailgate", root.Transform, Meshes.Box, metal, new(0, 2.2f, -3.85f), new(2.4f, 1.2f, 0.1f));
        // Three axles with a wheel on both sides. The 90 degree roll lays the cylinder's axis
        // across the truck, so its y scale becomes the tyre's width, and a radius of 0.55 at
        // height 0.55 touches the ground.
        foreach (float z in new[] { 2.6f, -0.6f, -2.6f })
            for (int side = -1; side <= 1; side += 2)
                Part("Wheel", root.Transform, Meshes.CylinderWith(10), tyre, new(side * 1.15f, 0.55f, z), new(1.1f, 0.4f, 1.1f), new(0, 0, 90));
        return root;
    }

    public static GameObject Cow(Vector3 at, Material hide, Material patch, Material dark)
    {
        var root = new GameObject("Cow");
        root.Transform.Position = at;
        Part("Body", root.Transform, Meshes.Box, hide, new(0, 1.1f, 0), new(0.9f, 0.8f, 1.8f));
        // The patches reach 0.47 out on their side against the body's 0.45, and rise above its
        // back, so they show through the hide.
        Part("PatchA", root.Transform, Meshes.Box, patch, new(0.3f, 1.25f, 0.2f), new(0.34f, 0.62f, 0.7f));
        Part("PatchB", root.Transform, Meshes.Box, patch, new(-0.25f, 1.3f, -0.5f), new(0.44f, 0.5f, 0.5f));
        Part("Head", root.Transform, Meshes.Box, hide, new(0, 1.45f, 1.1f), new(0.5f, 0.5f, 0.6f));
        Part("Muzzle", root.Transform, Meshes.Box, dark, new(0, 1.3f, 1.42f), new(0.42f, 0.26f, 0.1f));
        // The side, -1 then 1, mirrors both the position and the tilt, so the horns lean outwards.
        for (int side = -1; side <= 1; side += 2)
            Part("Horn", root.Transform, Meshes.Cone, patch, new(side * 0.3f, 1.78f, 1.05f), new(0.08f, 0.22f, 0.08f), new(0, 0, -side * 40f));
        foreach (float z in new[] { 0.65f, -0.65f })
            for (int side = -1; side <= 1; side += 2)
                Part("Leg", root.Transform, Meshes.Box, hide, new(side * 0.3f, 0.36f, z), new(0.2f, 0.72f, 0.2f));
        Part("Tail", root.Transform, Meshes.Box, dark, new(0, 1.0f, -0.95f), new(0.06f, 0.7f, 0.06f), new(15, 0, 0));
        return root;
    }
}
