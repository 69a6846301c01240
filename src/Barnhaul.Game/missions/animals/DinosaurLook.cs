/*
 * Builds a long-necked dinosaur on a rig whose plan is already set. Dress makes the neck and the
 * four-piece tail with its own rods in place of NeckRod and TailRod, and sizes the head in fixed
 * metres.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A long-necked green dinosaur: column legs, a small head high up, a long tapering tail and a paler belly.</summary>
public static class DinosaurLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var skin = Color.Rgb(96, 150, 76);
        var belly = Color.Rgb(196, 206, 128);
        var spot = Color.Rgb(66, 112, 56);
        var c = r.TorsoCentre;
        r.Torso(skin, 1.15f);
        AnimalRig.Part(r.Body, "Belly", Meshes.SphereWith(12, 8), belly, c + new Vector3(0f, -p.Depth * 0.16f, 0f), new Vector3(p.Width * 0.9f, p.Depth * 0.78f, p.Length * 1.0f));
        // Spots alternate left and right of the spine, starting on the left, and run from z = -1.2
        // to 1.2 with Length 3.
        for (int i = 0; i < 5; i++)
            AnimalRig.Part(r.Body, "Spot", Meshes.SphereWith(8, 5), spot, c + new Vector3((i % 2 == 0 ? -1 : 1) * p.Width * 0.2f, p.Depth * 0.46f, (i - 2f) * p.Length * 0.2f), new Vector3(0.35f, 0.12f, 0.35f));
        r.StandardLegs(skin, Color.Rgb(70, 100, 60), 0.12f, 0.9f);
        // Starts 0.3 m behind the neck's root and ends 0.1 m past its length, so no gap opens at
        // either joint. It narrows from 0.85 to 0.34, close to the skull's width of 0.36.
        AnimalRig.Rod(r.Neck, "NeckRod", Meshes.Frustum(0.4f, 10), skin, new Vector3(0f, 0f, -0.3f), new Vector3(0f, 0f, p.NeckLength + 0.1f), 0.85f);

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(10, 8), skin, new Vector3(0f, 0.02f, 0.2f), new Vector3(0.36f, 0.3f, 0.55f));
        AnimalRig.Part(h, "Jaw", Meshes.SphereWith(10, 7), belly, new Vector3(0f, -0.08f, 0.26f), new Vector3(0.3f, 0.14f, 0.46f));
        r.Eyes(0.24f, 0.08f, 0.15f, 0.06f);
        float thick = p.Depth * 0.7f, z = 0f, seg = p.TailLength / 4f;
        for (int i = 0; i < 4; i++)
        {
            var from = new Vector3(0f, -0.12f * i, -z);
            var to = new Vector3(0f, -0.12f * (i + 1), -z - seg);
            AnimalRig.Rod(r.Tail, "Tail" + i, Meshes.Frustum(0.65f, 8), skin, from, to, thick);
            // Gives 1.05, 0.651, 0.404 and 0.25. As 0.62 is just under the Frustum's 0.65, a piece
            // starts slightly narrower than the end it joins.
            thick *= 0.62f;
            z += seg;
        }
    }
}
