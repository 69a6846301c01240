using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The sheep's mission script: level n is played at <c>SLevel</c> n − 1 and uses level child n − 1.</summary>
public sealed class SheepManager : MissionScript
{
    public GameObject? animalcontrolls;
    public GameObject? _playercontrolls;
    public GameObject? rcccam;
    public FollowCamera? _targetSheep;
    public GameObject? _1stlevelsheep;
    public GameObject? _2ndlevelsheep;
    public GameObject? _trucksheep1;
    public GameObject? _trucksheep2;
    public GameObject? seconpositiontruck;
    public GameObject? sheeparrowlevel4;
    public GameObject? sheeparrowlevel5;

    protected override string LevelKey => PrefKeys.SLevel;

    public override void Start()
    {
        Time.TimeScale = 1f;
        ShowLevel(Level);
        _textoflevel();
    }

    public void _textoflevel()
    {
        switch (Level + 1)
        {
            case 1:
                Story("Welcome To The Farm A landLord purcahse some sheeps from Animal Market. Go to Animal Market to bring them.");
                Countdown(2, 30);
                ArrowTo(0);
                anim = _1stlevelsheep;
                break;
            case 2:
                Hide(backk);
                Show(seconpositiontruck);
                Show(_trucksheep1);
                CameraOn(_targetSheep, _2ndlevelsheep);
                ShowCamera(_targetSheep);
                TruckScriptOff(_player);
                Freeze(_player);
                anim = _2ndlevelsheep;
                Story("Take Sheep to truck.");
                Countdown(1, 30);
                HideArrow();
                Hide(rcccam);
                Show(animalcontrolls);
                Hide(_playercontrolls);
                Walkable(_2ndlevelsheep);
                After(2f, nameof(waitforback));
                break;
            case 3:
                Show(_trucksheep1);
                Show(_trucksheep2);
                Story("Take these Sheeps to LandLord Farm.");
                Countdown(2, 30);
                ArrowTo(1);
                TruckScriptOff(_player);
                break;
            case 4:
                WalkOut(sheeparrowlevel4, _trucksheep1, "Take first Sheep into farm.", 2);
                break;
            case 5:
                WalkOut(sheeparrowlevel5, _trucksheep2, "Take Second Sheep into farm.", 1);
                break;
        }
    }

    // Levels 4 and 5 differ only in the marker, the sheep, the line and the minutes.
    void WalkOut(GameObject? marker, GameObject? sheep, string line, float minutes)
    {
        Hide(backk);
        Show(marker);
        CameraOn(_targetSheep, sheep);
        anim = sheep;
        ShowCamera(_targetSheep);
        Hide(_playercontrolls);
        Show(animalcontrolls);
        if (sheep == _trucksheep1) Show(_trucksheep1);
        Show(_trucksheep2);
        Detach(sheep);
        Collider(sheep, 1);
        Walkable(sheep);
        Free(sheep);
        TruckScriptOff(_player);
        Story(line);
        Countdown(minutes, 30);
        HideArrow();
        Hide(_playercontrolls);
        Show(animalcontrolls);
        After(2f, nameof(waitforback));
        Freeze(_player);
        Hide(rcccam);
    }

    public void _upmoveSheep() => UpAction();
    public void _idle() => IdleAction();
    public void _kickSheep() => KickAction();
}
