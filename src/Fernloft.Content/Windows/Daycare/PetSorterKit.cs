using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Content.Windows.Daycare;

/// <summary>
/// The sorter's sliding panel: five round buttons, one per pair of orders, each showing the order its next
/// press applies. The panel rests far above the screen and slides down when asked for, to hang from the
/// sheet's header like a dropdown over the stat rows, leaving the pet and the grid in view.
/// </summary>
public static class PetSorterKit
{
    /// <summary>The ten order icons in the order of <see cref="UI_PetSorter.SortMode"/>.</summary>
    public static readonly string[] Icons =
    [
        "sort_recent_first", "sort_recent_last", "sort_az", "sort_za", "sort_type_az",
        "sort_type_za", "sort_rare_first", "sort_rare_last", "sort_upgraded_first", "sort_upgraded_last",
    ];

    /// <summary>A little taller than the stat band it drops over, so no edge of a row peeks out below its soft rim.</summary>
    public static readonly Vector2 PanelSize = new(500, PetSelectionRecipe.StatBandHeight + 12);


    /// <summary>Fills the sorter's icons and makes its panel just under <paramref name="parent"/>'s header buttons.</summary>
    public static void Make(InterfaceKit kit, Transform parent, UI_PetSorter sorter)
    {
        foreach (var icon in Icons)
        {
            sorter._sortingIcons.Add(kit.Atlas["icon_" + icon]);
        }
        // The shown panel's bottom edge rests here, so its top sits just under the sort button.
        var rest = InterfaceKit.Node(parent, "Sort panel place");
        rest.At(KitPlace.Top, new Vector2(0, -(PetSelectionRecipe.StatBandTop + PanelSize.Y)), new Vector2(PanelSize.X, 0));
        var panel = kit.Panel(rest.Transform, PanelSize, "Sort panel");
        panel.Rect.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0, 900), PanelSize);
        sorter._sortPanel = panel.Rect;
        InterfaceKit.Label(panel.Transform, "Sort pets by", kit.Heading, UiAlignment.MiddleCenter, "Caption").At(KitPlace.Top, new Vector2(0, -24), new Vector2(440, 36));
        var x = -192f;
        sorter._sortButtonChronological = Button(kit, panel.Transform, sorter, "sort_recent_last", nameof(UI_PetSorter.BtnClicked_SortChronological), ref x);
        sorter._sortButtonAlphabetical = Button(kit, panel.Transform, sorter, "sort_az", nameof(UI_PetSorter.BtnClicked_SortAlphabetical), ref x);
        sorter._sortButtonType = Button(kit, panel.Transform, sorter, "sort_type_az", nameof(UI_PetSorter.BtnClicked_SortByType), ref x);
        sorter._sortButtonRarity = Button(kit, panel.Transform, sorter, "sort_rare_first", nameof(UI_PetSorter.BtnClicked_SortByRarity), ref x);
        sorter._sortButtonStats = Button(kit, panel.Transform, sorter, "sort_upgraded_first", nameof(UI_PetSorter.BtnClicked_SortByStats), ref x);
        panel.Entity.SetActive(false);
    }

    // A round button whose own image is the order icon, so the sorter reads and swaps it.
    private static UiButton Button(InterfaceKit kit, Transform panel, UI_PetSorter sorter, string icon, string handler, ref float x)
    {
        var frame = kit.Image(panel, "Sort " + icon, "button_round");
        frame.At(KitPlace.Bottom, new Vector2(x, 34), new Vector2(80));
        var face = kit.Icon(frame.Transform, icon, 50);
        face.At(KitPlace.Center, new Vector2(0, 4), new Vector2(50));
        var button = frame.Entity.AddComponent<VxButton>();
        button.TargetGraphic = face;
        button.Transition = InterfaceKit.ButtonTransition();
        button.Clicked.Bind(sorter, handler);
        x += 96f;
        return button;
    }
}
