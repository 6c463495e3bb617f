/*
 * Checks that flattening a sprite yields a white copy of its whole atlas that keeps the alpha,
 * region and readability, even after the atlas has dropped its colours.
 */
using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Game.Tests.Daycare;

public class SilhouetteTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flat_copy_is_white_with_the_source_alpha_even_once_the_source_kept_only_its_alpha(bool readable)
    {
        // An atlas that lets its colours go once drawn, as the interface kit's does.
        var atlas = new Texture2D(2, 1, new byte[] { 200, 10, 30, 255, 5, 90, 160, 70 }, "Atlas") { IsReadable = readable };
        atlas.GiveUpColours();
        var sprite = new UiSprite(atlas, new UiRectangle(1, 0, 1, 1), name: "paw");

        var flat = UI_SilhouetteEffect.Flatten(sprite);

        // The sprite covers just the right pixel, yet both come back, so the unchanged region
        // still lands on alpha 70.
        Assert.Equal(new byte[] { 255, 255, 255, 255, 255, 255, 255, 70 }, flat.Texture.Pixels);
        Assert.Equal(sprite.Region, flat.Region);
        Assert.Equal(readable, flat.Texture.IsReadable);
        Assert.Same(flat, UI_SilhouetteEffect.Flatten(sprite));
    }
}
