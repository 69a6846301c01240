/*
 * Reaches a panel, measures what is drawn and gathers the faults, so one failure lists all that is
 * wrong with that panel in that window. Menu panels are reached by clicking through the main menu;
 * level panels are switched on directly in the gameplay scene. LayoutCheck supplies the window
 * shapes, the rectangles laid out for a window and the overlap search. The banners must be started
 * before a scene opens, since their rectangles are compared with the card at the end.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests.menus;

/// <summary>
/// The panels that open over a screen: the card fits the window, every button and tile stays inside
/// it, none covers another, and the ads' banners cover no part of the card or its title tab, in every window shape.
/// </summary>
public sealed class PanelLayoutTests : IDisposable
{
    readonly MenuPlayer player = new();

    public void Dispose() => player.Dispose();

    public static TheoryData<string, int, int> Panels()
    {
        string[] panels =
        [
            "menu:Settings", "menu:Keys", "menu:Sticks", "farm:PausePanel", "farm:LevelComplete", "farm:LevelFailed", "farm:TimeUp",
            "heli:PausePanel", "heli:LevelComplete", "heli:TimeUp",
        ];
        return LayoutCheck.InEveryWindow(panels);
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_keeps_its_pieces_inside_its_card_and_clear_of_each_other_and_of_the_banner(string panel, int width, int height)
    {
        LayoutCheck.StartWithBanners(player);
        // "farm:TimeUp" gives where = "farm" and name = "TimeUp". A menu name lacks the "Panel"
        // ending, which is added when it is looked up; a level name is the object's full name.
        var (where, name) = (panel[..panel.IndexOf(':')], panel[(panel.IndexOf(':') + 1)..]);
        Transform root;
        if (where == "menu")
        {
            player.Open(SceneNames.NEWMAINMENU);
            player.Host.Seconds(1);
            player.Click("Settings");
            // Sticks lies behind Keys, so it takes both clicks, while Settings needs neither.
            if (name != "Settings") player.Click("Keys");
            if (name == "Sticks") player.Click("Sticks");
            root = GameObject.Find(name + "Panel")!.Transform;
        }
        else
        {
            Prefs.SetInt(PrefKeys.ModeSet, where == "heli" ? 1 : 0);
            Prefs.SetInt(PrefKeys.MHorse, 1);
            player.Open(SceneNames.AnimalFarmGameplay);
            player.Host.Seconds(4); // the story has shown and the banner has loaded
            root = FindPanel(name);
            root.GameObject.SetActive(true);
            player.Host.Frames(2);
        }

        var window = new Vector2(width, height);
        var shown = LayoutCheck.Shown(player.Host.Runtime.Ui, window);
        var cardT = root.Find("Card");
        // Find gives a default item when nothing matches, so the assert tests the Graphic as well
        // as the transform before the rectangle is used.
        var cardItem = player.Host.Runtime.Ui.Items.Find(i => i.Graphic.Transform == cardT);
        Assert.True(cardT != null && cardItem.Graphic != null, $"{panel}: no card on screen");
        var card = (T: cardT!, R: cardItem.Rect);
        var pieces = shown.FindAll(p => p.T.IsChildOf(card.T) &&
            (p.T.GameObject.GetComponent<Button>() != null || p.T.Parent?.GameObject.Name == "Strip"));
        // Without a piece, the checks below would pass with nothing tested.
        Assert.NotEmpty(pieces);
        var faults = new List<string>();
        if (card.R.X < -1f || card.R.Y < -1f || card.R.XMax > width + 1f || card.R.YMax > height + 1f)
            faults.Add($"the card {card.R} does not fit the window");
        // A piece must keep its whole size when cut to the card, give or take one unit: a 100 wide
        // button with 98 inside is a fault, with 99.5 inside it is not.
        foreach (var (t, r) in pieces)
            if (r.Intersect(card.R).Width < r.Width - 1f || r.Intersect(card.R).Height < r.Height - 1f)
                faults.Add($"{LayoutCheck.Path(t)} {r} sticks out of the card {card.R}");
        faults.AddRange(LayoutCheck.Overlaps(pieces, pieces, samePieces: true));
        var banners = shown.FindAll(p => p.T.Parent?.GameObject.Name == "HouseBanners");
        Assert.NotEmpty(banners);
        // The && binds first: this takes the card itself, or a child of the card named Ribbon.
        var cardAndRibbon = shown.FindAll(p => p.T == card.T || p.T.Parent == card.T && p.T.GameObject.Name == "Ribbon");
        faults.AddRange(LayoutCheck.Overlaps(cardAndRibbon, banners, samePieces: false));
        Assert.True(faults.Count == 0, $"{panel} at {width}×{height}:\n" + string.Join("\n", faults));
    }

    static Transform FindPanel(string name)
    {
        foreach (var canvas in GameObject.FindObjectsOfType<Canvas>())
            if (canvas.Transform.Find(name) is { } panel) return panel;
        throw new InvalidOperationException($"no panel {name}");
    }
}
