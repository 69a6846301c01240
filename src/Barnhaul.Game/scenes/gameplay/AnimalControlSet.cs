using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// One on-screen control set for walking an animal: the joystick bottom left and the "Up", idle and
/// kick buttons bottom right, each with a short hint and the key that presses it. The mission script
/// of the mode wires the buttons to its handlers.
/// </summary>
public sealed record AnimalControlSet(GameObject Root, GameObject Joystick, Button Up, Button Idle, Button Kick)
{
    public const float JoystickSize = 340f;

    /// <summary>The keys that press "Up", idle and kick.</summary>
    public const KeyCode UpKey = KeyCode.E, IdleKey = KeyCode.Q, KickKey = KeyCode.F;

    /// <summary>Builds a hidden control set filling <paramref name="hud"/>.</summary>
    public static AnimalControlSet Build(Transform hud, string name)
    {
        var root = UiParts.Fill(hud, name);
        var joystick = Kit.Joystick.Create(root.Transform, GameUi.BottomLeft, new Vector2(60f, 60f), JoystickSize).GameObject;
        var kick = GameUi.RoundButton(root.Transform, "Kick", "KICK", UiPalette.Stop, GameUi.BottomRight, new Vector2(-60f, 60f), 200f, null, 46f);
        var up = GameUi.RoundButton(root.Transform, "Up", "UP", UiPalette.Action, GameUi.BottomRight, new Vector2(-80f, 290f), 160f, null, 44f);
        var idle = GameUi.RoundButton(root.Transform, "Idle", "IDLE", UiPalette.Quiet, GameUi.BottomRight, new Vector2(-290f, 60f), 150f, null, 38f);
        Hint(root.Transform, "UpHint", "rear up  [E]", new Vector2(-250f, 345f));
        Hint(root.Transform, "IdleHint", "stand still  [Q]", new Vector2(-275f, 12f));
        Hint(root.Transform, "KickHint", "kick  [F]", new Vector2(-45f, 12f));
        var keys = root.AddComponent<ActionKeys>();
        keys.Up = up;
        keys.Idle = idle;
        keys.Kick = kick;
        root.SetActive(false);
        return new AnimalControlSet(root, joystick, up, idle, kick);
    }

    // a dark pill, so the hint reads on snow as well as on grass
    static void Hint(Transform root, string name, string text, Vector2 at)
    {
        var pill = GameUi.Box(root, name, GameUi.BottomRight, at, new Vector2(190f, 40f), UiPalette.HudFill, 14f);
        GameUi.FillLabel(pill.Transform, "Text", text, 26f, 0f, TextAnchor.MiddleCenter, UiPalette.Text, bold: true);
    }
}

/// <summary>Presses a control set's action buttons from the keyboard while the set is on screen.</summary>
public sealed class ActionKeys : Behaviour
{
    public Button? Up, Idle, Kick;

    public override void Update()
    {
        if (Input.GetKeyDown(AnimalControlSet.UpKey)) Up?.Press();
        if (Input.GetKeyDown(AnimalControlSet.IdleKey)) Idle?.Press();
        if (Input.GetKeyDown(AnimalControlSet.KickKey)) Kick?.Press();
    }
}
