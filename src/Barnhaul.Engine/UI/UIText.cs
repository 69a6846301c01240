namespace Barnhaul.Engine;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label; with <see cref="RichText"/> the tag &lt;size=N&gt;…&lt;/size&gt; changes the size of a run.</summary>
public sealed class UIText : Graphic
{
    string text = "";
    string? parsedFor;
    readonly List<TextRun> runs = new(2);

    public UIText() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public float FontSize { get; set; } = 36f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public bool RichText { get; set; } = true;
    public bool Bold { get; set; }

    /// <summary>Drop shadow for legibility over the 3D view.</summary>
    public bool Shadow { get; set; }

    /// <summary>The text split into runs of one size; parsed again only when the text changes.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (!ReferenceEquals(parsedFor, text))
            {
                runs.Clear();
                if (RichText) RichTextParser.Parse(text, FontSize, runs);
                else runs.Add(new TextRun(text, FontSize));
                parsedFor = text;
            }
            return runs;
        }
    }
}
