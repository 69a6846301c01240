using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Tells a player whose truck stands against something with the gas held that it will not go on,
/// and how to get out: shown after <see cref="AfterSeconds"/> of full gas at a standstill, gone when
/// the gas is let go or the truck moves.
/// </summary>
public sealed class BlockedHint : Behaviour
{
    // the window's font has no long dash
    public const string Line = "Blocked - reverse with S";
    public const float AfterSeconds = 1f;

    public TruckControls? Controls;
    public GameObject? Shown;
    float held;

    /// <summary>Builds the hidden hint under the objective line.</summary>
    public static BlockedHint Build(Transform hud, TruckControls controls)
    {
        var box = GameUi.Box(hud, "Blocked", GameUi.TopCenter, new Vector2(0f, -262f), new Vector2(620f, 64f), UiPalette.Stop.WithAlpha(0.92f), 20f);
        GameUi.FillLabel(box.Transform, "Text", Line, 34f, 0f, TextAnchor.MiddleCenter, Color.White, bold: true);
        box.GameObject.SetActive(false);
        var hint = hud.GameObject.AddComponent<BlockedHint>();
        hint.Controls = controls;
        hint.Shown = box.GameObject;
        return hint;
    }

    public override void Update()
    {
        var truck = Controls?.Truck;
        bool pushing = Controls is { IsActiveAndEnabled: true } && truck != null && !truck.ExternalDriver
            && Controls.Current.Throttle > 0.5f && truck.Gear > 0 && truck.SpeedKmh < 1.5f;
        held = pushing ? held + Time.DeltaTime : 0f;
        bool show = held > AfterSeconds;
        if (Shown != null && Shown.ActiveSelf != show) Shown.SetActive(show);
    }
}
