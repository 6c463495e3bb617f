namespace Fernloft.Engine.Rendering;

public enum ClearMode
{
    /// <summary>Clear colour and depth.</summary>
    Color,

    /// <summary>Draw the sky, then clear depth.</summary>
    Sky,

    /// <summary>Keep colour, clear depth: for an overlay camera.</summary>
    DepthOnly,

    /// <summary>Clear nothing.</summary>
    Nothing,
}
