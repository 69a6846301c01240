using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The deer's mission script: from the jungle to the zoo, and one deer after the other into the cage.</summary>
public sealed class DeerManager : MissionScript
{
    /// <summary>The camera point of the deer walked into the truck: its fifth child.</summary>
    public const int CamPoint = 4;

    public GameObject? animalcontrolls;
    public GameObject? _playercontrolls;
    public GameObject? rcccam;
    public FollowCamera? _targetDeer;
    public GameObject? _1stlevelDeer;
    public GameObject? _2ndlevelDeer;
    public GameObject? _truckDeer1;
    public GameObject? _truckDeer2;
    public GameObject? seconpositiontruck;
    public GameObject? arrowlevel4;
    public GameObject? arrowlevel5;

    protected override string LevelKey => PrefKeys.CurrLevelIndex;

    public override void Start()
    {
        Time.TimeScale = 1f;
        ShowLevel(Level);
        _textoflevel();
    }

    public void _textoflevel()
    {
        if (Level == 0)
        {
            Story("Welcome To The Farm Zoo Owner want add more animals in zoo collection..Go to jungle and take Deer ");
            Countdown(2, 30);
            ArrowTo(0);
            anim = _1stlevelDeer;
        }
        if (Level == 1)
        {
            Hide(backk);
            Show(seconpositiontruck);
            Show(_truckDeer1);
            CameraOn(_targetDeer, Child(_2ndlevelDeer, CamPoint));
            ShowCamera(_targetDeer);
            TruckScriptOff(_player);
            Freeze(_player);
            anim = _2ndlevelDeer;
            Story("Take Deer to truck");
            Countdown(1, 30);
            HideArrow();
            Hide(rcccam);
            Show(animalcontrolls);
            Hide(_playercontrolls);
            Walkable(_2ndlevelDeer);
            After(2f, nameof(waitforback));
        }
        if (Level == 2)
        {
            Show(_truckDeer1);
            Show(_truckDeer2);
            Story("Take them to Zoo Safely..");
            Countdown(2, 30);
            ArrowTo(1);
            TruckScriptOff(_player);
        }
        if (Level == 3) IntoTheCage(arrowlevel4, _truckDeer1, "Take first Deer in the cage");
        if (Level == 4) IntoTheCage(arrowlevel5, _truckDeer2, "Take Second Deer in the cage");
    }

    // Levels 3 and 4 differ in the marker, the deer and the line; level 3 shows both deer.
    void IntoTheCage(GameObject? marker, GameObject? deer, string line)
    {
        Hide(backk);
        Show(marker);
        CameraOn(_targetDeer, deer);
        anim = deer;
        ShowCamera(_targetDeer);
        Hide(_playercontrolls);
        Show(animalcontrolls);
        if (deer == _truckDeer1) Show(_truckDeer1);
        Show(_truckDeer2);
        Detach(deer);
        Collider(deer, 0);
        Walkable(deer);
        Free(deer);
        TruckScriptOff(_player);
        Story(line);
        Countdown(2, 30);
        HideArrow();
        if (deer == _truckDeer1)
        {
            Hide(_playercontrolls);
            Show(animalcontrolls);
        }
        After(2f, nameof(waitforback));
        Freeze(_player);
        Hide(rcccam);
    }

    public void _upmoveSheep() => UpAction();
    public void _idle() => IdleAction();
    public void _kickSheep() => KickAction();
}
