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

    // most places are seen from the south-west, looking a little past them; the zoo's grounds lie
    // behind its gate, the city is seen from higher up over its streets, and the hospital from the
    // west, its drive, car park and both wings in view
    static readonly Vector3 Focus = new(0f, 0f, 10f), Eye = new(-55f, 38f, -70f);

    /// <summary>The places with a close view of their own: the point looked at and the eye, from the place.</summary>
    static readonly (string Place, Vector3 Focus, Vector3 Eye)[] Views =
    [
        ("farm", Focus, Eye), ("city", new(0f, 0f, -10f), new(-95f, 75f, -120f)), ("zoo", new(0f, 0f, 56f), new(-70f, 60f, -95f)), ("animal_market", Focus, Eye),
        ("jungle", Focus, Eye), ("hospital", new(20f, 0f, -20f), new(-80f, 45f, 15f)), ("friend_house", Focus, Eye),
        ("landlord_farm", Focus, Eye), ("landlord_farm_city", Focus, Eye),
    ];

    public static void Register(SceneList list)
    {
        list.Add(SceneName, _ => Build(new Vector3(-520f, 300f, -560f), new Vector3(-100f, 0f, -80f), far: true));
        foreach (var (name, focus, eye) in Views)
        {
            var at = WorldMap.Place(name).Position + focus;
            list.Add(SceneName + "." + name, _ => Build(at + eye, at, far: false));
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
