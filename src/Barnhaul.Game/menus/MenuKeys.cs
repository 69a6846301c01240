using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Desktop keys on a menu screen: Escape is Back, the arrows move the focus, Enter presses the focused button.</summary>
public sealed class MenuKeys : Behaviour
{
    /// <summary>The screen's Back button; Escape presses it.</summary>
    public Button? Back;

    public override void Update()
    {
        var focus = Runtime.Current.Ui.Focus;
        if (Input.GetKeyDown(KeyCode.Escape)) Back?.Press();
        else if (Input.GetKeyDown(KeyCode.Return)) focus.Submit();
        else if (Input.GetKeyDown(KeyCode.UpArrow)) focus.Move(new Vector2(0f, -1f));
        else if (Input.GetKeyDown(KeyCode.DownArrow)) focus.Move(new Vector2(0f, 1f));
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) focus.Move(new Vector2(-1f, 0f));
        else if (Input.GetKeyDown(KeyCode.RightArrow)) focus.Move(new Vector2(1f, 0f));
    }
}
