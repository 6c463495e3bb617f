using System.Numerics;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

/// <summary>
/// A scroll view 320x400 over a pooled grid of 100x100 cells spaced 10, with an overflow of two cells:
/// vertical (three columns, items fill rows) or horizontal (three rows, items fill columns, 400x320).
/// </summary>
internal sealed class GridRig
{
    public required UiScrollView View { get; init; }

    public required PooledGridLayoutGroup Grid { get; init; }

    public static GridRig Build(bool horizontal, int items = 100)
    {
        var canvas = new Entity("Canvas").AddComponent<UiCanvas>();
        var viewEntity = new Entity("List");
        viewEntity.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        var viewRect = viewEntity.AddComponent<UiRect>();
        viewRect.Size = horizontal ? new Vector2(400, 320) : new Vector2(320, 400);
        var view = viewEntity.AddComponent<UiScrollView>();
        view.Horizontal = horizontal;
        view.Vertical = !horizontal;
        view.Elastic = false;
        view.Inertia = false;
        var content = new Entity("Content");
        content.Transform.SetParent(viewEntity.Transform, keepWorldPose: false);
        var contentRect = content.AddComponent<UiRect>();
        contentRect.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(100, 100));
        var fitter = content.AddComponent<UiContentFitter>();
        fitter.Horizontal = UiFitMode.PreferredSize;
        fitter.Vertical = UiFitMode.PreferredSize;
        content.SetActive(false);
        var grid = content.AddComponent<PooledGridLayoutGroup>();
        grid.m_CellSize = new Vector2(100, 100);
        grid.m_Spacing = new Vector2(10, 10);
        grid.m_Constraint = horizontal ? PooledGridLayoutGroup.Constraint.FixedRowCount : PooledGridLayoutGroup.Constraint.FixedColumnCount;
        grid.m_ConstraintCount = 3;
        grid.m_StartAxis = horizontal ? PooledGridLayoutGroup.Axis.Vertical : PooledGridLayoutGroup.Axis.Horizontal;
        grid.m_ItemCount = items;
        grid.m_ScrollRect = view;
        var cell = Entity.CreateTemplate("Cell");
        cell.AddComponent<UiRect>();
        grid.m_ItemPrefab = cell.AddComponent<PooledLayoutElement>();
        grid.AutoSetViewportOverflow();
        content.SetActive(true);
        view.Viewport = viewRect;
        view.Content = contentRect;
        return new GridRig { View = view, Grid = grid };
    }

    /// <summary>Scrolls to a point along the list, 0 at its start and 1 at its end.</summary>
    public void ScrollTo(float along)
    {
        View.NormalizedPosition = View.Horizontal ? new Vector2(along, 0) : new Vector2(0, 1 - along);
    }

    /// <summary>Indices shown, in list order.</summary>
    public int[] Indices()
    {
        var views = Grid.Elements;
        var result = new int[views.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = views[i].elementIndex;
        }
        return result;
    }

    /// <summary>Fails unless each view sits in the cell of its item, measured from the content's upper-left corner.</summary>
    public void AssertViewsInTheirCells()
    {
        foreach (var view in Grid.Elements)
        {
            var n = view.elementIndex;
            var (column, row) = View.Horizontal ? (n / 3, n % 3) : (n % 3, n / 3);
            var r = view.Rect;
            Assert.Equal(new Vector2(column * 110 + 50, -(row * 110) - 50), r.AnchoredPosition);
        }
    }
}
