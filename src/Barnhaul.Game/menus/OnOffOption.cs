using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A two-way settings choice stored under <see cref="key"/> as 0 or 1, highlighted as stored.</summary>
public sealed class OnOffOption : Behaviour
{
    public string key = "";
    public GameObject[] hovers = [];

    /// <summary>Runs after each stored change, with the new value.</summary>
    public Action<int>? changed;

    public override void Awake() => ShowStored();

    /// <summary>Highlights the stored value (after the highlights are given).</summary>
    public void ShowStored() => Show(Prefs.GetInt(key));

    public void Choose(int value)
    {
        if (value is not (0 or 1)) return;
        Prefs.SetInt(key, value);
        Show(value);
        changed?.Invoke(value);
    }

    void Show(int value)
    {
        for (int i = 0; i < hovers.Length; i++) hovers[i].SetActive(i == value);
    }
}
