using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// Rasterises the kit's SVG sources at a pixel density and packs them on shelves into one texture, tallest
/// first and then by name, so the same sources always give the same atlas. Each sprite is ringed with a copy
/// of its edge pixels so filtering never reads a neighbour, and see-through pixels take the colour of the
/// nearest opaque ones so edges do not darken when filtered.
/// </summary>
public static class KitAtlasBuilder
{
    private const int Gap = 2;
    private const int AtlasWidth = 1024;

    /// <summary>Builds the atlas from <c>NAME.svg</c> files in a folder.</summary>
    public static KitAtlas Build(string svgFolder, IReadOnlyList<KitPiece> pieces, float density = 2f)
    {
        var images = new List<(KitPiece Piece, int W, int H, byte[] Rgba)>(pieces.Count);
        foreach (var piece in pieces)
        {
            var path = Path.Combine(svgFolder, piece.Name + ".svg");
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"The interface kit's sprite '{piece.Name}' has no source.", path);
            }
            var w = (int)MathF.Round(piece.Size.X * density);
            var h = (int)MathF.Round(piece.Size.Y * density);
            var rgba = SvgRaster.RasteriseFile(path, w, h);
            Bleed(rgba, w, h);
            images.Add((piece, w, h, rgba));
        }
        images.Sort(static (a, b) => a.H != b.H ? b.H.CompareTo(a.H) : string.CompareOrdinal(a.Piece.Name, b.Piece.Name));

        var places = new (int X, int Y)[images.Count];
        int x = Gap, y = Gap, shelf = 0;
        for (var i = 0; i < images.Count; i++)
        {
            var (_, w, h, _) = images[i];
            if (w + (2 * Gap) > AtlasWidth)
            {
                throw new InvalidDataException($"The sprite '{images[i].Piece.Name}' is wider than the atlas.");
            }
            if (x + w + Gap > AtlasWidth)
            {
                x = Gap;
                y += shelf + (2 * Gap);
                shelf = 0;
            }
            places[i] = (x, y);
            x += w + (2 * Gap);
            shelf = Math.Max(shelf, h);
        }
        var height = 1;
        while (height < y + shelf + Gap)
        {
            height *= 2;
        }

        var pixels = new byte[AtlasWidth * height * 4];
        // Nothing reads an atlas's colours once it is drawn: hit tests and silhouettes read its alpha only.
        var texture = new Texture2D(AtlasWidth, height, "Interface kit") { IsReadable = false };
        var sprites = new Dictionary<string, UiSprite>(StringComparer.Ordinal);
        for (var i = 0; i < images.Count; i++)
        {
            var (piece, w, h, rgba) = images[i];
            var (px, py) = places[i];
            Blit(pixels, AtlasWidth, height, rgba, w, h, px, py);
            var border = piece.Border * density;
            sprites.Add(piece.Name, new UiSprite(texture, new UiRectangle(px, py, w, h), border, 100f * density, piece.Name));
        }
        texture.SetPixels(pixels);
        return new KitAtlas(texture, sprites, density);
    }

    /// <summary>Copies an image in, then repeats its outer rows and columns into the gap around it.</summary>
    private static void Blit(byte[] atlas, int atlasWidth, int atlasHeight, byte[] image, int w, int h, int px, int py)
    {
        for (var row = -Gap; row < h + Gap; row++)
        {
            var sy = Math.Clamp(row, 0, h - 1);
            var ty = py + row;
            if (ty < 0 || ty >= atlasHeight)
            {
                continue;
            }
            for (var col = -Gap; col < w + Gap; col++)
            {
                var sx = Math.Clamp(col, 0, w - 1);
                var tx = px + col;
                if (tx < 0 || tx >= atlasWidth)
                {
                    continue;
                }
                Buffer.BlockCopy(image, ((sy * w) + sx) * 4, atlas, ((ty * atlasWidth) + tx) * 4, 4);
            }
        }
    }

    /// <summary>Gives fully clear pixels the average colour of their coloured neighbours, a few rings out.</summary>
    private static void Bleed(byte[] rgba, int w, int h)
    {
        var done = new bool[w * h];
        for (var i = 0; i < done.Length; i++)
        {
            done[i] = rgba[(i * 4) + 3] != 0;
        }
        var next = new List<int>();
        for (var ring = 0; ring < 4; ring++)
        {
            next.Clear();
            for (var yy = 0; yy < h; yy++)
            {
                for (var xx = 0; xx < w; xx++)
                {
                    var i = (yy * w) + xx;
                    if (done[i])
                    {
                        continue;
                    }
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = xx + dx;
                            var ny = yy + dy;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h || !done[(ny * w) + nx])
                            {
                                continue;
                            }
                            var j = ((ny * w) + nx) * 4;
                            r += rgba[j];
                            g += rgba[j + 1];
                            b += rgba[j + 2];
                            n++;
                        }
                    }
                    if (n > 0)
                    {
                        rgba[i * 4] = (byte)(r / n);
                        rgba[(i * 4) + 1] = (byte)(g / n);
                        rgba[(i * 4) + 2] = (byte)(b / n);
                        next.Add(i);
                    }
                }
            }
            foreach (var i in next)
            {
                done[i] = true;
            }
        }
    }
}
