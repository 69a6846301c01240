/*
 * Builds a deer on a rig whose plan is already set. Dress lays the body, legs and neck from the
 * plan, then the head, antlers and tail in fixed metres, so a changed plan does not resize those.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A slender brown deer on long legs, with a pale rump, a white tail, big ears and branching antlers.</summary>
public static class DeerLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var coat = Color.Rgb(150, 98, 56);
        var pale = Color.Rgb(238, 226, 204);
        var antler = Color.Rgb(196, 170, 130);
        var c = r.TorsoCentre;
        r.Torso(coat, 1.15f);
        // With Length 1 the patch spans z = -0.58 to -0.42, so it just passes the torso's rear end
        // at -0.575 and shows as a pale rump.
        AnimalRig.Part(r.Body, "Rump", Meshes.SphereWith(10, 7), pale, c + new Vector3(0f, 0.02f, -p.Length * 0.5f), new Vector3(p.Width * 0.8f, p.Depth * 0.7f, 0.16f));
        AnimalRig.Part(r.Body, "Belly", Meshes.SphereWith(10, 7), pale, c + new Vector3(0f, -p.Depth * 0.2f, 0f), new Vector3(p.Width * 0.8f, p.Depth * 0.6f, p.Length * 0.8f));
        r.StandardLegs(coat, Color.Rgb(40, 32, 28), 0.06f, 0.65f);
        r.NeckRod(coat, 0.14f);

        var h = r.Head;
        // Pitched 22 degrees, the front end of the skull comes to about y = -0.056, z = 0.24, and
        // the nose is placed there.
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(10, 8), coat, new Vector3(0f, 0f, 0.1f), new Vector3(0.17f, 0.18f, 0.3f), new Vector3(22f, 0f, 0f));
        AnimalRig.Part(h, "Nose", Meshes.SphereWith(8, 6), Color.Rgb(30, 24, 22), new Vector3(0f, -0.07f, 0.25f), new Vector3(0.06f, 0.05f, 0.05f));
        AnimalRig.Part(h, "EarL", Meshes.SphereWith(8, 6), coat, new Vector3(-0.12f, 0.09f, -0.02f), new Vector3(0.16f, 0.06f, 0.07f), new Vector3(0f, 0f, 30f));
        AnimalRig.Part(h, "EarR", Meshes.SphereWith(8, 6), coat, new Vector3(0.12f, 0.09f, -0.02f), new Vector3(0.16f, 0.06f, 0.07f), new Vector3(0f, 0f, -30f));
        r.Eyes(0.1f, 0.04f, 0.075f, 0.035f);
        // One antler per side, mirrored by the sign of x. The lower tines start on the beam
        // through Lerp, so they stay attached if its ends move: at 0.35 the root is about (0.12,
        // 0.26, -0.015). Their tips are fixed points and do not follow.
        for (int side = -1; side <= 1; side += 2)
        {
            var basePt = new Vector3(side * 0.05f, 0.09f, 0.02f);
            var top = new Vector3(side * 0.26f, 0.58f, -0.08f);
            AnimalRig.Rod(h, "Beam", Meshes.Frustum(0.6f, 6), antler, basePt, top, 0.04f);
            AnimalRig.Rod(h, "TineFront", Meshes.Cone, antler, Vector3.Lerp(basePt, top, 0.35f), new Vector3(side * 0.14f, 0.36f, 0.14f), 0.03f);
            AnimalRig.Rod(h, "TineMid", Meshes.Cone, antler, Vector3.Lerp(basePt, top, 0.65f), new Vector3(side * 0.34f, 0.52f, 0.08f), 0.026f);
            // Its 0.022 thickness continues the beam, which narrows from 0.04 to 0.024 at the top.
            AnimalRig.Rod(h, "TineTop", Meshes.Cone, antler, top, top + new Vector3(side * 0.02f, 0.12f, 0.06f), 0.022f);
        }
        // Drawn as a short upward cone with its own coordinates, so TailLength has no effect on it
        // here.
        AnimalRig.Rod(r.Tail, "Tail", Meshes.Cone, pale, Vector3.Zero, new Vector3(0f, 0.06f, -0.12f), 0.07f);
    }
}
