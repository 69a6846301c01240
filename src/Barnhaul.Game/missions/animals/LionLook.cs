/*
 * Builds a lion on a rig whose plan is already set. The mane is made of three overlapping
 * ellipsoids: one on the body, which stays put when the head turns, and two on the head. Body
 * pieces scale with the plan and head pieces are in fixed metres.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A tawny lion with a great dark mane round its head and a tufted tail.</summary>
public static class LionLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var coat = Color.Rgb(206, 160, 92);
        var mane = Color.Rgb(122, 66, 28);
        var maneLight = Color.Rgb(156, 88, 38);
        var light = Color.Rgb(236, 210, 160);
        var c = r.TorsoCentre;
        r.Torso(coat, 1.1f);
        AnimalRig.Part(r.Body, "Belly", Meshes.SphereWith(10, 7), light, c + new Vector3(0f, -p.Depth * 0.18f, 0f), new Vector3(p.Width * 0.9f, p.Depth * 0.7f, p.Length * 0.8f));
        r.StandardLegs(coat, light, 0.07f, 0.8f);
        r.NeckRod(coat, p.Depth * 0.6f);
        // the mane runs down over the shoulders, so a lion seen from behind still shows it round its body
        AnimalRig.Part(r.Body, "ManeCape", Meshes.SphereWith(12, 8), mane, c + new Vector3(0f, p.Depth * 0.22f, p.Length * 0.3f), new Vector3(p.Width * 1.3f, p.Depth * 1.2f, p.Length * 0.42f));

        var h = r.Head;
        // The front of this ellipsoid is at z = 0.23 and the skull's is at 0.34, so the face comes
        // through the mane. Making it deeper would bury the face.
        AnimalRig.Part(h, "Mane", Meshes.SphereWith(12, 9), mane, new Vector3(0f, 0f, -0.02f), new Vector3(0.66f, 0.66f, 0.5f));
        // Set 0.14 further back than the mane, it shows as a lighter layer behind it and 3 cm
        // below.
        AnimalRig.Part(h, "ManeRuff", Meshes.SphereWith(12, 8), maneLight, new Vector3(0f, -0.06f, -0.16f), new Vector3(0.56f, 0.6f, 0.5f));
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(12, 8), coat, new Vector3(0f, 0f, 0.16f), new Vector3(0.32f, 0.32f, 0.36f));
        AnimalRig.Part(h, "Muzzle", Meshes.SphereWith(10, 7), light, new Vector3(0f, -0.08f, 0.3f), new Vector3(0.2f, 0.16f, 0.18f));
        AnimalRig.Part(h, "Nose", Meshes.SphereWith(8, 6), Color.Rgb(70, 40, 34), new Vector3(0f, -0.02f, 0.38f), new Vector3(0.07f, 0.05f, 0.05f));
        AnimalRig.Part(h, "EarL", Meshes.SphereWith(8, 6), coat, new Vector3(-0.13f, 0.17f, 0.1f), new Vector3(0.09f, 0.09f, 0.05f));
        AnimalRig.Part(h, "EarR", Meshes.SphereWith(8, 6), coat, new Vector3(0.13f, 0.17f, 0.1f), new Vector3(0.09f, 0.09f, 0.05f));
        r.Eyes(0.28f, 0.06f, 0.1f, 0.04f);
        // The last argument colours the tuft to match the mane.
        r.TailRod(coat, 0.05f, 0.55f, mane);
    }
}
