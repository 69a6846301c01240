namespace Barnhaul.Kit;

/// <summary>
/// How an animal call sounds: a saw tone with <paramref name="Harmonics"/> partials gliding from
/// <paramref name="F0"/> to <paramref name="F1"/> hertz, with vibrato and a share of breath noise,
/// low-passed at <paramref name="Cutoff"/>. <paramref name="Pulses"/> splits the call into bursts
/// that each glide and fade.
/// </summary>
public readonly record struct CallVoice(
    string Name, float Seconds, float F0, float F1, float VibratoHz, float Breath, float Cutoff,
    int Pulses = 1, int Harmonics = 10, float VibratoDepth = 0.03f)
{
    /// <summary>The call as a clip named "call-" and the voice's name.</summary>
    public Engine.AudioClip Build()
    {
        uint seed = 2166136261u;
        foreach (char c in Name) seed = (seed ^ c) * 16777619u;
        var s = new Synth(Seconds, seed);
        float burst = Seconds / Pulses;
        // a burst among several leaves a gap before the next
        float sounding = Pulses > 1 ? burst * 0.75f : burst;
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i), local = t % burst;
            float k = MathF.Min(1f, local / sounding);
            float f = (F0 + (F1 - F0) * k) * (1f + VibratoDepth * Synth.Sine(t * VibratoHz));
            phase += f / Synth.Rate;
            float env = Synth.Note(local, sounding, MathF.Min(0.08f, sounding * 0.25f));
            s.Samples[i] = (Synth.Saw(phase, Harmonics) * (1f - Breath) + s.Noise() * Breath) * env;
        }
        return s.LowPass(Cutoff).Normalize(0.8f).ToClip("call-" + Name);
    }
}
