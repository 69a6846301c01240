using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Development scenes: the world map seen from the air in the stored environment, over the whole
/// map ("DevWorld") or close over one place ("DevWorld.farm" and so on). Not part of the game's flow.
/// </summary>
public static class DevWorldScene
{
    public const string SceneName = "DevWorld";

    /// <summary>The places with a close view of their own.</summary>
    public static readonly string[] Views = ["farm", "city", "zoo", "animal_market", "jungle", "hospital", "friend_house", "landlord_farm", "landlord_farm_city"];

    public static void Register(SceneList list)
    {
        list.Add(SceneName, _ => Build(new Vector3(-520f, 300f, -560f), new Vector3(-100f, 0f, -80f), far: true));
        foreach (var name in Views)
        {
            var p = WorldMap.Place(name);
            list.Add(SceneName + "." + name, _ => Build(p.Position + new Vector3(-55f, 38f, -60f), p.Position + new Vector3(0f, 0f, 10f), far: false));
        }
    }

    static void Build(Vector3 eyeAt, Vector3 lookAt, bool far)
    {
        var world = WorldBuilder.Build();
        if (far) world.Root.GetComponent<EnvironmentLook>()!.FogEnd = 2400f;
        var eye = new GameObject("AerialCamera");
        eye.Transform.Position = eyeAt;
        eye.Transform.LookAt(lookAt);
        var cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.FarClip = 3000f;
        eye.AddComponent<AudioListener>();
    }
}
