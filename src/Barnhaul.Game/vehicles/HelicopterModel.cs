/*
 * Assembles the helicopter's visible shapes in one static pass and returns handles to the few
 * parts that change later. HelicopterBuilder calls Build first, then puts a spinning component on
 * each returned rotor transform and passes the two blur materials to HelicopterRotorBlur, which
 * sets their alpha as the rotor speed changes. The shared constants also place things outside the
 * model: the rotor height sets the guide arrow and the landing camera's aim, and the sling point
 * sets the sling.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The rescue helicopter's low-poly model, built in code with its skids on the ground at the
/// object's origin and its nose along +Z: cabin with a glass canopy, skids, tail boom with fin and
/// stabiliser, a four-blade main rotor and a two-blade tail rotor (each with a blur disc), and the
/// sling point under the cabin.
/// </summary>
public sealed class HelicopterModel
{
    /// <summary>Height of the main rotor's hub above the skids, metres.</summary>
    public const float RotorHeight = 3.75f;
    /// <summary>
    /// Tip to tip across two opposite blades; the blur disc uses it too, so both keep the same
    /// reach.
    /// </summary>
    public const float RotorDiameter = 11f;

    /// <summary>Where the sling hangs from, below the cabin floor.</summary>
    public static readonly Vector3 SlingPoint = new(0f, 0.7f, 0.1f);

    /// <summary>
    /// The pivot the blades, hub and blur disc hang from: turning it about Y spins them together.
    /// The tail pivot turns about X.
    /// </summary>
    public required Transform MainRotor { get; init; }
    public required Transform TailRotor { get; init; }
    public required Material MainBlur { get; init; }
    public required Material TailBlur { get; init; }

    public static HelicopterModel Build(Transform parent)
    {
        var paint = new Material("heli paint", Color.Rgb(214, 58, 40));
        var stripe = new Material("heli stripe", Color.Rgb(250, 246, 236));
        var dark = new Material("heli dark", Color.Rgb(44, 48, 56));
        var metal = new Material("heli metal", Color.Rgb(150, 156, 166));
        var glass = new Material("heli glass", Color.Rgb(120, 190, 230, 150), ShaderKind.Transparent) { Emission = Color.Rgb(10, 30, 50) };
        // Alpha starts at 0, so the discs stay unseen until HelicopterRotorBlur raises it. Each
        // call makes new materials, so fading one helicopter's discs leaves another's alone.
        var mainBlur = new Material("heli rotor blur", Color.Rgb(40, 44, 50, 0), ShaderKind.Transparent);
        var tailBlur = new Material("heli tail blur", Color.Rgb(40, 44, 50, 0), ShaderKind.Transparent);

        var model = new GameObject("Model", parent).Transform;
        var sphere = Meshes.SphereWith(14, 10);
        // HelicopterBuilder's cabin collider repeats this centre and size; change both together.
        ModelParts.Shape(model, "Cabin", sphere, new Vector3(0f, 1.9f, 0.3f), new Vector3(2.6f, 2.4f, 4.6f), Quaternion.Identity, paint);
        ModelParts.Shape(model, "Belly", sphere, new Vector3(0f, 1.35f, 0.1f), new Vector3(2.3f, 1.0f, 4.2f), Quaternion.Identity, stripe);
        ModelParts.Shape(model, "Canopy", sphere, new Vector3(0f, 2.2f, 1.45f), new Vector3(2.25f, 1.75f, 2.5f), Quaternion.Identity, glass);
        ModelParts.Shape(model, "SideWindowL", sphere, new Vector3(-1.05f, 2.3f, 0.0f), new Vector3(0.5f, 0.9f, 1.6f), Quaternion.Identity, glass);
        ModelParts.Shape(model, "SideWindowR", sphere, new Vector3(1.05f, 2.3f, 0.0f), new Vector3(0.5f, 0.9f, 1.6f), Quaternion.Identity, glass);
        ModelParts.Box(model, "Engine", new Vector3(0f, 3.15f, -0.5f), new Vector3(1.4f, 0.7f, 2.4f), paint);
        ModelParts.Box(model, "Exhaust", new Vector3(0f, 3.2f, -1.8f), new Vector3(0.7f, 0.45f, 0.5f), dark);

        // the boom narrows toward the tail
        var along = Mathf.Euler(90f, 0f, 0f);
        // The inverse turn points the mesh's +Y end at the tail; plain along would point it at the
        // nose. The 6.2 m length runs from z -1.5 back to -7.7.
        ModelParts.Shape(model, "TailBoom", Meshes.Frustum(0.45f, 10), new Vector3(0f, 2.45f, -4.6f), new Vector3(0.8f, 6.2f, 0.8f), Quaternion.Inverse(along), paint);
        ModelParts.Box(model, "Fin", new Vector3(0f, 3.2f, -7.5f), new Vector3(0.14f, 1.7f, 1.0f), paint);
        ModelParts.Box(model, "FinStripe", new Vector3(0f, 3.5f, -7.5f), new Vector3(0.16f, 0.35f, 1.02f), stripe);
        ModelParts.Box(model, "Stabiliser", new Vector3(0f, 2.5f, -6.6f), new Vector3(2.2f, 0.08f, 0.55f), paint);

        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 1.25f;
            ModelParts.Shape(model, side < 0 ? "SkidL" : "SkidR", Meshes.CylinderWith(8), new Vector3(x, 0.1f, 0.2f), new Vector3(0.18f, 4.8f, 0.18f), along, metal);
            // At 50 degrees instead of 90 the tip climbs as it runs forward, from about 0.09 m up
            // at the skid's front end to 0.47 m.
            ModelParts.Shape(model, side < 0 ? "SkidTipL" : "SkidTipR", Meshes.CylinderWith(8), new Vector3(x, 0.28f, 2.75f), new Vector3(0.18f, 0.6f, 0.18f), Mathf.Euler(50f, 0f, 0f), metal);
            for (int k = -1; k <= 1; k += 2)
                ModelParts.Box(model, "Strut", new Vector3(side * 1.05f, 0.55f, k * 1.2f + 0.2f), new Vector3(0.12f, 0.9f, 0.14f), metal);
        }

        // Shares x and z with the mast, which hangs from the model and so stands still while the
        // rotor turns on it.
        var mainRotor = ModelParts.Empty(model, "MainRotor", new Vector3(0f, RotorHeight, -0.3f)).Transform;
        ModelParts.Shape(model, "Mast", Meshes.CylinderWith(8), new Vector3(0f, 3.55f, -0.3f), new Vector3(0.22f, 0.5f, 0.22f), Quaternion.Identity, dark);
        ModelParts.Shape(mainRotor, "Hub", Meshes.CylinderWith(10), Vector3.Zero, new Vector3(0.6f, 0.25f, 0.6f), Quaternion.Identity, dark);
        for (int b = 0; b < 4; b++)
        {
            var turn = Mathf.Euler(0f, b * 90f, 0f);
            // The offset is turned along with the blade, so each blade points outward. A centre
            // 2.75 m out with a 5.5 m length puts the inner end on the axis and the tip at 5.5 m.
            ModelParts.Shape(mainRotor, "Blade" + b, Meshes.Box, Vector3.Transform(new Vector3(0f, 0.05f, RotorDiameter / 4f), turn),
                new Vector3(0.34f, 0.05f, RotorDiameter / 2f), turn, dark);
        }
        ModelParts.Shape(mainRotor, "Blur", Meshes.CylinderWith(24), new Vector3(0f, 0.06f, 0f), new Vector3(RotorDiameter, 0.02f, RotorDiameter), Quaternion.Identity, mainBlur);

        var tailRotor = ModelParts.Empty(model, "TailRotor", new Vector3(0.2f, 3.3f, -7.6f)).Transform;
        // Lays a cylinder's axis along X, the axis the tail rotor spins about.
        var sideways = Mathf.Euler(0f, 0f, 90f);
        ModelParts.Shape(tailRotor, "Hub", Meshes.CylinderWith(8), Vector3.Zero, new Vector3(0.25f, 0.2f, 0.25f), sideways, dark);
        // Centres 0.7 m above and below the pivot with a 1.4 m length make both blades start at
        // the hub.
        for (int b = 0; b < 2; b++)
            ModelParts.Box(tailRotor, "Blade" + b, new Vector3(0.08f, b == 0 ? 0.7f : -0.7f, 0f), new Vector3(0.04f, 1.4f, 0.16f), dark);
        ModelParts.Shape(tailRotor, "Blur", Meshes.CylinderWith(16), new Vector3(0.1f, 0f, 0f), new Vector3(1.6f, 0.02f, 1.6f), sideways, tailBlur);

        // Drawn at the point where HelicopterBuilder hangs the sling, so the two move together.
        ModelParts.Box(model, "Hook", SlingPoint, new Vector3(0.3f, 0.3f, 0.3f), dark);
        return new HelicopterModel { MainRotor = mainRotor, TailRotor = tailRotor, MainBlur = mainBlur, TailBlur = tailBlur };
    }
}
