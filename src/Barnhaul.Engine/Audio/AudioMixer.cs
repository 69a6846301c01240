namespace Barnhaul.Engine;

/// <summary>
/// The sounds of one runtime: live sources, the master volume and the listener. It keeps each
/// source's play position in real time, so "is it still playing" is the same with and without a device.
/// </summary>
public sealed class AudioMixer
{
    float master = 1f;

    internal AudioMixer() { }

    public List<AudioSource> Sources { get; } = new(32);

    /// <summary>Master volume 0..1 scaling every sound.</summary>
    public float MasterVolume
    {
        get => master;
        set => master = Mathf.Clamp01OrZero(value);
    }

    /// <summary>Whether a listener is enabled; without one nothing is heard.</summary>
    public bool ListenerEnabled => ListenerCount > 0;
    internal int ListenerCount;

    /// <summary>Volume a source is heard at now.</summary>
    public float Audible(AudioSource s) => ListenerEnabled && !s.Mute ? master * s.Volume : 0f;

    public IAudioBackend? Backend { get; set; }

    internal void Update(float unscaledDt)
    {
        for (int i = 0; i < Sources.Count; i++) Sources[i].Advance(unscaledDt);
        Backend?.Update(this);
    }
}
