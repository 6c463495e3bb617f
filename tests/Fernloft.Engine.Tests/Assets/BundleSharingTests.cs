/*
 * Saves bundles with equal or differing content, opens them side by side, and compares loaded
 * assets by reference to tell which are one shared object and which are separate copies. Window
 * and Pet build the bundle files; the two sharing tests then close one bundle, destroying its
 * assets, and check what survives for the other holder. The last test is about memory instead:
 * once nothing refers to a font, it must be collectable together with its atlas.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tests.UI;
using Fernloft.Engine.UI;
using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Assets;

/// <summary>
/// Windows each carry the same interface kit, and pets their species' clips: large textures and fonts, and clips
/// that name no other asset, are one copy however many bundles hold them.
/// </summary>
public class BundleSharingTests
{
    /// <summary>
    /// Two calls with one shade give distinct textures with equal pixels, so any sharing seen after
    /// loading comes from the content and not from a source object used twice.
    /// </summary>
    private static Texture2D Atlas(byte shade)
    {
        var texture = new Texture2D(128, 128, "atlas");
        Array.Fill(texture.Pixels, shade);
        return texture;
    }

    /// <summary>
    /// Each window gets the same asset names and the same font, so two files differ in content only
    /// by the shade of the atlas.
    /// </summary>
    private static string Window(HeadlessHost host, string name, Texture2D atlas, UiFont font)
    {
        var material = new Material("Fernloft/Toon", "mat") { MainTexture = atlas };
        return BundleFixture.Save(host, new BundleWriter(BundleFixture.Types()).Add("mat", material).Add("atlas", atlas).Add("font", font), name);
    }

    [Fact]
    public void Equal_large_textures_and_fonts_load_once_and_outlive_a_full_close_of_one_holder()
    {
        using var host = new HeadlessHost();
        var font = UiFont.FromBytes(File.ReadAllBytes(UiFixture.FontPath("Nunito_400Regular.ttf")), "Regular");
        var first = Bundle.Open(Window(host, "first.bundle", Atlas(7), font))!;
        var second = Bundle.Open(Window(host, "second.bundle", Atlas(7), font))!;
        var other = Bundle.Open(Window(host, "other.bundle", Atlas(9), font))!;

        var firstMaterial = first.LoadAsset<Material>("mat")!;
        var secondMaterial = second.LoadAsset<Material>("mat")!;
        var otherMaterial = other.LoadAsset<Material>("mat")!;

        // The two materials are separate objects yet point to one texture, since the atlases of
        // shade 7 are equal; the atlas of shade 9 stays apart.
        Assert.NotSame(firstMaterial, secondMaterial);
        Assert.Same(firstMaterial.MainTexture, secondMaterial.MainTexture);
        Assert.Same(first.LoadAsset<UiFont>("font"), second.LoadAsset<UiFont>("font"));
        Assert.NotSame(firstMaterial.MainTexture, otherMaterial.MainTexture);
        Assert.Equal(9, otherMaterial.MainTexture!.Pixels[0]);

        // Closing the first bundle destroys its own material, but the texture and font are still
        // held by the second and must stay alive.
        first.Unload(destroyLoadedAssets: true);
        Assert.False(firstMaterial.Exists());
        Assert.True(secondMaterial.MainTexture!.Exists());
        Assert.True(second.LoadAsset<UiFont>("font").Exists());

        // Held by one bundle only, a texture still goes with that bundle's full close.
        var unshared = otherMaterial.MainTexture;
        other.Unload(destroyLoadedAssets: true);
        Assert.False(unshared.Exists());
    }

    private static string Pet(HeadlessHost host, string name)
    {
        // The walk clip refers to nothing else and can be shared, while the hop clip below carries
        // a material in its event and so has to belong to one bundle.
        var walk = new AnimationClip("walk", WrapMode.Loop).AddCurve("Body", AnimatedProperty.PositionY, Curve.Linear(0f, 0f, 1f, 0.5f));
        var dust = new Material("Fernloft/Toon", "dust");
        var hop = new AnimationClip("hop").AddEvent(0.5f, "Puff");
        hop.Events[0].ObjectArgument = dust;
        return BundleFixture.Save(host, new BundleWriter(BundleFixture.Types()).Add("walk", walk).Add("hop", hop).Add("dust", dust), name);
    }

    [Fact]
    public void Equal_clips_that_name_no_other_asset_load_once_and_clips_that_do_load_per_bundle()
    {
        using var host = new HeadlessHost();
        var first = Bundle.Open(Pet(host, "cat-one.bundle"))!;
        var second = Bundle.Open(Pet(host, "cat-two.bundle"))!;

        var walk = first.LoadAsset<AnimationClip>("walk")!;
        var firstHop = first.LoadAsset<AnimationClip>("hop")!;
        var secondHop = second.LoadAsset<AnimationClip>("hop")!;

        Assert.Same(walk, second.LoadAsset<AnimationClip>("walk"));
        Assert.NotSame(firstHop, secondHop);
        // The second hop must point to the second bundle's own dust. A hop shared between bundles
        // would point to a material that goes when the first one closes.
        Assert.Same(second.LoadAsset<Material>("dust"), secondHop.Events[0].ObjectArgument);

        first.Unload(destroyLoadedAssets: true);
        Assert.True(walk.Exists());
        Assert.False(firstHop.Exists());
    }

    [Fact]
    public void A_dropped_font_lets_its_atlas_and_bytes_go()
    {
        var bytes = File.ReadAllBytes(UiFixture.FontPath("Nunito_400Regular.ttf"));
        var (font, atlas) = MakeAndDrop(bytes);

        Reachability.CollectFully();

        Assert.False(font.TryGetTarget(out _));
        Assert.False(atlas.TryGetTarget(out _));
    }

    /// <summary>
    /// Without inlining, the strong references live only in this method's frame. Inlined into the
    /// test, they could still count as live during the collection, and the weak references would
    /// still resolve.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference<UiFont>, WeakReference<Texture2D>) MakeAndDrop(byte[] bytes)
    {
        var font = UiFont.FromBytes(bytes, "Dropped");
        Assert.True(font.TryGetGlyph('A', out _));
        // SpreadOf finds the spread from the texture alone, so whatever links an atlas to its
        // spread must not keep the font or atlas alive.
        Assert.Equal(font.Spread, UiFont.SpreadOf(font.Atlas));
        return (new WeakReference<UiFont>(font), new WeakReference<Texture2D>(font.Atlas));
    }
}
