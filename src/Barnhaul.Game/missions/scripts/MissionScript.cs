using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// What the six animal mission scripts share: the level group and the truck placed on the level's
/// spawn point on the first frame, the story dialog, countdown and guide arrow, the animal the
/// action buttons act on, <c>waitforback</c>, and the staging steps their level tables are written in.
/// </summary>
public abstract class MissionScript : Behaviour
{
    public GameObject? _levels;
    public GameObject? _player;
    public TypingText? _type;
    public TimeCounter? _time;
    public ArrowTarget? _target;
    public Transform?[] _assighntargets = [];
    public GameObject? back;
    public GameObject? backk;
    public GameObject? anim;

    /// <summary>The mode whose levels the script stages, as the scene's builder gives it.</summary>
    public FarmMode? Mode { get; set; }

    /// <summary>The key that holds this mode's level index.</summary>
    protected string LevelKey => Mode?.LevelKey ?? PrefKeys.CurrLevelIndex;

    /// <summary>The level index as the script reads it, freshly from the store.</summary>
    protected int Level => Prefs.GetInt(LevelKey);

    /// <summary>The row of the level the store names; null where the mode has no such level.</summary>
    protected FarmLevel? Row
    {
        get
        {
            int k = Level;
            return Mode != null && k >= 0 && k < Mode.Levels.Length ? Mode.Levels[k] : null;
        }
    }

    /// <summary>Shows level child <paramref name="k"/> and puts the truck on its first child (position, then rotation).</summary>
    protected void ShowLevel(int k)
    {
        if (_levels == null || k < 0 || k >= _levels.Transform.ChildCount) return;
        var level = _levels.Transform.GetChild(k);
        level.GameObject.SetActive(true);
        if (_player == null || level.ChildCount == 0) return;
        var spawn = level.GetChild(0);
        _player.Transform.Position = spawn.Position;
        _player.Transform.Rotation = spawn.Rotation;
    }

    /// <summary>Shows <c>back</c>; reached as a delayed call.</summary>
    public void waitforback() => Show(back);

    // Pending delayed calls die with the script; a later level must not see a stale one.
    public override void OnDisable() => CancelInvoke();

    /// <summary>The walking controller of <c>anim</c>, the animal the action buttons act on.</summary>
    protected Farm_Human_Controller1? Animal => anim?.GetComponent<Farm_Human_Controller1>();

    // ---- the staging steps ----------------------------------------------------------------

    protected static void Show(GameObject? o) => o?.SetActive(true);
    protected static void Hide(GameObject? o) => o?.SetActive(false);

    protected void Story(string line) => _type?.ShowDlgBar(line);

    /// <summary>Countdown m:ss.</summary>
    protected void Countdown(float minutes, float seconds)
    {
        if (_time == null) return;
        _time.Minutes = minutes;
        _time.Seconds = seconds;
    }

    /// <summary>Countdown minutes only; the seconds stay as they are.</summary>
    protected void CountdownMinutes(float minutes)
    {
        if (_time != null) _time.Minutes = minutes;
    }

    protected void Countdown(Clock clock)
    {
        if (clock.Seconds is { } seconds) Countdown(clock.Minutes, seconds);
        else CountdownMinutes(clock.Minutes);
    }

    protected void ArrowTo(int entry)
    {
        if (_target != null) _target._target = entry >= 0 && entry < _assighntargets.Length ? _assighntargets[entry] : null;
    }

    /// <summary>The entry of <c>_assighntargets</c> the running level points at; −1 for none.</summary>
    protected int TargetEntry => Mode != null && Row != null ? Mode.TargetEntry(Level) : -1;

    /// <summary>Points the guide arrow at the running level's target.</summary>
    protected void ArrowToTarget() => ArrowTo(TargetEntry);

    /// <summary>The truck is driven to <paramref name="animal"/>, the one the buttons act on.</summary>
    protected void DriveToAnimal(GameObject? animal, FarmLevel row)
    {
        Tell(row);
        ArrowToTarget();
        anim = animal;
    }

    /// <summary>The story line and the countdown of a level.</summary>
    protected void Tell(FarmLevel row)
    {
        Story(row.Story);
        Countdown(row.Countdown);
    }

    protected void HideArrow() => Hide(_target?.GameObject);

    protected static void CameraOn(FollowCamera? camera, GameObject? target)
    {
        if (camera != null) camera.Target = target?.Transform;
    }

    protected static void CameraOn(FollowCamera? camera, Transform? target)
    {
        if (camera != null) camera.Target = target;
    }

    protected static void ShowCamera(FollowCamera? camera) => Show(camera?.GameObject);

    protected static void Freeze(GameObject? o) => VehicleMissionScript.SetKinematic(o, true);
    protected static void Free(GameObject? o) => VehicleMissionScript.SetKinematic(o, false);

    protected static void Walkable(GameObject? o)
    {
        if (o != null) VehicleMissionScript.MakeWalkable(o);
    }

    /// <summary>Enables the collider on child <paramref name="n"/> of <paramref name="o"/>.</summary>
    protected static void Collider(GameObject? o, int n)
    {
        if (o == null || n >= o.Transform.ChildCount) return;
        var collider = o.Transform.GetChild(n).GameObject.GetComponent<Collider>();
        if (collider != null) collider.Enabled = true;
    }

    /// <summary>Collider <paramref name="animal"/>.<paramref name="colliderChild"/>, walkable, free: a riding animal set to walk.</summary>
    protected static void LetWalk(GameObject? animal, int colliderChild)
    {
        Collider(animal, colliderChild);
        Walkable(animal);
        Free(animal);
    }

    protected static void Detach(GameObject? o) => o?.Transform.SetParent(null, true);

    protected static void TruckScriptOff(GameObject? truck)
    {
        var script = truck?.GetComponent<Farmplayerscript>();
        if (script != null) script.Enabled = false;
    }

    /// <summary>The child <paramref name="n"/> of an animal, where its camera point sits.</summary>
    protected static Transform? Child(GameObject? o, int n) => o != null && n < o.Transform.ChildCount ? o.Transform.GetChild(n) : null;

    /// <summary>Calls method <paramref name="method"/> of the script <paramref name="seconds"/> of game time later.</summary>
    protected void After(float seconds, string method) => Invoke(method, seconds);

    // ---- the action buttons -----------------------------------------------------------------

    protected void UpAction() => Animal?._downstate();
    protected void IdleAction() => Animal?.up();
    protected void KickAction() => Animal?.Kick();

    /// <summary>The object of the button the script reaches, for the buttons' own lookups.</summary>
    protected static Button? ButtonOf(GameObject? o) => o?.GetComponent<Button>();
}
