namespace Barnhaul.Engine;

/// <summary>Plays a clip, looping or once, and one-shots over it.</summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clip;
    float volume = 1f, pitch = 1f;
    float fadeTarget, fadeRate;
    bool stopAfterFade;
    List<OneShot> oneShots = new(4);

    /// <summary>A one-shot playing over the main clip.</summary>
    public struct OneShot
    {
        public AudioClip Clip;
        public float Volume;
        public float Position;
        public object? Voice;
        public bool Paused;
    }

    /// <summary>The main clip; changing it stops the source (one-shots play on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            if (IsPlaying) Stop();
            clip = value;
        }
    }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Where a spatial source starts to fade with distance from the listener (metres).</summary>
    public float MinDistance { get; set; } = 5f;

    /// <summary>Distance from the listener where a spatial source is no longer heard; 0 for a source heard alike everywhere.</summary>
    public float MaxDistance { get; set; }

    /// <summary>Which of the mixer's volumes scales this source.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Volume 0..1; setting it ends a fade.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Mathf.Clamp01OrZero(value);
            fadeRate = 0f;
        }
    }

    /// <summary>The volume a fade is heading for, else the volume.</summary>
    public float TargetVolume => fadeRate > 0f ? fadeTarget : volume;

    /// <summary>Whether a fade is under way.</summary>
    public bool IsFading => fadeRate > 0f;

    /// <summary>Moves the volume to <paramref name="target"/> over <paramref name="seconds"/> of real time, stopping at the end when asked.</summary>
    public void FadeTo(float target, float seconds, bool stopAtEnd = false)
    {
        target = Mathf.Clamp01OrZero(target);
        if (seconds <= 0f || target == volume)
        {
            volume = target;
            fadeRate = 0f;
            if (stopAtEnd) Stop();
            return;
        }
        fadeTarget = target;
        fadeRate = MathF.Abs(target - volume) / seconds;
        stopAfterFade = stopAtEnd;
    }

    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, -3f, 3f);
    }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Bumped on each Play so a backend restarts its voice.</summary>
    public int PlayCount { get; private set; }

    public List<OneShot> OneShots => oneShots;

    /// <summary>The backend's voice for the main clip.</summary>
    public object? Voice { get; set; }

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        IsPaused = false;
        Position = 0f;
        PlayCount++;
        if (IsActiveAndEnabled) Runtime.Current.Audio.Record(this, Clip, 1f);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0f;
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Plays a clip once over whatever plays, at a share of the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        oneShots.Add(new OneShot { Clip = clip, Volume = Mathf.Clamp01(volumeScale) });
        Runtime.Current.Audio.Record(this, clip, Mathf.Clamp01(volumeScale));
    }

    internal void Advance(float dt, bool hold)
    {
        if (fadeRate > 0f)
        {
            float step = fadeRate * dt;
            if (MathF.Abs(fadeTarget - volume) <= step)
            {
                volume = fadeTarget;
                fadeRate = 0f;
                if (stopAfterFade) Stop();
            }
            else
            {
                volume += MathF.Sign(fadeTarget - volume) * step;
            }
        }
        if (hold) return;
        if (IsPlaying && Clip != null)
        {
            Position += dt * MathF.Abs(pitch);
            if (Position >= Clip.Length)
            {
                if (Loop && Clip.Length > 0f) Position %= Clip.Length;
                else Stop();
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            o.Position += dt * MathF.Abs(pitch);
            if (o.Position >= o.Clip.Length && o.Voice == null) oneShots.RemoveAt(i);
            else oneShots[i] = o;
        }
    }

    /// <summary>Drops a finished one-shot after its backend released the voice.</summary>
    public void RetireOneShot(int index) => oneShots.RemoveAt(index);

    public override void OnEnable()
    {
        Runtime.Current.Audio.Sources.Add(this);
        if (PlayOnAwake) Play();
    }

    public override void OnDisable()
    {
        Stop();
        oneShots.Clear();
        Runtime.Current.Audio.Sources.Remove(this);
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        IsPlaying = false;
        Voice = null;
        oneShots = new List<OneShot>(4);
    }
}
