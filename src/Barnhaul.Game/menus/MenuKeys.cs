using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Desktop keys on a menu screen: Escape closes the open panel or else is Back, the arrows move the
/// focus, Enter presses the focused button.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    /// <summary>The screen's Back button; Escape presses it when no panel is open.</summary>
    public Button? Back;

    /// <summary>Panels Escape closes, the later ones first.</summary>
    public GameObject[] Panels = [];

    // the gamepad's buttons press the player's keys on the menus too
    public override void Awake() => KeyBindings.Apply();

    public override void Update()
    {
        var focus = Runtime.Current.Ui.Focus;
        if (Input.GetKeyDown(KeyCode.Escape)) Escape();
        else if (Input.GetKeyDown(KeyCode.Return)) focus.Submit();
        else if (Input.GetKeyDown(KeyCode.UpArrow)) focus.Move(new Vector2(0f, -1f));
        else if (Input.GetKeyDown(KeyCode.DownArrow)) focus.Move(new Vector2(0f, 1f));
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) focus.Move(new Vector2(-1f, 0f));
        else if (Input.GetKeyDown(KeyCode.RightArrow)) focus.Move(new Vector2(1f, 0f));
    }

    void Escape()
    {
        for (int i = Panels.Length - 1; i >= 0; i--)
            if (Panels[i].ActiveSelf)
            {
                Panels[i].SetActive(false);
                return;
            }
        Back?.Press();
    }
}
