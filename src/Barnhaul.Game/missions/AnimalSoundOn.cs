/*
 * Schedules soundplay by name from Start, with a first delay and an interval for each set flag.
 * The flags are tested independently, so setting two starts two series on the same source.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Repeats the animal's call from its own audio source, one rhythm per set flag.</summary>
public class AnimalSoundOn : Behaviour
{
    public bool buffalo;
    public bool elephant;
    public bool camel;
    public bool horse;
    public bool sheep;
    public bool chicken;

    public override void Start() => onsound();

    public void onsound()
    {
        if (chicken) InvokeRepeating(nameof(soundplay), 4f, 5f);
        if (buffalo) InvokeRepeating(nameof(soundplay), 2f, 3f);
        if (elephant) InvokeRepeating(nameof(soundplay), 3f, 4f);
        if (camel) InvokeRepeating(nameof(soundplay), 4f, 5f);
        // The first number is the delay and the second the interval: a horse calls at 5, 11 and 17
        // s.
        if (horse) InvokeRepeating(nameof(soundplay), 5f, 6f);
        if (sheep) InvokeRepeating(nameof(soundplay), 6f, 7f);
    }

    public void soundplay() => GetComponent<AudioSource>()?.Play();
}
