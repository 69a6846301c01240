using System.Globalization;
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>Where the farm bot is in its level.</summary>
public enum FarmBotPhase { Drive, Parking, WaitForAnimal, Walk, Won, Lost }

/// <summary>
/// Plays the running farm level of "AnimalFarmGameplay" as a player would: drives the truck with
/// the autopilot to the level's zone, waits out the parking, walks the animal the action buttons act
/// on with the virtual joystick (up the truck's ramp, to the dog's boarding point, or out of the truck
/// into its pen or cage), and drives on where the level goes on. It ends won when the complete panel
/// opens and lost when the fail or time-up panel opens or when it makes no headway for
/// <see cref="StuckSeconds"/>. In a chapter it presses Next on the complete panel.
/// </summary>
public sealed class FarmBot : Behaviour
{
    public const float StuckSeconds = 25f;
    public const float CruiseSpeed = 14f;

    GameplayRig rig = null!;
    FarmMode mode = null!;
    FarmLevel level = null!;
    MissionScript script = null!;
    Autopilot pilot = null!;
    AnimalGuide? guide;
    readonly BotWatch watch = new(nameof(FarmBot), StuckSeconds);
    float startedAt;
    bool boarded;

    public FarmBotPhase Phase { get; private set; }
    public bool Finished => Phase is FarmBotPhase.Won or FarmBotPhase.Lost;

    /// <summary>The mode and the level index (the mode's level key) it plays.</summary>
    public int SelectMode { get; private set; }
    public int LevelIndex { get; private set; }

    /// <summary>Game seconds from the start to the end; NaN while playing.</summary>
    public float EndedAfter { get; private set; } = float.NaN;

    /// <summary>Frames from the start to the end.</summary>
    public long EndFrame { get; private set; }

    /// <summary>The countdown as it stood at the end, in seconds.</summary>
    public float TimeLeft { get; private set; }

    public string Report => Finished ? watch.Ending : Doing();

    /// <summary>Real seconds after a win before Next is pressed (in a chapter); negative: Next is left alone.</summary>
    public float NextAfter { get; set; } = -1f;

    /// <summary>Real seconds after the end before the application quits; negative never.</summary>
    public float QuitAfter { get; set; } = -1f;

    bool pressedNext;
    long startFrame;

    /// <summary>The progress keys right after this bot pressed Next; null before.</summary>
    public string? ProgressAfterNext { get; private set; }

    static readonly string[] Counters = [PrefKeys.HLevel, PrefKeys.SLevel, PrefKeys.CLevel, PrefKeys.LLevel, PrefKeys.DogLevel];

    /// <summary>
    /// Stores what choosing the mode's chapter in the menus stores (<c>ModeSet</c> 0, the mode's flag alone
    /// set, the counters reset) and then level <paramref name="level"/> of it under <c>CurrLevelIndex</c> and the mode's level key.
    /// </summary>
    public static void StoreLevel(FarmMode mode, int level)
    {
        Prefs.SetInt(PrefKeys.ModeSet, 0);
        Prefs.SetInt(PrefKeys.SelectMODE, mode.SelectMode);
        foreach (var m in FarmModes.All) Prefs.SetInt(m.Flag, m.Flag == mode.Flag ? 1 : 0);
        foreach (var key in Counters) Prefs.SetInt(key, 0);
        Prefs.SetInt(PrefKeys.CurrLevelIndex, level);
        Prefs.SetInt(mode.LevelKey, level);
    }

