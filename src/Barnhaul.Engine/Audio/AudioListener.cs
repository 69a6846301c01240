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

    public override void OnEnable() => Runtime.Current.Audio.listeners.Add(this);

    public override void OnDisable() => Runtime.Current.Audio.listeners.Remove(this);
}
