/*
 * Sizes and places children cell by cell: Measure reports the grid's extent on one axis and
 * Arrange sets the children's position and size on it, axis 0 being horizontal. Both take their
 * counts from Columns and Rows, recomputed on each read. A flexible grid derives its columns from
 * the current rectangle width, so that width must be settled before the vertical pass.
 */
using System.Numerics;

namespace Fernloft.Engine.UI;

/// <summary>Places children in equal cells, row by row from the upper left.</summary>
[Fernloft.Engine.Assets.RegisteredType("UiGridLayout")]
public sealed class UiGridLayout : UiLayoutGroup
{
    public Vector2 CellSize = new(100, 100);

    public Vector2 Spacing;

    public UiGridConstraint Constraint = UiGridConstraint.Flexible;

    public int ConstraintCount = 2;

    /// <summary>Columns in use, at least one.</summary>
    public int Columns
    {
        get
        {
            var n = Math.Max(1, Children.Count);
            switch (Constraint)
            {
                case UiGridConstraint.FixedColumnCount:
                    return Math.Max(1, ConstraintCount);
                case UiGridConstraint.FixedRowCount:
                    // Division rounded up: 7 children in 3 rows give (7 + 3 - 1) / 3 = 3 columns.
                    return Math.Max(1, (n + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount));
                default:
                    // N columns have only N - 1 gaps, so one spacing is added: 320 wide with cells
                    // of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps rounding from
                    // losing a column.
                    var width = Rect.Size.X - Padding.Horizontal + Spacing.X;
                    return Math.Max(1, (int)MathF.Floor(width / (CellSize.X + Spacing.X) + 0.001f));
            }
        }
    }

    public int Rows => Math.Max(1, (Children.Count + Columns - 1) / Columns);

    protected override void Measure(int axis, out float min, out float preferred, out float flexible)
    {
        var count = axis == 0 ? Columns : Rows;
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        preferred = PaddingOn(axis) + (count * cell) + (Math.Max(0, count - 1) * gap);
        min = axis == 0 && Constraint == UiGridConstraint.Flexible ? PaddingOn(0) + cell : preferred;
        flexible = 0;
    }

    protected override void Arrange(int axis)
    {
        var columns = Columns;
        var shown = axis == 0 ? Math.Min(columns, Math.Max(1, Children.Count)) : Rows;
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        var start = StartOffset(axis, (shown * cell) + ((shown - 1) * gap));
        for (var i = 0; i < Children.Count; i++)
        {
            var index = axis == 0 ? i % columns : i / columns;
            UiLayout.SetChild(Children[i], axis, start + (index * (cell + gap)), cell);
        }
    }
}
