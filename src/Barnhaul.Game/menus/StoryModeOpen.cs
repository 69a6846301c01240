/*
 * Enables the story button when the stored mode allows it, and offers a message that hides itself
 * after 3 s.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The story-mode button: open only when <c>MODE</c> is exactly 19; a short message otherwise.</summary>
public sealed class StoryModeOpen : Behaviour
{
    public GameObject? btnoff;
    public GameObject? btn;
    public GameObject? msg;

    public override void OnEnable()
    {
        if (Prefs.GetInt(PrefKeys.MODE) != 19) return;
        btnoff?.SetActive(false);
        var button = btn?.GetComponent<Button>();
        if (button != null) button.Interactable = true;
    }

    public void msgon()
    {
        msg?.SetActive(true);
        Invoke(nameof(msgoff), 3f);
    }

    public void msgoff()
    {
        msg?.SetActive(false);
        // Drops hides still queued by repeated calls to msgon, so none fires after this one.
        CancelInvoke();
    }
}
