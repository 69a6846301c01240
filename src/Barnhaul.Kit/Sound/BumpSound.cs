namespace Barnhaul.Kit;

/// <summary>The thud of the truck striking something hard: a low knock with a short rattle, made once on first use.</summary>
public static class BumpSound
{
    static readonly Lazy<Engine.AudioClip> clip = new(Build);

    public static Engine.AudioClip Clip => clip.Value;

    static Engine.AudioClip Build()
    {
        var s = new Synth(0.35f, 911);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // the knock drops in pitch as it dies; the rattle is noise that dies faster
            float knock = Synth.Sine(t * (70f + 60f * MathF.Exp(-t / 0.03f))) * Synth.Pluck(t, 0.003f, 0.09f);
            float rattle = s.Noise() * Synth.Pluck(t, 0.001f, 0.035f) * 0.5f;
            s.Samples[i] = knock + rattle;
        }
        return s.LowPass(1200f).Normalize(0.9f).ToClip("bump");
    }
}
