namespace Engine.UI;

/// <summary>The laid-out lines of a label, kept until its text, style or rectangle changes.</summary>
public sealed class TextLayout
{
    internal readonly List<TextRun> RunList = new();

    public IReadOnlyList<TextRun> Runs => RunList;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; internal set; }

    /// <summary>Height of the drawn lines.</summary>
    public float Height { get; internal set; }

    public int LineCount { get; internal set; }

    /// <summary>The font size used (best fit may pick a smaller one than asked).</summary>
    public float FontSize { get; internal set; }

    /// <summary>The drawn characters without tags, line by line joined by line breaks.</summary>
    public string PlainText { get; internal set; } = string.Empty;
}
