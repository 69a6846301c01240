/*
 * Builds a cheetah from simple meshes hung on a rig whose plan is already set. Dress works from
 * torso and legs to head and tail, placing parts relative to the body, head or tail node they hang
 * from. Body sizes scale with the plan, while head sizes are fixed in metres.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A lean golden cheetah covered in black spots, with a small round head, tear marks and a ringed tail.</summary>
public static class CheetahLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var coat = Color.Rgb(220, 172, 90);
        var pale = Color.Rgb(242, 228, 196);
        var spot = Color.Rgb(34, 28, 24);
        var c = r.TorsoCentre;
        r.Torso(coat, 1.2f);
        AnimalRig.Part(r.Body, "Belly", Meshes.SphereWith(10, 7), pale, c + new Vector3(0f, -p.Depth * 0.2f, 0f), new Vector3(p.Width * 0.85f, p.Depth * 0.65f, p.Length * 0.85f));
        // spots scattered over back and flanks in a fixed pattern, each on the torso's egg-shaped surface
        float halfLength = p.Length * 1.2f * 0.5f;
        for (int i = 0; i < 30; i++)
        {
            // Angle from the top of the back, kept within 2.1 radians (about 120 degrees) either
            // side so the underside stays bare. For i = 1 the remainder is 0.2549, which gives a =
            // -1.03.
            float a = ((0.5f + i * 0.7548777f) % 1f - 0.5f) * 4.2f;
            float z = ((0.5f + i * 0.5698403f) % 1f - 0.5f) * p.Length * 0.9f;
            // Narrows the ring of spots towards the ends: k is 1 at z = 0 and about 0.66 at the
            // furthest z. halfLength repeats the 1.2 given to Torso, so change both together or
            // the spots leave the surface.
            float k = MathF.Sqrt(MathF.Max(0f, 1f - z * z / (halfLength * halfLength)));
            var at = c + new Vector3(MathF.Sin(a) * p.Width * 0.5f * k, MathF.Cos(a) * p.Depth * 0.5f * k, z);
            AnimalRig.Part(r.Body, "Spot", Meshes.SphereWith(6, 4), spot, at, new Vector3(0.06f));
        }
        r.StandardLegs(coat, pale, 0.05f, 0.7f);
        r.NeckRod(coat, 0.2f);

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(10, 8), coat, new Vector3(0f, 0f, 0.1f), new Vector3(0.22f, 0.2f, 0.24f));
        AnimalRig.Part(h, "Muzzle", Meshes.SphereWith(8, 6), pale, new Vector3(0f, -0.05f, 0.2f), new Vector3(0.12f, 0.09f, 0.1f));
        AnimalRig.Part(h, "Nose", Meshes.SphereWith(6, 4), spot, new Vector3(0f, -0.02f, 0.25f), new Vector3(0.04f, 0.03f, 0.03f));
        AnimalRig.Part(h, "EarL", Meshes.SphereWith(6, 4), coat, new Vector3(-0.08f, 0.1f, 0.04f), new Vector3(0.06f, 0.06f, 0.03f));
        AnimalRig.Part(h, "EarR", Meshes.SphereWith(6, 4), coat, new Vector3(0.08f, 0.1f, 0.04f), new Vector3(0.06f, 0.06f, 0.03f));
        r.Eyes(0.18f, 0.03f, 0.065f, 0.035f);
        AnimalRig.Rod(h, "TearL", Meshes.CylinderWith(4), spot, new Vector3(-0.05f, 0.01f, 0.2f), new Vector3(-0.05f, -0.07f, 0.23f), 0.015f);
        AnimalRig.Rod(h, "TearR", Meshes.CylinderWith(4), spot, new Vector3(0.05f, 0.01f, 0.2f), new Vector3(0.05f, -0.07f, 0.23f), 0.015f);
        r.TailRod(coat, 0.045f, 0.5f);
        // Has length TailLength, since 0.5 squared plus 0.75 is 1. The 0.5 matches the last
        // argument of TailRod and 0.25 is its square, so the three change together.
        var end = new Vector3(0f, -p.TailLength * 0.5f, -p.TailLength * MathF.Sqrt(1f - 0.25f));
        for (int i = 0; i < 3; i++)
            AnimalRig.Part(r.Tail, "Ring", Meshes.SphereWith(6, 4), spot, Vector3.Lerp(Vector3.Zero, end, 0.7f + i * 0.12f), new Vector3(0.06f));
    }
}
