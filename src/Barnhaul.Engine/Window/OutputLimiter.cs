using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Barnhaul.Engine;

/// <summary>
/// Holds the device's whole mix under a ceiling: where the sounds together would pass it the gain drops at
/// once and then recovers over some milliseconds, so many sounds at once never clip.
/// </summary>
static unsafe class OutputLimiter
{
    /// <summary>Highest sample level that leaves the device: −1.4 dB.</summary>
    public const float Ceiling = 0.85f;

    // back to full gain in about 60 ms at the device's rate
    const float Release = 0.0004f;
    // raylib mixes into interleaved 32-bit float stereo
    const int Channels = 2;

    static float gain = 1f;

    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Process);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Process);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Process(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        Limit(samples, Channels, ref gain);
    }

    /// <summary>Limits interleaved samples in place, carrying the gain from one buffer to the next.</summary>
    public static void Limit(Span<float> samples, int channels, ref float gain)
    {
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[i + c]));
            gain = MathF.Min(1f, gain + Release);
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            for (int c = 0; c < channels; c++) samples[i + c] *= gain;
        }
    }
}
