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
        if (Level == 0)
        {
            Story("Welcome To The Farm Land Lord bought a dog from his friend. Go to friend house to pick the dog.");
            Countdown(1, 20);
            ArrowTo(0);
            anim = firstdog;
        }
        if (Level == 1) WalkToTruck(firstdog, "Take Dog to Truck.", truckdesti, frozen: true);
        if (Level == 2)
        {
            Story("Take Dog to hospital for checkup.");
            CountdownMinutes(2);
            Show(truckdog);
            anim = truckdog;
            ArrowTo(1);
            Hide(truckdesti);
        }
        if (Level == 3) WalkToTruck(leve4dog, "Take Dog to truck and move to the farm.", truckdesti2, frozen: false);
        if (Level == 4)
        {
            ShowCamera(_targetLionCam);
            CameraOn(_targetLionCam, Child(truckdog, CamPoint));
            Show(truckdog);
            Show(arrowlevel5);
            HideArrow();
            Hide(backk);
            After(1f, nameof(waitforback));
            Story("Take Dog to the farm for protection of farm.");
            CountdownMinutes(1);
            TruckScriptOff(_player);
            Freeze(_player);
            anim = truckdog;
            Hide(truckcontrolls);
            Show(Dogcontrols);
            Detach(truckdog);
            Collider(truckdog, 0);
            Free(truckdog);
            Walkable(truckdog);
            Hide(rccCamera);
        }
    }

    // Levels 1 and 3 walk a dog to the truck; level 3 leaves the truck free to drive on once it boards.
    void WalkToTruck(GameObject? dog, string line, GameObject? destination, bool frozen)
    {
        Hide(backk);
        Story(line);
        CountdownMinutes(2);
        CameraOn(_targetLionCam, Child(dog, CamPoint));
        TruckScriptOff(_player);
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
