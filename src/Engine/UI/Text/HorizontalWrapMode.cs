namespace Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces to fit the rectangle's width.</summary>
    Wrap,
    /// <summary>Lines break only at explicit line breaks.</summary>
    Overflow,
}
