using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Daycare;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the daycare menu and the pet window, with its sort panel down, into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class DaycareWindowShots
{
    private static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = new()
    {
        ["daycaremenu"] = DaycareMenuRecipe.Make,
        ["petselection"] = PetSelectionRecipe.Make,
        ["petsort"] = PetSelectionRecipe.Make,
        ["petlevelup"] = PetSelectionRecipe.Make,
    };

    public static TheoryData<string, int, int> Shots()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in Recipes.Keys)
        {
            data.Add(name, 540, 960);
        }
        data.Add("petselection", 360, 640);
        data.Add("petselection", 1080, 1920);
        return data;
    }

    [KitShotTheory]
    [MemberData(nameof(Shots))]
    public void Window(string name, int width, int height)
        => WindowShot.Take($"daycare-{name}", Recipes[name], width, height, (copy, host) =>
        {
            Fill(copy, name == "petsort", name == "petlevelup");
            host.Run(3);
            FillCells(copy);
        }, WindowShot.Daycare);

    /// <summary>Shows the window as a player meets it: three stat rows, a grid with a caught pet and silhouettes, the sort panel or the first row's level-up at its peak when asked.</summary>
    private static void Fill(Entity root, bool sortPanel, bool levelUp)
    {
        if (root.GetComponent<UI_Window_DaycareMenu>() is { } menu)
        {
            menu._newPetIndicator!.SetActive(true);
            return;
        }
        var window = root.GetComponent<UI_Window_PetSelection>()!;
        window._petCountText!.Text = "7/100";
        (string Name, string Value, float Fill)[] stats = levelUp
            ? [("Dog Bone Lure Chance", "+ 10%", 0.4f), ("Magnet Time", "+ 2 sec", 0.2f), ("Coin Bonus", "+ 5%", 0.2f)]
            : [("Coin Bonus", "+ 10%", 0.4f), ("Magnet Time", "+ 6 sec", 0.8f), ("Apple Lure Chance", "+ 15%", 0.2f)];
        foreach (var (statName, value, fill) in stats)
        {
            var row = Entity.Clone(window._petStatItemPrefab!.Entity, window._petStatItemParent!.Transform).GetComponent<Fernloft.Game.UI.Daycare.Items.UI_PetStatItem>()!;
            row.Entity.SetActive(true);
            row._headerText!.Text = statName;
            row._valueText!.Text = value;
            row._progressImage!.m_FillAmount = fill;
            // Pivoted on the left edge as the window makes its rows, so a swell grows to the right.
            row.Entity.GetComponent<Fernloft.Engine.UI.UiRect>()!.Pivot = new Vector2(0f, 0.5f);
            if (levelUp && statName.StartsWith("Dog", StringComparison.Ordinal))
            {
                row._starburstImage!.Entity.SetActive(true);
                row._starburstImage.Color = row._starburstImage.Color.WithAlpha(1f);
                row.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            }
        }
        if (levelUp)
        {
            // The levelling row is drawn last, over its neighbours, as the level-up puts it.
            window._petStatItemParent!.Transform.GetChild(0).SetAsLastSibling();
        }
        var grid = window._pooledGridLayoutGroup!;
        grid.m_ItemCount = 100;
        grid.Enabled = true;
        if (sortPanel)
        {
            var panel = window._petSorter!._sortPanel!;
            panel.Entity.SetActive(true);
            panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, 0f);
        }
    }

    /// <summary>Two caught pets, one new and one fully upgraded, then silhouettes.</summary>
    private static void FillCells(Entity root)
    {
        if (root.GetComponent<UI_Window_PetSelection>() is not { } window)
        {
            return;
        }
        var i = 0;
        foreach (var view in window._pooledGridLayoutGroup!.Elements)
        {
            var cell = (UIItem_Pet)view;
            var owned = i++ < 2;
            cell._image!.Entity.SetActive(true);
            cell._image.Color = owned ? Color.White : cell._silhouetteColor;
            cell._petIconEffect!.Enabled = !owned;
            cell._nameText!.Entity.SetActive(true);
            cell._nameText.Text = owned ? (i == 1 ? "Sparky" : "Lola") : UIItem_Pet.UnknownName;
            cell._nameText.Color = cell._silhouetteColor with { A = 1f };
            cell._newImage!.Entity.SetActive(i == 2);
            cell._maxStatsImage!.Entity.SetActive(i == 1);
            cell._containerImage!.Color = owned ? Color.White : new Color(1f, 1f, 1f, 0.4f);
        }
    }
}
