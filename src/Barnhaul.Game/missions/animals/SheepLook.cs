/*
 * Dresses an AnimalRig as a sheep by hanging coloured sphere parts on its body, head and tail. The
 * fleece puffs scale with the rig's Plan, so they follow a longer or wider animal, while the head
 * and tail pieces use fixed offsets and sizes. The rig's own helpers add the torso, legs, neck and
 * eyes from the settings passed here.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A woolly sheep: a cloud of cream fleece on thin black legs, a black face with a fleece cap and sideways ears.</summary>
public static class SheepLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var wool = Color.Rgb(240, 236, 222);
        var woolShade = Color.Rgb(222, 216, 198);
        var face = Color.Rgb(36, 32, 30);
        var c = r.TorsoCentre;
        r.Torso(wool, 1.1f, 1.05f);
        // puffs break the outline into fleece
        for (int i = 0; i < 4; i++)
        {
            // Centres the four rows on the torso: i = 0 to 3 gives -0.42, -0.14, 0.14 and 0.42 of
            // the length. The 1.5 is half of the last index, so a different number of rows needs a
            // different value or the fleece slides off centre.
            float z = (i - 1.5f) * p.Length * 0.28f;
            var tone = i % 2 == 0 ? wool : woolShade;
            AnimalRig.Part(r.Body, "PuffTop" + i, Meshes.SphereWith(10, 7), tone, c + new Vector3(0f, p.Depth * 0.32f, z), new Vector3(p.Width * 0.7f, p.Depth * 0.6f, p.Length * 0.42f));
            AnimalRig.Part(r.Body, "PuffL" + i, Meshes.SphereWith(10, 7), tone, c + new Vector3(-p.Width * 0.34f, -0.02f, z), new Vector3(p.Width * 0.5f, p.Depth * 0.75f, p.Length * 0.4f));
            AnimalRig.Part(r.Body, "PuffR" + i, Meshes.SphereWith(10, 7), tone, c + new Vector3(p.Width * 0.34f, -0.02f, z), new Vector3(p.Width * 0.5f, p.Depth * 0.75f, p.Length * 0.4f));
        }
        r.StandardLegs(face, Color.Rgb(20, 18, 18), 0.05f, 0.8f);
        r.NeckRod(wool, 0.3f);

        var h = r.Head;
        AnimalRig.Part(h, "Face", Meshes.SphereWith(10, 8), face, new Vector3(0f, -0.04f, 0.12f), new Vector3(0.2f, 0.22f, 0.32f), new Vector3(25f, 0f, 0f));
        AnimalRig.Part(h, "Cap", Meshes.SphereWith(10, 7), wool, new Vector3(0f, 0.08f, 0.02f), new Vector3(0.26f, 0.18f, 0.24f));
        // The ears are mirror images: the x offset and the roll both change sign, so edit them as
        // a pair.
        AnimalRig.Part(h, "EarL", Meshes.SphereWith(8, 6), face, new Vector3(-0.15f, 0.04f, 0.04f), new Vector3(0.16f, 0.05f, 0.08f), new Vector3(0f, 0f, 20f));
        AnimalRig.Part(h, "EarR", Meshes.SphereWith(8, 6), face, new Vector3(0.15f, 0.04f, 0.04f), new Vector3(0.16f, 0.05f, 0.08f), new Vector3(0f, 0f, -20f));
        r.Eyes(0.14f, 0.02f, 0.09f, 0.035f);
        AnimalRig.Part(r.Tail, "TailPuff", Meshes.SphereWith(8, 6), wool, new Vector3(0f, -0.04f, -0.03f), new Vector3(0.14f, 0.16f, 0.12f));
    }
}
