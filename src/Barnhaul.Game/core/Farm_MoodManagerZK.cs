using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Gameplay panel controller of the truck and farm levels: resets the star score, runs the root
/// the stored <c>ModeSet</c> names, switches on the mode object of <c>SelectMODE</c> (by <see cref="FarmModes"/>) and carries
/// the pause, resume, restart, home and next buttons.
/// </summary>
public sealed class Farm_MoodManagerZK : Behaviour, ILevelPause
{
    public GameObject? _HorseMode, _LionMode, _dogMode, _DeerMode, _CowMode;
    public GameObject? _CowMode1, _CowMode2, _CowMode3, _CowMode4, _CowMode5, _CowMode6;
    public GameObject? _SheepMode;

    /// <summary>Every mode's object by <c>SelectMODE</c>, those named above among them.</summary>
    public GameObject?[] Modes = [];
    public GameObject? _pausepannel;

    /// <summary>Root of the truck and farm set-up.</summary>
    public GameObject? ModeSet;

    /// <summary>Root of the helicopter set-up.</summary>
    public GameObject? ModeSet1;

    public override void Awake()
    {
        Prefs.SetInt(PrefKeys.star, 0);
        PanelActions.SelectRoot(ModeSet, ModeSet1);
        PanelActions.LoadInterstitial();
        PanelActions.ShowTopRightBanner();
    }

    public override void Start()
    {
        Time.TimeScale = 1f;
        ModeObject(Prefs.GetInt(PrefKeys.SelectMODE))?.SetActive(true);
        LevelEvents.FarmStarted();
    }

    /// <summary>The mode object of a <c>SelectMODE</c> value; null for a value <see cref="FarmModes"/> has no mode for.</summary>
    public GameObject? ModeObject(int selectMode) => selectMode >= 0 && selectMode < Modes.Length ? Modes[selectMode] : null;

    public void _pause() => LevelPause.Pause(this);

    public void _resume() => LevelPause.Resume(this);

    GameObject? ILevelPause.PausePanel => _pausepannel;

    public void _restart() => PanelActions.Restart();

    public void _home()
    {
        PanelActions.Play();
        SceneManager.LoadScene(SceneNames.NEWMAINMENU);
        LevelEvents.Success();
    }

    /// <summary>Chapter progress: the next level of the chapter, or after its last level one more chapter and back to the level list.</summary>
    public void _Next()
    {
        PanelActions.Play();
        ResultEvents.TruckCompleted();
        if (Prefs.GetInt(PrefKeys.ModeSet) != 0 || FarmModes.Of(Prefs.GetInt(PrefKeys.SelectMODE)) is not { } mode) return;

        int i = Prefs.GetInt(PrefKeys.CurrLevelIndex), last = mode.Levels.Length - 1;
        if (i < last)
        {
            Prefs.SetInt(PrefKeys.CurrLevelIndex, i + 1);
            SceneManager.LoadScene(SceneNames.AnimalFarmGameplay);
        }
        else if (i == last)
        {
            Prefs.SetInt(PrefKeys.MODE, Prefs.GetInt(PrefKeys.MODE) + 1);
            Prefs.SetInt(PrefKeys.ModeSet, 1);
            Prefs.SetInt(PrefKeys.CurrLevelIndex, 0);
            SceneManager.LoadScene(SceneNames.AnimalFarmLevelSelection);
        }
    }
}