    /// <summary>The keys the chapter moves, with their values: the progress, the level keys and the counters.</summary>
    public static string ProgressKeys()
    {
        var keys = new[]
        {
            PrefKeys.MODE, PrefKeys.ModeSet, PrefKeys.SelectMODE, PrefKeys.CurrLevelIndex, PrefKeys.HLevel, PrefKeys.SLevel, PrefKeys.CLevel,
            PrefKeys.LLevel, PrefKeys.DLevel, PrefKeys.DogLevel, PrefKeys.SUnlockLevels, PrefKeys.CUnlockLevels, PrefKeys.DUnlockLevels,
            PrefKeys.DogUnlockLevels,
        };
        return string.Join(" ", keys.Select(k => k + "=" + Prefs.GetInt(k).ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Puts a bot on every farm gameplay scene the director loads from now on and hands it to <paramref name="attached"/>.</summary>
    public static void AttachOnLoad(SceneDirector scenes, Action<FarmBot> attached) =>
        scenes.SceneLoaded += scene =>
        {
            if (scene.Name == AnimalFarmGameplayScene.Name && Built.Find<GameplayRig>() is { } rig) attached(Attach(rig));
        };

    /// <summary>Puts a bot on the built scene for the stored mode and level; with none it ends lost at once, saying so.</summary>
    public static FarmBot Attach(GameplayRig rig)
    {
        using var _ = Runtime.Current.DeferAwake();
        var bot = new GameObject("FarmBot").AddComponent<FarmBot>();
        bot.rig = rig;
        bot.startedAt = Time.TimeSinceStart;
        bot.startFrame = Time.FrameCount;
        bot.pilot = rig.Truck.Root.AddComponent<Autopilot>();
        bot.pilot.Truck = rig.Truck.Truck.Controller;
        bot.pilot.CruiseSpeed = CruiseSpeed;
        bot.SelectMode = Prefs.GetInt(PrefKeys.SelectMODE);
        var mode = FarmModes.Of(bot.SelectMode);
        if (Prefs.GetInt(PrefKeys.ModeSet) != 0 || mode == null)
        {
            bot.End(FarmBotPhase.Lost, $"ModeSet {Prefs.GetInt(PrefKeys.ModeSet)} and SelectMODE {bot.SelectMode} name no farm level");
            return bot;
        }
        bot.mode = mode;
        bot.LevelIndex = Prefs.GetInt(mode.LevelKey);
        if (bot.LevelIndex < 0 || bot.LevelIndex >= mode.Levels.Length)
        {
            bot.End(FarmBotPhase.Lost, $"{mode.LevelKey} {bot.LevelIndex} names no level of the {mode.Name} (0 to {mode.Levels.Length - 1})");
            return bot;
        }
        bot.level = mode.Levels[bot.LevelIndex];
        bot.script = rig.ModeObjects[mode.SelectMode].GetComponent<MissionScript>()!;
        bot.pilot.Drive([rig.Truck.Root.Transform.Position]);
        if (bot.level.DriveTo != null && bot.level.Goal != LevelGoal.BoardAndDrive) bot.DriveTo();
        else bot.Begin(FarmBotPhase.WaitForAnimal);
        return bot;
    }

    void DriveTo()
    {
        var end = WorldMap.Place(level.DriveTo!).Position;
        var lane = WorldMap.LanePath(level.StartPlace, level.Place);
        pilot.Drive(lane == null ? [end] : [.. lane, end]);
        Begin(FarmBotPhase.Drive);
    }

    public override void Update()
    {
        if (Finished)
        {
            float waited = watch.SinceEnd;
            if (Phase == FarmBotPhase.Won && NextAfter >= 0f && !pressedNext && waited >= NextAfter)
            {
                pressedNext = true;
                bool last = Prefs.GetInt(PrefKeys.CurrLevelIndex) >= mode.Levels.Length - 1;
                rig.Farm.Complete.Root.Transform.Find("Card/NEXT")!.GameObject.GetComponent<Button>()!.Press();
                ProgressAfterNext = ProgressKeys();
                if (last && QuitAfter >= 0f) Application.Quit();
            }
            else if (QuitAfter >= 0f && (NextAfter < 0f || Phase == FarmBotPhase.Lost) && waited >= QuitAfter) Application.Quit();
            return;
        }
        if (rig.Farm.Complete.Root.ActiveSelf) End(FarmBotPhase.Won, "the level-complete panel opened");
        else if (rig.Farm.Failed.Root.ActiveSelf) End(FarmBotPhase.Lost, $"the fail panel opened {Doing()}");
        else if (rig.Farm.TimeUp.Root.ActiveSelf) End(FarmBotPhase.Lost, $"the time ran out {Doing()}");
    }

    public override void FixedUpdate()
    {
        if (Finished) return;
        switch (Phase)
        {
            case FarmBotPhase.Drive:
                if (level.Goal == LevelGoal.ParkAndLoad && (rig.Farm.ParkingFrame.ActiveSelf || rig.Truck.Truck.Body.IsKinematic))
                {
                    // the zone holds the truck from its first touch: hold it there too once it is let go
                    pilot.Drive([rig.Truck.Root.Transform.Position]);
                    Begin(FarmBotPhase.Parking);
                }
                else Watch(-pilot.RemainingDistance, 1f);
                break;
            case FarmBotPhase.Parking:
            case FarmBotPhase.WaitForAnimal:
                if (Walker() is { } animal) StartWalk(animal);
                else Watch(0f, 1f);
                break;
            case FarmBotPhase.Walk:
                Walk();
                break;
        }
    }

    /// <summary>The animal the buttons act on, once the joystick walks it.</summary>
    GameObject? Walker()
    {
        var animal = FarmObjective.WalkedAnimal(rig, level, script);
        return animal != null && animal.ActiveInHierarchy && animal.GetComponent<Farm_Human_Controller1>() is { Enabled: true } ? animal : null;
    }

    void StartWalk(GameObject animal)
    {
        guide = level.Goal switch
        {
            LevelGoal.WalkOut => new AnimalGuide(animal, OutOfTheTruck(level.Place)),
            LevelGoal.BoardAndDrive => new AnimalGuide(animal, rig.Truck.Root.Transform.Find("DogPoint")!),
            _ => new AnimalGuide(animal, rig.Truck.Logic._back!.Transform.Find("RampZone")!),
        };
        Begin(FarmBotPhase.Walk);
    }

    void Walk()
    {
        var input = Runtime.Current.Input;
        if (level.Goal == LevelGoal.BoardAndDrive && !boarded && !guide!.Animal.ActiveInHierarchy)
        {
            // the dog is aboard: the truck phase is back
            boarded = true;
            input.VirtualStick = Vector2.Zero;
            guide = null;
            DriveTo();
            return;
        }
        input.VirtualStick = guide!.Steer();
        Watch(-guide.ToNext + guide.Next * 1000f, 0.3f);
    }

    /// <summary>From the tailgate round the truck if need be, then into the pen or cage on <paramref name="spot"/>.</summary>
    List<Vector3> OutOfTheTruck(string spot)
    {
        var t = rig.Truck.Root.Transform;
        var at = AnimalGuide.Flat(t.Position);
        var forward = AnimalGuide.Flat(t.Forward);
        forward = Vector3.Normalize(forward);
        var side = new Vector3(forward.Z, 0f, -forward.X);
        var pen = WorldMap.Place(spot).Position;
        var way = new List<Vector3> { at - forward * 7f };
        var rel = pen - at;
        if (Vector3.Dot(rel, forward) > -4f)
        {
            float sign = Vector3.Dot(rel, side) >= 0f ? 1f : -1f;
            way.Add(at + side * sign * 4.5f - forward * 6f);
            way.Add(at + side * sign * 4.5f + forward * 3f);
        }
        var prop = PenAt(pen);
        if (prop.Kind == PropKind.Pen)
        {
            way.Add(WorldBuilder.PenEntrance(prop, 4f));
            way.Add(WorldBuilder.PenEntrance(prop, -1.5f));
        }
        else
        {
            var gate = WorldMap.Place("zoo.gate").Position;
            way.Add(gate - new Vector3(0f, 0f, 6f));
            way.Add(gate + new Vector3(0f, 0f, 5f));
            var front = Vector3.Transform(new Vector3(0f, 0f, prop.D / 2f), WorldBuilder.Yaw(prop.Yaw));
            way.Add(pen + front * 1.8f);
            way.Add(pen + front * 0.6f);
        }
        way.Add(pen);
        return way;
    }

    static WorldProp PenAt(Vector3 at)
    {
        foreach (var p in WorldMap.Props)
            if (p.Kind is PropKind.Pen or PropKind.Cage && MathF.Abs(p.X - at.X) < 0.5f && MathF.Abs(p.Z - at.Z) < 0.5f) return p;
        throw new InvalidOperationException($"no pen or cage at ({at.X}, {at.Z})");
    }

    void Begin(FarmBotPhase phase)
    {
        Phase = phase;
        watch.Say(Doing());
        watch.Reset();
    }

    void End(FarmBotPhase phase, string why)
    {
        Runtime.Current.Input.VirtualStick = Vector2.Zero;
        Phase = phase;
        EndedAfter = Time.TimeSinceStart - startedAt;
        EndFrame = Time.FrameCount - startFrame;
        TimeLeft = rig.Farm.Countdown.Minutes * 60f + rig.Farm.Countdown.Seconds;
        string where = mode == null ? "" : $"{mode.Name} level {LevelIndex}: ";
        if (pilot != null) pilot.Enabled = false;
        watch.End(string.Create(CultureInfo.InvariantCulture, $"{where}{why} after {EndedAfter:0.0} s"));
    }

    string Doing()
    {
        var at = rig.Truck.Root.Transform.Position;
        string truck = string.Create(CultureInfo.InvariantCulture, $"truck at ({at.X:0}, {at.Z:0})");
        return Phase switch
        {
            FarmBotPhase.Drive => $"while driving to {level.DriveTo}, {pilot.RemainingDistance:0} m short, {truck}",
            FarmBotPhase.Parking => $"while parked at {level.DriveTo} waiting for the parking to fill, {truck}",
            FarmBotPhase.WaitForAnimal => $"while waiting for the animal to walk, {truck}",
            FarmBotPhase.Walk => $"while walking {Walking()}, {truck}",
            _ => truck,
        };
    }

    string Walking()
    {
        if (guide == null) return "nothing";
        var p = guide.Animal.Transform.Position;
        var w = guide.Way[guide.Next];
        return string.Create(CultureInfo.InvariantCulture, $"{guide.Animal.Name} at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) {guide.ToNext:0.0} m from way point {guide.Next} of {guide.Way.Count} ({w.X:0.0}, {w.Z:0.0})");
    }

    /// <summary>Gives up when <paramref name="headway"/> has not risen by <paramref name="step"/> within the stuck time.</summary>
    void Watch(float headway, float step)
    {
        if (watch.Stuck(headway, step)) End(FarmBotPhase.Lost, $"{watch.StuckWhy} {Doing()}");
    }
}
