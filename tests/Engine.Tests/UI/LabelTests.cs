/*
 * Checks how a label turns its text into laid-out lines and styled runs: wrapping, alignment, best
 * fit, rich text and preferred size. Most tests only set properties and read label.Layout, which
 * reflects the current settings without a frame being stepped. The fitter test does need a step,
 * since the fitter applies its size during a frame.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LabelTests
{
    private static Label Label(UiTestScene scene, string text, float width, float height, int size = 20)
    {
        var label = UiTestScene.Element("Label", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(width, height)).AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    // Glyphs are half the font size wide (10 at size 20) and a line is one size high.
    [Theory]
    [InlineData("hello world", 200f, 1, 110f)]
    [InlineData("hello world", 100f, 2, 50f)]
    [InlineData("a bb ccc dddd", 60f, 3, 40f)]
    [InlineData("one\ntwo three", 500f, 2, 90f)]
    [InlineData("unbreakableword", 50f, 1, 150f)]
    public void Text_wraps_at_spaces_to_the_rect_width(string text, float width, int lines, float widest)
    {
        using var scene = new UiTestScene();
        var label = Label(scene, text, width, 500f);

        Assert.Equal(lines, label.Layout.LineCount);
        Assert.Equal(widest, label.Layout.Width, 2);
        Assert.Equal(lines * 20f, label.Layout.Height, 2);
    }

    [Fact]
    public void Alignment_places_the_lines_in_the_rect()
    {
        using var scene = new UiTestScene();
        var label = Label(scene, "abcd", 200f, 100f);
        // Run positions count from the rect's top left with Y going down. The text is 40 by 20 in
        // a 200 by 100 rect, so the lower right leaves 200 - 40 = 160 and 100 - 20 = 80, and
        // centring halves both.
        label.Alignment = TextAnchor.LowerRight;
        var run = Assert.Single(label.Layout.Runs);
        Assert.Equal((160f, 80f), (run.X, run.Y));

        label.Alignment = TextAnchor.MiddleCenter;
        run = Assert.Single(label.Layout.Runs);
        Assert.Equal((80f, 40f), (run.X, run.Y));
    }

    /// <summary>
    /// The short text stops at 40 because of the maximum size, not the rect. The longest wraps into
    /// two lines at 20, the first filling the 240 exactly; at 21 it would need three lines, 63
    /// high.
    /// </summary>
    [Theory]
    [InlineData("a long line of text here", 30)]   // at 40 it needs two 40-high lines; at 30 two lines fill the 60 exactly
    [InlineData("short", 40)]
    [InlineData("a long line of text here that goes on and on", 20)]
    public void Best_fit_picks_the_largest_size_that_fits(string text, int expected)
    {
        using var scene = new UiTestScene();
        var label = Label(scene, text, 240f, 60f);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 10;
        label.ResizeTextMaxSize = 40;

        Assert.Equal(expected, label.Layout.FontSize);
        Assert.True(label.Layout.Height <= 60f);
    }

    [Fact]
    public void Rich_text_tags_style_runs_and_unknown_tags_stay_literal()
    {
        using var scene = new UiTestScene();
        var label = Label(scene, "<b>Win</b> <color=#FF0000>+5</color> <size=40>!</size> <u>x</u>", 1000f, 100f);

        var runs = label.Layout.Runs;
        Assert.Equal("Win +5 ! <u>x</u>", label.Layout.PlainText);
        Assert.True(runs[0].Bold);
        Assert.Equal("Win", runs[0].Text);
        Assert.Equal(new Color(1f, 0f, 0f), runs.Single(r => r.Text == "+5").Color);
        Assert.Equal(40f, runs.Single(r => r.Text == "!").FontSize);
        // All runs share one line, whose height comes from its tallest run, the 40 of the
        // exclamation mark.
        Assert.Equal(40f, label.Layout.Height, 2);
        Assert.All(runs.Where(r => r.Text != "!"), r => Assert.Equal(20f, r.FontSize));
    }

    [Fact]
    public void A_fitter_sizes_a_label_to_its_text()
    {
        using var scene = new UiTestScene();
        var label = Label(scene, "four", 10f, 10f);
        var fitter = label.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        scene.Host.Step();

        // Four glyphs of 10 make 40; the label's initial 10 by 10 rect does not limit the
        // preferred size.
        Assert.Equal(new Vector2(40f, 20f), label.RectTransform.SizeDelta);
    }
}
