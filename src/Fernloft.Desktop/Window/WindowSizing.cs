namespace Fernloft.Desktop.Window;

/// <summary>Chooses the first window size: a 9:16 portrait about 85% of the display's usable height.</summary>
internal static class WindowSizing
{
    public const float HeightShare = 0.85f;

    /// <summary>Sizes in points; falls back to 540x960 when the display cannot tell its bounds.</summary>
    public static (int Width, int Height) Initial(int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0)
        {
            return (540, 960);
        }
        var height = usableHeight * HeightShare;
        var width = height * Viewport.Aspect;
        var widthLimit = usableWidth * 0.95f;
        if (width > widthLimit)
        {
            width = widthLimit;
            height = width / Viewport.Aspect;
        }
        return (Math.Max(90, (int)MathF.Round(width)), Math.Max(160, (int)MathF.Round(height)));
    }
}
