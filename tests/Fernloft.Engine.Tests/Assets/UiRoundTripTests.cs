/*
 * Sends a font and a sprite through a bundle file and compares what is loaded with the original.
 * The font must agree in its metrics, glyphs, kerning and atlas pixels, and the sprite must refer
 * to the texture loaded from the same bundle.
 */
using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tests.UI;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.Assets;

public class UiRoundTripTests
{
    /// <summary>
    /// Accented letters and a dash take the glyph lookups beyond ASCII, and the capitals give
    /// neighbouring pairs for kerning.
    /// </summary>
    private const string Text = "Fernloft: Ünïcode 1/2 — WAVy!";

    [Fact]
    public void A_font_lays_out_and_draws_the_same_text_after_a_round_trip()
    {
        using var host = new HeadlessHost();
        var original = UiFont.FromBytes(File.ReadAllBytes(UiFixture.FontPath("Nunito_700Bold.ttf")), "Bold", atlasSize: 40f, spread: 5);
        var loaded = Shipped.RoundTrip(host, new TypeRegistry(), ("bold", original)).LoadAsset<UiFont>("bold")!;

        Assert.Equal((40f, 5, original.Ascent, original.Descent, original.LineGap), (loaded.AtlasSize, loaded.Spread, loaded.Ascent, loaded.Descent, loaded.LineGap));
        for (var i = 0; i < Text.Length; i++)
        {
            // Whether a glyph was found is compared too. Both fonts are asked for the same
            // characters in the same order, which matters for the pixel comparison below, as
            // glyphs are drawn into the atlas on demand.
            Assert.Equal(original.TryGetGlyph(Text[i], out var a), loaded.TryGetGlyph(Text[i], out var b));
            Assert.Equal(a, b);
            if (i > 0)
            {
                Assert.Equal(original.Kerning(Text[i - 1], Text[i]), loaded.Kerning(Text[i - 1], Text[i]));
            }
        }
        Assert.Equal(original.Atlas.Pixels, loaded.Atlas.Pixels);
        Assert.True(loaded.Atlas.IsDistanceField);
    }

    [Fact]
    public void A_sprite_comes_back_over_the_bundles_texture_with_its_region_borders_and_density()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(8, 4, "panel");
        var sprite = new UiSprite(texture, new UiRectangle(2, 1, 4, 3), new Vector4(1, 0.5f, 1, 2), 64f, "panel");
        var bundle = Shipped.RoundTrip(host, new TypeRegistry(), ("panel-tex", texture), ("panel", sprite));

        var loaded = bundle.LoadAsset<UiSprite>("panel")!;

        Assert.Same(bundle.LoadAsset<Texture2D>("panel-tex"), loaded.Texture);
        Assert.Equal((sprite.Region, sprite.Border, 64f), (loaded.Region, loaded.Border, loaded.PixelsPerUnit));
        Assert.Equal(sprite.Uv(new Vector2(0.5f, 1f)), loaded.Uv(new Vector2(0.5f, 1f)));
        // A sprite written without its texture must be refused, as its reference would lead to
        // nothing in the bundle.
        Assert.Throws<InvalidOperationException>(() => new BundleWriter().Add("panel", sprite).ToArray());
    }
}
