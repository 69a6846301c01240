/*
 * Hangs coloured meshes on the joints of a finished rig, so clips that turn the joints carry them
 * along; torso, hump, legs and neck scale with the body plan, while head and tail parts keep fixed
 * sizes.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A big brown bear with a shoulder hump, round ears, a pale snout and heavy paws.</summary>
public static class BearLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var fur = Color.Rgb(104, 68, 38);
        var snout = Color.Rgb(168, 122, 80);
        var c = r.TorsoCentre;
        r.Torso(fur, 1.1f);
        AnimalRig.Part(r.Body, "Hump", Meshes.SphereWith(12, 8), fur, c + new Vector3(0f, p.Depth * 0.3f, p.Length * 0.3f), new Vector3(p.Width * 0.75f, p.Depth * 0.55f, p.Length * 0.5f));
        // A taper of 0.9 makes each foot 1.4 × 0.9 × 1.05 ≈ 1.32 times the plan's leg thickness
        // wide, against 1.03 at the default 0.7.
        r.StandardLegs(fur, Color.Rgb(70, 46, 28), 0.08f, 0.9f);
        r.NeckRod(fur, p.Depth * 0.6f);

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(12, 8), fur, new Vector3(0f, 0.02f, 0.14f), new Vector3(0.42f, 0.4f, 0.42f));
        AnimalRig.Part(h, "Snout", Meshes.SphereWith(10, 7), snout, new Vector3(0f, -0.06f, 0.36f), new Vector3(0.2f, 0.18f, 0.24f));
        // Centred on the snout's front end: 0.36 + 0.24 / 2 = 0.48.
        AnimalRig.Part(h, "Nose", Meshes.SphereWith(8, 6), Color.Rgb(24, 20, 20), new Vector3(0f, -0.02f, 0.48f), new Vector3(0.08f, 0.06f, 0.05f));
        AnimalRig.Part(h, "EarL", Meshes.SphereWith(8, 6), fur, new Vector3(-0.15f, 0.2f, 0.06f), new Vector3(0.11f, 0.11f, 0.06f));
        AnimalRig.Part(h, "EarR", Meshes.SphereWith(8, 6), fur, new Vector3(0.15f, 0.2f, 0.06f), new Vector3(0.11f, 0.11f, 0.06f));
        r.Eyes(0.3f, 0.07f, 0.11f, 0.04f);
        AnimalRig.Part(r.Tail, "Tail", Meshes.SphereWith(6, 4), fur, new Vector3(0f, 0f, -0.04f), new Vector3(0.12f));
    }
}
