/*
 * Keeps the stored countdown choice and the highlights in step, on waking and after each accepted
 * choice.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The settings' countdown choice: normal (0) or relaxed (1), highlighted as stored.</summary>
public sealed class RelaxedCountdownOption : Behaviour
{
    public GameObject[] hovers = [];

    public override void Awake() => Show(Prefs.GetInt(PrefKeys.RelaxedCountdown));

    public void Choose(int relaxed)
    {
        if (relaxed is not (0 or 1)) return;
        Prefs.SetInt(PrefKeys.RelaxedCountdown, relaxed);
        Show(relaxed);
    }

    void Show(int relaxed)
    {
        // The index is the stored value: 1 turns hovers[1] on and hovers[0] off.
        for (int i = 0; i < hovers.Length; i++) hovers[i].SetActive(i == relaxed);
    }
}
