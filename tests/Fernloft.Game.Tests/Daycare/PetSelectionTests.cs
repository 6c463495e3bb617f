/*
 * Opens the pet selection window made by its recipe over the built charts, and checks the grid,
 * the stat rows, the sort orders and the choice of a pet. Each test calls Record before Open,
 * because the window shows what the player record owns. Orders are read from SortedPetInventory,
 * which holds the whole list, while names, silhouettes and badges are read from the cells that the
 * grid's pool has made.
 */
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Daycare;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.Charts;
using Fernloft.Game.Tests.Data;
using Fernloft.Game.UI.Daycare;
using static Fernloft.Game.UI.Daycare.UI_PetSorter;
using static Fernloft.Game.UI.Daycare.UI_PetSorter.SortMode;

namespace Fernloft.Game.Tests.Daycare;

/// <summary>The pet window from its own recipe, over the game's charts and a fresh player record (who owns pet 334).</summary>
public class PetSelectionTests
{
    /// <summary>
    /// This pet has three stats, one more than the default pet, so selecting it changes how many
    /// stat rows show.
    /// </summary>
    private const string Lola = "339";
    private const string Zoe = "341";

    [Fact]
    public void The_grid_lists_every_pet_with_the_uncaught_ones_as_nameless_silhouettes()
    {
        using var host = ChartBoot.Built(BuiltCharts.Folder);
        var user = Record(host);
        var window = Open(host);

        var total = ListChartData.GetDefWithDefID(AllPetsListId)!.refs.Count;
        // The chart's pet count is pinned here and again in the counter text below, so a change in
        // the number of pets means changing both.
        Assert.Equal(100, total);
        Assert.Equal("1/100", window._petCountText!.Text);
        Assert.Equal(total, window.SortedPetInventory.Count);
        Assert.Equal(total, window._pooledGridLayoutGroup!.ItemCount);
        Assert.Equal(UserInfoManager.DefaultPetId, window.GetPetDef(0)!.defID);
        // An index one past the last pet must give null and not throw.
        Assert.Null(window.GetPetDef(total));
        var cells = window._pooledGridLayoutGroup.Elements;
        // The pool may make fewer cells than there are pets, so the loop below covers the cells
        // that exist, not the whole list.
        Assert.True(cells.Count >= 8);
        var owned = (UIItem_Pet)cells[0];
        Assert.Equal("Sparky", owned._nameText!.Text);
        Assert.True(owned._selectBtn!.Interactable);
        Assert.False(owned._petIconEffect!.Enabled);
        for (var i = 1; i < cells.Count; i++)
        {
            var cell = (UIItem_Pet)cells[i];
            Assert.Equal(UIItem_Pet.UnknownName, cell._nameText!.Text);
            Assert.False(cell._selectBtn!.Interactable);
            Assert.True(cell._petIconEffect!.Enabled);
        }

        // The owned pet shows two stats: the third row is hidden, so nothing of another pet shows there,
        // and the two sit half a row lower, in the middle of the band three rows fill.
        var rows = window._petStatItemParent!.Transform;
        var group = window._petStatItemParent.Rect;
        Assert.Equal(2, ActiveChildren(rows));
        // Kept for two checks: the shift against three rows, and the return to the same height
        // once the two-stat pet is selected again.
        var twoAt = group.AnchoredPosition.Y;
        user.AddPetToInventory(Lola, AcquisitionType.Soft, TransactionContext.None, "");
        window.SelectPet(PetChartData.GetDefWithDefID(Lola)!);
        Assert.Equal(3, ActiveChildren(rows));
        // Rows run from the top down, so the first position less the second gives a positive
        // spacing, measured in the scaled space of the parent.
        var step = rows.GetChild(0).Entity.GetComponent<UiRect>()!.AnchoredPosition.Y - rows.GetChild(1).Entity.GetComponent<UiRect>()!.AnchoredPosition.Y;
        Assert.True(step > 0f);
        // The parent's scale turns the spacing into the units of the group's own position. With a
        // spacing of 100 and a scale of 0.5, two rows would sit 25 lower than three.
        Assert.Equal(group.AnchoredPosition.Y - (step * rows.LocalScale.Y / 2f), twoAt, 3);
        window.SelectPet(PetChartData.GetDefWithDefID(UserInfoManager.DefaultPetId)!);
        Assert.Equal(2, ActiveChildren(rows));
        Assert.Equal(twoAt, group.AnchoredPosition.Y, 3);

        // A tap on the room closes the window.
        CoreMessageManager.SendMessage(VelkEventID.OnDaycareBackgroundClicked, new DaycareBackgroundClickedMessage());
        Assert.False(window.IsOpenOrOpening);
    }

