/*
 * Builds a gorilla on a rig whose plan is already set. Dress overlays the torso with a larger
 * chest and a grey saddle, both tilted to the sloping back, then adds a head in fixed metres. It
 * adds no tail, in line with the plan's TailLength of 0.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A silverback gorilla walking on its knuckles: deep chest, long arms, short legs, a grey saddle and a crested head.</summary>
public static class GorillaLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var fur = Color.Rgb(40, 38, 40);
        var silver = Color.Rgb(150, 150, 154);
        var face = Color.Rgb(70, 62, 60);
        var c = r.TorsoCentre;
        r.Torso(fur, 1.2f);
        // The shoulders stand 0.43 m above the hips, so the overlays take the negative back slope,
        // which raises their front ends. Without it they would lie level across a slanted torso.
        AnimalRig.Part(r.Body, "Chest", Meshes.SphereWith(12, 8), fur, c + new Vector3(0f, 0.06f, p.Length * 0.35f), new Vector3(p.Width * 1.05f, p.Depth * 1.05f, p.Length * 0.8f), new Vector3(-r.BackSlope, 0f, 0f));
        AnimalRig.Part(r.Body, "Saddle", Meshes.SphereWith(12, 8), silver, c + new Vector3(0f, p.Depth * 0.12f, -p.Length * 0.2f), new Vector3(p.Width * 0.85f, p.Depth * 0.85f, p.Length * 0.7f), new Vector3(-r.BackSlope, 0f, 0f));
        r.StandardLegs(fur, face, 0.08f, 0.75f);
        r.NeckRod(fur, 0.4f);

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(12, 8), fur, new Vector3(0f, 0.06f, 0.08f), new Vector3(0.34f, 0.4f, 0.34f));
        AnimalRig.Part(h, "Crest", Meshes.SphereWith(10, 7), fur, new Vector3(0f, 0.22f, 0.02f), new Vector3(0.18f, 0.22f, 0.26f));
        AnimalRig.Part(h, "Face", Meshes.SphereWith(10, 7), face, new Vector3(0f, 0.0f, 0.2f), new Vector3(0.26f, 0.26f, 0.16f));
        // The box's lower edge is at y = 0.07, just above the eyes centred at 0.05 below it.
        AnimalRig.Part(h, "Brow", Meshes.Box, fur, new Vector3(0f, 0.1f, 0.25f), new Vector3(0.28f, 0.06f, 0.08f));
        AnimalRig.Part(h, "Muzzle", Meshes.SphereWith(8, 6), face, new Vector3(0f, -0.08f, 0.26f), new Vector3(0.2f, 0.14f, 0.12f));
        r.Eyes(0.28f, 0.05f, 0.06f, 0.035f);
    }
}
