namespace Fernloft.Game.UI;

public sealed partial class VxImage
{
    /// <summary>Where a horizontal fill starts.</summary>
    public enum OriginHorizontal
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>Where a vertical fill starts.</summary>
    public enum OriginVertical
    {
        Bottom = 0,
        Top = 1,
    }

    /// <summary>The corner a quarter-circle fill turns about.</summary>
    public enum Origin90
    {
        BottomLeft = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomRight = 3,
    }

    /// <summary>The edge a half-circle fill turns about.</summary>
    public enum Origin180
    {
        Bottom = 0,
        Left = 1,
        Top = 2,
        Right = 3,
    }

    /// <summary>Where a full-circle fill starts.</summary>
    public enum Origin360
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
    }
}
