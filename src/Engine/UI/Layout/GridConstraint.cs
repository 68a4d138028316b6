namespace Engine.UI;

public enum GridConstraint
{
    /// <summary>As many cells per line as fit the rectangle.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
