using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The farm levels' background sound, synthesised once per process.</summary>
public static class FarmAmbience
{
    const int Rate = 22050;
    static readonly Lazy<AudioClip> breeze = new(() => AudioClip.Create("farm ambience", Breeze(4f, 0.08f), Rate));

    /// <summary>A loopable breeze for the level's sound group.</summary>
    public static AudioClip Clip => breeze.Value;

    // Low-passed noise with a slow swell; the ends meet so the loop does not click.
    static float[] Breeze(float seconds, float volume)
    {
        var s = new float[(int)(seconds * Rate)];
        var rng = new Random(7);
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            lp += 0.02f * ((float)rng.NextDouble() * 2f - 1f - lp);
            float swell = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * i / s.Length);
            s[i] = volume * 6f * lp * swell;
        }
        int fade = Rate / 10;
        for (int i = 0; i < fade; i++)
        {
            float k = (float)i / fade;
            s[i] *= k;
            s[^(i + 1)] *= k;
        }
        return s;
    }
}
