using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Desktop conventions in a level: the player's keys apply, Escape pauses (and resumes from the
/// pause panel), and losing the window's focus pauses and mutes; focus coming back leaves the game paused.
/// </summary>
public sealed class LevelKeys : Behaviour
{
    Action<bool> onFocus = null!;

    /// <summary>A gameplay scene builder that also adds the level keys.</summary>
    public static Action<Scene> With(Action<Scene> build) => scene =>
    {
        build(scene);
        new GameObject("LevelKeys").AddComponent<LevelKeys>();
    };

    public override void Awake()
    {
        KeyBindings.Apply();
        onFocus = focused =>
        {
            if (!focused && !Paused) Pause();
        };
    }

    public override void OnEnable() => Runtime.Current.FocusChanged += onFocus;
    public override void OnDisable() => Runtime.Current.FocusChanged -= onFocus;

    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (Paused) Resume();
        else Pause();
    }

    static bool Paused => Time.TimeScale == 0f;

    // the running set-up's own pause and resume buttons: farm, helicopter or the ten-level layout
    static void Pause()
    {
        var farm = GameObject.FindObjectOfType<Farm_MoodManagerZK>();
        if (farm != null) { farm._pause(); return; }
        var heli = GameObject.FindObjectOfType<playerscriptZK>();
        if (heli != null) { heli.heli_pause(); return; }
        GameObject.FindObjectOfType<GameManager>()?._pause();
    }

    static void Resume()
    {
        var farm = GameObject.FindObjectOfType<Farm_MoodManagerZK>();
        if (farm?._pausepannel is { ActiveSelf: true }) { farm._resume(); return; }
        var heli = GameObject.FindObjectOfType<playerscriptZK>();
        if (heli?._pausepannel is { ActiveSelf: true }) { heli._resume(); return; }
        var layout = GameObject.FindObjectOfType<GameManager>();
        if (layout?._pausepannel is { ActiveSelf: true }) layout._resume();
    }
}
