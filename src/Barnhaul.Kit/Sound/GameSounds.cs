/*
 * Synthesises the game's sound effects in code and hands out each as a shared clip. Reading a
 * property, or calling Call with an animal, runs that sound's builder the first time and returns
 * the same clip afterwards. A builder fills a Synth buffer sample by sample from the time t,
 * filters it where needed, sets its level and turns it into a named clip; animal calls leave that
 * work to CallVoice. Prepare forces all the clips early, so that no first play has to wait for
 * synthesis.
 */
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>The animal voices the game knows.</summary>
public enum AnimalVoice { Cow, Sheep, Rhino, Lion, Deer, Dog, Horse }

/// <summary>
/// The game's sounds, synthesised once on first use: engine hum, tyres, horn, rotor, footsteps,
/// animal calls, UI click, typing tick and the complete and fail jingles. Loops loop seamlessly.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// Lazy built from a function lets one thread run the builder while others asking for the same
    /// clip wait. If a builder throws, the exception is kept and thrown again at each later read,
    /// so there is no second try.
    /// </summary>
    static readonly Lazy<AudioClip> engineHum = new(BuildEngineHum);
    static readonly Lazy<AudioClip> tyres = new(BuildTyres);
    static readonly Lazy<AudioClip> horn = new(BuildHorn);
    static readonly Lazy<AudioClip> rotor = new(BuildRotor);
    static readonly Lazy<AudioClip> footstep = new(BuildFootstep);
    static readonly Lazy<AudioClip> uiClick = new(BuildUiClick);
    static readonly Lazy<AudioClip> typingTick = new(BuildTypingTick);
    /// <summary>
    /// Four rising notes of a major chord, 0.14 s apart; the fail jingle below walks down a chord
    /// at 0.2 s.
    /// </summary>
    static readonly Lazy<AudioClip> jingleComplete = new(() => BuildJingle("jingle-complete", [523.25f, 659.25f, 783.99f, 1046.5f], 0.14f));
    static readonly Lazy<AudioClip> jingleFail = new(() => BuildJingle("jingle-fail", [392f, 329.63f, 261.63f, 196f], 0.2f));
    static readonly Lazy<AudioClip> uiHover = new(BuildUiHover);
    static readonly Lazy<AudioClip> bump = new(BuildBump);
    static readonly Lazy<AudioClip> gravel = new(BuildGravel);
    static readonly Lazy<AudioClip> parkingFill = new(BuildParkingFill);
    static readonly Lazy<AudioClip> star = new(() => BuildJingle("star", [1318.5f, 1975.5f], 0.07f));
    static readonly Lazy<AudioClip> ramp = new(BuildRamp);
    static readonly Lazy<AudioClip> door = new(BuildDoor);
    static readonly Lazy<AudioClip> slingLift = new(() => BuildSweep("sling-lift", 180f, 520f));
    static readonly Lazy<AudioClip> slingDrop = new(() => BuildSweep("sling-drop", 520f, 150f));
    static readonly Lazy<AudioClip> countdownTick = new(BuildCountdownTick);
    /// <summary>
    /// GetValues returns the voices in order of value, so a voice's number is its index here. That
    /// holds while the enum counts up from zero without gaps.
    /// </summary>
    static readonly Lazy<AudioClip>[] calls = Array.ConvertAll(Enum.GetValues<AnimalVoice>(), v => new Lazy<AudioClip>(() => BuildCall(v)));

    /// <summary>A one-second diesel hum loop; raise the source's pitch with speed.</summary>
    public static AudioClip EngineHum => engineHum.Value;

    /// <summary>Tyre and gravel rumble loop.</summary>
    public static AudioClip Tyres => tyres.Value;
    public static AudioClip Horn => horn.Value;

    /// <summary>Helicopter rotor thump loop.</summary>
    public static AudioClip Rotor => rotor.Value;
    public static AudioClip Footstep => footstep.Value;
    public static AudioClip UiClick => uiClick.Value;
    public static AudioClip TypingTick => typingTick.Value;
    public static AudioClip JingleComplete => jingleComplete.Value;
    public static AudioClip JingleFail => jingleFail.Value;

    /// <summary>A soft tick when the pointer or the focus comes onto a button.</summary>
    public static AudioClip UiHover => uiHover.Value;

    /// <summary>A thud of the truck hitting something; play it louder for a harder hit.</summary>
    public static AudioClip Bump => bump.Value;

    /// <summary>Gravel crunching under the tyres off the road; a loop.</summary>
    public static AudioClip Gravel => gravel.Value;

    /// <summary>A soft steady tone while the parking fills; raise the pitch with the fill. A loop.</summary>
    public static AudioClip ParkingFill => parkingFill.Value;

    /// <summary>The chime of a star picked up.</summary>
    public static AudioClip Star => star.Value;

    /// <summary>The tailgate ramp swinging down and landing.</summary>
    public static AudioClip Ramp => ramp.Value;

    /// <summary>A pen's or cage's door creaking and latching.</summary>
    public static AudioClip Door => door.Value;

    /// <summary>The sling taking up an animal, and setting it down.</summary>
    public static AudioClip SlingLift => slingLift.Value;
    public static AudioClip SlingDrop => slingDrop.Value;

    /// <summary>A clock tick for the countdown's last steps.</summary>
    public static AudioClip CountdownTick => countdownTick.Value;

    /// <summary>The call of an animal (moo, bleat, grunt, roar, bellow, bark, neigh).</summary>
    public static AudioClip Call(AnimalVoice voice) => calls[(int)voice].Value;

    /// <summary>Makes every sound at once, one core each; safe on any thread.</summary>
    public static void Prepare()
    {
        // A sound added to the class has to be added here too; left out, it still works but is
        // built at its first play.
        Lazy<AudioClip>[] all = [engineHum, tyres, horn, rotor, footstep, uiClick, typingTick, jingleComplete, jingleFail, uiHover, bump, gravel,
            parkingFill, star, ramp, door, slingLift, slingDrop, countdownTick, .. calls];
        // Returns only when every clip is made, so call it where a wait does no harm. A builder's
        // failure comes out wrapped in an AggregateException.
        Parallel.ForEach(all, clip => _ = clip.Value);
    }

    static AudioClip BuildEngineHum()
    {
        // whole-hertz partials over exactly one second loop without a click
        var s = new Synth(1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // Loudness beats 30 times a second: it rests at 0.6 for half of each cycle and swells
            // to 1 in the other half.
            float firing = 0.6f + 0.4f * MathF.Max(0f, Synth.Sine(t * 30f));
            // Synth's waves take a phase in cycles, so t * 60 is a 60 Hz tone. The 30, 60 and 120
            // Hz layers are octaves of each other.
            s.Samples[i] = (Synth.Saw(t * 60f, 6) * 0.7f + Synth.Sine(t * 120f) * 0.3f + Synth.Sine(t * 30f) * 0.4f) * firing;
        }
        // Normalize comes after the filter because filtering changes the level. A buffer that
        // loops as it stands is filtered with loop: true; a one-shot is not.
        return s.LowPass(900f, loop: true).Normalize(0.7f).ToClip("engine-hum");
    }

    static AudioClip BuildTyres()
    {
        // Builders that draw noise pass a seed of their own; purely tonal ones leave it out.
        var s = new Synth(1.05f, 77);
        for (int i = 0; i < s.Length; i++) s.Samples[i] = s.Noise();
        // Noise has no period to make its ends meet, so this loop goes through ToLoopClip. The
        // buffer's 0.05 s beyond one second matches the figure given there; change both together.
        return s.LowPass(300f).Normalize(0.5f).ToLoopClip("tyres", 0.05f);
    }

    static AudioClip BuildHorn()
    {
        var s = new Synth(0.7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // An F and the A above it, a major third. The pitches need not be whole hertz, since
            // the horn does not loop. The 0.7 passed to Note is the buffer's length and must
            // follow it.
            s.Samples[i] = (Synth.Saw(t * 349.23f, 10) + Synth.Saw(t * 440f, 10)) * Synth.Note(t, 0.7f, 0.03f);
        }
        return s.LowPass(2500f).Normalize(0.8f).ToClip("horn");
    }

    static AudioClip BuildRotor()
    {
        var s = new Synth(1f, 91);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // Position within the current beat, 0 to 1, six beats a second. At t = 0.25, t * 6 is
            // 1.5, so beat is 0.5.
            float beat = t * 6f - MathF.Floor(t * 6f);
            // By the end of a beat the factor is down to about 0.0001, so the wrap from the loop's
            // end to its start sounds like any other beat.
            s.Samples[i] = (s.Noise() * 0.8f + Synth.Sine(t * 40f)) * MathF.Exp(-beat * 9f);
        }
        return s.LowPass(500f, loop: true).Normalize(0.8f).ToClip("rotor");
    }

    static AudioClip BuildFootstep()
    {
        var s = new Synth(0.14f, 5);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // Noise gives the scuff and 90 Hz the weight; Pluck's short decay lets both die away
            // well inside the 0.14 s buffer.
            s.Samples[i] = (s.Noise() * 0.7f + Synth.Sine(t * 90f) * 0.5f) * Synth.Pluck(t, 0.004f, 0.03f);
        }
        return s.LowPass(1200f).Normalize(0.7f).ToClip("footstep");
    }

    static AudioClip BuildUiClick()
    {
        var s = new Synth(0.06f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // The main tone is 1800 Hz with its lower octave under it for body.
            s.Samples[i] = (Synth.Sine(t * 1800f) * 0.8f + Synth.Sine(t * 900f) * 0.4f) * Synth.Pluck(t, 0.002f, 0.012f);
        }
        return s.Normalize(0.6f).ToClip("ui-click");
    }

    static AudioClip BuildTypingTick()
    {
        var s = new Synth(0.025f, 13);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // At 25 ms long, ticks can follow each other up to 40 times a second without
            // overlapping.
            s.Samples[i] = (s.Noise() * 0.6f + Synth.Sine(t * 3200f) * 0.4f) * Synth.Pluck(t, 0.001f, 0.005f);
        }
        return s.Normalize(0.4f).ToClip("typing-tick");
    }

    /// <summary>
    /// Starts a note every step seconds and lets earlier ones ring on beneath it. The half second
    /// added to the length, plus one step, is the last note's time to fade: 0.64 s in the complete
    /// jingle.
    /// </summary>
    static AudioClip BuildJingle(string name, float[] notes, float step)
    {
        float length = step * notes.Length + 0.5f;
        var s = new Synth(length);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i), v = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                float local = t - n * step;
                // Skips notes that have not begun. In the complete jingle at t = 0.3 the first
                // three notes are 0.3, 0.16 and 0.02 s old, and the fourth is still 0.12 s away.
                if (local < 0f) continue;
                // The last note rings about three times as long, which makes the phrase sound
                // finished.
                float ring = n == notes.Length - 1 ? 0.35f : 0.12f;
                v += (Synth.Triangle(local * notes[n]) * 0.7f + Synth.Sine(local * notes[n] * 2f) * 0.2f) * Synth.Pluck(local, 0.005f, ring);
            }
            // Overlapping notes add up and can pass 1; the Normalize below settles the level.
            s.Samples[i] = v;
        }
        return s.Normalize(0.7f).ToClip(name);
    }

    static AudioClip BuildUiHover()
    {
        var s = new Synth(0.04f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            s.Samples[i] = Synth.Sine(t * 2400f) * Synth.Pluck(t, 0.002f, 0.008f);
        }
        // Normalize's figures set how loud the sounds are against each other: the hover tick is
        // lowest at 0.3 and the bump highest at 0.9.
        return s.Normalize(0.3f).ToClip("ui-hover");
    }

    static AudioClip BuildBump()
    {
        var s = new Synth(0.35f, 211);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // Since f is multiplied by t and not summed into a phase, the heard pitch bends
            // further than f does: it starts at 105 Hz, dips to about 48 at 0.08 s, then settles
            // towards 55.
            float f = 55f + 50f * MathF.Exp(-t * 25f);
            s.Samples[i] = (Synth.Sine(t * f) + s.Noise() * 0.5f * MathF.Exp(-t * 40f)) * Synth.Pluck(t, 0.003f, 0.08f);
        }
        return s.LowPass(1800f).Normalize(0.9f).ToClip("bump");
    }

    // many small grains of noise at random moments, brighter than the tyres' rumble
    static AudioClip BuildGravel()
    {
        var s = new Synth(1.05f, 404);
        float grain = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            // A rare high noise value starts a grain with a strength of at least 0.5, replacing
            // what was left of the one before.
            if (s.Noise() > 0.994f) grain = 0.5f + 0.5f * MathF.Abs(s.Noise());
            // The fade is per sample, halving in about 99 samples, so its length in seconds
            // depends on Synth.Rate.
            grain *= 0.993f;
            // The 0.15 keeps a faint hiss between grains.
            s.Samples[i] = s.Noise() * (0.15f + grain);
        }
        // Keeps the band between 400 and 3500 Hz, above the tyre rumble's 300 Hz limit, so the two
        // loops stay distinct when played together.
        return s.HighPass(400f).LowPass(3500f).Normalize(0.6f).ToLoopClip("gravel", 0.05f);
    }

    static AudioClip BuildParkingFill()
    {
        // whole-hertz tones over one second loop cleanly
        var s = new Synth(1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // A tone and its fifth, with a tremolo between 0.6 and 1 of full level. Eight whole
            // swells fit the second, so the tremolo loops as cleanly as the tones.
            s.Samples[i] = (Synth.Sine(t * 440f) + Synth.Sine(t * 660f) * 0.4f) * (0.8f + 0.2f * Synth.Sine(t * 8f));
        }
        return s.Normalize(0.4f).ToClip("parking-fill");
    }

    static AudioClip BuildRamp()
    {
        var s = new Synth(0.9f, 61);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // a creak of the hinge, then the ramp landing
            float creak = t < 0.55f ? Synth.Saw(t * (140f + 60f * t), 6) * Synth.Note(t, 0.55f, 0.08f) * 0.5f : 0f;
            // Time is counted from the landing, so the thud starts at phase zero with a fresh
            // attack. The 0.55 s also ends the creak and sets its envelope's length; change them
            // all together.
            float land = t > 0.55f ? (Synth.Sine((t - 0.55f) * 70f) + s.Noise() * 0.6f) * Synth.Pluck(t - 0.55f, 0.003f, 0.07f) : 0f;
            s.Samples[i] = creak + land;
        }
        return s.LowPass(2000f).Normalize(0.8f).ToClip("ramp");
    }

    static AudioClip BuildDoor()
    {
        var s = new Synth(0.8f, 83);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // The wobble sits inside a product with t, so the pitch swings wider as the creak goes
            // on, reaching about 1050 Hz at a third of a second. No time test ends the creak; that
            // is left to Note's 0.6 s length.
            float creak = Synth.Saw(t * (300f + 120f * Synth.Sine(t * 3f)), 8) * Synth.Note(t, 0.6f, 0.1f) * (0.6f + 0.4f * MathF.Max(0f, Synth.Sine(t * 18f)));
            // The latch falls 0.02 s after the creak's end, so it is heard as a separate click.
            float latch = t > 0.62f ? (s.Noise() + Synth.Sine(t * 900f)) * Synth.Pluck(t - 0.62f, 0.001f, 0.02f) : 0f;
            s.Samples[i] = creak * 0.6f + latch;
        }
        return s.LowPass(3000f).Normalize(0.7f).ToClip("door");
    }

    /// <summary>
    /// Glides evenly from one pitch to the other: rising for the lift, falling for the drop. The
    /// 0.6 s length appears in the buffer, in k and in the envelope, which must agree.
    /// </summary>
    static AudioClip BuildSweep(string name, float from, float to)
    {
        var s = new Synth(0.6f, 97);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i), k = t / 0.6f;
            // The phase is summed step by step so that the heard pitch is exactly the glide's:
            // halfway through the lift it is 350 Hz.
            phase += (from + (to - from) * k) / Synth.Rate;
            s.Samples[i] = (Synth.Triangle(phase) * 0.6f + s.Noise() * 0.25f) * Synth.Note(t, 0.6f, 0.08f);
        }
        return s.LowPass(2500f).Normalize(0.6f).ToClip(name);
    }

    static AudioClip BuildCountdownTick()
    {
        var s = new Synth(0.12f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // A 1000 Hz tone with a weak octave above; it has no noise to tame, so it needs no
            // filter.
            s.Samples[i] = (Synth.Sine(t * 1000f) + Synth.Sine(t * 2000f) * 0.3f) * Synth.Pluck(t, 0.001f, 0.03f);
        }
        return s.Normalize(0.6f).ToClip("countdown-tick");
    }

    /// <summary>
    /// Picks the voice's figures; CallVoice.Build makes the sound. The name also seeds the noise,
    /// so renaming a voice alters its breath slightly. The dog's two pulses are 0.25 s each,
    /// sounding for about 0.19 s and then silent, and its vibrato of 0 Hz means none. The array
    /// holds only defined voices, so the last arm is reached when a new AnimalVoice has no entry
    /// here, and then only when that call is first built.
    /// </summary>
    static AudioClip BuildCall(AnimalVoice voice) => (voice switch
    {
        AnimalVoice.Cow => new CallVoice("cow", 1.3f, 130f, 100f, 3f, 0.05f, 2200f, VibratoDepth: 0.02f),
        AnimalVoice.Sheep => new CallVoice("sheep", 0.8f, 320f, 300f, 8f, 0.1f, 2200f, Harmonics: 8, VibratoDepth: 0.06f),
        AnimalVoice.Rhino => new CallVoice("rhino", 0.7f, 70f, 55f, 12f, 0.35f, 700f, Harmonics: 12, VibratoDepth: 0.02f),
        AnimalVoice.Lion => new CallVoice("lion", 1.4f, 95f, 70f, 5f, 0.6f, 700f, Harmonics: 12, VibratoDepth: 0.02f),
        AnimalVoice.Deer => new CallVoice("deer", 0.9f, 520f, 300f, 4f, 0.15f, 2200f, Harmonics: 5, VibratoDepth: 0.02f),
        // a double bark
        AnimalVoice.Dog => new CallVoice("dog", 0.5f, 560f, 380f, 0f, 0.3f, 2200f, Pulses: 2, Harmonics: 8),
        AnimalVoice.Horse => new CallVoice("horse", 1.0f, 420f, 260f, 9f, 0.2f, 2200f, Harmonics: 8, VibratoDepth: 0.02f),
        _ => throw new ArgumentOutOfRangeException(nameof(voice)),
    }).Build();
}
