/*
 * Measures a grid of equal cells and places the children in it. The size properties turn column
 * and row counts into lengths, while Arrange works the counts out again from the rectangle's real
 * size before placing children. In flexible mode the height depends on the current width, so the
 * width must be settled before the height is read.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Lays children out in cells of one size, line by line from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public GridAxis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    /// <summary>
    /// Held at 1 or more because the counts are divided by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    /// <summary>
    /// Each column is counted with a gap and the last gap is taken off: 3 columns of 100 with
    /// spacing 10 and no padding give 110 * 3 - 10 = 320.
    /// </summary>
    public override float MinWidth => Padding.Horizontal + (_cellSize.X + _spacing.X) * MinColumns() - _spacing.X;
    public override float PreferredWidth => Padding.Horizontal + (_cellSize.X + _spacing.X) * PreferredColumns() - _spacing.X;
    public override float MinHeight => PreferredHeight;
    public override float PreferredHeight => Padding.Vertical + (_cellSize.Y + _spacing.Y) * Rows() - _spacing.Y;

    private int MinColumns() => _constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => CeilDiv(Children.Count, _constraintCount),
        _ => 1,
    };

    /// <summary>
    /// Without a constraint the grid aims at a square: 10 children give a root of 3.16, so 4
    /// columns.
    /// </summary>
    private int PreferredColumns() => _constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => CeilDiv(Children.Count, _constraintCount),
        _ => (int)MathF.Ceiling(MathF.Sqrt(Children.Count)),
    };

    private int Rows()
    {
        int n = Children.Count;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: return CeilDiv(n, _constraintCount);
            case GridConstraint.FixedRowCount: return _constraintCount;
            default:
                float width = RectTransform.Size.X;
                // One spacing is added because the last cell has no gap after it: width 320 gives
                // 330.001 / 110, so 3 cells. The 0.001 keeps rounding error from losing a cell
                // that just fits.
                int perRow = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                return CeilDiv(n, perRow);
        }
    }

    internal override void Arrange(RectTransform rt)
    {
        var children = Children;
        int n = children.Count;
        // Math.Clamp below would throw with an upper bound of 0.
        if (n == 0) return;
        var size = RectTransform.Size;
        int countX, countY;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            countX = _constraintCount;
            countY = CeilDiv(n, countX);
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            countY = _constraintCount;
            countX = CeilDiv(n, countY);
        }
        else
        {
            countX = _cellSize.X + _spacing.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            countY = _cellSize.Y + _spacing.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }

        // The corner's number holds two flags: an odd value mirrors columns, 2 or more mirrors
        // rows, so 3 mirrors both.
        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        int perLine, actualX, actualY;
        if (_startAxis == GridAxis.Horizontal)
        {
            perLine = countX;
            // Clamped to the cells in use, so 2 children in a line with room for 5 are aligned as
            // a block of 2.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, CeilDiv(n, perLine));
        }

        float requiredX = actualX * _cellSize.X + (actualX - 1) * _spacing.X;
        float requiredY = actualY * _cellSize.Y + (actualY - 1) * _spacing.Y;
        float startX = StartOffset(0, requiredX), startY = StartOffset(1, requiredY);
        for (int i = 0; i < n; i++)
        {
            int x, y;
            // With 3 per line, child 5 lands at column 2, row 1 here, and at column 1, row 2 when
            // filling vertically.
            if (_startAxis == GridAxis.Horizontal) { x = i % perLine; y = i / perLine; }
            else { x = i / perLine; y = i % perLine; }
            // Mirrors within the used columns: of 3, column 0 becomes 2.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    /// <summary>
    /// Division rounded up, so 7 children in lines of 3 need 9 / 3 = 3 lines.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
