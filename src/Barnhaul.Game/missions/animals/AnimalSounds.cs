using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The sounds of one kind of animal: its call (also its "Up" sound), its kick and its looped footsteps.</summary>
public sealed record AnimalVoice(AudioClip Call, AudioClip Kick, AudioClip Walk);

/// <summary>
/// Animal sounds synthesised once per kind and shared by every animal of that kind: each call is a
/// voiced tone (pitch contour, vibrato, brightness) with breath noise, shaped by an envelope.
/// </summary>
public static class AnimalSounds
{
    const int Rate = 22050;
    static readonly Dictionary<AnimalKind, AnimalVoice> Cache = new();
    static readonly Lock Gate = new();

    public static AnimalVoice For(AnimalKind kind)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(kind, out var v))
            {
                v = new AnimalVoice(Call(kind), Kick(kind), Steps(kind));
                Cache[kind] = v;
            }
            return v;
        }
    }

    /// <summary>A voiced call: pitch from <paramref name="f0"/> to <paramref name="f1"/> over its length.</summary>
    readonly record struct Voice(float Seconds, float F0, float F1, float Vibrato = 0f, float VibratoHz = 6f,
        float Bright = 0.5f, float Breath = 0.1f, float Growl = 0f, float Pulses = 0f);

    static AudioClip Call(AnimalKind kind) => kind switch
    {
        AnimalKind.Cow => Voiced("moo", new Voice(1.4f, 120f, 95f, 0.02f, 5f, 0.45f, 0.06f)),
        AnimalKind.Sheep => Voiced("baa", new Voice(0.9f, 330f, 300f, 0.09f, 9f, 0.6f, 0.12f)),
        AnimalKind.Lion => Voiced("roar", new Voice(1.6f, 95f, 70f, 0.04f, 4f, 0.8f, 0.45f, 0.6f)),
        AnimalKind.Cheetah => Voiced("chirp", new Voice(0.35f, 900f, 1300f, 0.02f, 12f, 0.3f, 0.05f, 0f, 2f)),
        AnimalKind.Deer => Voiced("bleat", new Voice(0.6f, 700f, 520f, 0.05f, 7f, 0.35f, 0.15f)),
        AnimalKind.Dog => Voiced("bark", new Voice(0.5f, 420f, 300f, 0f, 6f, 0.75f, 0.3f, 0f, 2f)),
        AnimalKind.Horse => Voiced("neigh", new Voice(1.3f, 750f, 380f, 0.12f, 11f, 0.6f, 0.15f)),
        AnimalKind.Elephant => Voiced("trumpet", new Voice(1.2f, 420f, 520f, 0.03f, 7f, 0.95f, 0.2f)),
        AnimalKind.Rhino => Voiced("snort", new Voice(0.8f, 85f, 70f, 0f, 4f, 0.4f, 0.7f, 0.3f)),
        AnimalKind.Hippo => Voiced("grunt", new Voice(1.0f, 70f, 60f, 0.02f, 3f, 0.5f, 0.35f, 0.5f, 3f)),
        AnimalKind.Crocodile => Voiced("hiss", new Voice(0.9f, 60f, 55f, 0f, 3f, 0.2f, 0.9f, 0.2f)),
        AnimalKind.Bear => Voiced("growl", new Voice(1.2f, 90f, 80f, 0.03f, 5f, 0.6f, 0.4f, 0.7f)),
        AnimalKind.Gorilla => Voiced("hoot", new Voice(1.0f, 260f, 340f, 0.02f, 5f, 0.25f, 0.1f, 0f, 4f)),
        AnimalKind.Dinosaur => Voiced("bellow", new Voice(2.0f, 65f, 45f, 0.05f, 3f, 0.85f, 0.5f, 0.8f)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    static float Size(AnimalKind kind) => kind switch
    {
        AnimalKind.Dog => 0.2f,
        AnimalKind.Sheep or AnimalKind.Deer or AnimalKind.Cheetah => 0.4f,
        AnimalKind.Lion or AnimalKind.Cow or AnimalKind.Horse or AnimalKind.Gorilla or AnimalKind.Crocodile => 0.6f,
        AnimalKind.Rhino or AnimalKind.Bear or AnimalKind.Hippo => 0.8f,
        _ => 1f,
    };

    static AudioClip Voiced(string name, Voice v)
    {
        int n = (int)(v.Seconds * Rate);
        var s = new float[n];
        var noise = new Noise(name.Length * 7919);
        float phase = 0f, low = 0f, breathLow = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            float f = v.F0 + (v.F1 - v.F0) * t;
            f *= 1f + v.Vibrato * MathF.Sin(MathF.Tau * v.VibratoHz * i / Rate);
            phase += f / Rate;
            phase -= MathF.Floor(phase);
            // a saw is rich like a throat; the low-pass sets how open the mouth is
            float saw = 2f * phase - 1f;
            float cutoff = 0.05f + 0.4f * v.Bright * MathF.Sin(MathF.PI * t);
            low += (saw - low) * cutoff;
            float breath = noise.Next();
            breathLow += (breath - breathLow) * 0.3f;
            float growl = 1f - v.Growl * 0.5f * (1f + MathF.Sin(MathF.Tau * 28f * i / Rate));
            float env = Envelope(t, 0.08f, 0.25f);
            if (v.Pulses > 0f) env *= MathF.Max(0f, MathF.Sin(MathF.PI * v.Pulses * t));
            s[i] = (low * (1f - v.Breath) + breathLow * v.Breath) * growl * env * 0.8f;
        }
        return AudioClip.Create(name, s, Rate);
    }

    /// <summary>A hoof or paw thump with a snort of breath after it.</summary>
    static AudioClip Kick(AnimalKind kind)
    {
        float size = Size(kind);
        int n = (int)(0.6f * Rate);
        var s = new float[n];
        var noise = new Noise((int)kind * 31 + 5);
        float low = 0f;
        for (int i = 0; i < n; i++)
        {
            float sec = (float)i / Rate;
            float thump = MathF.Sin(MathF.Tau * (90f - 40f * size) * sec) * MathF.Exp(-sec * 18f);
            low += (noise.Next() - low) * 0.15f;
            float snort = sec > 0.18f ? low * MathF.Exp(-(sec - 0.18f) * 9f) * 1.6f : 0f;
            s[i] = (thump * 0.9f + snort) * 0.8f;
        }
        return AudioClip.Create("kick", s, Rate);
    }

    /// <summary>One second of footfalls that loops seamlessly; small animals patter, big ones thud.</summary>
    static AudioClip Steps(AnimalKind kind)
    {
        float size = Size(kind);
        int steps = size < 0.5f ? 4 : 2;
        var s = new float[Rate];
        var noise = new Noise((int)kind * 17 + 3);
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float local = (float)i / Rate * steps % 1f / steps;
            float env = MathF.Exp(-local * (60f - 30f * size));
            low += (noise.Next() - low) * (0.35f - 0.25f * size);
            float thud = MathF.Sin(MathF.Tau * (160f - 100f * size) * local);
            s[i] = (low * 0.7f + thud * 0.5f) * env * 0.5f;
        }
        return AudioClip.Create("steps", s, Rate);
    }

    static float Envelope(float t, float attack, float release) =>
        t < attack ? t / attack : t > 1f - release ? (1f - t) / release : 1f;

    /// <summary>Repeatable white noise in −1..1.</summary>
    struct Noise(int seed)
    {
        uint state = (uint)seed * 2654435761u + 1u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
