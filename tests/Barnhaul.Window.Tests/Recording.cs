using System.Globalization;

namespace Barnhaul.Window.Tests;

/// <summary>Levels of a recorded mono 16-bit WAV file: RMS and peak in dBFS, and its seconds that were silent.</summary>
sealed class Recording
{
    /// <summary>A second quieter than this (RMS, dBFS) counts as silent.</summary>
    public const double SilentBelow = -60;

    public Recording(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int data = DataChunk(bytes, out int length);
        int count = Math.Min(length, bytes.Length - data) / 2;
        var samples = new double[count];
        for (int i = 0; i < count; i++) samples[i] = BitConverter.ToInt16(bytes, data + 2 * i) / 32768.0;
        int rate = BitConverter.ToInt32(bytes, 24);
        Seconds = (double)count / rate;
        Rms = Db(Math.Sqrt(samples.Sum(s => s * s) / Math.Max(1, count)));
        Peak = Db(samples.Select(Math.Abs).DefaultIfEmpty(0).Max());
        var perSecond = new List<double>();
        for (int at = 0; at + rate <= count; at += rate)
            perSecond.Add(Db(Math.Sqrt(samples.Skip(at).Take(rate).Sum(s => s * s) / rate)));
        SilentSeconds = perSecond.Count(s => s < SilentBelow);
        int run = 0;
        foreach (var s in perSecond)
        {
            run = s < SilentBelow ? run + 1 : 0;
            LongestSilence = Math.Max(LongestSilence, run);
        }
    }

    public double Seconds { get; }
    public double Rms { get; }
    public double Peak { get; }
    public int SilentSeconds { get; }
    public int LongestSilence { get; }

    static double Db(double level) => level <= 0 ? double.NegativeInfinity : 20 * Math.Log10(level);

    // a RIFF file's chunks follow its 12-byte header; the samples are in "data"
    static int DataChunk(byte[] bytes, out int length)
    {
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            int size = BitConverter.ToInt32(bytes, at + 4);
            if (bytes[at] == 'd' && bytes[at + 1] == 'a' && bytes[at + 2] == 't' && bytes[at + 3] == 'a')
            {
                // a recorder stopped mid-stream may leave the size unset
                length = size <= 0 || size > bytes.Length - at - 8 ? bytes.Length - at - 8 : size;
                return at + 8;
            }
            at += 8 + size;
        }
        throw new InvalidDataException("no data chunk in the recording");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Seconds:0.0} s, RMS {Rms:0.0} dB, peak {Peak:0.0} dB, {SilentSeconds} silent seconds (longest run {LongestSilence})");
}
