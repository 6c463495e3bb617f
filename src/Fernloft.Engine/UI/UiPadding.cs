using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle; its four sides travel in bundles.</summary>
public record struct UiPadding([field: Saved] float Left, [field: Saved] float Right, [field: Saved] float Top, [field: Saved] float Bottom)
{
    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}
