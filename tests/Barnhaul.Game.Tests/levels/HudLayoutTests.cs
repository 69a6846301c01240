using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Game.Tests.menus;

namespace Barnhaul.Game.Tests;

/// <summary>
/// The in-level HUD in each of its states, in every window shape: nothing leaves the window and no
/// two pieces (buttons, bars, the map, the story panel) cover each other, and the toasts cover no
/// button.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class HudLayoutTests
{
    public static TheoryData<string> States => new() { "drive", "park", "walk" };

    [Theory]
    [MemberData(nameof(States))]
    public void The_farm_hud_fits_every_window_in_each_phase(string state)
    {
        // the sheep's first level drives to the market, parks and walks the sheep up the ramp
        using var game = new FarmLevelScene().Start(11, 0, bot: true);
        var bot = game.Bots[0];
        var phase = state switch { "drive" => FarmBotPhase.Drive, "park" => FarmBotPhase.Parking, _ => FarmBotPhase.Walk };
        Assert.True(game.Host.Until(() => bot.Phase == phase, 300), bot.Report);
        game.Host.Frames(30); // the phase's controls and the story line have come up
        AssertFitsEveryWindow(game.Host.Runtime.Ui, state);
    }

    [Fact]
    public void The_helicopter_hud_fits_every_window()
    {
        using var game = new GameplayScene(frameSeconds: 1.0 / 60.0);
        GlobalScripts.CurrLevelIndex = 0;
        game.Start((PrefKeys.ModeSet, 1), (PrefKeys.SelectMODE, 4), (PrefKeys.Tank1, 0), (PrefKeys.MODE, 3));
        game.Host.Seconds(4);
        AssertFitsEveryWindow(game.Host.Runtime.Ui, "helicopter");
    }

    static void AssertFitsEveryWindow(UiSystem ui, string state)
    {
        var faults = new List<string>();
        foreach (var (w, h) in LayoutCheck.Windows)
        {
            var window = new Vector2(w, h);
            var pieces = LayoutCheck.Shown(ui, window).FindAll(p =>
                p.T.GameObject.GetComponent<Button>() != null || p.T.Parent?.GameObject.GetComponent<Canvas>() != null);
            faults.AddRange(LayoutCheck.Overlaps(pieces, pieces, samePieces: true));
            faults.AddRange(LayoutCheck.OffScreen(ui, window));
            faults.AddRange(LayoutCheck.UnderToasts(ui, window));
        }
        Assert.True(faults.Count == 0, $"the {state} HUD:\n" + string.Join("\n", faults));
    }
}
