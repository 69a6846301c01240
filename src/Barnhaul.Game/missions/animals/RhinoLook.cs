/*
 * Builds a rhino on a rig whose plan is already set. Dress lays the torso, covers its two ends
 * with darker plates, then adds legs, neck, a pitched head with two horns, and the tail.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A grey rhino: heavy body with darker skin plates over shoulders and hips, a long low head with two horns.</summary>
public static class RhinoLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var skin = Color.Rgb(138, 136, 134);
        var plate = Color.Rgb(112, 110, 112);
        var horn = Color.Rgb(222, 208, 180);
        var c = r.TorsoCentre;
        r.Torso(skin);
        // The plates are 3 percent wider than the plan's full width while the torso narrows
        // towards its ends, so they stand out there. With Length 2.3 this one ends at z = 0.207
        // and the hip plate begins at -0.322, leaving bare skin between.
        AnimalRig.Part(r.Body, "ShoulderPlate", Meshes.SphereWith(14, 10), plate, c + new Vector3(0f, 0.02f, p.Length * 0.26f), new Vector3(p.Width * 1.03f, p.Depth * 1.02f, p.Length * 0.34f));
        AnimalRig.Part(r.Body, "HipPlate", Meshes.SphereWith(14, 10), plate, c + new Vector3(0f, 0.01f, -p.Length * 0.3f), new Vector3(p.Width * 1.03f, p.Depth * 1.01f, p.Length * 0.32f));
        r.StandardLegs(skin, Color.Rgb(80, 78, 76), 0.12f, 0.85f);
        r.NeckRod(skin, p.Depth * 0.7f);

        var h = r.Head;
        // The 18 degree pitch brings the skull's front end to about y = -0.2, z = 0.68, where the
        // snout is centred.
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(12, 8), skin, new Vector3(0f, -0.08f, 0.3f), new Vector3(0.55f, 0.55f, 0.8f), new Vector3(18f, 0f, 0f));
        AnimalRig.Part(h, "Snout", Meshes.SphereWith(10, 8), plate, new Vector3(0f, -0.22f, 0.66f), new Vector3(0.42f, 0.36f, 0.4f));
        // A negative pitch leans the horn's tip backwards, the opposite way to the skull's tilt.
        AnimalRig.Part(h, "Horn", Meshes.Cone, horn, new Vector3(0f, 0.06f, 0.7f), new Vector3(0.16f, 0.5f, 0.2f), new Vector3(-22f, 0f, 0f));
        AnimalRig.Part(h, "BackHorn", Meshes.Cone, horn, new Vector3(0f, 0.08f, 0.44f), new Vector3(0.12f, 0.24f, 0.14f), new Vector3(-12f, 0f, 0f));
        AnimalRig.Part(h, "EarL", Meshes.Cone, skin, new Vector3(-0.2f, 0.22f, 0.02f), new Vector3(0.1f, 0.2f, 0.06f), new Vector3(0f, 0f, -25f));
        AnimalRig.Part(h, "EarR", Meshes.Cone, skin, new Vector3(0.2f, 0.22f, 0.02f), new Vector3(0.1f, 0.2f, 0.06f), new Vector3(0f, 0f, 25f));
        r.Eyes(0.32f, 0.02f, 0.26f, 0.06f);
        r.TailRod(skin, 0.06f, 0.9f, Color.Rgb(70, 68, 66));
    }
}
