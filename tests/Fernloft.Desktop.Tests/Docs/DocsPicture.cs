using Fernloft.Content.Windows;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Where the pictures of the docs live, and how read-back frames and contact sheets are written there.</summary>
internal static class DocsPicture
{
    /// <summary>The repository's docs folder, or a folder below it.</summary>
    public static string Folder(string? below = null)
    {
        var docs = Path.GetFullPath(Path.Combine(ContentFolder.Find(), "..", "docs"));
        return below is null ? docs : Path.Combine(docs, below);
    }

    /// <summary>Writes pixels read back from the renderer (rows bottom first) as an opaque PNG.</summary>
    public static void Save(byte[] rgbaBottomUp, int width, int height, string path)
    {
        var opaque = (byte[])rgbaBottomUp.Clone();
        for (var i = 3; i < opaque.Length; i += 4)
        {
            opaque[i] = 255;
        }
        PngFile.Write(path, opaque, width, height);
    }

    /// <summary>Copies a square cell of <paramref name="size"/> pixels into a sheet <paramref name="sheetWidth"/> wide at (x, y).</summary>
    public static void Blit(byte[] sheet, int sheetWidth, byte[] cell, int x, int y, int size)
    {
        for (var row = 0; row < size; row++)
        {
            Buffer.BlockCopy(cell, row * size * 4, sheet, (((y + row) * sheetWidth) + x) * 4, size * 4);
        }
    }
}
