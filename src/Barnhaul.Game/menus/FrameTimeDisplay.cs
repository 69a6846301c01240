using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The settings' frame-time readout: one <see cref="fpsDisplay"/> for the run while <c>ShowFrameTime</c> is 1.</summary>
public static class FrameTimeDisplay
{
    /// <summary>Creates the readout when the setting is on and there is none, removes it when off.</summary>
    public static void Apply()
    {
        var shown = GameObject.FindObjectOfType<fpsDisplay>();
        bool on = Prefs.GetInt(PrefKeys.ShowFrameTime) == 1;
        if (on && shown == null) new GameObject("FrameTime").AddComponent<fpsDisplay>();
        else if (!on && shown != null) GameObject.Destroy(shown.GameObject);
    }
}
