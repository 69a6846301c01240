using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// A helicopter level's pick-up spot and drop-off pod: the helicopter ("Player") picks the animal
/// up; the carried animal ("pingra") reaching the pod delivers it and completes the level.
/// </summary>
public sealed class picupstovrel : Behaviour
{
    public GameObject? groundanimal;
    public GameObject? helianimalanimal;
    public GameObject? targetpodfinal;
    public GameObject? finalgroundanimal;
    public GameObject? success;
    public GameObject? fail;
    public GameObject? markerImage;

    public override void Start() => AimArrowAtEmpty();

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == TriggerZone.PlayerTag)
        {
            groundanimal?.SetActive(false);
            helianimalanimal?.SetActive(true);
            SoundCues.Play(GameSounds.SlingLift);
            targetpodfinal?.SetActive(true);
            AimArrowAtEmpty();
        }
        else if (tag == TriggerZone.CarriedAnimalTag)
        {
            finalgroundanimal?.SetActive(true);
            helianimalanimal?.SetActive(false);
            // the level stops as it lands: heard over the stopped world, with the jingle
            SoundCues.Play(GameSounds.SlingDrop, 1f, AudioBus.Interface);
            success?.SetActive(true);
            LevelEvents.HeliWon();
            AudioListener.Volume = 0f;
            Prefs.SetInt(PrefKeys.SelectMODE, Prefs.GetInt(PrefKeys.SelectMODE) + 1);
            int index = GlobalScripts.CurrLevelIndex;
            if (index is >= 0 and <= 9) Prefs.SetInt(PrefKeys.Tank1, index + 2);
            Time.TimeScale = 0f;
        }
    }

    // The arrow registers itself on its first frame, which may come after ours.
    static void AimArrowAtEmpty()
    {
        var arrow = ArrowTarget.instance_ ?? GameObject.FindObjectOfType<ArrowTarget>();
        var empty = GameObject.FindWithTag(TriggerZone.EmptyTag);
        if (arrow != null && empty != null) arrow._target = empty.Transform;
    }
}
