namespace Barnhaul.Window.Tests;

/// <summary>
/// A window fact that records what the game plays: it needs a PulseAudio server (one running, or Debian's
/// pulseaudio to start) and parec; it is skipped, saying which is missing, where they cannot be had.
/// </summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        var window = new WindowFactAttribute();
        if (window.Skip != null) Skip = window.Skip;
        else if (Tools.Find("parec") == null || Tools.Find("pactl") == null) Skip = "parec and pactl are not installed (Debian package pulseaudio-utils), so nothing can be recorded";
        else if (Tools.Find("pulseaudio") == null && Tools.Run("pactl", ["info"], 10).ExitCode != 0)
            Skip = "no PulseAudio server runs and pulseaudio is not installed (Debian package pulseaudio), so there is no sink to record";
    }
}
