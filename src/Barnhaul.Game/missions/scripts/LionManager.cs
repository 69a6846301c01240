/*
 * Stages the current level of the lion's story, from fetching the first lion to driving the second
 * one away. Start shows the level and, unless its number is negative, calls _textoflevel to
 * arrange the stage of the level's row. The cage's Animator is state that several stages touch:
 * both carrying stages switch it off, and the walk-out switches it on to open the door. The lion
 * in play during a carry or walk-out is trucklion or trucklion2.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The lion's mission script: from the jungle to the zoo, into its cage, and on to the hospital.</summary>
public sealed class LionManager : MissionScript
{
    /// <summary>Set on creation unless a live one is already there; nothing else reads it.</summary>
    public static LionManager? instance;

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


    public override void Awake()
    {
        // The first live script keeps the place; a destroyed one that is still referenced gives
        // way.
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    public override void OnDestroy()
    {
        // A script that never took the place must not clear it for the one that did.
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        int k = Level;
        ShowLevel(k);
        // A negative level gets no staging at all, so not even the cage is shown from here.
        if (k >= 0) _textoflevel();
    }

    /// <summary>
    /// Looked up afresh at each use, and null when cage1 is unset, so callers test it first.
    /// </summary>
    Animator? Cage => cage1?.GetComponent<Animator>();

    public void _textoflevel()
    {
        // Comes before the row test, so the cage shows in every stage and even without a row.
        Show(cage1);
        if (Row is not { } row) return;
        switch (row.Stage)
        {
            case Staging.Fetch: DriveToAnimal(firstlion, row); break;
            case Staging.Carry:
                Tell(row);
                // Keeps the cage door from being animated while the lion is on the road.
                if (Cage != null) Cage.Enabled = false;
                ArrowToTarget();
                Show(trucklion);
                break;
            case Staging.WalkOutFirst:
                // Found by name when the stage begins; a scene without it simply skips the
                // removal.
                var park = GameObject.Find(VehicleMissionScript.ParkName);
                if (park != null) GameObject.Destroy(park);
                Hide(backk);
                Show(arrowlevel3);
                Story(row.Story);
                if (Cage != null)
                {
                    // The Animator is switched on before the door parameter is set, so that the
                    // opening can play.
                    Cage.Enabled = true;
                    Cage.SetBool(VehicleMissionScript.DoorParameter, true);
                }
                Countdown(row.Countdown);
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
                // Made walkable only after it has been freed and has its collider back.
                Walkable(trucklion);
                Hide(rccCamera);
                ShowCamera(_targetLionCam);
                CameraOn(_targetLionCam, trucklion);
                break;
            case Staging.FetchSecond: DriveToAnimal(secondlion, row); break;
            case Staging.CarrySecond:
                int entry = TargetEntry;
                // An entry outside the array gives null instead of throwing: with three targets,
                // both -1 and 3 do. An empty slot gives null too.
                Show(entry >= 0 && entry < _assighntargets.Length ? _assighntargets[entry]?.GameObject : null);
                Show(cubedestinaion);
                Hide(arrowlevel4);
                Show(backk);
                anim = trucklion2;
                TruckScriptOff(_player);
                Tell(row);
                ArrowTo(entry);
                if (Cage != null) Cage.Enabled = false;
                CameraOn(_targetLionCam, trucklion2);
                Show(trucklion2);
                break;
        }
    }

    public void _upmoveLion() => UpAction();
    public void _idle() => IdleAction();
    public void _kickLion() => KickAction();
}
