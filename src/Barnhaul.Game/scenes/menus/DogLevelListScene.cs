/*
 * Builds the dog level list screen. Build sets up the backdrop and canvas, adds the
 * levelselectiondog component to that canvas and hands it the labels, tiles and loading panel.
 * Each tile's button is switched on, so a press reaches Choose, which reads the lock cover to pick
 * between the locked note and starting the level. Both methods rely on one child order: child 1 of
 * a tile is its lock cover.
 */
using System.Globalization;
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The dog level list "AnimalDogLevelSelection", reached from the farm list: five dog levels, open up
/// to <c>DogUnlockLevels</c> − 1, with the coin balance. Each entry plays the dog chapter.
/// </summary>
public static class DogLevelListScene
{
    public const int EntryCount = 5;
    static readonly Vector2 TileSize = new(280f, 320f);

    public static void Build(Scene scene)
    {
        MenuUi.Backdrop(new Vector3(30f, 14f, -40f), new Vector3(0f, 2f, 0f));
        // The component lives on the canvas that Screen returns, yet Screen needs the back action
        // first; the lambda reads dog only when pressed, after it has been set.
        levelselectiondog? dog = null;
        var canvas = MenuUi.Screen("DOG PARK", () => dog!.OnBack());
        dog = canvas.GameObject.AddComponent<levelselectiondog>();
        dog.level_Earning = MenuUi.Coins(canvas);
        var levels = UiParts.Fill(canvas, "Levels");
        dog.Levels = levels;
        var dogChapter = FarmChapters.Dog;
        var lockedNote = MenuUi.Note(canvas, "Walk the dog levels before it to open this one", -260f);
        for (int i = 0; i < EntryCount; i++)
        {
            int no = i + 1;
            GameObject? tile = null;
            // Steps of 320 centred on the third tile put the five at x = -640, -320, 0, 320 and
            // 640.
            tile = LevelEntries.Tile(levels.Transform, "Entry" + i, no.ToString(CultureInfo.InvariantCulture), "DOG",
                UiPalette.Warn, GameUi.Center, new Vector2((i - 2) * (TileSize.X + 40f), 0f), TileSize, () => Choose(dog, tile!, no, dogChapter, lockedNote),
                withOpenMark: false);
            tile.GetComponent<Button>()!.Interactable = true;
            // this list's entries carry the lock as child 1; child 0, the mark of an entry that does not react, stays hidden
            var lockCover = tile.Transform.GetChild(0);
            // Tile makes the cover child 0 and the current mark child 1; this move swaps them, and
            // without it Choose would test the hidden mark.
            lockCover.SetSiblingIndex(1);
            lockCover.GameObject.SetActive(i != 0);
        }
        dog.ParticleBar = GameUi.Box(canvas, "ParticleBar", GameUi.BottomCenter, new Vector2(0f, 60f), new Vector2(900f, 60f), UiPalette.HudFill, 30f).GameObject;
        GameUi.FillLabel(dog.ParticleBar.Transform, "Text", "the dog chapter starts at its first walk", 34f);
        var (panel, slider, percent) = MenuUi.Loading(canvas, "FETCHING THE DOG");
        dog.Loading = panel;
        dog.loadingSlider = slider;
        dog.loadingText = percent;
    }

    static void Choose(levelselectiondog dog, GameObject tile, int no, FarmMode chapter, GameObject lockedNote)
    {
        if (tile.Transform.GetChild(1).GameObject.ActiveSelf)
        {
            MenuUi.Show(lockedNote);
            return;
        }
        ModeButtons.Only(chapter.Flag);
        Prefs.SetInt(PrefKeys.ModeSet, 0);
        Prefs.SetInt(PrefKeys.SelectMODE, chapter.SelectMode);
        dog.OnLevelSelect(no);
    }
}
