using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The progress loader of the level lists: loads a scene asynchronously with its activation held
/// until the bar, filling at its own rate, is full and the load has reached 0.9.
/// </summary>
public static class ProgressLoader
{
    static readonly string[] Percentages = BuildPercentages();

    /// <summary>The routine: wait a frame, start the load, fill by <paramref name="rate"/> per second until the scene switches.</summary>
    public static IEnumerator Load(string scene, Slider? slider, UIText? text, float rate)
    {
        yield return null;
        var op = SceneManager.LoadSceneAsync(scene);
        if (op == null) yield break;
        op.AllowSceneActivation = false;
        float value = slider?.Value ?? 0f;
        while (!op.IsDone)
        {
            value = Math.Min(1f, value + Time.DeltaTime * rate);
            if (slider != null)
            {
                slider.Value = value;
                value = slider.Value;
            }
            if (text != null) text.Text = Text(value);
            if (op.Progress >= 0.9f && value == 1f) op.AllowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>"&lt;size=35&gt;{0}%&lt;/size&gt;" with the bar's value × 100, no decimals.</summary>
    public static string Text(float value)
    {
        int percent = (int)MathF.Round(value * 100f, MidpointRounding.AwayFromZero);
        return percent is >= 0 and <= 100 ? Percentages[percent] : "<size=35>" + percent + "%</size>";
    }

    static string[] BuildPercentages()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = "<size=35>" + i + "%</size>";
        return texts;
    }
}
