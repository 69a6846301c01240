using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>The lands the ambience knows.</summary>
public enum Land { Snow, Forest, Desert }

/// <summary>
/// Background loops of the lands (wind in snow; birds and leaves in the forest; cicadas and dry wind in the
/// desert), the murmur of a pen of farm animals and the hum of a passing car; synthesised once, seamless.
/// </summary>
public static class AmbienceSounds
{
    static readonly Lazy<AudioClip>[] lands = [new(BuildSnow), new(BuildForest), new(BuildDesert)];
    static readonly Lazy<AudioClip> pen = new(BuildPen);
    static readonly Lazy<AudioClip> car = new(BuildCar);

    /// <summary>The loop of a land.</summary>
    public static AudioClip Of(Land land) => lands[(int)land].Value;

    /// <summary>A pen's animals: a moo, bleats and a cluck now and then over quiet shuffling.</summary>
    public static AudioClip Pen => pen.Value;

    /// <summary>A passing car's engine and tyres; play it on a spatial source on the car.</summary>
    public static AudioClip Car => car.Value;

    /// <summary>Makes every loop at once; safe on any thread.</summary>
    public static void Prepare() => Parallel.ForEach([.. lands, pen, car], clip => _ = clip.Value);

    // Gusts: low noise whose loudness and brightness swell slowly, with a faint whistle in the strongest.
    static AudioClip BuildSnow()
    {
        var s = new Synth(8.05f, 301);
        float lp = 0f, phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            float gust = 0.55f + 0.45f * Synth.Sine(t / 8f) * Synth.Sine(t / 2.7f + 0.3f);
            lp += (0.02f + 0.05f * gust) * (s.Noise() - lp);
            phase += (620f + 180f * Synth.Sine(t / 4f)) / Synth.Rate;
            s.Samples[i] = lp * gust * 4f + Synth.Sine(phase) * 0.04f * gust * gust;
        }
        return s.Normalize(0.6f).ToLoopClip("ambience-snow", 0.05f);
    }

    // Leaves: soft high rustle that comes and goes; birds: short rising and falling chirps in twos and threes.
    static AudioClip BuildForest()
    {
        var s = new Synth(10f, 17);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            float breeze = 0.35f + 0.25f * Synth.Sine(t / 10f) + 0.15f * Synth.Sine(t / 3.3f);
            s.Samples[i] = s.Noise() * breeze;
        }
        s.HighPass(1500f).LowPass(5000f);
        (float At, float Hz, int Chirps)[] birds = [(0.4f, 3200f, 3), (2.1f, 2500f, 2), (3.7f, 4100f, 4), (5.6f, 2900f, 2), (7.2f, 3600f, 3), (8.8f, 2300f, 2)];
        foreach (var b in birds) s.Mix(Chirps(b.Hz, b.Chirps), b.At, 0.9f);
        return s.Normalize(0.6f).ToClip("ambience-forest");
    }

    static float[] Chirps(float hz, int count)
    {
        const float each = 0.09f, gap = 0.05f;
        var c = new Synth(count * (each + gap));
        float phase = 0f;
        for (int i = 0; i < c.Length; i++)
        {
            float t = Synth.T(i), local = t % (each + gap);
            float k = local / each;
            phase += hz * (1f + 0.35f * MathF.Sin(k * MathF.PI)) / Synth.Rate;
            c.Samples[i] = local < each ? Synth.Sine(phase) * MathF.Sin(k * MathF.PI) : 0f;
        }
        return c.Samples;
    }

    // Cicadas: a high buzz pulsing some forty times a second, swelling in waves; under it a dry, thin wind.
    static AudioClip BuildDesert()
    {
        var s = new Synth(6f, 555);
        float lp = 0f;
        var buzz = new Synth(6f, 808);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // whole cycles over the six seconds keep the loop seamless
            float swell = 0.5f + 0.5f * Synth.Sine(t / 3f);
            float pulse = MathF.Max(0f, Synth.Sine(t * 42f));
            buzz.Samples[i] = (Synth.Sine(t * 4700f) * 0.6f + buzz.Noise() * 0.4f) * pulse * pulse * swell;
            lp += 0.03f * (s.Noise() - lp);
            s.Samples[i] = lp * (0.6f + 0.4f * Synth.Sine(t / 6f));
        }
        s.HighPass(250f).Normalize(0.5f);
        buzz.HighPass(3000f).Normalize(0.35f);
        for (int i = 0; i < s.Length; i++) s.Samples[i] += buzz.Samples[i];
        return s.Normalize(0.6f).ToClip("ambience-desert");
    }

    static AudioClip BuildPen()
    {
        var s = new Synth(12f, 42);
        for (int i = 0; i < s.Length; i++) s.Samples[i] = s.Noise() * 0.04f;
        s.LowPass(600f, loop: true);
        s.Mix(GameSounds.Call(AnimalVoice.Cow).Samples, 1f, 0.7f)
            .Mix(GameSounds.Call(AnimalVoice.Sheep).Samples, 4.5f, 0.5f)
            .Mix(GameSounds.Call(AnimalVoice.Sheep).Samples, 5.6f, 0.4f)
            .Mix(Cluck(), 8f, 0.5f)
            .Mix(Cluck(), 8.4f, 0.4f)
            .Mix(GameSounds.Call(AnimalVoice.Cow).Samples, 10f, 0.4f);
        return s.Normalize(0.6f).ToClip("ambience-pen");
    }

    static float[] Cluck()
    {
        var c = new Synth(0.12f, 3);
        for (int i = 0; i < c.Length; i++)
        {
            float t = Synth.T(i);
            c.Samples[i] = (Synth.Saw(t * (700f - 1500f * t), 6) + c.Noise() * 0.3f) * Synth.Pluck(t, 0.005f, 0.03f);
        }
        return c.Samples;
    }

    static AudioClip BuildCar()
    {
        var s = new Synth(1f, 64);
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            lp += 0.08f * (s.Noise() - lp);
            s.Samples[i] = Synth.Saw(t * 110f, 5) * 0.5f + Synth.Sine(t * 55f) * 0.3f + lp * 0.8f;
        }
        return s.LowPass(1400f, loop: true).Normalize(0.6f).ToClip("car");
    }
}
