namespace Barnhaul.Engine;

/// <summary>A button: a click (press and release over it) calls every listener of <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable
{
    public UIEvent OnClick { get; private set; } = new();

    /// <summary>Clicks the button as the pointer would: nothing happens unless it is interactable.</summary>
    public bool Press()
    {
        if (!IsInteractable) return false;
        OnClick.Invoke();
        return true;
    }

    // listeners are wired by code to the original's objects; a copy starts with none
    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        OnClick = new UIEvent();
    }
}
