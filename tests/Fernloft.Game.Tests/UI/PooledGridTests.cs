/*
 * Checks a grid that shows many items through a small set of recycled views. GridRig builds the
 * grid in a scroll view, and the first frame creates the views. After that, scrolling moves views
 * from one end to the other, while setting ItemCount rebuilds the grid. Tests read the item
 * indices the views hold and, where position matters, compare each view with its cell.
 */
using Fernloft.Game.UI;
using Fernloft.Testing;

namespace Fernloft.Game.Tests.UI;

public class PooledGridTests
{
    [Fact]
    public void The_first_frame_makes_the_views_that_fit_and_sizes_the_content_for_every_item()
    {
        using var host = new HeadlessHost();
        var rig = GridRig.Build(horizontal: false);
        host.Run();

        // (400 + 220) / (100 + 5) rounds up to 6 rows of 3.
        Assert.Equal(18, rig.Grid.Elements.Count);
        Assert.Equal(Enumerable.Range(0, 18), rig.Indices());
        Assert.Equal(3, rig.Grid.ColumnCount);
        // 100 items in 3 columns need 33 full rows and one more for the last item, so 34.
        Assert.Equal(34, rig.Grid.RowCount);
        // Each row takes 100 plus a gap of 10, and the last has no gap after it: 34 x 110 - 10 =
        // 3730.
        Assert.Equal(34 * 110 - 10, rig.Grid.Rect.Size.Y);
        rig.AssertViewsInTheirCells();

        rig.Grid.ItemCount = 5;
        host.Run();
        Assert.Equal(Enumerable.Range(0, 5), rig.Indices());
        // The views no longer needed leave the hierarchy too, not just the element list.
        Assert.Equal(5, rig.Grid.Transform.ChildCount);
    }

