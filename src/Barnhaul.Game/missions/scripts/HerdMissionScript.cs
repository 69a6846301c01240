using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// What the sheep, cow and deer scripts share: one animal walked up the ramp into the parked truck,
/// the two that ride, and one walked out of the truck into its pen or cage.
/// </summary>
public abstract class HerdMissionScript : MissionScript
{
    public GameObject? animalcontrolls;
    public GameObject? _playercontrolls;
    public GameObject? rcccam;
    public GameObject? seconpositiontruck;

    /// <summary>The animal camera (the script's own field).</summary>
    protected abstract FollowCamera? AnimalCamera { get; }
    /// <summary>The first and the second animal riding in the truck.</summary>
    protected abstract GameObject? FirstAboard { get; }
    protected abstract GameObject? SecondAboard { get; }

    public override void Start()
    {
        Time.TimeScale = 1f;
        ShowLevel(Level);
        _textoflevel();
    }

    public abstract void _textoflevel();

    /// <summary>Both animals ride while the truck is driven to where they are walked out.</summary>
    protected void DriveBothAboard(FarmLevel row)
    {
        Show(FirstAboard);
        Show(SecondAboard);
        Tell(row);
        ArrowToTarget();
        TruckScriptOff(_player);
    }

    /// <summary>The second animal is walked up the ramp of the truck parked beside it, the first already aboard.</summary>
    protected void WalkIntoTruck(GameObject? animal, Transform? cameraPoint, FarmLevel row)
    {
        Hide(backk);
        Show(seconpositiontruck);
        Show(FirstAboard);
        CameraOn(AnimalCamera, cameraPoint);
        ShowCamera(AnimalCamera);
        TruckScriptOff(_player);
        Freeze(_player);
        anim = animal;
        Tell(row);
        HideArrow();
        Hide(rcccam);
        Show(animalcontrolls);
        Hide(_playercontrolls);
        Walkable(animal);
        After(2f, nameof(waitforback));
    }

    /// <summary>
    /// A riding animal is freed and walked out to <paramref name="marker"/>; its collider, off while
    /// it rode, is child <paramref name="colliderChild"/>. Walking the first, both still show aboard.
    /// </summary>
    protected void WalkOut(GameObject? marker, GameObject? animal, FarmLevel row, int colliderChild)
    {
        Hide(backk);
        Show(marker);
        CameraOn(AnimalCamera, animal);
        anim = animal;
        ShowCamera(AnimalCamera);
        Hide(_playercontrolls);
        Show(animalcontrolls);
        if (animal == FirstAboard) Show(FirstAboard);
        Show(SecondAboard);
        Detach(animal);
        LetWalk(animal, colliderChild);
        TruckScriptOff(_player);
        Tell(row);
        HideArrow();
        After(2f, nameof(waitforback));
        Freeze(_player);
        Hide(rcccam);
    }

    public void _upmoveSheep() => UpAction();
    public void _idle() => IdleAction();
    public void _kickSheep() => KickAction();
}
