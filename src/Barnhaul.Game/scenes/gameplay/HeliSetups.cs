using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The helicopter set-ups of <see cref="HeliLevels"/> (each staged when switched on) and their destination markers on the map's pods.</summary>
public static class HeliSetups
{
    /// <summary>Builds the set-ups and markers under <paramref name="heliRoot"/>, all hidden, and wires them to the controller.</summary>
    public static void Build(Transform heliRoot, playerscriptZK panels, Helicopter helicopter, HeliHud hud)
    {
        var setups = new GameObject("HeliSetups", heliRoot);
        var markers = new GameObject("HeliMarkers", heliRoot);
        var levels = new GameObject?[HeliLevels.All.Length];
        var pods = new GameObject?[HeliLevels.All.Length];
        var glow = new Material("marker glow", Color.Rgb(255, 190, 40)) { Emission = Color.Rgb(200, 140, 20) };
        foreach (var row in HeliLevels.All)
        {
            var level = new GameObject("HeliSetup" + row.Index, setups.Transform);
            level.SetActive(false);
            var setup = level.AddComponent<HeliSetup>();
            setup.Level = row;
            setup.Helicopter = helicopter;
            setup.Hud = hud;
            levels[row.Index] = level;

            var pod = WorldMap.Place(row.Pod);
            var marker = Marker(markers.Transform, row.Marker, new Vector3(pod.X, WorldTerrain.Height(pod.X, pod.Z), pod.Z), glow);
            pods[row.Index] = marker;
            if (row.Field != null) row.Field(panels) = marker;
        }
        panels.ActiveLevels = levels;
        panels.Markers = pods;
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
