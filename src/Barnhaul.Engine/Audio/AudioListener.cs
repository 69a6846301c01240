namespace Barnhaul.Engine;

/// <summary>The ears of the scene; with no enabled listener the effects are not heard.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume 0..1 of the running game.</summary>
    public static float Volume
    {
        get => Runtime.Current.Audio.MasterVolume;
        set => Runtime.Current.Audio.MasterVolume = value;
    }

    public override void OnEnable()
    {
        var mixer = Runtime.Current.Audio;
        mixer.ListenerCount++;
        mixer.Listener = this;
    }

    public override void OnDisable()
    {
        var mixer = Runtime.Current.Audio;
        mixer.ListenerCount--;
        if (mixer.Listener == this) mixer.Listener = null;
    }
}
