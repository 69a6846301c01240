using System.Collections;
using System.Globalization;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Runs level `LeveNo` (1 to 10) of the ten-level layout: switches on its root, puts the vehicle
/// on its spawn point, sets the countdown, and from 4 s on hands the camera and walking controls
/// to the animal whose turn it is. Owns the loading counters and the layout's panel buttons.
/// </summary>
public sealed class GameManager : Behaviour, ILevelPause
{
    public const string GameplayScene = "Gameplay";
    public const string MainMenuScene = "MainMenuZK";
    public const int LevelCount = 10;

    public GameObject? _levels;
    public GameObject? _player;
    public GameObject? _pausepannel;
    public GameObject? _levelanimal;
    public FollowCamera? _maincam;
    public TimeCounter? _time;
    public bool check;

    /// <summary>Animals loaded into the vehicle in this level.</summary>
    public static int count;

    /// <summary>Animals the level needs before the vehicle may leave.</summary>
    public static int totalcount;

    /// <summary>Which entry of the level's animal list the player walks now.</summary>
    public static int percount;

    LevelAnimals? levelAnimals;

    /// <summary>The level being run, or 0 when `LeveNo` named none.</summary>
    public int RunningLevel { get; private set; }

    public override void Awake()
    {
        check = false;
        Time.TimeScale = 1f;
        count = 0;
        percount = 0;
        _animalpicklevel();
        int n = Prefs.GetInt(PrefKeys.LeveNo);
        Log.Info($"GameManager: LeveNo {n.ToString(CultureInfo.InvariantCulture)}");
        int roots = _levels?.Transform.ChildCount ?? 0;
        if (n < 1 || n > LevelCount || n > roots)
        {
            // Nothing stores a level number yet on a fresh game: start no level rather than address a missing one.
            Log.Warning($"GameManager: LeveNo {n} names no level of this layout (1 to {Math.Min(LevelCount, roots)}); no level started.");
            if (_time != null) _time.check = false;
        }
        else
        {
            RunningLevel = n;
            var root = _levels!.Transform.GetChild(n - 1);
            root.GameObject.SetActive(true);
            if (_player != null && root.ChildCount > 0)
            {
                var spawn = root.GetChild(0);
                _player.Transform.Position = spawn.Position;
                _player.Transform.Rotation = spawn.Rotation;
            }
            _levelsTime();
            LevelEvents.LayoutStarted(n);
        }
        StartCoroutine(nameof(waitchheck));
    }

    public void _animalpicklevel()
    {
        int n = Prefs.GetInt(PrefKeys.LeveNo);
        if (n is >= 1 and <= LevelCount) totalcount = 2;
    }

    public void _levelsTime()
    {
        if (_time == null) return;
        _time.StartTime();
        int n = Prefs.GetInt(PrefKeys.LeveNo);
        if (n is 1 or 2) _time.Minutes = 4;
        else if (n is >= 3 and <= LevelCount) _time.Minutes = 5;
    }

    IEnumerator waitchheck()
    {
        yield return new WaitForSeconds(4f);
        check = true;
    }

    public override void Update()
    {
        if (_levelanimal == null) _levelanimal = GameObject.Find(VehicleMissionScript.AnimalsName);
        if (!check) return;
        int k = percount;
        // once all are aboard the last one rides: handing it over again would wake its controller in the truck
        if (k < 1 || k > 4 || count >= totalcount) return;
        if (levelAnimals?.GameObject != _levelanimal) levelAnimals = _levelanimal?.GetComponent<LevelAnimals>();
        var list = levelAnimals;
        if (list == null || k >= list._Animals.Length || list._Animals[k] == null) return;
        var animal = list._Animals[k];
        if (_maincam != null) _maincam.Target = animal.Transform;
        VehicleMissionScript.MakeWalkable(animal);
    }

    public void _pause() => LevelPause.Pause(this);

    public void _resume() => LevelPause.Resume(this);

    GameObject? ILevelPause.PausePanel => _pausepannel;

    public void _restart()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(GameplayScene);
    }

    public void _home()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(MainMenuScene);
        LevelEvents.Success();
    }

    public void _Next()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(GameplayScene);
        LevelEvents.Next();
    }
}
