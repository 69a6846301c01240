namespace Barnhaul.Engine;

/// <summary>Mono sound samples (−1..1) at a sample rate; clips are shared and never change.</summary>
public sealed class AudioClip
{
    AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>The host's loaded copy; owned by the audio backend.</summary>
    public object? BackendHandle { get; set; }

    public static AudioClip Create(string name, float[] samples, int sampleRate = 22050)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        return new AudioClip(name, samples, sampleRate);
    }

    public override string ToString() => Name;
}
