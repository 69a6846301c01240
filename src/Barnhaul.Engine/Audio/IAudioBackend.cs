namespace Barnhaul.Engine;

/// <summary>Plays sources on a sound device; the headless host has none and plays silently.</summary>
public interface IAudioBackend
{
    /// <summary>Called once a frame with the audible volume of each playing source applied.</summary>
    void Update(AudioMixer mixer);
}
