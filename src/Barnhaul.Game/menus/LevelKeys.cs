using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Desktop conventions in a level: the player's keys apply, Escape pauses (and resumes from the
/// pause panel), and losing the window's focus pauses and mutes, with no ad break; focus coming
/// back leaves the game paused.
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
            if (!focused && !Paused && LevelPause.Running() is { } level) LevelPause.Pause(level, askedByPlayer: false);
        };
    }

    public override void OnEnable() => Runtime.Current.FocusChanged += onFocus;
    public override void OnDisable() => Runtime.Current.FocusChanged -= onFocus;

    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || LevelPause.Running() is not { } level) return;
        if (!Paused) LevelPause.Pause(level);
        else if (LevelPause.IsOpen(level)) LevelPause.Resume(level);
    }

    static bool Paused => Time.TimeScale == 0f;
}