    [Fact]
    public void Views_leaving_the_top_take_the_next_items_and_come_back_in_turn()
    {
        using var host = new HeadlessHost();
        var rig = GridRig.Build(horizontal: false);
        host.Run();
        // ScrollTo takes a fraction of the scrollable length, which is the content less the 400
        // viewport: 3730 - 400 = 3330. Dividing by it turns a distance into that fraction.
        var span = rig.Grid.Rect.Size.Y - 400;

        // Row 0's bottom edge ends 200 above the viewport, past the margin of 0.7 x 220.
        rig.ScrollTo(300 / span);
        host.Run();
        // At 300, row 0 ends 200 above the viewport, beyond the margin of 154, and is recycled.
        // Row 1 ends at 210, only 90 above, and stays, so the lowest index is 3.
        Assert.Equal(3, rig.Grid.LowerElementIndex);
        Assert.Equal(Enumerable.Range(3, 18), rig.Indices());

        rig.ScrollTo(0);
        host.Run();
        Assert.Equal(0, rig.Grid.LowerElementIndex);
        Assert.Equal(Enumerable.Range(0, 18), rig.Indices());
        rig.AssertViewsInTheirCells();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scrolling_through_a_hundred_items_reaches_the_last_with_the_same_views_and_allocates_nothing(bool horizontal)
    {
        using var host = new HeadlessHost();
        var rig = GridRig.Build(horizontal);
        host.Run();
        // A copy is needed because recycling changes the order of the live list.
        var views = rig.Grid.Elements.ToArray();
        const int Steps = 120;
        // Goes to the end and back, so each pass starts from the same scroll position and can be
        // repeated for the measurement.
        void Pass()
        {
            for (var i = 1; i <= Steps; i++)
            {
                rig.ScrollTo((float)i / Steps);
                host.Run();
            }
            host.Run(5);
            for (var i = Steps - 1; i >= 0; i--)
            {
                rig.ScrollTo((float)i / Steps);
                host.Run();
            }
            host.Run(5);
        }

        Assert.Equal(0, Allocations.Steady(Pass));
        Assert.Equal(Enumerable.Range(0, views.Length), rig.Indices());
        // Sorting by instance id compares which views exist, whatever order they are in: none was
        // created or replaced on the way.
        Assert.Equal(views.OrderBy(v => v.InstanceId), rig.Grid.Elements.OrderBy(v => v.InstanceId));

        rig.ScrollTo(1);
        host.Run(5);
        // The views end on the last items; with 18 of them those are 82 to 99.
        Assert.Equal(Enumerable.Range(100 - views.Length, views.Length), rig.Indices());
        rig.AssertViewsInTheirCells();
    }

    [Fact]
    public void Rebuilding_resets_the_content_with_one_notice_that_recycles_nothing()
    {
        using var host = new HeadlessHost();
        var rig = GridRig.Build(horizontal: false);
        host.Run();
        var span = rig.Grid.Rect.Size.Y - 400;
        rig.ScrollTo(0.5f);
        host.Run(10);
        // Counting starts after the scroll to the middle has settled, so only the notice from the
        // rebuild is counted.
        var notices = 0;
        rig.View.ValueChanged.AddListener(_ => notices++);

        // Assigning the count it already has still rebuilds the grid. The checks that follow run
        // without a frame, so the reset is finished when the setter returns.
        rig.Grid.ItemCount = 100;

        Assert.Equal(1, notices);
        Assert.Equal(System.Numerics.Vector2.Zero, rig.Grid.Rect.AnchoredPosition);
        Assert.Equal(Enumerable.Range(0, 18), rig.Indices());
        // The next real scroll is not swallowed.
        rig.ScrollTo(300 / span);
        Assert.Equal(3, rig.Grid.LowerElementIndex);
    }

    [Fact]
    public void Setting_the_count_while_disabled_only_stores_it()
    {
        using var host = new HeadlessHost();
        var rig = GridRig.Build(horizontal: false);
        host.Run();
        rig.Grid.Enabled = false;
        rig.Grid.ItemCount = 4;
        Assert.Equal(18, rig.Grid.Elements.Count);

        rig.Grid.Enabled = true;
        // The same 4 is already stored, but no views were changed for it. Assigning it again on
        // the enabled grid is what brings them down from 18 to 4.
        rig.Grid.ItemCount = 4;
        Assert.Equal(4, rig.Grid.Elements.Count);
    }

    /// <summary>Flexible grids: rows that fit decide the columns; a grid narrower than a cell still has one column.</summary>
    [Theory]
    [InlineData(PooledGridLayoutGroup.Axis.Vertical, 1000f, 230f, 2, 5)]
    [InlineData(PooledGridLayoutGroup.Axis.Horizontal, 60f, 400f, 1, 10)]
    public void Flexible_grids_count_columns_from_what_fits(PooledGridLayoutGroup.Axis axis, float width, float height, int rows, int columns)
    {
        using var host = new HeadlessHost();
        var rig = GridRig.Build(horizontal: false, items: 10);
        var grid = rig.Grid;
        // The fitter would size the grid to its content, so it is switched off to let the given
        // width and height stand.
        grid.Entity.GetComponent<Fernloft.Engine.UI.UiContentFitter>()!.Enabled = false;
        grid.Rect.Size = new System.Numerics.Vector2(width, height);
        grid.m_Constraint = PooledGridLayoutGroup.Constraint.Flexible;
        // The expected counts don't follow this 7, which shows that a flexible grid ignores the
        // constraint count.
        grid.m_ConstraintCount = 7;
        grid.m_StartAxis = axis;
        host.Run(2);

        // Vertical: two rows take 210 of the 230 height and three would need 320, so 10 items make
        // 5 columns. Horizontal: a width of 60 still gives one column, and the case's last number,
        // 10, is then the expected row count.
        Assert.Equal(axis == PooledGridLayoutGroup.Axis.Vertical ? columns : 1, grid.ColumnCount);
        Assert.Equal(axis == PooledGridLayoutGroup.Axis.Vertical ? rows : columns, grid.RowCount);
        Assert.NotEmpty(grid.Elements);
    }
}
