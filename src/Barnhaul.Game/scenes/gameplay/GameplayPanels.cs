using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A button of a panel: caption, colour and what it does.</summary>
public readonly record struct PanelChoice(string Caption, Color Color, Action OnClick);

/// <summary>A result panel: its root to show, its message and, on the complete panel, the stars total.</summary>
public sealed record ResultPanel(GameObject Root, UIText Message, UIText? Total);

/// <summary>The in-level panels: pause, level complete, level failed and time up. All start hidden.</summary>
public static class GameplayPanels
{
    // The right-hand column of a result card holds the MORE GAMES tile, so nothing sticks out over the
    // HUD. A result card also carries the medium rectangle bottom left (375 × 312 units): it ends right
    // of it on wide screens and, raised, above it on 4:3 ones, and below the top-right banner.
    const float PromoSize = 160f, PromoColumn = 200f, ResultRaise = 92f;
    static readonly Vector2 StarsCard = new(960f + PromoColumn, 640f);
    static readonly Vector2 PlainCard = new(960f + PromoColumn, 470f);
    static readonly Vector2 WideButton = new(500f, 118f);
    static readonly Vector2 RowButton = new(290f, 118f);
    const float ContentX = -PromoColumn / 2f;

    public static GameObject Pause(Transform canvas, Action resume, Action restart, Action home)
    {
        var m = GameUi.Modal(canvas, "PausePanel", "PAUSED", UiPalette.Action, new Vector2(760f, 620f));
        var card = m.Card.Transform;
        GameUi.BigButton(card, "Resume", "RESUME", UiPalette.Go, GameUi.Center, new Vector2(0f, 100f), WideButton, resume);
        GameUi.BigButton(card, "Restart", "RESTART", UiPalette.Warn, GameUi.Center, new Vector2(0f, -40f), WideButton, restart);
        GameUi.BigButton(card, "Home", "HOME", UiPalette.Quiet, GameUi.Center, new Vector2(0f, -180f), WideButton, home);
        m.Root.SetActive(false);
        return m.Root;
    }

    /// <summary>A result panel with a message, optionally the stars and their total, and a row of buttons.</summary>
    public static ResultPanel Result(Transform canvas, string name, string title, Color accent, string message, bool stars,
        params PanelChoice[] choices)
    {
        var m = GameUi.Modal(canvas, name, title, accent, stars ? StarsCard : PlainCard, ResultRaise);
        var card = m.Card.Transform;
        var text = GameUi.Label(card, "Message", message, 44f, GameUi.Center, new Vector2(ContentX, stars ? 130f : 50f), new Vector2(880f, 110f),
            color: UiPalette.Text);
        UIText? total = null;
        LevelCompletelistener? doubleReward = null;
        if (stars)
        {
            Star(card, "Star1", new Vector2(ContentX - 170f, 10f), 120f);
            Star(card, "Star2", new Vector2(ContentX, 25f), 150f);
            Star(card, "Star3", new Vector2(ContentX + 170f, 10f), 120f);
            total = GameUi.Label(card, "Total", "Total 0", 52f, GameUi.Center, new Vector2(ContentX - 170f, -95f), new Vector2(400f, 70f),
                color: UiPalette.Title, bold: true);
            // below the card; the level stands still, so it stays until the panel closes
            var reward = new LevelCompletelistener
            {
                TotalEarning = total,
                NoVideo = MenuUi.Note(m.Root.Transform, RewardedVideoOffer.NoVideoText, ResultRaise - StarsCard.Y / 2f - 70f, "NoVideoNote"),
            };
            GameUi.BigButton(card, "DoubleReward", "WATCH x2", UiPalette.Action, GameUi.Center, new Vector2(ContentX + 250f, -95f), new Vector2(300f, 106f),
                reward.Watch_videoreward, 40f);
            doubleReward = reward;
        }
        float span = choices.Length * RowButton.X + (choices.Length - 1) * 30f;
        for (int i = 0; i < choices.Length; i++)
        {
            var c = choices[i];
            float x = ContentX - span / 2f + RowButton.X / 2f + i * (RowButton.X + 30f);
            GameUi.BigButton(card, c.Caption, c.Caption, c.Color, GameUi.BottomCenter, new Vector2(x, 40f), RowButton, c.OnClick, 48f);
        }
        // it cycles in real time while the level stands still
        PromoTiles.Strip(card, "MoreGames", new Vector2(1f, 0.5f), new Vector2(-(PromoColumn - PromoSize) / 2f, -20f), PromoSize);
        m.Root.SetActive(false);
        // added to the hidden panel, they act from its first opening on; a message panel carries the medium rectangle
        if (doubleReward != null) m.Root.AddComponent(doubleReward);
        m.Root.AddComponent<ShowMediumRectangle>();
        return new ResultPanel(m.Root, text, total);
    }

    /// <summary>A result panel without stars whose only ways on are home and another try.</summary>
    public static ResultPanel Retry(Transform canvas, string name, string title, Color accent, string message, Action home, Action restart) =>
        Result(canvas, name, title, accent, message, false,
            new PanelChoice("HOME", UiPalette.Quiet, home),
            new PanelChoice("RESTART", UiPalette.Warn, restart));

    static void Star(Transform parent, string name, Vector2 position, float size)
    {
        var star = GameUi.Box(parent, name, GameUi.Center, position, new Vector2(size, size), UiPalette.Star);
        star.Texture = UiTextures.Star;
    }
}
