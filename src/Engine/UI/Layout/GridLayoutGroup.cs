/*
 * Lays children out in equal cells, wrapping after a fixed number of columns or rows or after as
 * many as fit the rect. The two CalculateLayoutInput methods report the space the grid wants;
 * SetLayoutHorizontal then sizes the children and SetLayoutVertical places them on both axes. In
 * flexible mode the row count depends on the rect's current width, so the width must be settled
 * before the vertical methods run.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Children in a grid of equal cells, filled from a corner along rows or columns.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    public GridCorner StartCorner { get => _startCorner; set => Set(ref _startCorner, value); }

    public GridAxis StartAxis { get => _startAxis; set => Set(ref _startAxis, value); }

    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>
    /// Kept at 1 or more because row and column counts are divided by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounded up so that a partly filled column counts: 7 children in 3 rows need 3
                // columns.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)_constraintCount);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid, 3 columns for 7 children, but can shrink to a
                // single column.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        // Each column brings a spacing, and the one after the last is taken off: 3 columns of 100
        // with spacing 10 give 330 - 10 = 320 plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)_constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => (int)MathF.Ceiling(n / (float)FittingCount(0)),
        };
        var space = Padding.Vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Sizes first; positions need both axes and are set with the vertical pass.
        foreach (var child in RectChildren)
        {
            // Equal anchors make SizeDelta the cell size itself, independent of the parent's size.
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(0, 1);
            child.SizeDelta = _cellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        var n = RectChildren.Count;
        if (n == 0) return;
        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (int)MathF.Ceiling(n / (float)columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = (int)MathF.Ceiling(n / (float)rows);
                break;
            default:
                columns = FittingCount(0);
                rows = FittingCount(1);
                break;
        }
        var alongRows = _startAxis == GridAxis.Horizontal;
        var perLine = alongRows ? columns : rows;
        // Counts only columns that hold children, so that alignment works on the occupied block: 3
        // children in 5 fixed columns along rows use 3 columns and 1 row.
        var usedColumns = alongRows ? Math.Clamp(columns, 1, n) : Math.Clamp(columns, 1, (int)MathF.Ceiling(n / (float)perLine));
        var usedRows = alongRows ? Math.Clamp(rows, 1, (int)MathF.Ceiling(n / (float)perLine)) : Math.Clamp(rows, 1, n);
        // The clamp above stops at what fits the rect, but children wrap past it. With 7 children,
        // 3 columns and room for 1 row, the block is still 3 rows high.
        if (alongRows && _constraint == GridConstraint.Flexible) usedRows = (int)MathF.Ceiling(n / (float)perLine);
        if (!alongRows && _constraint == GridConstraint.Flexible) usedColumns = (int)MathF.Ceiling(n / (float)perLine);
        var required = new Vector2(usedColumns * _cellSize.X + (usedColumns - 1) * _spacing.X, usedRows * _cellSize.Y + (usedRows - 1) * _spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        var flipX = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var flipY = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < n; i++)
        {
            // With 3 per line along rows, child 4 lands at column 1, row 1.
            var x = alongRows ? i % perLine : i / perLine;
            var y = alongRows ? i / perLine : i % perLine;
            // Mirrored within the used cells, so the first child sits in the start corner and a
            // short last line stays on its side.
            if (flipX) x = usedColumns - 1 - x;
            if (flipY) y = usedRows - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, start.X + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    /// <summary>How many cells fit across the rect along an axis (at least one).</summary>
    private int FittingCount(int axis)
    {
        var size = axis == 0 ? Rect.Rect.Width - Padding.Horizontal : Rect.Rect.Height - Padding.Vertical;
        var cell = axis == 0 ? _cellSize.X + _spacing.X : _cellSize.Y + _spacing.Y;
        var spacing = axis == 0 ? _spacing.X : _spacing.Y;
        // n cells need only n - 1 spacings, so one is added to the size first: width 320 with cell
        // 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps rounding from losing an exact
        // fit, and a cell step of zero or less counts as one instead of dividing.
        return cell <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((size + spacing + 0.001f) / cell));
    }
}
