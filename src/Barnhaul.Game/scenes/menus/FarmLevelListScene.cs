/*
 * Builds the farm chapter screen: a backdrop, a titled canvas, a scrolling row of chapter tiles,
 * the button to the dog levels and a loading panel. Build makes the widgets once and hands the
 * tiles, scrollbar and loading parts to a LevelSelectionZK on the canvas. From then on callbacks
 * drive it: an open tile goes through Choose to that component, while a press on a lock cover
 * shows the one shared note with that tile's own line.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The farm level list "AnimalFarmLevelSelection": a scrolling row of the 21 chapter entries (see
/// <see cref="FarmChapters"/>), and the way to the dog level list.
/// </summary>
public static class FarmLevelListScene
{
    static readonly Vector2 TileSize = new(300f, 360f);
    const float Gap = 40f;

    public static void Build(Scene scene)
    {
        MenuUi.Backdrop(new Vector3(40f, 22f, -60f), new Vector3(-4f, 2f, 0f));
        // Screen wants the back action before the canvas that carries ModeSelectionZK exists, so
        // the lambda captures this variable and reads it only when Back is pressed.
        ModeSelectionZK? modes = null;
        var canvas = MenuUi.Screen("FARM CHAPTERS", () => modes!._back());
        var list = canvas.GameObject.AddComponent<LevelSelectionZK>();
        modes = canvas.GameObject.AddComponent<ModeSelectionZK>();

        // the chapters slide down into view as the screen opens
        var view = GameUi.Box(canvas, "List", GameUi.Center, new Vector2(0f, 2220f), new Vector2(1760f, 500f), UiPalette.HudFill, 40f);
        view.RaycastTarget = true;
        view.GameObject.AddComponent<ChaptersMoveAnimationZK>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var viewport = UiParts.Fill(view.Transform, "Viewport").GetComponent<RectTransform>()!;
        viewport.Stretch(20f);
        var content = UiParts.Node(viewport.Transform, "Content", GameUi.BottomLeft, Vector2.Zero,
            new Vector2(FarmChapters.EntryCount * (TileSize.X + Gap) + Gap, 460f)).GetComponent<RectTransform>()!;
        // Height follows the viewport, so its delta is 0; width is fixed. 21 entries at a step of
        // 340 plus a closing gap give 7180: the last tile runs from 6840 to 7140 and leaves 40
        // after it.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(FarmChapters.EntryCount * (TileSize.X + Gap) + Gap, 0f);
        scroll.Viewport = viewport;
        scroll.Content = content;

        var lockedNote = MenuUi.Note(canvas, "", -400f);
        list.Levels = new GameObject[FarmChapters.EntryCount];
        for (int e = 0; e < FarmChapters.EntryCount; e++)
        {
            // Declared inside the loop, so each tile's callbacks keep their own chapter and line.
            // Entry 0 gets no line because LockedLine reads the entry before it.
            var chapter = FarmChapters.ForEntry(e);
            string locked = e > 0 ? LockedLine(e) : "";
            list.Levels[e] = LevelEntries.Tile(content.Transform, "Entry" + e, (e + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                chapter.Name.ToUpperInvariant(), UiPalette.Go, new Vector2(0f, 0.5f), new Vector2(Gap + e * (TileSize.X + Gap), -10f), TileSize,
                () => Choose(list, chapter), withOpenMark: true, () => MenuUi.Show(lockedNote, locked));
        }

        var bar = UiParts.Image(canvas, "Scrollbar", GameUi.Center, new Vector2(0f, -290f), new Vector2(1400f, 36f), UiPalette.HudFill, 18f);
        var handle = UiParts.Image(bar.Transform, "Handle", GameUi.Center, Vector2.Zero, Vector2.Zero, UiPalette.Muted, 18f);
        handle.RaycastTarget = false;
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.HandleRect = handle.Rect;
        scrollbar.Size = 0.25f;
        scrollbar.OnValueChanged.AddListener(v => scroll.HorizontalNormalizedPosition = v);
        scroll.HorizontalScrollbar = scrollbar;
        list._Scrolbar = scrollbar;

        GameUi.BigButton(canvas, "DogLevels", "DOG PARK", UiPalette.Warn, GameUi.BottomRight, new Vector2(-40f, 40f), new Vector2(380f, 110f),
            () => SceneManager.LoadScene(SceneNames.AnimalDogLevelSelection), 44f);
        var (panel, slider, percent) = MenuUi.Loading(canvas, "LOADING LEVEL");
        list.Loading = panel;
        list.loadingSlider = slider;
        list.loadingText = percent;
    }

    /// <summary>What a locked entry says opens it: the chapter before it in the list.</summary>
    static string LockedLine(int entry) => $"Finish the {FarmChapters.ForEntry(entry - 1).Name} chapter to open this one";

    // An entry starts its chapter at the first level with its animal's mode flag set.
    static void Choose(LevelSelectionZK list, FarmMode chapter)
    {
        // The level is 0 for every tile, since a tile picks a chapter and not a level; only the
        // flag and SelectMode differ between them.
        ModeButtons.Only(chapter.Flag);
        list.LevelSelectionS(0);
        list.SetingMode(chapter.SelectMode);
    }
}
