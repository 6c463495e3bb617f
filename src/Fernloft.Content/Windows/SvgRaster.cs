using SkiaSharp;
using Svg.Skia;

namespace Fernloft.Content.Windows;

/// <summary>
/// Draws an SVG document into straight-alpha RGBA at a given pixel size, rows bottom first as the engine's
/// textures keep them. The picture is stretched to fill the size exactly; the same input gives the same bytes.
/// </summary>
public static class SvgRaster
{
    public static byte[] Rasterise(string svgText, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The SVG document has no picture.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException("The SVG document has an empty size.");
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        var premultiplied = bitmap.Bytes;
        var rgba = new byte[width * height * 4];
        var stride = width * 4;
        for (var row = 0; row < height; row++)
        {
            // Skia's first row is the top one.
            var src = row * stride;
            var dst = (height - 1 - row) * stride;
            for (var x = 0; x < stride; x += 4)
            {
                var a = premultiplied[src + x + 3];
                rgba[dst + x + 3] = a;
                if (a == 0)
                {
                    continue;
                }
                for (var c = 0; c < 3; c++)
                {
                    rgba[dst + x + c] = (byte)Math.Min(255, ((premultiplied[src + x + c] * 255) + (a / 2)) / a);
                }
            }
        }
        return rgba;
    }

    public static byte[] RasteriseFile(string path, int width, int height)
        => Rasterise(File.ReadAllText(path), width, height);
}
