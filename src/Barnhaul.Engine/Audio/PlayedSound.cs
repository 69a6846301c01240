namespace Barnhaul.Engine;

/// <summary>One start of a clip, as the mixer recorded it: what, on which bus, how loud it was heard and when (real seconds).</summary>
public readonly record struct PlayedSound(string Clip, AudioBus Bus, float Volume, float Pitch, double Time)
{
    /// <summary>Whether it could be heard when it started.</summary>
    public bool Heard => Volume > 0f;
}
