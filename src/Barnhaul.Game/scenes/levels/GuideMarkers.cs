using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>What a guide marker marks; each kind has its own shape as well as its own colour.</summary>
public enum MarkerKind { PickUp, DropOff, Pen }

/// <summary>
/// The floating markers over the farm levels' zones: a ring for a pick-up, a pin for a drop-off, a
/// diamond for a pen, each over a tall soft beacon of its colour that shows from across the map and
/// over buildings.
/// </summary>
public static class GuideMarkers
{
    static readonly Material PickUpGlow = new("pick-up marker", Color.Rgb(255, 200, 40)) { Emission = Color.Rgb(170, 120, 10) };
    static readonly Material DropOffGlow = new("drop-off marker", Color.Rgb(80, 220, 90)) { Emission = Color.Rgb(30, 130, 40) };
    static readonly Material PenGlow = new("pen marker", Color.Rgb(70, 170, 255)) { Emission = Color.Rgb(20, 90, 160) };

    public const float Height = 6f;
    /// <summary>How tall and how wide the beacon under a marker stands, metres.</summary>
    public const float BeaconHeight = 90f, BeaconWidth = 3.2f;

    static readonly Material PickUpBeacon = BeaconOf("pick-up beacon", Color.Rgb(255, 200, 40));
    static readonly Material DropOffBeacon = BeaconOf("drop-off beacon", Color.Rgb(80, 220, 90));
    static readonly Material PenBeacon = BeaconOf("pen beacon", Color.Rgb(70, 170, 255));

    static Material BeaconOf(string name, Color c) => new(name, c.WithAlpha(0.28f), ShaderKind.Transparent) { Emission = c * 0.6f };

    /// <summary>A marker of <paramref name="kind"/> floating <see cref="Height"/> metres over its parent's origin.</summary>
    public static GameObject Build(Transform parent, MarkerKind kind)
    {
        var marker = new GameObject("marker " + kind, parent);
        marker.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        var t = marker.Transform;
        switch (kind)
        {
            case MarkerKind.PickUp:
                ModelParts.Shape(t, "ring", Meshes.CylinderWith(20), Vector3.Zero, new Vector3(3f, 0.3f, 3f), Mathf.Euler(90f, 0f, 0f), PickUpGlow);
                ModelParts.Shape(t, "hole", Meshes.CylinderWith(20), Vector3.Zero, new Vector3(1.8f, 0.35f, 1.8f), Mathf.Euler(90f, 0f, 0f), Pale);
                break;
            case MarkerKind.DropOff:
                ModelParts.Shape(t, "pin", Meshes.Cone, new Vector3(0f, -0.6f, 0f), new Vector3(2f, 2.4f, 2f), Mathf.Euler(180f, 0f, 0f), DropOffGlow);
                ModelParts.Shape(t, "head", Meshes.Sphere, new Vector3(0f, 1.1f, 0f), new Vector3(2.2f, 2.2f, 2.2f), Quaternion.Identity, DropOffGlow);
                break;
            case MarkerKind.Pen:
                ModelParts.Shape(t, "diamond", Meshes.Box, Vector3.Zero, new Vector3(1.8f, 1.8f, 1.8f), Mathf.Euler(45f, 0f, 45f), PenGlow);
                break;
        }
        marker.AddComponent<MarkerSpin>();
        var beacon = kind switch { MarkerKind.PickUp => PickUpBeacon, MarkerKind.DropOff => DropOffBeacon, _ => PenBeacon };
        ModelParts.Shape(parent, "beacon", Meshes.CylinderWith(12), new Vector3(0f, BeaconHeight / 2f, 0f),
            new Vector3(BeaconWidth, BeaconHeight, BeaconWidth), Quaternion.Identity, beacon);
        return marker;
    }

    static readonly Material Pale = new("marker hole", Color.Rgb(255, 250, 220)) { Emission = Color.Rgb(120, 118, 100) };
}

/// <summary>Turns a guide marker slowly and lets it bob, so it reads as a marker and not as scenery.</summary>
public sealed class MarkerSpin : Behaviour
{
    float baseY = float.NaN;

    public override void Update()
    {
        if (float.IsNaN(baseY)) baseY = Transform.LocalPosition.Y;
        float t = Time.TimeSinceStart;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, baseY + 0.4f * MathF.Sin(t * 2f), p.Z);
        Transform.LocalRotation = Mathf.Euler(0f, t * 60f % 360f, 0f);
    }
}
