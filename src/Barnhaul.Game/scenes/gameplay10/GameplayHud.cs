/*
 * Builds the HUD and result panels for a truck run and hands their pieces to the code that drives
 * them. Build creates the widgets on two canvases, binds the panel buttons to the GameManager's
 * methods and gives back the parts in one object. Fill then copies those parts into the truck
 * logic's fields, so it can run only after Build. The animal buttons keep no reference to an
 * animal: Walked looks it up through the static LevelAnimals.ins at each click.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The HUD and panels of the scene "Gameplay", their buttons wired to the level run controller.</summary>
public sealed class GameplayHud
{
    public required TruckControls TruckControls { get; init; }
    public required AnimalControlSet[] AnimalControls { get; init; }
    public required Image ParkingFill { get; init; }
    public required GameObject ParkingFrame { get; init; }
    public required TimeCounter Countdown { get; init; }
    public required GameObject Pause { get; init; }
    public required GameObject Complete { get; init; }
    public required GameObject Failed { get; init; }

    // the control sets in the order the truck logic names them
    static readonly string[] ControlNames = ["HorseControls", "LionControls", "SheepControls", "CowControls", "DeerControls", "DogControls"];

    /// <summary>
    /// Needs a live manager, since its methods are bound to the buttons here, and it also writes
    /// the pause panel back into that manager.
    /// </summary>
    public static GameplayHud Build(TruckController truck, GameManager gm)
    {
        var (hud, ui) = HudWidgets.Canvases(null, "Gameplay");
        var truckControls = TruckControlsBuilder.Build(hud.Transform, truck);
        var sets = new AnimalControlSet[ControlNames.Length];
        for (int i = 0; i < sets.Length; i++)
        {
            // All sets get the same three actions, so which set is on screen does not decide which
            // animal responds.
            sets[i] = AnimalControlSet.Build(hud.Transform, ControlNames[i]);
            // this layout has no mission script: the buttons act on the animal whose turn it is
            sets[i].Up.OnClick.AddListener(() => Walked()?._downstate());
            sets[i].Idle.OnClick.AddListener(() => Walked()?.up());
            sets[i].Kick.OnClick.AddListener(() => Walked()?.Kick());
        }

        var (frame, fill) = HudWidgets.ParkingProgress(hud.Transform);

        HudWidgets.PauseButton(hud.Transform, gm._pause);
        var timerText = HudWidgets.CountdownBox(hud.Transform, out var box);
        var countdown = box.AddComponent<TimeCounter>();
        countdown.TimerText = timerText;

        var pause = GameplayPanels.Pause(ui.Transform, gm._resume, gm._restart, gm._home);
        var complete = GameplayPanels.Result(ui.Transform, "LevelComplete", "LEVEL COMPLETE", UiPalette.Go,
            "Both animals delivered!", true,
            new PanelChoice("HOME", UiPalette.Quiet, gm._home),
            new PanelChoice("RESTART", UiPalette.Warn, gm._restart),
            new PanelChoice("NEXT", UiPalette.Go, gm._Next));
        var failed = GameplayPanels.Retry(ui.Transform, "LevelFailed", "LEVEL FAILED", UiPalette.Stop, "Crashed! Try that one again.", gm._home, gm._restart);
        var timeUp = GameplayPanels.Retry(ui.Transform, "TimeUp", "TIME UP", UiPalette.Warn, "The clock ran out before the job was done.", gm._home, gm._restart);
        // The time-up panel is not among the returned parts; the countdown's field is how it is
        // reached later.
        countdown.timeup = timeUp.Root;
        gm._pausepannel = pause;

        return new GameplayHud
        {
            TruckControls = truckControls, AnimalControls = sets, ParkingFill = fill, ParkingFrame = frame,
            Countdown = countdown, Pause = pause, Complete = complete.Root, Failed = failed.Root,
        };
    }

    /// <summary>Gives the truck logic its panels, progress and control sets.</summary>
    public void Fill(Farmplayerscript logic)
    {
        logic._parkingimg = ParkingFill;
        logic.parkingimgg = ParkingFrame;
        logic.truckcontrol = TruckControls.GameObject;
        logic.LevelComplete = Complete;
        logic.levelfail = Failed;
        // These indexes rely on the order of ControlNames: swapping "SheepControls" and
        // "CowControls" there alone would put the cow set into sheepcontrols.
        logic._horsecontrols = AnimalControls[0].Root;
        logic.lioncontrolsl = AnimalControls[1].Root;
        logic.sheepcontrols = AnimalControls[2].Root;
        logic.cowcontrols1 = AnimalControls[3].Root;
        logic.deercontrols = AnimalControls[4].Root;
        logic.dogcontrols = AnimalControls[5].Root;
    }

    /// <summary>The walking controller that is on among the running level's animals.</summary>
    static Farm_Human_Controller1? Walked()
    {
        // A missing instance or a null list becomes an empty loop; with several enabled
        // controllers the first in list order wins.
        foreach (var animal in LevelAnimals.ins?._Animals ?? [])
            if (animal != null && animal.GetComponent<Farm_Human_Controller1>() is { Enabled: true } controller) return controller;
        // With null the callers' ?. skips the action, so a click does nothing while no animal is
        // being walked.
        return null;
    }
}
