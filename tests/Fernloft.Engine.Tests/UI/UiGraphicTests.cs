/*
 * Checks the geometry that images and labels produce, and how a canvas turns its graphics into
 * draw items. Most checks call PopulateMesh on a fresh UiMeshBuilder and compare area, quad count
 * or vertex colours, without running a frame. The last test runs one and reads the host's draw
 * list instead.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.UI;

public class UiGraphicTests
{
    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0, 0.25f)]
    [InlineData(UiFillMethod.Vertical, 1, 0.6f)]
    [InlineData(UiFillMethod.Radial90, 2, 0.5f)]
    [InlineData(UiFillMethod.Radial180, 1, 0.5f)]
    [InlineData(UiFillMethod.Radial360, 0, 0.125f)]
    [InlineData(UiFillMethod.Radial360, 3, 1f)]
    public void Fills_cover_their_share_of_the_rectangle(UiFillMethod method, int origin, float amount)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var image = UiFixture.Add<UiImage>(canvas, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        image.Type = UiImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        // A plain bar without a sprite is cut the same way as a sprite.
        foreach (var sprite in new[] { new UiSprite(new Texture2D(4, 4)), null })
        {
            image.Sprite = sprite;
            var b = new UiMeshBuilder();
            image.PopulateMesh(b, Color.White);
            // The rectangle is 100 by 100, so an amount of 0.125 must leave 1250 square units,
            // whatever the method and origin.
            Assert.Equal(10000 * amount, b.Area(), 0);
        }
    }

    [Fact]
    public void Tiled_image_lays_every_tile_as_a_quad()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var image = UiFixture.Add<UiImage>(canvas, "Tiles", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        image.Sprite = new UiSprite(new Texture2D(10, 10));
        image.Type = UiImageType.Tiled;
        var b = new UiMeshBuilder();
        image.PopulateMesh(b, Color.White);
        // Tiles of 10 by 10 fill the 100 by 100 rectangle ten each way. With the count right, a
        // total area of 10000 shows that none is cut short.
        Assert.Equal(100, b.QuadCount);
        Assert.Equal(10000, b.Area(), 1);
    }

    [Fact]
    public void Labels_wrap_auto_size_report_overflow_and_carry_cyrillic()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var label = UiFixture.Add<UiLabel>(canvas, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 30));
        label.Font = UiFixture.Font;
        label.FontSize = 24;
        label.Text = "one two three four five six seven";
        Assert.True(label.LineCount > 1);
        Assert.True(label.IsOverflowing);

        label.AutoSize = true;
        label.MinFontSize = 6;
        label.MaxFontSize = 40;
        // The label lays itself out again when read, so changed settings show without a frame in
        // between.
        Assert.False(label.IsOverflowing);
        // Size 24 overflowed above, so the fitted size must come out no larger than that although
        // 40 is allowed.
        Assert.InRange(label.ResolvedFontSize, 6, 24);

        // A word too long for the line shrinks the text before it is split, and a split is reported.
        label.Text = "Unbreakable";
        label.Rect.Size = new Vector2(100, 60);
        label.MaxFontSize = 30;
        label.MinFontSize = 6;
        Assert.Equal(1, label.LineCount);
        Assert.False(label.IsOverflowing);
        // Equal limits pin the size at 16, so the label cannot shrink any further and has to split
        // the word in the 40 wide line.
        label.MinFontSize = 16;
        label.MaxFontSize = 16;
        label.Rect.Size = new Vector2(40, 60);
        Assert.True(label.LineCount > 1);
        Assert.True(label.IsOverflowing);

        Assert.True(label.Font.HasGlyph('Ж'));
        label.Text = "<b>Привет</b> <color=#ff0000>мир</color>";
        var b = new UiMeshBuilder();
        label.PopulateMesh(b, Color.White);
        // Each of the six bold letters takes two quads and each of the three plain ones takes one,
        // 15 in all. The tags and the space add none.
        Assert.Equal(6 * 2 + 3, b.QuadCount);
        Assert.Contains(b.Vertices, v => v.Color == Color.Red);
        Assert.True(label.Font.Atlas.IsDistanceField);
    }

    [Fact]
    public void Canvas_batches_draw_as_an_overlay_pass_in_sibling_order()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        UiFixture.Add<UiSolid>(canvas, "A", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        UiFixture.Add<UiSolid>(canvas, "B", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;
        var text = UiFixture.Add<UiLabel>(canvas, "T", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 40));
        text.Font = UiFixture.Font;
        text.Text = "Hi";
        host.Run();
        var pass = Assert.Single(host.Runtime.DrawList.Passes);
        Assert.True(pass.IsOverlay);
        // The two solids share one item and the text gets its own, as it uses another shader.
        Assert.Equal(2, pass.Items.Count);
        Assert.Equal(ShaderCatalog.InterfaceText, pass.Items[1].Material.Shader);
        var colors = pass.Items[0].Mesh.Colors!;
        Assert.Equal(Color.White, colors[0]);
        // Each solid adds four vertices, so index 4 is the first vertex of B, drawn after A.
        Assert.Equal(Color.Red, colors[4]);
    }
}
