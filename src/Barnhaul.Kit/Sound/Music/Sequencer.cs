using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// A small step sequencer over the synthesiser: notes placed on beats of a loop of bars, rendered once into
/// a clip. A note that rings past the end of the loop carries on at its start, so the loop has no seam.
/// </summary>
public sealed class Sequencer
{
    readonly List<NoteEvent> notes = [];

    /// <param name="bpm">Beats per minute.</param>
    /// <param name="bars">Bars in the loop.</param>
    /// <param name="beatsPerBar">Beats in a bar.</param>
    public Sequencer(float bpm, int bars, int beatsPerBar = 4)
    {
        if (bpm <= 0f) throw new ArgumentOutOfRangeException(nameof(bpm));
        if (bars <= 0) throw new ArgumentOutOfRangeException(nameof(bars));
        Bpm = bpm;
        Beats = bars * beatsPerBar;
        BeatsPerBar = beatsPerBar;
    }

    public float Bpm { get; }
    public int Beats { get; }
    public int BeatsPerBar { get; }
    public float BeatSeconds => 60f / Bpm;
    public float Seconds => Beats * BeatSeconds;
    public IReadOnlyList<NoteEvent> Notes => notes;

    /// <summary>Adds a note at a beat, lasting some beats, at a MIDI note number (60 is middle C) and a loudness 0..1.</summary>
    public Sequencer Add(Instrument instrument, float beat, float beats, int midi, float velocity)
    {
        notes.Add(new NoteEvent(instrument, beat, beats, midi, velocity));
        return this;
    }

    /// <summary>The frequency in hertz of a MIDI note number.</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Renders the loop into a clip whose loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip Render(string name, float peak = 0.8f)
    {
        var s = new Synth(Seconds);
        var buffer = s.Samples;
        uint seed = 0x9E3779B9u;
        foreach (var n in notes)
        {
            int start = (int)(n.Beat * BeatSeconds * Synth.Rate);
            float held = n.Beats * BeatSeconds;
            float ring = held + Tail(n.Instrument);
            int length = Math.Min((int)(ring * Synth.Rate), buffer.Length);
            float hz = Hz(n.Midi);
            for (int i = 0; i < length; i++)
            {
                float t = Synth.T(i);
                seed ^= seed << 13;
                seed ^= seed >> 17;
                seed ^= seed << 5;
                float noise = (seed & 0xFFFF) / 32767.5f - 1f;
                buffer[(start + i) % buffer.Length] += n.Velocity * Voice(n.Instrument, t, held, hz, noise);
            }
        }
        return s.LowPass(6000f, loop: true).Normalize(peak).ToClip(name);
    }

    // how long each voice rings after its note ends
    static float Tail(Instrument instrument) => instrument switch
    {
        Instrument.Pad => 0.8f,
        Instrument.Bell => 1.2f,
        Instrument.Pluck => 0.5f,
        Instrument.Bass => 0.15f,
        _ => 0.1f,
    };

    static float Voice(Instrument instrument, float t, float held, float hz, float noise)
    {
        switch (instrument)
        {
            case Instrument.Pluck:
                return (Synth.Triangle(t * hz) * 0.7f + Synth.Sine(t * hz * 2f) * 0.2f) * Synth.Pluck(t, 0.004f, 0.35f) * Release(t, held, 0.5f);
            case Instrument.Pad:
                {
                    float swell = MathF.Min(1f, t / 0.6f) * Release(t, held, 0.8f);
                    float tone = Synth.Sine(t * hz) + Synth.Sine(t * hz * 1.004f) * 0.7f + Synth.Sine(t * hz * 2.002f) * 0.25f;
                    return tone * swell * 0.35f;
                }
            case Instrument.Bass:
                return (Synth.Sine(t * hz) + Synth.Saw(t * hz, 3) * 0.3f) * Synth.Note(t, held + 0.15f, 0.02f) * MathF.Exp(-t * 1.5f);
            case Instrument.Bell:
                return (Synth.Sine(t * hz) + Synth.Sine(t * hz * 3.01f) * 0.15f * MathF.Exp(-t * 6f)) * Synth.Pluck(t, 0.006f, 0.6f) * Release(t, held, 1.2f);
            case Instrument.Kick:
                {
                    float f = 45f + 60f * MathF.Exp(-t * 30f);
                    return Synth.Sine(t * f) * Synth.Pluck(t, 0.003f, 0.09f);
                }
            default:
                return noise * Synth.Pluck(t, 0.002f, 0.03f) * 0.5f;
        }
    }

    // 1 while held, then falling to 0 over the tail
    static float Release(float t, float held, float tail) => t <= held ? 1f : MathF.Max(0f, 1f - (t - held) / tail);
}
