namespace Fernloft.Engine.UI;

/// <summary>How a grid decides its column count.</summary>
public enum UiGridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
