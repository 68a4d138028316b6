namespace Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines below the rectangle are not drawn (the first line always is).</summary>
    Truncate,
    Overflow,
}
