/*
 * Stages the current level of the dog's story. Start shows the level's content, then _textoflevel
 * reads the level's row and arranges objects, camera, controls and truck for its stage. Fetch and
 * Carry are driving stages, while WalkIn and Board go through WalkToTruck and hand the controls to
 * the dog. WalkOutFirst does the same hand-over for the dog that rode. The walked or carried dog
 * is kept in anim.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The dog's mission script: from a friend's house to the hospital for a checkup, then to guard the farm.</summary>
public sealed class DogManager : MissionScript
{
    /// <summary>The dog's camera point: its eighth child.</summary>
    public const int CamPoint = 7;

    public FollowCamera? _targetLionCam;
    public GameObject? rccCamera;
    public GameObject? firstdog;
    public GameObject? truckdog;
    public GameObject? truckcontrolls;
    public GameObject? Dogcontrols;
    public GameObject? truckdesti;
    public GameObject? leve4dog;
    public GameObject? truckdesti2;
    public GameObject? arrowlevel5;


    public override void Start()
    {
        ShowLevel(Level);
        _textoflevel();
    }

    public void _textoflevel()
    {
        // Without a row the level's content is still shown, but nothing is staged.
        if (Row is not { } row) return;
        switch (row.Stage)
        {
            case Staging.Fetch: DriveToAnimal(firstdog, row); break;
            case Staging.WalkIn: WalkToTruck(firstdog, row, truckdesti, frozen: true); break;
            case Staging.Carry:
                Tell(row);
                // The riding dog is an object of its own, not the firstdog that was walked to the
                // truck.
                Show(truckdog);
                anim = truckdog;
                ArrowToTarget();
                Hide(truckdesti);
                break;
            case Staging.Board: WalkToTruck(leve4dog, row, truckdesti2, frozen: false); break;
            case Staging.WalkOutFirst:
                ShowCamera(_targetLionCam);
                // The index counts from zero, so 7 is the eighth child; reordering the dog's
                // children would put the camera on another point.
                CameraOn(_targetLionCam, Child(truckdog, CamPoint));
                Show(truckdog);
                Show(arrowlevel5);
                HideArrow();
                Hide(backk);
                After(1f, nameof(waitforback));
                Tell(row);
                TruckScriptOff(_player);
                Freeze(_player);
                anim = truckdog;
                Hide(truckcontrolls);
                Show(Dogcontrols);
                // The dog leaves the truck and gets its collider and free movement before it is
                // made walkable, since it has been riding until now.
                Detach(truckdog);
                Collider(truckdog, 0);
                Free(truckdog);
                Walkable(truckdog);
                Hide(rccCamera);
                break;
        }
    }

    // The dog is walked to the truck twice: once to ride, and once to board before the truck drives on, free to move.
    void WalkToTruck(GameObject? dog, FarmLevel row, GameObject? destination, bool frozen)
    {
        Hide(backk);
        Tell(row);
        CameraOn(_targetLionCam, Child(dog, CamPoint));
        TruckScriptOff(_player);
        // The truck's script is off either way; WalkIn also freezes the truck, Board leaves it
        // free.
        if (frozen) Freeze(_player);
        else Free(_player);
        anim = dog;
        After(1f, nameof(waitforback));
        Hide(truckcontrolls);
        Show(Dogcontrols);
        Walkable(dog);
        ShowCamera(_targetLionCam);
        Hide(rccCamera);
        Show(destination);
    }

    public void _upmoveLion() => UpAction();
    public void _idle() => IdleAction();
    public void _kickLion() => KickAction();
}
