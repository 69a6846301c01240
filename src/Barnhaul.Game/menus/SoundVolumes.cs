using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The player's music and effects volumes: stored under `MusicVolume` and `EffectsVolume`; a save from before
/// they existed takes its single `adjustsound` volume for both, and a fresh save plays at full volume.
/// </summary>
public static class SoundVolumes
{
    public static float Music => Stored(PrefKeys.MusicVolume);
    public static float Effects => Stored(PrefKeys.EffectsVolume);

    static float Stored(string key) =>
        Prefs.HasKey(key) ? Prefs.GetFloat(key) : Prefs.HasKey(PrefKeys.adjustsound) ? Prefs.GetFloat(PrefKeys.adjustsound) : 1f;

    /// <summary>Sets the mixer's buses from the stored volumes: music to the music bus, effects to the world and the interface.</summary>
    public static void Apply()
    {
        var mixer = Runtime.Current.Audio;
        mixer.SetBusVolume(AudioBus.Music, Music);
        mixer.SetBusVolume(AudioBus.Effects, Effects);
        mixer.SetBusVolume(AudioBus.Interface, Effects);
    }

    /// <summary>Stores and applies a new music volume.</summary>
    public static void SetMusic(float volume)
    {
        Prefs.SetFloat(PrefKeys.MusicVolume, Mathf.Clamp01OrZero(volume));
        Apply();
    }

    /// <summary>Stores and applies a new effects volume.</summary>
    public static void SetEffects(float volume)
    {
        Prefs.SetFloat(PrefKeys.EffectsVolume, Mathf.Clamp01OrZero(volume));
        Apply();
    }
}
