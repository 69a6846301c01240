/*
 * Builds an elephant on a rig whose plan is already set. The body comes from the rig's own torso,
 * legs, neck and tail calls, and the work here is in the head: ears and tusks mirrored by a side
 * sign, and a jointed trunk that moves with the head.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A grey elephant: pillar legs with pale toenails, great fan ears, ivory tusks and a hanging, curling trunk.</summary>
public static class ElephantLook
{
    public static void Dress(AnimalRig r)
    {
        var p = r.Plan;
        var skin = Color.Rgb(128, 128, 134);
        var ivory = Color.Rgb(244, 236, 214);
        r.Torso(skin, 1.1f);
        r.StandardLegs(skin, Color.Rgb(196, 190, 178), 0.1f, 0.95f);
        r.NeckRod(skin, p.Depth * 0.7f);

        var h = r.Head;
        AnimalRig.Part(h, "Skull", Meshes.SphereWith(12, 9), skin, new Vector3(0f, 0.1f, 0.3f), new Vector3(0.95f, 1.05f, 0.9f));
        for (int side = -1; side <= 1; side += 2)
        {
            AnimalRig.Part(h, side < 0 ? "EarL" : "EarR", Meshes.SphereWith(12, 8), skin, new Vector3(side * 0.5f, 0.05f, 0.05f), new Vector3(0.1f, 0.95f, 0.75f), new Vector3(0f, side * 20f, 0f));
            AnimalRig.Rod(h, side < 0 ? "TuskL" : "TuskR", Meshes.Cone, ivory, new Vector3(side * 0.2f, -0.28f, 0.6f), new Vector3(side * 0.26f, -0.4f, 1.1f), 0.09f);
        }
        // the trunk in four tapering pieces, curling forward at its tip
        Vector3[] points = [new(0f, -0.05f, 0.72f), new(0f, -0.5f, 0.86f), new(0f, -0.9f, 0.9f), new(0f, -1.2f, 0.98f), new(0f, -1.32f, 1.16f)];
        float thick = 0.32f;
        for (int i = 0; i < 4; i++)
        {
            AnimalRig.Rod(h, "Trunk" + i, Meshes.Frustum(0.8f, 8), skin, points[i], points[i + 1], thick);
            // Matches the Frustum's 0.8 so the joints meet flush: 0.32, 0.256, 0.205, 0.164.
            thick *= 0.8f;
        }
        r.Eyes(0.6f, 0.18f, 0.38f, 0.07f);
        r.TailRod(skin, 0.06f, 0.95f, Color.Rgb(60, 60, 62));
    }
}
