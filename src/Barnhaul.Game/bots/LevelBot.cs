using System.Globalization;
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>Where the level bot is in its level.</summary>
public enum LevelBotPhase { DriveToBay, Parking, Loading, DriveToFinish, Won, Lost }

/// <summary>
/// Plays the running level of the scene "Gameplay" as a player would: drives the truck with the
/// autopilot along the lanes to the pick-up bay, waits while the parking fills, walks each released
/// animal into the loading zone with the virtual joystick, then drives to the "Finish" zone. It ends
/// won when the complete panel opens and lost when the fail or time-up panel opens or when it makes no
/// headway for <see cref="StuckSeconds"/>; <see cref="Report"/> says where.
/// </summary>
public sealed class LevelBot : Behaviour
{
    /// <summary>Game seconds without headway after which the bot gives up.</summary>
    public const float StuckSeconds = 25f;

    /// <summary>Cruise speed on the roads, m/s.</summary>
    public const float CruiseSpeed = 14f;

    GameplayLayout layout = null!;
    GameplayLevel level = null!;
    Autopilot pilot = null!;
    AnimalGuide? guide;
    readonly BotWatch watch = new(nameof(LevelBot), StuckSeconds);
    float startedAt;

    public LevelBotPhase Phase { get; private set; }

    /// <summary>Why it ended (or what it does now), with the game time.</summary>
    public string Report => Finished ? watch.Ending : Doing();

    /// <summary>Game seconds from the start to the end of each phase (parked, loaded, finished); NaN while not reached.</summary>
    public readonly float[] PhaseEnds = [float.NaN, float.NaN, float.NaN, float.NaN];

    public bool Finished => Phase is LevelBotPhase.Won or LevelBotPhase.Lost;

    /// <summary>Asks the application to quit this many real seconds after the end (for a watched run); negative never.</summary>
    public float QuitAfter { get; set; } = -1f;

    /// <summary>Puts a bot on every "Gameplay" scene the director loads from now on and hands it to <paramref name="attached"/>.</summary>
    public static void AttachOnLoad(SceneDirector scenes, Action<LevelBot> attached) =>
        scenes.SceneLoaded += scene =>
        {
            if (scene.Name == GameplayScene.Name && Built.Find<GameplayLayout>() is { } layout) attached(Attach(layout));
        };

    /// <summary>
    /// Puts a bot on the built layout for the level that `LeveNo` names. With no such level the bot
    /// ends lost at once, saying so.
    /// </summary>
    public static LevelBot Attach(GameplayLayout layout)
    {
        // the autopilot takes the truck over when enabled, so it wakes once its fields are in
        using var _ = Runtime.Current.DeferAwake();
        var bot = new GameObject("LevelBot").AddComponent<LevelBot>();
        bot.layout = layout;
        bot.startedAt = Time.TimeSinceStart;
        bot.pilot = layout.Truck.Root.AddComponent<Autopilot>();
        bot.pilot.Truck = layout.Truck.Controller;
        bot.pilot.CruiseSpeed = CruiseSpeed;
        int n = Prefs.GetInt(PrefKeys.LeveNo);
        var level = GameplayLevels.Number(n);
        if (level == null)
        {
            bot.End(LevelBotPhase.Lost, $"LeveNo {n} names no level (1 to {GameplayLevels.All.Length})");
            return bot;
        }
        bot.level = level;
        bot.Begin(LevelBotPhase.DriveToBay);
        // starting at the pick-up place itself, the bay is driven to straight from the spawn
        bot.pilot.Drive(level.StartPlace == level.Pickup
            ? [WorldMap.Place(level.Spawn).Position, WorldMap.Place(level.PickupBay).Position]
            : Way(WorldMap.LanePath(level.StartPlace, level.Pickup), level.PickupBay));
        return bot;
    }

    static Vector3[] Way(Vector3[]? lane, string bay)
    {
        var end = WorldMap.Place(bay).Position;
        return lane == null ? [end] : [.. lane, end];
    }

    public override void Update()
    {
        if (Finished)
        {
            watch.QuitWhenDue(QuitAfter);
            return;
        }
        if (layout.CompletePanel.ActiveSelf) End(LevelBotPhase.Won, "the level-complete panel opened");
        else if (layout.FailPanel.ActiveSelf) End(LevelBotPhase.Lost, $"the fail panel opened {Doing()}");
        else if (layout.Manager._time?.timeup is { ActiveInHierarchy: true }) End(LevelBotPhase.Lost, $"the time ran out {Doing()}");
    }