    [Fact]
    public void Sort_buttons_alternate_their_pair_and_the_upgrade_orders_put_caught_pets_first()
    {
        using var host = ChartBoot.Built(BuiltCharts.Folder);
        var user = Record(host);
        user.AddPetToInventory(Zoe, AcquisitionType.Soft, TransactionContext.None, "");
        var window = Open(host);
        var sorter = window._petSorter!;

        // Opening shows the newest catch first; the chronological button then offers the oldest first.
        Assert.Equal(MostRecentFirst, sorter.CurrentSortMode);
        // Zoe was added after the record was created with its default pet, so she is the newer
        // catch.
        Assert.Equal([Zoe, UserInfoManager.DefaultPetId], Ids(window, 2));
        // Icons are looked up by the number of the sort mode, so the array must keep the order of
        // the enum.
        Assert.Same(sorter._sortingIcons[(int)MostRecentLast], Face(sorter._sortButtonChronological));
        // This image shows the order in force, whereas the face of a button shows the order its
        // next press will give.
        Assert.Same(sorter._sortingIcons[(int)MostRecentFirst], sorter._currentSortMethodImage!.Sprite);

        sorter.BtnClicked_SortAlphabetical();
        Assert.Equal(Alphabetical, sorter.CurrentSortMode);
        var names = Names(window);
        Assert.True(IsOrdered(names, 1), string.Join(",", names));
        Assert.Same(sorter._sortingIcons[(int)AlphabeticalReversed], Face(sorter._sortButtonAlphabetical));
        sorter.BtnClicked_SortAlphabetical();
        Assert.Equal(AlphabeticalReversed, sorter.CurrentSortMode);
        Assert.True(IsOrdered(Names(window), -1));
        Assert.Same(sorter._sortingIcons[(int)Alphabetical], Face(sorter._sortButtonAlphabetical));

        // Zoe is near the end of the alphabet, yet both upgrade orders list the two caught pets first.
        for (var press = 0; press < 2; press++)
        {
            // Two presses cover both upgrade orders. Neither pet has gained a level yet, so only
            // their presence in the first two places is checked, not which one leads.
            sorter.BtnClicked_SortByStats();
            var first = Ids(window, 2);
            Assert.Contains(Zoe, first);
            Assert.Contains(UserInfoManager.DefaultPetId, first);
        }
        // One added level puts Zoe above the default pet, so from here the two upgrade orders can
        // be told apart.
        user.GetStatsForPet(Zoe)[0].AddLevel(TransactionContext.None);
        sorter.SortPetInventory(MostUpgradedFirst);
        Assert.Equal([Zoe, UserInfoManager.DefaultPetId], Ids(window, 2));
        // The reversal applies among the caught pets: Zoe moves to second place and not to the end
        // of the list.
        sorter.SortPetInventory(MostUpgradedLast);
        Assert.Equal([UserInfoManager.DefaultPetId, Zoe], Ids(window, 2));
    }

