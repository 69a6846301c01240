using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The trigger zones and animal points that level content of both truck scenes is built from.</summary>
public static class LevelZones
{
    /// <summary>A trigger zone standing on <paramref name="at"/> with a glowing outline on the ground.</summary>
    public static GameObject Zone(Transform parent, string name, string tag, WorldPlace at, Vector3 size, Material glow) =>
        Zone(parent, name, tag, at.Position, at.Rotation, size, glow);

    public static GameObject Zone(Transform parent, string name, string tag, Vector3 position, Quaternion rotation, Vector3 size, Material glow)
    {
        var zone = new GameObject(name, parent) { Tag = tag };
        zone.Transform.Position = position + new Vector3(0f, size.Y / 2f, 0f);
        zone.Transform.Rotation = rotation;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        float y = -size.Y / 2f + 0.1f;
        ModelParts.Box(zone.Transform, "edge", new Vector3(-size.X / 2f, y, 0), new Vector3(0.3f, 0.05f, size.Z), glow);
        ModelParts.Box(zone.Transform, "edge", new Vector3(size.X / 2f, y, 0), new Vector3(0.3f, 0.05f, size.Z), glow);
        ModelParts.Box(zone.Transform, "edge", new Vector3(0, y, -size.Z / 2f), new Vector3(size.X, 0.05f, 0.3f), glow);
        ModelParts.Box(zone.Transform, "edge", new Vector3(0, y, size.Z / 2f), new Vector3(size.X, 0.05f, 0.3f), glow);
        return zone;
    }

    /// <summary>The point on an animal that its camera follows.</summary>
    public static GameObject CamPoint(GameObject animal, AnimalKind kind)
    {
        int i = AnimalLayout.CamPoint(kind);
        return i < animal.Transform.ChildCount ? animal.Transform.GetChild(i).GameObject : animal;
    }

    /// <summary>A spawn point: an empty object on the place, a little above the ground.</summary>
    public static GameObject SpawnPoint(Transform parent, WorldPlace at)
    {
        var spawn = new GameObject("spawn", parent);
        spawn.Transform.Position = at.Position + new Vector3(0f, 0.1f, 0f);
        spawn.Transform.Rotation = at.Rotation;
        return spawn;
    }
}
