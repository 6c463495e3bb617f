/*
 * Sums child sizes along the main axis and takes the largest across it, then places the children
 * from those numbers. The base class gathers Children and calls Measure for both axes, and later
 * Arrange for axis 0 and then axis 1. ChildSizes feeds both steps, so a child is placed by the
 * same rules it was measured with.
 */
namespace Fernloft.Engine.UI;

/// <summary>
/// Lays children in a row or a column with spacing. Controlling a size sets children to their preferred
/// sizes (squeezed towards their minimums when space lacks, spare space shared by flexibility); expanding
/// hands every child a share of the spare space.
/// </summary>
public abstract class UiLinearLayout : UiLayoutGroup
{
    public float Spacing;

    public bool ControlChildWidth;

    public bool ControlChildHeight;

    public bool ExpandChildWidth = true;

    public bool ExpandChildHeight = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ExpandChildWidth : ExpandChildHeight;

    private void ChildSizes(UiRect child, int axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            UiLayout.GetSizes(child.Entity, axis, out min, out preferred, out flexible);
        }
        else
        {
            // A child whose size is not controlled reports its current size as both minimum and
            // preferred, so squeezing cannot shrink it.
            var s = axis == 0 ? child.Size.X : child.Size.Y;
            min = s;
            preferred = s;
            flexible = 0;
        }
        if (Expands(axis))
        {
            // Expanding raises flexibility to at least 1 even for uncontrolled children: their
            // slot grows, not their size.
            flexible = MathF.Max(flexible, 1);
        }
    }

    protected override void Measure(int axis, out float min, out float preferred, out float flexible)
    {
        min = 0;
        preferred = 0;
        flexible = 0;
        var along = axis == MainAxis;
        foreach (var child in Children)
        {
            ChildSizes(child, axis, out var cMin, out var cPref, out var cFlex);
            if (along)
            {
                min += cMin;
                preferred += cPref;
                flexible += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin);
                preferred = MathF.Max(preferred, cPref);
                flexible = MathF.Max(flexible, cFlex);
            }
        }
        if (along && Children.Count > 1)
        {
            // Children of 50 and 30 with spacing 10 and padding 10 in total prefer 100.
            min += Spacing * (Children.Count - 1);
            preferred += Spacing * (Children.Count - 1);
        }
        min += PaddingOn(axis);
        preferred += PaddingOn(axis);
    }

    protected override void Arrange(int axis)
    {
        var size = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        var inner = size - PaddingOn(axis);
        if (axis != MainAxis)
        {
            foreach (var child in Children)
            {
                ChildSizes(child, axis, out var cMin, out var cPref, out var cFlex);
                var s = Controls(axis) ? Math.Clamp(inner, cMin, cFlex > 0 ? inner : cPref) : cPref;
                UiLayout.SetChild(child, axis, StartOffset(axis, s), s);
            }
            return;
        }
        // Gathered afresh, so the totals agree with the child sizes read again in the loop below.
        Measure(axis, out var min, out var preferred, out var flexible);
        var spare = size - preferred;
        // The share of the way from minimum to preferred that fits. Two children of minimum 20 and
        // preferred 60 in a size of 80 give (80 - 40) / (120 - 40) = 0.5, so each slot is 40.
        var squeeze = spare < 0 && preferred > min ? Math.Clamp((size - min) / (preferred - min), 0, 1) : 1f;
        var used = spare > 0 && flexible > 0 ? size - PaddingOn(axis) : preferred - PaddingOn(axis);
        // When spare space is shared out, the slots fill the inner span and alignment shifts
        // nothing. With spare space but no flexibility, the children are aligned as one block.
        var pos = StartOffset(axis, spare > 0 && flexible > 0 ? inner : used);
        foreach (var child in Children)
        {
            ChildSizes(child, axis, out var cMin, out var cPref, out var cFlex);
            var slot = spare < 0 ? cMin + ((cPref - cMin) * squeeze) : cPref;
            if (spare > 0 && flexible > 0)
            {
                // Flexibilities 1 and 3 split a spare 40 into 10 and 30.
                slot += spare * (cFlex / flexible);
            }
            var s = Controls(axis) ? slot : cPref;
            var childSize = axis == 0 ? child.Size.X : child.Size.Y;
            // An uncontrolled child is aligned inside its slot: a slot of 90, a size of 50 and a
            // fraction of 0.5 move it by 20.
            var offset = Controls(axis) ? 0 : (slot - childSize) * (axis == 0 ? ChildAlignment.Across() : ChildAlignment.Down());
            UiLayout.SetChild(child, axis, pos + offset, s);
            // Advances by the slot, not the child's size, so the next child starts after any share
            // left empty.
            pos += slot + Spacing;
        }
    }
}
