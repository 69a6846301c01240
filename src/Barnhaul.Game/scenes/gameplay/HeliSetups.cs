using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The ten helicopter set-ups (each staged when switched on) and their destination markers on the map's pods.</summary>
public static class HeliSetups
{
    /// <summary>Marker names of set-ups 0 to 9, the fields of <see cref="playerscriptZK"/> in order.</summary>
    public static readonly string[] MarkerNames =
    [
        "parking_elephant", "parking_cheta", "parking_horse", "parking_line", "parking_hippoo",
        "parking_dinosyrous", "parking_bear", "parking_gorila", "parking_dear", "parking_dog",
    ];

    /// <summary>Builds the set-ups and markers under <paramref name="heliRoot"/>, all hidden, and wires them to the controller.</summary>
    public static void Build(Transform heliRoot, playerscriptZK panels, Helicopter helicopter, HeliHud hud)
    {
        var setups = new GameObject("HeliSetups", heliRoot);
        var markers = new GameObject("HeliMarkers", heliRoot);
        var levels = new GameObject?[MarkerNames.Length];
        var pods = new GameObject[MarkerNames.Length];
        var glow = new Material("marker glow", Color.Rgb(255, 190, 40)) { Emission = Color.Rgb(200, 140, 20) };
        for (int i = 0; i < MarkerNames.Length; i++)
        {
            var level = new GameObject("HeliSetup" + i, setups.Transform);
            level.SetActive(false);
            var setup = level.AddComponent<HeliSetup>();
            setup.Level = HeliLevels.All[i];
            setup.Helicopter = helicopter;
            setup.Hud = hud;
            levels[i] = level;

            var pod = WorldMap.Place(HeliLevels.All[i].Pod);
            pods[i] = Marker(markers.Transform, MarkerNames[i], new Vector3(pod.X, WorldTerrain.Height(pod.X, pod.Z), pod.Z), glow);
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

    // A glowing ring round the drop-off pod, seen from the air from the start.
    static GameObject Marker(Transform parent, string name, Vector3 at, Material glow)
    {
        var marker = new GameObject(name, parent);
        marker.Transform.LocalPosition = at;
        ModelParts.Shape(marker.Transform, "Ring", RingMesh.Unit, new Vector3(0f, 0.2f, 0f), new Vector3(15f, 1f, 15f), Quaternion.Identity, glow);
        marker.SetActive(false);
        return marker;
    }
}
