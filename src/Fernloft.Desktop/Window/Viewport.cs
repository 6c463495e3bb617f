using System.Numerics;

namespace Fernloft.Desktop.Window;

/// <summary>
/// The game's 9:16 picture inside the window's drawable area: its rectangle in framebuffer pixels
/// (origin bottom-left, as GL wants it) and the mapping from window coordinates to viewport pixels.
/// </summary>
internal readonly record struct Viewport(int X, int Y, int Width, int Height, float PixelsPerPointX, float PixelsPerPointY, int DrawableHeight)
{
    public const float Aspect = 9f / 16f;

    /// <summary>Letterboxes the largest 9:16 rectangle into a drawable of the given pixel size, centred.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight, int pixelWidth, int pixelHeight)
    {
        pixelWidth = Math.Max(1, pixelWidth);
        pixelHeight = Math.Max(1, pixelHeight);
        int w, h;
        if (pixelWidth >= pixelHeight * Aspect)
        {
            h = pixelHeight;
            w = Math.Max(1, (int)MathF.Round(pixelHeight * Aspect));
        }
        else
        {
            w = pixelWidth;
            h = Math.Max(1, (int)MathF.Round(pixelWidth / Aspect));
        }
        var sx = windowWidth > 0 ? (float)pixelWidth / windowWidth : 1f;
        var sy = windowHeight > 0 ? (float)pixelHeight / windowHeight : 1f;
        return new Viewport((pixelWidth - w) / 2, (pixelHeight - h) / 2, w, h, sx, sy, pixelHeight);
    }

    /// <summary>Window coordinates (points, y down from the top-left) to viewport pixels, y up from the bottom-left.</summary>
    public Vector2 ToViewport(float windowX, float windowY)
    {
        var px = windowX * PixelsPerPointX;
        var pyUp = DrawableHeight - (windowY * PixelsPerPointY);
        return new Vector2(px - X, pyUp - Y);
    }

    public bool Contains(Vector2 viewportPoint)
        => viewportPoint.X >= 0 && viewportPoint.Y >= 0 && viewportPoint.X < Width && viewportPoint.Y < Height;

    /// <summary>The nearest point inside the picture, for drags that leave it.</summary>
    public Vector2 Clamp(Vector2 viewportPoint)
        => new(Math.Clamp(viewportPoint.X, 0, Width - 1), Math.Clamp(viewportPoint.Y, 0, Height - 1));
}
