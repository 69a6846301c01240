/*
 * Lays out the screen of the truck and farm mode in one call and returns it as a bundle of
 * references. Build puts the driving widgets on one canvas and the pause and result panels on a
 * second. Clicks go to the callbacks of the Farm_MoodManagerZK passed in, which in turn receives
 * the finished pause panel. The references are init-only, so they stay fixed once Build returns.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// HUD and panels of the truck and farm set-up: pause, countdown, story dialog, parking progress,
/// the truck's and the six animals' control sets, and the pause, complete, failed and time-up panels.
/// </summary>
public sealed class FarmHud
{
    /// <summary>
    /// The HUD canvas alone: the panels hang under a second canvas that is not exposed here and are
    /// reached through their own properties.
    /// </summary>
    public required GameObject Canvas { get; init; }
    public required Button Pause { get; init; }
    public required TimeCounter Countdown { get; init; }
    public required TypingText Dialog { get; init; }
    public required GameObject PausePanel { get; init; }
    public required ResultPanel Complete { get; init; }
    public required ResultPanel Failed { get; init; }
    public required ResultPanel TimeUp { get; init; }

    /// <summary>The vehicle kit puts the truck's on-screen controls here.</summary>
    public required GameObject TruckControls { get; init; }

    /// <summary>Frame of the parking progress, and the filled image whose amount is the progress.</summary>
    public required GameObject ParkingFrame { get; init; }
    public required Image ParkingFill { get; init; }

    public required AnimalControlSet HorseControls { get; init; }
    public required AnimalControlSet LionControls { get; init; }
    public required AnimalControlSet SheepControls { get; init; }
    public required AnimalControlSet CowControls { get; init; }
    public required AnimalControlSet DeerControls { get; init; }
    public required AnimalControlSet DogControls { get; init; }

    /// <summary>Countdown values before a mission script writes its own.</summary>
    public const float DefaultMinutes = 2f, DefaultSeconds = 0f;

    public static FarmHud Build(Transform farmRoot, Farm_MoodManagerZK panels)
    {
        var (hud, ui) = HudWidgets.Canvases(farmRoot, "Farm");

        var truckControls = UiParts.Fill(hud.Transform, "TruckControls");
        var horse = AnimalControlSet.Build(hud.Transform, "HorseControls");
        var lion = AnimalControlSet.Build(hud.Transform, "LionControls");
        var sheep = AnimalControlSet.Build(hud.Transform, "SheepControls");
        var cow = AnimalControlSet.Build(hud.Transform, "CowControls");
        var deer = AnimalControlSet.Build(hud.Transform, "DeerControls");
        var dog = AnimalControlSet.Build(hud.Transform, "DogControls");

        // Frame and fill both come back hidden. They are siblings under the HUD, not parent and
        // child, so each has to be switched on and off itself.
        var (frame, fill) = HudWidgets.ParkingProgress(hud.Transform);
        var pause = HudWidgets.PauseButton(hud.Transform, panels._pause);

        var timerText = HudWidgets.CountdownBox(hud.Transform, out var countdownBox);
        // The text starts empty. TypingText sits on the bar and needs both bar and label, which
        // the call hands back separately.
        var dialogText = HudWidgets.DialogBar(hud.Transform, "DialogBar", "STORY", "", out var bar);
        var typing = bar.AddComponent<TypingText>();
        typing.DlgBar = bar;
        typing.DlgBar_Text = dialogText;

        var pausePanel = GameplayPanels.Pause(ui.Transform, panels._resume, panels._restart, panels._home);
        // The true asks for the star version, so Complete.Total is a label, while Retry passes
        // false and leaves Total null on the two panels below.
        var complete = GameplayPanels.Result(ui.Transform, "LevelComplete", "LEVEL COMPLETE", UiPalette.Go,
            "Well done! The animals are safe.", true,
            new PanelChoice("HOME", UiPalette.Quiet, panels._home),
            new PanelChoice("RESTART", UiPalette.Warn, panels._restart),
            new PanelChoice("NEXT", UiPalette.Go, panels._Next));
        var failed = GameplayPanels.Retry(ui.Transform, "LevelFailed", "LEVEL FAILED", UiPalette.Stop,
            "Ouch! Try that one again.", panels._home, panels._restart);
        var timeUp = GameplayPanels.Retry(ui.Transform, "TimeUp", "TIME UP", UiPalette.Warn,
            "The clock ran out before the job was done.", panels._home, panels._restart);

        // Added only now because timeup needs the root of the panel just built. The defaults of 2
        // minutes and 0 seconds make 120 seconds unless something overwrites them.
        var countdown = countdownBox.AddComponent<TimeCounter>();
        countdown.TimerText = timerText;
        countdown.Minutes = DefaultMinutes;
        countdown.Seconds = DefaultSeconds;
        countdown.timeup = timeUp.Root;

        // The link back to the controller comes last, since the panel's buttons are made from this
        // same object's callbacks.
        panels._pausepannel = pausePanel;
        return new FarmHud
        {
            Canvas = hud, Pause = pause, Countdown = countdown, Dialog = typing, PausePanel = pausePanel,
            Complete = complete, Failed = failed, TimeUp = timeUp, TruckControls = truckControls,
            ParkingFrame = frame, ParkingFill = fill,
            HorseControls = horse, LionControls = lion, SheepControls = sheep, CowControls = cow, DeerControls = deer, DogControls = dog,
        };
    }
}
