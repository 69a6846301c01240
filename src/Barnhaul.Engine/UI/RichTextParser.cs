namespace Barnhaul.Engine;

/// <summary>A piece of text drawn at one size.</summary>
public readonly record struct TextRun(string Text, float Size);

/// <summary>Splits text at &lt;size=N&gt; and &lt;/size&gt; tags; anything else is literal text.</summary>
public static class RichTextParser
{
    // texts change often, so the open sizes live on the call stack; the closing tags of those
    // nested deeper than this leave the size as it is
    const int MaxDepth = 16;

    public static void Parse(string text, float baseSize, List<TextRun> runs)
    {
        Span<float> sizes = stackalloc float[MaxDepth];
        int depth = 0, unmatched = 0;
        float size = baseSize;
        int start = 0, i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out float? open))
            {
                if (i > start) runs.Add(new TextRun(text[start..i], size));
                if (open is { } n)
                {
                    if (depth < MaxDepth) sizes[depth++] = size;
                    else unmatched++;
                    size = n;
                }
                else if (unmatched > 0)
                {
                    unmatched--;
                }
                else if (depth > 0)
                {
                    size = sizes[--depth];
                }

                i = start = end;
                continue;
            }
            i++;
        }
        if (start < text.Length) runs.Add(new TextRun(text[start..], size));
    }

    /// <summary>Recognises "&lt;size=N&gt;" (open with N) or "&lt;/size&gt;" (close, null).</summary>
    static bool TryTag(string s, int at, out int end, out float? open)
    {
        end = at;
        open = null;
        if (string.CompareOrdinal(s, at, "</size>", 0, 7) == 0)
        {
            end = at + 7;
            return true;
        }
        if (string.CompareOrdinal(s, at, "<size=", 0, 6) != 0) return false;
        int close = s.IndexOf('>', at + 6);
        if (close < 0) return false;
        if (!float.TryParse(s.AsSpan(at + 6, close - at - 6), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var n) || n <= 0f)
            return false;
        open = n;
        end = close + 1;
        return true;
    }
}
