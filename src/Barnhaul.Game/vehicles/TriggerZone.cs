using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>What the trigger zones share: the tags they react to, completing a level, and the index rule.</summary>
public static class TriggerZone
{
    public const string AnimalTag = AnimalLayout.Tag;
    public const string Animal1Tag = AnimalLayout.Tag1;
    public const string PlayerTag = "Player";
    public const string CarriedAnimalTag = "pingra";
    public const string EmptyTag = "Empty";
    public const string CutsceneTag = "cutscene";
    public const string UntaggedTag = "Untagged";
    public const string IdleClip = AnimalClips.Idle;

    /// <summary>Stops time and shows the level-complete panel (the zones leave the sound on).</summary>
    public static void Complete(GameObject? panel)
    {
        Time.TimeScale = 0f;
        panel?.SetActive(true);
        LevelEvents.FarmWon();
    }

    /// <summary>Raises the counter by 1 only when the level index is at least the counter.</summary>
    public static void IndexRule(string counter)
    {
        int k = Prefs.GetInt(counter);
        if (Prefs.GetInt(PrefKeys.CurrLevelIndex) >= k) Prefs.SetInt(counter, k + 1);
    }

    /// <summary>The animal an entering trigger part belongs to: its parent (or grandparent for "animal1" parts).</summary>
    public static GameObject? AnimalOf(GameObject part, int levelsUp = 1)
    {
        var t = part.Transform;
        for (int i = 0; i < levelsUp && t != null; i++) t = t.Parent;
        return t?.GameObject;
    }

    public static void CrossFadeIdle(GameObject animal) => animal.GetComponent<Animation>()?.CrossFade(IdleClip);
}
