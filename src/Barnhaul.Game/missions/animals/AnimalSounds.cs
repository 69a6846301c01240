using System.Collections.Concurrent;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The sounds of one kind of animal: its call (also its "Up" sound), its kick and its looped footsteps.</summary>
public sealed record AnimalSoundSet(AudioClip Call, AudioClip Kick, AudioClip Walk);

/// <summary>
/// Animal sounds, made once per kind and shared by every animal of that kind. The farm animals' calls are
/// the kit's; the others are voiced here with the kit's <see cref="CallVoice"/>.
/// </summary>
public static class AnimalSounds
{
    static readonly ConcurrentDictionary<AnimalKind, Lazy<AnimalSoundSet>> Cache = new();

    public static AnimalSoundSet For(AnimalKind kind) =>
        Cache.GetOrAdd(kind, k => new Lazy<AnimalSoundSet>(() => new AnimalSoundSet(Call(k), Kick(k), Steps(k)))).Value;

    /// <summary>Makes every kind's sounds at once, one core each; safe on any thread.</summary>
    public static void Prepare() => Parallel.ForEach(Enum.GetValues<AnimalKind>(), kind => For(kind));

    static AudioClip Call(AnimalKind kind) => kind switch
    {
        AnimalKind.Cow => GameSounds.Call(AnimalVoice.Cow),
        AnimalKind.Sheep => GameSounds.Call(AnimalVoice.Sheep),
        AnimalKind.Rhino => GameSounds.Call(AnimalVoice.Rhino),
        AnimalKind.Lion => GameSounds.Call(AnimalVoice.Lion),
        AnimalKind.Deer => GameSounds.Call(AnimalVoice.Deer),
        AnimalKind.Dog => GameSounds.Call(AnimalVoice.Dog),
        AnimalKind.Horse => GameSounds.Call(AnimalVoice.Horse),
        AnimalKind.Elephant => new CallVoice("trumpet", 1.2f, 420f, 540f, 7f, 0.2f, 3200f).Build(),
        AnimalKind.Cheetah => new CallVoice("chirp", 0.5f, 900f, 1300f, 12f, 0.05f, 2600f, 2).Build(),
        AnimalKind.Hippo => new CallVoice("wheeze", 1.0f, 70f, 60f, 3f, 0.35f, 600f, 3).Build(),
        AnimalKind.Crocodile => new CallVoice("hiss", 0.9f, 60f, 55f, 3f, 0.9f, 1800f).Build(),
        AnimalKind.Bear => new CallVoice("growl", 1.2f, 90f, 80f, 28f, 0.4f, 650f).Build(),
        AnimalKind.Gorilla => new CallVoice("hoot", 1.0f, 260f, 340f, 5f, 0.1f, 1200f, 4).Build(),
        AnimalKind.Dinosaur => new CallVoice("bellow", 2.0f, 65f, 45f, 4f, 0.5f, 500f).Build(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>0 for the smallest animals to 1 for the heaviest: deeper, slower sounds.</summary>
    static float Size(AnimalKind kind) => kind switch
    {
        AnimalKind.Dog => 0.2f,
        AnimalKind.Sheep or AnimalKind.Deer or AnimalKind.Cheetah => 0.4f,
        AnimalKind.Lion or AnimalKind.Cow or AnimalKind.Horse or AnimalKind.Gorilla or AnimalKind.Crocodile => 0.6f,
        AnimalKind.Rhino or AnimalKind.Bear or AnimalKind.Hippo => 0.8f,
        _ => 1f,
    };

    /// <summary>A hoof or paw thump with a snort of breath after it.</summary>
    static AudioClip Kick(AnimalKind kind)
    {
        float size = Size(kind);
        var s = new Synth(0.6f, (uint)kind * 31u + 5u);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            float thump = Synth.Sine(t * (90f - 40f * size)) * Synth.Pluck(t, 0.004f, 0.06f);
            float snort = t > 0.18f ? s.Noise() * Synth.Pluck(t - 0.18f, 0.02f, 0.1f) * 0.6f : 0f;
            s.Samples[i] = thump + snort;
        }
        return s.LowPass(1500f).Normalize(0.8f).ToClip("kick");
    }

    /// <summary>One second of footfalls that loops seamlessly: small animals patter, big ones thud.</summary>
    static AudioClip Steps(AnimalKind kind)
    {
        float size = Size(kind);
        int steps = size < 0.5f ? 4 : 2;
        var s = new Synth(1f, (uint)kind * 17u + 3u);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i), local = t * steps % 1f / steps;
            float fall = Synth.Pluck(local, 0.004f, 0.025f + 0.03f * size);
            s.Samples[i] = (s.Noise() * 0.6f + Synth.Sine(local * (160f - 100f * size)) * 0.6f) * fall;
        }
        return s.LowPass(1400f - 800f * size).Normalize(0.5f).ToClip("steps");
    }
}
