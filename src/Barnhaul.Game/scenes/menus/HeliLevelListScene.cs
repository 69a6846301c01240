/*
 * Builds the helicopter level screen: eleven tiles in two rows, each passing its zero-based index
 * to OnBtnLevels while its label counts from 1. The helilevelseleionZK component on the canvas
 * receives the tiles, click sound and loading parts.
 */
using System.Globalization;
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The helicopter level list "AnimalHeliLevelSelection": eleven entries, open up to the in-memory helicopter index.</summary>
public static class HeliLevelListScene
{
    public const int EntryCount = 11;
    static readonly Vector2 TileSize = new(260f, 250f);

    public static void Build(Scene scene)
    {
        MenuUi.Backdrop(new Vector3(-80f, 60f, -80f), new Vector3(0f, 0f, 0f));
        helilevelseleionZK? list = null;
        var canvas = MenuUi.Screen("HELICOPTER RUNS", () => list!.OnBtnBack());
        list = canvas.GameObject.AddComponent<helilevelseleionZK>();
        list.buttonSound = GameSounds.UiClick;
        var lockedNote = MenuUi.Note(canvas, "Fly the run before it to open this one", -400f);
        list.levelsContent = new GameObject[EntryCount];
        for (int i = 0; i < EntryCount; i++)
        {
            // The loop variable is shared by all the lambdas, so each needs its own copy;
            // otherwise every press would pass 11.
            int value = i;
            // Six tiles go in the upper row and five in the lower, so a change to EntryCount needs
            // these numbers changed too.
            int row = i < 6 ? 0 : 1, col = row == 0 ? i : i - 6, inRow = row == 0 ? 6 : 5;
            // Centres each row on x = 0: the upper runs from -2.5 × 290 = -725 to 725, the lower
            // from -580 to 580.
            float x = (col - (inRow - 1) / 2f) * (TileSize.X + 30f);
            list.levelsContent[i] = LevelEntries.Tile(canvas, "Entry" + i, (i + 1).ToString(CultureInfo.InvariantCulture), "RUN",
                UiPalette.Action, GameUi.Center, new Vector2(x, 150f - row * 330f), TileSize, () => list.OnBtnLevels(value), withOpenMark: false,
                () => MenuUi.Show(lockedNote));
        }
        var (panel, slider, percent) = MenuUi.Loading(canvas, "TAKING OFF");
        list.loading = panel;
        list.loadingslider = slider;
        list.loadingtext = percent;
    }
}
