using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The cow's mission script; the seven cow modes run it on their own scene content.</summary>
public sealed class CowManager : MissionScript
{
    public GameObject? animalcontrolls;
    public GameObject? _playercontrolls;
    public GameObject? rcccam;
    public FollowCamera? _targetSheep;
    public GameObject? _1stlevelcow;
    public GameObject? _2ndlevelcow;
    public GameObject? _truckcow1;
    public GameObject? _truckcow2;
    public GameObject? seconpositiontruck;
    public GameObject? arrowlevel4;
    public GameObject? arrowlevel5;

    /// <summary>Set on the first frame; the truck logic shows its <see cref="arrowlevel5"/>.</summary>
    public static CowManager? instance;

    public Transform? secondanimalpos;

    protected override string LevelKey => PrefKeys.CurrLevelIndex;

    public override void Start()
    {
        instance = this;
        Time.TimeScale = 1f;
        ShowLevel(Level);
        _textoflevel();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void _textoflevel()
    {
        if (Level == 0)
        {
            Story("Welcome To The Farm Another LandLord purchase Animal Market. Go to Animal Market to bring them.");
            Countdown(2, 30);
            ArrowTo(0);
            anim = _1stlevelcow;
        }
        if (Level == 1)
        {
            Hide(backk);
            Show(seconpositiontruck);
            Show(_truckcow1);
            CameraOn(_targetSheep, secondanimalpos);
            ShowCamera(_targetSheep);
            TruckScriptOff(_player);
            Freeze(_player);
            anim = _2ndlevelcow;
            Story("Take animal in to the truck");
            Countdown(1, 30);
            HideArrow();
            Hide(rcccam);
            Show(animalcontrolls);
            Hide(_playercontrolls);
            Walkable(_2ndlevelcow);
            After(2f, nameof(waitforback));
        }
        if (Level == 2)
        {
            Show(_truckcow1);
            Show(_truckcow2);
            Story("Take them to city farm of landlord");
            Countdown(2, 30);
            ArrowTo(1);
            TruckScriptOff(_player);
        }
        if (Level == 3)
        {
            Hide(backk);
            Show(arrowlevel4);
            Hide(arrowlevel5);
            CameraOn(_targetSheep, _truckcow1);
            anim = _truckcow1;
            ShowCamera(_targetSheep);
            Hide(_playercontrolls);
            Show(animalcontrolls);
            Show(_truckcow1);
            Show(_truckcow2);
            Detach(_truckcow1);
            // riding, its collider is off; without it the cow would sink through the bed and never reach the pen
            Collider(_truckcow1, 0);
            Walkable(_truckcow1);
            Free(_truckcow1);
            TruckScriptOff(_player);
            Story("Take animal into Farm");
            Countdown(2, 30);
            HideArrow();
            Hide(_playercontrolls);
            Show(animalcontrolls);
            After(2f, nameof(waitforback));
            Freeze(_player);
            Hide(rcccam);
        }
        if (Level == 4)
        {
            Show(_truckcow2);
            Show(backk);
            anim = _truckcow2;
            ArrowTo(2);
            ShowCamera(_targetSheep);
            Story("Drive Truck to next farm ahead to you and take animal in farm");
            Countdown(2, 30);
        }
    }

    public void _upmoveSheep() => UpAction();
    public void _idle() => IdleAction();
    public void _kickSheep() => KickAction();
}
