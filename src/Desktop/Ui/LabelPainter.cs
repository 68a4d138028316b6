using Desktop.Rendering;
using Engine.UI;

namespace Desktop.Ui;

/// <summary>Draws a label's laid-out runs; bold is drawn twice, a pixel apart.</summary>
internal static class LabelPainter
{
    public static float BoldOffset(float fontSize) => MathF.Max(1f, fontSize / 24f);

    public static void Draw(Label label, in UiDrawTarget t, TextRenderer text)
    {
        var runs = label.Layout.Runs;
        // Runs are placed from the rectangle's top-left corner in canvas units.
        float left = t.Rect.X, top = t.Rect.Y;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // A colour tag replaces the colour but the label's own alpha still fades it.
            var c = run.Color.HasValue ? run.Color.Value * label.TintColor : label.DrawColor;
            if (run.Color.HasValue) c = c with { A = c.A * label.Color.A };
            c = c with { A = c.A * t.GroupAlpha };
            if (c.A <= 0f) continue;
            float size = run.FontSize * t.Scale;
            float x = left + run.X * t.Scale, y = top + run.Y * t.Scale;
            text.Draw(run.Text, x, y, size, c);
            if (run.Bold) text.Draw(run.Text, x + BoldOffset(size), y, size, c);
        }
    }
}
