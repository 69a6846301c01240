/*
 * Builds a crocodile on a rig whose plan is already set, from body and sprawled legs to snout and
 * tail. Body and tail pieces scale with the plan, while the head uses fixed metres. Dress makes
 * the tail itself from four joined rods and does not call TailRod.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A low green crocodile on sprawled legs: ridged back, a long tapering tail and a long toothy snout.</summary>
public static class CrocodileLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var skin = Color.Rgb(72, 100, 48);
        var ridge = Color.Rgb(52, 74, 36);
        var belly = Color.Rgb(186, 180, 120);
        var c = r.TorsoCentre;
        r.Torso(skin, 1.25f);
        AnimalRig.Part(r.Body, "Belly", Meshes.SphereWith(12, 8), belly, c + new Vector3(0f, -p.Depth * 0.14f, 0f), new Vector3(p.Width * 0.92f, p.Depth * 0.8f, p.Length * 1.15f));
        // Subtracting 2.5 centres six ridges on the torso: with Length 1.6 they run from z = -0.72
        // to 0.72 in steps of 0.288.
        for (int i = 0; i < 6; i++)
            AnimalRig.Part(r.Body, "Ridge", Meshes.Cone, ridge, c + new Vector3(0f, p.Depth * 0.46f, (i - 2.5f) * p.Length * 0.18f), new Vector3(0.08f, 0.1f, 0.12f));
        r.StandardLegs(skin, ridge, 0.04f, 0.8f);
        r.NeckRod(skin, p.Depth * 0.9f);

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(10, 7), skin, new Vector3(0f, 0f, 0.1f), new Vector3(0.4f, 0.24f, 0.4f));
        AnimalRig.Part(h, "Snout", Meshes.Box, skin, new Vector3(0f, -0.02f, 0.55f), new Vector3(0.26f, 0.12f, 0.8f));
        AnimalRig.Part(h, "Jaw", Meshes.Box, belly, new Vector3(0f, -0.09f, 0.5f), new Vector3(0.24f, 0.05f, 0.74f));
        // Six teeth a side from z = 0.25 to 0.8, within the snout's 0.15 to 0.95. At x = 0.125
        // they stand just outside the jaw's half width of 0.12, and the 180 degree turn points the
        // cones down.
        for (int i = 0; i < 6; i++)
            for (int side = -1; side <= 1; side += 2)
                AnimalRig.Part(h, "Tooth", Meshes.Cone, Color.Rgb(246, 242, 228), new Vector3(side * 0.125f, -0.08f, 0.25f + i * 0.11f), new Vector3(0.025f, 0.05f, 0.025f), new Vector3(180f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
            AnimalRig.Part(h, "EyeBump", Meshes.SphereWith(8, 6), skin, new Vector3(side * 0.1f, 0.12f, 0.1f), new Vector3(0.1f, 0.08f, 0.1f));
        r.Eyes(0.13f, 0.14f, 0.11f, 0.045f);
        // the tail in tapering pieces along the ground, each with a ridge
        float thick = p.Depth * 0.8f, z = 0f;
        // z counts backwards from the tail root and is negated below, because the tail runs
        // towards negative z.
        float seg = p.TailLength / 4f;
        for (int i = 0; i < 4; i++)
        {
            var from = new Vector3(0f, -0.04f * i, -z);
            var to = new Vector3(0f, -0.04f * (i + 1), -z - seg);
            AnimalRig.Rod(r.Tail, "Tail" + i, Meshes.Frustum(0.7f, 8), skin, from, to, thick);
            AnimalRig.Part(r.Tail, "TailRidge", Meshes.Cone, ridge, (from + to) * 0.5f + new Vector3(0f, thick * 0.45f, 0f), new Vector3(0.06f, 0.08f, 0.1f));
            // Must equal the 0.7 given to Frustum so that a piece starts as thick as the last one
            // ended: 0.24, 0.168, 0.118, 0.082.
            thick *= 0.7f;
            z += seg;
        }
    }
}
