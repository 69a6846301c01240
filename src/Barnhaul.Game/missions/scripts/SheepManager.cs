/*
 * Stages the running sheep level by matching its row's stage to an inherited step, handing that
 * step the sheep and arrow objects held here.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The sheep's mission script: its level is the one <c>SLevel</c> names.</summary>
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
        // Row is null without a Mode or when the stored index lies outside its levels; nothing is
        // staged then.
        if (Row is not { } row) return;
        switch (row.Stage)
        {
            // Besides story, countdown and arrow, this sets anim, which the action buttons look up
            // for their animal.
            case Staging.Fetch: DriveToAnimal(_1stlevelsheep, row); break;
            case Staging.WalkIn: WalkIntoTruck(_2ndlevelsheep, _2ndlevelsheep?.Transform, row); break;
            case Staging.Carry: DriveBothAboard(row); break;
            case Staging.WalkOutFirst: WalkOut(sheeparrowlevel4, _trucksheep1, row, 1); break;
            case Staging.WalkOutSecond: WalkOut(sheeparrowlevel5, _trucksheep2, row, 1); break;
        }
    }
}
