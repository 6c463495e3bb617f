using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Daycare.Items;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the daycare's certificate, vehicle and wardrobe windows and the stat rows into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class DaycareItemShots
{
    private static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = new()
    {
        ["petcertificate"] = PetCertificateRecipe.Make,
        ["vehicleselection"] = VehicleSelectionRecipe.Make,
        ["tozzleitemselection"] = TozzleItemSelectionRecipe.Make,
        ["statrows"] = StatRows,
    };

    public static TheoryData<string, int, int> Shots()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in Recipes.Keys)
        {
            data.Add(name, 540, 960);
        }
        data.Add("vehicleselection", 360, 640);
        return data;
    }

    [KitShotTheory]
    [MemberData(nameof(Shots))]
    public void Window(string name, int width, int height)
    {
        using var gl = new GlTestContext(width, height);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = KitPalette.Hex(0x8FD3F4);
        render.SkyBottomColor = KitPalette.Hex(0xE8F7D0);
        render.FogEnabled = false;
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = Recipes[name](kit, Entity.CreateTemplate("Holder").Transform);
        var copy = Entity.Clone(template, canvas.Transform);
        host.Run(2);
        Fill(copy);
        host.Run(2);
        if (template.GetComponent<UI_Window>() is { } window && window.OpenTweenID is not ("0" or ""))
        {
            CoreUIUtils.PlayTweenGroup(window.OpenTweenID, forward: true, startOver: true);
        }
        host.Run(40, 1.0 / 60);
        if (copy.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, width, height, host.Runtime.Screen);

        var pixels = renderer.ReadPixels(0, 0, width, height);
        var folder = Path.Combine(ContentFolder.Find(), "..", "docs", "screenshots");
        PngFile.Write(Path.Combine(folder, $"daycare-{name}-{width}x{height}.png"), pixels, width, height);
        Assert.Empty(LayoutCheck.Run(copy, width, height));
    }

    /// <summary>Three stat rows on a panel, one of them at the top level without its button.</summary>
    private static Entity StatRows(InterfaceKit kit, Transform parent)
    {
        var root = InterfaceKit.Node(parent, "Stat rows");
        root.Stretch();
        var panel = kit.Panel(root.Transform, new Vector2(480, 360), "Panel");
        panel.At(KitPlace.Center, Vector2.Zero, new Vector2(480, 360));
        (string Name, string Value, float Fill, bool Max)[] rows =
        {
            ("Coin Bonus", "+ 10%", 0.4f, false),
            ("Magnet Time", "+ 6 sec", 1f, true),
            ("Apple Lure Chance", "+ 15%", 0.2f, false),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var row = PetStatRowKit.Row(kit, panel.Transform);
            row.At(KitPlace.Top, new Vector2(0, -30 - (i * 104)), PetStatRowKit.Size);
            row._headerText!.Text = rows[i].Name;
            row._valueText!.Text = rows[i].Value;
            row._progressImage!.m_FillAmount = rows[i].Fill;
            row._upgradeButton!.Entity.SetActive(!rows[i].Max);
        }
        return root.Entity;
    }

    /// <summary>Puts sample rows in the lists, as the game does from the charts: owned ones to equip, the rest for sale.</summary>
    private static void Fill(Entity window)
    {
        if (window.GetComponentInChildren<UI_ShopPanel>() is not { } panel)
        {
            return;
        }
        string[] names = { "Cruiser", "Melon Buggy", "Fire Truck", "Hovercraft" };
        string[] prices = { "", "25", "15,000", "40" };
        for (var i = 0; i < names.Length; i++)
        {
            var row = Entity.Clone(panel._itemPrefab!.Entity, panel._itemParent!);
            row.SetActive(true);
            var item = row.GetComponent<UI_PurchasableItem>()!;
            item._nameText!.Text = names[i];
            item._priceText!.Text = prices[i];
            item._descrText!.Text = "A comfy ride for sunny days. Starts 2 faster with 1 shield.";
            var owned = prices[i].Length == 0;
            row.Transform.Find("Not owned")!.Entity.SetActive(!owned);
            row.Transform.Find("Button Equip")!.Entity.SetActive(owned);
        }
    }
}
