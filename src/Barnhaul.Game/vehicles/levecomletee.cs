using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A destination that completes the level for every mode flag set, raising each flag's counter (<see cref="FarmModes"/>) up to 5.</summary>
public sealed class levecomletee : Behaviour
{
    public GameObject? _levelcomplete;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != TriggerZone.AnimalTag) return;
        foreach (var mode in FarmModes.All)
        {
            if (Prefs.GetInt(mode.Flag) != 1) continue;
            TriggerZone.Complete(_levelcomplete);
            string counter = mode.Counter.Key;
            int c = Prefs.GetInt(counter);
            if (c <= 4) Prefs.SetInt(counter, c + 1);
        }
    }
}
