/*
 * Shows which dog levels are open and starts the chosen one. Start hides the second child of the
 * entries the stored count has reached, and Update keeps the coin label current. OnLevelSelect
 * filters and records the choice, then hands over to OnPlay, which resets the level counters and
 * starts the progress loader. OnBack leaves through a timed coroutine instead.
 */
using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The dog level list: entries open up to <c>DogUnlockLevels</c> − 1, the coin balance shown; a dog
/// level resets every counter but the horse counter and loads the gameplay scene.
/// </summary>
public sealed class levelselectiondog : Behaviour
{
    /// <summary>Bar fill per second of the progress loader.</summary>
    public const float LoaderRate = 0.1f;

    public Slider? loadingSlider;
    public UIText? loadingText;
    public GameObject? Levels;
    public GameObject? Loading;
    public GameObject? ParticleBar;
    public GameObject? NextButton;
    public UIText? level_Earning;
    public int lastno;
    WaitForSeconds? oneSecond;

    public override void Start()
    {
        lastno = 0;
        int a = Prefs.GetInt(PrefKeys.DogUnlockLevels);
        if (a == 0)
        {
            // The first run stores 1 and can stop here, because a count of 1 gives the loop below
            // nothing to do.
            Prefs.SetInt(PrefKeys.DogUnlockLevels, 1);
            return;
        }
        if (Levels == null) return;
        // Entry 0 is not touched; a count of 3 hides the marker on entries 1 and 2. The minimum
        // keeps a count larger than the list from indexing past its last child.
        for (int i = 1; i < Math.Min(a, Levels.Transform.ChildCount); i++) Levels.Transform.GetChild(i).GetChild(1).GameObject.SetActive(false);
    }

    public override void Update()
    {
        if (level_Earning != null) level_Earning.Text = CoinText.Of(Prefs.GetInt(PrefKeys.TotalEarning));
    }

    public void OnLevelSelect(int no)
    {
        // Level numbers start at 1 and children at 0, so level 3 checks child 2. An active first
        // child there makes the choice do nothing.
        if (Levels != null && Levels.Transform.GetChild(no - 1).GetChild(0).GameObject.ActiveSelf) return;
        lastno = no;
        Log.Info("level No" + no);
        OnPlay();
    }

    public void OnPlay()
    {
        Prefs.SetInt(PrefKeys.DogLevel, 0);
        Prefs.SetInt(PrefKeys.CLevel, 0);
        Prefs.SetInt(PrefKeys.LLevel, 0);
        Prefs.SetInt(PrefKeys.SLevel, 0);
        Prefs.SetInt(PrefKeys.DLevel, 0);
        ParticleBar?.SetActive(false);
        NextButton?.SetActive(false);
        Loading?.SetActive(true);
        StartCoroutine(ProgressLoader.Load(SceneNames.AnimalFarmGameplay, loadingSlider, loadingText, LoaderRate));
    }

    public void OnBack() => StartCoroutine(Back());

    public void wait() => SceneManager.LoadScene(SceneNames.AnimalFarmLevelSelection);

    public void OnMoreApps() { }

    /// <summary>
    /// Shows the loading panel for one second, hides it for another and then changes scene, about 2
    /// s in total. The wait object is created once and used for both pauses.
    /// </summary>
    IEnumerator Back()
    {
        oneSecond ??= new WaitForSeconds(1f);
        Loading?.SetActive(true);
        yield return oneSecond;
        Loading?.SetActive(false);
        yield return oneSecond;
        SceneManager.LoadScene(SceneNames.AnimalFarmLevelSelection);
    }
}
