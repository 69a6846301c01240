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
    public static CowManager? instance;

    public Transform? secondanimalpos;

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
        if (Row is not { } row) return;
        switch (row.Stage)
        {
            case Staging.Fetch: DriveToAnimal(_1stlevelcow, row); break;
            case Staging.WalkIn: WalkIntoTruck(_2ndlevelcow, secondanimalpos, row); break;
            case Staging.Carry: DriveBothAboard(row); break;
            case Staging.WalkOutFirst:
                Hide(arrowlevel5);
                // riding, its collider is off; without it the cow would sink through the bed and never reach the pen
                WalkOut(arrowlevel4, _truckcow1, row, 0);
                break;
            case Staging.CarrySecond:
                Show(_truckcow2);
                Show(backk);
                anim = _truckcow2;
                ArrowToTarget();
                ShowCamera(_targetSheep);
                Tell(row);
                break;
        }
    }
}
