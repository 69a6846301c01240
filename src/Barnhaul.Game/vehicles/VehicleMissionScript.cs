using System.Collections;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// What the two vehicle mission scripts share: the scene's fields, the control-set choice (by <see cref="FarmModes"/>), the
/// start-up wait, parking on "parking" and "park1" zones (truck phase to animal phase, then the modes'
/// parking rules), and the finish and fail reactions. <see cref="Farmplayerscript"/> and <see cref="playerscript"/> differ
/// in the details they override. Trigger and collision reactions run while the script is disabled too.
/// </summary>
public abstract class VehicleMissionScript : Behaviour
{
    public const string ParkingTag = "parking";
    public const string Park1Tag = "park1";
    public const string FinishTag = "Finish";
    public const string FailTag = WorldBuilder.FailTag;
    public const string ParkName = "Park";
    public const string AnimalsName = "Animals";
    public const string DoorParameter = "doorOpen";

    /// <summary>Added to the parking progress each physics step; 201 steps fill it.</summary>
    public const float ParkingStep = 0.005f;

    public Image? _parkingimg;
    public GameObject? _back;
    public GameObject? _sheep;
    public GameObject? _rccCam;
    public GameObject? maincam;
    public GameObject? truckcontrol;
    public GameObject? animalcontroller;
    public GameObject? _nextdestipoint;
    public GameObject? LevelComplete;
    public GameObject? levelfail;
    public GameObject? _1stanimal;
    public Transform? _cube;
    public GameObject? _horsecontrols;
    public GameObject? lioncontrolsl;
    public GameObject? sheepcontrols;
    public GameObject? cowcontrols;
    public GameObject? cowcontrols1;
    public GameObject? deercontrols;
    public GameObject? dogcontrols;
    public Animator? _door;
    public GameObject? parkingimgg;
    public GameObject? backk;
    public GameObject? newdestinationdog;
    public GameObject? truckdog;
    public GameObject[] parkingpoints = [];

    /// <summary>Set once the level has been completed or failed; later finish or fail contacts change nothing.</summary>
    public bool LevelEnded { get; private set; }

    /// <summary>The key whose value picks the animal control set.</summary>
    protected abstract string ControlKey { get; }

    /// <summary>The control set for a value of <see cref="ControlKey"/>, as the mode of that <c>SelectMODE</c> names it; null leaves the scene's.</summary>
    protected virtual ControlSetKind? ControlSetOf(int value) => FarmModes.Of(value)?.Controls;

    public override void Awake()
    {
        if (ControlSetOf(Prefs.GetInt(ControlKey)) is { } set) animalcontroller = GameplayHud.ControlSets[(int)set].Field(this);
    }

    public override void Start()
    {
        StartCoroutine(nameof(wait));
        if (Prefs.GetInt(PrefKeys.MLion) == 1 && _nextdestipoint != null && _cube != null)
        {
            _nextdestipoint.Transform.Position = _cube.Position;
            _nextdestipoint.Transform.Rotation = _cube.Rotation;
        }
    }

    /// <summary>3 s of real time after the start, takes the level's first animal from the list named "Animals".</summary>
    protected abstract IEnumerator wait();