    [Fact]
    public void A_choice_while_the_preview_still_loads_is_refused_but_the_new_badge_goes_all_the_same()
    {
        using var host = ChartBoot.Built(BuiltCharts.Folder);
        var user = Record(host);
        user.AddPetToInventory(Zoe, AcquisitionType.Soft, TransactionContext.None, "");
        var window = Open(host);
        var controller = new Entity("Daycare").AddComponent<DaycareController>();
        controller._petHolder = new Entity("Holder").Transform;
        window.Initialize(controller);
        // The window opens with the newest catch first, which puts Zoe in the first cell.
        var zoe = (UIItem_Pet)window._pooledGridLayoutGroup!.Elements[0];
        Assert.Equal(Zoe, zoe.PetDef!.defID);
        Assert.True(zoe._newImage!.Entity.ActiveSelf);

        // No frame runs between this call and the press, so the press falls while the preview is
        // still loading.
        controller.UpdateSpawnedPet();
        Assert.True(controller.UpdatingSpawnedPet);
        zoe.BtnClicked_SelectPet();
        Assert.Equal(UserInfoManager.DefaultPetId, user.SelectedPet);
        Assert.False(zoe._newImage.Entity.ActiveSelf);

        // With no model to show, the preview gives up and choosing works again.
        host.Run(5);
        Assert.False(controller.UpdatingSpawnedPet);
        zoe.BtnClicked_SelectPet();
        Assert.Equal(Zoe, user.SelectedPet);
        Assert.False(user.PetIsNew(Zoe));
    }

    /// <summary>
    /// Creates the player record. The sync manager is assigned while the entity is inactive, and
    /// three frames run after activation, by which time Info must exist.
    /// </summary>
    private static UserInfoManager Record(HeadlessHost host)
    {
        var entity = new Entity("Managers");
        entity.SetActive(false);
        var sync = entity.AddComponent<SyncDataManager>();
        var user = entity.AddComponent<UserInfoManager>();
        user.syncManager = sync;
        entity.SetActive(true);
        host.Run(3);
        Assert.NotNull(user.Info);
        return user;
    }

    /// <summary>
    /// Clones the recipe's template onto a canvas and opens the clone. The frames run before and
    /// after opening let the window start and fill its grid, so callers can read the cells at once.
    /// </summary>
    private static UI_Window_PetSelection Open(HeadlessHost host)
    {
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = PetSelectionRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);
        var window = Entity.Clone(template, canvas.Transform).GetComponent<UI_Window_PetSelection>()!;
        host.Run(2);
        window.Open(false);
        host.Run(5);
        return window;
    }

    /// <summary>
    /// The cast throws if the button's graphic is not a UiImage, so a change of that kind in the
    /// recipe fails here and is not read as a missing sprite.
    /// </summary>
    private static UiSprite? Face(UiButton? button) => ((UiImage)button!.TargetGraphic!).Sprite;

    /// <summary>
    /// The count must not exceed the length of the list, or the indexer throws.
    /// </summary>
    private static string[] Ids(UI_Window_PetSelection window, int count)
    {
        var ids = new string[count];
        for (var i = 0; i < count; i++)
        {
            ids[i] = window.SortedPetInventory[i].DefId;
        }
        return ids;
    }

    /// <summary>
    /// Looks each name up in the localization chart, because the alphabetical order to check is
    /// that of the names as the player reads them.
    /// </summary>
    private static List<string> Names(UI_Window_PetSelection window)
    {
        var names = new List<string>();
        foreach (var item in window.SortedPetInventory)
        {
            var def = PetChartData.GetDefWithDefID(item.DefId)!;
            names.Add(LocalizationChartData.Get(def.LocalizationDefID, def.defName));
        }
        return names;
    }

    /// <summary>
    /// A direction of 1 asks for ascending and -1 for descending order. The product is positive for
    /// a pair in the wrong order: A before B compares below zero, so with -1 it fails. Equal
    /// neighbours pass, as does a list with fewer than two names.
    /// </summary>
    private static bool IsOrdered(List<string> names, int direction)
    {
        for (var i = 1; i < names.Count; i++)
        {
            // Compares by the current culture and not by character codes, so the order expected
            // can vary with the culture the tests run under.
            if (direction * string.Compare(names[i - 1], names[i], System.Globalization.CultureInfo.CurrentCulture, System.Globalization.CompareOptions.None) > 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Counts direct children by their own active flag; hidden stat rows stay in place as children,
    /// so ChildCount alone would include them.
    /// </summary>
    private static int ActiveChildren(Transform parent)
    {
        var n = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            n += parent.GetChild(i).Entity.ActiveSelf ? 1 : 0;
        }
        return n;
    }
}
