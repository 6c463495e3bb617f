/*
 * Covers textures that may drop their colours and keep only alpha. IsReadable is just the
 * permission: the colours go when GiveUpColours is called on an unreadable texture, and SetPixels
 * brings them back. The tests follow this through pixel access, UI hit tests by alpha, and storage
 * in a bundle.
 */
using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tests.Assets;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.Rendering;

public class TextureReadabilityTests
{
    // Two pixels side by side: an opaque red one and a see-through green one.
    private static Texture2D TwoPixels(bool readable)
        => new(2, 1, new byte[] { 255, 0, 0, 255, 0, 255, 0, 40 }, "two") { IsReadable = readable };

    [Fact]
    public void An_unreadable_texture_keeps_its_alpha_and_refuses_its_colours_until_given_new_pixels()
    {
        var texture = TwoPixels(readable: false);
        texture.GiveUpColours();

        Assert.True(texture.HasGivenUpColours);
        Assert.Equal((255, 40), (texture.GetAlpha(0, 0), texture.GetAlpha(1, 0)));
        // Coordinates outside the image do not throw; this pair gives 40, the alpha at (1, 0).
        Assert.Equal(40, texture.GetAlpha(5, -3));
        // Writing a single pixel is refused as well as reading, and the message names the texture
        // so the culprit can be found.
        foreach (var read in new Action[] { () => _ = texture.Pixels, () => texture.GetPixel(0, 0), () => texture.SetPixel(0, 0, Color.White) })
        {
            var refused = Assert.Throws<InvalidOperationException>(read);
            Assert.Contains("'two'", refused.Message);
        }

        var version = texture.Version;
        // A full set of pixels replaces everything, so colours can be read again. The version must
        // rise so that users of the texture can notice the change.
        texture.SetPixels(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        Assert.False(texture.HasGivenUpColours);
        Assert.Equal(Color.FromBytes(5, 6, 7, 8), texture.GetPixel(1, 0));
        Assert.True(texture.Version > version);
    }

    [Fact]
    public void A_readable_texture_keeps_its_colours()
    {
        var texture = TwoPixels(readable: true);
        // On a readable texture the call does nothing, so callers need not check the flag first.
        texture.GiveUpColours();

        Assert.False(texture.HasGivenUpColours);
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), texture.GetPixel(0, 0));
    }

    /// <summary>
    /// Hit testing needs alpha only, so the result must be the same with and without colours.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_image_tests_hits_by_alpha_whether_or_not_its_colours_were_given_up(bool givenUp)
    {
        using var host = new HeadlessHost();
        var texture = TwoPixels(readable: false);
        if (givenUp)
        {
            texture.GiveUpColours();
        }
        var image = new Entity("Image").AddComponent<UiImage>();
        image.Sprite = new UiSprite(texture);
        image.AlphaHitThreshold = 0.5f;
        image.Rect.Size = new Vector2(20, 10);
        // Points are measured from the rectangle's corner, so the test does not depend on where
        // the pivot puts it.
        var min = image.Rect.Rect.Min;

        // Each pixel covers 10 of the 20 units. At x 5 the alpha is 1 and passes the 0.5
        // threshold; at x 15 it is 40 / 255, about 0.16, and misses.
        Assert.True(image.HitTest(min + new Vector2(5, 5)));
        Assert.False(image.HitTest(min + new Vector2(15, 5)));
    }

    [Fact]
    public void The_stored_flag_survives_a_bundle_and_a_readable_texture_is_stored_as_before()
    {
        using var host = new HeadlessHost();
        var types = BundleFixture.Types();
        var writer = new BundleWriter(types).Add("kept", TwoPixels(readable: true)).Add("let go", TwoPixels(readable: false));
        var bundle = Bundle.Open(BundleFixture.Save(host, writer), types)!;

        var kept = bundle.LoadAsset<Texture2D>("kept")!;
        var letGo = bundle.LoadAsset<Texture2D>("let go")!;
        Assert.True(kept.IsReadable);
        Assert.False(letGo.IsReadable);
        // Loading restores the flag but does not drop the colours, so they can still be compared
        // here.
        Assert.Equal(TwoPixels(true).Pixels, letGo.Pixels);
        // A readable texture is stored as older builds stored every texture, and such a texture reads as readable.
        var serializer = new TextureSerializer();
        var stored = new AssetWriter(types, _ => 0);
        serializer.Write(TwoPixels(readable: true), stored);
        var plain = stored.ToArray();
        var flagged = new AssetWriter(types, _ => 0);
        serializer.Write(TwoPixels(readable: false), flagged);
        // The flag costs one byte, written only for an unreadable texture.
        Assert.Equal(plain.Length + 1, flagged.ToArray().Length);
        var read = (Texture2D)serializer.Read(new AssetReader(plain, 0, plain.Length, types, _ => null), "old");
        Assert.True(read.IsReadable);
    }
}
