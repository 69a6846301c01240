/*
 * Prepares the helicopter level list in Start and turns a chosen entry into a scene load. Start
 * brings the stored Tank1 value into range, then opens entries by GlobalScripts.CurrLevelIndex.
 * Both level handlers go through StartLevel, which writes that same index before it starts the
 * progress loader as a coroutine.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The helicopter level list "AnimalHeliLevelSelection": entries open up to the in-memory helicopter
/// index; an entry stores the helicopter run kind and loads the gameplay scene.
/// </summary>
public sealed class helilevelseleionZK : Behaviour
{
    /// <summary>Bar fill per second of the progress loader.</summary>
    public const float LoaderRate = 0.1f * 5f;

    public GameObject? loading;
    public AudioClip? buttonSound;
    public int levelOpen;
    public GameObject[] levelsContent = [];
    public Slider? loadingslider;
    public UIText? loadingtext;
    public bool loadcheck;

    public override void Start()
    {
        Time.TimeScale = 1f;
        int mark = Prefs.GetInt(PrefKeys.Tank1);
        // Keeps the stored value within 1 to 10: 0 becomes 1, 12 becomes 10, and 4 stays as it is.
        if (mark <= 0) Prefs.SetInt(PrefKeys.Tank1, 1);
        if (mark > 9) Prefs.SetInt(PrefKeys.Tank1, 10);
        levelOpen = Prefs.GetInt(PrefKeys.Tank1);

        int k = GlobalScripts.CurrLevelIndex;
        // The bound is inclusive, so an index of 2 opens entries 0, 1 and 2; the index must stay
        // below levelsContent.Length.
        for (int i = 0; i <= k; i++) LevelEntries.Open(levelsContent[i]);
        levelsContent[k].Transform.GetChild(1).GameObject.SetActive(true);

        if (loadcheck && loadingslider != null)
        {
            loadingslider.Value += 0.3f * Time.DeltaTime;
            if (loadingtext != null) loadingtext.Text = MathF.Round(loadingslider.Value * 100f) + "%";
        }
        if (loadingslider != null && loadingslider.Value >= 1f) loadcheck = false;
    }

    public void OnBtnLevels(int value) => StartLevel(value);

    public void OnBtnLevels1(int value) => StartLevel(value);

    public void OnBtnBack()
    {
        var source = GetComponent<AudioSource>();
        if (source != null && buttonSound != null) source.PlayOneShot(buttonSound);
        // Goes to the scene one place earlier in the build order, so reordering the scenes changes
        // where this leads.
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex - 1);
    }

    /// <summary>
    /// Also stops a progress load that StartLevel began on this object.
    /// </summary>
    public override void OnDisable() => StopAllCoroutines();

    void StartLevel(int value)
    {
        Prefs.SetInt(PrefKeys.ModeSet, 1);
        // Start reads this index too, so unless other code changes it, choosing 3 leaves entries 0
        // to 3 open when the list next starts.
        GlobalScripts.CurrLevelIndex = value;
        loading?.SetActive(true);
        StartCoroutine(ProgressLoader.Load(SceneNames.AnimalFarmGameplay, loadingslider, loadingtext, LoaderRate));
    }
}
