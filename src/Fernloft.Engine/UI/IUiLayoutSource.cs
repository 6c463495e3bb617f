namespace Fernloft.Engine.UI;

/// <summary>A component that knows how large its rectangle would like to be (axis 0 across, 1 up).</summary>
public interface IUiLayoutSource
{
    float MinSize(int axis);

    float PreferredSize(int axis);

    /// <summary>Share of spare space it takes; 0 or less takes none.</summary>
    float FlexibleSize(int axis);
}
