/*
 * Keeps a pool of views showing a sliding window of items, which starts at m_LowerElementIndex and
 * is m_FittableElements long. CreateElements builds the pool and rewinds to item 0. Scroll and
 * scrollbar notices lead to UpdateElementIndices, which passes views beyond the viewport's margin
 * to Recycle, places them, sorts the list and lets Repair close gaps. OnLateFrame repeats that
 * check in later frames while the previous one still moved views.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

public sealed partial class PooledGridLayoutGroup
{
    /// <summary>Makes the views afresh for the current item count and shows the start of the list.</summary>
    public void CreateElements()
    {
        // The counts come first because CalculateVisibleElements reads m_ColumnCount or
        // m_RowCount.
        UpdateCounts();
        CalculateVisibleElements();
        for (var i = 0; i < m_LayoutElements.Count; i++)
        {
            var old = m_LayoutElements[i];
            if (old.Exists())
            {
                // Out of the layout at once; the object itself goes at the end of the frame.
                old.Entity.SetActive(false);
                EngineObject.Destroy(old.Entity);
            }
        }
        m_LayoutElements.Clear();
        var prefab = m_ItemPrefab.OrNull();
        for (var i = 0; prefab is not null && i < m_FittableElements; i++)
        {
            var copy = Entity.Clone(prefab.Entity, Transform, keepWorldPose: false);
            copy.SetActive(true);
            var view = copy.GetComponent<PooledLayoutElement>()!;
            m_LayoutElements.Add(view);
            view.Setup(i);
        }
        if (prefab is null)
        {
            m_FittableElements = 0;
        }
        m_ignroeNextScrollRectUpdate = true;
        m_indicesChangedLastCheck = false;
        m_indiciesCheckedThisFrame = false;
        // View i was set up with item i, so the window starts at 0 and the content returns to its
        // origin to match.
        m_LowerElementIndex = 0;
        Rect.AnchoredPosition = Vector2.Zero;
        var scroll = m_ScrollRect.OrNull();
        if (scroll is not null)
        {
            // Moving the content by hand raises nothing by itself; one notice tells the view's listeners, and the
            // grid skips it. The bars follow without a notice, so none of theirs is skipped.
            var n = scroll.NormalizedPosition;
            scroll.HorizontalScrollbar.OrNull()?.Set(n.X, false);
            scroll.VerticalScrollbar.OrNull()?.Set(n.Y, false);
            scroll.ValueChanged.Invoke(n);
        }
        else
        {
            // With no scroll view, no notice follows to consume the flag; left set, it would
            // swallow the first real one.
            m_ignroeNextScrollRectUpdate = false;
        }
        PlaceCells();
    }

    private void CalculateVisibleElements()
    {
        var viewport = m_ScrollRect.OrNull()?.ViewRect.Size ?? Rect.Size;
        int perLine, lines;
        if (m_StartAxis == Axis.Horizontal)
        {
            // Counts the rows that cover viewport and overflow. Taking half the spacing errs
            // towards more rows: 660 units with cells of 100 and spacing 10 give 660 / 105, so 7,
            // where the full stride of 110 gives 6. With 2 columns that makes 14 views.
            perLine = (int)MathF.Ceiling((viewport.Y + m_ViewportOverflow) / (m_CellSize.Y + (m_Spacing.Y * 0.5f)));
            lines = m_ColumnCount;
        }
        else
        {
            perLine = (int)MathF.Ceiling((viewport.X + m_ViewportOverflow) / (m_CellSize.X + (m_Spacing.X * 0.5f)));
            lines = m_RowCount;
        }
        m_FittableElements = Math.Max(0, Math.Min(perLine * lines, m_ItemCount));
    }

    public void OnScrollRectValueChanged(Vector2 value)
    {
        if (m_ignroeNextScrollRectUpdate)
        {
            m_ignroeNextScrollRectUpdate = false;
            return;
        }
        UpdateElementIndices(0);
    }

    public void OnHorizontalScrollbarValueChanged(float inValue)
    {
        OnScrollbar(inValue, m_LastHorizontalScrollbarValue);
        m_LastHorizontalScrollbarValue = inValue;
    }

    public void OnVerticalScrollbarValueChanged(float inValue)
    {
        OnScrollbar(inValue, m_LastVerticalScrollbarValue);
        m_LastVerticalScrollbarValue = inValue;
    }

    private void OnScrollbar(float value, float last)
    {
        if (m_ignoreNextScrollbarUpdate)
        {
            m_ignoreNextScrollbarUpdate = false;
            return;
        }
        UpdateElementIndices(value >= last ? -1 : 1);
    }

    /// <summary>Moves the views that left the viewport (and its margin) to the items entering on the other side.</summary>
    private void UpdateElementIndices(int direction)
    {
        _ = direction;
        var scroll = m_ScrollRect.OrNull();
        if (scroll is null)
        {
            return;
        }
        // This is logged but does not stop the check; with both axes enabled, only the horizontal
        // edges are tested below.
        if (scroll.Horizontal && scroll.Vertical)
        {
            Log.Error("Omnidirectional Scroll Rect Not Supported! Should change to be just horizontal or vertical");
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        var viewport = scroll.ViewRect;
        viewport.GetWorldCorners(corners);
        var viewLeft = corners[0].X;
        var viewBottom = corners[0].Y;
        var viewTop = corners[1].Y;
        var viewRight = corners[2].X;
        var localHeight = viewport.Size.Y;
        // The overflow is in local units and the corners are in world units, so it is scaled: a
        // local height of 500 that spans 5 in the world turns 220 into 2.2, and the margin is 0.7
        // of that, 1.54. A height of 0 skips the division.
        var world = localHeight > 0 ? m_ViewportOverflow * ((viewTop - viewBottom) / localHeight) : m_ViewportOverflow;
        var margin = (0.5f * world) + (0.2f * world);
        // Recycle sets the first flag again when a view moves, which makes OnLateFrame check once
        // more in a later frame; the second keeps it from repeating the check in this one.
        m_indicesChangedLastCheck = false;
        m_indiciesCheckedThisFrame = true;
        var right = m_StartCorner is Corner.UpperRight or Corner.LowerRight;
        var lower = m_StartCorner is Corner.LowerLeft or Corner.LowerRight;
        for (var i = 0; i < m_LayoutElements.Count; i++)
        {
            var view = m_LayoutElements[i];
            if (!view.Exists())
            {
                continue;
            }
            view.Rect.GetWorldCorners(corners);
            if (scroll.Horizontal)
            {
                // The edge alone does not give the direction: with a left start corner, a view
                // past the right edge holds a late item and goes backwards to the front; with a
                // right start corner it holds an early one and goes forwards.
                if (corners[0].X > viewRight + margin)
                {
                    Recycle(view, !right);
                }
                else if (corners[2].X < viewLeft - margin)
                {
                    Recycle(view, right);
                }
            }
            else if (scroll.Vertical)
            {
                if (corners[0].Y > viewTop + margin)
                {
                    Recycle(view, lower);
                }
                if (corners[1].Y < viewBottom - margin)
                {
                    Recycle(view, !lower);
                }
            }
        }
        // Placement goes by elementIndex and does not need the sort, but Repair does: it takes the
        // first and last entries as the lowest and highest items.
        PlaceCells();
        if (m_indicesChangedLastCheck)
        {
            SortByIndex();
        }
        Repair();
    }

    /// <summary>Gives the view the item just before the first (backwards) or just after the last.</summary>
    private void Recycle(PooledLayoutElement view, bool backwards)
    {
        // With 14 views of 50 items and the window at 4 to 17, backwards gives item 3 and window 3
        // to 16; forwards gives item 18 and window 5 to 18. At either end of the items the view
        // keeps what it shows.
        if (backwards)
        {
            if (m_LowerElementIndex > 0)
            {
                m_LowerElementIndex--;
                view.Setup(m_LowerElementIndex);
                m_indicesChangedLastCheck = true;
            }
        }
        else if (m_FittableElements + m_LowerElementIndex < m_ItemCount)
        {
            view.Setup(m_FittableElements + m_LowerElementIndex);
            m_LowerElementIndex++;
            m_indicesChangedLastCheck = true;
        }
    }

    /// <summary>Insertion sort: the list is nearly in order and this allocates nothing.</summary>
    private void SortByIndex()
    {
        var views = m_LayoutElements;
        for (var i = 1; i < views.Count; i++)
        {
            var v = views[i];
            var j = i - 1;
            while (j >= 0 && views[j].elementIndex > v.elementIndex)
            {
                views[j + 1] = views[j];
                j--;
            }
            views[j + 1] = v;
        }
    }

    /// <summary>When the indices stopped being consecutive, renumbers them from the end that is pinned.</summary>
    private void Repair()
    {
        var views = m_LayoutElements;
        var count = views.Count;
        // Consecutive indices span one less than the view count. Four views at 0, 1, 2, 4 span 4
        // and are renumbered 0 to 3; with 20 items, 15, 17, 18, 19 become 16 to 19. When neither
        // end is reached, the indices stay as they are.
        if (count == 0 || views[count - 1].elementIndex - views[0].elementIndex < m_FittableElements)
        {
            return;
        }
        if (views[0].elementIndex == 0)
        {
            for (var i = 0; i < count; i++)
            {
                if (views[i].elementIndex != i)
                {
                    views[i].Setup(i);
                }
            }
        }
        else if (views[count - 1].elementIndex == m_ItemCount - 1)
        {
            for (var k = 1; k <= count; k++)
            {
                if (views[count - k].elementIndex != m_ItemCount - k)
                {
                    views[count - k].Setup(m_ItemCount - k);
                }
            }
        }
    }
}
