using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The deer's mission script: from the jungle to the zoo, and one deer after the other into the cage.</summary>
public sealed class DeerManager : HerdMissionScript
{
    /// <summary>The camera point of the deer walked into the truck: its fifth child.</summary>
    public const int CamPoint = 4;

    public FollowCamera? _targetDeer;
    public GameObject? _1stlevelDeer;
    public GameObject? _2ndlevelDeer;
    public GameObject? _truckDeer1;
    public GameObject? _truckDeer2;
    public GameObject? arrowlevel4;
    public GameObject? arrowlevel5;

    protected override FollowCamera? AnimalCamera => _targetDeer;
    protected override GameObject? FirstAboard => _truckDeer1;
    protected override GameObject? SecondAboard => _truckDeer2;

    public override void _textoflevel()
    {
        if (Row is not { } row) return;
        switch (row.Stage)
        {
            case Staging.Fetch: DriveToAnimal(_1stlevelDeer, row); break;
            case Staging.WalkIn: WalkIntoTruck(_2ndlevelDeer, Child(_2ndlevelDeer, CamPoint), row); break;
            case Staging.Carry: DriveBothAboard(row); break;
            case Staging.WalkOutFirst: WalkOut(arrowlevel4, _truckDeer1, row, 0); break;
            case Staging.WalkOutSecond: WalkOut(arrowlevel5, _truckDeer2, row, 0); break;
        }
    }
}
