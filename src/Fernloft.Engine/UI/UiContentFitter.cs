/*
 * Resizes an entity's rectangle on each constrained axis to the min or preferred size that
 * UiLayout.GetSizes reports; without a UiRect it does nothing.
 */
namespace Fernloft.Engine.UI;

/// <summary>Sizes its own rectangle to its content (a layout group's or a label's preferred size).</summary>
[Fernloft.Engine.Assets.RegisteredType("UiContentFitter")]
public sealed class UiContentFitter : Scenes.Behaviour
{
    public UiFitMode Horizontal = UiFitMode.Unconstrained;

    public UiFitMode Vertical = UiFitMode.Unconstrained;

    internal void Fit()
    {
        var rect = Entity.GetComponent<UiRect>();
        if (rect is null)
        {
            return;
        }
        var size = rect.Size;
        for (var axis = 0; axis < 2; axis++)
        {
            var mode = axis == 0 ? Horizontal : Vertical;
            if (mode == UiFitMode.Unconstrained)
            {
                continue;
            }
            UiLayout.GetSizes(Entity, axis, out var min, out var preferred, out _);
            size = UiLayout.Axis(size, axis, mode == UiFitMode.MinSize ? min : preferred);
        }
        // Both axes gather in the local copy first, so the rectangle is written at most once, and
        // not when its size already matches.
        if (size != rect.Size)
        {
            rect.Size = size;
        }
    }
}
