/*
 * Builds the choice between truck and helicopter in front of the player's parked truck. Build
 * works out a camera spot beside the truck, Garage makes the truck and returns its paint
 * component, and PaintButtons ties three colour buttons to that component. Each card first tells
 * controlselection which controls are wanted and then asks mode_selectionZK for the scene. The
 * loading panel and hints are assigned after the cards, which is early enough because the cards
 * use them only when pressed.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The mode screen "AnimalFarmModeselection": truck and farm levels or helicopter levels.</summary>
public static class ModeScene
{
    public static void Build(Scene scene)
    {
        // the camera looks at the truck's flank, a little from the front
        var truckAt = WorldMap.Place("farm.spawn");
        // Backdrop adds its offsets to the farm's position, so the truck's place is given relative
        // to the farm and the sum lands back on the truck.
        var fromFarm = truckAt.Position - WorldMap.Place("farm").Position;
        // Turning the offset by the truck's rotation keeps the same view of it however the spawn
        // is turned; the camera stands about 14.3 units away, √(13² + 6²), before height is added.
        var side = Vector3.Transform(new Vector3(13f, 0f, 6f), truckAt.Rotation);
        MenuUi.Backdrop(fromFarm + side + new Vector3(0f, 3.5f, 0f), fromFarm + new Vector3(0f, 1.2f, 0f));
        var paint = Garage(truckAt.Position, truckAt.Rotation);
        mode_selectionZK? modes = null;
        var canvas = MenuUi.Screen("HOW DO YOU HAUL?", () => modes!.Back_Button());
        modes = canvas.GameObject.AddComponent<mode_selectionZK>();
        var controls = canvas.GameObject.AddComponent<controlselection>();
        canvas.GameObject.AddComponent<ModeSelection>();

        MenuUi.Card(canvas, "Truck", "TRUCK", "drive, load, deliver", UiPalette.Warn, GameUi.Center, new Vector2(-640f, 20f),
            new Vector2(520f, 520f), () => { controls.Rccmodeselect(); modes.truckscene(); });
        MenuUi.Card(canvas, "Helicopter", "HELICOPTER", "lift animals to their pods", UiPalette.Action, GameUi.Center, new Vector2(640f, 20f),
            new Vector2(520f, 520f), () => { controls.helimodeselect(); modes.Heliscene(); });

        PaintButtons(canvas, paint);

        var loading = MenuUi.Break(canvas, "loading", "TO THE FARM");
        modes.loading = loading;
        // As a child of the loading panel, this hint can be seen only while that panel is up; the
        // helicopter hint hangs on the canvas and does not depend on it.
        controls._Rcc_mode = Hint(loading.Transform, "RccHint", "WASD or arrows drive, Space brakes, C changes the camera");
        controls._helicopMode = Hint(canvas, "HeliHint", "fly to the pick-up, lift the animal, bring it to its pod");
    }

    // The truck waits in the farmyard in its stored paint.
    static TruckTextureChange Garage(Vector3 at, Quaternion rotation)
    {
        var truck = new GameObject("Truck");
        truck.Transform.Position = at;
        truck.Transform.Rotation = rotation;
        var body = TruckPaint.Create("Truck Paint", TruckPaint.Orange);
        TruckModel.Build(truck.Transform, body);
        var paint = truck.AddComponent<TruckTextureChange>();
        // The model wears body, which starts orange; main gives the component that same material,
        // and the other three are separate ones for it to draw on.
        paint.main = body;
        paint.orrange = TruckPaint.CreateOrange();
        paint.green = TruckPaint.CreateGreen();
        paint.red = TruckPaint.CreateRed();
        return paint;
    }

    static void PaintButtons(Transform canvas, TruckTextureChange paint)
    {
        var bar = GameUi.Box(canvas, "PaintBar", GameUi.BottomCenter, new Vector2(0f, 40f), new Vector2(760f, 150f), UiPalette.HudFill, 50f);
        GameUi.Label(bar.Transform, "Label", "PAINT", 44f, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(200f, 80f), TextAnchor.MiddleLeft, bold: true);
        // The position in this array is the number passed to texturechange and compared with the
        // stored texturee, so a new order would make stored numbers mark other colours.
        var colours = new[] { TruckPaint.Orange, TruckPaint.Green, TruckPaint.Red };
        var chosen = new GameObject[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            int texture = i;
            var at = new Vector2(280f + i * 150f, 0f);
            // The ring is 24 wider than its button, so it starts 12 further left to stay centred,
            // and it is made first so that it lies behind.
            chosen[i] = GameUi.Box(bar.Transform, "PaintChosen" + i, new Vector2(0f, 0.5f), at - new Vector2(12f, 0f), new Vector2(134f, 134f),
                UiPalette.Star, 67f).GameObject;
            GameUi.RoundButton(bar.Transform, "Paint" + i, "", colours[i], new Vector2(0f, 0.5f), at, 110f, () =>
            {
                paint.texturechange(texture);
                MarkChosen(chosen, texture);
            });
        }
        // Shows the stored choice on opening; a stored number outside 0 to 2 leaves all the rings
        // hidden.
        MarkChosen(chosen, Prefs.GetInt(PrefKeys.texturee));
    }

    // a gold ring behind the paint the truck wears
    static void MarkChosen(GameObject[] rings, int texture)
    {
        for (int i = 0; i < rings.Length; i++) rings[i].SetActive(i == texture);
    }

    static GameObject Hint(Transform parent, string name, string text)
    {
        var box = GameUi.Box(parent, name, GameUi.BottomCenter, new Vector2(0f, 60f), new Vector2(1300f, 80f), UiPalette.HudFill, 40f);
        GameUi.FillLabel(box.Transform, "Text", text, 38f, 0f, TextAnchor.MiddleCenter, UiPalette.Text);
        box.GameObject.SetActive(false);
        return box.GameObject;
    }
}
