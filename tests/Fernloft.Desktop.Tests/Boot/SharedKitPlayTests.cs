using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// The shipped windows carry no interface kit of their own: the menu and the shop draw with the atlas and
/// fonts of the one kit bundle, which stays open while windows come and go. The scene bundles, which the
/// start opens before any window, carry one copy between them: the splash's, which the main scene borrows.
/// </summary>
public sealed class SharedKitPlayTests
{
    [Fact]
    public void The_menu_and_the_shop_draw_with_the_kit_bundles_one_atlas_and_fonts_which_outlive_the_shops_close()
    {
        using var game = ShopGame.AtMenu();
        var kit = Assert.Single(CoreBundleManager.GetAssetBundleListForType(BundleLoadType.GlobalAsset).Values, b => b.Name == "UI/Kit");
        var atlas = kit.LoadAsset<Texture2D>("Kit atlas")!;
        var menu = CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity;
        AssertDrawnWithKit(menu, kit, atlas);

        var shop = game.OpenShop();
        AssertDrawnWithKit(shop.Entity, kit, atlas);
        CoreWindowManager.CloseWindow(UIWindowId.Shop, true);
        game.Closed(UIWindowId.Shop);
        game.Host.Run(10);

        Assert.DoesNotContain(CoreBundleManager.GetAssetBundleListForType(BundleLoadType.LoadAsset).Values, b => b.Path.Contains("ui_window_shop", StringComparison.Ordinal));
        Assert.True(kit.IsOpen);
        Assert.True(atlas.Exists());
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_main_scene_draws_its_loading_overlay_with_the_kit_it_borrows_from_the_splash_scene()
    {
        var bundles = Path.Combine(FirstLaunchTests.ShippedContent(), "BundleCache_" + GameBoot.PlatformName);
        using (new HeadlessHost())
        {
            var splash = Bundle.Open(Directory.GetFiles(bundles, GameBoot.PlatformName + "_scenes_splash*").Single())!;
            var main = Bundle.Open(Directory.GetFiles(bundles, GameBoot.PlatformName + "_scenes_main*").Single())!;
            Assert.Contains("Kit atlas", splash.AllAssetNames);
            Assert.DoesNotContain("Kit atlas", main.AllAssetNames);
            Assert.NotNull(splash.Name);
            Assert.Equal(new[] { splash.Name! }, main.Dependencies);
        }

        using var game = ShopGame.AtMenu();
        // The reset popup comes from the splash scene and stays; the loading overlay comes from the main scene.
        var fromSplash = KitTextures(game.Host.Runtime.FindComponents<Fernloft.Game.UI.UI_Reset>(includeInactive: true).Single().Entity);
        var fromMain = KitTextures(game.Host.Runtime.FindComponents<UI_GlobalWindow_Loading>(includeInactive: true).Single().Entity);
        Assert.Same(Assert.Single(fromSplash), Assert.Single(fromMain));
        Assert.Empty(game.Problems);
    }

    private static HashSet<Texture2D> KitTextures(Entity root)
    {
        var textures = new HashSet<Texture2D>();
        foreach (var image in root.GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            if (image.Sprite?.Texture is { } texture && texture.Width * texture.Height >= 1 << 20)
            {
                textures.Add(texture);
            }
        }
        return textures;
    }

    /// <summary>Every kit-sized texture a window draws is the kit's atlas, and every font is one the kit bundle lends.</summary>
    private static void AssertDrawnWithKit(Entity window, Bundle kit, Texture2D atlas)
    {
        var textures = new HashSet<Texture2D>();
        foreach (var image in window.GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            if (image.Sprite?.Texture is { } texture && texture.Width == atlas.Width && texture.Height == atlas.Height)
            {
                textures.Add(texture);
            }
        }
        Assert.Same(atlas, Assert.Single(textures));
        var fonts = new HashSet<UiFont>();
        foreach (var label in window.GetComponentsInChildren<UiLabel>(includeInactive: true))
        {
            if (label.Font is { } font)
            {
                fonts.Add(font);
            }
        }
        Assert.NotEmpty(fonts);
        foreach (var font in fonts)
        {
            Assert.Same(font, kit.LoadAsset<UiFont>(font.Name));
        }
    }
}
