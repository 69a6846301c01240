/*
 * Brings the sound device into line with the mixer once per Update, by comparing what each source
 * asks for with what its voice last did. TryOpen makes the instance, Update then runs per frame,
 * and Dispose frees the voices and clip sounds before closing the device. SyncMain handles a
 * source's main sound, while its one-shots are started, held and retired in Update itself. Both
 * get their aliases from SoundOf, which loads a clip's samples once and keeps the result on the
 * clip. State is shared through Voice objects, held both in the list here and on the source.
 */
using Raylib_cs;

namespace Barnhaul.Engine;

/// <summary>
/// Plays the mixer's sources on the sound device: one voice per source (an alias of the clip's
/// sound, so pitch and volume are its own) and one per one-shot.
/// </summary>
sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    sealed class Voice(AudioSource source, Sound sound)
    {
        public readonly AudioSource Source = source;
        public readonly Sound Sound = sound;
        public AudioClip? Clip;
        /// <summary>
        /// Starts at -1 to differ from a count of zero or more, so a new voice for a playing source
        /// starts on its first sync.
        /// </summary>
        public int PlayCount = -1;
        public bool Paused;
        /// <summary>
        /// The frame number of the last sync; Update drops a voice whose number is behind.
        /// </summary>
        public int Seen;
    }

    readonly List<Voice> voices = new(32);
    readonly List<AudioClip> loaded = new(32);
    int frame;

    RaylibAudio() { }

    /// <summary>Opens the sound device; null (after one log line) when there is none.</summary>
    public static RaylibAudio? TryOpen()
    {
        bool ready = false;
        // without a device the sound library and Raylib say so at length; one line of ours is enough
        RaylibLog.Silenced(() => StandardErrorMute.While(() =>
        {
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }));
        if (ready)
        {
            OutputLimiter.Attach();
            return new RaylibAudio();
        }
        Log.Info("audio: no sound device; the game runs silently");
        return null;
    }

    public void Update(AudioMixer mixer)
    {
        frame++;
        foreach (var source in mixer.Sources)
        {
            float volume = mixer.Audible(source);
            // The pitch's sign is dropped and its size kept above zero: -1.5 plays at 1.5, and 0
            // at 0.05.
            float pitch = MathF.Max(0.05f, MathF.Abs(source.Pitch));
            bool hold = mixer.Holds(source);
            SyncMain(source, volume, pitch, hold);
            var shots = source.OneShots;
            // Runs from the end so that retiring a shot does not disturb the indices still to be
            // visited.
            for (int i = shots.Count - 1; i >= 0; i--)
            {
                var shot = shots[i];
                if (shot.Voice is Sound sound)
                {
                    if (hold != shot.Paused)
                    {
                        shot.Paused = hold;
                        shots[i] = shot;
                        if (hold) Raylib.PauseSound(sound);
                        else Raylib.ResumeSound(sound);
                    }
                    // Raylib does not count a paused sound as playing, so the flag is tested
                    // first; otherwise a held shot would be taken for a finished one and unloaded.
                    if (shot.Paused || Raylib.IsSoundPlaying(sound))
                    {
                        Raylib.SetSoundVolume(sound, volume * shot.Volume);
                        continue;
                    }
                    Raylib.UnloadSoundAlias(sound);
                    source.RetireOneShot(i);
                    continue;
                }
                // A shot that arrives during a hold stays without a voice and starts on the first
                // update after it.
                if (hold) continue;
                var alias = Raylib.LoadSoundAlias(SoundOf(shot.Clip));
                Raylib.SetSoundVolume(alias, volume * shot.Volume);
                Raylib.SetSoundPitch(alias, pitch);
                Raylib.PlaySound(alias);
                shot.Voice = alias;
                shots[i] = shot;
            }
        }
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Seen == frame) continue;
            // the source was disabled or destroyed
            Raylib.StopSound(voices[i].Sound);
            Raylib.UnloadSoundAlias(voices[i].Sound);
            voices[i].Source.Voice = null;
            voices.RemoveAt(i);
        }
    }

    void SyncMain(AudioSource source, float volume, float pitch, bool hold)
    {
        var voice = source.Voice as Voice;
        // Without a clip the voice is stopped but still marked as seen, so Update keeps it.
        if (source.Clip == null)
        {
            if (voice == null) return;
            voice.Seen = frame;
            Raylib.StopSound(voice.Sound);
            return;
        }
        // An alias is bound to one clip's samples, so another clip needs a new voice.
        if (voice == null || voice.Clip != source.Clip)
        {
            if (voice != null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
                voices.Remove(voice);
            }
            voice = new Voice(source, Raylib.LoadSoundAlias(SoundOf(source.Clip))) { Clip = source.Clip };
            source.Voice = voice;
            voices.Add(voice);
        }
        voice.Seen = frame;
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.SetSoundPitch(voice.Sound, pitch);
        if (!source.IsPlaying)
        {
            if (Raylib.IsSoundPlaying(voice.Sound) || voice.Paused) Raylib.StopSound(voice.Sound);
            voice.Paused = false;
            // Taking over the count here means that only a later change of it starts the sound.
            voice.PlayCount = source.PlayCount;
            return;
        }
        // A changed count means play from the beginning, even if the sound is still running: a
        // voice at 3 restarts when its source reaches 4.
        if (voice.PlayCount != source.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            voice.Paused = false;
            Raylib.PlaySound(voice.Sound);
        }
        else if (hold != voice.Paused)
        {
            voice.Paused = hold;
            if (voice.Paused) Raylib.PauseSound(voice.Sound);
            else Raylib.ResumeSound(voice.Sound);
        }
        else if (!voice.Paused && source.Loop && !Raylib.IsSoundPlaying(voice.Sound))
        {
            // A Raylib sound plays once, so a loop is a restart on the first update that finds it
            // ended.
            Raylib.PlaySound(voice.Sound);
        }
    }

    Sound SoundOf(AudioClip clip)
    {
        if (clip.BackendHandle is Sound s) return s;
        // The samples are pinned only for the load, as Raylib copies them into its own buffer.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            s = Raylib.LoadSoundFromWave(wave);
        }
        clip.BackendHandle = s;
        loaded.Add(clip);
        return s;
    }

    public void Dispose()
    {
        // Aliases go before the clip sounds whose sample data they share.
        foreach (var v in voices)
        {
            Raylib.UnloadSoundAlias(v.Sound);
            v.Source.Voice = null;
        }
        foreach (var clip in loaded)
        {
            if (clip.BackendHandle is Sound s) Raylib.UnloadSound(s);
            clip.BackendHandle = null;
        }
        voices.Clear();
        loaded.Clear();
        OutputLimiter.Detach();
        Raylib.CloseAudioDevice();
    }
}
