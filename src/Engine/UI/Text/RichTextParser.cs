/*
 * Walks the source once, copying literal characters to the plain text while tracking the current
 * style. An understood tag closes the span collected so far and switches the style; closing tags
 * restore the value saved when their own kind was opened. The caller supplies both outputs, which
 * are cleared first and then hold ordered, non-empty spans that together cover the plain text.
 * TextLayoutBuilder looks styles up by those offsets, so the two must be used as a pair.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Splits rich text into tag-free characters and styled spans. Understood tags: &lt;b&gt;, &lt;i&gt;,
/// &lt;color=#RRGGBB[AA] or name&gt; and &lt;size=N&gt; with their closing tags; anything else stays literal.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Lookup ignores case because TryTag lowercases the tag name but not its value. Note that
    /// "green" is the half-intensity shade, while "lime" maps to Color.Green.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black, ["white"] = Color.White, ["red"] = Color.Red, ["green"] = new(0f, 0.5f, 0f),
        ["lime"] = Color.Green, ["blue"] = Color.Blue, ["yellow"] = new(1f, 1f, 0f), ["cyan"] = Color.Cyan,
        ["aqua"] = Color.Cyan, ["magenta"] = Color.Magenta, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new(1f, 0.647f, 0f), ["purple"] = new(0.5f, 0f, 0.5f), ["brown"] = new(0.647f, 0.165f, 0.165f),
        ["navy"] = new(0f, 0f, 0.5f), ["teal"] = new(0f, 0.5f, 0.5f), ["silver"] = new(0.75f, 0.75f, 0.75f),
        ["maroon"] = new(0.5f, 0f, 0f), ["olive"] = new(0.5f, 0.5f, 0f),
    };

    public static void Parse(string source, bool rich, TextStyle baseStyle, StringBuilder plain, List<StyledSpan> spans)
    {
        plain.Clear();
        spans.Clear();
        if (string.IsNullOrEmpty(source)) return;
        // Text without a tag reads the same either way; skipping the tag machinery keeps a changing
        // counter or score label from allocating on every change.
        if (!rich || source.IndexOf('<') < 0)
        {
            plain.Append(source);
            spans.Add(new StyledSpan(0, source.Length, baseStyle));
            return;
        }

        // One stack per property lets tags overlap: open b, open i, close b, and the text that
        // follows is still italic.
        var bold = new List<bool>();
        var italic = new List<bool>();
        var colors = new List<Color?>();
        var sizes = new List<float>();
        var style = baseStyle;
        int spanStart = 0;
        int i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryTag(source, i, out int end, out var tag, out var value))
            {
                var next = style;
                bool handled = true;
                switch (tag)
                {
                    case "b": bold.Add(style.Bold); next = style with { Bold = true }; break;
                    // A closing tag with nothing to close is not handled, so it shows up as
                    // literal text.
                    case "/b": handled = Pop(bold, out var b); if (handled) next = style with { Bold = b }; break;
                    case "i": italic.Add(style.Italic); next = style with { Italic = true }; break;
                    case "/i": handled = Pop(italic, out var it); if (handled) next = style with { Italic = it }; break;
                    case "color":
                        handled = TryColor(value, out var c);
                        if (handled) { colors.Add(style.Color); next = style with { Color = c }; }
                        break;
                    case "/color": handled = Pop(colors, out var pc); if (handled) next = style with { Color = pc }; break;
                    case "size":
                        // The invariant culture keeps "12.5" readable on machines that use a
                        // decimal comma. A missing value, zero or a negative number leaves the tag
                        // literal.
                        handled = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0f;
                        if (handled) { sizes.Add(style.FontSize); next = style with { FontSize = s }; }
                        break;
                    case "/size": handled = Pop(sizes, out var ps); if (handled) next = style with { FontSize = ps }; break;
                    default: handled = false; break;
                }
                if (handled)
                {
                    // Runs before the style changes, since the characters gathered so far belong
                    // to the old style.
                    Close(plain, spans, ref spanStart, style);
                    style = next;
                    i = end + 1;
                    continue;
                }
            }
            // For a rejected tag only the opening bracket is copied, and scanning resumes right
            // after it. A stray "less than" sign therefore cannot swallow a real tag that follows,
            // even though TryTag first paired it with that tag's closing bracket.
            plain.Append(source[i]);
            i++;
        }
        Close(plain, spans, ref spanStart, style);
    }

    /// <summary>
    /// Adds the characters since spanStart as one span, or nothing when two tags touch. Two plain
    /// letters followed by three bold ones give spans (0, 2) and (2, 3).
    /// </summary>
    private static void Close(StringBuilder plain, List<StyledSpan> spans, ref int spanStart, TextStyle style)
    {
        if (plain.Length > spanStart) spans.Add(new StyledSpan(spanStart, plain.Length - spanStart, style));
        spanStart = plain.Length;
    }

    private static bool Pop<T>(List<T> stack, out T value)
    {
        value = default;
        if (stack.Count == 0) return false;
        value = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>
    /// Reads up to the next closing bracket and splits at the first equals sign, dropping outer
    /// spaces and quotes: size = "20" yields tag size and value 20. Without an equals sign the
    /// value stays null, and a closing tag keeps its slash in the name.
    /// </summary>
    private static bool TryTag(string s, int open, out int close, out string tag, out string value)
    {
        tag = value = null;
        close = s.IndexOf('>', open + 1);
        if (close < 0) return false;
        var body = s.Substring(open + 1, close - open - 1).Trim();
        if (body.Length == 0) return false;
        int eq = body.IndexOf('=');
        if (eq < 0)
        {
            tag = body.ToLowerInvariant();
            return true;
        }
        tag = body.Substring(0, eq).Trim().ToLowerInvariant();
        value = body.Substring(eq + 1).Trim().Trim('"', '\'');
        return true;
    }

    /// <summary>
    /// False for a missing or unknown colour, which makes Parse keep the tag as literal text.
    /// </summary>
    private static bool TryColor(string value, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrEmpty(value)) return false;
        if (value[0] == '#') return Color.TryParseHex(value, out color);
        return Named.TryGetValue(value, out color);
    }
}
