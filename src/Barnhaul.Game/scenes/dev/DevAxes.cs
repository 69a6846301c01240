using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Development scene that shows the world's handedness: a camera at the origin looking along +Z,
/// a red cube at +X and a blue cube at −X under flat lighting. Red must appear on the right.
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
        ShowcaseProps.Part("Up", null, Meshes.Box, new Material("Green", Color.Green, ShaderKind.Unlit), new Vector3(0f, 3f, 10f), new Vector3(1f, 1f, 1f));
    }
}
