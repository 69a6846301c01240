/*
 * Stages the current level of the rhino's story and locks its action buttons briefly after each
 * press. Awake publishes the instance, then Start resets the time scale, shows the level and lets
 * _textoflevel arrange the stage named by the level's row. The two walk-out stages share
 * AnimalControlsOn and OutOfTruck but differ in which rhino they free. The up and kick handlers
 * run the action first, then a coroutine gives the button back.
 */
using System.Collections;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The rhino's mission script (the name says horse; the story says Rhino).</summary>
public sealed class HorseManager : MissionScript
{
    public static HorseManager? instance;

    public GameObject? _2ndhorse;
    public GameObject? truck;
    public GameObject? animalcontrolls;
    public GameObject? truckcontrolls;
    public GameObject? rcccam;
    public FollowCamera? _targethorse;
    public GameObject? _1sthorsetruck;
    public GameObject? _2ndhorsetruck;
    public GameObject? destination;
    public GameObject? _1sthorse;
    public GameObject? _2ndlevelhorse;
    public GameObject? upbtn;
    public GameObject? kickbtn;
    public GameObject? horsearrowlevel4;
    public GameObject? horsearrowlevel5;
    public GameObject[] _colorbtn = [];
    public GameObject? _dog;
    public GameObject? attackbtn;
    public GameObject? upbtns;
    public int currentlevel;

    /// <summary>
    /// Seconds for which a button stays locked after its action.
    /// </summary>
    public const float UpLock = 2.7f, KickLock = 1f;
    /// <summary>
    /// Made once and yielded again for each press, so a press allocates no new wait.
    /// </summary>
    static readonly WaitForSeconds UpWait = new(UpLock), KickWait = new(KickLock);


    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        // Awake overwrites the instance without a check, so a newer script may already hold it;
        // only the current holder clears it.
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        // The time scale is global, so a value left from earlier play would otherwise carry over
        // into this level.
        Time.TimeScale = 1f;
        currentlevel = Level;
        ShowLevel(currentlevel);
        _textoflevel();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
    }

    public void _textoflevel()
    {
        if (Row is not { } row) return;
        switch (row.Stage)
        {
            case Staging.Fetch: DriveToAnimal(_1sthorse, row); break;
            case Staging.WalkIn:
                // The camera follows _2ndhorse while anim is _2ndlevelhorse: two separate fields,
                // both of which the scene has to fill.
                CameraOn(_targethorse, _2ndhorse);
                anim = _2ndlevelhorse;
                Hide(backk);
                Tell(row);
                HideArrow();
                ShowCamera(_targethorse);
                Hide(rcccam);
                Freeze(_player);
                // The first rhino already stands in the truck while the second is walked to it.
                Show(_1sthorsetruck);
                Show(destination);
                Show(animalcontrolls);
                Hide(truckcontrolls);
                After(2f, nameof(waitforback));
                break;
            case Staging.Carry:
                Show(_1sthorsetruck);
                Show(_2ndhorsetruck);
                Tell(row);
                ArrowToTarget();
                break;
            case Staging.WalkOutFirst:
                // The array is empty unless the scene fills it, and then nothing is hidden.
                foreach (var b in _colorbtn) Hide(b);
                LetWalk(_1sthorsetruck, 0);
                Hide(backk);
                Show(horsearrowlevel4);
                TruckScriptOff(truck);
                anim = _1sthorsetruck;
                Story(row.Story);
                Show(_1sthorsetruck);
                Countdown(row.Countdown);
                AnimalControlsOn();
                CameraOn(_targethorse, _1sthorsetruck);
                After(2f, nameof(waitforback));
                OutOfTruck(_1sthorsetruck);
                break;
            case Staging.WalkOutSecond:
                foreach (var b in _colorbtn) Hide(b);
                Hide(backk);
                anim = _2ndhorsetruck;
                Show(horsearrowlevel5);
                TruckScriptOff(truck);
                CameraOn(_targethorse, _2ndhorsetruck);
                Story(row.Story);
                // Only the second rhino is left to walk out, so the first no longer shows aboard.
                Hide(_1sthorsetruck);
                Countdown(row.Countdown);
                AnimalControlsOn();
                LetWalk(_2ndhorsetruck, 0);
                After(2f, nameof(waitforback));
                After(2f, nameof(wait11));
                OutOfTruck(_2ndhorsetruck);
                break;
        }
    }

    // The two walk-outs take a rhino out of the truck; these runs of their steps are the same in both.
    void AnimalControlsOn()
    {
        // Right for both walk-outs: in the first this rhino is still riding, in the second it is
        // the one being walked.
        Show(_2ndhorsetruck);
        HideArrow();
        Hide(truckcontrolls);
        Show(animalcontrolls);
    }

    void OutOfTruck(GameObject? rhino)
    {
        // The walk-outs hold the truck through this script's own field, where WalkIn freezes
        // _player.
        Freeze(truck);
        Hide(rcccam);
        ShowCamera(_targethorse);
        // Off the truck, the rhino can move on its own.
        Detach(rhino);
    }

    /// <summary>Enables the first rhino's controller; reached as a delayed call.</summary>
    public void wait11() => Walkable(_1sthorsetruck);

    public void _upmovehorse()
    {
        var btn = ButtonOf(upbtn);
        UpAction();
        // With no button found the action has still run; only the lock is skipped.
        if (btn == null) return;
        // Pressed at 10 s, the button works again at about 12.7 s; the kick button is not
        // affected.
        btn.Interactable = false;
        StartCoroutine(waitforupbuttton(btn));
    }

    public void _idle() => IdleAction();

    public void _kickhorse()
    {
        var btn = ButtonOf(kickbtn);
        KickAction();
        if (btn == null) return;
        // The same lock as for the up button, but for one second.
        btn.Interactable = false;
        StartCoroutine(waitforkickbuttton(btn));
    }

    /// <summary>
    /// The button is passed in, so the one unlocked is the one that was locked, even if upbtn
    /// changes during the wait.
    /// </summary>
    IEnumerator waitforupbuttton(Button btn)
    {
        yield return UpWait;
        btn.Interactable = true;
    }

    IEnumerator waitforkickbuttton(Button btn)
    {
        yield return KickWait;
        btn.Interactable = true;
    }
}
