/*
 * Ends the level on contact with a part tagged as an animal by walking a static table that pairs
 * mode flags with counters; with no flag set, the contact changes nothing.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A destination that completes the level for every mode flag set, raising each flag's counter up to 5.</summary>
public sealed class levecomletee : Behaviour
{
    public GameObject? _levelcomplete;

    /// <summary>
    /// Seven flags share CLevel, so two of them set at once raise it twice on one contact, such as
    /// from 2 to 4.
    /// </summary>
    static readonly (string Flag, string Counter)[] Pairs =
    [
        (PrefKeys.MHorse, PrefKeys.HLevel), (PrefKeys.MLion, PrefKeys.LLevel), (PrefKeys.MSheep, PrefKeys.SLevel),
        (PrefKeys.MCow, PrefKeys.CLevel), (PrefKeys.MCow1, PrefKeys.CLevel), (PrefKeys.MCow2, PrefKeys.CLevel),
        (PrefKeys.MCow3, PrefKeys.CLevel), (PrefKeys.MCow4, PrefKeys.CLevel), (PrefKeys.MCow5, PrefKeys.CLevel),
        (PrefKeys.MCow6, PrefKeys.CLevel), (PrefKeys.MDeer, PrefKeys.DLevel), (PrefKeys.MDog, PrefKeys.DogLevel),
    ];

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != TriggerZone.AnimalTag) return;
        foreach (var (flag, counter) in Pairs)
        {
            if (Prefs.GetInt(flag) != 1) continue;
            TriggerZone.Complete(_levelcomplete);
            int c = Prefs.GetInt(counter);
            // A counter at 4 becomes 5, while one at 5 or more stays as it is although the level
            // still completes.
            if (c <= 4) Prefs.SetInt(counter, c + 1);
        }
    }
}
