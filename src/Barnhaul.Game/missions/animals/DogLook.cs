/*
 * Builds a farm dog on a rig whose plan is already set. Dress lays the torso, chest, legs and
 * neck, hangs the collar on the neck node so that it moves with the neck, then adds the head in
 * fixed metres and a raised tail.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A friendly golden farm dog: white chest and muzzle, floppy dark ears, a red collar and its tail up.</summary>
public static class DogLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var coat = Color.Rgb(196, 130, 62);
        var white = Color.Rgb(246, 240, 228);
        var ear = Color.Rgb(120, 70, 34);
        var c = r.TorsoCentre;
        r.Torso(coat, 1.2f);
        AnimalRig.Part(r.Body, "Chest", Meshes.SphereWith(10, 7), white, c + new Vector3(0f, -0.02f, p.Length * 0.38f), new Vector3(p.Width * 0.8f, p.Depth * 0.85f, p.Length * 0.35f));
        r.StandardLegs(coat, white, 0.05f, 0.85f);
        r.NeckRod(coat, 0.13f);
        // The 90 degree turn lays the cylinder's axis along the neck, which runs in z. At 0.15
        // across it stands 1 cm out from the 0.13 neck all round.
        AnimalRig.Part(r.Neck, "Collar", Meshes.CylinderWith(10), Color.Rgb(200, 36, 36), new Vector3(0f, 0f, p.NeckLength * 0.45f), new Vector3(0.15f, 0.035f, 0.15f), new Vector3(90f, 0f, 0f));

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(10, 8), coat, new Vector3(0f, 0.02f, 0.06f), new Vector3(0.16f, 0.15f, 0.18f));
        AnimalRig.Part(h, "Muzzle", Meshes.SphereWith(10, 7), white, new Vector3(0f, -0.02f, 0.15f), new Vector3(0.09f, 0.08f, 0.13f));
        // Centred exactly on the muzzle's front end, 0.15 + 0.065 = 0.215, so half of it shows.
        AnimalRig.Part(h, "Nose", Meshes.SphereWith(8, 6), Color.Rgb(24, 20, 20), new Vector3(0f, 0.0f, 0.215f), new Vector3(0.04f, 0.03f, 0.03f));
        AnimalRig.Part(h, "EarL", Meshes.SphereWith(8, 6), ear, new Vector3(-0.08f, 0.0f, 0.03f), new Vector3(0.035f, 0.12f, 0.07f), new Vector3(0f, 0f, -12f));
        AnimalRig.Part(h, "EarR", Meshes.SphereWith(8, 6), ear, new Vector3(0.08f, 0.0f, 0.03f), new Vector3(0.035f, 0.12f, 0.07f), new Vector3(0f, 0f, 12f));
        r.Eyes(0.12f, 0.05f, 0.05f, 0.025f);
        // A positive y carries the tail up and back, to (0, 0.21, -0.154) with TailLength 0.28.
        AnimalRig.Rod(r.Tail, "Tail", Meshes.Frustum(0.4f, 6), coat, Vector3.Zero, new Vector3(0f, p.TailLength * 0.75f, -p.TailLength * 0.55f), 0.05f);
    }
}
