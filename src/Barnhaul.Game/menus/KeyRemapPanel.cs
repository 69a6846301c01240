using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The keys panel of the settings: each action's button shows its key; pressing it waits for the
/// next key, which becomes the action's key (Escape cancels, reserved keys are ignored, Backspace
/// leaves a gamepad button pressing nothing).
/// </summary>
public sealed class KeyRemapPanel : Behaviour
{
    /// <summary>The actions and the captions of their buttons, in the same order.</summary>
    public KeyAction[] actions = [];
    public UIText[] keyTexts = [];

    int waiting = -1;

    public override void OnEnable() => Refresh();

    public override void OnDisable() => waiting = -1;

    /// <summary>Button handler: the next key pressed becomes action <paramref name="index"/>'s key.</summary>
    public void Listen(int index)
    {
        Refresh();
        waiting = index;
        keyTexts[index].Text = "PRESS A KEY";
    }

    public void ResetKeys()
    {
        KeyBindings.Reset();
        waiting = -1;
        Refresh();
    }

    public override void Update()
    {
        if (waiting < 0) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            waiting = -1;
            Refresh();
            return;
        }
        // a gamepad button can be left pressing nothing
        if (Input.GetKeyDown(KeyCode.Backspace) && KeyBindings.Allowed(actions[waiting], KeyCode.None))
        {
            KeyBindings.Set(actions[waiting], KeyCode.None);
            waiting = -1;
            Refresh();
            return;
        }
        for (var key = KeyCode.A; key < KeyCode.Count; key++)
            if (Input.GetKeyDown(key) && KeyBindings.Set(actions[waiting], key))
            {
                waiting = -1;
                Refresh();
                return;
            }
    }

    void Refresh()
    {
        for (int i = 0; i < actions.Length && i < keyTexts.Length; i++) keyTexts[i].Text = KeyBindings.KeyName(KeyBindings.Get(actions[i]));
    }
}
