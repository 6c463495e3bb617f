/*
 * Pairs each window name with the recipe that builds it, and hands the recipe to WindowShot.Take
 * once for each name and size that Shots lists. Fill goes along as the callback that puts sample
 * rows into the built copy. The stat rows need no such step, because their recipe writes its own
 * texts.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Daycare.Items;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the daycare's certificate, vehicle and wardrobe windows and the stat rows into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class DaycareItemShots
{
    /// <summary>
    /// The keys serve as theory data, recipe lookup and part of the picture's name, so a new entry
    /// also gains a 540 by 960 shot.
    /// </summary>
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
        => WindowShot.Take($"daycare-{name}", Recipes[name], width, height, (copy, _) => Fill(copy));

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
            // Rows step down by 104: offsets -30, -134 and -238 in a panel 360 high.
            row.At(KitPlace.Top, new Vector2(0, -30 - (i * 104)), PetStatRowKit.Size);
            row._headerText!.Text = rows[i].Name;
            row._valueText!.Text = rows[i].Value;
            row._progressImage!.m_FillAmount = rows[i].Fill;
            // Only the full row, Magnet Time, loses its button.
            row._upgradeButton!.Entity.SetActive(!rows[i].Max);
        }
        return root.Entity;
    }

    /// <summary>Puts sample rows in the lists, as the game does from the charts: owned ones to equip, the rest for sale.</summary>
    private static void Fill(Entity window)
    {
        // A window without a shop panel stays as its recipe made it.
        if (window.GetComponentInChildren<UI_ShopPanel>() is not { } panel)
        {
            return;
        }
        string[] names = { "Cruiser", "Melon Buggy", "Fire Truck", "Hovercraft" };
        string[] prices = { "", "25", "15,000", "40" };
        // Names and prices are matched by index, so both arrays must keep the same length.
        for (var i = 0; i < names.Length; i++)
        {
            var row = Entity.Clone(panel._itemPrefab!.Entity, panel._itemParent!);
            row.SetActive(true);
            var item = row.GetComponent<UI_PurchasableItem>()!;
            item._nameText!.Text = names[i];
            item._priceText!.Text = prices[i];
            item._descrText!.Text = "A comfy ride for sunny days. +2 starting speed and 1 shield.";
            // An empty price marks an owned item: Cruiser shows Equip, while Melon Buggy at 25
            // shows the Not owned part.
            var owned = prices[i].Length == 0;
            // Both parts are found by child name, so these strings must match the names in the row
            // prefab.
            row.Transform.Find("Not owned")!.Entity.SetActive(!owned);
            row.Transform.Find("Equip")!.Entity.SetActive(owned);
        }
    }
}
