using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The buttons of a gameplay HUD and its panels: what each one does.</summary>
public sealed record HudActions(Action Pause, Action Resume, Action Restart, Action Home, Action Next);

/// <summary>
/// The HUD and panels of a truck gameplay scene: pause, countdown, story dialog, parking progress,
/// the truck's on-screen controls and the six animals' control sets, and the pause, complete,
/// failed and time-up panels. Both truck scenes build theirs here.
/// </summary>
public sealed class GameplayHud
{
    public required GameObject Canvas { get; init; }
    public required Button Pause { get; init; }
    public required TimeCounter Countdown { get; init; }
    public required TypingText Dialog { get; init; }

    /// <summary>The line under the countdown that says what to do now; empty where a scene gives none.</summary>
    public required UIText Objective { get; init; }

    public required Minimap Minimap { get; init; }

    /// <summary>The stars total of the level, top left; and the hidden revive button under the pause button that a picked-up star shows.</summary>
    public required UIText Stars { get; init; }
    public required Button Revive { get; init; }

    public required GameObject PausePanel { get; init; }
    public required ResultPanel Complete { get; init; }
    public required ResultPanel Failed { get; init; }
    public required ResultPanel TimeUp { get; init; }
    public required TruckControls TruckControls { get; init; }

    /// <summary>Frame of the parking progress, and the filled image whose amount is the progress.</summary>
    public required GameObject ParkingFrame { get; init; }
    public required Image ParkingFill { get; init; }

    /// <summary>The animals' control sets in the order of <see cref="ControlSets"/>.</summary>
    public required AnimalControlSet[] AnimalControls { get; init; }

    public AnimalControlSet this[ControlSetKind kind] => AnimalControls[(int)kind];

    public AnimalControlSet HorseControls => this[ControlSetKind.Horse];
    public AnimalControlSet LionControls => this[ControlSetKind.Lion];
    public AnimalControlSet SheepControls => this[ControlSetKind.Sheep];
    public AnimalControlSet CowControls => this[ControlSetKind.Cow];
    public AnimalControlSet DeerControls => this[ControlSetKind.Deer];
    public AnimalControlSet DogControls => this[ControlSetKind.Dog];

    /// <summary>The field of the truck logic that holds a control set.</summary>
    public delegate ref GameObject? ControlField(VehicleMissionScript logic);

    /// <summary>By <see cref="ControlSetKind"/>: the set's object name and the truck logic's field for it.</summary>
    public static readonly (string Name, ControlField Field)[] ControlSets =
    [
        ("HorseControls", static l => ref l._horsecontrols),
        ("LionControls", static l => ref l.lioncontrolsl),
        ("SheepControls", static l => ref l.sheepcontrols),
        ("CowControls", static l => ref l.cowcontrols1),
        ("DeerControls", static l => ref l.deercontrols),
        ("DogControls", static l => ref l.dogcontrols),
    ];

    /// <summary>Countdown values before a level writes its own.</summary>
    public const float DefaultMinutes = 2f, DefaultSeconds = 0f;
    public const string FailLine = "Ouch! Try that one again.";

    /// <summary>Builds the HUD under <paramref name="root"/>; its canvases are named <c>{prefix}Hud</c> and <c>{prefix}Panels</c>.</summary>
    public static GameplayHud Build(Transform? root, string prefix, TruckController truck, HudActions a, string completeMessage)
    {
        var (hud, ui) = HudWidgets.Canvases(root, prefix);
        var truckControls = TruckControlsBuilder.Build(hud.Transform, truck);
        var sets = new AnimalControlSet[ControlSets.Length];
        for (int i = 0; i < sets.Length; i++) sets[i] = AnimalControlSet.Build(hud.Transform, ControlSets[i].Name);

        var (frame, fill) = HudWidgets.ParkingProgress(hud.Transform);
        var pause = HudWidgets.PauseButton(hud.Transform, a.Pause);
        var stars = HudWidgets.StarCounter(hud.Transform);
        var revive = HudWidgets.ReviveButton(hud.Transform);
        var timerText = HudWidgets.CountdownBox(hud.Transform, out var countdownBox);
        // narrower than the helicopter's and a little left of the middle: it fits between the truck's steering and pedals
        var dialogText = HudWidgets.DialogBar(hud.Transform, "DialogBar", "STORY", "", out var bar, 740f, -70f, 32f);
        var objective = HudWidgets.ObjectiveLine(hud.Transform);
        BlockedHint.Build(hud.Transform, truckControls);
        var minimap = Minimap.Build(hud.Transform);
        minimap.Truck = truck.Transform;
        var typing = bar.AddComponent<TypingText>();
        typing.DlgBar = bar;
        typing.DlgBar_Text = dialogText;

        var pausePanel = GameplayPanels.Pause(ui.Transform, a.Resume, a.Restart, a.Home);
        var complete = GameplayPanels.Result(ui.Transform, "LevelComplete", "LEVEL COMPLETE", UiPalette.Go, completeMessage, true,
            new PanelChoice("HOME", UiPalette.Quiet, a.Home),
            new PanelChoice("RESTART", UiPalette.Warn, a.Restart),
            new PanelChoice("NEXT", UiPalette.Go, a.Next));
        var failed = GameplayPanels.Retry(ui.Transform, "LevelFailed", "LEVEL FAILED", UiPalette.Stop, FailLine, a.Home, a.Restart);
        failed.Root.AddComponent<FailCauseLine>(f => (f.Message, f.Line) = (failed.Message, FailLine));
        var timeUp = GameplayPanels.Retry(ui.Transform, "TimeUp", "TIME UP", UiPalette.Warn,
            "The clock ran out before the job was done.", a.Home, a.Restart);

        LevelSounds.Results(complete, failed, timeUp);
        LevelSounds.Parking(fill);

        var countdown = countdownBox.AddComponent<TimeCounter>();
        countdown.TimerText = timerText;
        countdown.Minutes = DefaultMinutes;
        countdown.Seconds = DefaultSeconds;
        countdown.timeup = timeUp.Root;

        return new GameplayHud
        {
            Canvas = hud,
            Pause = pause,
            Countdown = countdown,
            Dialog = typing,
            Objective = objective,
            Minimap = minimap,
            Stars = stars,
            Revive = revive,
            PausePanel = pausePanel,
            Complete = complete,
            Failed = failed,
            TimeUp = timeUp,
            TruckControls = truckControls,
            ParkingFrame = frame,
            ParkingFill = fill,
            AnimalControls = sets,
        };
    }

    /// <summary>Gives the truck logic its panels, progress and control sets.</summary>
    public void Fill(Farmplayerscript logic)
    {
        logic._parkingimg = ParkingFill;
        logic.parkingimgg = ParkingFrame;
        logic.truckcontrol = TruckControls.GameObject;
        logic.LevelComplete = Complete.Root;
        logic.levelfail = Failed.Root;
        for (int i = 0; i < ControlSets.Length; i++) ControlSets[i].Field(logic) = AnimalControls[i].Root;
    }
}
