using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Plays a short sound once, heard alike wherever the listener is: a source per bus on an object of the
/// scene, made on first use.
/// </summary>
public sealed class SoundCues : Behaviour
{
    /// <summary>Name of the object that carries the cue sources.</summary>
    public const string ObjectName = "Sound Cues";

    AudioSource[] sources = [];

    // made on first use, so cues asked for while a scene builds (before it wakes) play too
    AudioSource Source(AudioBus bus)
    {
        if (sources.Length == 0)
        {
            var buses = Enum.GetValues<AudioBus>();
            sources = new AudioSource[buses.Length];
            foreach (var b in buses)
            {
                var source = GameObject.AddComponent<AudioSource>();
                source.Bus = b;
                sources[(int)b] = source;
            }
        }
        return sources[(int)bus];
    }

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="bus"/> at <paramref name="volume"/>.</summary>
    public static void Play(AudioClip clip, float volume = 1f, AudioBus bus = AudioBus.Effects)
    {
        var cues = GameObject.Find(ObjectName)?.GetComponent<SoundCues>() ?? new GameObject(ObjectName).AddComponent<SoundCues>();
        cues.Source(bus).PlayOneShot(clip, volume);
    }
}