    public override void OnTriggerStay(Collider other)
    {
        var zone = other.GameObject;
        if (zone.Tag == ParkingTag) ParkingStepOn(zone);
        else if (zone.Tag == Park1Tag) Park1StepOn(zone);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != FinishTag || LevelEnded) return;
        LevelEnded = true;
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
        CreditFinish();
        LevelComplete?.SetActive(true);
        AfterFinish();
        DisableListener();
    }

    /// <summary>The name of the "Fail" obstacle that ended the level; null while none has.</summary>
    public string? FailedAgainst { get; private set; }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == FailTag && !LevelEnded)
        {
            LevelEnded = true;
            FailedAgainst = collision.GameObject.Name;
            FailNow();
        }
    }

    /// <summary>The counters a finish raises.</summary>
    protected abstract void CreditFinish();

    /// <summary>Reported after the complete panel is shown (analytics, for the truck script).</summary>
    protected virtual void AfterFinish() { }

    /// <summary>The reaction to a crash into a "Fail" obstacle.</summary>
    protected abstract void FailNow();

    /// <summary>Ends the level as failed now unless it already ended; for crashes that fail later.</summary>
    protected bool TryEndLevel()
    {
        if (LevelEnded) return false;
        LevelEnded = true;
        return true;
    }

    protected static void DisableListener()
    {
        var listener = GameObject.FindObjectOfType<AudioListener>();
        if (listener != null) listener.Enabled = false;
    }

    // ---- parking ------------------------------------------------------------------------

    /// <summary>The first step on a "parking" zone: what is shown while the progress fills.</summary>
    protected abstract void ShowParkingProgress();

    /// <summary>What else the completion of a "parking" zone hides.</summary>
    protected virtual void HideParkingProgress() { }

    /// <summary>Whether the progress counts as full.</summary>
    protected abstract bool ProgressFull(float fill);

    /// <summary>A parking rule of <paramref name="mode"/> released the animal (the other-modes script logs the cows').</summary>
    protected virtual void OnRelease(FarmMode mode) { }

    void ParkingStepOn(GameObject zone)
    {
        ShowParkingProgress();
        zone.Transform.SetParent(null, true);
        truckcontrol?.SetActive(false);
        foreach (var point in parkingpoints) point?.SetActive(false);
        SetKinematic(GameObject, true);
        if (_parkingimg == null || !FillProgress(_parkingimg)) return;

        EnterAnimalPhase(_parkingimg);
        HideParkingProgress();
        _parkingimg.FillAmount = 0f;

        foreach (var mode in FarmModes.All)
        {
            bool on = Flag(mode.Flag);
            int counter = Prefs.GetInt(mode.Counter.Key);
            foreach (var rule in mode.Counter.Parking)
                if ((on || rule.WhateverTheFlags) && rule.Holds(counter)) Apply(rule.Effect, mode);
        }
        if (_sheep != null)
        {
            MakeWalkable(_sheep);
            SetKinematic(_sheep, false);
        }
        // gone at once: a second physics step in this frame would start the parking over
        zone.SetActive(false);
        GameObject.Destroy(zone);
    }

    void Apply(ParkingEffect effect, FarmMode mode)
    {
        switch (effect)
        {
            case ParkingEffect.ShowMarker: _nextdestipoint?.SetActive(true); break;
            case ParkingEffect.HideMarker: _nextdestipoint?.SetActive(false); break;
            case ParkingEffect.Release:
                ReleaseAnimal();
                _nextdestipoint?.SetActive(false);
                OnRelease(mode);
                break;
            case ParkingEffect.OpenDoor when _door != null:
                _door.Enabled = true;
                _door.SetBool(DoorParameter, true);
                break;
        }
    }

    /// <summary>The first step on a "park1" zone before anything else (the lion's marker, for the truck script).</summary>
    protected virtual void BeforePark1() { }

    void Park1StepOn(GameObject zone)
    {
        BeforePark1();
        parkingimgg?.SetActive(true);
        _parkingimg?.GameObject.SetActive(true);
        zone.Transform.SetParent(null, true);
        truckcontrol?.SetActive(false);
        var park = GameObject.Find(ParkName);
        if (park != null) GameObject.Destroy(park);
        SetKinematic(GameObject, true);
        if (!TakeFirstAnimal() || _parkingimg == null || !FillProgress(_parkingimg)) return;

        EnterAnimalPhase(_parkingimg);
        _sheep!.Transform.SetParent(null, true);
        SetKinematic(_sheep, false);
        MakeWalkable(_sheep);
        AfterPark1();
    }

    /// <summary>The end of a "park1" completion (the cow's marker, for the truck script).</summary>
    protected virtual void AfterPark1() { }

    /// <summary>One step of the parking progress; true once it is full.</summary>
    bool FillProgress(Image progress)
    {
        if (ProgressFull(progress.FillAmount)) return true;
        progress.FillAmount += ParkingStep;
        return false;
    }

    /// <summary>Parking done: the truck is let go and the level goes over to walking the animal.</summary>
    void EnterAnimalPhase(Image progress)
    {
        SetKinematic(GameObject, false);
        backk?.SetActive(false);
        progress.GameObject.SetActive(false);
        parkingimgg?.SetActive(false);
        _back?.SetActive(true);
        _rccCam?.SetActive(false);
        maincam?.SetActive(true);
        animalcontroller?.SetActive(true);
    }

    /// <summary>Looks up the list named "Animals" and takes its first animal; false when there is none.</summary>
    protected bool TakeFirstAnimal()
    {
        var list = LevelList(out var holder);
        if (list == null || list._Animals.Length == 0 || list._Animals[0] == null) return false;
        _1stanimal = holder;
        _sheep = list._Animals[0];
        return true;
    }

    protected static LevelAnimals? LevelList(out GameObject? holder)
    {
        holder = GameObject.Find(AnimalsName);
        return holder?.GetComponent<LevelAnimals>();
    }

    /// <summary>Detaches the current animal and enables the collider of its first child so it can walk out of the truck.</summary>
    void ReleaseAnimal()
    {
        if (_sheep == null) return;
        _sheep.Transform.SetParent(null, true);
        if (_sheep.Transform.ChildCount == 0) return;
        var collider = _sheep.Transform.GetChild(0).GameObject.GetComponent<Collider>();
        if (collider != null) collider.Enabled = true;
    }

    /// <summary>
    /// The finish's credit: each mode whose flag is 1 and whose finish raises its counter, while the counter is within
    /// its limit, gets <paramref name="credit"/> with the mode's counter and its value.
    /// </summary>
    protected static void CreditModes(Action<ModeCounter, int> credit)
    {
        foreach (var mode in FarmModes.All)
        {
            var counter = mode.Counter;
            if (!Flag(mode.Flag) || counter.Unlock == null) continue;
            int value = Prefs.GetInt(counter.Key);
            if (value <= counter.RaiseWhileAtMost) credit(counter, value);
        }
    }

    protected static bool Flag(string key) => Prefs.GetInt(key) == 1;

    internal static void SetKinematic(GameObject? o, bool kinematic)
    {
        var body = o?.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = kinematic;
    }

    internal static void MakeWalkable(GameObject animal)
    {
        var controller = animal.GetComponent<Farm_Human_Controller1>();
        if (controller != null) controller.Enabled = true;
    }

    internal static void AimCamera(GameObject? cameraObject, GameObject? target)
    {
        var follow = cameraObject?.GetComponent<FollowCamera>();
        if (follow != null && target != null) follow.Target = target.Transform;
    }
}
