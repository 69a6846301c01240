using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Types one statement of <see cref="message1"/> onto a label with a sound per letter; with the
/// sound switched off (<see cref="sounoff"/>) the rest of the statement appears at once.
/// </summary>
public sealed class AutoType : Behaviour
{
    /// <summary>The last one created.</summary>
    public static AutoType? instance { get => RunState.Current.AutoType; set => RunState.Current.AutoType = value; }

    public float letterPause = 0.1f;
    public float StartTime = 0.1f;
    public UIText? guiText;
    public string[] message1 = [];
    public string[] message2 = [];
    public string message = "";
    public AudioSource? audio_;

    /// <summary>True: typing sound and pacing on; false: the statement completes at once, silently.</summary>
    public bool audiooff = true;

    WaitForSeconds? letterWait;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        if (message1.Length == 0)
        {
            Log.Error($"{GameObject.Name}: AutoType has no statements to type.");
            return;
        }
        message = message1[0];
        if (guiText != null) guiText.Text = "";
        StartCoroutine(nameof(TypeText));
    }

    public override void OnDisable() => StopAllCoroutines();

    public void sounoff()
    {
        audiooff = false;
        audio_?.Stop();
    }

    /// <summary>Types statement <paramref name="index"/> in place of what the label shows.</summary>
    public void statments_show(int index)
    {
        if (index < 0 || index >= message1.Length)
        {
            Log.Error($"{GameObject.Name}: AutoType has no statement {index} (it has {message1.Length}).");
            return;
        }
        message = message1[index];
        Log.Info("Show" + message);
        // the label is cleared so the statement is typed once, not appended to its own copy
        if (guiText != null) guiText.Text = "";
        StopCoroutine(nameof(TypeText));
        StartCoroutine(nameof(TypeText));
    }

    public void TimeSchale1() => Time.TimeScale = 1f;

    IEnumerator TypeText()
    {
        yield return new WaitForSeconds(StartTime);
        foreach (char letter in message)
        {
            if (guiText != null) guiText.Text += letter;
            if (!audiooff) continue;
            audio_?.Play();
            yield return null;
            yield return WaitForSeconds.Reuse(ref letterWait, letterPause);
        }
    }
}
