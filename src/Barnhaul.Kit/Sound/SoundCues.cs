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

    public override void Awake()
    {
        var buses = Enum.GetValues<AudioBus>();
        sources = new AudioSource[buses.Length];
        foreach (var bus in buses)
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.Bus = bus;
            sources[(int)bus] = source;
        }
    }

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="bus"/> at <paramref name="volume"/>.</summary>
    public static void Play(AudioClip clip, float volume = 1f, AudioBus bus = AudioBus.Effects)
    {
        var cues = GameObject.Find(ObjectName)?.GetComponent<SoundCues>() ?? new GameObject(ObjectName).AddComponent<SoundCues>();
        cues.sources[(int)bus].PlayOneShot(clip, volume);
    }
}
