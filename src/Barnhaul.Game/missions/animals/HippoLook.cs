/*
 * Builds a hippo on a rig whose plan is already set. Dress lays a broad torso with a pink
 * underside, then legs and neck from the plan, and a head in fixed metres whose muzzle is wider
 * than its skull.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A barrel-bodied hippo on stubby legs, with a huge wide muzzle, pink underside and little ears and eyes on top.</summary>
public static class HippoLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var skin = Color.Rgb(128, 104, 120);
        var pink = Color.Rgb(222, 160, 160);
        var c = r.TorsoCentre;
        r.Torso(skin, 1.1f, 1.05f);
        AnimalRig.Part(r.Body, "Belly", Meshes.SphereWith(12, 8), pink, c + new Vector3(0f, -p.Depth * 0.18f, 0f), new Vector3(p.Width * 0.9f, p.Depth * 0.75f, p.Length * 0.9f));
        r.StandardLegs(skin, Color.Rgb(96, 80, 90), 0.08f, 0.9f);
        r.NeckRod(skin, p.Depth * 0.8f);

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(12, 8), skin, new Vector3(0f, 0.05f, 0.25f), new Vector3(0.8f, 0.6f, 0.75f));
        AnimalRig.Part(h, "Muzzle", Meshes.SphereWith(12, 8), skin, new Vector3(0f, -0.08f, 0.7f), new Vector3(0.95f, 0.5f, 0.55f));
        // The box is sunk in the muzzle but sticks out as a pink line. At y = -0.26 the muzzle's
        // half width has curved in to about 0.33, while the box's is 0.4.
        AnimalRig.Part(h, "Mouth", Meshes.Box, pink, new Vector3(0f, -0.26f, 0.72f), new Vector3(0.8f, 0.06f, 0.45f));
        // The brows share the eyes' x of 0.2 and rise above the skull's top at 0.35, which carries
        // the eyes up high.
        for (int side = -1; side <= 1; side += 2)
        {
            AnimalRig.Part(h, "Brow", Meshes.SphereWith(8, 6), skin, new Vector3(side * 0.2f, 0.32f, 0.28f), new Vector3(0.18f, 0.16f, 0.18f));
            AnimalRig.Part(h, "Ear", Meshes.SphereWith(6, 4), skin, new Vector3(side * 0.25f, 0.38f, 0.08f), new Vector3(0.08f, 0.1f, 0.06f));
            AnimalRig.Part(h, "Nostril", Meshes.SphereWith(6, 4), Color.Rgb(60, 44, 52), new Vector3(side * 0.18f, 0.14f, 0.9f), new Vector3(0.07f, 0.04f, 0.05f));
        }
        r.Eyes(0.36f, 0.36f, 0.2f, 0.06f);
        r.TailRod(skin, 0.07f, 0.9f);
    }
}
