namespace Barnhaul.Kit;

/// <summary>
/// The game's music written as chords and patterns for the <see cref="Sequencer"/>: a menu theme in F
/// (about 69 s before it repeats) and a slower, sparser loop in C for the levels (about 63 s).
/// </summary>
public static class MusicScore
{
    /// <summary>A triad by its root (a MIDI note) and whether it is minor.</summary>
    readonly record struct Chord(int Root, bool Minor)
    {
        public int Third => Root + (Minor ? 3 : 4);
        public int Fifth => Root + 7;
    }

    static readonly Chord F = new(53, false), Dm = new(50, true), Bb = new(58 - 12, false), C = new(48, false),
        Am = new(57 - 12, true), Gm = new(55 - 12, true), G = new(55 - 12, false), Em = new(52, true);

    /// <summary>The menu theme: pads, bass, a plucked arpeggio, a bell tune and, after the opening, soft drums.</summary>
    public static Sequencer Menu()
    {
        Chord[] bars =
        [
            F, Dm, Bb, C, F, Dm, Bb, C,
            F, Dm, Bb, C, F, Dm, Bb, C,
            Bb, C, Am, Dm, Gm, C, F, C,
            F, Dm, Bb, C, F, Dm, C, F,
        ];
        var seq = new Sequencer(112f, bars.Length);
        // a tune of four bars in beats and scale steps over the chord, played with small changes each time
        (float Beat, float Beats, int Step)[] tune =
        [
            (0f, 1f, 2), (1f, 0.5f, 1), (1.5f, 1.5f, 0), (3f, 1f, 1),
            (4f, 1.5f, 2), (5.5f, 0.5f, 3), (6f, 2f, 4),
            (8f, 1f, 4), (9f, 1f, 3), (10f, 1f, 2), (11f, 1f, 1),
            (12f, 3f, 2),
        ];
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var c = bars[bar];
            float b0 = bar * 4f;
            Pad(seq, c, b0, 4f, 0.3f);
            seq.Add(Instrument.Bass, b0, 1.5f, c.Root - 12, 0.55f).Add(Instrument.Bass, b0 + 2f, 1.5f, c.Fifth - 12, 0.45f);
            int[] arp = [c.Root + 12, c.Third + 12, c.Fifth + 12, c.Third + 24];
            for (int e = 0; e < 8; e++) seq.Add(Instrument.Pluck, b0 + e * 0.5f, 0.5f, arp[e % 4], e % 2 == 0 ? 0.22f : 0.14f);
            if (bar >= 8)
            {
                seq.Add(Instrument.Kick, b0, 0.5f, 36, 0.5f).Add(Instrument.Kick, b0 + 2f, 0.5f, 36, 0.4f);
                for (int e = 1; e < 8; e += 2) seq.Add(Instrument.Shaker, b0 + e * 0.5f, 0.25f, 60, 0.18f);
            }
        }
        // the tune over the first, second and last sections; the middle one lets the arpeggio sing
        int[] tuneBars = [0, 4, 8, 12, 24, 28];
        foreach (int at in tuneBars)
        {
            foreach (var n in tune)
            {
                var c = bars[at + (int)(n.Beat / 4f)];
                int lift = at >= 24 && n.Step == 4 ? 2 : 0;
                seq.Add(Instrument.Bell, at * 4f + n.Beat, n.Beats, Step(c, n.Step + lift) + 24, 0.42f);
            }
        }

        return seq;
    }

    /// <summary>The level loop: slow pads, quarter-note plucks, a deep bass and a bell now and then.</summary>
    public static Sequencer Level()
    {
        Chord[] bars = [C, C, Am, Am, F, F, G, G, C, C, Em, Em, F, F, G, C, Am, F, G, C];
        var seq = new Sequencer(76f, bars.Length);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var c = bars[bar];
            float b0 = bar * 4f;
            Pad(seq, c, b0, 4f, 0.35f);
            seq.Add(Instrument.Bass, b0, 3f, c.Root - 12, 0.4f);
            int[] arp = [c.Root + 12, c.Fifth + 12, c.Third + 24, c.Fifth + 12];
            for (int q = 0; q < 4; q++) seq.Add(Instrument.Pluck, b0 + q, 1f, arp[q], 0.16f);
            if (bar % 2 == 1) seq.Add(Instrument.Bell, b0 + 2f, 2f, Step(c, bar % 4 == 1 ? 2 : 1) + 24, 0.25f);
        }
        return seq;
    }

    static void Pad(Sequencer seq, Chord c, float beat, float beats, float velocity) =>
        seq.Add(Instrument.Pad, beat, beats, c.Root + 12, velocity).Add(Instrument.Pad, beat, beats, c.Third + 12, velocity * 0.8f)
            .Add(Instrument.Pad, beat, beats, c.Fifth + 12, velocity * 0.8f);

    // steps over the chord: 0 root, 1 third, 2 fifth, 3 sixth, 4 octave
    static int Step(Chord c, int step) => step switch
    {
        0 => c.Root,
        1 => c.Third,
        2 => c.Fifth,
        3 => c.Fifth + 2,
        4 => c.Root + 12,
        5 => c.Third + 12,
        _ => c.Fifth + 12,
    };
}
