/*
 * Checks the pet selection window that PetSelectionRecipe makes: its pet cell, its sort panel, its
 * stat rows and its sorter's icons. The recipe builds a template under a holder, and the tests
 * about layout clone it, or the one part they need, onto a kit canvas. Where positions are
 * compared, the viewport is set before the canvas is made and the host runs before Box reads any
 * corners, since the rectangles are settled by running frames. The icon test reads the template
 * directly and runs no frame.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Daycare;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Content.Tests.Windows.Daycare;

public class DaycareWindowRecipeTests
{
    [Fact]
    public void The_pet_cell_fits_with_every_badge_on_and_a_long_name()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var window = PetSelectionRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform).GetComponent<UI_Window_PetSelection>()!;

        // The cell comes from the grid's item prefab, so the test sees the same cell that the
        // window's pool copies.
        var cell = Entity.Clone(window._pooledGridLayoutGroup!.m_ItemPrefab!.Entity, canvas.Transform).GetComponent<UIItem_Pet>()!;
        cell.Entity.SetActive(true);
        cell._nameText!.Text = "Sir Wigglesworth";
        // All three badges are lit at once, the most crowded state the cell can be in.
        foreach (var badge in new Behaviour[] { cell._rarityImage!, cell._maxStatsImage!, cell._newImage! })
        {
            badge.Entity.SetActive(true);
        }
        Assert.Empty(LayoutCheck.Run(cell.Entity, 540, 960));
    }

    [Theory]
    [MemberData(nameof(WindowCheckTests.Screens), MemberType = typeof(WindowCheckTests))]
    public void The_open_sort_panel_hangs_under_the_sort_button_over_the_stat_rows_clear_of_the_pet_and_the_grid(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var kit = InterfaceKit.Load();
        var window = Entity.Clone(PetSelectionRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), kit.Canvas().Transform).GetComponent<UI_Window_PetSelection>()!;
        var sorter = window._petSorter!;
        host.Run();
        sorter.ShowSortPanel();
        // Half a second lets the panel finish any opening motion, so that its resting place is
        // what gets measured.
        host.RunSeconds(0.5);

        var panel = Box(sorter._sortPanel!);
        var sheet = Box(window.Transform.Find("Sheet")!.Entity.GetComponent<UiRect>()!);
        var button = Box(sorter._currentSortMethodImage!.Rect);
        var grid = Box(window._pooledGridLayoutGroup!.m_ScrollRect!.Entity.GetComponent<UiRect>()!);
        // World y grows upwards: the panel's top is under the button, its bottom above the grid, its sides inside the sheet.
        Assert.True(panel.Max.Y <= button.Min.Y + 1f, $"panel top {panel.Max.Y} over the sort button {button.Min.Y}");
        // One unit of slack absorbs rounding: with the grid's top at 400, a panel bottom of 399
        // still passes.
        Assert.True(panel.Min.Y >= grid.Max.Y - 1f, $"panel bottom {panel.Min.Y} over the grid {grid.Max.Y}");
        // Both sides are held between the sheet's edges, so a panel that is too wide fails as well
        // as one that is shifted.
        Assert.InRange(panel.Min.X, sheet.Min.X, sheet.Max.X);
        Assert.InRange(panel.Max.X, sheet.Min.X, sheet.Max.X);
    }

    [Theory]
    [MemberData(nameof(WindowCheckTests.Screens), MemberType = typeof(WindowCheckTests))]
    public void A_stat_row_swollen_for_its_level_up_stays_inside_the_sheet_with_its_burst_under_its_name(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var kit = InterfaceKit.Load();
        var window = Entity.Clone(PetSelectionRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), kit.Canvas().Transform).GetComponent<UI_Window_PetSelection>()!;
        host.Run();
        // The rows as the window makes them, pivoted on their left edge, and the first at the level-up's peak.
        Fernloft.Game.UI.Daycare.Items.UI_PetStatItem.MakeRows(window._petStatItemPrefab, window._petStatItemParent, 0f, out var row, out _, out _);
        // With the pivot on the left edge, a row 400 wide grows to 480 and all 80 go to the right,
        // so the right side is the one that could leave the sheet.
        row!.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        host.Run();

        var box = Box(row.Entity.GetComponent<UiRect>()!);
        Assert.InRange(box.Min.X, 0f, width);
        Assert.InRange(box.Max.X, 0f, width + 0.5f);
        // Inside the sheet's cream, which begins eight units in from its rectangle.
        var sheet = Box(window.Transform.Find("Sheet")!.Entity.GetComponent<UiRect>()!);
        // Turns the eight units into world units by the sheet's drawn width over its design width:
        // a sheet drawn at twice its design width has a rim of 16.
        var rim = 8f * (sheet.Max.X - sheet.Min.X) / PetSelectionRecipe.SheetSize.X;
        Assert.InRange(box.Min.X, sheet.Min.X + rim, sheet.Max.X - rim);
        Assert.InRange(box.Max.X, sheet.Min.X + rim, sheet.Max.X - rim);
        // The burst may touch the foot of the name's line, never its letters' middle.
        var burst = Box(row._starburstImage!.Rect);
        var name = Box(row._headerText!.Rect);
        // World y grows upwards, so the burst's top may come no higher than halfway up the
        // rectangle of the name.
        Assert.True(burst.Max.Y <= (name.Min.Y + name.Max.Y) / 2f, $"the burst's top {burst.Max.Y} reaches over the name {name}");
    }

    /// <summary>
    /// Takes corner 0 as bottom left and corner 2 as top right and drops the depth. That describes
    /// the rectangle only while it isn't rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(UiRect rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    [Fact]
    public void The_sorter_holds_one_icon_per_order_and_each_button_starts_on_an_icon_of_its_own_pair()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var sorter = PetSelectionRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform).GetComponent<UI_PetSorter>()!;

        Assert.Equal(10, sorter._sortingIcons.Count);
        // The set drops repeats, so ten entries left means that no two orders share an icon.
        Assert.Equal(10, new HashSet<UiSprite?>(sorter._sortingIcons).Count);
        (UiButton? Button, int First)[] pairs =
        [
            (sorter._sortButtonChronological, 0), (sorter._sortButtonAlphabetical, 2), (sorter._sortButtonType, 4),
            (sorter._sortButtonRarity, 6), (sorter._sortButtonStats, 8),
        ];
        // Each button owns two neighbouring icons: the type button, whose pair starts at 4, may
        // show 4 or 5. A sprite missing from the list gives -1 and fails the range.
        foreach (var (button, first) in pairs)
        {
            var shown = sorter._sortingIcons.IndexOf(((UiImage)button!.TargetGraphic!).Sprite);
            Assert.InRange(shown, first, first + 1);
        }
    }
}
