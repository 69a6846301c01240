/*
 * Hands control from the walking animal back to the truck when a part with the animal tag enters,
 * swapping the controls and cameras and aiming the arrow at the next target.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Where the dog boards the truck: the dog disappears into the truck and the truck phase resumes. Works once.</summary>
public sealed class dogpoint : Behaviour
{
    public GameObject? animalcontrols;
    public GameObject? truckcontrols;
    public GameObject? nexttargert;
    public GameObject? truckdog;
    public GameObject? back1;
    public GameObject? back2;
    public ArrowTarget? _target;
    public GameObject? rcccam;
    public GameObject? maincam;
    public GameObject? _player;

    public override void OnTriggerEnter(Collider other)
    {
        var part = other.GameObject;
        if (part.Tag != TriggerZone.AnimalTag) return;
        rcccam?.SetActive(true);
        VehicleMissionScript.SetKinematic(_player, false);
        TriggerZone.AnimalOf(part)?.SetActive(false);
        animalcontrols?.SetActive(false);
        truckcontrols?.SetActive(true);
        // An unassigned nexttargert clears the arrow's target instead of leaving the previous one
        // in place.
        if (_target != null) _target._target = nexttargert?.Transform;
        truckdog?.SetActive(true);
        back1?.SetActive(true);
        back2?.SetActive(false);
        maincam?.SetActive(false);
        // Switching off the zone's own object is what keeps a later contact from running the
        // hand-over again.
        GameObject.SetActive(false);
    }
}
