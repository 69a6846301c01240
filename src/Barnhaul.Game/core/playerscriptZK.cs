using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Gameplay panel controller of the helicopter levels: runs one of the ten helicopter set-ups
/// (the in-memory helicopter index modulo 10), shows its destination marker and mission
/// statement, and carries the pause, resume, restart, home and next buttons.
/// </summary>
public sealed class playerscriptZK : Behaviour, ILevelPause
{
    /// <summary>Mission statements of set-ups 0 to 9; set-up 0 keeps the scene's text.</summary>
    public static readonly string?[] Statements =
    [
        null,
        "Amazing!! for the last mission. Try to transport Elephant to Zoo in time",
        "You look good with your driving skills Let's see what you got this time for Hippo ",
        "Be careful with this one your task is to deliver Crocodile ",
        "Hello!' You are hero and somewhere animal want help huury up!!!",
        "Wow!' You are hero and somewhere animal want help huury up!!!",
        "Nice!' You are hero and somewhere animal want help huury up!!!",
        "Well Done!' You are hero and somewhere animal want help huury up!!!",
        "Awesome!' You are hero and somewhere animal want help huury up!!!",
        "Fantastic!' You are hero and somewhere animal want help huury up!!!",
    ];

    /// <summary>The ten helicopter set-ups.</summary>
    public GameObject?[] ActiveLevels = [];

    public GameObject? parking_elephant, parking_cheta, parking_horse, parking_line, parking_hippoo;
    public GameObject? parking_dinosyrous, parking_bear, parking_gorila, parking_dear, parking_dog;
    public UIText? textStatment;
    public GameObject? _pausepannel;

    /// <summary>The running set-up.</summary>
    public int remainder;

    public GameObject? ModeSet, ModeSet1;

    public override void Awake()
    {
        PanelActions.SelectRoot(ModeSet, ModeSet1);
        remainder = GlobalScripts.CurrLevelIndex % 10;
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
            var statement = Statements[remainder];
            if (statement != null && textStatment != null) textStatment.Text = statement;
        }
        LevelEvents.HeliStarted();
        var cam = GameObject.Find("Camera")?.GetComponent<Camera>();
        if (cam != null) cam.Enabled = false;
    }

    /// <summary>Destination marker of a set-up; null outside 0..9.</summary>
    public GameObject? Marker(int setup) => setup switch
    {
        0 => parking_elephant,
        1 => parking_cheta,
        2 => parking_horse,
        3 => parking_line,
        4 => parking_hippoo,
        5 => parking_dinosyrous,
        6 => parking_bear,
        7 => parking_gorila,
        8 => parking_dear,
        9 => parking_dog,
        _ => null,
    };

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
        if (GlobalScripts.CurrLevelIndex > 10) GlobalScripts.CurrLevelIndex = 0;
    }
}
