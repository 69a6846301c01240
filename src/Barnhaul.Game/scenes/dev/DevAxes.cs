using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Development scene that shows the world's handedness: a camera at the origin looking along +Z,
/// a red cube at +X and a blue cube at −X under flat lighting. Red must appear on the right.
/// Two upward-facing planes show culling: the yellow floor below the camera is seen from its face,
/// the magenta ceiling above it only from behind, so it must not be drawn.
/// </summary>
public static class DevAxes
{
    public const string SceneName = "DevAxes";

    public static void Build(Scene scene)
    {
        RenderSettings.Fog = false;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = Color.Rgb(20, 20, 20);
        ShowcaseProps.Part("Right", null, Meshes.Box, new Material("Red", Color.Red, ShaderKind.Unlit), new Vector3(3f, 0f, 10f), new Vector3(2f, 2f, 2f));
        ShowcaseProps.Part("Left", null, Meshes.Box, new Material("Blue", Color.Blue, ShaderKind.Unlit), new Vector3(-3f, 0f, 10f), new Vector3(2f, 2f, 2f));
        ShowcaseProps.Part("Floor", null, Meshes.Plane, new Material("Yellow", Color.Yellow, ShaderKind.Unlit), new Vector3(0f, -2f, 10f), new Vector3(4f, 1f, 4f));
        ShowcaseProps.Part("Ceiling", null, Meshes.Plane, new Material("Magenta", new Color(1f, 0f, 1f), ShaderKind.Unlit), new Vector3(0f, 5f, 10f), new Vector3(4f, 1f, 4f));
        ShowcaseProps.Part("Up", null, Meshes.Box, new Material("Green", Color.Green, ShaderKind.Unlit), new Vector3(0f, 3f, 10f), new Vector3(1f, 1f, 1f));
    }
}
