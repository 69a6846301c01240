using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Development scene: the world map seen from the air, in the stored environment. Not part of the game's flow.</summary>
public static class DevWorldScene
{
    public const string SceneName = "DevWorld";

    public static void Build(Scene scene)
    {
        WorldBuilder.Build();
        var eye = new GameObject("AerialCamera");
        eye.Transform.Position = new Vector3(-520f, 260f, -560f);
        eye.Transform.LookAt(new Vector3(-120f, 0f, -120f));
        var cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.FarClip = 2000f;
        eye.AddComponent<AudioListener>();
    }
}
