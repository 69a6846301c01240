/*
 * Reacts to an animal part entering the trigger by completing the level and updating a stored
 * counter. A part with AnimalTag goes to AnimalArrived, which branches on the SelectMODE
 * preference; a part with Animal1Tag is handled in OnTriggerEnter itself, and only while the
 * MHorse flag is 1. Mode 0 goes through the waitdoor coroutine, while the other handled modes
 * complete within the same call.
 */
using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// An animal's pen or destination: completes the level for the selected mode with that mode's
/// counter rule. The lion's pen stands open and closes behind the lion, completing a frame later.
/// </summary>
public sealed class detectanimal : Behaviour
{
    public GameObject? _levelComplete;
    public GameObject? lioncontrols;
    public GameObject[] _horse = [];
    public Animator? _door;

    public override void Start()
    {
        if (Prefs.GetInt(PrefKeys.MLion) == 1) _door?.SetBool(VehicleMissionScript.DoorParameter, true);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var part = other.GameObject;
        Log.Info($"detectanimal: {part.Tag}");
        if (part.Tag == TriggerZone.AnimalTag) AnimalArrived(part);
        else if (part.Tag == TriggerZone.Animal1Tag && Prefs.GetInt(PrefKeys.MHorse) == 1)
        {
            ShowHorse(1);
            TriggerZone.AnimalOf(part)?.SetActive(false);
            TriggerZone.Complete(_levelComplete);
            Prefs.SetInt(PrefKeys.HLevel, Prefs.GetInt(PrefKeys.HLevel) + 1);
        }
    }

    /// <summary>
    /// The mode is read once, so at most one branch runs; a value outside 0 to 11 completes
    /// nothing.
    /// </summary>
    void AnimalArrived(GameObject part)
    {
        int mode = Prefs.GetInt(PrefKeys.SelectMODE);
        Log.Info("Enter" + mode);
        if (mode == 1)
        {
            ShowHorse(0);
            TriggerZone.AnimalOf(part)?.SetActive(false);
            TriggerZone.Complete(_levelComplete);
            // Raises HLevel only if CurrLevelIndex has reached it: with HLevel at 3, index 3 makes
            // it 4, while index 2 leaves it at 3.
            TriggerZone.IndexRule(PrefKeys.HLevel);
        }
        if (mode == 0)
        {
            var lion = TriggerZone.AnimalOf(part);
            if (lion != null) TriggerZone.CrossFadeIdle(lion);
            lioncontrols?.SetActive(false);
            _door?.SetBool(VehicleMissionScript.DoorParameter, false);
            StartCoroutine(nameof(waitdoor));
        }
        if (mode == 2)
        {
            TriggerZone.Complete(_levelComplete);
            TriggerZone.IndexRule(PrefKeys.DogLevel);
            // Reads DogLevel after IndexRule may have raised it, so the order matters: DogLevel 2
            // with CurrLevelIndex 2 becomes 3, and 4 is stored here.
            Prefs.SetInt(PrefKeys.DogUnlockLevels, Prefs.GetInt(PrefKeys.DogLevel) + 1);
        }
        if (mode == 3)
        {
            TriggerZone.Complete(_levelComplete);
            Prefs.SetInt(PrefKeys.DUnlockLevels, Prefs.GetInt(PrefKeys.DLevel) + 1);
        }
        if (mode == 4)
        {
            TriggerZone.Complete(_levelComplete);
            Prefs.SetInt(PrefKeys.CUnlockLevels, Prefs.GetInt(PrefKeys.CLevel) + 1);
            GameObject.SetActive(false);
        }
        if (mode is >= 5 and <= 10)
        {
            TriggerZone.Complete(_levelComplete);
            Prefs.SetInt(PrefKeys.CUnlockLevels, Prefs.GetInt(PrefKeys.CLevel) + 1);
        }
        if (mode == 11)
        {
            TriggerZone.Complete(_levelComplete);
            Prefs.SetInt(PrefKeys.SUnlockLevels, Prefs.GetInt(PrefKeys.SLevel) + 1);
        }
    }

    void ShowHorse(int index)
    {
        // An index past the end of the array shows nothing, so a scene with fewer horses assigned
        // does not throw.
        if (index < _horse.Length) _horse[index]?.SetActive(true);
    }

    IEnumerator waitdoor()
    {
        // Complete sets the time scale to 0, so it is held back one frame after the door and the
        // idle clip were triggered.
        yield return null;
        TriggerZone.Complete(_levelComplete);
        TriggerZone.IndexRule(PrefKeys.LLevel);
    }
}
