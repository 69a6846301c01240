/*
 * Builds the helicopter HUD in one pass and wires its parts to the objects that drive them. Build
 * lays the flight widgets on one canvas and the pop-up panels on a second one above it, then hands
 * the shared labels, buttons and panels to the helicopter's input, the UI controller, the readout,
 * the minimap and the panel script. The returned object keeps references to what was built. Begin
 * needs that finished object and fills in what differs per set-up: the pod the readout points at
 * and the countdown's time.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// HUD and panels of the helicopter set-up: pause, info and restart top left with the flight
/// figures (engine value, altitude, distance to the guide arrow's target) and the key hint below
/// them, the heading-up minimap with the line to the target top right, the countdown top centre
/// where the set-up has one, the mission statement, the eight
/// flight buttons, and the pause, info, delivered and time-up panels (a helicopter level has no other way to fail).
/// </summary>
public sealed class HeliHud
{
    /// <summary>What set-up 0 shows: its statement is the scene's own text.</summary>
    public const string FirstStatement = "Fly to the Elephant, lift it from its pad and set it down on the glowing pod.";

    public const string KeyHint = "SPACE up   C down\nW S forward, back\nA D sideways\nQ E turn   V view\npad  LY LX fly  RX turn\nLT/RT RY engine";

    public required GameObject Canvas { get; init; }
    public required Button Pause { get; init; }
    public required UIText Statement { get; init; }
    public required GameObject PausePanel { get; init; }
    public required ResultPanel Complete { get; init; }
    public required ResultPanel TimeUp { get; init; }
    /// <summary>
    /// Sits on the countdown box itself, so switching its GameObject on shows the caption and the
    /// digits with it.
    /// </summary>
    public required TimeCounter Countdown { get; init; }
    public required UIGameController Controls { get; init; }
    public required HeliReadout Readout { get; init; }

    /// <summary>The flight buttons by <see cref="PressedKeyCode"/> value.</summary>
    public required HoldButton[] Buttons { get; init; }

    /// <summary>
    /// Two diamonds of four, 145 units from middle to arm: the left one flies and sways around
    /// (180, 185), the right one climbs, sinks and turns around (-180, 185). Build uses each key's
    /// numeric value as an array index, so the values must be distinct and run from 0 to one less
    /// than the number of rows.
    /// </summary>
    static readonly (PressedKeyCode Key, string Caption, Vector2 Anchor, Vector2 Position)[] ButtonLayout =
    [
        (PressedKeyCode.SpeedUpPressed, "UP", GameUi.BottomRight, new(-180f, 330f)),
        (PressedKeyCode.SpeedDownPressed, "DOWN", GameUi.BottomRight, new(-180f, 40f)),
        (PressedKeyCode.ForwardPressed, "FWD", GameUi.BottomLeft, new(180f, 330f)),
        (PressedKeyCode.BackPressed, "BACK", GameUi.BottomLeft, new(180f, 40f)),
        (PressedKeyCode.LeftPressed, "<", GameUi.BottomLeft, new(35f, 185f)),
        (PressedKeyCode.RightPressed, ">", GameUi.BottomLeft, new(325f, 185f)),
        (PressedKeyCode.TurnLeftPressed, "TURN\nLEFT", GameUi.BottomRight, new(-325f, 185f)),
        (PressedKeyCode.TurnRightPressed, "TURN\nRIGHT", GameUi.BottomRight, new(-35f, 185f)),
    ];

    /// <summary>
    /// Square, because half the width is used as the corner radius to make the buttons round.
    /// </summary>
    static readonly Vector2 ButtonSize = new(135f, 135f);

    /// <summary>
    /// The helicopter must already have its Root, Input and Arrow, since all three are read here.
    /// The click handlers come from the panel script, except info, restart and closing the info
    /// panel, which go to the UI controller.
    /// </summary>
    public static HeliHud Build(Transform heliRoot, playerscriptZK panels, Helicopter helicopter)
    {
        var (hud, ui) = HudWidgets.Canvases(heliRoot, "Heli");
        var pause = HudWidgets.PauseButton(hud.Transform, panels.heli_pause);
        var statement = HudWidgets.DialogBar(hud.Transform, "StatementBar", "MISSION", FirstStatement, out var bar);
        // the statement makes way for the view below once it has been read
        bar.AddComponent<HeliStatementTimeout>().Label = statement;

        // Added before the buttons because their clicks call its methods; its own fields are
        // filled further down, once the objects they refer to exist.
        var controls = hud.AddComponent<UIGameController>();
        var info = GameUi.RoundButton(hud.Transform, "Info", "i", UiPalette.Action, GameUi.TopLeft, new Vector2(185f, -52f), 100f, controls.ShowInfo, 50f);
        var restart = GameUi.RoundButton(hud.Transform, "Restart", "R", UiPalette.Warn, GameUi.TopLeft, new Vector2(305f, -52f), 100f, controls.RestartGame, 46f);

        var figures = GameUi.Box(hud.Transform, "Figures", GameUi.TopLeft, new Vector2(40f, -185f), new Vector2(420f, 190f), UiPalette.HudFill, 22f);
        var engine = Figure(figures.Transform, "EngineValue", 0);
        var altitude = Figure(figures.Transform, "Altitude", 1);
        var guide = Figure(figures.Transform, "Guide", 2);
        guide.Color = UiPalette.Title;
        // Starts at 390 to clear the figures box, which ends at 185 + 190 = 375.
        var hint = GameUi.Box(hud.Transform, "KeyHint", GameUi.TopLeft, new Vector2(40f, -390f), new Vector2(420f, 215f), UiPalette.HudFill, 22f);
        var hintText = GameUi.FillLabel(hint.Transform, "Text", KeyBindings.FlyHint(), 25f, 16f, TextAnchor.MiddleLeft, UiPalette.Muted);
        hintText.Rect.SizeDelta = new Vector2(-32f, -20f);

        var buttons = new HoldButton[ButtonLayout.Length];
        var pad = Color.Rgb(235, 240, 248, 215);
        foreach (var (key, caption, anchor, position) in ButtonLayout)
        {
            // Captions over four characters take the smaller font: "DOWN" has four and gets 40,
            // while "TURN\nLEFT" counts nine with its line break and gets 28.
            var button = UiParts.HoldButton(hud.Transform, key.ToString(), anchor, position, ButtonSize, pad, caption, caption.Length > 4 ? 28f : 40f);
            button.GetComponent<Image>()!.CornerRadius = ButtonSize.X / 2f;
            button.GetComponentInChildren<UIText>()!.Color = UiPalette.CardFill;
            buttons[(int)key] = button;
        }
        // The input and the returned HUD share this one array, so a button replaced in it changes
        // for both.
        helicopter.Input.Buttons = buttons;

        var timerText = HudWidgets.CountdownBox(hud.Transform, out var countdownBox);
        // Stays hidden until Begin has set a time; a level without a countdown never gets that
        // far.
        countdownBox.SetActive(false);
        var countdown = countdownBox.AddComponent<TimeCounter>();
        countdown.TimerText = timerText;

        var pausePanel = GameplayPanels.Pause(ui.Transform, panels._resume, panels._restart, panels._home);
        var complete = GameplayPanels.Result(ui.Transform, "LevelComplete", "DELIVERED", UiPalette.Go,
            "Safe and sound! On to the next rescue.", true,
            new PanelChoice("HOME", UiPalette.Quiet, panels._home),
            new PanelChoice("FARM", UiPalette.Action, panels._Next),
            new PanelChoice("NEXT", UiPalette.Go, panels._Next2));
        // the helicopter levels pay no stars
        complete.Total?.GameObject.SetActive(false);
        var timeUp = GameplayPanels.Retry(ui.Transform, "TimeUp", "TIME UP", UiPalette.Warn,
            "The clock ran out before the animal was home.", panels._home, panels._restart);
        countdown.timeup = timeUp.Root;
        // There is no failed panel here, so null is passed and Results skips that jingle.
        LevelSounds.Results(complete, null, timeUp);
        var infoPanel = InfoPanel(ui.Transform, controls.HideInfo);

        controls.EngineForceView = engine;
        controls.InfoButton = info.GameObject;
        controls.RestartButton = restart.GameObject;
        controls.InfoPanel = infoPanel;
        // Gives the engine figure a value for zero before the first update, worded by the
        // controller's own formatter.
        engine.Text = HelicopterController.EngineText(0);

        var readout = hud.AddComponent<HeliReadout>();
        readout.Helicopter = helicopter.Root.Transform;
        readout.Arrow = helicopter.Arrow;
        readout.Altitude = altitude;
        readout.Guide = guide;

        var minimap = Minimap.Build(hud.Transform);
        // The map's Truck is whatever it centres on and turns with, here the helicopter. Its
        // rigidbody's speed also sets the zoom: 30 km/h asks for 350 m across, but a target 100 m
        // away limits that to 240 m.
        minimap.Truck = helicopter.Root.Transform;
        minimap.Arrow = helicopter.Arrow;
        minimap.Route = RouteGuide.Build(heliRoot, helicopter.Root.Transform, helicopter.Arrow, flies: true);

        panels.textStatment = statement;
        panels._pausepannel = pausePanel;
        return new HeliHud
        {
            Canvas = hud,
            Pause = pause,
            Statement = statement,
            PausePanel = pausePanel,
            Complete = complete,
            TimeUp = timeUp,
            Countdown = countdown,
            Controls = controls,
            Readout = readout,
            Buttons = buttons,
        };
    }

    /// <summary>Shows the set-up's countdown, if it has one, and points the readout at its pod.</summary>
    public void Begin(HeliLevel level, HeliStage stage)
    {
        // Set ahead of the early return, because levels without a countdown need their pod too.
        Readout.PodTarget = stage.PodTarget;
        if (!level.HasCountdown) return;
        // Minutes and seconds go in before the box is switched on, so the counter never becomes
        // active without its time.
        Countdown.Minutes = level.Minutes;
        Countdown.Seconds = level.Seconds;
        Countdown.GameObject.SetActive(true);
    }

    /// <summary>
    /// Rows are 56 units apart: row 2 starts at 14 + 112 = 126 and ends at 180, inside the 190-high
    /// box, so a fourth row would need a taller one.
    /// </summary>
    static UIText Figure(Transform box, string name, int row) =>
        GameUi.Label(box, name, "", 36f, GameUi.TopLeft, new Vector2(22f, -14f - row * 56f), new Vector2(380f, 54f), TextAnchor.MiddleLeft, bold: true);

    /// <summary>
    /// Returned switched off; the caller gives it to the UI controller, and the CLOSE button only
    /// runs the action passed in.
    /// </summary>
    static GameObject InfoPanel(Transform canvas, Action close)
    {
        var m = GameUi.Modal(canvas, "InfoPanel", "HOW TO FLY", UiPalette.Action, new Vector2(1000f, 700f));
        GameUi.Label(m.Card.Transform, "Keys",
            "Hold UP (Space) until the engine lifts you off.\nDOWN (C) lowers the engine to sink.\n" +
            "FWD and BACK (W, S) tilt and fly; < > (A, D) sway and turn.\nTURN LEFT and RIGHT (Q, E) turn on the spot.\n" +
            "Fly low over the animal to lift it, then set it down\non the glowing pod. V switches the camera.",
            34f, GameUi.Center, new Vector2(0f, 30f), new Vector2(900f, 400f), TextAnchor.MiddleLeft);
        GameUi.BigButton(m.Card.Transform, "Close", "CLOSE", UiPalette.Go, GameUi.BottomCenter, new Vector2(0f, 40f), new Vector2(400f, 110f), close);
        m.Root.SetActive(false);
        return m.Root;
    }
}
