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
        if (Level == 0) DriveToFirst(_1stlevelDeer, "Welcome To The Farm Zoo Owner want add more animals in zoo collection..Go to jungle and take Deer ");
        if (Level == 1) WalkIntoTruck(_2ndlevelDeer, Child(_2ndlevelDeer, CamPoint), "Take Deer to truck");
        if (Level == 2) DriveBothAboard("Take them to Zoo Safely..");
        if (Level == 3) WalkOut(arrowlevel4, _truckDeer1, "Take first Deer in the cage", 2, 0);
        if (Level == 4) WalkOut(arrowlevel5, _truckDeer2, "Take Second Deer in the cage", 2, 0);
    }
}
