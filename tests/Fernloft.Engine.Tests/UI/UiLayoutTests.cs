/*
 * Checks how rectangles get their place: from anchors and pivot, from the canvas scaler, from
 * moves and reparenting, and from the vertical and grid layouts. Results are mostly read through
 * UiSystem.PixelRect, in screen pixels with the origin at the lower left and y pointing up.
 * UiFixture.Add centres elements on their position, so the two layout groups have their lower-left
 * corner at (0, 0). ForceRebuild lays a group out at once, which lets those tests read positions
 * without running a frame.
 */
using System.Numerics;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.UI;

public class UiLayoutTests
{
    /// <summary>
    /// Size is the anchor span plus sizeDelta: full stretch with (-40, -60) gives 540 - 40 = 500 by
    /// 960 - 60 = 900, centred at (20, 30). In the top-right case the pivot sits at (535, 955), so
    /// a 30 by 30 box starts at (505, 925).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta -> world lower-left x, y, width, height (canvas 540x960, centre 270,480)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 220, 455, 100, 50)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -60, 20, 30, 500, 900)]
    [InlineData(1, 1, 1, 1, 1, 1, -5, -5, 30, 30, 505, 925, 30, 30)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 100, 0, 860, 540, 100)]
    public void Anchors_and_pivot_place_the_rectangle(float minX, float minY, float maxX, float maxY, float px, float py, float ax, float ay, float sx, float sy, float ex, float ey, float ew, float eh)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var e = Entity.Create("R", canvas.Transform);
        var r = e.AddComponent<UiRect>();
        r.Set(new(minX, minY), new(maxX, maxY), new(px, py), new(ax, ay), new(sx, sy));
        var pixels = UiSystem.PixelRect(r);
        Assert.Equal(new UiRectangle(ex, ey, ew, eh), pixels);
    }

    [Fact]
    public void Scaler_blends_width_and_height_ratios_and_canvas_follows_the_screen()
    {
        var s = new UiScaler { ReferenceWidth = 1080, ReferenceHeight = 1920 };
        Assert.Equal(0.5f, s.FactorFor(540, 960), 4);
        s.MatchWidthOrHeight = 1;
        Assert.Equal(1f, s.FactorFor(540, 1920), 4);
        s.MatchWidthOrHeight = 0.5f;
        // The width ratio is 0.5 and the height ratio 1. An even blend is their geometric mean,
        // about 0.707, and not the average 0.75.
        Assert.Equal(MathF.Sqrt(0.5f), s.FactorFor(540, 1920), 4);

        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        canvas.Entity.AddComponent<UiScaler>();
        host.Run();
        // The factor is 0.5 on this screen, so the canvas measures 540 / 0.5 = 1080 by 1920 in its
        // own units, while PixelRect below converts back to 540 by 960.
        Assert.Equal(new Vector2(1080, 1920), canvas.Rect.Size);
        var child = UiFixture.Add<UiSolid>(canvas, "Full", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Assert.Equal(new UiRectangle(0, 0, 540, 960), UiSystem.PixelRect(child.Rect));
    }

    [Fact]
    public void Moving_the_transform_from_outside_becomes_the_anchored_position_and_reparenting_keeps_placement()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Add<UiRect>(canvas, "Panel", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        var item = UiFixture.Add<UiRect>(canvas, "Item", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        // The item is anchored to the canvas centre with no offset, so a move made on the
        // transform alone must come back as exactly (7, 3).
        item.Transform.Position += new Vector3(7, 3, 0);
        Assert.Equal(new Vector2(7, 3), item.AnchoredPosition);

        var before = item.Transform.Position;
        item.SetParent(panel.Transform, keepWorldPlacement: true);
        Assert.Equal(before, item.Transform.Position);

        item.SetParent(canvas.Transform, keepWorldPlacement: false);
        item.AnchoredPosition = new Vector2(1, 1);
        item.SetParent(panel.Transform, keepWorldPlacement: false);
        Assert.Equal(new Vector2(1, 1), item.AnchoredPosition);
        // Without keeping the world placement, the offset (1, 1) is kept and now counts from the
        // panel's centre at (100, 100).
        Assert.Equal(new Vector3(101, 101, 0), item.Transform.Position);
    }

    [Fact]
    public void Vertical_group_stacks_children_with_padding_spacing_and_freezes_when_disabled()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var group = UiFixture.Add<UiVerticalLayout>(canvas, "List", Vector2.Zero, Vector2.Zero, new Vector2(100, 200), new Vector2(200, 400));
        group.Padding = new UiPadding(10, 10, 20, 0);
        group.Spacing = 5;
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ExpandChildHeight = false;
        var rows = new UiLayoutElement[3];
        for (var i = 0; i < 3; i++)
        {
            rows[i] = UiFixture.Add<UiLayoutElement>(group, "Row" + i, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
            rows[i].PreferredHeight = 50;
        }
        UiLayout.ForceRebuild(group.Rect);
        var tops = new float[3];
        for (var i = 0; i < 3; i++)
        {
            var r = UiSystem.PixelRect(rows[i].Entity.GetComponent<UiRect>());
            Assert.Equal(180, r.Width, 3);
            Assert.Equal(50, r.Height, 3);
            Assert.Equal(10, r.X, 3);
            tops[i] = r.YMax;
        }
        // The group's top is at 400. Taking off 20 of top padding gives 380, and each next row
        // starts a height of 50 and a gap of 5 lower.
        Assert.Equal(new[] { 380f, 325f, 270f }, tops);
        // On axis 1, the height, this is the padding, three rows of 50 and two gaps of 5. The row
        // width above is likewise 200 less 10 on each side.
        Assert.Equal(20 + 150 + 10, group.PreferredSize(1), 3);

        // A disabled group must leave its children as last laid out, so the new preferred height
        // has no effect even after a frame.
        group.Enabled = false;
        rows[0].PreferredHeight = 100;
        host.Run();
        Assert.Equal(50, UiSystem.PixelRect(rows[0].Entity.GetComponent<UiRect>()).Height, 3);
    }

    [Fact]
    public void Grid_places_cells_row_by_row()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var grid = UiFixture.Add<UiGridLayout>(canvas, "Grid", Vector2.Zero, Vector2.Zero, new Vector2(150, 150), new Vector2(300, 300));
        grid.Constraint = UiGridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        var cells = new UiRect[3];
        for (var i = 0; i < 3; i++)
        {
            cells[i] = UiFixture.Add<UiRect>(grid, "C" + i, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        }
        UiLayout.ForceRebuild(grid.Rect);
        // The grid fills from its top edge at 300: the first row starts at 300 - 50 = 250, the
        // second column at 100 + 10 = 110, and the second row at 250 - 10 - 50 = 190.
        Assert.Equal(new UiRectangle(0, 250, 100, 50), UiSystem.PixelRect(cells[0]));
        Assert.Equal(new UiRectangle(110, 250, 100, 50), UiSystem.PixelRect(cells[1]));
        Assert.Equal(new UiRectangle(0, 190, 100, 50), UiSystem.PixelRect(cells[2]));
        // Three cells in two columns need two rows, so the height is 2 * 50 plus one gap of 10.
        Assert.Equal(110, grid.PreferredSize(1), 3);
    }
}
