using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// One on-screen control set for walking an animal: the joystick bottom left and the "Up", idle and
/// kick buttons bottom right. The mission script of the mode wires the buttons to its handlers.
/// </summary>
public sealed record AnimalControlSet(GameObject Root, GameObject Joystick, Button Up, Button Idle, Button Kick)
{
    public const float JoystickSize = 340f;

    /// <summary>Builds a hidden control set filling <paramref name="hud"/>.</summary>
    public static AnimalControlSet Build(Transform hud, string name)
    {
        var root = UiParts.Fill(hud, name);
        var joystick = Kit.Joystick.Create(root.Transform, GameUi.BottomLeft, new Vector2(60f, 60f), JoystickSize).GameObject;
        var kick = GameUi.RoundButton(root.Transform, "Kick", "KICK", UiPalette.Stop, GameUi.BottomRight, new Vector2(-60f, 60f), 200f, null, 46f);
        var up = GameUi.RoundButton(root.Transform, "Up", "UP", UiPalette.Action, GameUi.BottomRight, new Vector2(-80f, 290f), 160f, null, 44f);
        var idle = GameUi.RoundButton(root.Transform, "Idle", "IDLE", UiPalette.Quiet, GameUi.BottomRight, new Vector2(-290f, 60f), 150f, null, 38f);
        root.SetActive(false);
        return new AnimalControlSet(root, joystick, up, idle, kick);
    }
}
