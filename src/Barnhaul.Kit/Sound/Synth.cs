namespace Barnhaul.Kit;

/// <summary>Small building blocks for sounds made in code: oscillators, noise, filters and envelopes.</summary>
public sealed class Synth
{
    /// <summary>Sample rate of every synthesised clip.</summary>
    public const int Rate = 22050;

    uint noise;

    public Synth(float seconds, uint seed = 0x2545F491)
    {
        Samples = new float[Math.Max(1, (int)(seconds * Rate))];
        noise = seed == 0 ? 1u : seed;
    }

    public float[] Samples { get; }
    public int Length => Samples.Length;

    /// <summary>Time in seconds of sample <paramref name="i"/>.</summary>
    public static float T(int i) => (float)i / Rate;

    /// <summary>White noise in −1..1, repeatable for a seed.</summary>
    public float Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }

    public static float Sine(float phase) => MathF.Sin(phase * MathF.Tau);

    /// <summary>A band-limited-ish saw: the first harmonics only, so low notes stay soft.</summary>
    public static float Saw(float phase, int harmonics = 8)
    {
        float s = 0f;
        for (int k = 1; k <= harmonics; k++) s += MathF.Sin(phase * MathF.Tau * k) / k;
        return s * 0.55f;
    }

    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    /// <summary>Attack-decay envelope: rises over <paramref name="attack"/> s, then falls exponentially.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Trapezoid envelope over a note of <paramref name="length"/> seconds.</summary>
    public static float Note(float t, float length, float fade) =>
        t < 0f || t > length ? 0f : MathF.Min(1f, MathF.Min(t / fade, (length - t) / fade));

    /// <summary>
    /// One-pole low-pass filter over the samples, with cut-off in hertz. For a loop the filter is
    /// first run once round the buffer, so it starts where it ends and the loop keeps no seam.
    /// </summary>
    public Synth LowPass(float cutoff, bool loop = false)
    {
        float a = 1f - MathF.Exp(-MathF.Tau * cutoff / Rate), y = 0f;
        if (loop)
            foreach (var s in Samples) y += a * (s - y);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = y += a * (Samples[i] - y);
        return this;
    }

    /// <summary>One-pole high-pass: what the low-pass at <paramref name="cutoff"/> takes away.</summary>
    public Synth HighPass(float cutoff)
    {
        float a = 1f - MathF.Exp(-MathF.Tau * cutoff / Rate), y = 0f;
        for (int i = 0; i < Samples.Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] -= y;
        }
        return this;
    }

    /// <summary>Adds <paramref name="clip"/>'s samples at <paramref name="seconds"/> times <paramref name="gain"/>, wrapping round the end.</summary>
    public Synth Mix(float[] clip, float seconds, float gain)
    {
        int start = (int)(seconds * Rate);
        for (int i = 0; i < clip.Length && i < Samples.Length; i++) Samples[(start + i) % Samples.Length] += clip[i] * gain;
        return this;
    }

    /// <summary>Scales the samples so the loudest reaches <paramref name="peak"/>.</summary>
    public Synth Normalize(float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return this;
    }

    public Engine.AudioClip ToClip(string name) => Engine.AudioClip.Create(name, Samples, Rate);

    /// <summary>A loop without a seam: the last <paramref name="fadeSeconds"/> are cross-faded into the start.</summary>
    public Engine.AudioClip ToLoopClip(string name, float fadeSeconds)
    {
        int fade = Math.Clamp((int)(fadeSeconds * Rate), 1, Samples.Length / 2);
        var loop = new float[Samples.Length - fade];
        Array.Copy(Samples, loop, loop.Length);
        for (int i = 0; i < fade; i++)
        {
            float k = (float)i / fade;
            loop[i] = Samples[i] * k + Samples[loop.Length + i] * (1f - k);
        }
        return Engine.AudioClip.Create(name, loop, Rate);
    }
}
