/*
 * Sizes and positions a group's active children as equal cells. Arrange gets the column count from
 * ColumnsFor, measures the block the cells cover, resizes the group if FitContent is set, then
 * places each child from the aligned start. Columns are settled before that resize, from the width
 * passed in.
 */
using System.Numerics;

namespace Brickway.Engine.UI;

/// <summary>What fixes the shape of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in equal cells, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns used for a number of children inside a width (at least 1).</summary>
    public int ColumnsFor(int count, float width)
    {
        int n = Math.Max(count, 1);
        // Flexible example: width 320, cells 100, spacing 10, no padding gives (320 + 10) / 110 =
        // 3; the small addend keeps rounding error from losing a column. Seven children in 3 fixed
        // rows give (7 + 2) / 3 = 3 columns.
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => (n + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
            _ => Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X) + 1e-4f)),
        };
    }

    internal override void Arrange(Vector2 ownSize)
    {
        var kids = LayoutChildren();
        int cols = ColumnsFor(kids.Count, ownSize.X);
        int rows = (kids.Count + cols - 1) / cols;
        // Two children in a five-column grid make a block two cells wide, so alignment ignores the
        // empty columns.
        int usedCols = Math.Min(cols, Math.Max(kids.Count, 1));
        var block = new Vector2(
            usedCols * CellSize.X + (usedCols - 1) * Spacing.X,
            Math.Max(rows, 1) * CellSize.Y + (Math.Max(rows, 1) - 1) * Spacing.Y);
        if (kids.Count == 0) block = Vector2.Zero;

        if (FitContent)
        {
            bool wide = Constraint == GridConstraint.FixedRowCount;
            int axis = wide ? 0 : 1;
            float size = (wide ? Padding.Horizontal : Padding.Vertical) + block[axis];
            RectTransform.SetSizeWithCurrentAnchors(axis, size);
            // BlockStart below must align against the new size.
            ownSize[axis] = size;
        }

        var start = BlockStart(ownSize, block);
        for (int i = 0; i < kids.Count; i++)
        {
            int col = i % cols, row = i / cols;
            PlaceChild(kids[i], start + new Vector2(col * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y)), CellSize);
        }
    }
}
