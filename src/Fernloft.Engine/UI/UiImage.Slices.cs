/*
 * Builds bordered and repeating images out of quads. Sliced cuts the rectangle into a three by
 * three grid and stretches each cell, while Tiled repeats the centre and the edges through
 * TileArea and places corners through Corner. Both fit the borders to the rectangle with
 * FitBorders, and pass fractions of the sprite through its Uv. They use Sprite without a null
 * check, so the caller must make sure one is set.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

public partial class UiImage
{
    /// <summary>Borders in canvas units, scaled down together when the rectangle is smaller than both.</summary>
    private Vector4 FitBorders(UiRectangle rect)
    {
        var b = Sprite!.Border / PixelsPerUnit;
        var sx = b.X + b.Z;
        // Both sides shrink by one factor and keep their ratio: borders of 30 and 10 in a width of
        // 20 become 15 and 5. Without this the inner cut lines would cross.
        if (sx > rect.Width && sx > 0)
        {
            b.X *= rect.Width / sx;
            b.Z *= rect.Width / sx;
        }
        var sy = b.Y + b.W;
        if (sy > rect.Height && sy > 0)
        {
            b.Y *= rect.Height / sy;
            b.W *= rect.Height / sy;
        }
        return b;
    }

    private void Sliced(UiMeshBuilder builder, UiRectangle rect, Color tint)
    {
        var sprite = Sprite!;
        var b = FitBorders(rect);
        Span<float> xs = stackalloc float[] { rect.X, rect.X + b.X, rect.XMax - b.Z, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + b.Y, rect.YMax - b.W, rect.YMax };
        var r = sprite.Region;
        var sb = sprite.Border;
        // Texture cuts come from the unscaled border in the region's own units, not from the
        // fitted one, so a shrunken border still shows its whole strip of the sprite.
        Span<float> us = stackalloc float[] { 0, sb.X / r.Width, 1 - (sb.Z / r.Width), 1 };
        Span<float> vs = stackalloc float[] { 0, sb.Y / r.Height, 1 - (sb.W / r.Height), 1 };
        for (var yi = 0; yi < 3; yi++)
        {
            for (var xi = 0; xi < 3; xi++)
            {
                // Strips without extent are skipped, such as a side with no border or a middle
                // used up by fitted borders.
                if ((!FillCenter && xi == 1 && yi == 1) || xs[xi + 1] - xs[xi] <= 0 || ys[yi + 1] - ys[yi] <= 0)
                {
                    continue;
                }
                builder.AddQuad(
                    new Vector2(xs[xi], ys[yi]),
                    new Vector2(xs[xi + 1], ys[yi + 1]),
                    sprite.Uv(new Vector2(us[xi], vs[yi])),
                    sprite.Uv(new Vector2(us[xi + 1], vs[yi + 1])),
                    tint);
            }
        }
    }

    private void Tiled(UiMeshBuilder builder, UiRectangle rect, Color tint)
    {
        var sprite = Sprite!;
        var b = sprite.HasBorder ? FitBorders(rect) : Vector4.Zero;
        var r = sprite.Region;
        var sb = sprite.Border;
        var innerUvMin = new Vector2(sb.X / r.Width, sb.Y / r.Height);
        var innerUvMax = new Vector2(1 - (sb.Z / r.Width), 1 - (sb.W / r.Height));
        var inner = new UiRectangle(rect.X + b.X, rect.Y + b.Y, rect.Width - b.X - b.Z, rect.Height - b.Y - b.W);
        // One tile is the part of the sprite inside its borders, in canvas units.
        var tile = new Vector2(r.Width - sb.X - sb.Z, r.Height - sb.Y - sb.W) / PixelsPerUnit;
        // Borders that take up the whole region leave no tile size; one tile then spans the inner
        // area, which also keeps the step in TileArea above zero.
        if (tile.X <= 0)
        {
            tile.X = inner.Width;
        }
        if (tile.Y <= 0)
        {
            tile.Y = inner.Height;
        }
        if (inner.Width <= 0 || inner.Height <= 0 || tile.X <= 0 || tile.Y <= 0)
        {
            return;
        }
        if (FillCenter)
        {
            TileArea(builder, inner, tile, innerUvMin, innerUvMax, true, true, tint);
        }
        if (!sprite.HasBorder)
        {
            return;
        }
        // Edges tile along their length; corners are drawn once.
        TileArea(builder, new UiRectangle(rect.X, inner.Y, b.X, inner.Height), tile, new Vector2(0, innerUvMin.Y), new Vector2(innerUvMin.X, innerUvMax.Y), false, true, tint);
        // The edges left and right repeat only vertically, those below and above only
        // horizontally; across its thickness an edge is stretched to the fitted border.
        TileArea(builder, new UiRectangle(inner.XMax, inner.Y, b.Z, inner.Height), tile, new Vector2(innerUvMax.X, innerUvMin.Y), new Vector2(1, innerUvMax.Y), false, true, tint);
        TileArea(builder, new UiRectangle(inner.X, rect.Y, inner.Width, b.Y), tile, new Vector2(innerUvMin.X, 0), new Vector2(innerUvMax.X, innerUvMin.Y), true, false, tint);
        TileArea(builder, new UiRectangle(inner.X, inner.YMax, inner.Width, b.W), tile, new Vector2(innerUvMin.X, innerUvMax.Y), new Vector2(innerUvMax.X, 1), true, false, tint);
        Corner(builder, new UiRectangle(rect.X, rect.Y, b.X, b.Y), Vector2.Zero, innerUvMin, tint);
        Corner(builder, new UiRectangle(inner.XMax, rect.Y, b.Z, b.Y), new Vector2(innerUvMax.X, 0), new Vector2(1, innerUvMin.Y), tint);
        Corner(builder, new UiRectangle(rect.X, inner.YMax, b.X, b.W), new Vector2(0, innerUvMax.Y), new Vector2(innerUvMin.X, 1), tint);
        Corner(builder, new UiRectangle(inner.XMax, inner.YMax, b.Z, b.W), innerUvMax, Vector2.One, tint);
    }

    private void Corner(UiMeshBuilder builder, UiRectangle area, Vector2 uvMin, Vector2 uvMax, Color tint)
    {
        // A corner needs a border on both of its sides; with either at zero there is no area to
        // draw.
        if (area.Width > 0 && area.Height > 0)
        {
            builder.AddQuad(area.Min, area.Max, Sprite!.Uv(uvMin), Sprite.Uv(uvMax), tint);
        }
    }

    /// <summary>Covers an area with tiles from its lower left; the last tile of a row or column is cut short.</summary>
    private void TileArea(UiMeshBuilder builder, UiRectangle area, Vector2 tile, Vector2 uvMin, Vector2 uvMax, bool repeatX, bool repeatY, Color tint)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }
        // An axis that does not repeat steps by the full extent, so its loop runs once. The step
        // must stay positive or the loops would not end; the size check above and the tile checks
        // in Tiled ensure that.
        var step = new Vector2(repeatX ? tile.X : area.Width, repeatY ? tile.Y : area.Height);
        // The small margin stops accumulated rounding from adding a sliver of a tile at the far
        // edge.
        for (var y = area.Y; y < area.YMax - 1e-4f; y += step.Y)
        {
            var y1 = MathF.Min(y + step.Y, area.YMax);
            var fy = (y1 - y) / step.Y;
            for (var x = area.X; x < area.XMax - 1e-4f; x += step.X)
            {
                var x1 = MathF.Min(x + step.X, area.XMax);
                var fx = (x1 - x) / step.X;
                // A cut tile takes the matching share of the texture: in a width of 250 with tiles
                // of 100, the third is 50 wide, so fx is 0.5 and it shows the left half at
                // unchanged scale.
                var uvTop = new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * fx), uvMin.Y + ((uvMax.Y - uvMin.Y) * fy));
                builder.AddQuad(new Vector2(x, y), new Vector2(x1, y1), Sprite!.Uv(uvMin), Sprite.Uv(uvTop), tint);
            }
        }
    }
}
