namespace Barnhaul.Engine;

/// <summary>Plays a clip, looping or once, and one-shots over it.</summary>
public sealed class AudioSource : Behaviour
{
    float volume = 1f, pitch = 1f;
    List<OneShot> oneShots = new(4);

    /// <summary>A one-shot playing over the main clip.</summary>
    public struct OneShot
    {
        public AudioClip Clip;
        public float Volume;
        public float Position;
        public object? Voice;
    }

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Mathf.Clamp01OrZero(value);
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
    }

    internal void Advance(float dt)
    {
        if (IsPlaying && !IsPaused && Clip != null)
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
