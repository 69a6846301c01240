using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Gameplay panel controller of the helicopter levels: runs one of the helicopter set-ups of
/// <see cref="HeliLevels"/> (the in-memory helicopter index modulo their count), shows its destination
/// marker and mission statement, and carries the pause, resume, restart, home and next buttons.
/// </summary>
public sealed class playerscriptZK : Behaviour, ILevelPause
{
    /// <summary>The helicopter set-ups, by <see cref="HeliLevels"/>.</summary>
    public GameObject?[] ActiveLevels = [];

    public GameObject? parking_elephant, parking_cheta, parking_horse, parking_line, parking_hippoo;
    public GameObject? parking_dinosyrous, parking_bear, parking_gorila, parking_dear, parking_dog;

    /// <summary>Every set-up's destination marker, those named above among them.</summary>
    public GameObject?[] Markers = [];
    public UIText? textStatment;
    public GameObject? _pausepannel;

    /// <summary>The running set-up.</summary>
    public int remainder;

    public GameObject? ModeSet, ModeSet1;

    public override void Awake()
    {
        PanelActions.SelectRoot(ModeSet, ModeSet1);
        remainder = GlobalScripts.CurrLevelIndex % HeliLevels.All.Length;
        if (remainder >= 0 && remainder < ActiveLevels.Length) ActiveLevels[remainder]?.SetActive(true);
        PanelActions.LoadInterstitial();
        PanelActions.ShowTopRightBanner();
    }

    public override void Start()
    {
        var marker = Marker(remainder);
        if (marker != null)
        {
            marker.SetActive(true);
            var statement = HeliLevels.All[remainder].Statement;
            if (statement != null && textStatment != null) textStatment.Text = statement;
        }
        LevelEvents.HeliStarted();
        var cam = GameObject.Find("Camera")?.GetComponent<Camera>();
        if (cam != null) cam.Enabled = false;
    }

    /// <summary>Destination marker of a set-up; null for an index <see cref="HeliLevels"/> has no set-up for.</summary>
    public GameObject? Marker(int setup) => setup >= 0 && setup < Markers.Length ? Markers[setup] : null;

    public void heli_pause() => LevelPause.Pause(this);

    public void _resume() => LevelPause.Resume(this);

    GameObject? ILevelPause.PausePanel => _pausepannel;

    public void _restart() => PanelActions.Restart();

    public void _home()
    {
        PanelActions.Play();
        SceneManager.LoadScene(SceneNames.NEWMAINMENU);
        LevelEvents.Home();
    }

    /// <summary>Helicopter progress, back to the farm level list.</summary>
    public void _Next()
    {
        PanelActions.Play();
        ResultEvents.HeliCompleted();
        StepProgress();
        Prefs.SetInt(PrefKeys.ModeSet, 0);
        SceneManager.LoadScene(SceneNames.AnimalFarmLevelSelection);
        PanelActions.LoadInterstitial();
    }

    /// <summary>Helicopter progress, back to the helicopter level list.</summary>
    public void _Next2()
    {
        PanelActions.Play();
        StepProgress();
        SceneManager.LoadScene(SceneNames.AnimalHeliLevelSelection);
        LevelEvents.Next();
    }

    // Every finished helicopter level also opens one more farm chapter.
    static void StepProgress()
    {
        GlobalScripts.CurrLevelIndex++;
        Prefs.SetInt(PrefKeys.MODE, Prefs.GetInt(PrefKeys.MODE) + 1);
        if (GlobalScripts.CurrLevelIndex > HeliLevels.All.Length) GlobalScripts.CurrLevelIndex = 0;
    }
}
