using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The sounds a level's builders attach: the result jingles, the parking fill, the ramp and the gravel off the road.</summary>
public static class LevelSounds
{
    /// <summary>The complete jingle on the complete panel, the fail jingle on the failed and time-up panels; heard over the stopped level.</summary>
    public static void Results(ResultPanel complete, ResultPanel? failed, ResultPanel timeUp)
    {
        Jingle(complete.Root, GameSounds.JingleComplete);
        if (failed != null) Jingle(failed.Root, GameSounds.JingleFail);
        Jingle(timeUp.Root, GameSounds.JingleFail);
    }

    static void Jingle(GameObject panel, AudioClip clip) => panel.AddComponent<SoundOnShow>(s =>
    {
        s.Clip = clip;
        s.Bus = AudioBus.Interface;
        s.Volume = 0.8f;
    });

    /// <summary>A rising tone while the parking fills and a chime when it is done.</summary>
    public static void Parking(Image fill) => fill.GameObject.AddComponent<FillSound>();

    /// <summary>The ramp's creak and landing each time it is lowered.</summary>
    public static void Ramp(GameObject ramp) => ramp.AddComponent<SoundOnShow>().Clip = GameSounds.Ramp;

    /// <summary>Gravel under the truck's tyres wherever it leaves the road.</summary>
    public static void OffRoad(Truck truck) =>
        truck.Audio.OffRoad = p => WorldMap.DistanceToRoad(p.X, p.Z, WorldRoad.HalfWidth + 2f) > WorldRoad.HalfWidth + 1f;
}
