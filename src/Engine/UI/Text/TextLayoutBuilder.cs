/*
 * Build cuts the text into line ranges, drops lines that overflow the height when truncating, and
 * totals the size of the rest. Given an output, it then has Emit turn each line into positioned
 * runs, one per style on that line; Label passes null to measure only, which best fit does once
 * per candidate size. Ranges are offsets into the plain text, and spans must be in ascending
 * order. The scratch lists are shared by calls on a thread, so a measurer must not call back into
 * Build.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Breaks styled text into lines (greedy at spaces) and aligns them inside a rectangle.</summary>
internal static class TextLayoutBuilder
{
    public struct Settings
    {
        public ITextMeasurer Measurer;
        public Font Font;
        public float LineSpacing;
        public bool Wrap;
        public bool Truncate;
        public TextAnchor Alignment;
    }

    /// <summary>
    /// A half-open range of the plain text: End is exclusive and leaves out the space or line break
    /// that ended the line.
    /// </summary>
    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public float Height;
    }

    /// <summary>
    /// Created on first use in each thread, because an initializer on a thread-static field runs
    /// for one thread only.
    /// </summary>
    [ThreadStatic] private static List<Line> _lines;
    [ThreadStatic] private static System.Text.StringBuilder _text;

    /// <summary>Lays the text out in a rectangle of the given size; writes runs only when <paramref name="output"/> is given.</summary>
    public static Vector2 Build(string plain, List<StyledSpan> spans, in Settings s, Vector2 rect, TextLayout output)
    {
        var lines = _lines ??= new List<Line>();
        lines.Clear();
        int n = plain.Length;
        // Infinity means the width test never succeeds, so only explicit breaks end a line. A
        // negative width counts as 0, which puts each word on its own line.
        float maxWidth = s.Wrap ? MathF.Max(0f, rect.X) : float.PositiveInfinity;
        int pos = 0;
        bool done = n == 0;
        while (!done)
        {
            int lineStart = pos, lineEnd = pos, j = pos;
            while (true)
            {
                // Finds the end of the word starting at j; two spaces in a row give an empty word.
                int k = j;
                while (k < n && plain[k] != ' ' && plain[k] != '\n') k++;
                // A word that no longer fits moves to the next line; the first word of a line always stays.
                if (lineEnd > lineStart && Measure(plain, spans, s, lineStart, k) > maxWidth + 1e-3f)
                {
                    // The next line starts at the word itself, so the space before it belongs to
                    // neither line. With 7-unit glyphs and a width of 35, "aa bb cc" becomes 0 to
                    // 5 ("aa bb", exactly 35) and then starts again at 6.
                    AddLine(lines, plain, spans, s, lineStart, lineEnd);
                    pos = j;
                    break;
                }
                lineEnd = k;
                if (k >= n)
                {
                    AddLine(lines, plain, spans, s, lineStart, lineEnd);
                    done = true;
                    break;
                }
                if (plain[k] == '\n')
                {
                    // Text ending in a line break loops once more and adds an empty last line.
                    AddLine(lines, plain, spans, s, lineStart, lineEnd);
                    pos = k + 1;
                    break;
                }
                j = k + 1;
            }
        }

        int visible = lines.Count;
        if (s.Truncate)
        {
            float acc = 0f;
            for (int i = 0; i < lines.Count; i++)
            {
                acc += lines[i].Height;
                // The first line stays even if it is too tall. Lines of 14 in a height of 30 keep
                // two, as the third would reach 42.
                if (i > 0 && acc > rect.Y + 1e-3f) { visible = i; break; }
            }
        }

        float width = 0f, height = 0f;
        for (int i = 0; i < visible; i++)
        {
            width = MathF.Max(width, lines[i].Width);
            height += lines[i].Height;
        }

        if (output != null) Emit(plain, spans, s, rect, lines, visible, height, output);
        return new Vector2(width, height);
    }

    private static void Emit(string plain, List<StyledSpan> spans, in Settings s, Vector2 rect, List<Line> lines, int visible, float height, TextLayout output)
    {
        var runs = output.RunList;
        runs.Clear();
        int a = (int)s.Alignment;
        // Depends on TextAnchor's order of three columns by three rows: MiddleRight is 5, giving 1
        // across and 0.5 down.
        float hx = (a % 3) * 0.5f, vy = (a / 3) * 0.5f;
        // Measured downward from the top; text taller than the rectangle gets a negative start
        // when centred or bottom aligned.
        float y = (rect.Y - height) * vy;
        var text = _text ??= new System.Text.StringBuilder();
        text.Clear();
        for (int li = 0; li < visible; li++)
        {
            var line = lines[li];
            float x = (rect.X - line.Width) * hx;
            for (int si = 0; si < spans.Count; si++)
            {
                var span = spans[si];
                // The part of the span on this line, so a span that wraps yields a run on each
                // line it touches.
                int rs = Math.Max(span.Start, line.Start), re = Math.Min(span.Start + span.Length, line.End);
                if (re <= rs) continue;
                float rx = x + Measure(plain, spans, s, line.Start, rs);
                float w = Measure(plain, spans, s, rs, re);
                var st = span.Style;
                runs.Add(new TextRun(plain.Substring(rs, re - rs), rx, y, w, line.Height, st.FontSize, st.Bold, st.Italic, st.Color));
            }
            if (li > 0) text.Append('\n');
            text.Append(plain, line.Start, line.End - line.Start);
            y += line.Height;
        }
        // One line holding the whole text is the text itself.
        output.PlainText = visible == 1 && lines[0].Start == 0 && lines[0].End == plain.Length ? plain : text.ToString();
        text.Clear();
        output.LineCount = visible;
    }

    /// <summary>
    /// The tallest style on the line sets its height, which line spacing then scales.
    /// </summary>
    private static void AddLine(List<Line> lines, string plain, List<StyledSpan> spans, in Settings s, int start, int end)
    {
        float h = 0f;
        for (int i = 0; i < spans.Count; i++)
        {
            var span = spans[i];
            int rs = Math.Max(span.Start, start), re = Math.Min(span.Start + span.Length, end);
            if (re > rs) h = MathF.Max(h, s.Measurer.LineHeight(s.Font, span.Style.FontSize));
        }
        // An empty line overlaps no span, so it takes its height from the style at its position
        // instead of collapsing to 0.
        if (h == 0f) h = s.Measurer.LineHeight(s.Font, StyleAt(spans, start).FontSize);
        lines.Add(new Line { Start = start, End = end, Width = Measure(plain, spans, s, start, end), Height = h * s.LineSpacing });
    }

    /// <summary>
    /// Picks the first span ending after the index. An index at the end of the text, as for a
    /// trailing empty line, falls back to the last span.
    /// </summary>
    private static TextStyle StyleAt(List<StyledSpan> spans, int index)
    {
        for (int i = 0; i < spans.Count; i++)
            if (index < spans[i].Start + spans[i].Length) return spans[i].Style;
        return spans.Count > 0 ? spans[^1].Style : default;
    }

    /// <summary>
    /// Sums the width span by span because size and weight can change mid-line: with half-size
    /// glyphs, three characters at 14 and two at 20 measure 21 + 20 = 41.
    /// </summary>
    private static float Measure(string plain, List<StyledSpan> spans, in Settings s, int start, int end)
    {
        float w = 0f;
        for (int i = 0; i < spans.Count; i++)
        {
            var span = spans[i];
            int rs = Math.Max(span.Start, start), re = Math.Min(span.Start + span.Length, end);
            if (re > rs) w += s.Measurer.Width(s.Font, plain.AsSpan(rs, re - rs), span.Style.FontSize, span.Style.Bold);
        }
        return w;
    }
}
