using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Plays a clip once each time its object is shown (a panel opening, a ramp lowered).</summary>
public sealed class SoundOnShow : Behaviour
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public AudioBus Bus { get; set; } = AudioBus.Effects;

    public override void OnEnable()
    {
        if (Clip != null) SoundCues.Play(Clip, Volume, Bus);
    }
}
