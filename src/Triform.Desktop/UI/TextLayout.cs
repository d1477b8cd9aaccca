using Triform.Platform.UI;

namespace Triform.Desktop.UI;

/// <summary>
/// Breaks a label's coloured runs into lines that fit a width: at line breaks, and (when wrapping) at the last
/// space that fits, or inside a word too long for a line. Reuses its buffers, so laying out every frame
/// allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    private readonly List<char> chars = new();
    private readonly List<int> runOf = new();
    private readonly List<(int Start, int End, float Width)> lines = new();

    public int LineCount => lines.Count;

    public float LineHeight { get; private set; }

    public float Height => lines.Count * LineHeight;

    public char CharAt(int i) => chars[i];

    /// <summary>Which run (and so which colour) the character at that index came from.</summary>
    public int RunAt(int i) => runOf[i];

    /// <summary>Start (inclusive) and end (exclusive) character indexes of a line, and its width without trailing spaces.</summary>
    public (int Start, int End, float Width) Line(int i) => lines[i];

    public void Build(IReadOnlyList<TextRun> runs, IGlyphMeasure measure, float size, float maxWidth, bool wrap)
    {
        chars.Clear();
        runOf.Clear();
        lines.Clear();
        LineHeight = measure.LineHeight(size);
        for (int r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            for (int i = 0; i < text.Length; i++)
            {
                if (text[i] == '\r') continue;
                chars.Add(text[i]);
                runOf.Add(r);
            }
        }
        if (!(maxWidth > 0f)) wrap = false;
        int start = 0;
        float x = 0f;
        int lastSpace = -1;
        for (int i = 0; i < chars.Count; i++)
        {
            char c = chars[i];
            if (c == '\n')
            {
                Close(start, i, measure, size);
                start = i + 1;
                x = 0f;
                lastSpace = -1;
                continue;
            }
            float w = measure.Advance(c, size);
            if (wrap && c != ' ' && x + w > maxWidth && i > start)
            {
                int end = lastSpace > start ? lastSpace : i;
                Close(start, end, measure, size);
                start = lastSpace > start ? lastSpace + 1 : i;
                lastSpace = -1;
                x = Measure(start, i, measure, size);
            }
            if (c == ' ') lastSpace = i;
            x += w;
        }
        if (start < chars.Count || chars.Count == 0 || chars[^1] == '\n') Close(start, chars.Count, measure, size);
    }

    private void Close(int start, int end, IGlyphMeasure measure, float size)
    {
        int visibleEnd = end;
        while (visibleEnd > start && chars[visibleEnd - 1] == ' ') visibleEnd--;
        lines.Add((start, end, Measure(start, visibleEnd, measure, size)));
    }

    private float Measure(int start, int end, IGlyphMeasure measure, float size)
    {
        float w = 0f;
        for (int i = start; i < end; i++) w += measure.Advance(chars[i], size);
        return w;
    }
}