    public override void FixedUpdate()
    {
        if (Finished) return;
        switch (Phase)
        {
            case LevelBotPhase.DriveToBay:
                if (layout.TruckLogic._parkingimg is { GameObject.ActiveSelf: true } || layout.Truck.Body.IsKinematic)
                {
                    // the bay holds the truck from its first touch: hold it there too once it is let go
                    pilot.Drive([layout.Truck.Root.Transform.Position]);
                    Begin(LevelBotPhase.Parking);
                }
                else Watch(-pilot.RemainingDistance, 1f);
                break;
            case LevelBotPhase.Parking:
                if (Walkable(0)) Begin(LevelBotPhase.Loading);
                else Watch(0f, 1f);
                break;
            case LevelBotPhase.Loading:
                Load();
                break;
            case LevelBotPhase.DriveToFinish:
                Watch(-pilot.RemainingDistance, 1f);
                break;
        }
    }

    void Load()
    {
        var input = Runtime.Current.Input;
        if (GameManager.count >= GameManager.totalcount)
        {
            input.VirtualStick = Vector2.Zero;
            guide = null;
            pilot.Drive(Way(WorldMap.LanePath(level.Pickup, level.Destination), level.FinishBay));
            Begin(LevelBotPhase.DriveToFinish);
            return;
        }
        int k = GameManager.count;
        var list = Animals();
        if (guide == null || guide.Animal != list[k])
        {
            input.VirtualStick = Vector2.Zero;
            if (!Walkable(k))
            {
                Watch(0f, 1f);
                return;
            }
            guide = new AnimalGuide(list[k], layout.LoadingZone.Transform);
            watch.Reset();
        }
        input.VirtualStick = guide.Steer();
        Watch(-guide.ToNext + guide.Next * 1000f, 0.3f);
    }

    GameObject[] Animals() => animals ??= layout.Levels[level.Number - 1].Transform.Find(VehicleMissionScript.AnimalsName)!.GetComponent<LevelAnimals>()!._Animals;

    GameObject[]? animals;

    bool Walkable(int k)
    {
        var list = Animals();
        return k < list.Length && list[k].GetComponent<Farm_Human_Controller1>() is { Enabled: true };
    }

    void Begin(LevelBotPhase phase)
    {
        if (Phase != phase) PhaseEnds[(int)Phase] = Time.TimeSinceStart - startedAt;
        Phase = phase;
        watch.Say(Doing());
        watch.Reset();
    }

    void End(LevelBotPhase phase, string why)
    {
        Runtime.Current.Input.VirtualStick = Vector2.Zero;
        if (level != null) PhaseEnds[(int)Phase] = Time.TimeSinceStart - startedAt;
        Phase = phase;
        if (pilot != null) pilot.Enabled = false;
        watch.End(level == null ? why : $"level {level.Number}: {why} after {Time.TimeSinceStart - startedAt:0.0} s");
    }

    string Doing()
    {
        var at = layout.Truck.Root.Transform.Position;
        string truck = string.Create(CultureInfo.InvariantCulture, $"truck at ({at.X:0}, {at.Z:0})");
        return Phase switch
        {
            LevelBotPhase.DriveToBay => $"while driving to the bay at {level.PickupBay}, {pilot.RemainingDistance:0} m short, {truck}",
            LevelBotPhase.Parking => $"while parked at {level.PickupBay} waiting for the parking to fill, {truck}",
            LevelBotPhase.Loading => $"while walking the animals in ({GameManager.count} of {GameManager.totalcount} aboard){Walking()}, {truck}",
            LevelBotPhase.DriveToFinish => $"while driving to the finish at {level.FinishBay}, {pilot.RemainingDistance:0} m short, {truck}",
            _ => truck,
        };
    }

    string Walking()
    {
        if (guide == null) return ", the next one not released";
        var p = guide.Animal.Transform.Position;
        var w = guide.Way[guide.Next];
        return string.Create(CultureInfo.InvariantCulture, $", {guide.Animal.Name} at ({p.X:0.0}, {p.Z:0.0}) {guide.ToNext:0.0} m from way point {guide.Next} ({w.X:0.0}, {w.Z:0.0})");
    }

    /// <summary>Gives up when <paramref name="headway"/> has not risen by <paramref name="step"/> within the stuck time.</summary>
    void Watch(float headway, float step)
    {
        if (watch.Stuck(headway, step)) End(LevelBotPhase.Lost, $"{watch.StuckWhy} {Doing()}");
    }
}
