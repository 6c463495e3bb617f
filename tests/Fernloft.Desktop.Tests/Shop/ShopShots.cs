/*
 * Drives a headless shop game to one named window, draws that frame off screen and writes it as a
 * PNG. A name picks the route in a switch, and each route leaves the window to be checked in one
 * variable. The shared tail then waits for the screen to settle, rejects images without a sprite,
 * renders, saves and checks the layout. The wait must come before the blank check and the drawing,
 * since icons arrive over several frames.
 */
using Fernloft.Content.Windows;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Docs;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Shop;

/// <summary>Draws the shop's windows as the shipped game shows them, with their rows, into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public sealed class ShopShots
{
    [KitShotTheory]
    [InlineData("shop")]
    [InlineData("shop-vehicles")]
    [InlineData("lureselection")]
    [InlineData("cantafford")]
    [InlineData("shop-packs")]
    [InlineData("info")]
    [InlineData("keyiapinfo")]
    [InlineData("petiapinfo")]
    [InlineData("purchaseconfirmation")]
    [InlineData("loadingscrim")]
    public void Window(string name) => Shot(name);

    /// <summary>
    /// The three usings are disposed in reverse order: the game first, then the renderer, and the
    /// GL context it draws with last.
    /// </summary>
    private static void Shot(string name)
    {
        const int width = 540, height = 960;
        using var gl = new GlTestContext(width, height);
        using var renderer = new GlRenderer(gl.Gl);
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        // Balances and lures are given before any window opens, so the windows are built on a
        // record that already holds them.
        record.GiveCoins(12450, AcquisitionType.Soft, TransactionContext.None, "", true);
        record.GiveEmeralds(42, AcquisitionType.Soft, TransactionContext.None, "", true);
        record.AddPurchaseableItemToInventory(PurchasableKind.Lure, "762", 3, true);
        record.AddPurchaseableItemToInventory(PurchasableKind.Lure, "765", 1, true);
        record.SetSelectedLure("762");
        var menu = CoreWindowManager.GetWindow(UIWindowId.MainMenu)!;
        UI_Window shown;
        switch (name)
        {
            // This window is reached by a click on the menu's own button, while the other popups
            // are asked for directly with the values they should show.
            case "lureselection":
                game.Click(ShopGame.Button(menu.Entity, "Button heart"));
                shown = game.Open<UI_Window_LureSelection>(UIWindowId.LureSelection);
                break;
            case "cantafford":
                game.OpenShop();
                // The request carries the setup callback, and the call after it fetches the window
                // for the checks below.
                CoreWindowManager.OpenWindow<UI_Window_CantAfford>(UIWindowId.CantAfford, static w => w.Setup(Game.Data.CurrencyType.Emeralds, 60, true));
                shown = game.Open<UI_Window_CantAfford>(UIWindowId.CantAfford);
                break;
            case "info":
                CoreWindowManager.OpenWindow<UI_Window_Info>(UIWindowId.Info, static w => w.Setup(Game.Data.LocalizationChartData.GetString(UI_Window_LureSelection.InfoTextId), true));
                shown = game.Open<UI_Window_Info>(UIWindowId.Info);
                break;
            case "keyiapinfo":
                CoreWindowManager.OpenWindow(UIWindowId.KeyIAPInfo, null);
                shown = game.Open<UI_Window>(UIWindowId.KeyIAPInfo);
                break;
            case "petiapinfo":
                CoreWindowManager.OpenWindow<UI_Window_PetIAPInfo>(UIWindowId.PetIAPInfo, static w => w.Setup(Game.Data.IAPChartData.GetDefWithDefID("1762")!));
                shown = game.Open<UI_Window>(UIWindowId.PetIAPInfo);
                break;
            case "purchaseconfirmation":
                CoreWindowManager.OpenWindow<UI_Window_PurchaseConfirmation>(UIWindowId.PurchaseConfirmation, static w => w.Initialize(600, Game.Data.CurrencyType.Coins, 3, null));
                shown = game.Open<UI_Window>(UIWindowId.PurchaseConfirmation);
                break;
            case "loadingscrim":
                game.OpenShop();
                CoreWindowManager.OpenWindow(UIWindowId.LoadingScrim, null);
                shown = game.Open<UI_Window>(UIWindowId.LoadingScrim);
                break;
            default:
                shown = game.OpenShop();
                // "shop" keeps the tab the shop opens on, "shop-vehicles" clicks Tab Vehicles, and
                // any other name ends on Tab Packs. A new name without a case of its own would
                // therefore picture the packs.
                if (name != "shop")
                {
                    game.Click(ShopGame.Button(shown.Entity, name == "shop-vehicles" ? "Tab Vehicles" : "Tab Packs"));
                }
                break;
        }
        // The picture is what a player sees once the screen has come to rest: every window standing and
        // every icon loaded, counted in the game's frames.
        game.Host.RunSeconds(1.0);
        Assert.True(game.Host.RunUntil(Steady(), 600), "the screen never came to rest");
        // Looks only under the shown window and only at active images, and gathers their names so
        // that a failure says which icons are missing.
        var blank = shown.Entity.GetComponentsInChildren<VxImage>().Where(static i => i.IsActiveAndEnabled && i.sprite is null).Select(static i => i.Entity.Name).ToList();
        Assert.True(blank.Count == 0, "images without their picture: " + string.Join(", ", blank));
        renderer.Render(game.Host.Runtime.DrawList, 0, 0, width, height, game.Host.Runtime.Screen);
        var pixels = renderer.ReadPixels(0, 0, width, height);
        var folder = Path.Combine(ContentFolder.Find(), "..", "docs", "screenshots");
        // The prefix is added to the whole name, so "info" gives shop-info-540x960.png and "shop"
        // gives shop-shop-540x960.png.
        PngFile.Write(Path.Combine(folder, $"shop-{name}-{width}x{height}.png"), pixels, width, height);
        // Runs after the file is written, so a layout failure still leaves a picture to look at.
        Assert.Empty(LayoutCheck.Run(shown.Entity, width, height));
    }

    /// <summary>True once nothing has been loading, opening or closing for ten frames in a row.</summary>
    private static Func<bool> Steady()
    {
        // The counter lives in the returned closure, so each call of this method starts a fresh
        // count. One busy check sets it back to zero: nine calm checks, a busy one, then ten more
        // calm ones are needed.
        var calm = 0;
        return () =>
        {
            var busy = CoreWindowManager.coreInstance!.LoadingWindows.Count > 0
                || BundleManager.instance!.AssetsLoading.Count > 0
                || CoreWindowManager.coreInstance.Windows.Values.Any(static w => w.Exists() && w.CurrentState is WindowState.Opening or WindowState.Closing);
            calm = busy ? 0 : calm + 1;
            return calm >= 10;
        };
    }
}
