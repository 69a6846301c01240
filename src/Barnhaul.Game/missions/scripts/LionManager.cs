using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The lion's mission script: from the jungle to the zoo, into its cage, and on to the hospital.</summary>
public sealed class LionManager : MissionScript
{
    /// <summary>Set on creation unless a live one is already there; nothing else reads it.</summary>
    public static LionManager? instance { get => RunState.Current.LionManager; set => RunState.Current.LionManager = value; }

    public FollowCamera? _targetLionCam;
    public GameObject? rccCamera;
    public GameObject? cage1;
    public GameObject? firstlion;
    public GameObject? secondlion;
    public GameObject? trucklion;
    public GameObject? trucklion2;
    public GameObject? truckcontrolls;
    public GameObject? lioncontrols;
    public GameObject? arrowlevel3;
    public GameObject? arrowlevel4;
    public GameObject? cubedestinaion;

    protected override string LevelKey => PrefKeys.CurrLevelIndex;

    public override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        int k = Level;
        ShowLevel(k);
        if (k >= 0) _textoflevel();
    }

    Animator? Cage => cage1?.GetComponent<Animator>();

    public void _textoflevel()
    {
        Show(cage1);
        if (Level == 0)
        {
            Story("Welcome To The Farm . Zoo Owner want new lion for Zoo. Go to Jungle to bring a lion!");
            Countdown(3, 50);
            ArrowTo(0);
            anim = firstlion;
        }
        if (Level == 1)
        {
            Story("Take Lion to Zoo for people entertainment.");
            Countdown(2, 30);
            if (Cage != null) Cage.Enabled = false;
            ArrowTo(1);
            Show(trucklion);
        }
        if (Level == 2)
        {
            var park = GameObject.Find(VehicleMissionScript.ParkName);
            if (park != null) GameObject.Destroy(park);
            Hide(backk);
            Show(arrowlevel3);
            Story("Take Lion to his Zoo cage");
            if (Cage != null)
            {
                Cage.Enabled = true;
                Cage.SetBool(VehicleMissionScript.DoorParameter, true);
            }
            CountdownMinutes(2);
            TruckScriptOff(_player);
            Freeze(_player);
            After(2f, nameof(waitforback));
            Free(trucklion);
            // riding, its collider is off; without it the lion would sink through the bed and never reach the cage
            Collider(trucklion, 0);
            anim = trucklion;
            Hide(truckcontrolls);
            Show(lioncontrols);
            Show(trucklion);
            HideArrow();
            Walkable(trucklion);
            Hide(rccCamera);
            ShowCamera(_targetLionCam);
            CameraOn(_targetLionCam, trucklion);
        }
        if (Level == 3)
        {
            Story("Lion is not in good condition. GO to Zoo and take them to hospital.");
            Countdown(2, 30);
            ArrowTo(2);
            anim = secondlion;
        }
        if (Level == 4)
        {
            Show(_assighntargets.Length > 3 ? _assighntargets[3]?.GameObject : null);
            Show(cubedestinaion);
            Hide(arrowlevel4);
            Show(backk);
            anim = trucklion2;
            TruckScriptOff(_player);
            Story("Take Lion to veterinary Hospital for check up.");
            Countdown(2, 30);
            ArrowTo(3);
            if (Cage != null) Cage.Enabled = false;
            CameraOn(_targetLionCam, trucklion2);
            Show(trucklion2);
        }
    }

    public void _upmoveLion() => UpAction();
    public void _idle() => IdleAction();
    public void _kickLion() => KickAction();
}
