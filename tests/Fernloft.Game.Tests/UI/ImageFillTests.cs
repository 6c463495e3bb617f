/*
 * Checks how a VxImage treats its raw template fields: the area a filled image draws, the
 * correction of bad fill values and the alpha test for the pointer. Make writes the fields while
 * the entity is inactive and then activates it, so each image comes up as one read from a template
 * would. Mesh collects the geometry for the area checks.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// Make sizes the image 100 by 100, so the full area is 10000 and the expected area is the fill
    /// amount times that: 0.25 gives 2500 and 0.75 gives 7500.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, (int)VxImage.OriginHorizontal.Right, 0.25f, 2500f)]
    [InlineData(UiFillMethod.Radial360, (int)VxImage.Origin360.Left, 0.75f, 7500f)]
    public void A_filled_image_draws_the_share_of_its_rectangle_its_settings_ask_for(UiFillMethod method, int origin, float amount, float area)
    {
        using var host = new HeadlessHost();
        var image = Make(i =>
        {
            i.m_Sprite = new UiSprite(new Texture2D(4, 4));
            i.m_Type = UiImageType.Filled;
            i.m_FillMethod = method;
            i.m_FillOrigin = origin;
            i.m_FillAmount = amount;
        });
        var builder = Mesh(image);
        Assert.Equal(area, builder.Area(), 1f);
        if (method == UiFillMethod.Horizontal)
        {
            // Filled from the right edge.
            var rect = image.Rect.Rect;
            // A quarter of the width of 100 is 25, so no vertex may lie further than that from the
            // right edge; the extra 0.01 absorbs rounding.
            Assert.All(builder.Vertices, v => Assert.True(v.Position.X >= rect.Max.X - 25.01f));
        }
        image.fillAmount = 0f;
        Assert.Equal(0f, Mesh(image).Area());
        // Without a sprite it shows its whole rectangle, unless a bundled sprite is on its way.
        image.sprite = null;
        // The fill amount is still 0 here, so the full 10000 shows that fill settings are ignored
        // without a sprite.
        Assert.Equal(10000f, Mesh(image).Area(), 1f);
        image.m_UseBundledImage = true;
        Assert.Equal(0f, Mesh(image).Area());
    }

    [Fact]
    public void Template_values_out_of_range_are_brought_back_at_creation()
    {
        using var host = new HeadlessHost();
        var image = Make(i =>
        {
            i.m_FillMethod = UiFillMethod.Radial180;
            i.m_FillOrigin = 4;
            i.m_FillAmount = 1.5f;
        });
        // An origin out of range goes to 0 and not to the nearest valid one, while the amount is
        // clamped: 4 becomes 0 and 1.5 becomes 1.
        Assert.Equal((0, 1f), (image.fillOrigin, image.fillAmount));
        var linear = Make(i =>
        {
            i.m_FillMethod = UiFillMethod.Vertical;
            i.m_FillOrigin = 2;
        });
        // The allowed range depends on the method: 2 is too high for a vertical fill, while the
        // radial one below keeps its 3.
        Assert.Equal(0, linear.fillOrigin);
        var kept = Make(i =>
        {
            i.m_FillMethod = UiFillMethod.Radial360;
            i.m_FillOrigin = (int)VxImage.Origin360.Left;
        });
        Assert.Equal(3, kept.fillOrigin);
    }

    [Fact]
    public void Only_texels_as_opaque_as_the_threshold_take_the_pointer()
    {
        using var host = new HeadlessHost();
        // The two texels stretch over a rectangle 100 wide, so the left half is transparent and
        // the right half opaque. Points 10 in from either edge fall well inside their texel.
        var texture = new Texture2D(2, 1);
        texture.SetPixel(0, 0, new Color(1, 1, 1, 0));
        texture.SetPixel(1, 0, new Color(1, 1, 1, 1));
        var image = Make(i =>
        {
            i.m_Sprite = new UiSprite(texture);
            i.m_EventAlphaThreshold = 0.5f;
        });
        var rect = image.Rect.Rect;
        var left = new Vector2(rect.Min.X + 10, rect.Center.Y);
        var right = new Vector2(rect.Max.X - 10, rect.Center.Y);
        Assert.False(image.HitTest(left));
        Assert.True(image.HitTest(right));
        // At 1 even the fully transparent texel takes the pointer, so this value is not a plain
        // minimum alpha.
        image.eventAlphaThreshold = 1f;
        Assert.True(image.HitTest(left));
    }

    /// <summary>
    /// The size is set before the callback runs, and activation comes last so that the component
    /// starts with the finished fields.
    /// </summary>
    private static VxImage Make(Action<VxImage> setup)
    {
        var entity = new Entity("Image");
        entity.SetActive(false);
        var image = entity.AddComponent<VxImage>();
        image.Rect.Size = new Vector2(100, 100);
        setup(image);
        entity.SetActive(true);
        return image;
    }

    private static UiMeshBuilder Mesh(VxImage image)
    {
        var builder = new UiMeshBuilder();
        image.PopulateMesh(builder, Color.White);
        return builder;
    }
}
