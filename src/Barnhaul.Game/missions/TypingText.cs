using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The story dialog bar: types a level's story line onto its label, one character per wait of
/// <see cref="TimePause"/> game seconds (one per frame with the default). The line stays on the
/// label afterwards.
/// </summary>
public sealed class TypingText : Behaviour
{
    /// <summary>Wait after each character, in game seconds.</summary>
    public float TimePause = 0.0001f;

    /// <summary>The text typed so far; null at the start of a line.</summary>
    public string? Complete_Text;

    /// <summary>The characters of the line being typed.</summary>
    public char[] CharText = [];

    /// <summary>The bar itself; its visibility is the scene's business.</summary>
    public GameObject? DlgBar;

    public UIText? DlgBar_Text;

    WaitForSeconds? pause;
    Routine? typing;

    /// <summary>Starts typing a story line and returns at once.</summary>
    public void ShowDlgBar(string messege)
    {
        CharText = (messege ?? "").ToCharArray();
        Complete_Text = null;
        if (DlgBar_Text != null)
        {
            DlgBar_Text.Text = "";
            DlgBar_Text.Enabled = true;
        }
        // a new line replaces one still typing instead of interleaving with it
        StopCoroutine(typing);
        typing = StartCoroutine(typeText());
    }

    public override void OnDisable() => StopAllCoroutines();

    IEnumerator typeText()
    {
        for (int i = 0; i <= CharText.Length; i++)
        {
            if (i < CharText.Length)
            {
                Complete_Text += CharText[i];
                if (DlgBar_Text != null) DlgBar_Text.Text = Complete_Text;
            }
            yield return Pause();
        }
    }

    WaitForSeconds Pause() => WaitForSeconds.Reuse(ref pause, TimePause);
}
