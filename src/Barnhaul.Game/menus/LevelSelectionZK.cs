using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The farm level list "AnimalFarmLevelSelection": entries 0 to <c>MODE</c> open, the newest marked
/// and scrolled towards; an entry stores its chapter's mode and level and loads the gameplay scene.
/// </summary>
public sealed class LevelSelectionZK : Behaviour
{
    /// <summary>Bar fill per second of the progress loader.</summary>
    public const float LoaderRate = 0.1f * 5f;

    public Slider? loadingSlider;
    public UIText? loadingText;
    public GameObject[] Levels = [];
    public GameObject? Loading;
    public Scrollbar? _Scrolbar;

    public override void Start()
    {
        showIAD();
        int m = Prefs.GetInt(PrefKeys.MODE);
        if (_Scrolbar != null) _Scrolbar.Value += ScrollOffset(m);
        if (m == 0) Prefs.SetInt(PrefKeys.MODE, 0);
        if (m < 0 || m > 20) return;
        for (int i = 0; i <= m; i++)
        {
            LevelEntries.Open(Levels[i]);
            Levels[i].Transform.GetChild(2).GameObject.SetActive(true);
        }
        Levels[m].Transform.GetChild(1).GameObject.SetActive(true);
    }

    /// <summary>How far the list's scrollbar moves on arrival for a <c>MODE</c> of <paramref name="m"/>.</summary>
    public static float ScrollOffset(int m) => m switch
    {
        >= 20 => 0.971f,
        >= 15 => 0.878734f,
        >= 10 => 0.5953549f,
        >= 5 => 0.3218322f,
        _ => 0f,
    };

    public void SetingMode(int i)
    {
        Prefs.SetInt(PrefKeys.ModeSet, 0);
        Prefs.SetInt(PrefKeys.SelectMODE, i);
        SelectionEvents.FarmChapter();
        Prefs.SetInt(PrefKeys.CLevel, 0);
        Prefs.SetInt(PrefKeys.HLevel, 0);
        Prefs.SetInt(PrefKeys.SLevel, 0);
        Prefs.SetInt(PrefKeys.LLevel, 0);
        Prefs.SetInt(PrefKeys.DogLevel, 0);
        StartLoading();
    }

    public void LevelSelectionS(int i) => Prefs.SetInt(PrefKeys.CurrLevelIndex, i);

    public void OnBtnLevels(int value)
    {
        StartLoading();
        Prefs.SetInt(PrefKeys.ModeSet, 1);
        GlobalScripts.CurrLevelIndex = value;
        SelectionEvents.HeliLevel();
    }

    public void OnPlay() => StartLoading();

    public void OnLoading() => Loading?.SetActive(true);

    public void NextScene() => SceneManager.LoadScene(SceneNames.AnimalFarmGameplay);

    public void showIAD() => Ads.Call(static h => h.ShowInterstitial());

    public override void OnDisable() => StopAllCoroutines();

    void StartLoading()
    {
        Loading?.SetActive(true);
        StartCoroutine(ProgressLoader.Load(SceneNames.AnimalFarmGameplay, loadingSlider, loadingText, LoaderRate));
    }
}
