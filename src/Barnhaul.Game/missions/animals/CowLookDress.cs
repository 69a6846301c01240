/*
 * Builds one cow body in a choice of coats on a rig whose plan is already set. Dress first picks
 * three colours from the look, then lays the torso, legs, neck, head and tail, branching on the
 * look where a coat needs more than colour. Patch and Shag add the body pieces for the patched and
 * the shaggy coat. Pieces on the body are placed from the torso centre and mostly scale with the
 * plan, while head pieces use fixed metres.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A cow in one of the seven coats: black patches on white, plain brown, shaggy ginger highland with long
/// horns and a fringe, red with a white face, cream, hornless black, and black with a white belt.
/// </summary>
public static class CowLookDress
{
    public static void Dress(AnimalRig r, CowLook look)
    {
        var p = r.Plan;
        // The last arm serves Belted and also catches a value outside the enum, which would get
        // these dark colours but no belt, because the belt below tests for Belted itself.
        var (coat, face, muzzle) = look switch
        {
            CowLook.BlackAndWhite => (Color.Rgb(245, 243, 238), Color.Rgb(245, 243, 238), Color.Rgb(232, 170, 170)),
            CowLook.Brown => (Color.Rgb(138, 86, 48), Color.Rgb(138, 86, 48), Color.Rgb(214, 186, 150)),
            CowLook.Highland => (Color.Rgb(196, 108, 46), Color.Rgb(196, 108, 46), Color.Rgb(120, 70, 44)),
            CowLook.Red => (Color.Rgb(140, 38, 24), Color.Rgb(246, 240, 230), Color.Rgb(232, 176, 168)),
            CowLook.Cream => (Color.Rgb(238, 226, 192), Color.Rgb(238, 226, 192), Color.Rgb(232, 178, 168)),
            CowLook.Black => (Color.Rgb(34, 32, 32), Color.Rgb(34, 32, 32), Color.Rgb(60, 56, 56)),
            _ => (Color.Rgb(30, 28, 28), Color.Rgb(30, 28, 28), Color.Rgb(60, 56, 56)),
        };
        var dark = Color.Rgb(32, 30, 30);
        var horn = Color.Rgb(230, 220, 196);
        var c = r.TorsoCentre;
        r.Torso(coat);
        if (look == CowLook.BlackAndWhite)
        {
            // The patches are centred just inside the flank so that a shallow cap shows. With
            // Width 0.72 this one sits at x = -0.302 and is 0.16 thick, so it reaches -0.382 where
            // the torso's half width is 0.36.
            Patch(r, dark, c + new Vector3(-p.Width * 0.42f, 0.08f, 0.3f), 0.42f, 0.34f);
            Patch(r, dark, c + new Vector3(-p.Width * 0.4f, -0.05f, -0.45f), 0.36f, 0.42f);
            Patch(r, dark, c + new Vector3(p.Width * 0.42f, 0.02f, 0.05f), 0.5f, 0.36f);
            Patch(r, dark, c + new Vector3(p.Width * 0.38f, 0.12f, -0.6f), 0.3f, 0.3f);
            AnimalRig.Part(r.Body, "BackPatch", Meshes.SphereWith(10, 6), dark, c + new Vector3(0.05f, p.Depth * 0.42f, -0.15f), new Vector3(0.4f, 0.12f, 0.5f));
        }
        // The belt is 0.55 of the body length, about 0.91 m, so its ends curve in under the torso
        // and leave the coat showing before and behind it.
        if (look == CowLook.Belted)
            // a short ellipsoid just wider than the torso shows as a white band round the middle
            AnimalRig.Part(r.Body, "Belt", Meshes.SphereWith(16, 10), Color.Rgb(244, 242, 236), c, new Vector3(p.Width * 1.04f, p.Depth * 1.04f, p.Length * 0.55f), new Vector3(-r.BackSlope, 0f, 0f));
        if (look == CowLook.Highland) Shag(r, coat);
        // Highland gets the hanging locks from Shag in place of an udder.
        if (look != CowLook.Highland)
            AnimalRig.Part(r.Body, "Udder", Meshes.SphereWith(8, 6), Color.Rgb(236, 176, 176), c + new Vector3(0f, -p.Depth * 0.46f, -p.Length * 0.3f), new Vector3(0.3f, 0.2f, 0.3f));
        // The patched cow's legs are a shade greyer than its white coat; the other looks reuse the
        // coat colour.
        var legColor = look == CowLook.BlackAndWhite ? Color.Rgb(238, 236, 230) : coat;
        r.StandardLegs(legColor, dark, 0.1f, 0.78f);
        r.NeckRod(coat, p.Depth * 0.62f);

        var h = r.Head;
        // The 30 degree pitch lowers the front of the skull. Its half length of 0.26 puts that end
        // near y = -0.15, z = 0.425, which is where the muzzle is centred, so move the two
        // together.
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(12, 8), face, new Vector3(0f, -0.02f, 0.2f), new Vector3(0.32f, 0.34f, 0.52f), new Vector3(30f, 0f, 0f));
        AnimalRig.Part(h, "Muzzle", Meshes.SphereWith(10, 7), muzzle, new Vector3(0f, -0.17f, 0.42f), new Vector3(0.3f, 0.22f, 0.22f));
        if (look == CowLook.BlackAndWhite)
            AnimalRig.Part(h, "EyePatch", Meshes.SphereWith(8, 6), dark, new Vector3(0.1f, 0.06f, 0.16f), new Vector3(0.2f, 0.2f, 0.24f));
        AnimalRig.Part(h, "EarL", Meshes.SphereWith(8, 6), face, new Vector3(-0.24f, 0.08f, 0.02f), new Vector3(0.2f, 0.07f, 0.11f), new Vector3(0f, 0f, 15f));
        AnimalRig.Part(h, "EarR", Meshes.SphereWith(8, 6), face, new Vector3(0.24f, 0.08f, 0.02f), new Vector3(0.2f, 0.07f, 0.11f), new Vector3(0f, 0f, -15f));
        // Highland takes this branch without a call to Eyes, as the fringe hangs where they would
        // be. The horns here are frustums that keep a blunt tip, unlike the cones below.
        if (look == CowLook.Highland)
        {
            // long horns sweeping out and up, and a fringe over the eyes
            AnimalRig.Rod(h, "HornL", Meshes.Frustum(0.3f, 6), horn, new Vector3(-0.12f, 0.16f, 0.04f), new Vector3(-0.5f, 0.32f, 0.12f), 0.08f);
            AnimalRig.Rod(h, "HornR", Meshes.Frustum(0.3f, 6), horn, new Vector3(0.12f, 0.16f, 0.04f), new Vector3(0.5f, 0.32f, 0.12f), 0.08f);
            AnimalRig.Part(h, "Fringe", Meshes.SphereWith(10, 6), Color.Rgb(176, 92, 36), new Vector3(0f, 0.1f, 0.24f), new Vector3(0.42f, 0.2f, 0.26f), new Vector3(20f, 0f, 0f));
        }
        else
        {
            r.Eyes(0.2f, 0.05f, 0.17f, 0.045f);
            // Black is the one look that leaves the head without horns.
            if (look != CowLook.Black)
            {
                AnimalRig.Rod(h, "HornL", Meshes.Cone, horn, new Vector3(-0.12f, 0.16f, 0.06f), new Vector3(-0.24f, 0.3f, 0.1f), 0.06f);
                AnimalRig.Rod(h, "HornR", Meshes.Cone, horn, new Vector3(0.12f, 0.16f, 0.06f), new Vector3(0.24f, 0.3f, 0.1f), 0.06f);
            }
        }
        r.TailRod(coat, 0.05f, 0.95f, dark);
    }

    /// <summary>
    /// The length runs along the body (z) and the height is vertical (y), so the arguments go into
    /// the size vector in reverse order. The 0.16 thickness goes into the flank.
    /// </summary>
    static void Patch(AnimalRig r, Color color, Vector3 at, float length, float height) =>
        AnimalRig.Part(r.Body, "Patch", Meshes.SphereWith(10, 6), color, at, new Vector3(0.16f, height, length));

    /// <summary>Long locks hanging from the back and flanks.</summary>
    static void Shag(AnimalRig r, Color coat)
    {
        var p = r.Plan;
        var c = r.TorsoCentre;
        var lock1 = Color.Rgb(178, 94, 38);
        // Five locks a side, centred on the torso by i - 2. With Length 1.65 they stand 0.363 m
        // apart and are 0.429 m long, so neighbours overlap and leave no gap.
        for (int i = 0; i < 5; i++)
        {
            float z = (i - 2f) * p.Length * 0.22f;
            var tone = i % 2 == 0 ? lock1 : coat;
            // Height 0.56 m around a centre 0.176 m down puts the lower end at -0.456, a little
            // below the torso's underside at -0.4, which makes the locks hang. Left and right
            // share the tone of their index.
            AnimalRig.Part(r.Body, "LockL" + i, Meshes.SphereWith(8, 6), tone, c + new Vector3(-p.Width * 0.4f, -p.Depth * 0.22f, z), new Vector3(0.2f, p.Depth * 0.7f, p.Length * 0.26f));
            AnimalRig.Part(r.Body, "LockR" + i, Meshes.SphereWith(8, 6), tone, c + new Vector3(p.Width * 0.4f, -p.Depth * 0.22f, z), new Vector3(0.2f, p.Depth * 0.7f, p.Length * 0.26f));
        }
        AnimalRig.Part(r.Body, "Mane", Meshes.SphereWith(10, 7), lock1, c + new Vector3(0f, p.Depth * 0.3f, p.Length * 0.38f), new Vector3(p.Width * 0.9f, p.Depth * 0.6f, p.Length * 0.4f));
    }
}
