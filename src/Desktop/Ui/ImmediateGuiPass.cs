/*
 * Paints the items that the current world's GuiSystem holds, in list order, so later ones cover
 * earlier ones. Each item gets its own scissor, then goes to DrawBox or DrawText. DrawText splits
 * the text into lines, has Plain strip the marks and find the colour, then measures and places
 * what is left. The pass only reads the items, and does nothing without a world or a GuiSystem.
 */
using Desktop.Rendering;
using Engine;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Draws the immediate-mode GUI of the last pass above the canvases: boxes as filled rectangles and
/// texts in their style's size and alignment, each clipped to its scroll view. Bold marks are dropped and
/// colour marks colour the rest of their line.
/// </summary>
internal sealed class ImmediateGuiPass : IScreenPass
{
    public void Draw(ScreenDrawContext context)
    {
        if (!EngineWorld.HasCurrent) return;
        var gui = EngineWorld.Current.FindSystem<GuiSystem>();
        if (gui == null) return;
        var items = gui.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var clip = item.Clip;
            // Negative sizes become 0. The helpers' early returns come back to this loop, so each
            // begin still meets its end.
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Max(0f, clip.Width), (int)MathF.Max(0f, clip.Height));
            if (item.Kind == GuiDrawKind.Box) DrawBox(item);
            else DrawText(context, item);
            Raylib.EndScissorMode();
        }
    }

    private static void DrawBox(GuiDrawItem item)
    {
        // An active item whose style has no visible active background keeps the normal one.
        var color = item.Active && item.Style.ActiveBackground.A > 0f ? item.Style.ActiveBackground : item.Style.Background;
        if (color.A <= 0f) return;
        var r = item.Rect;
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), RaylibColor.From(color));
    }

    private static void DrawText(ScreenDrawContext context, GuiDrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text)) return;
        var style = item.Style;
        float size = style.EffectiveFontSize;
        // Empty lines are kept and take up a row, so "a\n\nb" counts as three lines in the total
        // height.
        var lines = item.Text.Split('\n');
        float lineHeight = style.LineHeight;
        float total = lines.Length * lineHeight;
        var r = item.Rect;
        // Two lines of 20 in a rectangle at Y 100 with height 60 start at 110 in the middle, 120
        // at the bottom and 102 at the top.
        float y = Vertical(style.Alignment) switch
        {
            1 => r.Y + (r.Height - total) / 2f,
            2 => r.Y + r.Height - total,
            _ => r.Y + 2f,
        };
        var color = style.TextColor;
        foreach (var raw in lines)
        {
            // Each line starts again from the style's colour, so a mark does not carry over to the
            // next. Width is measured after stripping, or the marks would shift centred and
            // right-aligned text.
            var (plain, lineColor) = Plain(raw, color);
            float width = context.Text.Measure(plain, size).X;
            float x = Horizontal(style.Alignment) switch
            {
                1 => r.X + (r.Width - width) / 2f,
                2 => r.X + r.Width - width - 2f,
                _ => r.X + 2f,
            };
            context.Text.Draw(plain, x, y, size, lineColor);
            y += lineHeight;
        }
    }

    // Strips the rich-text marks of one line; its last colour mark colours the line.
    private static (string Plain, Engine.Color Color) Plain(string line, Engine.Color color)
    {
        if (line.IndexOf('<') < 0) return (line, color);
        var sb = new System.Text.StringBuilder(line.Length);
        int i = 0;
        while (i < line.Length)
        {
            if (line[i] == '<')
            {
                int end = line.IndexOf('>', i);
                // A '<' with no closing '>' gives -1 here and is printed as ordinary text.
                if (end > i)
                {
                    var tag = line.Substring(i + 1, end - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) color = Named(tag.Substring(6), color);
                    // Only these marks are skipped; others, such as "<size=20>", are printed as
                    // typed. "/color" is dropped without restoring the colour, so in
                    // "<color=red>a</color>b" both letters are red.
                    if (tag is "b" or "/b" or "i" or "/i" or "/color" || tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }
            sb.Append(line[i]);
            i++;
        }
        return (sb.ToString(), color);
    }

    /// <summary>
    /// Quotes are trimmed and case is ignored; an unknown name keeps the colour the line had so
    /// far.
    /// </summary>
    private static Engine.Color Named(string name, Engine.Color fallback) => name.Trim('"').ToLowerInvariant() switch
    {
        "red" => new Engine.Color(1f, 0.2f, 0.2f),
        "orange" => new Engine.Color(1f, 0.6f, 0.1f),
        "green" => new Engine.Color(0.3f, 1f, 0.3f),
        "yellow" => new Engine.Color(1f, 0.95f, 0.2f),
        "black" => new Engine.Color(0f, 0f, 0f),
        "white" => Engine.Color.White,
        var hex when hex.StartsWith('#') => Engine.Color.FromHex(hex),
        _ => fallback,
    };

    /// <summary>
    /// Relies on anchors being numbered row by row, three to a row: value 5 gives column 2 (right)
    /// here and row 1 (middle) in Vertical.
    /// </summary>
    private static int Horizontal(TextAnchor a) => (int)a % 3;

    private static int Vertical(TextAnchor a) => (int)a / 3;
}
