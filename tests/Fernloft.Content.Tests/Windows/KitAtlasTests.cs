/*
 * Checks the atlas that KitAtlasBuilder packs from the ui folder's drawings, and the rasteriser
 * that turns SVG into pixels. Together the tests fix what the interface relies on: pieces that
 * don't overlap, borders in the right scale, the same output from the same sources, bottom-first
 * rows and errors that name the missing piece.
 */
using Fernloft.Content.Windows;

namespace Fernloft.Content.Tests.Windows;

public class KitAtlasTests
{
    private static readonly string UiFolder = Path.Combine(ContentFolder.Find(), "ui");

    [Fact]
    public void Every_piece_packs_apart_with_its_borders_at_twice_the_units_and_is_drawn()
    {
        var atlas = KitAtlasBuilder.Build(UiFolder, KitPieces.All);
        var t = atlas.Texture;
        Assert.Equal(KitPieces.All.Count, atlas.Sprites.Count);
        // Only the atlas's alpha is read once it is drawn, so it lets its colours go then.
        Assert.False(t.IsReadable);
        var regions = new List<(string Name, Engine.UI.UiRectangle R)>();
        foreach (var piece in KitPieces.All)
        {
            var sprite = atlas[piece.Name];
            var r = sprite.Region;
            // Two pixels are drawn per unit, so a piece of 40 by 40 takes 80 by 80 in the atlas,
            // and its borders double with it.
            Assert.Equal(piece.Size * 2, new System.Numerics.Vector2(r.Width, r.Height));
            Assert.Equal(piece.Border * 2, sprite.Border);
            Assert.Equal(200f, sprite.PixelsPerUnit);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= t.Width && r.YMax <= t.Height, piece.Name);
            // Each piece is compared with those placed before it, which covers every pair once.
            // Pieces that only share an edge pass, because their intersection has no width or no
            // height.
            foreach (var (other, o) in regions)
            {
                var gap = r.Intersect(o);
                Assert.True(gap.Width <= 0 || gap.Height <= 0, $"{piece.Name} overlaps {other}");
            }
            regions.Add((piece.Name, r));
            // The centre of a sliced piece and of most icons is painted; every piece is somewhere.
            var opaque = 0;
            // Every fourth pixel in both directions is sampled, 400 of an 80 by 80 region, and one
            // nearly opaque sample is enough.
            for (var y = (int)r.Y; y < r.YMax; y += 4)
            {
                for (var x = (int)r.X; x < r.XMax; x += 4)
                {
                    opaque += t.GetPixel(x, y).A > 0.9f ? 1 : 0;
                }
            }
            Assert.True(opaque > 0, piece.Name + " is blank");
        }
    }

    [Fact]
    public void The_same_sources_give_the_same_atlas()
    {
        var a = KitAtlasBuilder.Build(UiFolder, KitPieces.All);
        var b = KitAtlasBuilder.Build(UiFolder, KitPieces.All);
        Assert.Equal(a.Texture.Pixels, b.Texture.Pixels);
        foreach (var (name, sprite) in a.Sprites)
        {
            Assert.Equal(sprite.Region, b[name].Region);
        }
    }

    [Fact]
    public void Rows_are_stored_bottom_first_with_straight_alpha()
    {
        const string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\" viewBox=\"0 0 4 4\">"
            + "<rect x=\"0\" y=\"0\" width=\"4\" height=\"2\" fill=\"#FF0000\" fill-opacity=\"0.5\"/></svg>";
        var px = SvgRaster.Rasterise(svg, 4, 4);
        // The rectangle covers the top half of the picture, so the last rows of the array.
        Assert.Equal(0, px[3]);
        // Three rows of four pixels at four bytes each make 48, the first byte of the last row,
        // with that pixel's alpha at 51.
        var top = 3 * 4 * 4;
        // Red stays at 255 although the fill is half transparent; premultiplied colour would give
        // about 128 here.
        Assert.Equal(255, px[top]);
        // Half of 255 is 127.5, so the range allows for rounding either way.
        Assert.InRange(px[top + 3], 126, 129);
    }

    [Fact]
    public void A_missing_source_or_sprite_is_named()
    {
        var missing = Assert.Throws<FileNotFoundException>(() => KitAtlasBuilder.Build(UiFolder, new[] { KitPiece.Icon("icon_nothing") }));
        Assert.Contains("icon_nothing", missing.Message);
        // An atlas holding only the star, so that asking for the moon must fail with the moon's
        // name in the message.
        var atlas = KitAtlasBuilder.Build(UiFolder, new[] { KitPiece.Icon("icon_star") });
        Assert.Contains("icon_moon", Assert.Throws<KeyNotFoundException>(() => atlas["icon_moon"]).Message);
    }
}
