/*
 * Builds a horse on a rig whose plan is already set. Dress hangs the mane on the neck node and the
 * forelock on the head, so each follows its own joint, and makes the tail with its own rod.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A chestnut horse: long arched neck with a black mane, a long head with a white blaze, black tail and dark hooves.</summary>
public static class HorseLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var coat = Color.Rgb(146, 78, 38);
        var black = Color.Rgb(30, 24, 22);
        r.Torso(coat, 1.15f);
        r.StandardLegs(coat, black, 0.1f, 0.65f);
        r.NeckRod(coat, 0.34f);
        for (int i = 0; i < 5; i++)
        {
            float z = (i + 0.3f) / 5f * p.NeckLength;
            // along the top of the tapering neck
            float top = 0.17f * (1f - 0.25f * z / p.NeckLength);
            // Pieces are 1.1 times their spacing, so they overlap and hide the steps between them.
            AnimalRig.Part(r.Neck, "Mane" + i, Meshes.Box, black, new Vector3(0f, top + 0.03f, z), new Vector3(0.07f, 0.16f, p.NeckLength / 5f * 1.1f));
        }

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.Box, coat, new Vector3(0f, -0.05f, 0.22f), new Vector3(0.22f, 0.24f, 0.5f), new Vector3(35f, 0f, 0f));
        // Shares the skull's 35 degree pitch and stands about 1.7 cm out of its upper face, while
        // its lower side stays inside.
        AnimalRig.Part(h, "Blaze", Meshes.Box, Color.Rgb(246, 242, 234), new Vector3(0f, -0.07f, 0.27f), new Vector3(0.06f, 0.25f, 0.3f), new Vector3(35f, 0f, 0f));
        AnimalRig.Part(h, "Muzzle", Meshes.SphereWith(8, 6), Color.Rgb(90, 52, 34), new Vector3(0f, -0.26f, 0.42f), new Vector3(0.2f, 0.16f, 0.18f));
        AnimalRig.Part(h, "EarL", Meshes.Cone, coat, new Vector3(-0.07f, 0.14f, 0.02f), new Vector3(0.06f, 0.14f, 0.05f), new Vector3(0f, 0f, -10f));
        AnimalRig.Part(h, "EarR", Meshes.Cone, coat, new Vector3(0.07f, 0.14f, 0.02f), new Vector3(0.06f, 0.14f, 0.05f), new Vector3(0f, 0f, 10f));
        AnimalRig.Part(h, "Forelock", Meshes.Box, black, new Vector3(0f, 0.08f, 0.06f), new Vector3(0.08f, 0.08f, 0.1f));
        r.Eyes(0.14f, 0.02f, 0.11f, 0.04f);
        // A ratio above 1 makes this rod widen towards its end, from 0.1 to 0.14.
        AnimalRig.Rod(r.Tail, "Tail", Meshes.Frustum(1.4f, 8), black, Vector3.Zero, new Vector3(0f, -p.TailLength * 0.85f, -p.TailLength * 0.4f), 0.1f);
    }
}
