using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A paced typewriter for a label that already holds its text: it clears the label and types the
/// text back, one character a second with a sound each, an extra pause before the character that
/// follows a comma or full stop, and hides <see cref="PausePanel"/> once the text is complete.
/// </summary>
public sealed class typing1ZK : Behaviour
{
    static readonly WaitForSeconds OneSecond = new(1f);

    public UIText? text;
    public bool playOnAwake = true;

    /// <summary>Delay before typing when started through <see cref="stt"/>.</summary>
    public float delayToStart;

    /// <summary>Reset from <see cref="originDelayBetweenChars"/> before every character.</summary>
    public float delayBetweenChars = 1f;

    /// <summary>Extra wait before the character that follows a comma or full stop.</summary>
    public float delayAfterPunctuation = 1f;

    public string story = "";
    public float originDelayBetweenChars;
    public bool lastCharPunctuation;
    public char charComma;
    public char charPeriod;
    public GameObject? PausePanel;

    /// <summary>Characters typed since the first frame, over every text.</summary>
    public int count;

    public AudioSource? sound;

    WaitForSeconds? punctuationWait;

    public override void Start() => count = 0;

    public override void OnDisable()
    {
        CancelInvoke();
        StopAllCoroutines();
    }

    /// <summary>Types the label's current text after <see cref="delayToStart"/>.</summary>
    public void stt() => ChangeText(text?.Text ?? "", delayToStart);

    /// <summary>Types <paramref name="textContent"/> after <paramref name="delayBetweenChars"/> seconds (a start delay, despite its name).</summary>
    public void ChangeText(string textContent, float delayBetweenChars)
    {
        story = textContent ?? "";
        if (text != null) text.Text = "";
        Invoke(nameof(Start_PlayText), delayBetweenChars);
    }

    public void Start_PlayText() => StartCoroutine(PlayText());

    IEnumerator PlayText()
    {
        foreach (char c in story)
        {
            delayBetweenChars = originDelayBetweenChars;
            if (lastCharPunctuation)
            {
                delayBetweenChars = delayAfterPunctuation;
                yield return WaitForSeconds.Reuse(ref punctuationWait, delayBetweenChars);
                lastCharPunctuation = false;
            }
            if (c == charComma || c == charPeriod) lastCharPunctuation = true;
            sound?.Play();
            if (text != null) text.Text += c;
            yield return OneSecond;
            count++;
            if (count >= story.Length) PausePanel?.SetActive(false);
        }
    }
}
