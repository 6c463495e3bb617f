namespace Fernloft.Game.UI;

public sealed partial class PooledGridLayoutGroup
{
    /// <summary>The corner that holds item 0.</summary>
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    /// <summary>The axis along which consecutive items are placed.</summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>What fixes the grid's shape.</summary>
    public enum Constraint
    {
        FixedColumnCount = 0,
        FixedRowCount = 1,
        Flexible = 2,
    }
}
