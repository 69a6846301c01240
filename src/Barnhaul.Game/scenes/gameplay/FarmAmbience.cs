using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// What a level sounds like around the player: the chosen land's loop heard everywhere, the murmur of
/// animals near each pen, the hum of each passing car and the creak of each cage door, fading with the
/// distance from the listener.
/// All of it sits well under the truck's engine.
/// </summary>
public static class FarmAmbience
{
    const float LandVolume = 0.22f, PenVolume = 0.5f, CarVolume = 0.45f;

    /// <summary>The loop of the land stored in `ModeEnv` (0 snow, 1 forest, 2 desert).</summary>
    public static AudioClip Clip => AmbienceSounds.Of(LandOf(Prefs.GetInt(PrefKeys.ModeEnv)));

    static Land LandOf(int env) => env switch
    {
        0 => Land.Snow,
        2 => Land.Desert,
        _ => Land.Forest,
    };

    /// <summary>Puts the land's loop on <paramref name="group"/>, a murmur on each pen and a hum on each car of <paramref name="world"/>.</summary>
    public static void Build(GameObject group, BuiltWorld world)
    {
        Loop(group.AddComponent<AudioSource>(), Clip, LandVolume);
        foreach (var prop in WorldMap.Props)
        {
            if (prop.Kind != PropKind.Pen) continue;
            var pen = new GameObject("PenSound", group.Transform);
            pen.Transform.Position = new Vector3(prop.X, WorldTerrain.Height(prop.X, prop.Z) + 1f, prop.Z);
            Spatial(Loop(pen.AddComponent<AudioSource>(), AmbienceSounds.Pen, PenVolume), 10f, 45f);
        }
        foreach (var cage in world.Cages.Values) cage.GameObject.AddComponent<DoorSound>().Parameter = VehicleMissionScript.DoorParameter;
        foreach (var car in world.Traffic)
            Spatial(Loop(new GameObject("CarSound", car.Transform).AddComponent<AudioSource>(), AmbienceSounds.Car, CarVolume), 6f, 55f);
    }

    static AudioSource Loop(AudioSource source, AudioClip clip, float volume)
    {
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.PlayOnAwake = true;
        if (source.IsActiveAndEnabled) source.Play();
        return source;
    }

    static void Spatial(AudioSource source, float near, float far)
    {
        source.MinDistance = near;
        source.MaxDistance = far;
    }
}
