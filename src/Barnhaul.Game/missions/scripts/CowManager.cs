using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The cow's mission script; the seven cow modes run it on their own scene content.</summary>
public sealed class CowManager : HerdMissionScript
{
    public FollowCamera? _targetSheep;
    public GameObject? _1stlevelcow;
    public GameObject? _2ndlevelcow;
    public GameObject? _truckcow1;
    public GameObject? _truckcow2;
    public GameObject? arrowlevel4;
    public GameObject? arrowlevel5;

    /// <summary>Set on the first frame; the truck logic shows its <see cref="arrowlevel5"/>.</summary>
    public static CowManager? instance { get => RunState.Current.CowManager; set => RunState.Current.CowManager = value; }

    public Transform? secondanimalpos;

    protected override string LevelKey => PrefKeys.CurrLevelIndex;
    protected override FollowCamera? AnimalCamera => _targetSheep;
    protected override GameObject? FirstAboard => _truckcow1;
    protected override GameObject? SecondAboard => _truckcow2;

    public override void Start()
    {
        instance = this;
        base.Start();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void _textoflevel()
    {
        if (Level == 0) DriveToFirst(_1stlevelcow, "Welcome To The Farm Another LandLord purchase Animal Market. Go to Animal Market to bring them.");
        if (Level == 1) WalkIntoTruck(_2ndlevelcow, secondanimalpos, "Take animal in to the truck");
        if (Level == 2) DriveBothAboard("Take them to city farm of landlord");
        if (Level == 3)
        {
            Hide(arrowlevel5);
            // riding, its collider is off; without it the cow would sink through the bed and never reach the pen
            WalkOut(arrowlevel4, _truckcow1, "Take animal into Farm", 2, 0);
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
}
