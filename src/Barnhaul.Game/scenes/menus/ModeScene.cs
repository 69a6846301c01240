using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The mode screen "AnimalFarmModeselection": truck and farm levels or helicopter levels.</summary>
public static class ModeScene
{
    public static void Build(Scene scene)
    {
        MenuUi.Backdrop(new Vector3(-30f, 40f, 60f), new Vector3(0f, 0f, -10f));
        mode_selectionZK? modes = null;
        var canvas = MenuUi.Screen("HOW DO YOU HAUL?", () => modes!.Back_Button());
        modes = canvas.GameObject.AddComponent<mode_selectionZK>();
        var controls = canvas.GameObject.AddComponent<controlselection>();
        canvas.GameObject.AddComponent<ModeSelection>();

        MenuUi.Card(canvas, "Truck", "TRUCK & FARM", "drive, load, deliver", UiPalette.Warn, GameUi.Center, new Vector2(-340f, -20f),
            new Vector2(600f, 560f), () => { controls.Rccmodeselect(); modes.truckscene(); });
        MenuUi.Card(canvas, "Helicopter", "HELICOPTER", "lift animals to their pods", UiPalette.Action, GameUi.Center, new Vector2(340f, -20f),
            new Vector2(600f, 560f), () => { controls.helimodeselect(); modes.Heliscene(); });

        var loading = MenuUi.Break(canvas, "loading", "TO THE FARM");
        modes.loading = loading;
        controls._Rcc_mode = Hint(loading.Transform, "RccHint", "WASD or arrows drive, Space brakes, C changes the camera");
        controls._helicopMode = Hint(canvas, "HeliHint", "fly to the pick-up, lift the animal, bring it to its pod");
    }

    static GameObject Hint(Transform parent, string name, string text)
    {
        var box = GameUi.Box(parent, name, GameUi.BottomCenter, new Vector2(0f, 60f), new Vector2(1300f, 80f), UiPalette.HudFill, 40f);
        GameUi.FillLabel(box.Transform, "Text", text, 38f, 0f, TextAnchor.MiddleCenter, UiPalette.Text);
        box.GameObject.SetActive(false);
        return box.GameObject;
    }
}
