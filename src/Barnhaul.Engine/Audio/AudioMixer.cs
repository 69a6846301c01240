namespace Barnhaul.Engine;

/// <summary>
/// The sounds of one runtime: live sources, the master volume, a volume per bus and the listener. It keeps
/// each source's play position in real time, so "is it still playing" is the same with and without a device,
/// holds the game's sounds still while the time scale is 0, and records what started playing.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>How many starts the record keeps; older ones drop out.</summary>
    public const int RecordLength = 1024;

    float master = 1f;
    // enabled listeners, in the order they were enabled
    readonly float[] buses = [1f, 1f, 1f];
    readonly PlayedSound[] record = new PlayedSound[RecordLength];
    int recorded;

    internal AudioMixer() { }

    public List<AudioSource> Sources { get; } = new(32);

    /// <summary>Master volume 0..1 scaling the effects and the music (not the interface).</summary>
    public float MasterVolume
    {
        get => master;
        set => master = Mathf.Clamp01OrZero(value);
    }

    /// <summary>True while nothing at all may be heard (the window lost the focus).</summary>
    public bool Muted { get; set; }

    /// <summary>True while the game's time stands still; effects and music hold where they are.</summary>
    public bool GamePaused { get; private set; }

    public float BusVolume(AudioBus bus) => buses[(int)bus];

    public void SetBusVolume(AudioBus bus, float volume) => buses[(int)bus] = Mathf.Clamp01OrZero(volume);

    /// <summary>Whether a listener is enabled; without one the effects are not heard.</summary>
    public bool ListenerEnabled => listeners.Count > 0;

    /// <summary>The latest enabled listener still enabled; distances of spatial sources are measured from it.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    internal readonly List<AudioListener> listeners = new(2);

    /// <summary>Volume a source is heard at now.</summary>
    public float Audible(AudioSource s) => Audible(s, s.Volume);

    // a fading source counts at the volume it is fading to
    float Audible(AudioSource s, float volume)
    {
        if (Muted || s.Mute) return 0f;
        float v = buses[(int)s.Bus] * volume * Distance(s);
        return s.Bus switch
        {
            AudioBus.Effects => ListenerEnabled ? master * v : 0f,
            AudioBus.Music => master * v,
            _ => v,
        };
    }

    // full up to the near distance, then falling with the square of the way to the far one
    float Distance(AudioSource s)
    {
        if (s.MaxDistance <= 0f || Listener == null) return 1f;
        float d = System.Numerics.Vector3.Distance(s.Transform.Position, Listener.Transform.Position);
        float k = 1f - Mathf.InverseLerp(s.MinDistance, s.MaxDistance, d);
        return k * k;
    }

    /// <summary>Whether a source holds still now: paused by itself, or a game sound while the game is paused.</summary>
    public bool Holds(AudioSource s) => s.IsPaused || (GamePaused && s.Bus != AudioBus.Interface);

    public IAudioBackend? Backend { get; set; }

    /// <summary>Starts recorded so far, the dropped ones included.</summary>
    public int PlayedTotal => recorded;

    /// <summary>
    /// The <paramref name="back"/>-th latest start (0 the latest; below <see cref="PlayedCount"/>), at the loudness its
    /// source was heard at then, or was fading to.
    /// </summary>
    public PlayedSound Played(int back) => record[(recorded - 1 - back) % RecordLength];

    /// <summary>How many starts the record holds now.</summary>
    public int PlayedCount => Math.Min(recorded, RecordLength);

    /// <summary>Forgets every recorded start.</summary>
    public void ClearRecord() => recorded = 0;

    internal void Record(AudioSource source, AudioClip clip, float share) =>
        record[recorded++ % RecordLength] = new PlayedSound(clip.Name, source.Bus, Audible(source, source.TargetVolume) * share, source.Pitch, Runtime.Current.Clock.Realtime);

    internal void Update(float unscaledDt, bool gamePaused)
    {
        GamePaused = gamePaused;
        for (int i = 0; i < Sources.Count; i++) Sources[i].Advance(unscaledDt, Holds(Sources[i]));
        Backend?.Update(this);
    }
}
