using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>HUD and panels of the helicopter set-up: pause, the mission statement, and the pause, delivered and failed panels.</summary>
public sealed class HeliHud
{
    /// <summary>What set-up 0 shows: its statement is the scene's own text.</summary>
    public const string FirstStatement = "Fly to the Elephant, lift it aboard and bring it to the Zoo before the time runs out.";

    public required GameObject Canvas { get; init; }
    public required Button Pause { get; init; }
    public required UIText Statement { get; init; }
    public required GameObject PausePanel { get; init; }
    public required ResultPanel Complete { get; init; }
    public required ResultPanel Failed { get; init; }

    public static HeliHud Build(Transform heliRoot, playerscriptZK panels)
    {
        var (hud, ui) = HudWidgets.Canvases(heliRoot, "Heli");
        var pause = HudWidgets.PauseButton(hud.Transform, panels.heli_pause);
        var statement = HudWidgets.DialogBar(hud.Transform, "StatementBar", "MISSION", FirstStatement, out _);

        var pausePanel = GameplayPanels.Pause(ui.Transform, panels._resume, panels._restart, panels._home);
        var complete = GameplayPanels.Result(ui.Transform, "LevelComplete", "DELIVERED", UiPalette.Go,
            "Safe and sound! On to the next rescue.", true,
            new PanelChoice("HOME", UiPalette.Quiet, panels._home),
            new PanelChoice("FARM", UiPalette.Action, panels._Next),
            new PanelChoice("NEXT", UiPalette.Go, panels._Next2));
        var failed = GameplayPanels.Retry(ui.Transform, "LevelFailed", "MISSION FAILED", UiPalette.Stop,
            "The animal is still waiting for you.", panels._home, panels._restart);

        panels.textStatment = statement;
        panels._pausepannel = pausePanel;
        return new HeliHud { Canvas = hud, Pause = pause, Statement = statement, PausePanel = pausePanel, Complete = complete, Failed = failed };
    }
}
