using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The sheep's mission script: level n is played at <c>SLevel</c> n − 1 and uses level child n − 1.</summary>
public sealed class SheepManager : HerdMissionScript
{
    public FollowCamera? _targetSheep;
    public GameObject? _1stlevelsheep;
    public GameObject? _2ndlevelsheep;
    public GameObject? _trucksheep1;
    public GameObject? _trucksheep2;
    public GameObject? sheeparrowlevel4;
    public GameObject? sheeparrowlevel5;

    protected override FollowCamera? AnimalCamera => _targetSheep;
    protected override GameObject? FirstAboard => _trucksheep1;
    protected override GameObject? SecondAboard => _trucksheep2;

    public override void _textoflevel()
    {
        switch (Level + 1)
        {
            case 1:
                DriveToFirst(_1stlevelsheep, "Welcome To The Farm A landLord purcahse some sheeps from Animal Market. Go to Animal Market to bring them.");
                break;
            case 2:
                WalkIntoTruck(_2ndlevelsheep, _2ndlevelsheep?.Transform, "Take Sheep to truck.");
                break;
            case 3:
                DriveBothAboard("Take these Sheeps to LandLord Farm.");
                break;
            case 4:
                WalkOut(sheeparrowlevel4, _trucksheep1, "Take first Sheep into farm.", 2, 1);
                break;
            case 5:
                WalkOut(sheeparrowlevel5, _trucksheep2, "Take Second Sheep into farm.", 1, 1);
                break;
        }
    }
}
