/*
 * Makes the game's clips from arithmetic and keeps each in a Lazy, so a builder runs when a
 * property, Call or Prepare first asks for the value and later requests get the same clip. A
 * typical builder sizes a Synth in seconds, fills its samples from oscillators, noise and an
 * envelope, then filters if needed, normalises and names the clip. Normalising follows filtering
 * because the filter changes the level. Animal calls leave those steps to CallVoice. Each builder
 * works on its own Synth, which lets Prepare run them in parallel.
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
    /// Lazy's default mode lets one thread run the builder while others asking for the same clip
    /// wait for it. An exception thrown by the builder is kept and thrown again on later requests.
    /// </summary>
    static readonly Lazy<AudioClip> engineHum = new(BuildEngineHum);
    static readonly Lazy<AudioClip> tyres = new(BuildTyres);
    static readonly Lazy<AudioClip> horn = new(BuildHorn);
    static readonly Lazy<AudioClip> rotor = new(BuildRotor);
    static readonly Lazy<AudioClip> footstep = new(BuildFootstep);
    static readonly Lazy<AudioClip> uiClick = new(BuildUiClick);
    static readonly Lazy<AudioClip> typingTick = new(BuildTypingTick);
    /// <summary>
    /// The notes are C5, E5, G5 and C6, a rising major chord; the fail jingle below falls through
    /// G4, E4 and C4 to G3 with a slower step.
    /// </summary>
    static readonly Lazy<AudioClip> jingleComplete = new(() => BuildJingle("jingle-complete", [523.25f, 659.25f, 783.99f, 1046.5f], 0.14f));
    static readonly Lazy<AudioClip> jingleFail = new(() => BuildJingle("jingle-fail", [392f, 329.63f, 261.63f, 196f], 0.2f));
    /// <summary>
    /// Call uses the enum value as the index into this array. That works because the AnimalVoice
    /// values run from 0 without gaps and GetValues returns them in that order; giving members
    /// explicit numbers would break it.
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

    /// <summary>The call of an animal (moo, bleat, grunt, roar, bellow, bark, neigh).</summary>
    public static AudioClip Call(AnimalVoice voice) => calls[(int)voice].Value;

    /// <summary>Makes every sound at once, one core each; safe on any thread.</summary>
    public static void Prepare()
    {
        // A clip missing from this list still works, but is built on first use instead of here.
        Lazy<AudioClip>[] all = [engineHum, tyres, horn, rotor, footstep, uiClick, typingTick, jingleComplete, jingleFail, .. calls];
        // Reading Value is what triggers the build. The call returns once all clips are done, and
        // a failing builder surfaces as an AggregateException.
        Parallel.ForEach(all, clip => _ = clip.Value);
    }

    static AudioClip BuildEngineHum()
    {
        // whole-hertz partials over exactly one second loop without a click
        var s = new Synth(1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // The 30 Hz sine lifts the level from 0.6 to 1 during its positive half and leaves it
            // at 0.6 for the other half, giving 30 pulses a second.
            float firing = 0.6f + 0.4f * MathF.Max(0f, Synth.Sine(t * 30f));
            s.Samples[i] = (Synth.Saw(t * 60f, 6) * 0.7f + Synth.Sine(t * 120f) * 0.3f + Synth.Sine(t * 30f) * 0.4f) * firing;
        }
        return s.LowPass(900f, loop: true).Normalize(0.7f).ToClip("engine-hum");
    }

    static AudioClip BuildTyres()
    {
        // The extra 0.05 s is used up by the cross-fade in ToLoopClip, leaving a loop of 22050
        // samples, one second. Noise has no period of its own, so it needs that fade to hide the
        // join.
        var s = new Synth(1.05f, 77);
        for (int i = 0; i < s.Length; i++) s.Samples[i] = s.Noise();
        return s.LowPass(300f).Normalize(0.5f).ToLoopClip("tyres", 0.05f);
    }

    static AudioClip BuildHorn()
    {
        var s = new Synth(0.7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i);
            // F4 and A4 sound together. The 0.7 passed to Note must match the Synth's length, or
            // the closing 0.03 s fade would be cut off or end early.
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
            // The fractional part of t * 6 restarts six times a second. At t = 0.25 it is 0.5,
            // where the envelope is down to about 0.01. Six is a whole number, so the clip's end
            // meets the start of a new thump.
            float beat = t * 6f - MathF.Floor(t * 6f);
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
            // A 4 ms rise avoids a click, and the 30 ms decay is down to about 1% when the 0.14 s
            // clip ends. Lengthening the decay calls for a longer clip.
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
            // Two sines an octave apart; without noise, the seed has no effect here.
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
            // The 5 ms decay leaves under 1% at the end of the 25 ms clip, so ticks can be this
            // short without a cut-off tail.
            s.Samples[i] = (s.Noise() * 0.6f + Synth.Sine(t * 3200f) * 0.4f) * Synth.Pluck(t, 0.001f, 0.005f);
        }
        return s.Normalize(0.4f).ToClip("typing-tick");
    }

    static AudioClip BuildJingle(string name, float[] notes, float step)
    {
        // Room for a step per note plus half a second for the last to ring: four notes at 0.14
        // make 1.06 s.
        float length = step * notes.Length + 0.5f;
        var s = new Synth(length);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.T(i), v = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                float local = t - n * step;
                // A note that has not started must be skipped, because Pluck divides by the attack
                // without a lower bound: at local = -0.14 it would return -28.
                if (local < 0f) continue;
                float ring = n == notes.Length - 1 ? 0.35f : 0.12f;
                // Notes are added up, since each still sounds when the next enters. The sum may
                // pass 1, and Normalize then brings the peak to 0.7.
                v += (Synth.Triangle(local * notes[n]) * 0.7f + Synth.Sine(local * notes[n] * 2f) * 0.2f) * Synth.Pluck(local, 0.005f, ring);
            }
            s.Samples[i] = v;
        }
        return s.Normalize(0.7f).ToClip(name);
    }

    /// <summary>
    /// Every AnimalVoice needs a case here; a new member without one throws when its clip is first
    /// built. The name also seeds CallVoice's noise, so renaming a voice changes its breath as well
    /// as its clip name. The dog's two pulses split 0.5 s into bursts of 0.25 s that sound for
    /// 0.1875 s each, and its vibrato rate of 0 keeps the pitch glide plain.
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
