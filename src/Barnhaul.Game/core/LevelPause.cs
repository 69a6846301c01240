using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The one pause of every level: its buttons, Escape and the window losing the focus.</summary>
public static class LevelPause
{
    /// <summary>
    /// Time and sound stop and the pause panel opens. Only a pause the player asked for shows the ad
    /// break: a window that lost the focus has nobody looking at it.
    /// </summary>
    public static void Pause(ILevelPause level, bool askedByPlayer = true)
    {
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
        level.PausePanel?.SetActive(true);
        if (askedByPlayer) PanelActions.ShowInterstitial();
    }

    /// <summary>Back into play, the pause panel closes and the next interstitial loads.</summary>
    public static void Resume(ILevelPause level)
    {
        PanelActions.Play();
        level.PausePanel?.SetActive(false);
        PanelActions.LoadInterstitial();
    }

    /// <summary>Whether this level's pause panel is the one open.</summary>
    public static bool IsOpen(ILevelPause level) => level.PausePanel is { ActiveSelf: true };

    /// <summary>The running level's controller, if the scene has one.</summary>
    public static ILevelPause? Running()
    {
        foreach (var behaviour in GameObject.FindObjectsOfType<Behaviour>())
            if (behaviour is ILevelPause level) return level;
        return null;
    }
}
