/*
 * Turns the item count, cell size and constraint into the grid's preferred size and a position for
 * each cell. Measure stores m_ColumnCount on axis 0 and m_RowCount on axis 1, and the second may
 * depend on the first, so axis 0 has to come first. Arrange then calls PlaceCells, which works out
 * the block of occupied cells and has PlaceCell set each rectangle. CreateElements gets fresh
 * counts through UpdateCounts.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

public sealed partial class PooledGridLayoutGroup
{
    protected override void Measure(int axis, out float min, out float preferred, out float flexible)
    {
        if (axis == 0)
        {
            m_ColumnCount = CountColumns();
            // Each column brings its spacing and the last one's is taken off again: 3 columns of
            // 100 with spacing 10 give 3 * 110 - 10 = 320, plus padding.
            preferred = Padding.Horizontal + (m_ColumnCount * (m_CellSize.X + m_Spacing.X)) - m_Spacing.X;
        }
        else
        {
            m_RowCount = CountRows();
            preferred = Padding.Vertical + (m_RowCount * (m_CellSize.Y + m_Spacing.Y)) - m_Spacing.Y;
        }
        min = preferred;
        flexible = -1;
    }

    /// <summary>Never fewer than one column, so cells can always be placed.</summary>
    private int CountColumns()
    {
        var count = Math.Max(1, m_ConstraintCount);
        int columns;
        switch (m_Constraint)
        {
            case Constraint.FixedColumnCount:
                columns = count;
                break;
            case Constraint.FixedRowCount:
                columns = CeilSlack(m_ItemCount, count);
                break;
            default:
                if (m_StartAxis == Axis.Horizontal)
                {
                    columns = (int)MathF.Floor((Rect.Size.X - Padding.Horizontal) / (m_CellSize.X + m_Spacing.X));
                }
                else
                {
                    // Cells are placed by the rows that fit, so the columns follow from the rows.
                    m_RowCount = Math.Max(1, (int)MathF.Floor((Rect.Size.Y - Padding.Vertical) / (m_CellSize.Y + m_Spacing.Y)));
                    columns = CeilSlack(m_ItemCount, m_RowCount);
                }
                break;
        }
        return Math.Max(1, columns);
    }

    /// <summary>
    /// In the flexible vertical case CountColumns has already set the row count, which is returned
    /// as it stands. The divisions rely on m_ColumnCount being at least 1, which CountColumns
    /// ensures.
    /// </summary>
    private int CountRows() => m_Constraint switch
    {
        Constraint.FixedColumnCount => (int)MathF.Ceiling((float)m_ItemCount / m_ColumnCount),
        Constraint.FixedRowCount => Math.Max(1, m_ConstraintCount),
        _ => m_StartAxis == Axis.Vertical ? m_RowCount : (int)MathF.Ceiling((float)m_ItemCount / m_ColumnCount),
    };

    /// <summary>
    /// The slack keeps a float quotient just above a whole number from adding a line: 6 items by 3
    /// give 1.999, so 2, while 7 give 2.332, so 3. Zero items give 0, which the callers raise to 1.
    /// </summary>
    private static int CeilSlack(int items, int per) => (int)MathF.Ceiling(((float)items / per) - 0.001f);

    /// <summary>Brings both counts up to date without waiting for the interface's layout pass.</summary>
    private void UpdateCounts()
    {
        Measure(0, out _, out _, out _);
        Measure(1, out _, out _, out _);
    }

    protected override void Arrange(int axis)
    {
        // A cell's position needs both counts, so the work waits for axis 1 and sets both
        // coordinates at once.
        if (axis == 1)
        {
            PlaceCells();
        }
    }

    /// <summary>Puts each view into the cell of its item, or each child into the cell of its order.</summary>
    private void PlaceCells()
    {
        int x, y;
        switch (m_Constraint)
        {
            case Constraint.FixedColumnCount:
                x = m_ColumnCount;
                y = CeilSlack(m_ItemCount, x);
                break;
            case Constraint.FixedRowCount:
                y = Math.Max(1, m_ConstraintCount);
                x = CeilSlack(m_ItemCount, y);
                break;
            default:
                x = m_ColumnCount;
                y = m_StartAxis == Axis.Vertical ? m_RowCount : CeilSlack(m_ItemCount, x);
                break;
        }
        x = Math.Max(1, x);
        y = Math.Max(1, y);
        int perMain, actualX, actualY;
        // perMain is how many items fill one line along the start axis. The actual counts cover
        // occupied cells only: 2 items in a 3-column grid make a block 2 wide, 210 units at cell
        // 100 and spacing 10, and StartOffset gets that size.
        if (m_StartAxis == Axis.Horizontal)
        {
            perMain = x;
            actualX = Math.Max(1, Math.Min(x, m_ItemCount));
            actualY = Math.Max(1, Math.Min(y, (int)MathF.Ceiling((float)m_ItemCount / perMain)));
        }
        else
        {
            perMain = y;
            actualY = Math.Max(1, Math.Min(y, m_ItemCount));
            actualX = Math.Max(1, Math.Min(x, (int)MathF.Ceiling((float)m_ItemCount / perMain)));
        }
        var startX = StartOffset(0, (actualX * m_CellSize.X) + ((actualX - 1) * m_Spacing.X));
        var startY = StartOffset(1, (actualY * m_CellSize.Y) + ((actualY - 1) * m_Spacing.Y));
        var views = m_LayoutElements;
        // A complete pool is placed by elementIndex, since a view's place in the list need not
        // match its item; otherwise the children are laid out in their own order.
        if (views.Count > 0 && views.Count == m_FittableElements)
        {
            for (var i = 0; i < views.Count; i++)
            {
                var view = views[i];
                if (view.Exists())
                {
                    PlaceCell(view.Rect, view.elementIndex, perMain, actualX, actualY, startX, startY);
                }
            }
            return;
        }
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            PlaceCell(children[i], i, perMain, actualX, actualY, startX, startY);
        }
    }

    private void PlaceCell(UiRect rect, int n, int perMain, int actualX, int actualY, float startX, float startY)
    {
        int column, row;
        if (m_StartAxis == Axis.Horizontal)
        {
            column = n % perMain;
            row = n / perMain;
        }
        else
        {
            row = n % perMain;
            column = n / perMain;
        }
        // Item 5 with 3 per horizontal line lands in column 2, row 1; from a right-hand corner
        // with 3 columns it is mirrored to column 0.
        if (m_StartCorner is Corner.UpperRight or Corner.LowerRight)
        {
            column = actualX - 1 - column;
        }
        if (m_StartCorner is Corner.LowerLeft or Corner.LowerRight)
        {
            row = actualY - 1 - row;
        }
        var left = startX + (column * (m_CellSize.X + m_Spacing.X));
        var top = startY + (row * (m_CellSize.Y + m_Spacing.Y));
        var pivot = rect.Pivot;
        // Anchored at the parent's upper-left corner with y growing upwards, so top is negated:
        // column 2, row 1 with zero offsets, cells of 100, spacing 10 and a centred pivot gives
        // (270, -160).
        var position = new Vector2(left + (m_CellSize.X * pivot.X), -top - (m_CellSize.Y * (1 - pivot.Y)));
        var corner = new Vector2(0, 1);
        if (rect.AnchorMin != corner || rect.AnchorMax != corner || rect.AnchoredPosition != position || rect.SizeDelta != m_CellSize)
        {
            rect.Set(corner, corner, pivot, position, m_CellSize);
        }
    }
}
