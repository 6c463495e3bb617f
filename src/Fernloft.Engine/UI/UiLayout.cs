/*
 * Rebuilds a tree in two full passes: Measure lets each enabled group store its sizes after its
 * children have theirs, and Place then sets rectangles from the parent down. Groups call back into
 * GetSizes to read a child's minimum, preferred and flexible size, and into SetChild to position
 * it one axis at a time. Place relies on the sizes Measure stored, so the passes must run in this
 * order.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// Runs layout: sizes are gathered bottom-up (a group's preferred size comes from its children), then
/// fitters and groups place rectangles top-down. Disabled groups and fitters are skipped, so their children
/// stay where they were.
/// </summary>
public static class UiLayout
{
    /// <summary>
    /// Created on first use, because an initializer on a thread-static field runs for one thread
    /// only and others would see null.
    /// </summary>
    [ThreadStatic] private static List<Component>? _scratch;

    /// <summary>Lays out the sub-tree under this rectangle now.</summary>
    public static void ForceRebuild(UiRect root) => RebuildTree(root.Transform);

    internal static void RebuildTree(Transform root)
    {
        Measure(root);
        Place(root);
    }

    private static void Measure(Transform t)
    {
        if (!t.Entity.ActiveSelf)
        {
            // An inactive entity ends the walk for its whole sub-tree, in both passes.
            return;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Measure(t.GetChild(i));
        }
        var group = t.Entity.GetComponent<UiLayoutGroup>();
        if (group is not null && group.Enabled)
        {
            group.Measure();
        }
    }

    private static void Place(Transform t)
    {
        if (!t.Entity.ActiveSelf)
        {
            return;
        }
        var fitter = t.Entity.GetComponent<UiContentFitter>();
        if (fitter is not null && fitter.Enabled)
        {
            // The fitter goes before the group, since Arrange divides up the rectangle's current
            // size.
            fitter.Fit();
        }
        var group = t.Entity.GetComponent<UiLayoutGroup>();
        if (group is not null && group.Enabled)
        {
            group.Arrange();
        }
        t.Entity.GetComponent<UiRect>()?.Apply();
        // Children come last: a nested group can only arrange its own children once its parent has
        // sized it.
        for (var i = 0; i < t.ChildCount; i++)
        {
            Place(t.GetChild(i));
        }
    }

    /// <summary>The sizes a group reads for an entity on one axis.</summary>
    public static void GetSizes(Entity entity, int axis, out float min, out float preferred, out float flexible)
    {
        min = 0;
        preferred = 0;
        flexible = 0;
        var group = entity.GetComponent<UiLayoutGroup>();
        if (group is not null && group.Enabled)
        {
            // These are the values stored by the group's last Measure. Other size sources on the
            // same entity, such as a label, are not consulted.
            min = group.MinSize(axis);
            preferred = group.PreferredSize(axis);
            flexible = group.FlexibleSize(axis);
        }
        else
        {
            var scratch = _scratch ??= new List<Component>();
            scratch.Clear();
            entity.GetComponents(scratch);
            // The largest answer wins on each size. A source must not call GetSizes from its size
            // methods, as that would change this shared list during the loop.
            foreach (var c in scratch)
            {
                if (c is IUiLayoutSource s && c is Behaviour b && b.Enabled)
                {
                    min = MathF.Max(min, s.MinSize(axis));
                    preferred = MathF.Max(preferred, s.PreferredSize(axis));
                    flexible = MathF.Max(flexible, s.FlexibleSize(axis));
                }
            }
        }
        var element = entity.GetComponent<UiLayoutElement>();
        if (element is not null && element.Enabled)
        {
            var m = axis == 0 ? element.MinWidth : element.MinHeight;
            var p = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            var f = axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
            // Zero counts as an override, so a MinWidth of 0 removes a minimum found above; only
            // negative values leave it.
            if (m >= 0)
            {
                min = m;
            }
            if (p >= 0)
            {
                preferred = p;
            }
            if (f >= 0)
            {
                flexible = f;
            }
        }
        // Keeps preferred at or above min for callers: a minimum of 80 over a preferred 50 gives
        // 80.
        preferred = MathF.Max(preferred, min);
    }

    /// <summary>Places a child with its upper-left corner at pos (down from the parent's top, right from its left).</summary>
    internal static void SetChild(UiRect child, int axis, float pos, float size)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var ap = child.AnchoredPosition;
        var sd = child.SizeDelta;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            // Both anchors go to the same edge; the other axis keeps its values, so calls for axis
            // 0 and 1 add up. With pos 10, size 100 and pivot 0.5 the anchored X is 60.
            aMin.X = 0;
            aMax.X = 0;
            sd.X = size;
            ap.X = pos + (size * pivot.X);
        }
        else
        {
            aMin.Y = 1;
            aMax.Y = 1;
            sd.Y = size;
            // Y grows upwards while pos counts down from the top: pos 10, size 40 and pivot 0.5
            // give -30.
            ap.Y = -pos - (size * (1 - pivot.Y));
        }
        child.Set(aMin, aMax, pivot, ap, sd);
    }

    internal static Vector2 Axis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
