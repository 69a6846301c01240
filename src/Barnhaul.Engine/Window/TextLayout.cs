/*
 * Text is laid out in two passes: Build measures the characters and fills a shared list of lines,
 * then Draw places each line by alignment and DrawLine walks its characters again. Lines hold only
 * indices into the runs, so the runs must stay unchanged between the passes. Each Draw call
 * overwrites the shared buffers, so one instance serves one call at a time.
 */
using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Barnhaul.Engine;

/// <summary>Breaks runs of text into lines inside a rectangle and draws them aligned; reuses its buffers.</summary>
sealed class TextLayout(FontFace font)
{
    struct Line
    {
        /// <summary>
        /// EndRun is inclusive but EndChar is exclusive, so a line can start in one run and end
        /// partway through a later one.
        /// </summary>
        public int StartRun, StartChar, EndRun, EndChar;
        public float Width, Size;
    }

    readonly List<Line> lines = new(16);
    readonly TextRun[] single = new TextRun[1];

    /// <summary>Draws plain text (the immediate-mode label).</summary>
    public void Draw(string text, Rect box, float size, TextAnchor alignment, bool wrap, RColor color, bool shadow)
    {
        single[0] = new TextRun(text, size);
        Draw(single, 1f, box, alignment, wrap, color, shadow);
    }

    /// <summary>Draws runs whose sizes are in reference units times <paramref name="scale"/> pixels, in a pixel box.</summary>
    public void Draw(IReadOnlyList<TextRun> runs, float scale, Rect box, TextAnchor alignment, bool wrap, RColor color, bool shadow)
    {
        // Build reads the first run for its fallback size, so an empty list has to stop here.
        if (runs.Count == 0) return;
        Build(runs, scale, box.Width, wrap);
        float total = 0f;
        foreach (var l in lines) total += FontFace.LineHeight(l.Size);
        // The anchor's number encodes a 3 by 3 grid: 5 gives column 2 and row 1, which is
        // right-aligned and vertically centred.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float y = row switch { 0 => box.Y, 1 => box.Y + (box.Height - total) / 2f, _ => box.YMax - total };
        var shade = new RColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
        foreach (var l in lines)
        {
            float lineHeight = FontFace.LineHeight(l.Size);
            float x = column switch { 0 => box.X, 1 => box.X + (box.Width - l.Width) / 2f, _ => box.XMax - l.Width };
            if (shadow) DrawLine(runs, scale, l, x + l.Size * 0.06f, y + l.Size * 0.06f, lineHeight, shade);
            DrawLine(runs, scale, l, x, y, lineHeight, color);
            y += lineHeight;
        }
    }

    void DrawLine(IReadOnlyList<TextRun> runs, float scale, Line l, float x, float top, float lineHeight, RColor color)
    {
        for (int r = l.StartRun; r <= l.EndRun; r++)
        {
            string s = runs[r].Text;
            float size = runs[r].Size * scale;
            int from = r == l.StartRun ? l.StartChar : 0, to = r == l.EndRun ? l.EndChar : s.Length;
            // smaller runs sit on the line's bottom, as on a shared baseline
            float y = top + lineHeight - FontFace.LineHeight(size);
            for (int i = from; i < to; i++)
            {
                font.Draw(s[i], new Vector2(x, y), size, color);
                // Build measured with this same advance; a different one here would put centred
                // and right-aligned lines out of place.
                x += font.Advance(s[i], size);
            }
        }
    }

    void Build(IReadOnlyList<TextRun> runs, float scale, float maxWidth, bool wrap)
    {
        lines.Clear();
        int lineRun = 0, lineChar = 0, breakRun = -1, breakChar = 0;
        float width = 0f, size = 0f, beforeBreak = 0f, afterBreak = 0f, sizeAtBreak = 0f;
        float fallback = runs[0].Size * scale;
        for (int r = 0; r < runs.Count; r++)
        {
            string s = runs[r].Text;
            float runSize = runs[r].Size * scale;
            for (int i = 0; i < s.Length; i++)
            {
                char c = s[i];
                if (c == '\n')
                {
                    // A line without characters still needs a height, so it borrows the first
                    // run's size.
                    Add(lineRun, lineChar, r, i, width, size > 0f ? size : fallback);
                    lineRun = r; lineChar = i + 1; width = 0f; size = 0f; breakRun = -1;
                    continue;
                }
                float advance = font.Advance(c, runSize);
                // Spaces never start a new line, so they may hang past the edge. The width > 0
                // test lets a character wider than the box stay on a line of its own instead of
                // leaving an empty line before it.
                if (wrap && c != ' ' && width > 0f && width + advance > maxWidth)
                {
                    if (breakRun >= 0)
                    {
                        Add(lineRun, lineChar, breakRun, breakChar, beforeBreak, sizeAtBreak);
                        // The space at the break belongs to neither line. With advances of 10 and
                        // a limit of 45, "ab cd" overflows at d: the first line gets width 20, and
                        // the width of 40 less 30 leaves 10 for the c already passed.
                        lineRun = breakRun; lineChar = breakChar + 1; width -= afterBreak; size = runSize;
                    }
                    else
                    {
                        Add(lineRun, lineChar, r, i, width, size);
                        lineRun = r; lineChar = i; width = 0f; size = 0f;
                    }
                    breakRun = -1;
                }
                if (c == ' ')
                {
                    breakRun = r; breakChar = i; beforeBreak = width; afterBreak = width + advance;
                    sizeAtBreak = MathF.Max(size, runSize);
                }
                width += advance;
                size = MathF.Max(size, runSize);
            }
        }
        int last = runs.Count - 1;
        // The loop adds a line only at a break, so the remainder is added here, even when it is
        // empty after a final newline.
        Add(lineRun, lineChar, last, runs[last].Text.Length, width, size > 0f ? size : fallback);
    }

    void Add(int startRun, int startChar, int endRun, int endChar, float width, float size) =>
        lines.Add(new Line { StartRun = startRun, StartChar = startChar, EndRun = endRun, EndChar = endChar, Width = width, Size = size });
}
