namespace Barnhaul.Kit;

/// <summary>The voices the sequencer plays.</summary>
public enum Instrument
{
    /// <summary>A soft plucked string: triangle with a quick decay.</summary>
    Pluck,

    /// <summary>A warm held chord tone: detuned sines with a slow swell.</summary>
    Pad,

    /// <summary>A round low note.</summary>
    Bass,

    /// <summary>A light bell for melodies: sine with a bright partial, long ring.</summary>
    Bell,

    /// <summary>A soft low thump on the beat.</summary>
    Kick,

    /// <summary>A short brush of noise between the beats.</summary>
    Shaker,
}
