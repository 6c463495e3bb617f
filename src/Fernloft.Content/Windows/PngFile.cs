/*
 * Turns a raw pixel buffer into a PNG: Write checks the length, flips the rows, has Skia encode
 * the result, and touches the disk only after that.
 */
using SkiaSharp;

namespace Fernloft.Content.Windows;

/// <summary>Writes straight-alpha RGBA pixels, rows bottom first, as a PNG file.</summary>
public static class PngFile
{
    public static void Write(string path, byte[] rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes are not {width}x{height} RGBA pixels.", nameof(rgba));
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var top = new byte[rgba.Length];
        var stride = width * 4;
        for (var row = 0; row < height; row++)
        {
            // With a height of 3, source row 0 lands in row 2, since Skia keeps the top row first.
            Buffer.BlockCopy(rgba, row * stride, top, (height - 1 - row) * stride, stride);
        }
        System.Runtime.InteropServices.Marshal.Copy(top, 0, bitmap.GetPixels(), top.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Made absolute first, so a bare file name gives the current folder rather than an empty
        // string.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
