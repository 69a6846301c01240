using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The ten helicopter set-ups (containers for their levels) and their destination markers.</summary>
public static class HeliSetups
{
    /// <summary>Marker names of set-ups 0 to 9, the fields of <see cref="playerscriptZK"/> in order.</summary>
    public static readonly string[] MarkerNames =
    [
        "parking_elephant", "parking_cheta", "parking_horse", "parking_line", "parking_hippoo",
        "parking_dinosyrous", "parking_bear", "parking_gorila", "parking_dear", "parking_dog",
    ];

    public const float MarkerRing = 150f;

    /// <summary>Builds the set-ups and markers under <paramref name="heliRoot"/>, all hidden, and wires them to the controller.</summary>
    public static void Build(Transform heliRoot, playerscriptZK panels)
    {
        var setups = new GameObject("HeliSetups", heliRoot);
        var markers = new GameObject("HeliMarkers", heliRoot);
        var levels = new GameObject?[MarkerNames.Length];
        var pods = new GameObject[MarkerNames.Length];
        var glow = new Material("marker glow", Color.Rgb(255, 190, 40)) { Emission = Color.Rgb(200, 140, 20) };
        var beam = new Material("marker beam", Color.Rgb(255, 210, 80, 90), ShaderKind.Transparent) { Emission = Color.Rgb(120, 90, 20) };
        for (int i = 0; i < MarkerNames.Length; i++)
        {
            var level = new GameObject("HeliSetup" + i, setups.Transform);
            level.SetActive(false);
            levels[i] = level;

            float angle = i * MathF.Tau / MarkerNames.Length;
            var at = new Vector3(MathF.Sin(angle) * MarkerRing, 0f, MathF.Cos(angle) * MarkerRing);
            pods[i] = Pod(markers.Transform, MarkerNames[i], at, glow, beam);
        }
        panels.ActiveLevels = levels;
        panels.parking_elephant = pods[0];
        panels.parking_cheta = pods[1];
        panels.parking_horse = pods[2];
        panels.parking_line = pods[3];
        panels.parking_hippoo = pods[4];
        panels.parking_dinosyrous = pods[5];
        panels.parking_bear = pods[6];
        panels.parking_gorila = pods[7];
        panels.parking_dear = pods[8];
        panels.parking_dog = pods[9];
    }

    // A glowing landing ring with a light beam, seen from far off in the air.
    static GameObject Pod(Transform parent, string name, Vector3 at, Material glow, Material beam)
    {
        var pod = new GameObject(name, parent);
        pod.Transform.LocalPosition = at;
        Piece(pod.Transform, "Ring", Meshes.CylinderWith(24), glow, new Vector3(0f, 0.1f, 0f), new Vector3(14f, 0.2f, 14f));
        Piece(pod.Transform, "Beam", Meshes.CylinderWith(16), beam, new Vector3(0f, 20f, 0f), new Vector3(3f, 40f, 3f));
        pod.SetActive(false);
        return pod;
    }

    static void Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale) =>
        ModelParts.Shape(parent, name, mesh, position, scale, Quaternion.Identity, material);
}
